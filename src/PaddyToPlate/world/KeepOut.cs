using System.Numerics;

namespace PaddyToPlate.SceneData;

/// <summary>A rectangle of the ground (world x and z) that scenery must leave free: where play happens.</summary>
public readonly record struct KeepOut(string What, float MinX, float MinZ, float MaxX, float MaxZ)
{
    /// <summary>A square of half side <paramref name="radius"/> round a zone's centre.</summary>
    public static KeepOut Around(string what, Vector3 centre, float radius) =>
        new(what, centre.X - radius, centre.Z - radius, centre.X + radius, centre.Z + radius);

    /// <summary>True when a footprint of <paramref name="radius"/> round <paramref name="p"/> reaches into the rectangle.</summary>
    public bool Touches(Vector3 p, float radius)
    {
        var dx = MathF.Max(MathF.Max(MinX - p.X, p.X - MaxX), 0f);
        var dz = MathF.Max(MathF.Max(MinZ - p.Z, p.Z - MaxZ), 0f);
        return (dx * dx) + (dz * dz) < radius * radius;
    }
}
