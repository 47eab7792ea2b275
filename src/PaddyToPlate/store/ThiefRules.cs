using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Store;

/// <summary>The numbers of thefts: when a pile draws a thief, how fast a thief runs, what it drops, how long all thieves wait after a catch.</summary>
public static class ThiefRules
{
    /// <summary>A pile of this many coins or more draws a thief.</summary>
    public const int THRESHOLD = 30;

    /// <summary>A caught thief drops this many coins fewer than the pile held.</summary>
    public const int DROP_KEPT_BACK = 15;

    /// <summary>The most coins one catch drops: a pile counts at most <see cref="StoreRules.COIN_LIMIT"/> coins.</summary>
    public const int MOST_DROPPED = StoreRules.COIN_LIMIT - DROP_KEPT_BACK;

    /// <summary>Every thief stays away this long after any thief is caught.</summary>
    public const float PAUSE_SECONDS = 120f;

    /// <summary>The first and last whole second a manager waits before it looks at its stalls again.</summary>
    public const int CHECK_MIN_SECONDS = 3;
    public const int CHECK_MAX_SECONDS = 7;

    /// <summary>A run takes 4.5 s per 20 units (about 4.4 units a second); running off after a catch 3 s per 20.</summary>
    public const float RUN_SECONDS_PER_20 = 4.5f;
    public const float ESCAPE_SECONDS_PER_20 = 3f;

    /// <summary>The shopkeeper cannot pick up what a caught thief dropped for this long.</summary>
    public const float PICK_UP_DELAY = 0.5f;

    /// <summary>The guard catches a thief this close.</summary>
    public const float GUARD_REACH = 1.3f;

    /// <summary>Seconds until the next look at the stalls: a whole number from 3 to 7.</summary>
    public static int CheckDelay(GameRandom random) => random.Range(CHECK_MIN_SECONDS, CHECK_MAX_SECONDS + 1);

    /// <summary>
    /// The coins a caught thief drops from a pile of <paramref name="coinCount"/> coins worth
    /// <paramref name="coinGet"/>: <paramref name="coinCount"/> − 15 coins sharing the value, the
    /// remainder of the share on the first one, so catching a thief gives the whole pile back
    /// (37 coins worth 1,000: 22 coins, 21 of 45 and one of 55). A pile worth fewer coins than that
    /// drops one coin per coin of value; an empty pile drops nothing.
    /// </summary>
    public static LootSplit Split(int coinCount, int coinGet)
    {
        var n = coinCount - DROP_KEPT_BACK;
        if (n <= 0 || coinGet <= 0)
        {
            return LootSplit.None;
        }

        n = Math.Min(n, coinGet);
        return new LootSplit(n, coinGet / n, coinGet % n);
    }

    /// <summary>Seconds a run of <paramref name="distance"/> units takes at <paramref name="secondsPer20"/>.</summary>
    public static float RunSeconds(float distance, float secondsPer20) => distance * secondsPer20 / 20f;
}
