using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Desktop.Models;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Store;
using Model = PaddyToPlate.Desktop.Rendering.Model;

namespace PaddyToPlate.Bench;

/// <summary>
/// The busy Store (all thirteen stalls at level 10, a minute of customers) drawn through the
/// game's renderer, side by side with the bare MonoGame loop drawing the meshes the renderer
/// draws in that frame (the same models and matrices, culled by the same camera).
/// </summary>
internal static class StoreRenderBench
{
    private const int Width = 540;
    private const int Height = 960;

    public static void Run(OffscreenGraphics gfx, int frames = 120)
    {
        using var host = StoreBench.Open();
        var stalls = StoreBench.Stalls(host);
        var keeper = host.Find<PlayerStore>()!;

        // Into the aisle between the first two columns: both columns' counters, tables and piles in view.
        host.DragTo(keeper.Transform, new System.Numerics.Vector3(-21f, 0f, -58f), keeper.myCamera!, 0.5f);
        for (var i = 0; i < 6; i++)
        {
            host.StepFrames(600);
            StoreBench.CollectAll(host, stalls, keeper.Transform.LocalPosition);
        }

        // Let the last coins land before the frame is frozen.
        host.StepFrames(120);
        AgainstBareLoop(gfx, host, keeper.myCamera!, "the store, 13 stalls at level 10", frames, "PADDYTOPLATE_BENCH_STORE_IMAGE");
    }

    /// <summary>
    /// The frozen frame of <paramref name="host"/> through the game's renderer and through the bare
    /// loop drawing the meshes in view, in turns; four rows under <paramref name="what"/>, and the
    /// frame saved as PNG where the variable <paramref name="imageVariable"/> names a file.
    /// </summary>
    internal static void AgainstBareLoop(OffscreenGraphics gfx, PaddyToPlate.Host.GameHost host, Camera camera, string what, int frames, string imageVariable)
    {
        var meshes = VisibleMeshes(gfx.Renderer, host, camera);
        var target = gfx.Render(host.World, Width, Height);
        var bare = new BareMonoGameLoop(gfx.Device, gfx.Renderer, camera, Width, Height, meshes, [], 0);
        var (ours, theirs, allocated) = RenderBench.Alternate(gfx, host.World, bare, target, frames);
        var oursMedian = ours[frames / 2];
        var bareMedian = theirs[frames / 2];
        Row($"{what} ({gfx.Renderer.DrawCalls} draw calls, {meshes.Length} meshes in view)", Ms(oursMedian), Ms(ours[frames * 9 / 10]));
        Row("  bare MonoGame loop, the same meshes and camera", Ms(bareMedian), Ms(theirs[frames * 9 / 10]));
        Row("  ratio", FormattableString.Invariant($"{oursMedian / bareMedian:0.00}"), string.Empty);
        Row("  managed allocation per rendered frame", FormattableString.Invariant($"{(double)allocated / frames:0} B"), string.Empty);
        if (Environment.GetEnvironmentVariable(imageVariable) is { Length: > 0 } png)
        {
            gfx.Render(host.World, Width, Height);
            gfx.SavePng(png);
        }
    }

    // What the game's mesh pass draws this frame: every enabled model in an active object, inside the camera's view.
    private static (Model Model, Matrix World)[] VisibleMeshes(FrameRenderer renderer, PaddyToPlate.Host.GameHost host, Camera camera)
    {
        var all = new List<MeshRenderer>();
        host.With(() => host.World.FindObjectsOfType(all));
        var view = GameSpace.View(camera);
        var projection = GameSpace.Projection(camera, (float)Width / Height);
        var frustum = new BoundingFrustum(view * projection);
        var shown = new List<(Model, Matrix)>();
        foreach (var mesh in all)
        {
            if (!mesh.IsActiveAndEnabled || mesh.ModelName == MarkerModels.ArrowGuide || !renderer.Models.Has(mesh.ModelName))
            {
                continue;
            }

            var model = renderer.Models.Get(mesh.ModelName);
            var world = GameSpace.ToXna(mesh.Transform.LocalToWorld);
            model.Bounds.Transform(ref world, out var bounds);
            if (frustum.Contains(bounds) != ContainmentType.Disjoint)
            {
                shown.Add((model, world));
            }
        }

        return [.. shown];
    }

    private static string Ms(double ms) => FormattableString.Invariant($"{ms:0.00} ms");

    private static void Row(string what, string a, string b) => Console.WriteLine($"| {what,-60} | {a,10} | {b,8} |");
}
