using PaddyToPlate.Store;

namespace PaddyToPlate.Tests.Store;

public sealed class StoreRulesTests
{
    [Theory]
    [InlineData(1_000, 500, 500, 0, 50)]            // 10 a frame down to 0 coins; 500 still owed
    [InlineData(100_000, 1_500, 98_500, 0, 51)]     // one step of 1,000, then fifty of 10
    [InlineData(100, 500, 0, 400, 100)]             // the first stall: 1 a frame, 100 frames
    [InlineData(3_000, 29, 2_971, 0, 29)]           // below a step of 30: single coins
    public void Paying_for_a_stall_takes_the_largest_step_the_coins_and_the_price_allow(int price, int coins, int owed, int left, int frames)
    {
        var unlock = price;
        var paid = 0;
        while (StoreRules.PaymentStep(price, unlock, coins) is var n && n > 0)
        {
            unlock -= n;
            coins -= n;
            paid++;
        }

        Assert.Equal(owed, unlock);
        Assert.Equal(left, coins);
        Assert.Equal(frames, paid);
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 2, 3)]      // stall 2 puts stalls 3 and 4 on sale together
    [InlineData(3, 3, 3)]      // stall 3 bought after that leaves U as it is
    [InlineData(3, 4, 4)]
    [InlineData(6, 7, 8)]      // stall 7 puts 8 and 9 on sale together
    [InlineData(12, 13, 13)]
    public void Buying_a_stall_puts_the_next_ones_on_sale(int before, int bought, int after) =>
        Assert.Equal(after, StoreRules.UnlockedIdAfter(before, bought));

    [Theory]
    [InlineData(1, 1, 500, 200)]
    [InlineData(1, 9, 4_500, 1_800)]
    [InlineData(3, 4, 6_000, 2_400)]
    [InlineData(13, 9, 58_500, 23_400)]
    public void Upgrades_cost_by_the_stall_and_its_level(int myLevel, int level, int price, int speedPrice)
    {
        Assert.Equal(price, StoreRules.UpgradePrice(myLevel, level));
        Assert.Equal(speedPrice, StoreRules.SpeedUpgradePrice(myLevel, level));
    }

    [Theory]
    [InlineData(1, 1, 2), InlineData(2, 1, 2), InlineData(3, 2, 2), InlineData(6, 3, 3), InlineData(9, 5, 3), InlineData(10, 5, 3)]
    [InlineData(-4, 1, 2), InlineData(99, 5, 3)]    // a damaged record's level is read as 1–10
    public void Tables_and_the_queue_follow_the_stall_level(int level, int tables, int queue)
    {
        Assert.Equal(tables, StoreRules.Tables(level));
        Assert.Equal(queue, StoreRules.QueueLimit(tables));
    }
}
