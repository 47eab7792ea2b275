using System.Diagnostics;
using PaddyToPlate.Host;

namespace PaddyToPlate.Bench;

/// <summary>
/// Step time and managed allocation of warm code. Each case is warmed in blocks until a block's
/// time stops falling (tiered compilation and its second tier done) and ten blocks in a row have
/// allocated nothing (or 90 blocks have run), then measured over enough steps for a steady
/// allocation figure. Every case runs at 1×, 2× and 4× the work: that many of
/// its worlds stepped side by side (the whole Farm already holds every group and worker a world
/// can have), so the rows show how cost grows with groups, workers, stalls and diners.
/// </summary>
internal static class WarmStepBench
{
    private const int Block = 1000;
    private const int MinBlocks = 20;
    private const int MaxBlocks = 90;
    private const int QuietBlocks = 10;
    private const int Measured = 30000;
    private const int ProfiledParts = 25;

    /// <summary>
    /// One case: makes a world, and (when the player does something) makes the step that advances
    /// that world by one step with whatever the player's routine does in it; otherwise a step is a plain one.
    /// </summary>
    internal sealed record Case(string Name, Func<GameHost> Open, Func<GameHost, Action>? Driver = null)
    {
        public Action StepOf(GameHost host) => Driver?.Invoke(host) ?? (() => host.StepFrames(1));
    }

    public static IReadOnlyList<Case> Cases() =>
    [
        new("title (a fresh game)", () => GameHost.CreateFresh(seed: 1)),
        new("whole farm: 54 groups, 6 workers", () =>
        {
            var host = GameHost.CreateFresh(seed: 1, store: FullFarmSave.Create());
            host.PressPlay();
            return host;
        }),
        new("whole store: 13 stalls at level 10", StoreBench.Open, StoreBench.Driver),
        new(BarOrdersBench.Name, BarOrdersBench.Open, BarOrdersBench.Driver),
        LateGame,
        WholeWorld,
    ];

    /// <summary>The late-game world (see <see cref="LateGameBench"/>).</summary>
    public static Case LateGame => new(LateGameBench.Name, LateGameBench.Open, LateGameBench.Driver);

    /// <summary>The whole world at once (see <see cref="WholeWorldBench"/>).</summary>
    public static Case WholeWorld => new(WholeWorldBench.Name, WholeWorldBench.Open, WholeWorldBench.Driver);

    public static void RunAll(bool profile) => Run(Cases(), profile);

    public static void Run(IReadOnlyList<Case> cases, bool profile)
    {
        Console.WriteLine("| case (warm)                               | work | warm-up steps | per step  | alloc/step | simulated s per wall s |");
        Console.WriteLine("|-------------------------------------------|------|---------------|-----------|------------|------------------------|");
        foreach (var c in cases)
        {
            foreach (var scale in new[] { 1, 2, 4 })
            {
                Run(c, scale, profile && scale == 1);
            }
        }
    }

    private static void Run(Case c, int scale, bool profile)
    {
        var hosts = new GameHost[scale];
        var steps = new Action[scale];
        for (var i = 0; i < scale; i++)
        {
            hosts[i] = c.Open();
            steps[i] = c.StepOf(hosts[i]);
        }

        try
        {
            void Steps(int count)
            {
                for (var s = 0; s < count; s++)
                {
                    foreach (var step in steps)
                    {
                        step();
                    }
                }
            }

            // Warm until a block is no faster than the best one for five blocks in a row, and ten
            // blocks in a row have allocated nothing (pools have met the busiest moment so far). A
            // case that allocates in its steady state never gets there: it is measured after
            // MaxBlocks, and its figure shows what it allocates.
            var best = double.MaxValue;
            var stale = 0;
            var quiet = 0;
            var blocks = 0;
            while (blocks < MaxBlocks && (blocks < MinBlocks || stale < 5 || quiet < QuietBlocks))
            {
                var t0 = Stopwatch.GetTimestamp();
                var a0 = GC.GetAllocatedBytesForCurrentThread();
                Steps(Block);
                var t = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                quiet = GC.GetAllocatedBytesForCurrentThread() == a0 ? quiet + 1 : 0;
                blocks++;
                if (t < best * 0.98)
                {
                    best = Math.Min(best, t);
                    stale = 0;
                }
                else
                {
                    stale++;
                }
            }

            GC.Collect();
            GC.WaitForPendingFinalizers();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            Steps(Measured);
            watch.Stop();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            var perStep = watch.Elapsed.TotalMilliseconds * 1000.0 / Measured;
            var simulated = Measured / 60.0 / watch.Elapsed.TotalSeconds;
            Console.WriteLine(FormattableString.Invariant(
                $"| {c.Name,-41} | {scale,3}× | {blocks * Block,13} | {perStep,6:0.0} µs | {(double)allocated / Measured,8:0.00} B | {simulated,22:0} |"));
            if (profile)
            {
                Profile(hosts[0], steps[0]);
            }
        }
        finally
        {
            foreach (var h in hosts)
            {
                h.Dispose();
            }
        }
    }

    // Which parts of the step allocate, then what each takes, after the warm-up.
    private static void Profile(GameHost host, Action step)
    {
        var probe = new AllocationProbe();
        host.World.Probe = probe;
        for (var i = 0; i < Measured; i++)
        {
            step();
        }

        host.World.Probe = null;
        foreach (var (part, bytes) in probe.Report().Take(12))
        {
            Console.WriteLine(FormattableString.Invariant($"|   allocates: {part,-28} |      |               |           | {(double)bytes / Measured,8:0.00} B |                        |"));
        }

        var timer = new TimeProbe();
        host.World.Probe = timer;
        for (var i = 0; i < Measured; i++)
        {
            step();
        }

        host.World.Probe = null;
        foreach (var (part, microseconds, runs) in timer.Report().Take(ProfiledParts))
        {
            Console.WriteLine(FormattableString.Invariant(
                $"|   takes: {part,-32} | {(double)runs / Measured,4:0.#} | {"",13} | {microseconds / Measured,6:0.00} µs |            |                        |"));
        }
    }
}
