/*
 * Runs AdsManager against a simulated advert network inside ShellHarness, which steps a small
 * world at 1/60 s and runs code in that world through Do. The tests cover the 30-second interval
 * between interstitials, the pause they cause, the single outcome of a rewarded video, retries
 * after failed loads, failed displays and the banner at start-up. Callers learn that a request has
 * ended through two static events, InterAdClose and RewardVideoComplete, so most tests subscribe
 * first, then ask for an advert, advance time and count the reports.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Platform;
using PaddyToPlate.Services;

namespace PaddyToPlate.Tests.Services;

public sealed class AdsManagerTests
{
    [Theory]
    [InlineData(10, false)]
    [InlineData(31, true)]
    public void An_area_switch_shows_an_interstitial_only_after_the_interval(int secondsAfterLaunch, bool shown)
    {
        using var h = new ShellHarness();
        var closes = CountInterAdCloses(h);

        h.RunSeconds(secondsAfterLaunch);
        h.Do(() => AdsManager.Instance!.ShowInterstitial());

        Assert.Contains(h.Log.Lines, l => l.StartsWith("TotalSecond : ", StringComparison.Ordinal) && l.EndsWith(" 30", StringComparison.Ordinal));
        Assert.Equal(shown, h.Ads.Showing is not null);
        Assert.Equal(shown, h.Main.IsShowingAds);
        // A refused request raises the close event straight away, so code waiting for the advert
        // to end can carry on. A shown advert has not raised it yet.
        Assert.Equal(shown ? 0 : 1, closes());
    }

    [Fact]
    public void An_interstitial_stops_the_game_until_closed_and_restarts_the_interval()
    {
        using var h = new ShellHarness();
        var closes = CountInterAdCloses(h);
        h.RunSeconds(31);
        h.Do(() => AdsManager.Instance!.ShowInterstitial());

        h.Step();
        var ad = h.Ads.Showing!;
        Assert.Equal(SimulatedAdKind.Interstitial, ad.Kind);
        Assert.Equal(0f, h.World.Time.TimeScale);

        h.RunSeconds(2);
        Assert.False(ad.Close());                 // no close button during the countdown
        h.RunSeconds(3);
        Assert.True(ad.Close());
        // Close is accepted here, but the game hears of it on the next step, hence still no
        // report.
        Assert.Equal(0, closes());

        h.Step();
        Assert.Null(h.Ads.Showing);
        Assert.Equal(1, closes());
        Assert.Equal(1f, h.World.Time.TimeScale);

        // The flag outlives the advert by one second, to cover the pause/resume the advert caused.
        h.Step(59);
        Assert.True(h.Main.IsShowingAds);
        // 59 steps of 1/60 s fall just short of a second; the sixtieth completes it.
        h.Step();
        Assert.False(h.Main.IsShowingAds);

        h.RunSeconds(5);                          // the next one is loaded, but the interval restarted at the close
        h.Do(() => AdsManager.Instance!.ShowInterstitial());
        Assert.Null(h.Ads.Showing);
        // The refused request raised the close event as well, which makes two.
        Assert.Equal(2, closes());
        // About 1 + 5 + 26 = 32 s have now passed since the close, beyond the 30 needed.
        h.RunSeconds(26);
        h.Do(() => AdsManager.Instance!.ShowInterstitial());
        Assert.NotNull(h.Ads.Showing);
    }

    [Theory]
    [InlineData(3, false)]   // closed early: nothing earned
    [InlineData(15, true)]   // watched to the end
    public void A_rewarded_video_reports_once_and_restarts_the_interval(int watchSeconds, bool earned)
    {
        using var h = new ShellHarness();
        var closes = CountInterAdCloses(h);
        var outcomes = new List<bool>();
        h.RunSeconds(31);

        h.Do(() =>
        {
            void Handler(bool ok)
            {
                AdsManager.RewardVideoComplete -= Handler;
                outcomes.Add(ok);
            }

            AdsManager.RewardVideoComplete += Handler;
            AdsManager.Instance!.ShowRewardVideo();
        });
        Assert.True(h.Main.IsShowingAds);
        h.Step();
        Assert.Equal(1f, h.World.Time.TimeScale);  // rewarded videos do not stop the game

        h.RunSeconds(watchSeconds);
        Assert.True(h.Ads.Showing!.Close());
        h.RunSeconds(1);

        Assert.Equal(new[] { earned }, outcomes);
        // Only about 11 s separate the video's close from this request. Counted from launch it
        // would be over 40 s and an interstitial would appear, so the refusal proves the restart.
        // The one close counted below comes from that refusal, not from the video.
        h.RunSeconds(10);
        h.Do(() => AdsManager.Instance!.ShowInterstitial());
        Assert.Null(h.Ads.Showing);
        Assert.Equal(1, closes());
    }

    [Fact]
    public void A_rewarded_video_asked_for_before_one_is_loaded_fails_at_once()
    {
        using var h = new ShellHarness();
        var outcomes = new List<bool>();
        // A single step starts the world but leaves too little time for a video to load.
        h.Step();

        h.Do(() =>
        {
            AdsManager.RewardVideoComplete += outcomes.Add;
            AdsManager.Instance!.ShowRewardVideo();
        });

        // No step is asked for between the request and this check, so the failure has to be
        // reported by the call itself.
        Assert.Equal(new[] { false }, outcomes);
        Assert.False(h.Main.IsShowingAds);
    }

    [Fact]
    public void The_showing_flag_clears_on_real_time_even_while_the_game_is_stopped()
    {
        using var h = new ShellHarness(new SimulatedAdOptions { AutoCloseAfter = 1 });
        h.RunSeconds(31);
        h.World.Time.TimeScale = 0f;              // something else has stopped the game
        h.Do(() => AdsManager.Instance!.ShowRewardVideo());
        Assert.True(h.Main.IsShowingAds);

        h.RunSeconds(1 + (1 / 60.0));             // displayed, then closed by itself
        Assert.Null(h.Ads.Showing);
        // The flag's last second has to elapse with the time scale at 0, where a timer on game
        // time would stand still.
        h.RunSeconds(1);

        Assert.False(h.Main.IsShowingAds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Failed_loads_back_off_to_64_seconds_and_a_success_resets_the_sequence(bool rewarded)
    {
        var options = new SimulatedAdOptions { LoadLatencySeconds = 0, LoadFailureRate = 1, AutoCloseAfter = 5 };
        using var h = new ShellHarness(options);
        var loads = rewarded ? h.Ads.RewardedLoadTimes : h.Ads.InterstitialLoadTimes;

        h.RunSeconds(200);
        // Each wait doubles up to 64 s. Requests fall at about 0, 2, 6, 14, 30, 62, 126 and 190 s,
        // and the next is due at 254, after the 200 s run. That makes eight requests, all failed,
        // hence the count of 8.
        Assert.Equal(new double[] { 2, 4, 8, 16, 32, 64, 64 }, Gaps(loads));
        Assert.Equal(8, h.Do(() => rewarded ? AdsManager.Instance!.RewardCount : AdsManager.Instance!.InterCount));

        // The simulated network reads this same options object at each load, so changing it here
        // takes effect from the next retry.
        options.LoadFailureRate = 0;
        h.RunSeconds(60);                         // the eighth retry, 64 s after the seventh, succeeds
        Assert.Equal(0, h.Do(() => rewarded ? AdsManager.Instance!.RewardCount : AdsManager.Instance!.InterCount));

        // Show and close it; the load that follows fails and is retried after 2 s again.
        options.LoadFailureRate = 1;
        h.Do(() =>
        {
            if (rewarded)
            {
                AdsManager.Instance!.ShowRewardVideo();
            }
            else
            {
                AdsManager.Instance!.ShowInterstitial();
            }
        });
        // The advert closes itself after 5 s, the new load fails, and the retry follows 2 s later.
        // The wait after that is 4 s and ends beyond these 10 s, so the last gap is still 2.
        h.RunSeconds(10);
        Assert.Equal(2, Gaps(loads)[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_display_failure_still_ends_the_request_exactly_once(bool rewarded)
    {
        using var h = new ShellHarness(new SimulatedAdOptions { FailNextDisplays = 1 });
        var closes = CountInterAdCloses(h);
        var outcomes = new List<bool>();
        h.Do(() => AdsManager.RewardVideoComplete += outcomes.Add);
        h.RunSeconds(31);
        // Both values are taken before the request, to show that a failed display leaves
        // InteruptionTime unchanged and asks for exactly one new load.
        var stampBefore = h.Do(() => UserData.InteruptionTime);
        var loadsBefore = (rewarded ? h.Ads.RewardedLoadTimes : h.Ads.InterstitialLoadTimes).Count;

        h.Do(() =>
        {
            if (rewarded)
            {
                AdsManager.Instance!.ShowRewardVideo();
            }
            else
            {
                AdsManager.Instance!.ShowInterstitial();
            }
        });
        // The flag goes up with the request, before the network has said whether the advert can be
        // displayed.
        Assert.True(h.Main.IsShowingAds);
        h.Step();

        Assert.Null(h.Ads.Showing);
        Assert.Equal(1f, h.World.Time.TimeScale);
        Assert.Equal(loadsBefore + 1, (rewarded ? h.Ads.RewardedLoadTimes : h.Ads.InterstitialLoadTimes).Count);
        Assert.Equal(stampBefore, h.Do(() => UserData.InteruptionTime));
        // Three seconds let the flag run out and give a duplicate report time to turn up.
        h.RunSeconds(3);
        // Each kind reports through its own event and leaves the other silent: an interstitial as
        // one close, a video as one false.
        Assert.Equal(rewarded ? 0 : 1, closes());
        Assert.Equal(rewarded ? new[] { false } : Array.Empty<bool>(), outcomes);
        Assert.False(h.Main.IsShowingAds);
    }

    [Fact]
    public void The_static_events_belong_to_the_running_world()
    {
        using var first = new ShellHarness();
        using var second = new ShellHarness();
        var heardFirst = new List<bool>();
        var heardSecond = new List<bool>();
        first.Step();
        second.Step();
        first.Do(() => AdsManager.RewardVideoComplete += heardFirst.Add);
        second.Do(() => AdsManager.RewardVideoComplete += heardSecond.Add);

        // Nothing is loaded after one step, so the request fails at once and gives the second
        // world a report to hear. The first world's subscriber must not receive it, although the
        // event is static.
        second.Do(() => AdsManager.Instance!.ShowRewardVideo());

        Assert.Empty(heardFirst);
        Assert.Equal(new[] { false }, heardSecond);
    }

    [Fact]
    public void Start_up_sets_the_sdk_up_and_hides_the_banner_without_logging_the_key()
    {
        using var h = new ShellHarness();
        h.Step(2);

        Assert.True(h.Ads.IsInitialized);
        Assert.Equal("USER_ID", h.Ads.UserId);
        Assert.Equal(ServiceSettings.Defaults.BannerAdUnitId, h.Ads.BannerAdUnitId);
        Assert.Equal(AdBannerPosition.BottomCenter, h.Ads.BannerPosition);
        Assert.Equal("true", h.Ads.BannerParameters["adaptive_banner"]);
        Assert.False(h.Ads.IsBannerVisible);
        Assert.Contains("show rectangle False", h.Log.Lines);
        h.Do(() => AdsManager.Instance!.ShowBanner(true));
        Assert.True(h.Ads.IsBannerVisible);
        Assert.Contains("show rectangle True", h.Log.Lines);
        // Checked last, so that the lines logged by start-up and by the banner call are both
        // searched.
        Assert.DoesNotContain(h.Log.Lines, l => l.Contains(ServiceSettings.Defaults.AdSdkKey, StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns a function rather than a number because the count goes on rising after this call. It
    /// has to be called before the advert is requested, or earlier closes are missed; subscribing
    /// through Do ties the handler to this harness's world.
    /// </summary>
    private static Func<int> CountInterAdCloses(ShellHarness h)
    {
        var count = 0;
        h.Do(() => AdsManager.InterAdClose += () => count++);
        return () => count;
    }

    /// <summary>Seconds between load requests, to the nearest second (delayed calls land on a step, 1/60 s).</summary>
    private static List<double> Gaps(IReadOnlyList<double> times)
    {
        // There is one gap fewer than there are times, so a list of one or none gives an empty
        // result.
        var gaps = new List<double>();
        for (var i = 1; i < times.Count; i++)
        {
            gaps.Add(Math.Round(times[i] - times[i - 1]));
        }

        return gaps;
    }
}
