using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Bar;

/// <summary>
/// The Bar's arithmetic: the shuffle, the candidate toppings, the order's kinds, and every score,
/// rate, result and reward. No scene objects here, so each rule can be checked on its own.
/// </summary>
public static class BarRules
{
    public const int TOPING_WANTED = 15;
    public const int TOPING_OTHER = 8;
    public const int WASABI_EXACT = 15;
    public const int WASABI_NEAR = 8;
    public const int DECOR_WANTED = 7;

    private const int N = (int)SushiTYpe.NIGIRI;
    private const int G = (int)SushiTYpe.GUNKAN;

    /// <summary>The six three-piece orders, by the draw 0–5; each holds both kinds.</summary>
    private static readonly int[][] ThreePieces =
    [
        [N, G, N],
        [G, N, N],
        [N, N, G],
        [N, G, G],
        [G, G, N],
        [G, N, G],
    ];

    /// <summary>
    /// Shuffles in place, every element leaving its place: j is drawn below i, never i itself,
    /// so two elements are always swapped.
    /// </summary>
    public static void Shuffle(int[] a, GameRandom random)
    {
        for (var i = a.Length - 1; i >= 1; i--)
        {
            var j = random.Range(0, i);
            (a[i], a[j]) = (a[j], a[i]);
        }
    }

    /// <summary>The most gunkan and nigiri toppings an order can choose from.</summary>
    public const int MAX_GUNKAN_CANDIDATES = 5;
    public const int MAX_NIGIRI_CANDIDATES = 8;

    // The source kinds each shape can use, and the two-piece orders: kept arrays, since a literal
    // read as a span may become a new array each time in unoptimised code.
    private static readonly int[] GunkanSources = [2, 4, 10, 13];
    private static readonly int[] NigiriSources = [3, 5, 8, 9, 10, 11, 12];
    private static readonly int[] NigiriThenGunkan = [N, G];
    private static readonly int[] GunkanThenNigiri = [G, N];

    /// <summary>Gunkan toppings open to the order: one per unlocked source kind, then always negitoro.</summary>
    public static int[] GunkanCandidates(Func<int, bool> isUnlocked)
    {
        Span<int> found = stackalloc int[MAX_GUNKAN_CANDIDATES];
        return found[..GunkanCandidates(isUnlocked, found)].ToArray();
    }

    /// <summary>The gunkan candidates written into <paramref name="into"/> (room for <see cref="MAX_GUNKAN_CANDIDATES"/>); returns how many.</summary>
    public static int GunkanCandidates(Func<int, bool> isUnlocked, Span<int> into)
    {
        var count = 0;
        foreach (var kind in GunkanSources)
        {
            if (isUnlocked(kind))
            {
                into[count++] = kind switch { 2 => 17, 10 => 18, _ => kind };
            }
        }

        into[count++] = 16;
        return count;
    }

    /// <summary>Nigiri toppings open to the order: each unlocked kind, then always tuna.</summary>
    public static int[] NigiriCandidates(Func<int, bool> isUnlocked)
    {
        Span<int> found = stackalloc int[MAX_NIGIRI_CANDIDATES];
        return found[..NigiriCandidates(isUnlocked, found)].ToArray();
    }

    /// <summary>The nigiri candidates written into <paramref name="into"/> (room for <see cref="MAX_NIGIRI_CANDIDATES"/>); returns how many.</summary>
    public static int NigiriCandidates(Func<int, bool> isUnlocked, Span<int> into)
    {
        var count = 0;
        foreach (var kind in NigiriSources)
        {
            if (isUnlocked(kind))
            {
                into[count++] = kind;
            }
        }

        into[count++] = 7;
        return count;
    }

    /// <summary>
    /// The kinds of the order's pieces in cooking order. <paramref name="gameLevel"/> is read only
    /// when the first draw could lead to three pieces.
    /// </summary>
    public static int[] DrawSushiKinds(GameRandom random, bool tutorial, Func<int> gameLevel) =>
        DrawOrder(random, tutorial, gameLevel).ToArray();

    /// <summary>The draw of <see cref="DrawSushiKinds"/>, read from the rules' own tables.</summary>
    public static ReadOnlySpan<int> DrawOrder(GameRandom random, bool tutorial, Func<int> gameLevel)
    {
        if (tutorial)
        {
            return NigiriThenGunkan;
        }

        var r = random.Range(0, 100);
        if (r < 26 || gameLevel() < 3)
        {
            return random.Range(0, 100) >= 51 ? NigiriThenGunkan : GunkanThenNigiri;
        }

        return ThreePieces[random.Range(0, 6)];
    }

    /// <summary>Tuna, squid, octopus, salmon, scallops and shrimp can be seared; egg and chashu never.</summary>
    public static bool CanSear(int kind) => kind is >= 7 and <= 12;

    /// <summary>Whether a further piece of this kind follows one already made, so it takes the second candidate.</summary>
    public static bool KindAlreadyMade(IReadOnlyList<int> order, int index, int kind) =>
        order[0] == kind || (index > 0 && order[index - 1] == kind);

    public static int ToppingPoints(int placed, int wanted) => placed == wanted ? TOPING_WANTED : TOPING_OTHER;

    /// <summary>Points and rate (1–3) of the wasabi chosen against the one wanted.</summary>
    public static (int Points, int Rate) Wasabi(int chosen, int wanted)
    {
        if (chosen == wanted)
        {
            return (WASABI_EXACT, 3);
        }

        return Math.Abs(chosen - wanted) == 1 ? (WASABI_NEAR, 2) : (0, 1);
    }

    /// <summary>The flavour rate: the wanted flavour (7) is best, three or more others fair.</summary>
    public static int DecorRate(int decorScore) => decorScore == DECOR_WANTED ? 3 : decorScore < 3 ? 1 : 2;

    public static int ToppingRate(int scoreToping, int pieces) => pieces == 3
        ? scoreToping switch { 45 => 3, 38 => 2, _ => 1 }
        : scoreToping switch { 30 => 3, 23 => 2, _ => 1 };

    /// <summary>The overall result 0–3 from the order's total score.</summary>
    public static int Result(int score, int pieces)
    {
        if (pieces == 3)
        {
            return score == 67 ? 3 : score >= 60 ? 2 : score < 45 ? 0 : 1;
        }

        return score == 52 ? 3 : score >= 45 ? 2 : score >= 30 ? 1 : 0;
    }

    /// <summary>Coins for the review at game level <paramref name="level"/>.</summary>
    public static int Reward(int score, int level, int result) => (score * level * 10) + (level * 400) + (result * level * 250);

    /// <summary>Local x of the reward label so that its text stays centred on the coin.</summary>
    public static float CoinLabelX(int length) => length switch
    {
        4 => -20f,
        5 => -35f,
        6 => -50f,
        7 => -75f,
        8 => -100f,
        > 8 => -125f,
        _ => 0f,
    };
}
