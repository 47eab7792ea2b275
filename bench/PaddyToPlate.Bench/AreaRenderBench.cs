using System.Globalization;
using PaddyToPlate.Desktop.App;

namespace PaddyToPlate.Bench;

/// <summary>
/// Each area's busiest late-game frame at 540 × 960 through the game's renderer, against the bare
/// MonoGame loop making the very calls that frame made (<see cref="Replay.RecordedFrameLoop"/>):
/// the two drawn in turns, frame about frame, and the areas in turns over a few rounds, so the
/// machine's drift falls on both alike. Goal: every area within 1.05× the bare loop, 0 B a frame.
/// </summary>
internal static class AreaRenderBench
{
    private const int Rounds = 5;
    private const int FramesPerRound = 60;

    public static void Run(OffscreenGraphics gfx, IReadOnlyList<AreaScene> scenes)
    {
        var loadBefore = Load();
        var runs = scenes.Select(s => new AreaRun(gfx, s)).ToList();
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var run in runs)
            {
                run.MeasureStill(FramesPerRound);
            }
        }

        for (var round = 0; round < Rounds; round++)
        {
            foreach (var run in runs)
            {
                run.MeasurePlaying(FramesPerRound);
            }
        }

        Console.WriteLine(FormattableString.Invariant($"Areas rendered 540x960, {Rounds} rounds of {FramesPerRound} frames each held still, then as many in play; load {loadBefore} before and {Load()} after (15 cores):"));
        Console.WriteLine();
        Console.WriteLine("| area: late game, 540x960                               | frame    | draw calls | game, median | bare loop, median | ratio | game p90 | bare p90 | alloc/frame |");
        Console.WriteLine("|--------------------------------------------------------|----------|------------|--------------|-------------------|-------|----------|----------|-------------|");
        foreach (var run in runs)
        {
            Row(run, "still", run.Still, run.DrawCalls.ToString(CultureInfo.InvariantCulture));
            Row(run, "in play", run.Playing, string.Empty);
        }

        Console.WriteLine();
        Console.WriteLine("Pixels where the bare loop's still frame differs from the game's: " + string.Join(", ", runs.Select(r => $"{r.Scene.Area} {r.PixelsApart}")) + ".");
        foreach (var run in runs)
        {
            run.SavePng();
            run.Dispose();
        }
    }

    private static void Row(AreaRun run, string frame, AreaTimes t, string drawCalls)
    {
        var game = t.Median(ofGame: true);
        var bare = t.Median(ofGame: false);
        Console.WriteLine(FormattableString.Invariant(
            $"| {run.Scene.Area + ": " + run.Scene.What,-54} | {frame,-8} | {drawCalls,10} | {game,9:0.00} ms | {bare,14:0.00} ms | {game / bare,5:0.00} | {t.P90(true),5:0.00} ms | {t.P90(false),5:0.00} ms | {t.AllocatedPerFrame,9:0} B |"));
    }

    private static string Load()
    {
        try
        {
            return File.ReadAllText("/proc/loadavg").Split(' ')[0];
        }
        catch (IOException)
        {
            return "?";
        }
    }
}
