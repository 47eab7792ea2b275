using PaddyToPlate.Characters;

namespace PaddyToPlate.Core;

/// <summary>The character that takes touches in an area (farmer, sea farmer, shopkeeper).</summary>
public interface IAreaCharacter
{
    /// <summary>A popup needing full attention is open: the character ignores touches.</summary>
    bool IsOtherPopUp { get; set; }

    /// <summary>
    /// The character's looks, when it wears the player's chosen skin: the skin screen dresses every
    /// area's character that has one, so a new area's character is dressed by having a look.
    /// </summary>
    CharacterLook? Look => null;

    /// <summary>The contextual action button.</summary>
    void OnButtonControlClick();
}
