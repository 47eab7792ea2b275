using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Shell;

/// <summary>Sizes the orthographic camera on this object so the visible width stays that of the reference screen.</summary>
public sealed class CameraSizeAdjuster : UIAdjuster
{
    /// <summary>Reference width ÷ height per layout type (640 ÷ 960 and 640 ÷ 1136).</summary>
    public static readonly IReadOnlyDictionary<AspectRateType, float> ASPECT_RATE_DICT = new Dictionary<AspectRateType, float>
    {
        [AspectRateType.iPhone4] = 0.6666667f,
        [AspectRateType.iPhone5] = 0.5633803f,
    };

    public float _basisCameraSize = 6.65f;
    public AspectRateType _basisAspectRateType = AspectRateType.iPhone5;

    /// <summary>The size that keeps the reference width on a screen of the given width ÷ height.</summary>
    public static float OrthographicSizeFor(AspectRateType type, float basisCameraSize, float aspectRate) =>
        ASPECT_RATE_DICT[type] * basisCameraSize / aspectRate;

    public override void AdjustUI()
    {
        base.AdjustUI();
        if (GetComponent<Camera>() is { } camera)
        {
            camera.OrthographicSize = OrthographicSizeFor(_basisAspectRateType, _basisCameraSize, _currentAspectRate);
        }
    }
}
