using Microsoft.Xna.Framework;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Host;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// What the window shows is the frame the renderer would draw into a target: drawn straight into
/// the window when the frame fills it, and after the start's warm-up, which draws with every
/// pipeline and must leave no trace.
/// </summary>
[Collection(RenderingCollection.Name)]
public sealed class WarmUpRenderTests
{
    [Fact]
    public void A_frame_drawn_straight_into_the_window_is_the_frame_drawn_into_a_target()
    {
        using var host = GameHost.Create(new GameHostConfig { Seed = 5, Log = new MemoryLog(), Device = new DeviceInfo(540, 960, "Desktop", "en") });
        host.StepFrames(60);
        var gfx = SharedGraphics.Get();
        var pp = gfx.Device.PresentationParameters;
        var (w, h) = (pp.BackBufferWidth, pp.BackBufferHeight);
        gfx.Render(host.World, w, h);
        var inTarget = gfx.Pixels();

        gfx.Renderer.Render(host.World, null);
        var inWindow = new Color[w * h];
        gfx.Device.GetBackBufferData(inWindow);

        Assert.True(ImageStats.LumaVariance(inTarget, w, new Rectangle(0, 0, w, h)) > 10, "the frame is blank");
        // The window's buffer may round a blend a step differently from a texture: a channel may
        // differ by one, nothing more.
        var worst = 0;
        for (var i = 0; i < inTarget.Length; i++)
        {
            var (a, b) = (inTarget[i], inWindow[i]);
            worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A))));
        }

        Assert.True(worst <= 1, $"a pixel differs by {worst} in a channel");
    }

    [Fact]
    public void Warming_up_leaves_the_target_clear_and_the_next_frame_as_it_would_have_been()
    {
        using var host = GameHost.Create(new GameHostConfig { Seed = 5, Log = new MemoryLog(), Device = new DeviceInfo(540, 960, "Desktop", "en") });
        host.StepFrames(60);
        var gfx = SharedGraphics.Get();
        gfx.Render(host.World, 540, 960);
        var frame = gfx.Pixels();

        // Names no model answers to (a stale hint) are skipped.
        gfx.Renderer.WarmUp(gfx.Target, ["Barn", "No_Such_Model", "Ground_Farm"]);

        Assert.True(Array.TrueForAll(gfx.Pixels(), p => p == default(Color)), "the warm-up left something drawn");
        gfx.Render(host.World, 540, 960);
        Assert.Equal(frame, gfx.Pixels());
        Assert.DoesNotContain(SharedGraphics.Log.Lines, l => l.Contains("No_Such_Model", StringComparison.Ordinal));
    }
}
