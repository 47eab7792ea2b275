/*
 * A sphere shape that answers overlap and ray queries from a cached world radius. Setting the
 * radius marks the cache stale, and the next read works it out again through the base class.
 */
using System.Numerics;

namespace PaddyToPlate.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;
    private float worldRadius;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    public float WorldRadius
    {
        get
        {
            FreshWorldShape();
            return worldRadius;
        }
    }

    public override float BoundingRadius => WorldRadius;

    public override bool OverlapsSphere(Vector3 center, float radius)
    {
        var r = WorldRadius + radius;
        return Vector3.DistanceSquared(center, WorldCenter) <= r * r;
    }

    protected override float WorkOutWorldShape()
    {
        var s = Transform.LossyScale;
        // The largest axis scale, sign ignored, keeps the shape a sphere: radius 0.5 at scale (1,
        // -3, 2) gives 1.5.
        worldRadius = Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        return worldRadius;
    }

    public override bool Raycast(Ray ray, float maxDistance, out float distance)
    {
        distance = 0f;
        var oc = ray.Origin - WorldCenter;
        var r = WorldRadius;
        // The quadratic drops its leading factor, so the ray's direction must have unit length.
        var b = Vector3.Dot(oc, ray.Direction);
        var c = oc.LengthSquared() - (r * r);
        var disc = (b * b) - c;
        if (disc < 0f)
        {
            return false;
        }

        var sq = MathF.Sqrt(disc);
        var t = -b - sq;
        if (t < 0f)
        {
            // From inside the sphere this is the exit distance; for a sphere behind the origin it
            // stays negative and is rejected below.
            t = -b + sq;
        }

        if (t < 0f || t > maxDistance)
        {
            return false;
        }

        distance = t;
        return true;
    }
}
