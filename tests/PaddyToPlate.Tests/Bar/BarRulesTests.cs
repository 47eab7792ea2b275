/*
 * Pins the Bar's rules as plain functions, without a host or scene: shuffling, candidates, the
 * drawing of orders, points, faces, reward and label position. Random rules run on a GameRandom
 * with a fixed seed, so the counts repeat from run to run and their ranges only allow for the
 * share of chance. The scoring tables sit on both sides of the boundaries, so moving a threshold
 * by one point breaks a row.
 */
using PaddyToPlate.Bar;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Tests.Bar;

public sealed class BarRulesTests
{
    private const int N = (int)SushiTYpe.NIGIRI;
    private const int G = (int)SushiTYpe.GUNKAN;

    [Theory]
    [InlineData(1UL)]
    [InlineData(7UL)]
    [InlineData(12345UL)]
    public void The_shuffle_moves_every_element_and_always_reverses_two(ulong seed)
    {
        // One generator serves all the sizes, so each shuffle starts from a different state.
        var random = new GameRandom(seed);
        for (var n = 0; n <= 20; n++)
        {
            var a = Enumerable.Range(0, n).ToArray();
            BarRules.Shuffle(a, random);
            // Sorted back to 0..n-1, nothing was lost or doubled. Sizes 0 and 1 are checked for
            // this alone, since a single element has nowhere to move.
            Assert.Equal(Enumerable.Range(0, n), a.Order());
            if (n >= 2)
            {
                Assert.All(Enumerable.Range(0, n), i => Assert.NotEqual(i, a[i]));
            }
        }

        int[] two = [3, 7];
        BarRules.Shuffle(two, random);
        // With two elements the swap is the only order that moves both, so the result holds for
        // any seed.
        Assert.Equal([7, 3], two);
    }

    /// <summary>
    /// Kinds 7 and 16 are there with nothing unlocked. In the row with 0 to 13 unlocked, 0, 1, 2
    /// and 6 appear in neither list, so an unlocked kind is not necessarily a topping under its own
    /// id.
    /// </summary>
    public static TheoryData<int[], int[], int[]> Candidates => new()
    {
        // unlocked kinds, gunkan candidates (before the shuffle), nigiri candidates
        { [], [16], [7] },
        { [2, 10], [17, 18, 16], [10, 7] },
        { [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13], [17, 4, 18, 13, 16], [3, 5, 8, 9, 10, 11, 12, 7] },
        { [3], [16], [3, 7] },
    };

    [Theory]
    [MemberData(nameof(Candidates))]
    public void Candidates_follow_the_unlocked_kinds_with_tuna_and_negitoro_always_last(int[] unlocked, int[] gunkan, int[] nigiri)
    {
        // The order counts here, unlike in a comparison of sorted lists: the topping open from the
        // start must come last.
        Assert.Equal(gunkan, BarRules.GunkanCandidates(unlocked.Contains));
        Assert.Equal(nigiri, BarRules.NigiriCandidates(unlocked.Contains));
    }

    [Theory]
    [InlineData(1, 0.0, 0.0)]
    [InlineData(2, 0.0, 0.0)]
    [InlineData(3, 0.70, 0.78)]
    [InlineData(9, 0.70, 0.78)]
    public void Three_pieces_come_only_from_level_three_in_about_74_orders_of_100_and_hold_both_kinds(int level, double min, double max)
    {
        var random = new GameRandom(99);
        var three = 0;
        // At 74 in 100 about 2960 of 4000 orders have three pieces, and the band allows 2800 to
        // 3120. Below level 3 both bounds are 0, so a single one fails.
        const int draws = 4000;
        for (var i = 0; i < draws; i++)
        {
            var order = BarRules.DrawSushiKinds(random, tutorial: false, () => level);
            Assert.InRange(order.Length, 2, 3);
            Assert.Contains(N, order);
            Assert.Contains(G, order);
            if (order.Length == 3)
            {
                three++;
            }
        }

        Assert.InRange(three / (double)draws, min, max);
    }

    [Fact]
    public void The_tutorial_order_is_nigiri_then_gunkan_and_the_level_is_read_only_when_it_matters()
    {
        var random = new GameRandom(5);
        var reads = 0;
        // The level callback counts its own calls, so a tutorial order that asked for the level
        // would show in reads.
        Assert.Equal([N, G], BarRules.DrawSushiKinds(random, tutorial: true, () => reads++));
        Assert.Equal(0, reads);
        for (var i = 0; i < 500; i++)
        {
            BarRules.DrawSushiKinds(random, tutorial: false, () =>
            {
                reads++;
                return 5;
            });

        }

        // About 74 of 100 first draws are 26 or more.
        Assert.InRange(reads, 330, 410);
    }

    [Fact]
    public void A_second_piece_of_a_kind_knows_one_was_made_before()
    {
        Assert.True(BarRules.KindAlreadyMade([N, G, N], 2, N));
        Assert.True(BarRules.KindAlreadyMade([G, N, N], 2, N));
        // The piece at the given index does not count itself: the only N stands at index 1, so
        // none was made before it.
        Assert.False(BarRules.KindAlreadyMade([G, N, G], 1, N));
        Assert.True(BarRules.KindAlreadyMade([N, G, G], 2, G));
    }

    /// <summary>
    /// A third piece raises each boundary by 15, the points of one wanted topping: 30, 45, 52
    /// become 45, 60, 67. The top one is reached by 2 × 15 for toppings, 15 for exact wasabi and 7
    /// for the flavour, 52 in all.
    /// </summary>
    [Theory]
    [InlineData(2, 52, 3)]
    [InlineData(2, 51, 2)]
    [InlineData(2, 45, 2)]
    [InlineData(2, 44, 1)]
    [InlineData(2, 30, 1)]
    [InlineData(2, 29, 0)]
    [InlineData(3, 67, 3)]
    [InlineData(3, 66, 2)]
    [InlineData(3, 60, 2)]
    [InlineData(3, 59, 1)]
    [InlineData(3, 45, 1)]
    [InlineData(3, 44, 0)]
    public void The_result_out_of_four_turns_at_the_orders_boundaries(int pieces, int score, int result) =>
        Assert.Equal(result, BarRules.Result(score, pieces));

    /// <summary>
    /// A wanted topping gives 15 and another accepted one 8. With three pieces 38 is 15 + 15 + 8
    /// and rates 2, while 31 is 15 + 8 + 8 and rates 1; the best face needs all of them as wanted.
    /// </summary>
    [Theory]
    [InlineData(3, 45, 3)]
    [InlineData(3, 38, 2)]
    [InlineData(3, 31, 1)]
    [InlineData(3, 30, 1)]
    [InlineData(2, 30, 3)]
    [InlineData(2, 23, 2)]
    [InlineData(2, 16, 1)]
    public void The_topping_face_counts_the_wanted_toppings(int pieces, int scoreToping, int rate) =>
        Assert.Equal(rate, BarRules.ToppingRate(scoreToping, pieces));

    /// <summary>
    /// One step off earns 8 on either side. The scale does not wrap round: 3 against a wanted 0 is
    /// three steps off and earns nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 15, 3)]
    [InlineData(0, 1, 8, 2)]
    [InlineData(2, 1, 8, 2)]
    [InlineData(3, 0, 0, 1)]
    [InlineData(0, 2, 0, 1)]
    [InlineData(3, 3, 15, 3)]
    public void Wasabi_scores_the_exact_amount_and_one_step_off(int chosen, int wanted, int points, int rate) =>
        Assert.Equal((points, rate), BarRules.Wasabi(chosen, wanted));

    /// <summary>
    /// Three wrong flavours at one point each make 3, just enough for the middle face; two of them
    /// stay at the lowest.
    /// </summary>
    [Theory]
    [InlineData(7, 3)]
    [InlineData(4, 2)]
    [InlineData(3, 2)]
    [InlineData(2, 1)]
    [InlineData(0, 1)]
    public void The_flavour_face_gives_best_to_the_wanted_flavour_and_fair_to_three_others(int decorScore, int rate) =>
        Assert.Equal(rate, BarRules.DecorRate(decorScore));

    /// <summary>
    /// The rows fit level × (score × 10 + 400 + result × 250). For 67, 5 and 3 that is 5 × (670 +
    /// 400 + 750) = 9100, and even a score of 0 pays 400 a level.
    /// </summary>
    [Theory]
    [InlineData(67, 5, 3, 9100)]
    [InlineData(45, 1, 1, 1100)]
    [InlineData(0, 12, 0, 4800)]
    public void The_reward_grows_with_the_score_the_level_and_the_result(int score, int level, int result, int coins) =>
        Assert.Equal(coins, BarRules.Reward(score, level, result));

    /// <summary>
    /// Only the length is passed on, never the digits. From 4 to 6 characters the label moves 15 to
    /// the left for each one, and from 6 to 9 it moves 25.
    /// </summary>
    [Theory]
    [InlineData("+999", -20f)]
    [InlineData("+1.5k", -35f)]
    [InlineData("+9.10k", -50f)]
    [InlineData("+12.34k", -75f)]
    [InlineData("+123.45k", -100f)]
    [InlineData("+1234.56k", -125f)]
    [InlineData("+0", 0f)]
    public void The_reward_label_is_centred_by_its_length(string text, float x) =>
        Assert.Equal(x, BarRules.CoinLabelX(text.Length));
}
