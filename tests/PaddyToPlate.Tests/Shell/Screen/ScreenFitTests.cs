/*
 * Checks the arithmetic that fits the interface to screens of other shapes, and the components
 * that apply it. The first tests call ScreenFit directly with plain numbers. The later ones build
 * a ShellWorld with a screen size and device model, add an adjuster and read the result without a
 * Step, since it is applied as soon as the component wakes.
 */
using System.Numerics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Shell;

using static PaddyToPlate.Shell.UIAdjuster;

namespace PaddyToPlate.Tests.Shell.Screen;

public sealed class ScreenFitTests
{
    [Theory]
    [InlineData(640, 960, AspectRateType.iPhone4, 1f, 0f)]          // the reference itself
    [InlineData(640, 1136, AspectRateType.iPhone5, 1f, 0f)]
    [InlineData(640, 1136, AspectRateType.iPhone4, 1.1833334f, 0f)] // narrower: nothing moves
    [InlineData(1125, 2436, AspectRateType.iPhone4, 1.4435556f, 0f)]
    [InlineData(768, 1024, AspectRateType.iPhone4, 0.8888889f, 0.125f)] // 3:4 is wider than 2:3
    [InlineData(960, 960, AspectRateType.iPhone4, 0.6666667f, 0.5f)]
    public void Width_based_rate_and_how_much_wider_the_screen_is(int w, int h, AspectRateType type, float rate, float wider)
    {
        // The rate is the screen's height / width over the reference's: for 768 × 1024, 1.3333 /
        // 1.5 = 0.8889. The wider amount is 1 / rate - 1, here 0.125, and stays at 0 for rates
        // above 1.
        var r = ScreenFit.SizeRate(w, h, ScreenFit.ReferenceSize(type), isStandardHeight: false);
        Assert.Equal(rate, r, 5);
        Assert.Equal(wider, ScreenFit.WiderAmount(r), 5);
    }

    [Fact]
    public void Height_based_rate_and_the_distance_pair()
    {
        var reference = UIAdjuster.SCREEN_SIZE_640_960;
        // The height-based rate is the inverse: the reference's 1.5 over the screen's 2.
        Assert.Equal(1.5f / 2f, ScreenFit.SizeRate(1000, 2000, reference, isStandardHeight: true), 5);
        var d = ScreenFit.SizeRateDistance(1000, 2000, reference);
        // X is the difference in width / height, Y in height / width, each reference minus screen.
        Assert.Equal(new Vector2((2f / 3f) - 0.5f, 1.5f - 2f), d);
    }

    /// <summary>
    /// The general test needs more than 2:1, while the banner test also accepts exactly 2:1.
    /// </summary>
    [Theory]
    [InlineData(640, 960, false, false)]
    [InlineData(1080, 2160, false, true)] // exactly 2:1: tall only for the banners
    [InlineData(1125, 2436, true, true)]
    public void Tall_screen_tests(int w, int h, bool tall, bool tallForBanner)
    {
        Assert.Equal(tall, ScreenFit.IsTall(w, h));
        Assert.Equal(tallForBanner, ScreenFit.IsTallForBanner(w, h));
    }

    [Theory]
    [InlineData(640, 960, "Desktop", 10f, 20f)]          // m = 0 keeps the basis
    [InlineData(768, 1024, "Desktop", 10f + 12.5f, 20f - 2.5f)]
    [InlineData(768, 1024, "iPad7,5", -1f, -2f)]         // tablets use their own position
    public void Position_adjuster(int w, int h, string model, float x, float y)
    {
        using var s = new ShellWorld(w, h, model);
        var go = s.Object();
        go.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        go.AddComponent(new UIPositionAdjuster
        {
            _baseAspectRateType = AspectRateType.iPhone4,
            _baisisPos = new Vector2(10f, 20f),
            _moveDistance = new Vector2(100f, -20f),
            _iPadBaisisPos = new Vector2(-1f, -2f),
        });

        // The position is basis + m × distance, with m the wider amount. At 3:4, m is 0.125,
        // giving 10 + 12.5 and 20 - 2.5. Z keeps its 3.
        Assert.Equal(new Vector3(x, y, 3f), go.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(640, 960, "Desktop", 1f)]
    [InlineData(960, 960, "Desktop", 1.25f)]
    [InlineData(960, 960, "iPad8,1", 0.8f)]
    public void Scale_adjuster(int w, int h, string model, float scale)
    {
        using var s = new ShellWorld(w, h, model);
        var go = s.Object();
        go.AddComponent(new UIScaleAdjuster { _baseAspectRateType = AspectRateType.iPhone4, _scalingValue = 0.5f, _iPadScale = 0.8f });

        // A square screen is wider by 0.5, so the scale is 1 + 0.5 × 0.5 = 1.25. The tablet takes
        // its own 0.8 whatever the shape.
        Assert.Equal(new Vector3(scale), go.Transform.LocalScale);
    }

    [Theory]
    [InlineData(640, 1136, 6.65f)]                      // the reference keeps the basis size
    [InlineData(1080, 1920, 6.65f * 0.5633803f / 0.5625f)]
    [InlineData(640, 960, 6.65f * 0.5633803f / 0.6666667f)]
    public void Camera_size_keeps_the_reference_width(int w, int h, float size)
    {
        using var s = new ShellWorld(w, h);
        // Kept inactive until the camera is there, because the adjuster works on it when it wakes.
        var go = s.Object(active: false);
        var camera = go.AddComponent<Camera>();
        go.AddComponent<CameraSizeAdjuster>();
        go.SetActive(true);

        // Size times aspect stays constant, so a wider screen gets a smaller size: 6.65 × 0.5634 /
        // 0.6667 is about 5.62.
        Assert.Equal(size, camera.OrthographicSize, 4);
    }
}
