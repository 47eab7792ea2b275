using System.Diagnostics;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Host;

namespace PaddyToPlate.Bench;

/// <summary>
/// The busiest steady states with the real file store in a scratch data folder and the real
/// autosave (every 5 s of play: the records go into the store, a snapshot is taken and written on a
/// worker), beside the same worlds on a memory store. Shows the cost of a step with its flushes
/// averaged in, the longest single step and the longest step that began a flush (a flush's hitch
/// shows there), what the game's thread allocates and what every thread does (the worker's writes
/// included).
/// </summary>
internal static class FileStoreStepBench
{
    private const int Warmup = 30000;
    private const int Measured = 36000;

    private sealed record Case(string Name, Func<MemoryKeyValueStore> Save, Func<IKeyValueStore, GameHost> Open, Func<GameHost, Action>? Driver = null);

    public static void RunAll()
    {
        var cases = new[]
        {
            new Case("whole farm: 54 groups, 6 workers", FullFarmSave.Create, store =>
            {
                var host = GameHost.CreateFresh(seed: 1, store: store);
                host.PressPlay();
                return host;
            }),
            new Case("whole store: 13 stalls at level 10", StoreBench.Save, StoreBench.Open, StoreBench.Driver),
        };
        Console.WriteLine("| case (warm, autosave every 5 s)            | store  | per step  | longest step | longest flush step | alloc/step, game thread | alloc/step, all threads | flushes | save.dat |");
        Console.WriteLine("|--------------------------------------------|--------|-----------|--------------|--------------------|-------------------------|-------------------------|---------|----------|");
        foreach (var c in cases)
        {
            Run(c, fileStore: false);
            Run(c, fileStore: true);
        }
    }

    private static void Run(Case c, bool fileStore)
    {
        var dir = Path.Combine(Path.GetTempPath(), "ptp-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        FileKeyValueStore? file = null;
        MemoryKeyValueStore? memory = null;
        if (fileStore)
        {
            // The prepared save goes to disk first, so the world opens it the way a start does.
            PreparedSaves.WriteFile(dir, c.Save());
            file = new FileKeyValueStore(dir, new NullLog());
        }
        else
        {
            memory = c.Save();
        }

        int Flushes() => file?.WriteCount ?? memory!.SaveCount;
        var host = c.Open((IKeyValueStore?)file ?? memory!);
        try
        {
            var step = c.Driver?.Invoke(host) ?? (() => host.StepFrames(1));
            for (var i = 0; i < Warmup; i++)
            {
                step();
            }

            GC.Collect();
            GC.WaitForPendingFinalizers();
            var flushes0 = Flushes();
            var longest = 0L;
            var longestFlush = 0L;
            var all0 = GC.GetTotalAllocatedBytes(precise: true);
            var game0 = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < Measured; i++)
            {
                var before = Flushes();
                var t0 = Stopwatch.GetTimestamp();
                step();
                var took = Stopwatch.GetTimestamp() - t0;
                longest = Math.Max(longest, took);
                if (Flushes() != before)
                {
                    longestFlush = Math.Max(longestFlush, took);
                }
            }

            watch.Stop();
            var flushes = Flushes() - flushes0;
            var game = GC.GetAllocatedBytesForCurrentThread() - game0;
            var all = GC.GetTotalAllocatedBytes(precise: true) - all0;
            var path = Path.Combine(dir, FileKeyValueStore.DefaultFileName);
            var size = fileStore ? $"{new FileInfo(path).Length / 1024.0:0} KB" : "-";
            Console.WriteLine(FormattableString.Invariant(
                $"| {c.Name,-42} | {(fileStore ? "file" : "memory"),-6} | {watch.Elapsed.TotalMilliseconds * 1000.0 / Measured,6:0.0} µs | {Ms(longest),9:0.00} ms | {Ms(longestFlush),15:0.00} ms | {(double)game / Measured,21:0.00} B | {(double)all / Measured,21:0.00} B | {flushes,7} | {size,8} |"));
        }
        finally
        {
            host.Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }

    private static double Ms(long ticks) => Stopwatch.GetElapsedTime(0, ticks).TotalMilliseconds;
}
