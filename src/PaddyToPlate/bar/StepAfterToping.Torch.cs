using System.Numerics;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Bar;

/// <content>The torch: the needle rises while held and falls while released; 2.5 s in the good zone sears, passing 185 burns.</content>
public sealed partial class StepAfterToping
{
    private void Sear(bool held, float dt)
    {
        if (held)
        {
            if (goodTiming > GOOD_SECONDS)
            {
                CustomVibration.Do(EVibrationType.Success);
                FinishSear(true);
                return;
            }

            if (cursorX < CURSOR_TOP)
            {
                cursorX += dt * CURSOR_RISE;
                if (cursorX > CURSOR_BURNT)
                {
                    CustomVibration.Do(EVibrationType.Failed);
                    FinishSear(false);
                    return;
                }

                if (cursorX > CURSOR_GOOD)
                {
                    goodTiming += dt;
                    limitHapticTime = 0.1f;
                    CustomVibration.Do(EVibrationType.VibrateSuperLight_Peek);
                    isActiveSE = true;
                    HandTutAburi?.SetActive(false);
                }

                limitHapticTime -= dt;
            }
        }
        else if (cursorX > CURSOR_COLD)
        {
            cursorX = MathF.Max(CURSOR_COLD, cursorX - (dt * CURSOR_FALL));
        }

        if (isActiveSE && cursorX > CURSOR_COLD)
        {
            limitSETime -= dt;
            if (limitSETime < 0f)
            {
                limitSETime = 1f;
                SEManager.Instance?.PlaySE("SE_steam");
            }
        }

        cursorXUpdate += (cursorX - cursorXUpdate) * Math.Clamp(dt * 25f, 0f, 1f);
        PlaceNeedle();
        Flame(cursorX > CURSOR_GOOD);
    }

    private void Flame(bool on)
    {
        if (on)
        {
            if (!torchSwing.IsActive && aburiMoving is not null)
            {
                aburiMoving.Transform.LocalPosition = Vector3.Zero;
                torchSwing = aburiMoving.Transform.DoLocalMove(new Vector3(0.6f, 0f, 0f), 0.25f).SetLoops(-1, LoopType.Yoyo);
            }

            aburiEffect?.SetActive(true);
            smokeEffect?.SetActive(true);
            nguyenLieu?.ShowAburiEffect();
        }
        else
        {
            StopTorch();
            aburiEffect?.SetActive(false);
        }
    }

    private void FinishSear(bool success)
    {
        SearSucceeded = success;
        SEManager.Instance?.PlaySE(success ? "buble02" : "Failed");
        needAburi = false;
        searing = false;
        aburiUI?.SetActive(false);
        aburiModel?.Transform.DoLocalMove(TorchRest, 0.5f);
        aburiEffect?.SetActive(false);
        smokeEffect?.SetActive(false);
        StopTorch();
        DelayedCall(1.5f, afterSear ??= AfterSear);
    }

    private void AfterSear()
    {
        aburiModel?.SetActive(false);
        RamenBar.InstanceOrNull?.NextSushi();
    }

    private void StopTorch()
    {
        if (torchSwing.IsActive)
        {
            torchSwing.Kill();
        }

        torchSwing = default;
        if (aburiMoving is not null)
        {
            aburiMoving.Transform.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>The torch back at its rest, out of sight until a piece needs searing.</summary>
    private void PutTorchAway()
    {
        if (aburiModel is null)
        {
            return;
        }

        aburiModel.Transform.DoKill();
        aburiModel.Transform.LocalPosition = TorchRest;
        aburiModel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        aburiModel.SetActive(false);
    }

    private void PlaceNeedle()
    {
        if (aburiCursor is not null)
        {
            var p = aburiCursor.Transform.LocalPosition;
            aburiCursor.Transform.LocalPosition = new Vector3(cursorXUpdate, p.Y, p.Z);
        }
    }
}
