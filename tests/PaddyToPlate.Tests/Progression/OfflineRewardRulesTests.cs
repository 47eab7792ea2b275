using PaddyToPlate.Core;
using PaddyToPlate.Progression;

namespace PaddyToPlate.Tests.Progression;

public sealed class OfflineRewardRulesTests
{
    /// <summary>
    /// The bonus by level and time away: a start-up pays any absence (raised to 5 s), coming back pays
    /// only past 60 s, eight minutes is the most that counts, and level 1 never pays.
    /// </summary>
    [Theory]
    // At start-up (threshold 0): nothing for no absence, one share for any short one.
    [InlineData(4, 0.0, 0f, false, 0, 0)]
    [InlineData(4, 0.001, 0f, true, 1, 144)]
    [InlineData(4, 3.0, 0f, true, 1, 144)]
    [InlineData(2, 5.0, 0f, true, 1, 24)]
    [InlineData(2, 9.99, 0f, true, 1, 24)]
    [InlineData(2, 10.0, 0f, true, 2, 48)]
    // Coming back (threshold 60): 60 s is not enough, 61 s is.
    [InlineData(3, 60.0, 60f, false, 0, 0)]
    [InlineData(3, 60.5, 60f, true, 12, 864)]
    [InlineData(3, 61.0, 60f, true, 12, 864)]
    [InlineData(3, 65.0, 60f, true, 13, 936)]
    // The cap: 480 s and anything longer count as 96 shares.
    [InlineData(2, 479.9, 60f, true, 95, 2280)]
    [InlineData(2, 480.0, 60f, true, 96, 2304)]
    [InlineData(5, 481.0, 60f, true, 96, 23040)]
    [InlineData(5, 86_400.0 * 365, 0f, true, 96, 23040)]
    [InlineData(12, 600.0, 60f, true, 96, 152064)]
    [InlineData(14, 600.0, 60f, true, 96, 209664)]
    // Level 1, a damaged level and a clock set back never pay.
    [InlineData(1, 3600.0, 0f, false, 0, 0)]
    [InlineData(0, 3600.0, 0f, false, 0, 0)]
    [InlineData(3, -3600.0, 0f, false, 0, 0)]
    public void The_bonus_follows_the_level_and_the_time_away_between_the_threshold_and_the_cap(int level, double seconds, float threshold, bool pays, int shares, int bonus)
    {
        Assert.Equal(pays, OfflineRewardRules.Pays(level, seconds, threshold));
        if (pays)
        {
            Assert.Equal(shares, OfflineRewardRules.Shares(seconds));
            Assert.Equal(bonus, OfflineRewardRules.Bonus(level, OfflineRewardRules.Shares(seconds)));
        }
    }

    [Theory]
    [InlineData(2, 24)]
    [InlineData(5, 240)]
    [InlineData(12, 1584)]
    public void Each_five_seconds_pay_the_level_s_share(int level, int perShare)
    {
        Assert.Equal(perShare, OfflineRewardRules.Bonus(level, 1));
        Assert.Equal(perShare * 96, OfflineRewardRules.Bonus(level, OfflineRewardRules.Shares(480)));
    }

    [Fact]
    public void A_damaged_level_pays_no_more_than_the_largest_integer() =>
        Assert.Equal(int.MaxValue, OfflineRewardRules.Bonus(int.MaxValue, 96));

    [Theory]
    [InlineData(100, 12, 88)]
    [InlineData(12, 12, 0)]
    [InlineData(3, 12, 0)]
    [InlineData(0, 12, 0)]
    [InlineData(-5, 12, 0)]
    [InlineData(int.MinValue, 96, 0)]
    [InlineData(int.MaxValue, 1, int.MaxValue - 1)]
    public void A_stock_counter_gives_up_its_shares_and_never_goes_below_zero(int counter, int shares, int after) =>
        Assert.Equal(after, OfflineRewardRules.StockAfter(counter, shares));

    /// <summary>
    /// The absence is the time between two instants, less what the game ran meanwhile: a stamp written
    /// in the repeated hour of a daylight-saving change, or in another zone, counts as the moment it was.
    /// </summary>
    [Fact]
    public void The_time_away_is_measured_between_instants_whatever_the_zone_did()
    {
        var berlin = TimeZoneInfo.CreateCustomTimeZone("Test/Berlin", TimeSpan.FromHours(1), "Test", "Test", "Test Summer",
            [TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday))]);

        // 00:30 UTC on the last Sunday of October 2025 is 02:30 summer time; an hour later the wall shows 02:30 again.
        var before = new DateTime(2025, 10, 26, 0, 30, 0, DateTimeKind.Utc);
        var stamp = DateTimeBinary.LocalOfUtcTicks(before.Ticks);
        Assert.True(DateTimeBinary.TryUtcTicksOf(stamp, berlin, out var ticks));
        Assert.Equal(before.Ticks, ticks);
        Assert.Equal(3600.0, OfflineRewardRules.SecondsAway(ticks, before.AddHours(1), 0), 6);
        Assert.Equal(3600.0 - 90, OfflineRewardRules.SecondsAway(ticks, before.AddHours(1), 90), 6);

        // An unspecified stamp is a wall time of the zone: 12:00 in winter is 11:00 UTC.
        var wall = new DateTime(2025, 1, 10, 12, 0, 0, DateTimeKind.Unspecified);
        Assert.True(DateTimeBinary.TryUtcTicksOf(wall.Ticks, berlin, out var fromWall));
        Assert.Equal(new DateTime(2025, 1, 10, 11, 0, 0).Ticks, fromWall);

        // A UTC stamp is read as it is; ticks past the last date are no stamp.
        var utc = DateTimeBinary.ToBinary(before, berlin);
        Assert.True(DateTimeBinary.TryUtcTicksOf(utc, berlin, out var fromUtc));
        Assert.Equal(before.Ticks, fromUtc);
        Assert.False(DateTimeBinary.TryUtcTicksOf(DateTimeBinary.TicksMask, berlin, out _));
    }
}
