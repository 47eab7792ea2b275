using Microsoft.Xna.Framework;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Host;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>The start's warm-up draws with every pipeline and must leave no trace in what the player sees.</summary>
[Collection(RenderingCollection.Name)]
public sealed class WarmUpRenderTests
{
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
