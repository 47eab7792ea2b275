using System.Numerics;

namespace PaddyToPlate.Characters;

/// <summary>The box of the ground an area lets its character walk in.</summary>
public readonly record struct AreaBounds(float MinX, float MaxX, float MinZ, float MaxZ)
{
    /// <summary>The point brought back inside the box (its height kept).</summary>
    public Vector3 Clamp(Vector3 p)
    {
        p.X = Math.Clamp(p.X, MinX, MaxX);
        p.Z = Math.Clamp(p.Z, MinZ, MaxZ);
        return p;
    }
}
