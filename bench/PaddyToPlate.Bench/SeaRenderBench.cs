using PaddyToPlate.Desktop.App;
using PaddyToPlate.Sea;

namespace PaddyToPlate.Bench;

/// <summary>
/// The busy Sea (the whole world's save: every sea bed bought, eight sea workers, a minute of
/// work) drawn through the game's renderer, side by side with the bare MonoGame loop drawing the
/// meshes the renderer draws in that frame, as the Store's row does.
/// </summary>
internal static class SeaRenderBench
{
    // In the water before the seaweed beds' first row: the near row of blocks and the fish house in view.
    private static readonly System.Numerics.Vector3 FarmerSpot = new(-497.3f, 0f, -97.5f);

    public static void Run(OffscreenGraphics gfx, int frames = 120)
    {
        using var host = WholeWorldBench.AtSea(PaddyToPlate.Host.PreparedSaves.WholeWorld());
        var farmer = host.Find<SeaPlayer>()!;
        host.DragTo(farmer.Transform, FarmerSpot, farmer.myCamera!, 0.5f);

        // A minute of work: the workers out among their beds, the beds at every stage.
        host.StepFrames(3600);
        StoreRenderBench.AgainstBareLoop(gfx, host, farmer.myCamera!, "the sea, every bed, 8 workers", frames, "PADDYTOPLATE_BENCH_SEA_IMAGE");
    }
}
