using System.Numerics;

namespace PaddyToPlate.Shell;

/// <summary>Grows a screen-space control on screens wider than its reference.</summary>
public sealed class UIScaleAdjuster : UIAdjuster
{
    public AspectRateType _baseAspectRateType;
    public float _scalingValue;
    public float _iPadScale = 1f;

    /// <summary>The uniform scale on a screen <paramref name="widerAmount"/> wider than the reference.</summary>
    public static float ScaleFor(float scalingValue, float widerAmount) => (widerAmount * scalingValue) + 1f;

    public override void AdjustUI()
    {
        base.AdjustUI();
        var s = IsIpad() ? _iPadScale : ScaleFor(_scalingValue, WiderAmount(_baseAspectRateType));
        Transform.LocalScale = new Vector3(s, s, s);
    }
}
