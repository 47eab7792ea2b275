using System.Numerics;

namespace PaddyToPlate.Engine.Ui;

/// <summary>
/// Animates the object's local rotation as Euler degrees, blended per axis, so a z run from 0 to
/// 360 spins a widget once round.
/// </summary>
public sealed class UiTweenRotation : UiTweener
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    protected override void Apply(float blend) => Transform.LocalEulerAngles = Vector3.Lerp(From, To, blend);
}
