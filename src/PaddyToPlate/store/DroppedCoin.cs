using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;

namespace PaddyToPlate.Store;

/// <summary>
/// A coin a caught thief dropped (tag "DropGem"): pushed out, it falls, bounces and settles on the
/// Store's floor, never past the shopkeeper's reach of the floor. Picked up, it is put away
/// (inactive) for the next thief's drop.
/// </summary>
public sealed class DroppedCoin : Component
{
    public const string TAG = "DropGem";
    public const float GRAVITY = 9.81f;

    /// <summary>A push is a force over one 50 Hz physics step on a body of mass 1.</summary>
    public const float PUSH_SCALE = 0.02f;

    /// <summary>What the coin pays to the balance when it is picked up.</summary>
    public int value;

    /// <summary>The height of the floor the coin rests on.</summary>
    public float floorY;

    /// <summary>Where on the floor it may come to rest (the shopkeeper's bounds, a little inside).</summary>
    public float minX = PlayerStore.MIN_X + 0.3f;
    public float maxX = PlayerStore.MAX_X - 0.3f;
    public float minZ = PlayerStore.MIN_Z + 0.3f;
    public float maxZ = PlayerStore.MAX_Z - 0.3f;

    private Rigidbody? body;

    /// <summary>It lies still on the floor.</summary>
    public bool IsSettled => body is null || body.IsKinematic;

    public void Push(Vector3 force)
    {
        body ??= GetComponent<Rigidbody>();
        if (body is not null)
        {
            body.IsKinematic = false;
            body.Velocity = force * PUSH_SCALE;
        }
    }

    protected override void Update()
    {
        if (body is null || body.IsKinematic)
        {
            return;
        }

        var dt = World.Time.DeltaTime;
        var v = body.Velocity - new Vector3(0f, GRAVITY * dt, 0f);
        var p = Transform.Position;
        if (p.X < minX && v.X < 0f || p.X > maxX && v.X > 0f)
        {
            v.X = -v.X * 0.5f;
        }

        if (p.Z < minZ && v.Z < 0f || p.Z > maxZ && v.Z > 0f)
        {
            v.Z = -v.Z * 0.5f;
        }

        if (p.Y <= floorY && v.Y < 0f)
        {
            // A bounce loses most of the fall and some of the slide; a small one ends it.
            v = new Vector3(v.X * 0.6f, -v.Y * 0.35f, v.Z * 0.6f);
            Transform.Position = p with { Y = floorY };
            if (v.Y < 0.6f)
            {
                Transform.Position = new Vector3(Math.Clamp(p.X, minX, maxX), floorY, Math.Clamp(p.Z, minZ, maxZ));
                v = Vector3.Zero;
                body.IsKinematic = true;
            }
        }

        body.Velocity = v;
    }
}
