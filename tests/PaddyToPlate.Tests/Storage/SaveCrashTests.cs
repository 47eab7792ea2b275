using System.Diagnostics;
using System.Globalization;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Host;
using PaddyToPlate.Tests.Host;

namespace PaddyToPlate.Tests.Storage;

/// <summary>
/// Real processes killed while they save, restarted from what they left. Where a kill falls is
/// chosen by the child's own count (saves made, steps played), not by the clock, so a slow machine
/// kills at the same points of play as a fast one; that every step of a write is survivable is
/// proven step by step in <see cref="SaveWriteStepTests"/>.
/// </summary>
public sealed class SaveCrashTests
{
    [Fact]
    public void A_kill_at_any_moment_of_a_save_leaves_both_files_whole_and_the_last_state_or_the_one_before()
    {
        using var dir = new TempFolder();
        var random = new Random(20261224);
        var save = dir.File(FileKeyValueStore.DefaultFileName);
        for (var round = 1; round <= 6; round++)
        {
            var saves = random.Next(5, 60);
            var (first, lastPrinted) = RunAndKill(dir.Path, [SaveLoopProgram.Command, dir.Path], (n, line) => n > saves);
            var started = int.Parse(first["ready ".Length..], CultureInfo.InvariantCulture);
            var last = int.Parse(lastPrinted, CultureInfo.InvariantCulture);

            var main = Decode(save, $"round {round}: save.dat");
            var n = main["N"].Int;

            // The child prints a number after its save returns: the file holds that one, or the
            // next when the kill came between the save and the print.
            Assert.True(n == last || n == last + 1, $"round {round}: save.dat holds {n}, last flushed {last}");
            Assert.Equal(4096 + (n % 1000 * 7), main["PAD"].Text!.Length);
            // The copy is the save before, or the same one when the kill came after the copy was
            // rotated but before the new file was renamed into place.
            if (n > started + 1)
            {
                var previous = Decode(save + ".bak", $"round {round}: save.dat.bak")["N"].Int;
                Assert.True(previous == n - 1 || previous == n, $"round {round}: save.dat.bak holds {previous}, save.dat {n}");
            }

            Assert.Empty(Directory.GetFiles(dir.Path, "*.damaged-*"));
        }
    }

    [Fact]
    public void Kills_during_busy_play_leave_saves_whose_books_balance()
    {
        using var dir = new TempFolder();
        var random = new Random(20270105);
        var played = new List<BusyStoreProgram.Books>();
        for (var round = 1; round <= 6; round++)
        {
            // Past the title, the advert on the way in and the first walk, at a different step each
            // time; and only once a flush taken there is on the disk, so a slow disk (the flushes
            // coalesce while one is written) still leaves each round's play in the save.
            var killAt = random.Next(700, 2400);
            var flushedThere = false;
            RunAndKill(dir.Path, [BusyStoreProgram.Command, dir.Path, round.ToString(CultureInfo.InvariantCulture)], (_, line) =>
            {
                if (line.StartsWith(BusyStoreProgram.SavedLine, StringComparison.Ordinal))
                {
                    flushedThere |= long.Parse(line[BusyStoreProgram.SavedLine.Length..], CultureInfo.InvariantCulture) >= killAt;
                    return false;
                }

                return flushedThere && long.Parse(line, CultureInfo.InvariantCulture) >= killAt;
            });

            Decode(dir.File(FileKeyValueStore.DefaultFileName), $"round {round}: save.dat");
            Decode(dir.File(FileKeyValueStore.DefaultFileName + ".bak"), $"round {round}: save.dat.bak");
            var books = BusyStoreProgram.ReadBooks(dir.Path);
            Assert.Equal(SaveFileOrigin.File, books.Origin);
            Assert.True(books.RiceEaten == books.SoyEaten, $"round {round}: {books.RiceEaten} rice but {books.SoyEaten} soy sauce eaten: a meal without its bill");
            Assert.True(
                books.Coins + books.Piles + books.Paid + books.Thefts == BusyStoreProgram.StartCoins + books.Billed,
                $"round {round}: balance {books.Coins} + piles {books.Piles} + paid toward stall 6 {books.Paid} + stolen {books.Stolen} + dropped {books.Dropped} != start {BusyStoreProgram.StartCoins} + bills {books.Billed}");
            Assert.Equal(0, books.OnSaleStatus);
            if (played.Count > 0)
            {
                Assert.True(books.RiceEaten >= played[^1].RiceEaten, $"round {round}: play went backwards");
            }

            played.Add(books);
        }

        // The kills came during the play the books are about.
        var end = played[^1];
        Assert.True(end.RiceEaten > 0 && end.Paid > 0 && end.Collected > 0, $"too little was played: {end}");
        Assert.Empty(Directory.GetFiles(dir.Path, "*.damaged-*"));
    }

    // Two stalls short of the last, killed four times at seeded steps from 10 s to 5.5 minutes into
    // each start, and then let be: every start loads a whole save whose books are those of a flush
    // that may be on the disk, and the last one plays on to the thirteenth stall and the top level.
    [Fact]
    public void An_autoplay_killed_at_random_moments_loads_with_the_books_it_last_flushed_and_plays_on_to_the_end()
    {
        using var dir = new TempFolder();
        PreparedSaves.WriteFile(dir.Path, PreparedSaves.TwoStallsShort());
        var random = new Random(20270311);
        List<string> onDisk = [];
        var starts = new List<string>();
        string? end = null;
        const int Kills = 4;
        for (var round = 1; round <= Kills + 1; round++)
        {
            var killAt = round <= Kills ? random.Next(600, 20_000) : long.MaxValue;
            var taken = new List<(long Step, string Figures)>();
            var savedStep = -1L;
            string? start = null;
            void Read(string line)
            {
                if (line.StartsWith(AutoplayKillProgram.Start, StringComparison.Ordinal))
                {
                    start = line[AutoplayKillProgram.Start.Length..];
                }
                else if (line.StartsWith(AutoplayKillProgram.Taken, StringComparison.Ordinal))
                {
                    var rest = line[AutoplayKillProgram.Taken.Length..].Split(' ', 2);
                    taken.Add((long.Parse(rest[0], CultureInfo.InvariantCulture), rest[1]));
                }
                else if (line.StartsWith(AutoplayKillProgram.Saved, StringComparison.Ordinal))
                {
                    savedStep = long.Parse(line[AutoplayKillProgram.Saved.Length..], CultureInfo.InvariantCulture);
                }
                else if (line.StartsWith(AutoplayKillProgram.End, StringComparison.Ordinal))
                {
                    end = line[AutoplayKillProgram.End.Length..];
                }

                Assert.False(line.StartsWith(AutoplayKillProgram.Fault, StringComparison.Ordinal), $"round {round}: {line}");
            }

            RunAndKill(dir.Path, [AutoplayKillProgram.Command, dir.Path, round.ToString(CultureInfo.InvariantCulture)], (_, line) =>
            {
                Read(line);
                return end is not null || (long.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out var step) && step >= killAt);
            }, Read);

            // The game loaded what the last kill left: the books as at one of the flushes that may
            // be on the disk (the last one known written, or one taken after it).
            Assert.NotNull(start);
            Assert.True(round == 1 || onDisk.Contains(start!), $"round {round} started with {start}; the flushes that may be on the disk held {string.Join(" | ", onDisk)}");
            starts.Add(start!);
            Decode(dir.File(FileKeyValueStore.DefaultFileName), $"round {round}: save.dat");
            var since = taken.FindIndex(t => t.Step == savedStep);
            onDisk = since >= 0 ? [.. taken.Skip(since).Select(t => t.Figures)] : [.. onDisk, .. taken.Select(t => t.Figures)];
            Assert.True(round > Kills || end is null, $"round {round} reached the end before its kill: {end}");
        }

        // The autoplay went on from each start (what it held changed from round to round) to the end.
        Assert.True(starts.Distinct().Count() >= Kills, string.Join(" | ", starts));
        Assert.NotNull(end);
        Assert.StartsWith("level 14 stalls 13 ", end, StringComparison.Ordinal);
        var saved = Decode(dir.File(FileKeyValueStore.DefaultFileName), "the end's save.dat");
        Assert.Equal(14, saved["KEY_GameLevel"].Int);
        Assert.Empty(Directory.GetFiles(dir.Path, "*.damaged-*"));
    }

    // Starts the test assembly as a child, reads its lines until kill(count, line) says so, kills it;
    // returns its first line and the last it printed before it died (the pipe holds lines the test
    // has not read yet when the kill comes, handed to unread when given).
    private static (string First, string Last) RunAndKill(string dataDir, string[] args, Func<int, string, bool> kill, Action<string>? unread = null)
    {
        var child = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        child.ArgumentList.Add("exec");
        child.ArgumentList.Add(typeof(SaveLoopProgram).Assembly.Location);
        foreach (var a in args)
        {
            child.ArgumentList.Add(a);
        }

        using var process = Process.Start(child)!;
        string first;
        var last = string.Empty;
        try
        {
            first = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"the child in {dataDir} printed nothing");
            last = first;
            var count = 1;
            while (!kill(count, last))
            {
                last = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"the child in {dataDir} ended after {count} lines");
                count++;
            }
        }
        finally
        {
            // A child that ended by itself (its play done) has nothing left to kill.
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }

            process.WaitForExit();
        }

        // A line cut by the kill has no end of line and is not one the child finished printing.
        var rest = process.StandardOutput.ReadToEnd();
        var whole = rest.LastIndexOf('\n');
        if (whole > 0)
        {
            var lines = rest[..whole].Split('\n');
            last = lines[^1];
            foreach (var line in lines)
            {
                unread?.Invoke(line);
            }
        }

        return (first, last);
    }

    private static Dictionary<string, StoreValue> Decode(string path, string what)
    {
        Assert.True(File.Exists(path), what + " is missing");
        Assert.True(SaveFileFormat.TryDecode(File.ReadAllBytes(path), out var entries, out var reason), $"{what} is not whole: {reason}");
        return entries;
    }
}
