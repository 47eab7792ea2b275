using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;

namespace PaddyToPlate.Shell;

/// <summary>A push zone: a body inside this trigger is carried along the direction from d0 to d1.</summary>
public sealed class FastZone : Component
{
    public GameObject? d0;
    public GameObject? d1;
    public float forceValue;

    /// <summary>The velocity given inside the zone; zero when the two points coincide.</summary>
    public static Vector3 PushVelocity(Vector3 from, Vector3 to, float force)
    {
        var d = to - from;
        var length = d.Length();
        return length > 1e-5f ? d / length * force : Vector3.Zero;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (d0 is null || d1 is null || other.AttachedRigidbody is not { } body)
        {
            return;
        }

        body.Velocity = PushVelocity(d0.Transform.Position, d1.Transform.Position, forceValue);
    }
}
