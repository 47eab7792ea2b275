using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Shell;

/// <summary>
/// Base of the adjusters that fit a layout drawn for a reference screen to the real one, once,
/// when the object is created. The screen is the device of the bound save state, the same one
/// <see cref="Define.IsIphoneX"/> measures.
/// </summary>
public abstract class UIAdjuster : Component
{
    /// <summary>The reference screens the layouts were drawn for.</summary>
    public enum AspectRateType
    {
        /// <summary>640 × 960.</summary>
        iPhone4 = 0,

        /// <summary>640 × 1136.</summary>
        iPhone5 = 1,
    }

    public const int SCREEN_SIZE_DEFULT_WIDTH = 640;
    public const int SCREEN_SIZE_DEFULT_HEIGHT = 960;

    public static readonly Vector2 SCREEN_SIZE_DEFULT = new(SCREEN_SIZE_DEFULT_WIDTH, SCREEN_SIZE_DEFULT_HEIGHT);
    public static readonly Vector2 SCREEN_SIZE_640_960 = new(640, 960);
    public static readonly Vector2 SCREEN_SIZE_640_1136 = new(640, 1136);

    /// <summary>Screen width ÷ height, measured by the last <see cref="AdjustUI"/>.</summary>
    protected float _currentAspectRate;

    public float CurrentAspectRate => _currentAspectRate;

    protected static DeviceInfo Device => UserDataState.Current.Device;

    public static bool IsIpad() => Device.DeviceModel.Contains("iPad", StringComparison.Ordinal);

    public static float GetScreenSizeRate(Vector2 reference, bool isStandardHeight) =>
        ScreenFit.SizeRate(Device.ScreenWidth, Device.ScreenHeight, reference, isStandardHeight);

    public static float GetScreenSizeRate() => GetScreenSizeRate(SCREEN_SIZE_DEFULT, false);

    public static Vector2 GetScreenSizeRateDistance(Vector2 reference) =>
        ScreenFit.SizeRateDistance(Device.ScreenWidth, Device.ScreenHeight, reference);

    /// <summary>Measures the screen; overrides call this first, then place or size their object.</summary>
    public virtual void AdjustUI() => _currentAspectRate = (float)Device.ScreenWidth / Device.ScreenHeight;

    protected override void Awake() => AdjustUI();

    /// <summary>
    /// The authoring tool's re-check after a setting is edited; the game itself never calls it.
    /// </summary>
    protected virtual void OnValidate()
    {
    }

    /// <summary>How much wider than <paramref name="type"/>'s reference this screen is (0 on narrower ones).</summary>
    protected static float WiderAmount(AspectRateType type) =>
        ScreenFit.WiderAmount(GetScreenSizeRate(ScreenFit.ReferenceSize(type), false));
}
