/*
 * Checks that DateTimeBinary turns dates into the same 64-bit values as .NET's DateTime.ToBinary
 * and back, but with the time zone passed in. The top two bits hold the kind and the lower 62 the
 * ticks, which for local times are UTC ticks. Most expectations use Tokyo, nine hours ahead of
 * UTC, so they do not depend on the machine's own zone.
 */
using PaddyToPlate.Core;

namespace PaddyToPlate.Tests.Core;

public sealed class DateTimeBinaryTests
{
    /// <summary>
    /// Covers both ends of the range and a value with 1234 ticks below the millisecond, which would
    /// be lost if the conversion rounded to milliseconds.
    /// </summary>
    public static TheoryData<long> Ticks => new()
    {
        0L,
        new DateTime(2025, 3, 1, 12, 34, 56, 789).Ticks + 1234,
        DateTime.MaxValue.Ticks,
    };

    [Theory]
    [MemberData(nameof(Ticks))]
    public void Utc_and_unspecified_match_dotnet(long ticks)
    {
        // Local is left out because .NET would convert it with the machine's zone, not with Tokyo.
        foreach (var kind in new[] { DateTimeKind.Utc, DateTimeKind.Unspecified })
        {
            var value = new DateTime(ticks, kind);
            var binary = DateTimeBinary.ToBinary(value, TestSave.Tokyo);
            Assert.Equal(value.ToBinary(), binary);

            var back = DateTimeBinary.FromBinary(binary, TestSave.Tokyo);
            Assert.Equal(DateTime.FromBinary(binary), back);
            Assert.Equal(kind, back.Kind);
            Assert.Equal(ticks, back.Ticks);
        }
    }

    [Fact]
    public void Local_time_is_stored_as_utc_ticks_with_the_local_bits()
    {
        var local = new DateTime(2025, 3, 1, 21, 0, 0, DateTimeKind.Local); // 12:00 UTC in Tokyo
        var binary = DateTimeBinary.ToBinary(local, TestSave.Tokyo);

        Assert.True(binary < 0);
        // Kind bits 10 mark a local time and also make the long negative. The cast to ulong keeps
        // the shift from copying the sign bit downwards.
        Assert.Equal(0b10UL, (ulong)binary >> 62);
        Assert.Equal(new DateTime(2025, 3, 1, 12, 0, 0).Ticks, DateTimeBinary.TicksOf(binary));

        var back = DateTimeBinary.FromBinary(binary, TestSave.Tokyo);
        Assert.Equal(DateTimeKind.Local, back.Kind);
        Assert.Equal(local.Ticks, back.Ticks);
    }

    [Fact]
    public void Local_time_in_the_machine_zone_matches_dotnet_on_an_ordinary_date()
    {
        // .NET uses the machine's zone here, so both sides must. A plain mid-January morning stays
        // clear of the usual clock changes, where a local time can be ambiguous.
        var local = new DateTime(2025, 1, 15, 10, 30, 0, DateTimeKind.Local);
        var binary = DateTimeBinary.ToBinary(local, TimeZoneInfo.Local);

        Assert.Equal(local.ToBinary(), binary);
        Assert.Equal(DateTime.FromBinary(binary), DateTimeBinary.FromBinary(binary, TimeZoneInfo.Local));
    }

    [Fact]
    public void Both_kind_bits_read_as_local_like_dotnet_ambiguous_times()
    {
        var utcTicks = new DateTime(2025, 3, 1, 12, 0, 0).Ticks;
        // Sets both top bits, the pattern .NET writes for a local time that occurs twice when
        // clocks go back. 12:00 UTC must read as 21:00 in Tokyo.
        var binary = (long)((ulong)utcTicks | 0xC000_0000_0000_0000UL);

        var back = DateTimeBinary.FromBinary(binary, TestSave.Tokyo);
        Assert.Equal(DateTimeKind.Local, back.Kind);
        Assert.Equal(new DateTime(2025, 3, 1, 21, 0, 0).Ticks, back.Ticks);
    }

    [Fact]
    public void Ticks_beyond_the_last_date_are_refused()
    {
        // Without its kind bits long.MaxValue still holds 2^62 - 1 ticks, more than the last date
        // has. The Try form reports this as false, while FromBinary throws.
        Assert.False(DateTimeBinary.TryFromBinary(long.MaxValue, TestSave.Tokyo, out _));
        Assert.Throws<ArgumentException>(() => DateTimeBinary.FromBinary(DateTime.MaxValue.Ticks + 1, TestSave.Tokyo));
    }

    [Fact]
    public void Local_times_near_the_edges_are_clamped_not_wrapped()
    {
        var earliest = new DateTime(1, 1, 1, 3, 0, 0, DateTimeKind.Local); // before 0001-01-01 in UTC
        // 03:00 minus nine hours falls before the first tick, so the stored value stops at 0 and
        // does not go negative, which would disturb the kind bits.
        Assert.Equal(0, DateTimeBinary.TicksOf(DateTimeBinary.ToBinary(earliest, TestSave.Tokyo)));

        var lastUtcAsLocal = (long)((ulong)DateTime.MaxValue.Ticks | 0x8000_0000_0000_0000UL); // +9 h would pass the end
        Assert.Equal(DateTime.MaxValue.Ticks, DateTimeBinary.FromBinary(lastUtcAsLocal, TestSave.Tokyo).Ticks);
    }
}
