using PaddyToPlate.Engine.Core;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.DropOffs;

/// <summary>A drop-off standing in an area: its rule, the centre of the farmer's unloading zone, and where workers stand to unload.</summary>
public sealed class DropOff
{
    public DropOff(SceneType area, DropOffRule rule, Transform centre, Transform? stand = null)
    {
        Area = area;
        Rule = rule;
        Centre = centre;
        Stand = stand ?? centre;
    }

    public SceneType Area { get; }

    public DropOffRule Rule { get; }

    public Transform Centre { get; }

    public Transform Stand { get; }
}
