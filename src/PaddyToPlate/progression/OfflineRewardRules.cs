using PaddyToPlate.Core;

namespace PaddyToPlate.Progression;

/// <summary>
/// What an absence is worth: the seconds that count, the coin bonus for them and the stock the
/// stalls are taken to have sold meanwhile.
/// </summary>
public static class OfflineRewardRules
{
    /// <summary>The saved moment the current absence is measured from.</summary>
    public const string STAMP_KEY = "Key_next_date_reward";

    /// <summary>The least absence that pays on coming back to the window; at start-up any absence pays.</summary>
    public const float RESUME_THRESHOLD = 60f;

    public const float STARTUP_THRESHOLD = 0f;

    /// <summary>An absence counts at least this long, so a short one still pays one share.</summary>
    public const float MIN_SECONDS = 5f;

    /// <summary>Eight minutes: the longest absence that pays, however long the player was away.</summary>
    public const float MAX_SECONDS = 480f;

    /// <summary>Seconds of absence per share of bonus and of stock.</summary>
    public const int SECONDS_PER_SHARE = 5;

    /// <summary>Coins per share, times the level rule.</summary>
    public const int COINS_PER_SHARE = 12;

    /// <summary>How long the loading cover stays before the start-up check runs.</summary>
    public const float LOADING_SECONDS = 2.1f;

    /// <summary>After the popup opens, the collect button waits this long.</summary>
    public const float COLLECT_DELAY = 0.5f;

    /// <summary>Whether an absence of <paramref name="seconds"/> earns anything at <paramref name="level"/>.</summary>
    public static bool Pays(int level, double seconds, float threshold) => level > 1 && seconds > threshold;

    /// <summary>The shares of an absence: whole seconds of it, held to 5–480, divided by 5 (1–96).</summary>
    public static int Shares(double seconds)
    {
        var counted = Math.Clamp(seconds, MIN_SECONDS, MAX_SECONDS);
        return (int)Math.Floor(counted) / SECONDS_PER_SHARE;
    }

    /// <summary>G × (G − 1) × shares × 12, held to the integer range (a damaged level must not wrap round).</summary>
    public static int Bonus(int level, int shares)
    {
        if (level <= 1 || shares <= 0)
        {
            return 0;
        }

        // In floating point: a damaged level squared overflows even 64 bits.
        return (int)Math.Min(int.MaxValue, (double)level * (level - 1) * shares * COINS_PER_SHARE);
    }

    /// <summary>A store-stock counter after the absence: <paramref name="shares"/> less, never below 0.</summary>
    public static int StockAfter(int counter, int shares) => (int)Math.Max(0L, (long)counter - shares);

    /// <summary>
    /// The absence: the wall-clock seconds from the stamp's instant to now, less the seconds the game
    /// itself ran since it wrote the stamp (a window that lost the focus keeps playing, and its
    /// stalls keep selling for real). Negative when the clock was set back.
    /// </summary>
    public static double SecondsAway(long stampUtcTicks, DateTime nowUtc, double secondsRunSince) =>
        ((nowUtc.Ticks - stampUtcTicks) / (double)TimeSpan.TicksPerSecond) - secondsRunSince;
}
