/*
 * Checks PinnedLayout.Fit, which keeps the frame's pixel size as the target and scales only the
 * rectangle it is shown in. One theory puts windows of several shapes, down to a single pixel,
 * through the same rules: first the rectangle's place, shape and centring, then the way from
 * window points back to game pixels.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.App;

namespace PaddyToPlate.Desktop.Tests;

public sealed class PinnedLayoutTests
{
    [Theory]
    [InlineData(720, 1280, 800, 480)]
    [InlineData(720, 1280, 720, 1280)]
    [InlineData(540, 960, 1920, 1080)]
    [InlineData(576, 1024, 333, 2000)]
    [InlineData(720, 1280, 1, 1)]
    public void The_frame_keeps_its_pixels_and_fills_the_window_whole_and_centred(int fw, int fh, int ww, int wh)
    {
        var layout = PinnedLayout.Fit(fw, fh, ww, wh);

        Assert.Equal((fw, fh), (layout.TargetWidth, layout.TargetHeight));
        var d = layout.Destination;
        Assert.True(d.Left >= 0 && d.Top >= 0 && d.Right <= ww && d.Bottom <= wh, $"{d} lies in the window");
        Assert.True(d.Width == ww || d.Height == wh, $"{d} touches two sides of the window");
        // Rounding to whole pixels distorts small rectangles more, so the tolerance grows as they
        // shrink: about 0.017 when the shorter side is 270.
        Assert.True(Math.Abs(((float)d.Width / d.Height) - ((float)fw / fh)) < 2f / Math.Min(d.Width, d.Height) + 0.01f, $"{d} keeps the frame's shape");
        Assert.True(Math.Abs(d.Left - (ww - d.Right)) <= 1 && Math.Abs(d.Top - (wh - d.Bottom)) <= 1, $"{d} is centred");

        // The window's corners of the frame are the frame's own corners to the game (y up).
        var bottomLeft = layout.ToGamePointer(new Point(d.Left, d.Bottom - 1));
        var topRight = layout.ToGamePointer(new Point(d.Right - 1, d.Top));
        var pixel = (float)fw / d.Width;
        Assert.InRange(bottomLeft.X, 0, pixel);
        Assert.InRange(bottomLeft.Y, 0, pixel);
        Assert.InRange(topRight.X, fw - pixel, fw);
        Assert.InRange(topRight.Y, fh - pixel, fh);
    }
}
