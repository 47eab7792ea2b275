namespace PaddyToPlate.Core;

/// <summary>The button that takes the player to the Bar.</summary>
public interface ICookingButton
{
    /// <summary>Restarts the button's timer when the player comes back from the Bar.</summary>
    void ResetFromBegining();
}
