namespace PaddyToPlate.Platform;

/// <summary>
/// The advert on screen, as the desktop draws it: a full-screen house card with a tip and a
/// countdown. An interstitial offers its close button when the countdown ends; a rewarded video
/// can be closed at any time, but only a video watched to the end earns its reward.
/// </summary>
public sealed class SimulatedAdView
{
    internal SimulatedAdView(SimulatedAdKind kind, string adUnitId, (string Japanese, string English) tip, float durationSeconds)
    {
        Kind = kind;
        AdUnitId = adUnitId;
        TipJapanese = tip.Japanese;
        TipEnglish = tip.English;
        DurationSeconds = durationSeconds;
    }

    public SimulatedAdKind Kind { get; }

    public string AdUnitId { get; }

    public string TipJapanese { get; }

    public string TipEnglish { get; }

    public float DurationSeconds { get; }

    /// <summary>Real seconds since the displayed callback.</summary>
    public float ElapsedSeconds => (float)Elapsed;

    public float RemainingSeconds => Math.Max(0f, DurationSeconds - ElapsedSeconds);

    /// <summary>False until the SDK has reported the ad displayed (the frame after the show request).</summary>
    public bool IsDisplayed { get; internal set; }

    public bool IsCountdownComplete => IsDisplayed && Elapsed >= DurationSeconds - 1e-4;

    public bool IsRewardEarned { get; internal set; }

    public bool CanClose => IsDisplayed && (Kind == SimulatedAdKind.Rewarded || IsCountdownComplete);

    public bool IsCloseRequested { get; private set; }

    internal bool IsClickRequested { get; set; }

    internal double Elapsed { get; set; }

    /// <summary>The player's close button. Ignored (false) while it is not offered; the hidden callback follows on the next step.</summary>
    public bool Close()
    {
        if (!CanClose)
        {
            return false;
        }

        IsCloseRequested = true;
        return true;
    }

    /// <summary>The player tapped the card; the clicked callback follows on the next step.</summary>
    public void Click()
    {
        if (IsDisplayed)
        {
            IsClickRequested = true;
        }
    }
}
