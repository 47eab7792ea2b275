namespace PaddyToPlate.SceneData;

/// <summary>
/// An area's button in the row of area buttons: its object's name, its picture, and whether it
/// waits for the upgrades (hidden at game level 1 and through the Farm and Store tutorial).
/// </summary>
public sealed record AreaButton(string Name, string Sprite, bool OpensWithUpgrades = false);
