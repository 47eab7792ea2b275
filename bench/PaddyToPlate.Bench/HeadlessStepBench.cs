/*
 * Steps a world without drawing it and prints a table row with its mean step time, allocated bytes
 * and collider count. RunAll prints the header, then hands Run a factory for each world, which Run
 * builds, warms up, measures and disposes. The store's row comes from StoreBench, which prints the
 * same columns.
 */
using System.Diagnostics;
using PaddyToPlate.Host;

namespace PaddyToPlate.Bench;

/// <summary>Cost and managed allocation of one headless step of a world.</summary>
internal static class HeadlessStepBench
{
    public static void Run(string name, Func<GameHost> build, int warmup = 1200, int measured = 12000)
    {
        using var host = build();
        host.StepFrames(warmup);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Counts this thread's allocations only, and starts after the warm-up so that set-up stays
        // out of the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.StepFrames(measured);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Milliseconds times 1000 gives microseconds, so 24 ms over 12000 steps is 2.0.
        var perStep = watch.Elapsed.TotalMilliseconds * 1000.0 / measured;
        Console.WriteLine(FormattableString.Invariant(
            $"| {name,-32} | {perStep,10:0.0} µs | {(double)allocated / measured,10:0.0} B | {host.World.Physics.ColliderCount,9} |"));
    }

    public static void RunAll()
    {
        Console.WriteLine("| headless world                   |  per step   | alloc/step   | colliders |");
        Console.WriteLine("|----------------------------------|-------------|--------------|-----------|");
        Run("fresh game (title, idle farm)", () => GameHost.CreateFresh(seed: 1));
        Run("whole farm: 54 groups, 6 workers", () =>
        {
            var host = GameHost.CreateFresh(seed: 1, store: FullFarmSave.Create());
            host.PressPlay();
            return host;
        });
        StoreBench.RunHeadless();
    }
}
