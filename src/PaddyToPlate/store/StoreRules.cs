using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Store;

/// <summary>
/// The Store's arithmetic in one place: stall prices and payment steps, tables per level,
/// upgrade prices, the portion draws of a bill and the kinds a bill takes, the unlock order,
/// and the store stock panel's frame table.
/// </summary>
public static class StoreRules
{
    public const int MAX_LEVEL = 10;
    public const int STALL_COUNT = 13;

    /// <summary>Frames the shopkeeper stands at an open stall before its upgrade popup opens.</summary>
    public const int COUNTDOWN_FRAMES = 80;

    /// <summary>Most coins a pile shows, and most coin objects a stall ever makes.</summary>
    public const int COIN_LIMIT = 60;

    /// <summary>The meter an ad stall runs down before the advert is asked for.</summary>
    public const int AD_METER = 100;

    /// <summary>The base term of every bill (the rice).</summary>
    public const int RICE_BONUS = 10;

    private static readonly int[] TablesByLevel = { 1, 1, 2, 2, 3, 3, 4, 4, 5, 5 };

    /// <summary>The farm kinds a bill takes a portion of, in order, with what each adds to the bill.</summary>
    public static readonly IReadOnlyList<(FieldType Kind, int Bonus)> FarmKinds = new[]
    {
        (FieldType.NuocTuong, 11), (FieldType.DuaChuot, 12), (FieldType.TrungGa, 13), (FieldType.ThitGa, 14), (FieldType.ThitHeo, 15),
    };

    /// <summary>The sea kinds a bill takes a portion of, in order, with what each adds to the bill.</summary>
    public static readonly IReadOnlyList<(FieldType Kind, int Bonus)> SeaKinds = new[]
    {
        (FieldType.Rong, 16), (FieldType.CaNgu, 17), (FieldType.Muc, 18), (FieldType.BachTuot, 18),
        (FieldType.CaHoi, 19), (FieldType.SoDiep, 19), (FieldType.Tom, 20), (FieldType.Cua, 20),
    };

    /// <summary>The fourteen store stock counters in the order of the stock panel's rows.</summary>
    public static readonly IReadOnlyList<FieldType> StockPanelKinds = new[]
    {
        FieldType.Gao, FieldType.NuocTuong, FieldType.DuaChuot, FieldType.TrungGa, FieldType.ThitGa, FieldType.ThitHeo,
        FieldType.Rong, FieldType.CaNgu, FieldType.Muc, FieldType.BachTuot, FieldType.CaHoi, FieldType.SoDiep, FieldType.Tom, FieldType.Cua,
    };

    /// <summary>A level as the stall uses it: 1–10 whatever a record holds.</summary>
    public static int ClampLevel(int level) => Math.Clamp(level, 1, MAX_LEVEL);

    /// <summary>Tables of a stall level: 1 at levels 1–2, 2 at 3–4 … 5 at 9–10.</summary>
    public static int Tables(int level) => TablesByLevel[ClampLevel(level) - 1];

    /// <summary>Most customers queueing at once at a stall with <paramref name="tables"/> tables.</summary>
    public static int QueueLimit(int tables) => tables >= 3 ? 3 : 2;

    /// <summary>Coins to buy stall <paramref name="myLevel"/> (1–13).</summary>
    public static int UnlockPrice(int myLevel) => Define.UNLOCK_NEW_STALL_PRICE[Math.Clamp(myLevel, 1, STALL_COUNT) - 1];

    /// <summary>
    /// The coins one frame pays towards a stall of full price <paramref name="price"/>: a hundredth of
    /// the price, else a ten-thousandth (1 below 10,000), else a single coin, else nothing.
    /// </summary>
    public static int PaymentStep(int price, int unlockPrice, int coins)
    {
        var step1 = price / 100;
        var step2 = price < 10_000 ? 1 : price / 10_000;
        if (step1 > 0 && unlockPrice >= step1 && coins >= step1)
        {
            return step1;
        }

        if (step2 > 0 && unlockPrice >= step2 && coins >= step2)
        {
            return step2;
        }

        return unlockPrice > 0 && coins > 0 ? 1 : 0;
    }

    /// <summary>The highest stall on sale after buying stall <paramref name="myLevel"/>: buying stall 2 or 7 puts two on sale.</summary>
    public static int UnlockedIdAfter(int current, int myLevel)
    {
        if (current >= myLevel)
        {
            return current;
        }

        return myLevel is 2 or 7 ? myLevel + 1 : myLevel;
    }

    /// <summary>Coins from stall level <paramref name="level"/> to the next: 500 × MyLevel × level.</summary>
    public static int UpgradePrice(int myLevel, int level) => Stock.Clamp(500L * myLevel * level);

    /// <summary>Coins from speed level <paramref name="speedLevel"/> to the next: 200 × MyLevel × speed level.</summary>
    public static int SpeedUpgradePrice(int myLevel, int speedLevel) => Stock.Clamp(200L * myLevel * speedLevel);

    public static int LevelPercent(int level) => 85 + (15 * level);

    public static int SpeedPercent(int speedLevel) => 90 + (10 * speedLevel);

    /// <summary>How much of each farm kind one bill uses at game level <paramref name="g"/> and stall level <paramref name="s"/>.</summary>
    public static int FarmPortion(int g, int s, GameRandom random)
    {
        if (g >= 12)
        {
            return s >= 9 && Roll(random) > 90 ? 4 : s >= 7 && Roll(random) > 70 ? 3 : s >= 5 && Roll(random) > 50 ? 2 : 1;
        }

        if (g >= 9)
        {
            return s >= 7 && Roll(random) > 80 ? 3 : s >= 5 && Roll(random) > 60 ? 2 : 1;
        }

        return g >= 6 && s >= 5 && Roll(random) > 70 ? 2 : 1;
    }

    /// <summary>How much of each sea kind one bill uses.</summary>
    public static int SeaPortion(int g, int s, GameRandom random)
    {
        if (g >= 11)
        {
            return s >= 8 && Roll(random) > 70 ? 3 : s >= 5 ? 2 : 1;
        }

        return g >= 7 && s >= 5 && Roll(random) > 70 ? 2 : 1;
    }

    /// <summary>The ring's angle for a countdown of <paramref name="frames"/>.</summary>
    public static float RingAngle(int frames) => frames * 360f / COUNTDOWN_FRAMES;

    private static int Roll(GameRandom random) => random.Range(0, 100);
}
