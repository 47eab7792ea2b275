/*
 * Forwards tween requests for a transform to a tween engine, unchanged apart from choosing which
 * engine receives them. A private helper makes that choice by walking from the transform through
 * its game object to the world. Creating calls hand back the engine's handle, on which options can
 * be chained before the tween first plays. DoKill and DoComplete pass the transform as the target
 * to match instead, so a tween given another target through SetTarget is no longer found by them.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Tweens;

/// <summary>Tween shortcuts on a transform; they run on the tween engine of the transform's world.</summary>
public static class TransformTweenExtensions
{
    public static Tween DoMove(this Transform transform, Vector3 end, float duration) =>
        Engine(transform).Move(transform, end, duration);

    public static Tween DoLocalMove(this Transform transform, Vector3 end, float duration) =>
        Engine(transform).LocalMove(transform, end, duration);

    public static Tween DoScale(this Transform transform, Vector3 end, float duration) =>
        Engine(transform).Scale(transform, end, duration);

    public static Tween DoScale(this Transform transform, float end, float duration) =>
        Engine(transform).Scale(transform, end, duration);

    public static Tween DoJump(this Transform transform, Vector3 end, float power, int numJumps, float duration) =>
        Engine(transform).Jump(transform, end, power, numJumps, duration);

    public static Tween DoLocalJump(this Transform transform, Vector3 end, float power, int numJumps, float duration) =>
        Engine(transform).LocalJump(transform, end, power, numJumps, duration);

    public static Tween DoPath(this Transform transform, IReadOnlyList<Vector3> points, float duration, int resolution = 10, bool curved = true) =>
        Engine(transform).Path(transform, points, duration, resolution, curved);

    public static Tween DoLocalPath(this Transform transform, IReadOnlyList<Vector3> points, float duration, int resolution = 10, bool curved = true) =>
        Engine(transform).LocalPath(transform, points, duration, resolution, curved);

    /// <summary>
    /// The angles and mode go on as given. Shortest blends between two orientations, so an end a
    /// full turn away shows no spin; Beyond360 blends the angles themselves and does turn.
    /// </summary>
    public static Tween DoRotate(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Engine(transform).Rotate(transform, endEuler, duration, mode);

    public static Tween DoLocalRotate(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Engine(transform).LocalRotate(transform, endEuler, duration, mode);

    public static Tween DoLookAt(this Transform transform, Vector3 worldPoint, float duration) =>
        Engine(transform).LookAt(transform, worldPoint, duration);

    /// <summary>Kills the tweens whose target is this transform; returns how many.</summary>
    public static int DoKill(this Transform transform, bool complete = false) =>
        Engine(transform).Kill(transform, complete);

    /// <summary>Completes the tweens whose target is this transform; returns how many.</summary>
    public static int DoComplete(this Transform transform) => Engine(transform).Complete(transform);

    /// <summary>
    /// The lookup is repeated on each call, so the transform's world at that moment decides. An
    /// extension method can be called on null; a null transform then throws here.
    /// </summary>
    private static TweenEngine Engine(Transform transform) => transform.GameObject.World.Tweens;
}
