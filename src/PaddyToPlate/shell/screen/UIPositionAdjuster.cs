using System.Numerics;

namespace PaddyToPlate.Shell;

/// <summary>Places a screen-space control further out on screens wider than its reference.</summary>
public sealed class UIPositionAdjuster : UIAdjuster
{
    public AspectRateType _baseAspectRateType;
    public Vector2 _baisisPos;
    public Vector2 _moveDistance;
    public Vector2 _iPadBaisisPos;

    /// <summary>The position on a screen <paramref name="widerAmount"/> wider than the reference.</summary>
    public static Vector2 PositionFor(Vector2 basisPos, Vector2 moveDistance, float widerAmount) => basisPos + (widerAmount * moveDistance);

    public override void AdjustUI()
    {
        base.AdjustUI();
        var pos = IsIpad() ? _iPadBaisisPos : PositionFor(_baisisPos, _moveDistance, WiderAmount(_baseAspectRateType));
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(pos.X, pos.Y, local.Z);
    }
}
