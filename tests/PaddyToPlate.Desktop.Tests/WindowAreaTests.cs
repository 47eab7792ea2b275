using PaddyToPlate.Desktop.App;

namespace PaddyToPlate.Desktop.Tests;

[Collection(RenderingCollection.Name)]
public sealed class WindowAreaTests
{
    // The size is read from SDL (and, while full screen is asked for on X11, from the X server).
    // This window never asked the desktop for anything, so MonoGame's own bounds are true here and
    // every way of reading must agree with them.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_window_area_is_the_size_the_window_was_given(bool fullScreenAsked)
    {
        var gfx = SharedGraphics.Get();
        var claimed = gfx.Window.ClientBounds;

        var area = WindowArea.Of(gfx.Window, fullScreenAsked);

        Assert.True(area.Width > 0 && area.Height > 0, $"{area}");
        Assert.Equal(claimed.Size, area.Size);
    }
}
