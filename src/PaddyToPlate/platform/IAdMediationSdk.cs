using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Platform;

/// <summary>
/// The advert mediation service. Every callback names the ad unit it concerns; failure callbacks
/// add a readable reason. Callbacks may arrive on a later frame than the call that caused them.
/// </summary>
public interface IAdMediationSdk
{
    event Action<string>? InterstitialLoaded;

    event Action<string, string>? InterstitialLoadFailed;

    event Action<string>? InterstitialDisplayed;

    event Action<string>? InterstitialClicked;

    event Action<string>? InterstitialHidden;

    event Action<string, string>? InterstitialDisplayFailed;

    event Action<string>? RewardedLoaded;

    event Action<string, string>? RewardedLoadFailed;

    event Action<string>? RewardedDisplayed;

    event Action<string>? RewardedClicked;

    /// <summary>Revenue reported for a shown video (ad unit, amount in the network's currency).</summary>
    event Action<string, double>? RewardedRevenuePaid;

    event Action<string>? RewardedHidden;

    event Action<string, string>? RewardedDisplayFailed;

    event Action<string>? RewardedRewardReceived;

    bool IsInitialized { get; }

    void SetSdkKey(string sdkKey);

    void SetUserId(string userId);

    /// <summary>Starts the SDK; <paramref name="onInitialized"/> runs once it is ready.</summary>
    void Initialize(Action onInitialized);

    void CreateBanner(string adUnitId, AdBannerPosition position);

    void SetBannerBackgroundColor(string adUnitId, Color4 color);

    void SetBannerExtraParameter(string adUnitId, string key, string value);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    void LoadInterstitial(string adUnitId);

    bool IsInterstitialReady(string adUnitId);

    void ShowInterstitial(string adUnitId);

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    void ShowRewardedAd(string adUnitId);
}
