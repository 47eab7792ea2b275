using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.DropOffs;

/// <summary>
/// The drop-offs of a world, as the barns and factory inputs register them when they are built;
/// carriers ask here for the nearest one (that takes a kind) instead of holding their own list.
/// </summary>
public sealed class DropOffRegistry
{
    private readonly List<DropOff> all = new();

    public IReadOnlyList<DropOff> All => all;

    /// <summary>The world's drop-offs, made on first use.</summary>
    public static DropOffRegistry Of(World world) => world.Service<DropOffRegistry>();

    /// <summary>The world's drop-offs, or null when none was ever registered.</summary>
    public static DropOffRegistry? In(World world) => world.GetService<DropOffRegistry>();

    public void Add(DropOff dropOff) => all.Add(dropOff);

    /// <summary>
    /// The drop-off of <paramref name="area"/> whose centre is nearest <paramref name="from"/> on the
    /// ground, with that distance (infinite when there is none); the first registered wins a tie.
    /// </summary>
    public DropOff? Nearest(SceneType area, Vector3 from, out float distance) => Nearest(area, from, null, out distance);

    /// <summary>The nearest drop-off of <paramref name="area"/> that takes <paramref name="kind"/>.</summary>
    public DropOff? Nearest(SceneType area, Vector3 from, FieldType kind) => Nearest(area, from, kind, out _);

    /// <summary>Where <paramref name="rule"/> stands in <paramref name="area"/>, if it was registered there.</summary>
    public DropOff? Placed(SceneType area, DropOffRule rule)
    {
        foreach (var d in all)
        {
            if (d.Area == area && ReferenceEquals(d.Rule, rule))
            {
                return d;
            }
        }

        return null;
    }

    private DropOff? Nearest(SceneType area, Vector3 from, FieldType? kind, out float distance)
    {
        DropOff? nearest = null;
        distance = float.PositiveInfinity;
        foreach (var d in all)
        {
            if (d.Area != area || (kind is { } k && !d.Rule.Takes(k)))
            {
                continue;
            }

            var to = from - d.Centre.Position;
            to.Y = 0f;
            var flat = to.Length();
            if (flat < distance)
            {
                nearest = d;
                distance = flat;
            }
        }

        return nearest;
    }
}
