using PaddyToPlate.Store;

namespace PaddyToPlate.Tests.Store;

public sealed class ThiefRulesTests
{
    /// <summary>
    /// A caught thief drops pile − 15 coins sharing the pile's value; the share's remainder rides
    /// on the first coin, so the floor always holds the whole pile (37 coins worth 1,000 would
    /// otherwise drop 990).
    /// </summary>
    [Theory]
    [InlineData(40, 1_000, 25, 40, 0)]
    [InlineData(37, 1_000, 22, 45, 10)]
    [InlineData(30, 12, 12, 1, 0)]
    [InlineData(60, 7_777, 45, 172, 37)]
    [InlineData(60, int.MaxValue, 45, 47_721_858, 37)]
    [InlineData(40, 0, 0, 0, 0)]
    [InlineData(15, 500, 0, 0, 0)]
    public void Loot_splits_give_the_whole_pile_back(int coins, int worth, int count, int each, int remainder)
    {
        var split = ThiefRules.Split(coins, worth);

        Assert.Equal(new LootSplit(count, each, remainder), split);
        Assert.Equal(count > 0 ? worth : 0, split.Total);
        if (count > 1)
        {
            Assert.Equal(each + remainder, split.ValueOf(0));
            Assert.Equal(each, split.ValueOf(1));
        }
    }

    /// <summary>
    /// A boost begun at 10:00:00 counts down on the wall clock; a clock set back never gives time
    /// back (the count goes on from where it was), a clock set forward counts as time gone by.
    /// Each row is the clock's reading, in seconds after the start, and what the top bar shows.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, new[] { "03:00", "02:59", "02:58" })]
    [InlineData(new[] { 0, 179, 180, 181 }, new[] { "03:00", "00:01", "00:00", "00:00" })]
    [InlineData(new[] { 10, -3590, -3589, 170 - 3600 }, new[] { "02:50", "02:50", "02:49", "00:10" })]
    [InlineData(new[] { 5, 3600 }, new[] { "02:55", "00:00" })]
    [InlineData(new[] { -30, -29 }, new[] { "03:00", "02:59" })]
    public void The_boost_countdown_across_a_clock_change(int[] readings, string[] shown)
    {
        var start = new DateTime(2025, 5, 1, 10, 0, 0, DateTimeKind.Local);
        var countdown = new BoostCountdown();
        countdown.Begin(start);

        var texts = readings.Select(s => BoostCountdown.Format(countdown.Remaining(start.AddSeconds(s)))).ToArray();

        Assert.Equal(shown, texts);
    }
}
