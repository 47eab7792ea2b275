namespace PaddyToPlate.Platform;

/// <summary>How the simulated ad SDK behaves; may be changed while it runs (tests switch failures on and off).</summary>
public sealed class SimulatedAdOptions
{
    /// <summary>Real seconds from a load request to its loaded / load-failed callback.</summary>
    public float LoadLatencySeconds { get; set; } = 1f;

    /// <summary>Chance in 0 … 1 that a load fails (drawn from the SDK's own generator).</summary>
    public float LoadFailureRate { get; set; }

    /// <summary>Countdown of an interstitial; its close button appears when it ends.</summary>
    public float InterstitialSeconds { get; set; } = 5f;

    /// <summary>Length of a rewarded video; closing before it ends forfeits the reward.</summary>
    public float RewardedSeconds { get; set; } = 15f;

    /// <summary>
    /// For headless runs: close a shown ad by itself this many real seconds after it is displayed
    /// (an interstitial not before its close button is there). Null waits for <see cref="SimulatedAdView.Close"/>.
    /// </summary>
    public float? AutoCloseAfter { get; set; }

    /// <summary>For headless runs: when a shown rewarded video closes by itself, when it differs from <see cref="AutoCloseAfter"/>.</summary>
    public float? AutoCloseRewardedAfter { get; set; }

    /// <summary>The next this-many show requests fail to display.</summary>
    public int FailNextDisplays { get; set; }
}
