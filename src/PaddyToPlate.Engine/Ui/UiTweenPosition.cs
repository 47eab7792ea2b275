using System.Numerics;

namespace PaddyToPlate.Engine.Ui;

/// <summary>Animates the object's local position (reference pixels; z is blended too but widgets ignore it).</summary>
public sealed class UiTweenPosition : UiTweener
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    protected override void Apply(float blend) => Transform.LocalPosition = Vector3.Lerp(From, To, blend);
}
