/*
 * Checks how a start-up is timed: the process's age is worked out from an uptime text and a stat
 * text, that age is turned into a start timestamp, and each mark is logged against that timestamp.
 * Texts, file readers and the clock are passed in, so those cases give the same numbers on any
 * machine. Only the last test reads the system's real files, and it expects no age off Linux.
 */
using System.Diagnostics;
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>The start-up marks' clock: the process's age read from the system's own texts.</summary>
public sealed class StartupMarksTests
{
    // Field 22 of /proc/self/stat is the start, in clock ticks (1/100 s) since boot.
    private static string Stat(string name, long startTicks) =>
        $"4242 ({name}) S 1 4242 4242 0 -1 4194560 900 0 0 0 5 2 0 0 20 0 9 0 {startTicks} 4000000 3000 18446744073709551615 1 1 0 0 0 0 0 0 0 0 0 0 17 3 0 0 0 0 0";

    /// <summary>
    /// In the first row 1234500 ticks are 12345.00 s, and 12345.67 less that leaves 0.67. The null
    /// rows are an uptime that is no number, an uptime without its second field, a stat that ends
    /// before field 22, a start at 200 s when only 100 s have passed, and an age of 7299 s.
    /// </summary>
    public static TheoryData<string, string, double?> Texts => new()
    {
        { "12345.67 98765.43\n", Stat("dotnet", 1234500), 0.67 },
        // A command name may hold spaces and parentheses; only the last ")" ends it.
        { "100.25 3.00\n", Stat("a) b (c", 10000), 0.25 },
        { "not-a-number 1.0\n", Stat("dotnet", 100), null },
        { "100.00\n", Stat("dotnet", 100), null },
        { "100.00 1.0\n", "4242 (dotnet) S 1 2 3", null },
        { "100.00 1.0\n", Stat("dotnet", 20000), null },
        { "7300.00 1.0\n", Stat("dotnet", 100), null },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_age_comes_from_the_uptime_less_the_start_or_not_at_all(string uptime, string stat, double? age)
    {
        var read = StartupMarks.ProcessAge(uptime, stat);

        if (age is null)
        {
            Assert.Null(read);
        }
        else
        {
            Assert.NotNull(read);
            Assert.Equal(age.Value, read.Value, 3);
        }
    }

    [Fact]
    public void The_age_is_read_from_the_uptime_and_the_processes_stat_and_none_when_either_cannot_be_read()
    {
        var files = new Dictionary<string, string>
        {
            [StartupMarks.UptimePath] = "12345.67 98765.43\n",
            [StartupMarks.StatPath] = Stat("dotnet", 1234500),
        };
        Assert.Equal(0.67, StartupMarks.ProcessAgeFromProc(true, path => files[path])!.Value, 3);

        // Here the uptime can be read and only the stat fails, so one good file is not enough for
        // an age.
        Assert.Null(StartupMarks.ProcessAgeFromProc(true, path => path == StartupMarks.StatPath ? throw new IOException("gone") : files[path]));
        Assert.Null(StartupMarks.ProcessAgeFromProc(true, _ => throw new UnauthorizedAccessException()));
        Assert.Null(StartupMarks.ProcessAgeFromProc(false, _ => throw new InvalidOperationException("off Linux nothing is read")));
    }

    public static TheoryData<double?, double?, long> Starts => new()
    {
        // now is 1,000 s of stopwatch time; the expected start in seconds of it.
        { 0.25, 9.0, 999_750 },    // the age from /proc wins
        { null, 0.5, 999_500 },    // else the age the system reports
        { null, null, 1_000_000 }, // else the marks start now
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_start_is_now_less_the_age_from_proc_else_the_reported_age_else_now(double? fromProc, double? reported, long startMs)
    {
        // With now at 1,000 s, an age of 0.25 s puts the start at 999.75 s, which is 999,750 ms.
        // Working in units of Stopwatch.Frequency keeps the rows true whatever the machine's tick
        // rate.
        var now = 1_000 * Stopwatch.Frequency;
        var start = StartupMarks.ProcessStartTimestamp(now, fromProc, () => reported);
        Assert.Equal(startMs, start * 1000 / Stopwatch.Frequency);
    }

    [Fact]
    public void Each_mark_logs_the_time_since_the_start_and_since_the_mark_before_and_the_first_frame_is_printed_when_asked()
    {
        var log = new MemoryLog();
        var stdout = new StringWriter();
        var now = 5 * Stopwatch.Frequency;
        // The clock lambda captures the variable, so adding to now moves the marks' time. The
        // start lies 100 ms earlier: the first mark comes at 100 + 250 = 350 ms, with its step
        // counted from the start, and the second at 350 + 125 = 475 ms.
        var marks = new StartupMarks(log, stdout, () => now, now - (Stopwatch.Frequency / 10), exitAfterFirstFrame: true);

        now += Stopwatch.Frequency / 4;
        marks.Mark("window open");
        now += Stopwatch.Frequency / 8;
        marks.FirstFramePresented();

        Assert.Equal(new[]
        {
            "Start-up: window open at 350.0 ms (+350.0 ms)",
            "Start-up: first frame presented at 475.0 ms (+125.0 ms)",
        }, log.Lines);
        Assert.Equal(475.0, marks.SinceStart, 6);
        Assert.StartsWith(StartupMarks.FirstFrameLine + "475.0 ms, peak working set ", stdout.ToString());
    }

    [Fact]
    public void On_linux_the_real_files_give_this_process_an_age()
    {
        var age = StartupMarks.ProcessAgeFromProc();
        if (!OperatingSystem.IsLinux())
        {
            Assert.Null(age);
            return;
        }

        Assert.NotNull(age);
        Assert.InRange(age.Value, 0, 3600);
    }
}
