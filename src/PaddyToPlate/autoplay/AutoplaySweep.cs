using System.Diagnostics;
using PaddyToPlate.Core;
using PaddyToPlate.Host;

namespace PaddyToPlate.Autoplay;

/// <summary>
/// Many seeded autoplays from fresh saves, side by side: each seed plays its own world on a
/// worker thread, in a folder of its own, until the last stall, a stop, or the steps run out.
/// A world's state is its own (its ambient binding and the save facade are per thread), so the
/// worlds share nothing but the disk.
/// </summary>
public static class AutoplaySweep
{
    /// <summary>The folder under the data folder that holds a seed's save and log.</summary>
    public static string SeedFolder(string dataDir, ulong seed) =>
        Path.Combine(dataDir, "sweep", "seed-" + seed.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Plays every seed and prints the table; exits nonzero when any seed stopped on a fault.</summary>
    public static int Run(GameOptions options, string dataDir, TextWriter stdout, TextWriter stderr)
    {
        var count = options.Sweep ?? 0;
        var first = options.Seed ?? 1;
        var frames = options.Frames ?? AutoplayRun.DefaultFrames;
        var console = TextWriter.Synchronized(stderr);
        var results = new SweepSeed[count];
        var finished = 0;
        var watch = Stopwatch.StartNew();
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            var seed = first + (ulong)i;
            results[i] = PlaySeed(options, dataDir, seed, frames, console);
            console.WriteLine($"sweep: seed {seed} {results[i].Result} after {AutoplayRun.Clock(results[i].Frames)} ({Interlocked.Increment(ref finished)}/{count})");
        });
        watch.Stop();
        SweepReport.Write(results, frames, watch.Elapsed, stdout);
        return results.Any(r => r.Stopped) ? GameOptions.ExitAutoplayStuck : GameOptions.ExitOk;
    }

    // A seed plays from an empty folder: a sweep measures the game from a fresh start.
    private static SweepSeed PlaySeed(GameOptions options, string dataDir, ulong seed, int frames, TextWriter console)
    {
        var folder = SeedFolder(dataDir, seed);
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }

            Directory.CreateDirectory(folder);
            using var log = new FileLog(folder, console) { Verbose = options.Verbose };
            var seedOptions = options.ForSeed(seed);
            var first = HeadlessRunner.CreateHost(seedOptions, folder, log, console, null, out _)
                ?? throw new InvalidOperationException("the world could not be made");
            var run = new AutoplayRun(first, seed, HeadlessRunner.StartAgain(seedOptions, folder, log, console));
            string? fault = null;
            try
            {
                run.Play(frames);
                fault = run.Stopped is { } stuck ? $"{stuck.Where} after {AutoplayRun.Clock(run.Frames)}: {stuck.Why}" : null;
            }
            catch (Exception e)
            {
                // A fault of the game itself: this seed stops, the others go on.
                fault = $"on a fault after {AutoplayRun.Clock(run.Frames)}: {e.GetType().Name}: {e.Message} {e.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}";
            }

            using var host = run.Host;
            host.Quit();
            if (fault is null && host.Store.LastSaveFailure is { } failed)
            {
                fault = $"saving to {failed.Path}: {failed.Reason}";
            }

            var (level, coins) = host.With(() => (UserData.GameLevel, UserData.Coins));
            var open = run.Stalls();
            return new SweepSeed(seed, fault is null && run.StoreComplete, fault, run.Frames, level, open, run.StallCount, coins) { Restarts = run.Restarts };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return new SweepSeed(seed, false, $"before it began: {e.Message}", 0, 0, 0, 0, 0);
        }
    }
}
