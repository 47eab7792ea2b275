using System.Diagnostics;
using System.Globalization;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// Where start-up time goes: each mark is the time since the process started, logged as it is
/// made (the log shows information lines on the console only under --verbose). With
/// <see cref="ExitVariable"/> set the window closes right after its first presented frame and
/// prints that time on standard output, so a benchmark can time start-up from outside.
/// </summary>
internal sealed class StartupMarks
{
    /// <summary>Set to 1 to close the game after the first frame it presents.</summary>
    public const string ExitVariable = "PADDYTOPLATE_EXIT_AFTER_FIRST_FRAME";

    /// <summary>The line printed on standard output when the first frame is presented.</summary>
    public const string FirstFrameLine = "first frame presented: ";

    internal const string UptimePath = "/proc/uptime";
    internal const string StatPath = "/proc/self/stat";

    private readonly ILog log;
    private readonly TextWriter stdout;
    private readonly Func<long> clock;
    private readonly long startTimestamp;
    private long last;

    public StartupMarks(ILog log, TextWriter stdout)
        : this(log, stdout, Stopwatch.GetTimestamp, ProcessStartTimestamp(), Environment.GetEnvironmentVariable(ExitVariable) == "1")
    {
    }

    /// <summary>Marks timed by <paramref name="clock"/> (stopwatch timestamps) from <paramref name="startTimestamp"/>.</summary>
    internal StartupMarks(ILog log, TextWriter stdout, Func<long> clock, long startTimestamp, bool exitAfterFirstFrame)
    {
        this.log = log;
        this.stdout = stdout;
        this.clock = clock;
        this.startTimestamp = startTimestamp;
        last = startTimestamp;
        ExitAfterFirstFrame = exitAfterFirstFrame;
    }

    public bool ExitAfterFirstFrame { get; }

    /// <summary>Milliseconds since the process started.</summary>
    public double SinceStart => Stopwatch.GetElapsedTime(startTimestamp, clock()).TotalMilliseconds;

    public void Mark(string what)
    {
        var now = clock();
        log.Info(string.Create(CultureInfo.InvariantCulture, $"Start-up: {what} at {Stopwatch.GetElapsedTime(startTimestamp, now).TotalMilliseconds:0.0} ms (+{Stopwatch.GetElapsedTime(last, now).TotalMilliseconds:0.0} ms)"));
        last = now;
    }

    /// <summary>Marks the first presented frame and, when asked to, says so on standard output at once.</summary>
    public void FirstFramePresented()
    {
        Mark("first frame presented");
        if (ExitAfterFirstFrame)
        {
            stdout.WriteLine(FirstFrameText(SinceStart));
            stdout.Flush();
        }
    }

    /// <summary>
    /// The first-frame line: its time, the peak working set, and what the managed heap did before
    /// it (the collections of each generation and the bytes allocated on every thread).
    /// </summary>
    internal static string FirstFrameText(double ms) =>
        string.Create(CultureInfo.InvariantCulture, $"{FirstFrameLine}{ms:0.0} ms, peak working set {PeakWorkingSet() / (1024.0 * 1024.0):0.0} MB, collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, allocated {GC.GetTotalAllocatedBytes() / (1024.0 * 1024.0):0.0} MB");

    internal static long PeakWorkingSet()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64;
    }

    // The process's own start, as a stopwatch timestamp; where the system cannot say, the moment
    // the marks were made. Both ways are good to the system's clock tick (10 ms on Linux).
    internal static long ProcessStartTimestamp() =>
        ProcessStartTimestamp(Stopwatch.GetTimestamp(), ProcessAgeFromProc(), ReportedProcessAge);

    /// <summary>
    /// The stopwatch timestamp <paramref name="ageFromProc"/> seconds before <paramref name="now"/>; without
    /// that age, <paramref name="reportedAge"/>'s; without either, <paramref name="now"/> itself.
    /// </summary>
    internal static long ProcessStartTimestamp(long now, double? ageFromProc, Func<double?> reportedAge) =>
        (ageFromProc ?? reportedAge()) is { } seconds ? now - (long)(seconds * Stopwatch.Frequency) : now;

    // Elsewhere than Linux: the process's start as the system reports it (this reads the local
    // time zone, a few milliseconds at a cold start), or null where it cannot say.
    private static double? ReportedProcessAge()
    {
        try
        {
            return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// Linux: the seconds since this process started, from the system's uptime and the process's
    /// start in clock ticks since boot (both on the clock that counts suspended time), or null.
    /// </summary>
    internal static double? ProcessAgeFromProc() => ProcessAgeFromProc(OperatingSystem.IsLinux(), File.ReadAllText);

    /// <summary>The process's age from the two texts that <paramref name="readAll"/> gives for their paths; null off Linux or when either cannot be read.</summary>
    internal static double? ProcessAgeFromProc(bool linux, Func<string, string> readAll)
    {
        if (!linux)
        {
            return null;
        }

        try
        {
            return ProcessAge(readAll(UptimePath), readAll(StatPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The process's age from the texts of /proc/uptime and /proc/self/stat, or null if either is not as expected.</summary>
    internal static double? ProcessAge(string uptime, string stat)
    {
        const double TicksPerSecond = 100; // USER_HZ, fixed by the kernel's interface
        var space = uptime.IndexOf(' ');
        // The command name (field 2) is in parentheses and may hold spaces: count fields after its end.
        var afterName = stat.LastIndexOf(')');
        if (space <= 0 || afterName < 0
            || !double.TryParse(uptime.AsSpan(0, space), NumberStyles.Float, CultureInfo.InvariantCulture, out var up))
        {
            return null;
        }

        // Fields 3 onwards follow ") "; the start time is field 22.
        var fields = stat[(afterName + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 20 || !long.TryParse(fields[19], NumberStyles.None, CultureInfo.InvariantCulture, out var startTicks))
        {
            return null;
        }

        var age = up - (startTicks / TicksPerSecond);
        return age is > -0.02 and < 3600 ? Math.Max(0, age) : null;
    }
}
