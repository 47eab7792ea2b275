using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace PaddyToPlate.Bench;

/// <summary>
/// Process start → first presented frame of the game (the built desktop program, with
/// PADDYTOPLATE_EXIT_AFTER_FIRST_FRAME=1) against a bare MonoGame window with the same settings
/// (this program's "bare-window" mode; built like the game, so a Release bench compares two
/// ahead-of-time compiled programs), and against that window drawing one triangle (what a first 3D
/// draw costs before any game code), all as child processes taken in turns; medians of several
/// runs. The time is the parent's, from starting the child to reading its "first frame presented"
/// line; the peak working set is the child's own at that frame. The game runs on empty data folders
/// (nothing cached yet) and then on a folder that a longer run filled.
/// </summary>
internal static partial class StartupBench
{
    private const int Runs = 15;

    public static void Run()
    {
        var gameDll = Path.Combine(AppContext.BaseDirectory, "PaddyToPlate.Desktop.dll");
        var benchDll = Path.Combine(AppContext.BaseDirectory, "PaddyToPlate.Bench.dll");
        var data = Directory.CreateTempSubdirectory("paddy-start-");
        try
        {
            var cold = new List<(double Ms, double Mb)>();
            for (var i = 0; i < 3; i++)
            {
                var fresh = Directory.CreateTempSubdirectory("paddy-cold-");
                try
                {
                    cold.Add(Time(gameDll, "--data-dir", fresh.FullName));
                }
                finally
                {
                    fresh.Delete(true);
                }
            }

            // One run long enough for the sounds to be made and kept fills the cache the timed runs read
            // (a start that closes at its first frame leaves before the cache is written).
            Fill(gameDll, data.FullName);
            var game = new List<(double Ms, double Mb)>();
            var bare = new List<(double Ms, double Mb)>();
            var triangle = new List<(double Ms, double Mb)>();
            for (var i = 0; i < Runs; i++)
            {
                bare.Add(Time(benchDll, "bare-window"));
                triangle.Add(Time(benchDll, "bare-window-triangle"));
                game.Add(Time(gameDll, "--data-dir", data.FullName));
            }

            var g = Median(game);
            var b = Median(bare);
            var t = Median(triangle);
            var c = Median(cold);
            Console.WriteLine($"| start-up (median of {Runs}, child processes)              | process start → first presented frame | peak working set |");
            Console.WriteLine("|----------------------------------------------------------|---------------------------------------|------------------|");
            Row("bare MonoGame 3.8.6 window, same settings", b);
            Row("the same window drawing one BasicEffect triangle", t);
            Row("the game, title (cache in the data folder)", g);
            Row("the game, title, empty data folder (median of 3)", c);
            Console.WriteLine(FormattableString.Invariant($"| ratio, game / bare window (goal <= 1.5)                  | {g.Ms / b.Ms,37:0.00} | {g.Mb / b.Mb,16:0.00} |"));
            Console.WriteLine(FormattableString.Invariant($"| ratio, empty data folder / bare window                   | {c.Ms / b.Ms,37:0.00} | {c.Mb / b.Mb,16:0.00} |"));
            Console.WriteLine(FormattableString.Invariant($"| ratio, game / window drawing one triangle                | {g.Ms / t.Ms,37:0.00} | {g.Mb / t.Mb,16:0.00} |"));
        }
        finally
        {
            data.Delete(true);
        }
    }

    private static void Row(string what, (double Ms, double Mb) v) =>
        Console.WriteLine(FormattableString.Invariant($"| {what,-56} | {v.Ms,34:0} ms | {v.Mb,13:0.0} MB |"));

    private static (double Ms, double Mb) Median(List<(double Ms, double Mb)> runs)
    {
        var ms = runs.Select(r => r.Ms).Order().ToArray();
        var mb = runs.Select(r => r.Mb).Order().ToArray();
        return (ms[ms.Length / 2], mb[mb.Length / 2]);
    }

    private static void Fill(string gameDll, string dataDir)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { gameDll, "--data-dir", dataDir, "--frames", "300" })
        {
            info.ArgumentList.Add(a);
        }

        info.Environment["ALSOFT_DRIVERS"] = "null";
        using var child = Process.Start(info) ?? throw new InvalidOperationException("The game did not start.");
        child.StandardOutput.ReadToEnd();
        child.StandardError.ReadToEnd();
        child.WaitForExit();
        if (!File.Exists(Path.Combine(dataDir, "cache", "sounds.bin")))
        {
            throw new InvalidOperationException($"The game left no sound cache in {dataDir} (exit code {child.ExitCode}).");
        }
    }

    private static (double Ms, double Mb) Time(string dll, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        info.Environment["PADDYTOPLATE_EXIT_AFTER_FIRST_FRAME"] = "1";
        info.Environment["ALSOFT_DRIVERS"] = "null";
        var t0 = Stopwatch.GetTimestamp();
        using var child = Process.Start(info) ?? throw new InvalidOperationException("The child process did not start.");
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        double? seen = null;
        double mb = 0;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            var m = FirstFrame().Match(line);
            if (m.Success && seen is null)
            {
                seen = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                mb = double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            }
        }

        child.WaitForExit();
        return seen is { } ms ? (ms, mb) : throw new InvalidOperationException($"{Path.GetFileName(dll)} never presented a frame (exit code {child.ExitCode}).");
    }

    [GeneratedRegex(@"first frame presented: [0-9.]+ ms, peak working set ([0-9.]+) MB")]
    private static partial Regex FirstFrame();
}
