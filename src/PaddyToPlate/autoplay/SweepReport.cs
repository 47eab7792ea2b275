/*
 * Turns finished sweep results into plain text on the writer it is given, changing none of them.
 * Rows come out in the order the seeds were passed, and the totals are worked out from the same
 * list afterwards. Numbers are formatted culture-independently, so reports compare across
 * machines.
 */
using System.Globalization;

namespace PaddyToPlate.Autoplay;

/// <summary>
/// A sweep's table, a row a seed (the result last, so a long reason keeps the columns straight),
/// then the counts, the fastest and the slowest to the last stall, and every seed that stopped.
/// </summary>
public static class SweepReport
{
    public static void Write(IReadOnlyList<SweepSeed> seeds, int frames, TimeSpan took, TextWriter output)
    {
        output.WriteLine(Row("seed", "game time", "level", "stalls", "coins", "kills", "result"));
        foreach (var s in seeds)
        {
            output.WriteLine(Row(Invariant(s.Seed), AutoplayRun.Clock(s.Frames), Invariant(s.Level), $"{Invariant(s.Stalls)}/{Invariant(s.StallCount)}", Invariant(s.Coins), Invariant(s.Restarts), s.Result));
        }

        var reached = seeds.Where(s => s.ReachedLastStall).OrderBy(s => s.Frames).ToList();
        var stopped = seeds.Where(s => s.Stopped).ToList();
        // The middle count is a remainder, so it relies on no seed being both reached and stopped:
        // 10 seeds with 6 reached and 1 stopped leave 3.
        output.WriteLine(FormattableString.Invariant(
            $"sweep: {seeds.Count} seeds, at most {AutoplayRun.Clock(frames)} of game time each (in {took.TotalSeconds:0.#} s): {reached.Count} reached the last stall, {seeds.Count - reached.Count - stopped.Count} ran out of time, {stopped.Count} stopped"));
        output.WriteLine(FormattableString.Invariant(
            $"killed and started again: {seeds.Sum(s => s.Restarts)} times, in {seeds.Count(s => s.Restarts > 0)} seeds"));
        // With none reached, indexing the list would throw; with one, it is both fastest and
        // slowest.
        if (reached.Count > 0)
        {
            output.WriteLine($"fastest to the last stall: seed {Invariant(reached[0].Seed)} in {AutoplayRun.Clock(reached[0].Frames)}; slowest: seed {Invariant(reached[^1].Seed)} in {AutoplayRun.Clock(reached[^1].Frames)}");
        }

        foreach (var s in stopped)
        {
            output.WriteLine($"stopped: seed {Invariant(s.Seed)} {s.Fault}");
        }
    }

    /// <summary>
    /// Widths pad on the left but never cut, so an overlong value pushes its row out of line.
    /// </summary>
    private static string Row(string seed, string time, string level, string stalls, string coins, string kills, string result) =>
        $"{seed,6}  {time,9}  {level,5}  {stalls,6}  {coins,9}  {kills,5}  {result}";

    private static string Invariant<T>(T value)
        where T : IFormattable => value.ToString(null, CultureInfo.InvariantCulture);
}
