using PaddyToPlate.Core;
using PaddyToPlate.Engine.Physics;

namespace PaddyToPlate.Farm;

/// <summary>The one way a character finds the plots it works among the colliders around it.</summary>
public static class PlotSearch
{
    /// <summary>
    /// Fills <paramref name="into"/> with the plots of <paramref name="kind"/> among <paramref name="hits"/>,
    /// in their order. A kept list: characters work plots every step and must not allocate doing it.
    /// </summary>
    public static List<TheLand> LandsOf(List<Collider> hits, FieldType kind, List<TheLand> into)
    {
        into.Clear();
        foreach (var c in hits)
        {
            if (c.Tag == FarmTags.Land && c.GetComponentInParent<TheLand>() is { } land && land.seedType == kind)
            {
                into.Add(land);
            }
        }

        return into;
    }
}
