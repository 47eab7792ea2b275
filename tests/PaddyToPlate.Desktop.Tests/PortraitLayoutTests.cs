using Microsoft.Xna.Framework;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Timing;

namespace PaddyToPlate.Desktop.Tests;

public sealed class PortraitLayoutTests
{
    [Theory]
    [InlineData(540, 960, 540, 960, 0)] // the default window is exactly portrait
    [InlineData(1920, 1080, 608, 1080, 656)] // landscape desktop: bars left and right
    [InlineData(1080, 1080, 608, 1080, 236)]
    [InlineData(500, 1200, 500, 1200, 0)] // taller than 9:16 is used whole (a tall phone)
    [InlineData(541, 961, 541, 961, 0)] // a hair wider than 9:16: 961 × 9/16 rounds to 541, no bar
    [InlineData(542, 961, 541, 961, 0)] // one pixel too wide: a one-pixel bar, on the right
    [InlineData(3000, 500, 281, 500, 1359)] // a very wide strip
    [InlineData(500, 3000, 500, 3000, 0)] // a very tall strip
    [InlineData(1, 1, 1, 1, 0)]
    [InlineData(0, 0, 1, 1, 0)] // a minimised window reports nothing; the frame never goes empty
    [InlineData(-5, 400, 1, 400, 0)]
    public void The_portrait_frame_keeps_nine_by_sixteen_on_wide_windows_and_fills_tall_ones(int w, int h, int tw, int th, int x)
    {
        var layout = PortraitLayout.ForWindow(w, h);

        Assert.Equal((tw, th), (layout.TargetWidth, layout.TargetHeight));
        Assert.Equal(new Rectangle(x, 0, tw, th), layout.Destination);
    }

    // A frame that fills its window pixel for pixel is drawn straight into it; any bar, or a window
    // the layout was not made for, needs the target.
    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(500, 1200, true)]
    [InlineData(541, 961, true)]
    [InlineData(542, 961, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(0, 0, false)]
    public void Only_a_frame_that_fills_the_window_exactly_is_drawn_straight_into_it(int w, int h, bool fills)
    {
        Assert.Equal(fills, PortraitLayout.ForWindow(w, h).FillsWindow(w, h));
        Assert.False(PortraitLayout.ForWindow(w, h).FillsWindow(w + 1, h));
    }

    // Whatever the window, the frame is drawn one to one, inside it, centred to the pixel, and is
    // never wider than 9:16 allows.
    [Theory]
    [InlineData(541, 961)]
    [InlineData(1279, 1023)]
    [InlineData(3000, 500)]
    [InlineData(500, 3000)]
    [InlineData(2, 1)]
    [InlineData(1, 2)]
    [InlineData(7681, 4321)]
    public void The_frame_fits_inside_any_window_centred_and_unscaled(int w, int h)
    {
        var layout = PortraitLayout.ForWindow(w, h);
        var d = layout.Destination;

        Assert.Equal((layout.TargetWidth, layout.TargetHeight), (d.Width, d.Height));
        Assert.True(d.Left >= 0 && d.Top == 0 && d.Right <= w && d.Bottom == h, $"{d} is outside {w}x{h}");
        Assert.InRange(w - d.Right - d.Left, 0, 1);
        Assert.True(d.Width <= (h * 9f / 16f) + 0.5f || d.Width == w, $"{d.Width} wide is wider than 9:16 of {h}");
    }

    // The game decides for itself what a tall screen is; what reaches it must be the window's frame.
    [Theory]
    [InlineData(1080, 2160, false)] // exactly 2:1 is not tall
    [InlineData(1080, 2161, true)]
    [InlineData(1125, 2436, true)]
    [InlineData(540, 960, false)]
    [InlineData(4000, 3000, false)] // landscape: the 9:16 frame is far from tall
    [InlineData(300, 1000, true)]
    public void A_window_taller_than_two_to_one_reaches_the_game_as_a_tall_screen(int w, int h, bool tall)
    {
        var layout = PortraitLayout.ForWindow(w, h);
        var device = new DeviceInfo(layout.TargetWidth, layout.TargetHeight);
        var state = new UserDataState(new MemoryKeyValueStore(), new ManualClock(), new MemoryLog(), device);

        using (UserDataState.Bind(state))
        {
            Assert.Equal(tall, Define.IsIphoneX());
        }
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

    // A full screen the desktop refused leaves the back buffer at the display's size while the
    // window keeps its own: the back buffer must follow the window, and a minimised window (no
    // area) must leave it alone.
    [Theory]
    [InlineData(540, 960, 1280, 1024, true)]
    [InlineData(1280, 1024, 540, 960, true)]
    [InlineData(540, 960, 540, 960, false)]
    [InlineData(0, 0, 540, 960, false)]
    [InlineData(0, 960, 540, 960, false)]
    public void The_back_buffer_follows_the_windows_real_area(int cw, int ch, int bw, int bh, bool resized)
    {
        var fit = WindowFit.BackBufferFor(new Point(cw, ch), new Point(bw, bh));

        Assert.Equal(resized ? new Point(cw, ch) : null, fit);
    }
}
