using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;

namespace PaddyToPlate.Tests.Scenarios;

public sealed class DebugLogLinesScenarioTests
{
    private static readonly string[] DebugPrefixes = ["### CustomerList count : ", "show rectangle ", "TotalSecond : "];

    /// <summary>
    /// A trip to a busy Store and back writes the queue, banner and advert-timer lines at debug
    /// level: a log that keeps debug lines has every one of them, one that does not has none, and
    /// still has the information lines.
    /// </summary>
    [Fact]
    public void The_queue_banner_and_advert_timer_lines_are_debug_lines()
    {
        var kept = PlayStoreTrip(keepsDebug: true);
        var dropped = PlayStoreTrip(keepsDebug: false);

        Assert.All(DebugPrefixes, p => Assert.Contains(kept, l => l.StartsWith(p, StringComparison.Ordinal)));
        Assert.DoesNotContain(dropped, l => DebugPrefixes.Any(p => l.StartsWith(p, StringComparison.Ordinal)));
        Assert.Contains("AdsManager Start", dropped);
    }

    private static IReadOnlyList<string> PlayStoreTrip(bool keepsDebug)
    {
        var log = new MemoryLog { KeepsDebug = keepsDebug };
        using var host = GameHost.Create(new GameHostConfig { Seed = 1, Store = PreparedSaves.WholeStore(), Log = log });
        host.PressPlay();
        host.StepFrames(10);
        host.Tap(host.FindObject("ButtonStore")!.GetComponent<Button>()!);
        host.RunSeconds(20);
        host.Tap(host.FindObject("ButtonFarm")!.GetComponent<Button>()!);
        host.RunSeconds(2);
        return log.Lines;
    }
}
