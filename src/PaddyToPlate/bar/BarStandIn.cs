using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Bar;

/// <summary>
/// Holds the Bar's place until the sushi counter is built: there is no order to cook, and asking
/// to leave confirms at once, so the player always gets back to the area they came from. Nothing
/// of it is saved.
/// </summary>
public sealed class BarStandIn : Component, IBarController
{
    /// <summary>No recipes yet: the counter stays empty.</summary>
    public void UpdateOrder()
    {
    }

    /// <summary>With no cooking in progress there is nothing to lose, so the quit is confirmed straight away.</summary>
    public void ShowQuitBarPopup() => CloseRamen();

    /// <summary>Leaves the Bar for the area the player came from, with no advert.</summary>
    public void CloseRamen()
    {
        // A second request in the same step (the quit button and Escape together) finds the Bar already left.
        if (GameManager.Instance is not { sceneType: GameManager.SceneType.Bar } gm)
        {
            return;
        }

        gm.IsFromCook = true;
        gm.QuitBarNow();
    }
}
