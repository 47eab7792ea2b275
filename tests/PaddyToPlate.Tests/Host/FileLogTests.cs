/*
 * Checks how FileLog splits its lines between game.log, the numbered older logs and the console.
 * Most tests write through a real log in a temporary folder, close it and then read the files
 * back, as closing ends the log's use of them. A StringWriter stands in for the console where its
 * lines matter. The full disk test instead hands the log FullDiskStream objects that share one
 * count of free bytes, so the moment of failure is exact.
 */
using System.Runtime.CompilerServices;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Host;

namespace PaddyToPlate.Tests.Host;

public sealed class FileLogTests
{
    [Fact]
    public void Each_run_starts_a_new_log_and_keeps_the_last_ones_numbered()
    {
        using var dir = new TempFolder();
        // Two runs more than the kept files are made, so the oldest has to be dropped. Each log is
        // disposed at the end of its turn, before the next one opens the same folder.
        for (var run = 1; run <= FileLog.KeptFiles + 2; run++)
        {
            using var log = new FileLog(dir.Path, TextWriter.Null);
            log.Info($"run {run}");
        }

        var last = FileLog.KeptFiles + 2;
        Assert.Equal($"run {last}", File.ReadAllText(dir.File("game.log")).Trim());
        for (var n = 1; n <= FileLog.KeptFiles; n++)
        {
            // Higher numbers are older: game.log.1 holds the run before the last, and the highest
            // number holds run 2. Run 1 is gone.
            Assert.Equal($"run {last - n}", File.ReadAllText(dir.File($"game.log.{n}")).Trim());
        }

        Assert.False(File.Exists(dir.File($"game.log.{FileLog.KeptFiles + 1}")));
    }

    [Fact]
    public void A_long_session_rotates_by_size_and_no_file_outgrows_the_limit()
    {
        using var dir = new TempFolder();
        const long limit = 4096;
        using (var log = new FileLog(dir.Path, TextWriter.Null, limit))
        {
            // A line is 50 characters and a newline, so at most 80 of them (4,080 bytes) fit under
            // 4,096. The 1,000 lines therefore force many rotations within one session.
            for (var i = 0; i < 1000; i++)
            {
                log.Info($"line {i:D4} " + new string('x', 40));
            }
        }

        var files = Directory.GetFiles(dir.Path, "game.log*");
        Assert.Equal(FileLog.KeptFiles + 1, files.Length);
        Assert.All(files, f => Assert.True(new FileInfo(f).Length <= limit, $"{f}: {new FileInfo(f).Length} bytes"));
        Assert.EndsWith("line 0999 " + new string('x', 40), File.ReadAllText(dir.File("game.log")).TrimEnd());

        // The newest old file holds the lines just before the current file's first one.
        var first = int.Parse(File.ReadLines(dir.File("game.log")).First().Substring(5, 4), System.Globalization.CultureInfo.InvariantCulture);
        // The four digits after "line " give the current file's first number. The older file must
        // end on the number just before it, so no line is lost or doubled when the files change
        // over.
        var before = File.ReadLines(dir.File("game.log.1")).Last();
        Assert.StartsWith($"line {first - 1:D4}", before);
    }

    [Fact]
    public void A_line_logged_after_the_log_is_closed_goes_to_the_console_and_reports_nothing_broken()
    {
        using var dir = new TempFolder();
        var console = new StringWriter();
        var log = new FileLog(dir.Path, console);
        log.Info("before");
        log.Dispose();

        // A worker finishing as the game quits.
        log.Error("after");
        log.Info("quiet after");

        // The file keeps only what came before the close. The late error reaches the console, the
        // late information goes nowhere, and no complaint about the closed file is added.
        Assert.Equal("before", File.ReadAllText(dir.File("game.log")).Trim());
        Assert.Equal("after", console.ToString().Trim());
    }

    [Fact]
    public void A_huge_line_is_cut_with_its_length_noted()
    {
        using var dir = new TempFolder();
        using (var log = new FileLog(dir.Path, TextWriter.Null))
        {
            log.Error("value " + new string('v', 10_485_760));
        }

        var text = File.ReadAllText(dir.File("game.log")).TrimEnd();
        // The length noted is that of the whole line: 6 characters for "value " and 10,485,760 for
        // the rest.
        Assert.EndsWith($"… ({10_485_766} chars)", text);
        // The 40 spare characters leave room for the note added after the cut, which takes 18
        // here.
        Assert.True(text.Length < FileLog.MaxLineChars + 40);
    }

    [Fact]
    public void The_console_shows_errors_and_shows_information_only_when_verbose_and_debug_lines_are_kept_only_then()
    {
        using var dir = new TempFolder();
        var console = new StringWriter();
        using (var log = new FileLog(dir.Path, console))
        {
            // Before Verbose is set, information goes to the file only, debug lines go nowhere and
            // errors go to both. Once it is set, all three kinds go to both, so the expected lists
            // differ by "Show ads" alone. The casts reach the Debug overload that takes a span.
            log.Info("Show ads");
            log.Debug("show rectangle False");
            ((ILog)log).Debug("TotalSecond : 3 30".AsSpan());
            log.Error("Save file is damaged");
            Assert.False(log.KeepsDebug);
            log.Verbose = true;
            Assert.True(log.KeepsDebug);
            log.Info("## UserData.StoreUnlockedId: 2");
            log.Debug("### CustomerList count : 1");
            ((ILog)log).Debug("TotalSecond : 4 30".AsSpan());
        }

        Assert.Equal(
            ["Save file is damaged", "## UserData.StoreUnlockedId: 2", "### CustomerList count : 1", "TotalSecond : 4 30"],
            console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(
            ["Show ads", "Save file is damaged", "## UserData.StoreUnlockedId: 2", "### CustomerList count : 1", "TotalSecond : 4 30"],
            File.ReadAllLines(dir.File("game.log")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(3000)] // past one rotation by size
    public void A_full_disk_sends_the_log_to_the_console_and_never_stops_the_game(int room)
    {
        using var dir = new TempFolder();
        var console = new StringWriter();
        // One box is shared by every stream the log opens, so bytes used before a rotation stay
        // used after it.
        var free = new StrongBox<long>(room);
        var files = new List<FullDiskStream>();
        var log = new FileLog(dir.Path, console, 2048, path =>
        {
            // The streams are kept in the order they were opened, so joining them later gives the
            // lines in order.
            files.Add(new FullDiskStream(free));
            return files[^1];
        });
        for (var i = 0; i < 100; i++)
        {
            log.Info($"line {i:D3} " + new string('x', 30));
        }

        log.Error("Could not write save file");
        log.Info("quiet after");
        log.Dispose();
        log.Error("after the close");

        var lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // The failure is announced once although many later lines fail as well. Information lines
        // that found no room are dropped, while errors still show, even after the close.
        Assert.Equal(
            [$"The log file can no longer be written ({FullDiskStream.Reason}); logging to the console only", "Could not write save file", "after the close"],
            lines);
        // What reached the disk before it filled is whole lines, in order.
        var kept = string.Concat(files.Select(f => System.Text.Encoding.UTF8.GetString(f.OnDisk))).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(Enumerable.Range(0, kept.Length).Select(i => $"line {i:D3} " + new string('x', 30)), kept);
        // A line takes 40 bytes with its newline. Room for 0 or 30 bytes keeps nothing, and 3,000
        // keeps 75 lines, which is more than one file of 2,048 bytes can hold.
        Assert.Equal(room / 40, kept.Length);
    }
}
