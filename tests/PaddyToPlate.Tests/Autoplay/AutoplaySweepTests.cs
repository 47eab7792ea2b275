/*
 * Tests the seed sweep from two sides. The command-line tests go through Run, which hands real
 * arguments to HeadlessRunner and returns the exit code with the captured output and error text;
 * those that play use short frame limits and a temporary data folder. The report test plays
 * nothing: it gives SweepReport hand-made results, so it can cover endings such as reaching the
 * last stall. Game time is counted in frames at 60 a second, so 1800 frames print as 0:00:30.
 */
using PaddyToPlate.Autoplay;
using PaddyToPlate.Host;
using PaddyToPlate.Tests.Host;

namespace PaddyToPlate.Tests.Autoplay;

/// <summary>
/// A sweep of seeded autoplays from fresh saves: a row a seed, the counts, and an exit code that
/// says whether any seed stopped.
/// </summary>
public sealed class AutoplaySweepTests
{
    [Fact]
    public void A_small_sweep_plays_each_seed_in_its_own_folder_and_tables_how_each_ended()
    {
        using var data = new TempFolder();
        // Seed 7's folder cannot be made (a file stands there): that seed stops, the others play on.
        Directory.CreateDirectory(Path.Combine(data.Path, "sweep"));
        // WriteAllText makes no folders, so the parent has to exist before this line.
        File.WriteAllText(AutoplaySweep.SeedFolder(data.Path, 7), "in the way");

        // Three seeds counted up from 5 are 5, 6 and 7, so the blocked folder belongs to the last.
        var (code, output, err) = Run("--sweep", "3", "--seed", "5", "--frames", "1800", "--data-dir", data.Path);

        // One stopped seed decides the exit code of the whole sweep, even though the other two
        // played to their limit.
        Assert.Equal(GameOptions.ExitAutoplayStuck, code);
        var lines = output.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("seed  game time  level  stalls", lines[0], StringComparison.Ordinal);
        foreach (var seed in new[] { "5", "6" })
        {
            // Level, open stalls and the count after them depend on play and are left open. The
            // fixed 0 before the ending is the number of restarts.
            Assert.Matches($@"^{seed}\s+0:00:30\s+\d+\s+\d+/13\s+\d+\s+0\s+time limit$", lines.Single(l => l.StartsWith(seed + " ", StringComparison.Ordinal)));
            Assert.True(File.Exists(Path.Combine(AutoplaySweep.SeedFolder(data.Path, ulong.Parse(seed)), "save.dat")), err);
        }

        // A seed that never began has zeros throughout, with 0/0 for its stalls where the played
        // seeds show a total of 13.
        Assert.Matches(@"^7\s+0:00:00\s+0\s+0/0\s+0\s+0\s+stopped before it began: ", lines.Single(l => l.StartsWith("7 ", StringComparison.Ordinal)));
        Assert.Contains("sweep: 3 seeds, at most 0:00:30 of game time each", output, StringComparison.Ordinal);
        Assert.Contains(": 0 reached the last stall, 2 ran out of time, 1 stopped", output, StringComparison.Ordinal);
        Assert.Contains("stopped: seed 7 before it began: ", output, StringComparison.Ordinal);
        // No seed reached the last stall, so there is nothing to rank and the line is left out.
        Assert.DoesNotContain("fastest", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_sweep_with_every_seed_on_time_exits_0_and_a_sweep_the_same_seeds_again_starts_them_fresh()
    {
        using var data = new TempFolder();
        var first = Run("--sweep", "2", "--frames", "600", "--data-dir", data.Path);
        // Uses the same folder, where the first sweep left its saves. Had they been loaded, these
        // seeds would start 10 seconds into a game and their rows could differ.
        var again = Run("--sweep", "2", "--frames", "600", "--data-dir", data.Path);

        // Running out of time is a normal ending, not a stop, so the code is still ExitOk.
        Assert.Equal(GameOptions.ExitOk, first.Code);
        Assert.Equal(GameOptions.ExitOk, again.Code);
        // Time kept by the steps: the same seeds from fresh saves end the same way.
        Assert.Equal(Rows(first.Out), Rows(again.Out));
    }

    [Fact]
    public void The_report_names_the_fastest_and_slowest_to_the_last_stall_and_every_stop()
    {
        // One seed for each case: 1 and 2 reach the last stall in three and two hours, 3 carries a
        // stop message, and 4 has neither and uses up the four-hour limit.
        var seeds = new[]
        {
            new SweepSeed(1, true, null, 3 * 3600 * 60, 14, 13, 13, 900),
            new SweepSeed(2, true, null, 2 * 3600 * 60, 14, 13, 13, 50) { Restarts = 3 },
            new SweepSeed(3, false, "in the Store after 0:10:00: the hand points at a grey button", 600 * 60, 4, 3, 13, 120),
            new SweepSeed(4, false, null, 4 * 3600 * 60, 11, 10, 13, 7000),
        };
        var output = new StringWriter();

        // The limit is given in frames, while the time the sweep took is real time and prints
        // rounded, 12.34 as 12.3.
        SweepReport.Write(seeds, 4 * 3600 * 60, TimeSpan.FromSeconds(12.34), output);

        var text = output.ToString();
        Assert.Contains("     2    2:00:00     14   13/13         50      3  reached the last stall\n", text.ReplaceLineEndings("\n"), StringComparison.Ordinal);
        Assert.Contains("killed and started again: 3 times, in 1 seeds", text, StringComparison.Ordinal);
        Assert.Contains("sweep: 4 seeds, at most 4:00:00 of game time each (in 12.3 s): 2 reached the last stall, 1 ran out of time, 1 stopped", text, StringComparison.Ordinal);
        Assert.Contains("fastest to the last stall: seed 2 in 2:00:00; slowest: seed 1 in 3:00:00", text, StringComparison.Ordinal);
        Assert.Contains("stopped: seed 3 in the Store after 0:10:00: the hand points at a grey button", text, StringComparison.Ordinal);
        Assert.Contains("stopped in the Store after 0:10:00", text.Split('\n')[3], StringComparison.Ordinal);
    }

    /// <summary>
    /// A sweep needs a count of at least one, and it cannot be combined with recording, replaying
    /// or a report folder.
    /// </summary>
    [Theory]
    [InlineData("--sweep", "0")]
    [InlineData("--sweep", "x")]
    [InlineData("--sweep", "2", "--record", "r.txt")]
    [InlineData("--sweep", "2", "--replay", "r.txt")]
    [InlineData("--sweep", "2", "--report", "out")]
    public void A_bad_sweep_is_refused(params string[] args)
    {
        var (code, _, err) = Run(args);
        Assert.Equal(GameOptions.ExitBadInput, code);
        Assert.StartsWith("error: --sweep ", err, StringComparison.Ordinal);
    }

    /// <summary>
    /// Keeps the lines that begin with a digit, which are the seed rows. The summary line is
    /// dropped because it holds the real time taken, which differs from run to run.
    /// </summary>
    private static string[] Rows(string output) => output.Split('\n').Where(l => l.TrimStart().Length > 0 && char.IsDigit(l.TrimStart()[0])).ToArray();

    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // A null result becomes -1, so callers can compare a plain number.
        var code = HeadlessRunner.TryRun(args, output, error, out _) ?? -1;
        return (code, output.ToString(), error.ToString());
    }
}
