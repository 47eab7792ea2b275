using System.Numerics;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Characters;

/// <summary>
/// The arrow keys and the gamepad stick steer a character the way a finger drag does: up on the
/// keys is away from the camera on the ground, right is the camera's right.
/// </summary>
public static class MoveAxisSteering
{
    private const float DEAD_ZONE = 0.2f;

    /// <summary>
    /// The ground direction a move axis asks for as seen through <paramref name="view"/> (the
    /// world's axes without one), or none inside the dead zone. Every character's keys steer by it.
    /// </summary>
    public static Vector3? ForAxis(Vector2 axis, Camera? view)
    {
        if (axis.Length() < DEAD_ZONE)
        {
            return null;
        }

        var forward = Vector3.UnitZ;
        var right = Vector3.UnitX;
        if (view is not null)
        {
            forward = Flat(view.Transform.Forward, forward);
            right = Flat(view.Transform.Right, right);
        }

        var d = (right * axis.X) + (forward * axis.Y);
        return d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : null;
    }

    private static Vector3 Flat(Vector3 v, Vector3 fallback)
    {
        v.Y = 0;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : fallback;
    }
}
