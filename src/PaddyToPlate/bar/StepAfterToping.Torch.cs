using System.Numerics;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Bar;

/// <content>
/// The torch: the needle rises while held and falls while released; time held in the good zone
/// gathers (letting go or dropping out of the zone keeps what was gathered), 2.5 s of it sears,
/// passing 185 burns.
/// </content>
public sealed partial class StepAfterToping
{
    public const string SEARED_EN = "SEARED!";
    public const string SEARED_JP = "炙り成功！";
    public const string BURNT_EN = "BURNT!";
    public const string BURNT_JP = "焦げた！";

    // The gathered time by tenths of a second, made once: the number changes while the torch burns.
    private static readonly string[] GatheredEn = Tenths(" / 2.5 s");
    private static readonly string[] GatheredJp = Tenths(" / 2.5 秒");

    private int shownTenths = -1;

    /// <summary>The gathered time shown under the gauge, in tenths of a second (0 to 25).</summary>
    public int GatheredTenths => shownTenths;

    private void Sear(bool held, float dt)
    {
        if (held)
        {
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
                    ShowGathered();

                    // Seared the moment the bar is full, not at the next press: a player who lets
                    // go just then would otherwise face a full bar and no outcome.
                    if (goodTiming > GOOD_SECONDS)
                    {
                        CustomVibration.Do(EVibrationType.Success);
                        FinishSear(true);
                        return;
                    }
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
            // Flame runs each frame, so a swing is started only when none is active; otherwise
            // endless tweens would pile up.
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
        if (aburiResult is not null)
        {
            BarText.Set(aburiResult, success ? SEARED_EN : BURNT_EN, success ? SEARED_JP : BURNT_JP);
            aburiResult.GameObject.SetActive(true);
        }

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
        aburiResult?.GameObject.SetActive(false);
        RamenBar.InstanceOrNull?.NextSushi();
    }

    private void StopTorch()
    {
        if (torchSwing.IsActive)
        {
            torchSwing.Kill();
        }

        // Dropping the handle lets Flame start a fresh swing from zero later.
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

    /// <summary>The bar under the zone and its number follow the time gathered.</summary>
    private void ShowGathered()
    {
        var fraction = Math.Clamp(goodTiming / GOOD_SECONDS, 0f, 1f);
        if (aburiTime is not null)
        {
            aburiTime.FillAmount = fraction;
        }

        var tenths = Math.Clamp((int)(goodTiming * 10f), 0, GatheredEn.Length - 1);
        if (tenths == shownTenths && goodTiming > 0f)
        {
            return;
        }

        shownTenths = tenths;
        if (aburiTimeText is not null)
        {
            BarText.Set(aburiTimeText, GatheredEn[tenths], GatheredJp[tenths]);
        }
    }

    private static string[] Tenths(string suffix)
    {
        var texts = new string[(int)(GOOD_SECONDS * 10f) + 1];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = (i / 10f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + suffix;
        }

        return texts;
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
