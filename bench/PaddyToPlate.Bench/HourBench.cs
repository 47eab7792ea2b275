using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using PaddyToPlate.Autoplay;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Host;

namespace PaddyToPlate.Bench;

/// <summary>
/// A game hour (216,000 steps) of the busiest late worlds as a player's machine runs them: the
/// prepared save in a scratch data folder opened by the real file store, the real autosave, the
/// game's log and analytics in that folder, and a player giving input: the autoplay, recorded once
/// (past the last stall it keeps collecting piles, chasing thieves, opening gift boxes for a guard
/// or a speed-up, farming and cooking) and then replayed, so every run plays the same hour. The
/// hour is replayed in this process on a memory store (the yardstick) and on the file store, and
/// by the game itself as a child process (`--headless --replay` on its own data folder, with its
/// end-of-run memory line). Figures are from the end of the first game minute to the last step.
/// </summary>
internal static partial class HourBench
{
    private const int Steps = 60 * 60 * 60;

    private sealed record Case(string Name, Func<MemoryKeyValueStore> Save);

    private sealed record Row(string Run, RunMemoryFigures Memory, double MicrosPerStep, string Flushes, string State);

    public static void RunAll(bool profile)
    {
        var cases = new[]
        {
            new Case(LateGameBench.Name, PreparedSaves.WholeFarmAndStore),
            new Case(WholeWorldBench.Name, PreparedSaves.WholeWorld),
        };
        Console.WriteLine("| a game hour, the autoplay's input replayed | run                  | per step  | alloc/step, game thread | alloc/step, all threads | gen0 | gen1 | gen2 | working set (peak)  | flushes | state            |");
        Console.WriteLine("|--------------------------------------------|----------------------|-----------|-------------------------|-------------------------|------|------|------|---------------------|---------|------------------|");
        foreach (var c in cases)
        {
            var root = Path.Combine(Path.GetTempPath(), "ptp-hour-" + Guid.NewGuid().ToString("N"));
            try
            {
                var recording = Record(c, root);
                foreach (var row in new[] { InProcess(c, root, recording, fileStore: false, profile), InProcess(c, root, recording, fileStore: true, profile: false), Child(c, root, recording) })
                {
                    var m = row.Memory;
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"| {c.Name,-42} | {row.Run,-20} | {row.MicrosPerStep,6:0.0} µs | {m.GameThreadPerStep,21:0.00} B | {m.AllThreadsPerStep,21:0.00} B | {m.Gen0,4} | {m.Gen1,4} | {m.Gen2,4} | {m.WorkingSet >> 20,6} MB ({m.PeakWorkingSet >> 20,4} MB) | {row.Flushes,7} | {row.State,-16} |"));
                }
            }
            finally
            {
                Directory.Delete(root, recursive: true);
            }
        }
    }

    // A scratch data folder holding the case's save as a start finds it.
    private static string DataFolder(Case c, string root, string name)
    {
        var dir = Path.Combine(root, name);
        Directory.CreateDirectory(dir);
        PreparedSaves.WriteFile(dir, c.Save());
        return dir;
    }

    private static GameOptions Options(params string[] args) =>
        GameOptions.Parse(args, out var error) ?? throw new InvalidOperationException(error);

    // The autoplay plays the hour once, on the file store, with its input recorded.
    private static string Record(Case c, string root)
    {
        var dir = DataFolder(c, root, "record");
        var recording = Path.Combine(root, "hour.rec");
        using var log = new FileLog(dir, TextWriter.Null);
        using (var host = HeadlessRunner.CreateHost(Options("--headless", "--seed", "1", "--lang", "en", "--data-dir", dir, "--record", recording), dir, log, TextWriter.Null, null, out _)
            ?? throw new InvalidOperationException("the recording's host was not made"))
        {
            var player = new AutoPlayer(host.World, 1, host.CurrentInput);
            for (var i = 0; i < Steps; i++)
            {
                host.Step(player.Next());
            }

            host.Quit();
        }

        return recording;
    }

    private static Row InProcess(Case c, string root, string recording, bool fileStore, bool profile)
    {
        var dir = DataFolder(c, root, fileStore ? "file" : "memory");
        using var log = new FileLog(dir, TextWriter.Null);
        var memoryStore = fileStore ? null : c.Save();
        using var host = HeadlessRunner.CreateHost(Options("--headless", "--data-dir", dir, "--replay", recording), dir, log, TextWriter.Null, null, out var replay, store: memoryStore)
            ?? throw new InvalidOperationException("the replay's host was not made");
        var memory = new RunMemory(host.World);
        var probe = new AllocationProbe();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < replay!.Length; i++)
        {
            if (profile && i == RunMemory.SettleSteps)
            {
                host.World.Probe = probe;
            }

            host.Step(replay.FrameAt(i));
        }

        watch.Stop();
        var figures = memory.Finish() ?? throw new InvalidOperationException("the replay ended in its first minute");
        host.World.Probe = null;
        foreach (var (part, bytes) in probe.Report().Take(20))
        {
            // Which parts of the step allocated after the first minute (the in-memory run's profile).
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"|   allocates: {part,-29} | {(double)bytes / figures.Steps,6:0.00} B a step ({bytes} B in all) |"));
        }

        var flushes = host.Store is FileKeyValueStore file ? file.WriteCount : memoryStore!.SaveCount;
        host.Quit();
        return new Row(fileStore ? "file, this process" : "memory, this process", figures, watch.Elapsed.TotalMilliseconds * 1000 / replay.Length,
            flushes.ToString(CultureInfo.InvariantCulture), HeadlessRunner.Digest(host.Store));
    }

    // The game itself, as a player's machine starts it, on a data folder of its own.
    private static Row Child(Case c, string root, string recording)
    {
        var dir = DataFolder(c, root, "child");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "PaddyToPlate.Desktop.dll"), "--headless", "--replay", recording, "--data-dir", dir })
        {
            info.ArgumentList.Add(a);
        }

        info.Environment[RunServices.MemoryReportVariable] = "1";
        info.Environment["ALSOFT_DRIVERS"] = "null";
        using var child = Process.Start(info) ?? throw new InvalidOperationException("The game did not start.");
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        RunMemoryFigures? figures = null;
        Match? ran = null;
        foreach (var line in output.Split('\n'))
        {
            figures ??= RunMemoryFigures.TryParse(line.TrimEnd('\r'));
            var m = Ran().Match(line);
            ran = m.Success ? m : ran;
        }

        if (figures is null || ran is null)
        {
            throw new InvalidOperationException($"the game's run printed no memory line (exit code {child.ExitCode}): {output} {errors.Result}");
        }

        var ms = double.Parse(ran.Groups[2].Value, CultureInfo.InvariantCulture);
        var steps = double.Parse(ran.Groups[1].Value, CultureInfo.InvariantCulture);
        return new Row("file, the game", figures, ms * 1000 / steps, "-", ran.Groups[3].Value);
    }

    [GeneratedRegex(@"^ran (\d+) steps .* in (\d+) ms; .*state ([0-9A-F]+)")]
    private static partial Regex Ran();
}
