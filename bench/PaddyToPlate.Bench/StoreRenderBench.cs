using System.Diagnostics;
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
    private const int Warmup = 30;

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
        var camera = keeper.myCamera!;
        var meshes = VisibleMeshes(gfx.Renderer, host, camera);
        var target = gfx.Render(host.World, Width, Height);
        var bare = new BareMonoGameLoop(gfx.Device, gfx.Renderer, camera, Width, Height, meshes, [], 0);
        for (var i = 0; i < Warmup; i++)
        {
            gfx.Render(host.World, Width, Height);
            bare.Draw(target);
            gfx.Finish();
        }

        var ours = new double[frames];
        var theirs = new double[frames];
        long allocated = 0;
        for (var i = 0; i < frames; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            var before = GC.GetAllocatedBytesForCurrentThread();
            gfx.Render(host.World, Width, Height);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            gfx.Finish();
            var t1 = Stopwatch.GetTimestamp();
            bare.Draw(target);
            gfx.Finish();
            var t2 = Stopwatch.GetTimestamp();
            ours[i] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
            theirs[i] = Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
        }

        Array.Sort(ours);
        Array.Sort(theirs);
        var oursMedian = ours[frames / 2];
        var bareMedian = theirs[frames / 2];
        Row($"the store, 13 stalls at level 10 ({gfx.Renderer.DrawCalls} draw calls, {meshes.Length} meshes in view)", Ms(oursMedian), Ms(ours[frames * 9 / 10]));
        Row("  bare MonoGame loop, the same meshes and camera", Ms(bareMedian), Ms(theirs[frames * 9 / 10]));
        Row("  ratio", FormattableString.Invariant($"{oursMedian / bareMedian:0.00}"), string.Empty);
        Row("  managed allocation per rendered frame", FormattableString.Invariant($"{(double)allocated / frames:0} B"), string.Empty);
        if (Environment.GetEnvironmentVariable("PADDYTOPLATE_BENCH_STORE_IMAGE") is { Length: > 0 } png)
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
