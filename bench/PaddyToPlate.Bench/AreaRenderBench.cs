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
    private const int Rounds = 3;
    private const int FramesPerRound = 80;

    public static void Run(OffscreenGraphics gfx, IReadOnlyList<AreaScene> scenes)
    {
        var loadBefore = Load();
        var runs = scenes.Select(s => new AreaRun(gfx, s)).ToList();
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var run in runs)
            {
                run.Measure(FramesPerRound);
            }
        }

        Console.WriteLine(FormattableString.Invariant($"Areas rendered 540x960, {Rounds} rounds of {FramesPerRound} frames each, load {loadBefore} before and {Load()} after (15 cores):"));
        Console.WriteLine();
        Console.WriteLine("| area: late game, 540x960                               | draw calls | game, median | bare loop, median | ratio | game p90 | bare p90 | alloc/frame | pixels apart |");
        Console.WriteLine("|--------------------------------------------------------|------------|--------------|-------------------|-------|----------|----------|-------------|--------------|");
        foreach (var run in runs)
        {
            var game = run.Median(game: true);
            var bare = run.Median(game: false);
            Console.WriteLine(FormattableString.Invariant(
                $"| {run.Scene.Area + ": " + run.Scene.What,-54} | {run.DrawCalls,10} | {game,9:0.00} ms | {bare,14:0.00} ms | {game / bare,5:0.00} | {run.P90(true),5:0.00} ms | {run.P90(false),5:0.00} ms | {run.AllocatedPerFrame,9:0} B | {run.PixelsApart,12} |"));
        }

        foreach (var run in runs)
        {
            run.SavePng();
            run.Dispose();
        }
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
