using System.Diagnostics;
using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Bench;

/// <summary>
/// The Bar's shaping station at its busiest: a nigiri under the torch, the torch pulsed so the
/// needle stays in the good zone with the flame, its swing, the smoke and the steam sound all
/// running, headless and drawn. The zone time is rewound every step so the sear never ends.
/// </summary>
internal static class BarTorchBench
{
    private const int Width = 540;
    private const int Height = 960;

    public static void RunHeadless(int warmup = 1200, int measured = 12000)
    {
        RunHeadless(silent: false, warmup, measured);
        RunHeadless(silent: true, warmup, measured);
    }

    private static void RunHeadless(bool silent, int warmup, int measured)
    {
        using var host = Build(silent, out var torch);
        torch.Run(warmup);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        torch.Run(measured);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var perStep = watch.Elapsed.TotalMilliseconds * 1000.0 / measured;
        Console.WriteLine(FormattableString.Invariant(
            $"| {"bar: searing, flame " + (torch.FlameSteps * 100 / Math.Max(1, torch.Steps)) + "% of steps" + (silent ? ", silent audio" : string.Empty),-32} | {perStep,10:0.0} µs | {(double)allocated / measured,10:0.0} B | {host.World.Physics.ColliderCount,9} |"));
        host.Release();
    }

    public static void RunRendered(int frames = 120)
    {
        using var gfx = new OffscreenGraphics(new MemoryLog());
        using var host = Build(silent: true, out var torch);
        torch.Run(600);
        for (var i = 0; i < 30; i++)
        {
            torch.Run(1);
            gfx.Render(host.World, Width, Height);
            gfx.Finish();
        }

        var times = new double[frames];
        long allocated = 0;
        for (var i = 0; i < frames; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            var before = GC.GetAllocatedBytesForCurrentThread();
            torch.Run(1);
            gfx.Render(host.World, Width, Height);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            gfx.Finish();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }

        Array.Sort(times);
        Console.WriteLine(FormattableString.Invariant(
            $"| bar: searing, silent audio, step + frame ({gfx.Renderer.DrawCalls} draw calls) | {times[frames / 2],8:0.00} ms | {times[frames * 9 / 10],8:0.00} ms | {(double)allocated / frames,6:0} B |"));
    }

    /// <summary>A cook past the Bar tutorial with a seared scallop nigiri pressed and the gauge up.</summary>
    private static GameHost Build(bool silent, out Torch torch)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("KEY_TutorialIndex", 12);
        store.SetInt("KEY_GameLevel", 6);
        store.SetInt("KEY_BarTutIndex", 5);
        // The headless host records every sound it plays (about one a second here, for tests to
        // read); with the silent output that record is gone and what is left is the Bar's own cost.
        var host = silent
            ? GameHost.Create(new GameHostConfig { Seed = 1, Store = store, PlatformFactory = w => GameHost.LocalPlatform(w, null, new SilentAudioOutput(), 1) })
            : GameHost.CreateFresh(seed: 1, store: store);
        host.PressPlay();
        host.RunSeconds(1);
        host.Tap(host.FindObject("ButtonCooking")!.GetComponent<Button>()!);
        host.StepFrames(2);
        host.With(() =>
        {
            var bar = host.Find<RamenBar>()!;
            bar.CurrentSushiTypeIdx = (int)SushiTYpe.NIGIRI;
            bar.SelectedNguyenLieuIdx = (int)FieldType.SoDiep;
            bar.NeedAburi = true;
            bar.StepVatCom?.SetActive(false);
            bar.ShowStepAfterToping();
        });
        host.StepFrames(2);

        var camera = host.FindObject("BarCamera")!.GetComponent<Camera>()!;
        var at = camera.WorldToScreenPoint(new Vector3(0f, 1f, 0.6f));
        var point = new Vector2(at.X, at.Y);
        var shaping = host.Find<StepAfterToping>()!;
        for (var i = 0; i < 60 && shaping.needTapToMake; i++)
        {
            host.Tap(point);
        }

        for (var i = 0; i < 180 && !shaping.IsSearing; i++)
        {
            host.Idle(1);
        }

        if (!shaping.IsSearing)
        {
            throw new InvalidOperationException("the searing gauge never came up");
        }

        torch = new Torch(host, shaping, point);
        return host;
    }

    /// <summary>The player's thumb on the torch: down while the needle is low, up once it is high.</summary>
    private sealed class Torch(GameHost host, StepAfterToping shaping, Vector2 point)
    {
        private bool holding;

        public long Steps { get; private set; }

        public long FlameSteps { get; private set; }

        public void Run(int steps)
        {
            for (var i = 0; i < steps; i++)
            {
                holding = shaping.cursorX < 40f || (holding && shaping.cursorX < 150f);
                shaping.goodTiming = 0f;
                if (holding)
                {
                    host.Hold(1, point);
                }
                else
                {
                    host.Idle(1);
                }

                Steps++;
                if (shaping.cursorX > StepAfterToping.CURSOR_GOOD)
                {
                    FlameSteps++;
                }
            }
        }
    }
}
