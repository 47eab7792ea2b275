/*
 * Measures the ad banner's line of text at several widths in both languages, and checks that it
 * ends short of the right margin at a size between 1 and the full design size.
 */
using PaddyToPlate.Desktop.Ads;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Desktop.Tests;

[Collection(RenderingCollection.Name)]
public sealed class AdBannerRenderTests
{
    [Theory]
    [InlineData(false, 540)]
    [InlineData(true, 540)]
    [InlineData(true, 300)]
    [InlineData(true, 1080)]
    [InlineData(false, 64)]
    public void The_banner_words_fit_beside_its_icon_at_any_width_and_shrink_only_when_they_must(bool japanese, int width)
    {
        var text = SharedGraphics.Get().Renderer.Text;
        var sdk = new SimulatedAdSdk(new World(new ManualClock(), new GameRandom(1), new MemoryLog()), new GameRandom(2));
        var overlay = new AdOverlay(sdk, () => japanese);
        // Banner measures are given for a width of 640. At 540 pixels u is 0.84375, so the words
        // start near 92.8, must end by 523.1 and are at most 23.6 in size.
        var u = width / 640f;

        var size = overlay.BannerTextSize(text, japanese, width);
        var line = japanese ? AdOverlay.BANNER_JP : AdOverlay.BANNER_EN;
        var right = (110f * u) + text.Measure(line, size).X;

        Assert.InRange(right, 0f, width - (20f * u));
        Assert.InRange(size, 1f, 28f * u);
        if (!japanese && width >= 540)
        {
            Assert.Equal(28f * u, size, 3);   // the English line fits as it is
        }
    }
}
