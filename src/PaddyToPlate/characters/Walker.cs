using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;

namespace PaddyToPlate.Characters;

/// <summary>
/// How a character walks: its full speed for its level, the speed it aims for now (half while
/// working), the speed it has reached, the way it goes, and one step of a body moved and turned.
/// Every character holds one; how fast it eases and turns are its own settings.
/// </summary>
public sealed class Walker
{
    /// <summary>How fast the reached speed eases towards the aim, per second.</summary>
    public float Easing = 8f;

    /// <summary>How fast the body turns to the way, per second: the whole turn in 1/<see cref="TurnRate"/> s.</summary>
    public float TurnRate = 15f;

    /// <summary>Full walking speed of the current speed level.</summary>
    public float LevelSpeed;

    /// <summary>The speed aimed for: the level's, or half of it while working.</summary>
    public float Speed;

    /// <summary>The speed reached, easing towards <see cref="Speed"/> × <see cref="Pace"/>.</summary>
    public float Current;

    /// <summary>The share of the aim the ground allows (1 on dry land; less wading in water).</summary>
    public float Pace = 1f;

    /// <summary>The way the character goes (flat, unit length, or zero when standing).</summary>
    public Vector3 Direction;

    /// <summary>A new speed level: the full speed and the aim both become <paramref name="speed"/>.</summary>
    public void SetLevelSpeed(float speed)
    {
        LevelSpeed = speed;
        Speed = LevelSpeed;
    }

    /// <summary>Back to the level's full speed as the aim.</summary>
    public void FullSpeed() => Speed = LevelSpeed;

    /// <summary>Half the level's speed as the aim, as while working plots.</summary>
    public void HalfSpeed() => Speed = LevelSpeed / 2f;

    /// <summary>Eases the reached speed towards the aim.</summary>
    public void Accelerate(float dt) => Current = MathUtil.Lerp(Current, Speed * Pace, dt * Easing);

    /// <summary>Eases the reached speed towards standing still.</summary>
    public void Decelerate(float dt) => Current = MathUtil.Lerp(Current, 0f, dt * Easing);

    /// <summary>Moves the character's body to <paramref name="next"/>: through its rigid body when it has one, else its transform.</summary>
    public static void Place(Transform transform, Rigidbody? rig, Vector3 next)
    {
        if (rig is not null)
        {
            rig.MovePosition(next);
        }
        else
        {
            transform.Position = next;
        }
    }

    /// <summary>Turns <paramref name="body"/> a step towards facing <paramref name="direction"/>.</summary>
    public void Turn(Transform body, Vector3 direction, float dt) => Turn(body, MathUtil.LookRotation(direction, Vector3.UnitY), dt);

    /// <inheritdoc cref="Turn(Transform, Vector3, float)"/>
    public void Turn(Transform body, Quaternion facing, float dt) =>
        body.Rotation = Quaternion.Slerp(body.Rotation, facing, TurnShare(dt));

    /// <summary>The share of the turn made in one step of <paramref name="dt"/> seconds.</summary>
    public float TurnShare(float dt) => Math.Clamp(dt * TurnRate, 0f, 1f);

    /// <summary>The distance on the ground between two points (height left out).</summary>
    public static float FlatDistance(Vector3 a, Vector3 b)
    {
        var d = a - b;
        d.Y = 0f;
        return d.Length();
    }

    /// <summary>
    /// One step of a drag on the ground: the way follows the finger's motion from
    /// <paramref name="lastTouch"/> to <paramref name="point"/> and is kept while the finger rests.
    /// Returns the way to go; <paramref name="lastTouch"/> moves on to the point.
    /// </summary>
    public static Vector3 FollowDrag(Vector3 point, ref Vector3 lastTouch, Vector3 direction)
    {
        if ((point - lastTouch).Length() > 0.01f)
        {
            var d = point - lastTouch;
            d.Y = 0;
            if (d.LengthSquared() > 1e-10f)
            {
                direction = Vector3.Normalize(d);
            }
        }

        lastTouch = point;
        return direction;
    }
}
