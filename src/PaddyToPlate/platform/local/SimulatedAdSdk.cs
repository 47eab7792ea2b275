/*
 * Splits the work between calls and the world's step: a call only changes state or queues an
 * action, and the step listener raises the callbacks. Each step runs the queued actions first,
 * then the interstitial load, the rewarded load and the advert on screen. Each format has its own
 * slot, which a finished load makes ready and a show uses up, while both formats share the one
 * place in Showing. The player's click and close reach the SDK as flags on the view, read on the
 * next step.
 */
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Platform;

/// <summary>
/// An ad mediation SDK without a network, for the desktop and for tests. Loads take
/// <see cref="SimulatedAdOptions.LoadLatencySeconds"/> and fail at
/// <see cref="SimulatedAdOptions.LoadFailureRate"/>; a shown ad stays in <see cref="Showing"/>
/// until closed. All time is real (unscaled) step time, since the game stands still under an
/// interstitial. Every callback is raised from the world's step, never from inside the call that
/// caused it, as a real SDK reports on a later frame. Chance comes from the generator passed in,
/// never from the game's rule generator, so adverts do not shift a replay's rules.
/// </summary>
public sealed class SimulatedAdSdk : IAdMediationSdk
{
    /// <summary>
    /// Slack in seconds for rounding left over from adding up float steps: a load with 0.00005 s
    /// left ends now instead of costing one more step.
    /// </summary>
    private const double Epsilon = 1e-4;
    private readonly GameRandom random;
    /// <summary>
    /// Initialisations and display failures waiting for the next Tick.
    /// </summary>
    private readonly List<Action> queued = new();
    private readonly SimulatedAdSlot inter = new();
    private readonly SimulatedAdSlot reward = new();
    private readonly Dictionary<string, string> bannerParameters = new(StringComparer.Ordinal);
    private readonly List<double> interLoadTimes = new();
    private readonly List<double> rewardLoadTimes = new();
    private readonly World world;

    /// <summary>Creates the SDK and hooks it to the end of every step of <paramref name="world"/>.</summary>
    public SimulatedAdSdk(World world, GameRandom random, SimulatedAdOptions? options = null)
    {
        this.world = world;
        this.random = random;
        Options = options ?? new SimulatedAdOptions();
        // Made once: the step must not allocate.
        interLoaded = u => InterstitialLoaded?.Invoke(u);
        // The lambda reads the event when it runs, so handlers added after construction are still
        // called.
        interFailed = (u, e) => InterstitialLoadFailed?.Invoke(u, e);
        rewardLoaded = u => RewardedLoaded?.Invoke(u);
        rewardFailed = (u, e) => RewardedLoadFailed?.Invoke(u, e);
        world.AddStepListener(() => Tick(world.Time.UnscaledDeltaTime));
    }

    private readonly Action<string> interLoaded;
    private readonly Action<string, string> interFailed;
    private readonly Action<string> rewardLoaded;
    private readonly Action<string, string> rewardFailed;

    public event Action<string>? InterstitialLoaded;

    public event Action<string, string>? InterstitialLoadFailed;

    public event Action<string>? InterstitialDisplayed;

    public event Action<string>? InterstitialClicked;

    public event Action<string>? InterstitialHidden;

    public event Action<string, string>? InterstitialDisplayFailed;

    public event Action<string>? RewardedLoaded;

    public event Action<string, string>? RewardedLoadFailed;

    public event Action<string>? RewardedDisplayed;

    public event Action<string>? RewardedClicked;

    public event Action<string, double>? RewardedRevenuePaid;

    public event Action<string>? RewardedHidden;

    public event Action<string, string>? RewardedDisplayFailed;

    public event Action<string>? RewardedRewardReceived;

    public SimulatedAdOptions Options { get; }

    /// <summary>The full-screen ad on screen, or null.</summary>
    public SimulatedAdView? Showing { get; private set; }

    public bool IsInitialized { get; private set; }

    public string? MaskedSdkKey { get; private set; }

    public string? UserId { get; private set; }

    public string? BannerAdUnitId { get; private set; }

    public AdBannerPosition BannerPosition { get; private set; }

    public Color4 BannerBackground { get; private set; } = Color4.White;

    public IReadOnlyDictionary<string, string> BannerParameters => bannerParameters;

    /// <summary>True while the banner strip should be drawn.</summary>
    public bool IsBannerVisible { get; private set; }

    public bool IsInterstitialLoading => inter.IsLoading;

    public bool IsRewardedLoading => reward.IsLoading;

    /// <summary>Unscaled world time of every interstitial load request that started a load.</summary>
    public IReadOnlyList<double> InterstitialLoadTimes => interLoadTimes;

    public IReadOnlyList<double> RewardedLoadTimes => rewardLoadTimes;

    public void SetSdkKey(string sdkKey) => MaskedSdkKey = ServiceSettings.Mask(sdkKey);

    public void SetUserId(string userId) => UserId = userId;

    /// <summary>
    /// The flag is tested when the queued action runs, not when it is queued. Two calls before one
    /// step therefore run only the first callback; the second finds the SDK initialised and drops
    /// its own.
    /// </summary>
    public void Initialize(Action onInitialized) => queued.Add(() =>
    {
        if (!IsInitialized)
        {
            IsInitialized = true;
            onInitialized();
        }
    });

    public void CreateBanner(string adUnitId, AdBannerPosition position)
    {
        BannerAdUnitId = adUnitId;
        BannerPosition = position;
        IsBannerVisible = true;
    }

    public void SetBannerBackgroundColor(string adUnitId, Color4 color) => BannerBackground = color;

    public void SetBannerExtraParameter(string adUnitId, string key, string value) => bannerParameters[key] = value;

    /// <summary>
    /// Naming any unit other than the created banner's hides the strip, since the comparison itself
    /// is assigned.
    /// </summary>
    public void ShowBanner(string adUnitId) => IsBannerVisible = BannerAdUnitId == adUnitId;

    public void HideBanner(string adUnitId) => IsBannerVisible = false;

    public void LoadInterstitial(string adUnitId) => StartLoad(inter, adUnitId, interLoadTimes);

    public bool IsInterstitialReady(string adUnitId) => inter.IsReady;

    public void ShowInterstitial(string adUnitId) =>
        Show(SimulatedAdKind.Interstitial, inter, adUnitId, Options.InterstitialSeconds, (u, e) => InterstitialDisplayFailed?.Invoke(u, e));

    public void LoadRewardedAd(string adUnitId) => StartLoad(reward, adUnitId, rewardLoadTimes);

    public bool IsRewardedAdReady(string adUnitId) => reward.IsReady;

    public void ShowRewardedAd(string adUnitId) =>
        Show(SimulatedAdKind.Rewarded, reward, adUnitId, Options.RewardedSeconds, (u, e) => RewardedDisplayFailed?.Invoke(u, e));

    /// <summary>
    /// A ready advert stays ready while the next one loads, because IsReady is not touched here.
    /// The latency is copied at this point, so changing the option affects only later loads. A load
    /// requested from a queued action loses the current step's time at once, as Tick runs the queue
    /// before the loads.
    /// </summary>
    private void StartLoad(SimulatedAdSlot slot, string adUnitId, List<double> times)
    {
        // A second request while one is on its way joins it, as mediation SDKs do.
        if (slot.IsLoading)
        {
            return;
        }

        slot.AdUnitId = adUnitId;
        slot.IsLoading = true;
        slot.LoadRemaining = Options.LoadLatencySeconds;
        times.Add(world.Time.UnscaledTime);
    }

    /// <summary>
    /// The first obstacle found gives the reason. A refusal because another advert is showing
    /// leaves this slot ready, so the same advert can be shown later.
    /// </summary>
    private void Show(SimulatedAdKind kind, SimulatedAdSlot slot, string adUnitId, float seconds, Action<string, string> displayFailed)
    {
        string? failure = null;
        if (Showing is not null)
        {
            failure = "Another advert is on screen";
        }
        else if (!slot.IsReady)
        {
            failure = "No advert is ready";
        }
        else if (Options.FailNextDisplays > 0)
        {
            // Counted down only when the advert would otherwise have appeared, so refusals for
            // other reasons do not use up a planned failure. The failed advert is spent and needs
            // a new load.
            Options.FailNextDisplays--;
            slot.IsReady = false;
            failure = "Display failed (simulated)";
        }

        if (failure is not null)
        {
            queued.Add(() => displayFailed(adUnitId, failure));
            return;
        }

        slot.IsReady = false;
        var tips = SimulatedAdTips.All;
        // Set at once, so a second show before the next step is refused. The view is not yet
        // marked displayed; TickShowing does that and raises the callback.
        Showing = new SimulatedAdView(kind, adUnitId, tips[random.Range(0, tips.Count)], seconds);
    }

    private void Tick(float seconds)
    {
        if (queued.Count > 0)
        {
            // Copied and cleared before the calls, because an action may queue another. That one
            // waits for the next step; adding to the list while it was being walked would throw.
            var due = queued.ToArray();
            queued.Clear();
            foreach (var call in due)
            {
                call();
            }
        }

        // The fixed order keeps the draws repeatable when both loads end in the same step. Loads
        // come before the view, so an advert shown from a loaded handler is reported displayed in
        // this same step.
        TickLoad(inter, seconds, interLoaded, interFailed);
        TickLoad(reward, seconds, rewardLoaded, rewardFailed);
        TickShowing(seconds);
    }

    private void TickLoad(SimulatedAdSlot slot, float seconds, Action<string> loaded, Action<string, string> failed)
    {
        if (!slot.IsLoading)
        {
            return;
        }

        slot.LoadRemaining -= seconds;
        if (slot.LoadRemaining > Epsilon)
        {
            return;
        }

        // Cleared before the callbacks, so a handler can start the next load at once; otherwise
        // StartLoad would take it for a request already on its way.
        slot.IsLoading = false;
        // One draw for each finished load, from the generator that also picks the tips. A failure
        // leaves an earlier ready advert usable.
        if (random.Value < Options.LoadFailureRate)
        {
            failed(slot.AdUnitId, "No fill (simulated)");
        }
        else
        {
            slot.IsReady = true;
            loaded(slot.AdUnitId);
        }
    }

    /// <summary>
    /// The first step only reports the advert displayed; later steps add time, then handle click,
    /// reward and close in that order.
    /// </summary>
    private void TickShowing(float seconds)
    {
        var view = Showing;
        if (view is null)
        {
            return;
        }

        var unit = view.AdUnitId;
        var rewarded = view.Kind == SimulatedAdKind.Rewarded;
        if (!view.IsDisplayed)
        {
            view.IsDisplayed = true;
            if (rewarded)
            {
                RewardedDisplayed?.Invoke(unit);
                RewardedRevenuePaid?.Invoke(unit, 0d);
            }
            else
            {
                InterstitialDisplayed?.Invoke(unit);
            }

            // This step's time is not counted, so the countdown starts from zero on the next step.
            return;
        }

        // A close pressed between steps comes before this step's time: no reward for the last instant.
        var closedBefore = view.IsCloseRequested;
        view.Elapsed += seconds;
        if (view.IsClickRequested)
        {
            // Several taps between two steps give one clicked callback.
            view.IsClickRequested = false;
            if (rewarded)
            {
                RewardedClicked?.Invoke(unit);
            }
            else
            {
                InterstitialClicked?.Invoke(unit);
            }
        }

        // Comes before the close below, so a reward is always reported ahead of the hidden
        // callback. With a 5 s video at 4.99 s, a close pressed before the step earns nothing even
        // though the step passes 5 s.
        if (rewarded && !closedBefore && !view.IsRewardEarned && view.IsCountdownComplete)
        {
            view.IsRewardEarned = true;
            RewardedRewardReceived?.Invoke(unit);
        }

        // A rewarded advert uses its own delay if set, else the general one; with neither, it
        // waits for the player. Close may refuse: an interstitial of 5 s with a delay of 2 s is
        // asked again each step and closes at 5 s.
        if ((rewarded ? Options.AutoCloseRewardedAfter ?? Options.AutoCloseAfter : Options.AutoCloseAfter) is { } after && view.Elapsed >= after - Epsilon)
        {
            view.Close();
        }

        if (view.IsCloseRequested)
        {
            // Cleared before the callback, so a hidden handler can show another advert without
            // being refused.
            Showing = null;
            if (rewarded)
            {
                RewardedHidden?.Invoke(unit);
            }
            else
            {
                InterstitialHidden?.Invoke(unit);
            }
        }
    }
}
