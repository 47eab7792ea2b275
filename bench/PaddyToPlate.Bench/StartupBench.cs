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
/// runs. Each start is read three ways: by the child's own mark (its first presented frame, timed
/// from its process's start), by the parent (from starting the child to reading that line) and as
/// a whole process (from starting it to its exit). The peak working set is the child's own at its
/// first frame. The game runs on a folder that a longer run filled and, in the same turns, on
/// empty data folders (nothing cached yet).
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
            // One run long enough for the sounds to be made and kept fills the cache the timed runs read
            // (a start that closes at its first frame leaves before the cache is written).
            Fill(gameDll, data.FullName);
            var game = new List<Start>();
            var cold = new List<Start>();
            var bare = new List<Start>();
            var triangle = new List<Start>();
            var marks = new Dictionary<string, List<double>>();
            var bareMarks = new Dictionary<string, List<double>>();
            var log = Path.Combine(data.FullName, "game.log");
            for (var i = 0; i < Runs; i++)
            {
                bare.Add(Time(benchDll, bareMarks, "bare-window"));
                triangle.Add(Time(benchDll, null, "bare-window-triangle"));
                game.Add(Time(gameDll, null, "--data-dir", data.FullName));
                ReadMarks(log, marks);
                var fresh = Directory.CreateTempSubdirectory("paddy-cold-");
                try
                {
                    cold.Add(Time(gameDll, null, "--data-dir", fresh.FullName));
                }
                finally
                {
                    fresh.Delete(true);
                }
            }

            var g = Median(game);
            var b = Median(bare);
            var t = Median(triangle);
            var c = Median(cold);
            Console.WriteLine($"| start-up (median of {Runs}, child processes in turns)     | first frame, its own mark | first frame, seen by the parent | whole process, start to exit | peak working set | collections 0/1/2 | allocated |");
            Console.WriteLine("|----------------------------------------------------------|---------------------------|---------------------------------|------------------------------|------------------|-------------------|-----------|");
            Row("bare MonoGame 3.8.6 window, same settings", b);
            Row("the same window drawing one BasicEffect triangle", t);
            Row("the game, title (cache in the data folder)", g);
            Row("the game, title, empty data folder", c);
            Ratio("ratio, game / bare window (goal <= 1.3; memory <= 1.5)", g, b);
            Ratio("ratio, empty data folder / bare window (goal <= 1.5)", c, b);
            Ratio("ratio, game / window drawing one triangle", g, t);
            PrintMarks("The bare window's start-up marks", bareMarks);
            PrintMarks("The game's start-up marks (cache in the data folder)", marks);
        }
        finally
        {
            data.Delete(true);
        }
    }

    private static void PrintMarks(string whose, Dictionary<string, List<double>> marks)
    {
        Console.WriteLine();
        Console.WriteLine($"{whose}, medians of {Runs}, ms since its process started:");
        Console.WriteLine();
        foreach (var (what, at) in marks.Where(m => m.Value.Count > Runs / 2).OrderBy(m => MedianOf(m.Value)))
        {
            Console.WriteLine(FormattableString.Invariant($"    {MedianOf(at),6:0.0}  {what}"));
        }
    }

    // Collections and allocated bytes are the managed heap's before the first frame.
    private readonly record struct Start(double Mark, double Seen, double Exit, double Mb, double Gen0, double Gen1, double Gen2, double AllocatedMb);

    private static void Row(string what, Start v) =>
        Console.WriteLine(FormattableString.Invariant($"| {what,-56} | {v.Mark,22:0} ms | {v.Seen,28:0} ms | {v.Exit,25:0} ms | {v.Mb,13:0.0} MB | {$"{v.Gen0:0}/{v.Gen1:0}/{v.Gen2:0}",17} | {v.AllocatedMb,6:0.0} MB |"));

    private static void Ratio(string what, Start a, Start b) =>
        Console.WriteLine(FormattableString.Invariant($"| {what,-56} | {a.Mark / b.Mark,25:0.00} | {a.Seen / b.Seen,31:0.00} | {a.Exit / b.Exit,28:0.00} | {a.Mb / b.Mb,16:0.00} |                   |           |"));

    private static Start Median(List<Start> runs) =>
        new(MedianOf(runs.Select(r => r.Mark)), MedianOf(runs.Select(r => r.Seen)), MedianOf(runs.Select(r => r.Exit)), MedianOf(runs.Select(r => r.Mb)),
            MedianOf(runs.Select(r => r.Gen0)), MedianOf(runs.Select(r => r.Gen1)), MedianOf(runs.Select(r => r.Gen2)), MedianOf(runs.Select(r => r.AllocatedMb)));

    private static double MedianOf(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    // The "Start-up: … at N ms" lines of the last run's log (each start begins a new one).
    private static void ReadMarks(string log, Dictionary<string, List<double>> marks)
    {
        foreach (var line in File.ReadLines(log))
        {
            AddMark(line, marks);
        }
    }

    private static void AddMark(string line, Dictionary<string, List<double>> marks)
    {
        if (StartupMark().Match(line) is { Success: true } m)
        {
            // Counts vary with what was cached: "47 models made ahead" is one mark whatever the count.
            var what = Regex.Replace(m.Groups[1].Value, "[0-9]+", "N");
            (marks.TryGetValue(what, out var list) ? list : marks[what] = []).Add(double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
        }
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

    // The child's standard output is read to its end; marks it prints there are kept in marks.
    private static Start Time(string dll, Dictionary<string, List<double>>? marks, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        info.Environment["PADDYTOPLATE_EXIT_AFTER_FIRST_FRAME"] = "1";
        info.Environment["ALSOFT_DRIVERS"] = "null";
        // The bench's own runtime settings count calls for the tier-up from the start (its headless
        // runs want that); every child starts with the runtime's default, the game's own setting.
        info.Environment["DOTNET_TC_CallCountingDelayMs"] = "100";
        var t0 = Stopwatch.GetTimestamp();
        using var child = Process.Start(info) ?? throw new InvalidOperationException("The child process did not start.");
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        double? seen = null;
        double mark = 0;
        double mb = 0;
        var heap = new double[4];
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (marks is not null)
            {
                AddMark(line, marks);
            }

            var m = FirstFrame().Match(line);
            if (m.Success && seen is null)
            {
                seen = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                mark = double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
                mb = double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
                for (var g = 0; g < heap.Length; g++)
                {
                    heap[g] = double.Parse(m.Groups[3 + g].Value, CultureInfo.InvariantCulture);
                }
            }
        }

        child.WaitForExit();
        var exit = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        return seen is { } ms ? new Start(mark, ms, exit, mb, heap[0], heap[1], heap[2], heap[3]) : throw new InvalidOperationException($"{Path.GetFileName(dll)} never presented a frame (exit code {child.ExitCode}).");
    }

    [GeneratedRegex(@"first frame presented: ([0-9.]+) ms, peak working set ([0-9.]+) MB, collections ([0-9]+)/([0-9]+)/([0-9]+), allocated ([0-9.]+) MB")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"Start-up: (.+?) at ([0-9.]+) ms")]
    private static partial Regex StartupMark();
}
