namespace PaddyToPlate.Core;

/// <summary>What the area switcher asks of the Bar.</summary>
public interface IBarController
{
    /// <summary>Draws a new sushi order on entering the Bar.</summary>
    void UpdateOrder();

    /// <summary>Offers to stop cooking; on confirmation the Bar sets the manager's IsFromCook and calls QuitBarNow.</summary>
    void ShowQuitBarPopup();

    /// <summary>Dresses the cook in a skin; the skin already worn is left alone.</summary>
    void UpdateSkin(int skinIdx)
    {
    }
}
