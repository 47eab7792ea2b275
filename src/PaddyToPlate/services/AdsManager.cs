/*
 * Shows adverts through the mediation SDK taken from the platform services and turns its callbacks
 * into the world's advert events. Start passes the SDK its key and user id and initialises it; the
 * ready callback attaches the handlers and begins the first loads. A show request either goes to
 * the SDK or raises its closing event at once, and the SDK's hidden or display-failed callback
 * later raises that event, loads the next advert and schedules the end of the showing flag. The
 * saved interruption time, the game's time scale and MainManager's IsShowingAds are shared with
 * the rest of the game.
 */
using System.Collections;
using System.Globalization;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Services;

/// <summary>
/// The advert controller: a banner, interstitials paced by <see cref="TimeNeedToShowAds"/> since the
/// last advert closed, and rewarded videos. Every interstitial request ends in exactly one
/// <see cref="InterAdClose"/>, every rewarded request in exactly one <see cref="RewardVideoComplete"/>,
/// whether or not an advert was shown. Failed loads are retried after 2, 4, 8, 16, 32, then 64 s.
/// </summary>
public sealed class AdsManager : SingletonComponent<AdsManager>
{
    private const string USER_ID = "USER_ID";
    private const int DEFAULT_TIME_NEED_TO_SHOW_ADS = 30;

    private string bannerAdUnitId = string.Empty;
    private string interAdUnitId = string.Empty;
    private string rewardAdUnitId = string.Empty;

    // Written by the remote-configuration continuation, which may run on a worker thread.
    private volatile int timeNeedToShowAds = DEFAULT_TIME_NEED_TO_SHOW_ADS;
    /// <summary>
    /// Both failure counts feed RetryDelay, so a count left standing after a successful load would
    /// lengthen the next retry.
    /// </summary>
    private int interCount;
    private int rewardCount;
    /// <summary>
    /// Set by the reward callback and read when the video is hidden, so the reward has to arrive
    /// before the hiding to count.
    /// </summary>
    private bool canGetReward;
    private IAdMediationSdk? sdk;
    /// <summary>
    /// Also records that the SDK handlers are attached, which is what OnDestroy relies on to detach
    /// them.
    /// </summary>
    private bool isSdkReady;
    /// <summary>
    /// The pending one-second clear of the showing flag, or default when none is waiting.
    /// </summary>
    private CoroutineHandle clearShowingAds;

    /// <summary>True when the rewarded video on screen has earned its reward (with a true outcome).</summary>
    public static event Action<bool> RewardVideoComplete
    {
        // The world is looked up at each add and remove, so a listener must unsubscribe while the
        // world it subscribed in is current.
        add => AdsEvents.Of(World.Current).RewardVideoComplete.Add(value);
        remove => AdsEvents.Of(World.Current).RewardVideoComplete.Remove(value);
    }

    /// <summary>
    /// Asks for a rewarded video on behalf of <paramref name="onDone"/>, which hears its outcome through
    /// <see cref="RewardVideoComplete"/> (and removes itself there); with no advert controller in the
    /// world it hears false at once, so a caller never waits for a video that cannot come.
    /// </summary>
    public static void RequestRewardVideo(Action<bool> onDone)
    {
        // Subscribing comes first because ShowRewardVideo can raise false before it returns, and
        // the caller would miss that outcome.
        RewardVideoComplete += onDone;
        if (InstanceOrNull is { } ads)
        {
            ads.ShowRewardVideo();
        }
        else
        {
            // Called directly rather than raised, so other listeners of the event hear nothing of
            // this request.
            onDone(false);
        }
    }

    /// <summary>The interstitial step is over, whether or not an advert was shown.</summary>
    public static event Action InterAdClose
    {
        add => AdsEvents.Of(World.Current).InterAdClose.Add(value);
        remove => AdsEvents.Of(World.Current).InterAdClose.Remove(value);
    }

    /// <summary>
    /// Raised at each successful rewarded load, including the automatic reload after a video
    /// closes.
    /// </summary>
    public static event Action RewardVideoLoaded
    {
        add => AdsEvents.Of(World.Current).RewardVideoLoaded.Add(value);
        remove => AdsEvents.Of(World.Current).RewardVideoLoaded.Remove(value);
    }

    /// <summary>Seconds that must pass after an advert closed (or the start) before the next interstitial.</summary>
    public int TimeNeedToShowAds
    {
        get => timeNeedToShowAds;
        set => timeNeedToShowAds = value;
    }

    /// <summary>Consecutive failed interstitial loads; 0 after a success.</summary>
    public int InterCount => interCount;

    /// <summary>
    /// Consecutive failed rewarded loads; 0 after a success.
    /// </summary>
    public int RewardCount => rewardCount;

    public bool IsSdkReady => isSdkReady;

    public void SetTimeNeedToShowAds(int value) => TimeNeedToShowAds = value;

    public void ShowBanner(bool isShow)
    {
        World.Log.Debug(isShow ? "show rectangle True" : "show rectangle False");
        if (sdk is null)
        {
            return;
        }

        if (isShow)
        {
            sdk.ShowBanner(bannerAdUnitId);
        }
        else
        {
            sdk.HideBanner(bannerAdUnitId);
        }
    }

    public void ShowInterstitial()
    {
        // Measured once, so the logged figure is the one the decision uses.
        var elapsed = SecondsSinceLastAdvert();
        LogSinceLastAdvert(elapsed);
        var ready = sdk is not null && isSdkReady && sdk.IsInterstitialReady(interAdUnitId);
        // The comparison is strict: with a wait of 30, exactly 30 s is still too early and 30.1 s
        // is enough.
        if (elapsed > TimeNeedToShowAds && ready)
        {
            SetShowingAds();
            sdk!.ShowInterstitial(interAdUnitId);
            return;
        }

        // Time runs again before the listeners are told, and they are told before this method
        // returns, so callers must be ready for an immediate answer.
        World.Time.TimeScale = 1f;
        Events.InterAdClose.Raise();
    }

    public void ShowRewardVideo()
    {
        // A video that is not loaded is not waited for: the request ends with false within this
        // call.
        if (sdk is null || !isSdkReady || !sdk.IsRewardedAdReady(rewardAdUnitId))
        {
            Events.RewardVideoComplete.Raise(false);
            return;
        }

        // The flag goes up before the SDK is called; the other way round, a callback arriving
        // during the call would have its pending clear cancelled here and the flag would stay up.
        SetShowingAds();
        sdk.ShowRewardedAd(rewardAdUnitId);
    }

    public void LoadInterstitial() => sdk?.LoadInterstitial(interAdUnitId);

    public void LoadRewardedAd() => sdk?.LoadRewardedAd(rewardAdUnitId);

    private AdsEvents Events => AdsEvents.Of(World);

    protected override void Start()
    {
        World.Log.Info("AdsManager Start");
        canGetReward = false;
        interCount = 0;
        rewardCount = 0;
        // Stamping the start makes the first interstitial wait the full interval too.
        UserData.InteruptionTime = NowBinary();

        var services = World.GetService<PlatformServices>();
        // With sdk left null, banner and load calls do nothing and show requests raise their
        // closing event at once.
        if (services is null)
        {
            World.Log.Error("AdsManager: no platform services registered; the game runs without adverts.");
            return;
        }

        bannerAdUnitId = services.Settings.BannerAdUnitId;
        interAdUnitId = services.Settings.InterAdUnitId;
        rewardAdUnitId = services.Settings.RewardAdUnitId;
        sdk = services.Ads;
        sdk.SetSdkKey(services.Settings.AdSdkKey);
        sdk.SetUserId(USER_ID);
        sdk.Initialize(OnSdkInitialized);
    }

    protected override void OnDestroy()
    {
        // Handlers are attached only once the SDK is ready, so before that there is nothing to
        // detach.
        if (sdk is not null && isSdkReady)
        {
            sdk.InterstitialLoaded -= OnInterstitialLoaded;
            sdk.InterstitialLoadFailed -= OnInterstitialLoadFailed;
            sdk.InterstitialDisplayed -= OnInterstitialDisplayed;
            sdk.InterstitialClicked -= OnInterstitialClicked;
            sdk.InterstitialHidden -= OnInterstitialHidden;
            sdk.InterstitialDisplayFailed -= OnInterstitialDisplayFailed;
            sdk.RewardedLoaded -= OnRewardedLoaded;
            sdk.RewardedLoadFailed -= OnRewardedLoadFailed;
            sdk.RewardedDisplayed -= OnRewardedDisplayed;
            sdk.RewardedClicked -= OnRewardedClicked;
            sdk.RewardedRevenuePaid -= OnRewardedRevenuePaid;
            sdk.RewardedHidden -= OnRewardedHidden;
            sdk.RewardedDisplayFailed -= OnRewardedDisplayFailed;
            sdk.RewardedRewardReceived -= OnRewardedRewardReceived;
        }

        base.OnDestroy();
    }

    /// <summary>2, 4, 8, 16, 32 s, then 64 s for every further consecutive failure.</summary>
    private static float RetryDelay(int failures) => 1 << Math.Min(6, failures);

    private void OnSdkInitialized()
    {
        // The scope is held until the method returns, so listeners raised from a callback also run
        // inside it.
        using var scope = World.Enter();
        // A repeated ready callback must stop here, or each handler would be attached twice and
        // each closing reported twice.
        if (isSdkReady || sdk is null)
        {
            return;
        }

        isSdkReady = true;
        InitializeBannerAds();
        InitializeInterstitialAds();
        InitializeRewardedAds();
    }

    private void InitializeBannerAds()
    {
        sdk!.CreateBanner(bannerAdUnitId, AdBannerPosition.BottomCenter);
        sdk.SetBannerBackgroundColor(bannerAdUnitId, Color4.White);
        sdk.SetBannerExtraParameter(bannerAdUnitId, "adaptive_banner", "true");
        // The banner is created hidden and appears only when ShowBanner(true) is called.
        ShowBanner(false);
    }

    private void InitializeInterstitialAds()
    {
        sdk!.InterstitialLoaded += OnInterstitialLoaded;
        sdk.InterstitialLoadFailed += OnInterstitialLoadFailed;
        sdk.InterstitialDisplayed += OnInterstitialDisplayed;
        sdk.InterstitialClicked += OnInterstitialClicked;
        sdk.InterstitialHidden += OnInterstitialHidden;
        sdk.InterstitialDisplayFailed += OnInterstitialDisplayFailed;
        // Loading starts after the handlers are attached, so the outcome of the first load is not
        // missed.
        LoadInterstitial();
    }

    private void InitializeRewardedAds()
    {
        sdk!.RewardedLoaded += OnRewardedLoaded;
        sdk.RewardedLoadFailed += OnRewardedLoadFailed;
        sdk.RewardedDisplayed += OnRewardedDisplayed;
        sdk.RewardedClicked += OnRewardedClicked;
        sdk.RewardedRevenuePaid += OnRewardedRevenuePaid;
        sdk.RewardedHidden += OnRewardedHidden;
        sdk.RewardedDisplayFailed += OnRewardedDisplayFailed;
        sdk.RewardedRewardReceived += OnRewardedRewardReceived;
        LoadRewardedAd();
    }

    private void OnInterstitialLoaded(string adUnitId) => interCount = 0;

    private void OnInterstitialLoadFailed(string adUnitId, string error)
    {
        using var scope = World.Enter();
        // Counted before the delay is worked out: the first failure gives 1 << 1 = 2 s, the third
        // 8 s, the sixth and later 64 s.
        interCount++;
        DelayedCall(RetryDelay(interCount), LoadInterstitial);
    }

    /// <summary>
    /// The game stands still under the interstitial; the hidden and display-failed handlers both
    /// set the scale back to 1.
    /// </summary>
    private void OnInterstitialDisplayed(string adUnitId) => World.Time.TimeScale = 0f;

    private void OnInterstitialClicked(string adUnitId)
    {
    }

    private void OnInterstitialHidden(string adUnitId)
    {
        using var scope = World.Enter();
        // The stamp is renewed before the event is raised, so a listener that asks for another
        // interstitial straight away finds the wait restarted.
        UserData.InteruptionTime = NowBinary();
        World.Time.TimeScale = 1f;
        Events.InterAdClose.Raise();
        LoadInterstitial();
        ClearShowingAdsLater();
    }

    private void OnInterstitialDisplayFailed(string adUnitId, string error)
    {
        using var scope = World.Enter();
        // No advert was seen, so the interruption time is left alone and the wait does not start
        // over.
        World.Time.TimeScale = 1f;
        Events.InterAdClose.Raise();
        LoadInterstitial();
        ClearShowingAdsLater();
    }

    private void OnRewardedLoaded(string adUnitId)
    {
        using var scope = World.Enter();
        rewardCount = 0;
        Events.RewardVideoLoaded.Raise();
    }

    private void OnRewardedLoadFailed(string adUnitId, string error)
    {
        using var scope = World.Enter();
        rewardCount++;
        DelayedCall(RetryDelay(rewardCount), LoadRewardedAd);
    }

    private void OnRewardedDisplayed(string adUnitId)
    {
    }

    private void OnRewardedClicked(string adUnitId)
    {
    }

    private void OnRewardedRevenuePaid(string adUnitId, double revenue)
    {
    }

    /// <summary>
    /// Only notes the reward; listeners hear of it when the video is hidden.
    /// </summary>
    private void OnRewardedRewardReceived(string adUnitId) => canGetReward = true;

    private void OnRewardedHidden(string adUnitId)
    {
        using var scope = World.Enter();
        // A rewarded video also restarts the wait for the next interstitial.
        UserData.InteruptionTime = NowBinary();
        Events.RewardVideoComplete.Raise(canGetReward);
        // Cleared after it has been reported, so one video's reward cannot count for the next.
        canGetReward = false;
        LoadRewardedAd();
        ClearShowingAdsLater();
    }

    private void OnRewardedDisplayFailed(string adUnitId, string error)
    {
        using var scope = World.Enter();
        Events.RewardVideoComplete.Raise(false);
        canGetReward = false;
        LoadRewardedAd();
        ClearShowingAdsLater();
    }

    private long NowBinary() => DateTimeBinary.ToBinary(World.Clock.UtcNow, World.Clock.LocalZone);

    // "TotalSecond : <seconds> <seconds needed>", made in a buffer: every area switch writes it.
    private void LogSinceLastAdvert(double elapsed)
    {
        // Leaves before any formatting when debug lines are not kept.
        if (!World.Log.KeepsDebug)
        {
            return;
        }

        const string Prefix = "TotalSecond : ";
        Span<char> line = stackalloc char[96];
        Prefix.AsSpan().CopyTo(line);
        var n = Prefix.Length;
        // The strict length check keeps one place free for the space that follows.
        if (elapsed.TryFormat(line[n..], out var written, default, CultureInfo.InvariantCulture) && n + written < line.Length)
        {
            n += written;
            line[n++] = ' ';
            if (TimeNeedToShowAds.TryFormat(line[n..], out written, default, CultureInfo.CurrentCulture))
            {
                World.Log.Debug(line[..(n + written)]);
                return;
            }
        }

        // Reached only when a number does not fit the buffer; the same text is then built as a
        // string.
        World.Log.Debug(Prefix + elapsed.ToString(CultureInfo.InvariantCulture) + " " + TimeNeedToShowAds);
    }

    private double SecondsSinceLastAdvert()
    {
        // UTC and local stamps both hold UTC ticks; an unreadable stamp means no advert yet.
        var ticks = DateTimeBinary.TicksOf(UserData.InteruptionTime);
        if (ticks > DateTime.MaxValue.Ticks)
        {
            // Infinity exceeds any wait, so an unreadable stamp never holds an interstitial back.
            return double.PositiveInfinity;
        }

        // Dividing as a double keeps the fraction: 455,000,000 ticks give 45.5 s.
        return (World.Clock.UtcNow.Ticks - ticks) / (double)TimeSpan.TicksPerSecond;
    }

    private void SetShowingAds()
    {
        // A clear still pending from the previous advert must not end this one's flag early.
        StopCoroutine(clearShowingAds);
        clearShowingAds = default;
        var main = MainManager.InstanceOrNull;
        if (main is not null)
        {
            main.IsShowingAds = true;
        }
    }

    private void ClearShowingAdsLater()
    {
        // Replaces a clear already waiting, so the full second counts from the latest closing.
        StopCoroutine(clearShowingAds);
        clearShowingAds = StartCoroutine(ClearShowingAds());
    }

    private IEnumerator ClearShowingAds()
    {
        // Real time: the game's time scale may still be 0 at this moment.
        yield return new WaitForSecondsRealtime(1f);
        // The handle is dropped once the wait is over, so a later stop does not refer to this
        // finished routine.
        clearShowingAds = default;
        var main = MainManager.InstanceOrNull;
        if (main is not null)
        {
            main.IsShowingAds = false;
        }
    }
}
