/*
 * Pairs a ray's hit collider with the hit point and distance.
 */
using System.Numerics;

namespace PaddyToPlate.Engine.Physics;

public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance)
{
    public Core.Transform Transform => Collider.Transform;
}
