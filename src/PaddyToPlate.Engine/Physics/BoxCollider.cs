/*
 * Tests spheres and rays against a turned box by moving them into the box's own axes, where its
 * faces lie at plus and minus the half extents. WorkOutWorldShape stores those extents, the radius
 * and the inverse rotation, so readers call FreshWorldShape first. Scale goes into the extents,
 * which keeps box space in world units.
 */
using System.Numerics;

namespace PaddyToPlate.Engine.Physics;

/// <summary>An oriented box: <see cref="Size"/> in local units, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;
    private Vector3 halfExtents;
    private float bounds;
    private Quaternion inverseRotation = Quaternion.Identity;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    public Vector3 WorldHalfExtents
    {
        get
        {
            FreshWorldShape();
            return halfExtents;
        }
    }

    public override float BoundingRadius
    {
        get
        {
            FreshWorldShape();
            return bounds;
        }
    }

    public override bool OverlapsSphere(Vector3 center, float radius)
    {
        if (!MayTouch(center, radius))
        {
            return false;
        }

        var local = ToBoxSpace(center);
        // The field is current here because ToBoxSpace has just refreshed it.
        var h = halfExtents;
        var closest = Vector3.Clamp(local, -h, h);
        return Vector3.DistanceSquared(local, closest) <= radius * radius;
    }

    public override bool Raycast(Ray ray, float maxDistance, out float distance)
    {
        distance = 0f;
        var o = ToBoxSpace(ray.Origin);
        var d = Vector3.Transform(ray.Direction, inverseRotation);
        var h = WorldHalfExtents;
        // Starting at 0 rejects boxes behind the origin and gives distance 0 when the ray starts
        // inside.
        var tMin = 0f;
        var tMax = maxDistance;
        if (!Slab(o.X, d.X, h.X, ref tMin, ref tMax) || !Slab(o.Y, d.Y, h.Y, ref tMin, ref tMax) || !Slab(o.Z, d.Z, h.Z, ref tMin, ref tMax))
        {
            return false;
        }

        distance = tMin;
        return true;
    }

    /// <summary>
    /// Narrows tMin..tMax to the stretch between two opposite faces: o = -5, d = 1, h = 1 turns
    /// 0..10 into 4..6. A nearly parallel ray skips the division and passes only if it starts
    /// between them.
    /// </summary>
    private static bool Slab(float o, float d, float h, ref float tMin, ref float tMax)
    {
        if (MathF.Abs(d) < 1e-9f)
        {
            return o >= -h && o <= h;
        }

        var t1 = (-h - o) / d;
        var t2 = (h - o) / d;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        tMin = MathF.Max(tMin, t1);
        tMax = MathF.Min(tMax, t2);
        return tMin <= tMax;
    }

    protected override float WorkOutWorldShape()
    {
        var s = Transform.LossyScale;
        // Abs keeps extents positive under mirroring, as Clamp needs min below max: size 2 at
        // scale -3 gives 3.
        halfExtents = new Vector3(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y), MathF.Abs(Size.Z * s.Z)) * 0.5f;
        bounds = halfExtents.Length();
        inverseRotation = Quaternion.Inverse(Transform.Rotation);
        return bounds;
    }

    private Vector3 ToBoxSpace(Vector3 world)
    {
        FreshWorldShape();
        return Vector3.Transform(world - WorldCenter, inverseRotation);
    }
}
