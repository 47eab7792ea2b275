using System.Numerics;
using static PaddyToPlate.Shell.UIAdjuster;

namespace PaddyToPlate.Shell;

/// <summary>
/// The arithmetic behind the screen adjusters, kept apart from the components so it can be checked
/// for any screen without building a scene.
/// </summary>
public static class ScreenFit
{
    /// <summary>Height ÷ width strictly above this makes a tall screen (notch devices).</summary>
    public const float TALL_RATIO = 2.0f;

    /// <summary>The reference size of a layout type.</summary>
    public static Vector2 ReferenceSize(AspectRateType type) => type switch
    {
        AspectRateType.iPhone5 => UIAdjuster.SCREEN_SIZE_640_1136,
        _ => UIAdjuster.SCREEN_SIZE_640_960,
    };

    /// <summary>
    /// How the reference's proportions compare with the screen's: width-based (rx ÷ ry) ÷ (W ÷ H),
    /// or height-based (ry ÷ rx) ÷ (H ÷ W).
    /// </summary>
    public static float SizeRate(float screenWidth, float screenHeight, Vector2 reference, bool isStandardHeight) =>
        isStandardHeight
            ? reference.Y / reference.X / (screenHeight / screenWidth)
            : reference.X / reference.Y / (screenWidth / screenHeight);

    /// <summary>The pair (rx ÷ ry − W ÷ H, ry ÷ rx − H ÷ W).</summary>
    public static Vector2 SizeRateDistance(float screenWidth, float screenHeight, Vector2 reference) =>
        new((reference.X / reference.Y) - (screenWidth / screenHeight), (reference.Y / reference.X) - (screenHeight / screenWidth));

    /// <summary>How much wider than the reference the screen is (1 ÷ rate − 1), never below zero.</summary>
    public static float WiderAmount(float rate) => MathF.Max((1f / rate) - 1f, 0f);

    /// <summary>The ratio test of the cameras and the top-bar offsets: strictly taller than 2:1.</summary>
    public static bool IsTall(float screenWidth, float screenHeight) => screenHeight / screenWidth > TALL_RATIO;

    /// <summary>The banners' test, which also counts exactly 2:1.</summary>
    public static bool IsTallForBanner(float screenWidth, float screenHeight) => screenHeight / screenWidth >= TALL_RATIO;
}
