namespace PaddyToPlate.Core;

/// <summary>What the area switcher asks of the Bar.</summary>
public interface IBarController
{
    /// <summary>Draws a new sushi order on entering the Bar.</summary>
    void NewOrder();

    void ShowQuitBarPopup();
}
