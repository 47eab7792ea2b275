using PaddyToPlate.Core;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Farm;

/// <summary>The farmer at the drop-offs: unloading the stack at the nearest one, and the wait that opens the barn's upgrade panel.</summary>
public sealed partial class Player
{
    private void Unload()
    {
        var dropOff = mainPlayer?.UnloadAtNearest(Transform.Position);
        if (dropOff is not null && ReferenceEquals(dropOff.Rule, mainPlayer!.Profile.Barn) && UserData.TutorialIndex == 5 && UserData.GaoKho > 0)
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
    private bool UpgradePanelCountdown() => UpgradeSpot.Step(Transform, Look);
}
