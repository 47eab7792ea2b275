using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Timing;

namespace PaddyToPlate.Bench;

/// <summary>
/// Frame time of the stress scene through the game's renderer, side by side with the bare MonoGame
/// loop drawing the same meshes, in one process and on one device (software rendering on a machine
/// without a GPU). The first frames (shader compilation, glyph rasterising) are left out.
/// Goals: ratio ≤ 1.3, no managed allocation per frame.
/// </summary>
internal static class RenderBench
{
    private const int Width = 540;
    private const int Height = 960;

    // Frames drawn before measuring: shaders, glyph atlases and the JIT's second tier settle.
    private const int Warmup = 30;

    // The real scenes run a few seconds first: the title's pulsing button meets each text size it
    // draws at (a size drawn for the first time makes its glyphs) within its first three seconds.
    private const int SceneWarmup = 300;

    public static void RunAll(int frames = 120)
    {
        var log = new MemoryLog();
        using var gfx = new OffscreenGraphics(log);
        var world = new World(new ManualClock(), new GameRandom(1), log);
        RenderStressScene.Build(world);
        world.Step(Engine.Input.InputFrame.Idle(System.Numerics.Vector2.Zero));
        PaddyToPlate.Engine.Rendering.Camera? camera;
        using (world.Enter())
        {
            camera = world.FindObjectOfType<PaddyToPlate.Engine.Rendering.Camera>();
        }

        var bare = new BareMonoGameLoop(gfx.Device, gfx.Renderer, camera!, Width, Height);
        var target = gfx.Render(world, Width, Height);

        var (ours, theirs, allocated) = Alternate(gfx, world, bare, target, frames);
        var oursMedian = ours[frames / 2];
        var bareMedian = theirs[frames / 2];
        Row($"render {Width}x{Height}: {RenderStressScene.Models} models, {RenderStressScene.Labels} labels, {RenderStressScene.Widgets} widgets", "median", "p90");
        Console.WriteLine($"|{new string('-', 62)}|{new string('-', 12)}|{new string('-', 10)}|");
        Row($"game renderer (walks the world, {gfx.Renderer.DrawCalls} mesh draw calls)", Ms(oursMedian), Ms(ours[frames * 9 / 10]));
        Row("bare MonoGame loop, same meshes and camera", Ms(bareMedian), Ms(theirs[frames * 9 / 10]));
        Row("ratio (goal <= 1.3)", FormattableString.Invariant($"{oursMedian / bareMedian:0.00}"), string.Empty);
        Row("managed allocation per frame (goal 0)", FormattableString.Invariant($"{(double)allocated / frames:0} B"), string.Empty);
        if (Environment.GetEnvironmentVariable("PADDYTOPLATE_BENCH_IMAGE") is { Length: > 0 } png)
        {
            gfx.Render(world, Width, Height);
            gfx.SavePng(png);
        }

        GameFrame(gfx, "the game: title over the farm", host => { }, frames);
        GameFrame(gfx, "the game: farm after Play", host => host.PressPlay(), frames);
        Console.WriteLine();
        AreaRenderBench.Run(gfx, AreaScenes.All);
    }

    /// <summary>
    /// Warms both paths (shaders, glyph atlas, JIT), then alternates them frame by frame so both see
    /// the same machine state; the times come back sorted, with the renderer's managed allocation.
    /// </summary>
    internal static (double[] Ours, double[] Bare, long Allocated) Alternate(OffscreenGraphics gfx, World world, BareMonoGameLoop bare, RenderTarget2D target, int frames)
    {
        for (var i = 0; i < Warmup; i++)
        {
            gfx.Render(world, Width, Height);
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
            gfx.Render(world, Width, Height);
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
        return (ours, theirs, allocated);
    }

    // The real scene, stepped and drawn as the window does it, so the numbers include the world.
    private static void GameFrame(OffscreenGraphics gfx, string name, Action<PaddyToPlate.Host.GameHost> setUp, int frames)
    {
        using var host = PaddyToPlate.Host.GameHost.CreateFresh(seed: 1);
        host.StepFrames(60);
        setUp(host);
        host.StepFrames(60);
        for (var i = 0; i < SceneWarmup; i++)
        {
            host.StepFrames(1);
            gfx.Render(host.World, Width, Height);
            gfx.Finish();
        }

        var times = new double[frames];
        long allocated = 0;
        for (var i = 0; i < frames; i++)
        {
            host.StepFrames(1);
            var t0 = Stopwatch.GetTimestamp();
            var before = GC.GetAllocatedBytesForCurrentThread();
            gfx.Render(host.World, Width, Height);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            gfx.Finish();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }

        Array.Sort(times);
        Row($"{name} (render only, {gfx.Renderer.DrawCalls} draw calls)", Ms(times[frames / 2]), Ms(times[frames * 9 / 10]));
        Row($"  managed allocation per rendered frame", FormattableString.Invariant($"{(double)allocated / frames:0} B"), string.Empty);
    }

    private static string Ms(double ms) => FormattableString.Invariant($"{ms:0.00} ms");

    private static void Row(string what, string a, string b) => Console.WriteLine($"| {what,-60} | {a,10} | {b,8} |");
}
