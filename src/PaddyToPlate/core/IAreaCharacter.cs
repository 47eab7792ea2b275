namespace PaddyToPlate.Core;

/// <summary>The character that takes touches in an area (farmer, sea farmer, shopkeeper).</summary>
public interface IAreaCharacter
{
    /// <summary>A popup needing full attention is open: the character ignores touches.</summary>
    bool IsOtherPopUp { get; set; }

    /// <summary>The contextual action button.</summary>
    void OnButtonControlClick();
}
