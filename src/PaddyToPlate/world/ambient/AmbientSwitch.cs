using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.SceneData.Ambient;

/// <summary>
/// Whether a world builds its ambient life (wind, clouds, birds, butterflies, animals pottering
/// in their pens). On by default; a run can leave it out and must save exactly the same game.
/// </summary>
public sealed class AmbientSwitch
{
    public AmbientSwitch(bool on) => On = on;

    public bool On { get; }

    public static bool IsOn(World world) => world.GetService<AmbientSwitch>()?.On ?? true;
}
