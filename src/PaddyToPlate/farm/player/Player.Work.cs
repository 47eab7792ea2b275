using PaddyToPlate.Characters;
using PaddyToPlate.Core;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Farm;

/// <summary>The farmer's work on the plots (the shared <see cref="PlotWork"/>), by the names the game knows, and the tutorial's part of harvesting.</summary>
public sealed partial class Player
{
    /// <summary>The contextual action button: starts the action the focused group wants.</summary>
    public void OnButtonControlClick() => Work.OnButtonControlClick();

    /// <summary>The stage of plot that a state works: clear plots are sown, sown ones watered, grown ones harvested.</summary>
    public static LandStatus? StageWorkedBy(PlayerState state) => PlotWork.StageWorkedBy(state);

    private void CheckLandStatus() => Work.CheckLandStatus();

    // The first harvest of the tutorial: enough paddy carried sends the farmer to the mill.
    private void Harvested()
    {
        if (UserData.TutorialIndex == 2 && UserData.LuaThuHoach > 35)
        {
            UserData.TutorialIndex = 3;
            SEManager.Instance?.PlaySE(AudioName.SE_CLICK_1);
        }
    }

    private void HideAllTools() => Work.HideAllTools();
}
