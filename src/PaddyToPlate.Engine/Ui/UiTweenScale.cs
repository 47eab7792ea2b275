/*
 * Sets the object's local scale whenever the base tweener samples its progress.
 */
using System.Numerics;

namespace PaddyToPlate.Engine.Ui;

/// <summary>Animates the object's local scale.</summary>
public sealed class UiTweenScale : UiTweener
{
    public Vector3 From { get; set; } = Vector3.One;

    public Vector3 To { get; set; } = Vector3.One;

    /// <summary>
    /// Lerp does not clamp, so a blend of 1.1 goes past To.
    /// </summary>
    protected override void Apply(float blend) => Transform.LocalScale = Vector3.Lerp(From, To, blend);
}
