/*
 * Checks the start-up chain of InitTracking: a dependency check, then a remote fetch whose
 * inter_duration sets how long AdsManager waits between interstitials, with 30 seconds kept when
 * nothing usable arrives. Some tests put a config file in the harness's data folder; others supply
 * a ScriptedRemoteConfig and set its Dependencies result by hand to choose how the check ends. The
 * chain completes off the frame loop, so SettleAsync has to run before its outcome is asserted.
 * Sending analytics depends on the same check, while attribution is tested on its own through
 * pause and resume.
 */
using PaddyToPlate.Platform;
using PaddyToPlate.Services;

namespace PaddyToPlate.Tests.Services;

public sealed class InitTrackingTests
{
    [Fact]
    public async Task A_remote_interval_of_60_paces_the_interstitials()
    {
        using var h = new ShellHarness(prepare: x => WriteRemoteConfig(x, """{ "inter_duration": 60 }"""));
        await SettleAsync(h);

        Assert.Equal(60, h.Do(() => AdsManager.Instance!.TimeNeedToShowAds));
        Assert.Contains("Fetching data...", h.Log.Lines);
        Assert.Contains("Fetching FetchComplete...", h.Log.Lines);

        // Brings the clock to 31 s, past the default of 30 but short of 60, so an ad here would
        // mean the remote value was ignored. The next 30 s reach 61, where one is due.
        h.RunSeconds(31 - h.Seconds);
        h.Do(() => AdsManager.Instance!.ShowInterstitial());
        Assert.Null(h.Ads.Showing);
        h.RunSeconds(30);
        h.Do(() => AdsManager.Instance!.ShowInterstitial());
        Assert.NotNull(h.Ads.Showing);
    }

    /// <summary>
    /// The cases are no file at all, text that is not JSON, a value of the wrong type, and a root
    /// that is not an object.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("""{ "inter_duration": "sixty" }""")]
    [InlineData("[60]")]
    public async Task A_missing_or_malformed_file_keeps_30_and_says_why(string? content)
    {
        using var h = new ShellHarness(prepare: x =>
        {
            if (content is not null)
            {
                WriteRemoteConfig(x, content);
            }
        });
        await SettleAsync(h);

        Assert.Equal(30, h.Do(() => AdsManager.Instance!.TimeNeedToShowAds));
        Assert.Contains("Fetch failed for unknown reason", h.Log.Lines);
        Assert.Contains(h.Log.Lines, l => l.StartsWith(LocalRemoteConfig.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public async Task Events_before_the_dependency_check_are_logged_here_and_not_sent()
    {
        // The harness calls the factory while it is being constructed, so the variable is set by
        // the time the test uses it.
        ScriptedRemoteConfig? remote = null;
        using var h = new ShellHarness(remote: _ => remote = new ScriptedRemoteConfig());
        h.Step();

        // The flag at the end of the log line tells whether the event was also sent: False here,
        // True once the check has passed.
        h.Do(() => InitTracking.Instance!.ReportAnalytic("tutorial_1"));
        Assert.Contains("Report Analytic: tutorial_1 , False", h.Log.Lines);

        remote!.Dependencies.SetResult(0);
        await SettleAsync(h);
        h.Do(() => InitTracking.Instance!.ReportAnalytic("tutorial_2"));

        Assert.Contains("Report Analytic: tutorial_2 , True", h.Log.Lines);
        Assert.True(remote.CollectionEnabled);
        // The early event is dropped, not queued: only tutorial_2 arrives after the check
        // succeeds.
        Assert.Equal(new[] { "tutorial_2" }, h.Analytics.Events);
        var sent = File.ReadAllText(Path.Combine(h.DataFolder, LocalAnalytics.FileName));
        Assert.EndsWith(" tutorial_2\n", sent, StringComparison.Ordinal);
        Assert.DoesNotContain("tutorial_1", sent, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Unusable_remote_services_start_nothing()
    {
        ScriptedRemoteConfig? remote = null;
        using var h = new ShellHarness(remote: _ => remote = new ScriptedRemoteConfig());
        // Any fetch needs a result of 0 in these tests; with 2 the chain ends before fetching, so
        // FetchCount stays 0 and IsFinished stays false.
        remote!.Dependencies.SetResult(2);
        await SettleAsync(h);

        Assert.Contains(h.Log.Lines, l => l.EndsWith("dependencies: 2", StringComparison.Ordinal));
        Assert.Equal(0, remote.FetchCount);
        Assert.DoesNotContain("Fetching data...", h.Log.Lines);
        Assert.False(h.Do(() => InitTracking.Instance!.IsFinished));
    }

    [Theory]
    [InlineData(RemoteFetchStatus.Failure, RemoteFetchFailureReason.Throttled, "Fetch throttled until ")]
    [InlineData(RemoteFetchStatus.Failure, RemoteFetchFailureReason.Error, "Fetch failed for unknown reason")]
    [InlineData(RemoteFetchStatus.Pending, RemoteFetchFailureReason.Invalid, "Latest Fetch call still pending.")]
    [InlineData(RemoteFetchStatus.Failure, RemoteFetchFailureReason.Invalid, null)]
    public async Task A_fetch_that_does_not_succeed_keeps_the_interval(RemoteFetchStatus status, RemoteFetchFailureReason reason, string? line)
    {
        ScriptedRemoteConfig? remote = null;
        // InterDuration is 99 so that a value applied in spite of the failed fetch would show up
        // as 99 instead of 30.
        using var h = new ShellHarness(remote: _ => remote = new ScriptedRemoteConfig { FetchStatus = status, FailureReason = reason, InterDuration = 99 });
        remote!.Dependencies.SetResult(0);
        await SettleAsync(h);

        Assert.Equal(30, h.Do(() => AdsManager.Instance!.TimeNeedToShowAds));
        Assert.Contains("Fetching FetchComplete...", h.Log.Lines);
        // These are the openings of the possible outcome lines. Including inter_duration means a
        // reported interval also counts as an outcome, which Assert.Single or Assert.Empty would
        // then reject.
        string[] outcomeLines = ["Fetch throttled until ", "Fetch failed for unknown reason", "Latest Fetch call still pending.", "inter_duration"];
        var outcomes = h.Log.Lines.Where(l => outcomeLines.Any(o => l.StartsWith(o, StringComparison.Ordinal))).ToList();
        if (line is null)
        {
            // A failure with the reason Invalid has no message of its own, so the log stays silent
            // about it.
            Assert.Empty(outcomes);
        }
        else
        {
            Assert.StartsWith(line, Assert.Single(outcomes), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Returning_to_the_foreground_reconnects_attribution()
    {
        using var h = new ShellHarness();
        h.Step();
        var client = (LocalAttributionClient)h.Attribution.GetInstance(ServiceSettings.Defaults.AttributionApiKey);
        Assert.Equal(1, client.ConnectCount);

        // Going to the background must not connect; only the return does, which takes the count
        // from 1 to 2.
        h.World.SetApplicationPause(true);
        Assert.Equal(1, client.ConnectCount);
        h.World.SetApplicationPause(false);
        Assert.Equal(2, client.ConnectCount);
        Assert.DoesNotContain(h.Log.Lines, l => l.Contains(ServiceSettings.Defaults.AttributionApiKey, StringComparison.Ordinal));
    }

    private static void WriteRemoteConfig(ShellHarness h, string json) =>
        File.WriteAllText(Path.Combine(h.DataFolder, LocalRemoteConfig.FileName), json);

    /// <summary>Waits for the remote chain off the frame loop, then steps so its lines and interval reach the game.</summary>
    private static async Task SettleAsync(ShellHarness h)
    {
        h.Step();
        var tracking = h.Do(() => InitTracking.Instance!);
        // A scripted remote needs its Dependencies result set before this call: the await has no
        // timeout and would wait on a check that never ends.
        await tracking.RemoteSetup;
        h.Step();
    }
}
