/*
 * Measures the cost of world steps, alone and with a rendered frame, while a held press circles
 * the plate, and prints one table row per run. Build plays a new host up to the flavour station,
 * leaves the press down and hands back a ring of screen points; Swirl moves that press along the
 * ring, one point per step. Swirl therefore relies on Build having run and on the press still
 * being held. Both runs swirl uncounted first, so start-up work stays out of the figures.
 */
using System.Diagnostics;
using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;

namespace PaddyToPlate.Bench;

/// <summary>
/// The Bar's busiest station: a flavour bottle held over the plate and swirled, dropping a flake
/// every few steps into the bounded pool, headless and drawn.
/// </summary>
internal static class BarSprinkleBench
{
    private const int Width = 540;
    private const int Height = 960;
    /// <summary>
    /// Points in one turn of the swirl, so a turn takes 40 steps, 9 degrees apart.
    /// </summary>
    private const int Circle = 40;

    public static void RunHeadless(int warmup = 1200, int measured = 12000)
    {
        using var host = Build(out var path);
        Swirl(host, path, warmup);
        // Clears garbage left by the set-up and warm-up, so collecting it is less likely to fall
        // inside the timed steps.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        Swirl(host, path, measured);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Milliseconds to microseconds per step: 600 ms over 12000 steps gives 50 µs.
        var perStep = watch.Elapsed.TotalMilliseconds * 1000.0 / measured;
        var shown = host.Find<DecorManager>()!.Sprinkles.Shown;
        Console.WriteLine(FormattableString.Invariant(
            $"| {"bar: sprinkling, " + shown + " flakes shown",-32} | {perStep,10:0.0} µs | {(double)allocated / measured,10:0.0} B | {host.World.Physics.ColliderCount,9} |"));
        host.Release();
    }

    public static void RunRendered(int frames = 120)
    {
        using var gfx = new OffscreenGraphics(new MemoryLog());
        using var host = Build(out var path);
        Swirl(host, path, 600);
        for (var i = 0; i < 30; i++)
        {
            // Each call takes a single step, so the loop index must be passed as the start;
            // otherwise the press would stay on the first point.
            Swirl(host, path, 1, i);
            gfx.Render(host.World, Width, Height);
            gfx.Finish();
        }

        var times = new double[frames];
        long allocated = 0;
        for (var i = 0; i < frames; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            var before = GC.GetAllocatedBytesForCurrentThread();
            Swirl(host, path, 1, i);
            gfx.Render(host.World, Width, Height);
            // Read before Finish, so the bytes cover the step and the render only, while the time
            // below includes Finish too.
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            gfx.Finish();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }

        Array.Sort(times);
        // Needs at least one frame; with 120 sorted times the median is index 60 and the 90th
        // percentile index 108.
        Console.WriteLine(FormattableString.Invariant(
            $"| bar: sprinkling, step + frame ({gfx.Renderer.DrawCalls} draw calls) | {times[frames / 2],8:0.00} ms | {times[frames * 9 / 10],8:0.00} ms | {(double)allocated / frames,6:0} B |"));
    }

    /// <summary>A cook past the Bar tutorial at the flavour station, the first bottle held over the plate.</summary>
    internal static GameHost Build(out Vector2[] path)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("KEY_TutorialIndex", 12);
        store.SetInt("KEY_GameLevel", 6);
        store.SetInt("KEY_BarTutIndex", 5);
        var host = GameHost.CreateFresh(seed: 1, store: store);
        host.PressPlay();
        host.RunSeconds(1);
        host.Tap(host.FindObject("ButtonCooking")!.GetComponent<Button>()!);
        host.StepFrames(2);
        // Opens the flavour station directly, without playing the cooking steps that lead to it.
        host.With(() => host.Find<RamenBar>()!.ShowDecor());
        host.RunSeconds(1);

        var camera = host.FindObject("BarCamera")!.GetComponent<Camera>()!;
        Vector2 Screen(Vector3 world)
        {
            var s = camera.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }

        var plate = host.Find<SushiFinish>()!.Transform.Position with { Y = 0f };
        var bottle = host.Find<DecorManager>()!.Bottles.First()!;
        // Pressed and not released here: the callers' swirling continues this same hold.
        host.Press(Screen(bottle.Transform.Position + new Vector3(0f, 0.5f, 0f)));
        host.Hold(25);
        path = new Vector2[Circle];
        for (var i = 0; i < Circle; i++)
        {
            var a = i * MathF.Tau / Circle;
            // Projected once here, so swirling only reads the array. At i = 10, a quarter turn,
            // the point lies 0.8 from the plate's centre along Z.
            path[i] = Screen(plate + new Vector3(MathF.Cos(a) * 0.8f, 0f, MathF.Sin(a) * 0.8f));
        }

        return host;
    }

    internal static void Swirl(GameHost host, Vector2[] path, int steps, int start = 0)
    {
        for (var i = 0; i < steps; i++)
        {
            // The index wraps round the ring: from start 38, four steps visit points 38, 39, 0 and
            // 1.
            host.Hold(1, path[(start + i) % path.Length]);
        }
    }
}
