using PaddyToPlate.Characters;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Farm;
using PaddyToPlate.Sea;

namespace PaddyToPlate.Autoplay;

/// <summary>
/// The character a player steers in a farming area, as the player reads it: where it stands, the
/// camera that shows it, and its work on the fields (the action button, the field it stands in, the
/// stack on its back, the area's kinds).
/// </summary>
public sealed record FieldCharacter(Transform Body, Camera Camera, PlotWork Work)
{
    public static FieldCharacter Of(Player farmer) => new(farmer.Transform, farmer.myCamera!, farmer.Work);

    public static FieldCharacter Of(SeaPlayer farmer) => new(farmer.Transform, farmer.myCamera!, farmer.Work);

    public Core.GameManager.SceneType Area => Work.Profile.Area;
}
