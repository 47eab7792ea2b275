using PaddyToPlate.Core;
using PaddyToPlate.DropOffs;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Shell;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Farm;

/// <summary>The farmer at the drop-offs: unloading the stack at the nearest one, and the wait that opens the barn's upgrade panel.</summary>
public sealed partial class Player
{
    private void Unload()
    {
        if (mainPlayer is null)
        {
            return;
        }

        var distance = float.PositiveInfinity;
        var dropOff = DropOffRegistry.In(World)?.Nearest(SceneType.Farm, Transform.Position, out distance);
        mainPlayer.unloadTarget = dropOff?.Centre;
        mainPlayer.CheckSendToBarn(distance, dropOff?.Rule);
        if (ReferenceEquals(dropOff?.Rule, mainPlayer.Profile.Barn) && UserData.TutorialIndex == 5 && UserData.GaoKho > 0)
        {
            UserData.TutorialIndex = 6;
            storeButton?.SetActive(true);
            handStoreButton?.SetActive(true);
            SEManager.Instance?.PlaySE(AudioName.SE_CLICK_1);
        }
    }

    // The barn panel opens after standing 81 frames at its spot; false ends this frame (panel open).
    // The spot counts from tutorial step 8 whether or not its marker is shown yet (the marker
    // appears with the second kind of field at game level 2, or at step 11).
    private bool UpgradePanelCountdown()
    {
        if (uIBarnManager is null || storeOfFarmTrigger is null)
        {
            return true;
        }

        var d = FlatDistance(Transform.Position, storeOfFarmTrigger.Transform.Position);
        switch (uIBarnManager.isShowingUIStatus)
        {
            case UIBarnManager.STATUS_SHOWN:
                SetAnim("idle");
                return false;
            case UIBarnManager.STATUS_CLOSED:
                if (d > PANEL_RESET_DISTANCE)
                {
                    uIBarnManager.isShowingUIStatus = UIBarnManager.STATUS_READY;
                    countDownShowPopup = COUNTDOWN_FRAMES;
                }

                return true;
        }

        if (d <= PANEL_OPEN_DISTANCE)
        {
            countDownShowPopup--;
            // Not while the player is leaving for another area: the panel would stand over it.
            if (countDownShowPopup < 0 && GameManager.InstanceOrNull is not { IsSwitching: true })
            {
                uIBarnManager.Show(SceneType.Farm);
            }
            else
            {
                DrawRing();
            }
        }
        else if (d > PANEL_RESET_DISTANCE)
        {
            countDownShowPopup = COUNTDOWN_FRAMES;
            DrawRing();
        }

        return true;
    }

    private void DrawRing() => popUpCircleFill?.Material.SetFloat(TheField.ARC, countDownShowPopup * 360f / COUNTDOWN_FRAMES);
}
