using PaddyToPlate.Desktop.App;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>The start-up marks' clock: the process's age read from the system's own texts.</summary>
public sealed class StartupMarksTests
{
    // Field 22 of /proc/self/stat is the start, in clock ticks (1/100 s) since boot.
    private static string Stat(string name, long startTicks) =>
        $"4242 ({name}) S 1 4242 4242 0 -1 4194560 900 0 0 0 5 2 0 0 20 0 9 0 {startTicks} 4000000 3000 18446744073709551615 1 1 0 0 0 0 0 0 0 0 0 0 17 3 0 0 0 0 0";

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
    public void On_linux_this_process_is_found_to_have_started_a_moment_ago()
    {
        if (!OperatingSystem.IsLinux())
        {
            Assert.Null(StartupMarks.ProcessAgeFromProc());
            return;
        }

        var age = StartupMarks.ProcessAgeFromProc();

        Assert.NotNull(age);
        Assert.InRange(age.Value, 0, 3600);
        var expected = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalSeconds;
        Assert.InRange(age.Value, expected - 0.05, expected + 0.05);
    }
}
