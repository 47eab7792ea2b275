using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.App;

namespace PaddyToPlate.Desktop.Tests;

public sealed class PortraitLayoutTests
{
    [Theory]
    [InlineData(540, 960, 540, 960, 0)] // the default window is exactly portrait
    [InlineData(1920, 1080, 608, 1080, 656)] // landscape desktop: bars left and right
    [InlineData(1080, 1080, 608, 1080, 236)]
    [InlineData(500, 1200, 500, 1200, 0)] // taller than 9:16 is used whole (a tall phone)
    public void The_portrait_frame_keeps_nine_by_sixteen_on_wide_windows_and_fills_tall_ones(int w, int h, int tw, int th, int x)
    {
        var layout = PortraitLayout.ForWindow(w, h);

        Assert.Equal((tw, th), (layout.TargetWidth, layout.TargetHeight));
        Assert.Equal(new Rectangle(x, 0, tw, th), layout.Destination);
    }

    [Theory]
    [InlineData(1080, 2160, false)] // exactly 2:1 is not tall
    [InlineData(1125, 2436, true)]
    [InlineData(540, 960, false)]
    public void A_window_taller_than_two_to_one_reaches_the_game_as_a_tall_screen(int w, int h, bool tall)
    {
        var layout = PortraitLayout.ForWindow(w, h);

        Assert.Equal(tall, (float)layout.TargetHeight / layout.TargetWidth > 2f);
    }

    [Fact]
    public void Window_points_become_game_pixels_from_the_bottom_left_with_the_bars_outside()
    {
        var layout = PortraitLayout.ForWindow(1920, 1080);

        var topLeft = layout.ToGamePointer(new Point(656, 0));
        var bottomRight = layout.ToGamePointer(new Point(656 + 607, 1079));
        var inBar = layout.ToGamePointer(new Point(10, 540));

        Assert.Equal(0.5f, topLeft.X, 0.01f);
        Assert.Equal(1079.5f, topLeft.Y, 0.01f);
        Assert.Equal(607.5f, bottomRight.X, 0.01f);
        Assert.Equal(0.5f, bottomRight.Y, 0.01f);
        Assert.True(inBar.X < 0);
    }
}
