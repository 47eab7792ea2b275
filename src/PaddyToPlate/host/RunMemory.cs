using System.Diagnostics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Timing;

namespace PaddyToPlate.Host;

/// <summary>
/// What a run's managed memory did once it had settled: from the end of its first game minute
/// (loading, building and compiling are behind it then) to its last step, the bytes allocated on
/// the thread that steps the world and on every thread (the save's worker included), the
/// collections of each generation, and the working set. Made before the world's first step, on
/// the thread that steps it; <see cref="Finish"/> is read on that thread after the last step.
/// </summary>
public sealed class RunMemory
{
    /// <summary>The first game minute: what it allocates is the start's, not the steady state's.</summary>
    public const int SettleSteps = 60 * GameTime.StepsPerSecond;

    private readonly World world;
    private readonly long settledAt;
    private bool settled;
    private long gameThread0;
    private long allThreads0;
    private readonly int[] collections0 = new int[3];

    public RunMemory(World world)
    {
        this.world = world;
        settledAt = world.Time.FrameCount + SettleSteps;
        world.AddStepListener(Mark);
    }

    /// <summary>The figures from the mark to now, or null when the run never got past its first minute.</summary>
    public RunMemoryFigures? Finish()
    {
        if (!settled)
        {
            return null;
        }

        var gameThread = GC.GetAllocatedBytesForCurrentThread() - gameThread0;
        var allThreads = GC.GetTotalAllocatedBytes(precise: true) - allThreads0;
        using var process = Process.GetCurrentProcess();
        return new RunMemoryFigures(
            world.Time.FrameCount - settledAt,
            gameThread,
            allThreads,
            GC.CollectionCount(0) - collections0[0],
            GC.CollectionCount(1) - collections0[1],
            GC.CollectionCount(2) - collections0[2],
            process.WorkingSet64,
            process.PeakWorkingSet64);
    }

    private void Mark()
    {
        if (settled || world.Time.FrameCount < settledAt)
        {
            return;
        }

        settled = true;
        for (var g = 0; g < collections0.Length; g++)
        {
            collections0[g] = GC.CollectionCount(g);
        }

        allThreads0 = GC.GetTotalAllocatedBytes(precise: true);
        gameThread0 = GC.GetAllocatedBytesForCurrentThread();
    }
}
