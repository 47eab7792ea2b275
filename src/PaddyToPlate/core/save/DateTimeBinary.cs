namespace PaddyToPlate.Core;

/// <summary>
/// The saved 64-bit form of a date-time: bits 0–61 are 100-ns ticks since 0001-01-01, bits 62–63 the
/// kind — 01 UTC, 10 local (ticks held as UTC and shown in the local zone again when read), 00
/// unspecified. A local time therefore prints as a negative number.
/// </summary>
/// <remarks>
/// For UTC and unspecified times this is exactly <see cref="DateTime.ToBinary"/>. For local times
/// .NET agrees on ordinary dates but differs at the edges: it marks a time in the repeated hour
/// after a daylight-saving change with both kind bits (11), and it wraps UTC ticks that fall below
/// 0001-01-01 around the top of the tick range. Here both kind bits set reads as local (so values
/// written by .NET still load), and UTC ticks are clamped to the valid range instead of wrapped.
/// The zone is passed in so that saved times do not depend on the machine running the tests.
/// </remarks>
public static class DateTimeBinary
{
    public const long TicksMask = 0x3FFF_FFFF_FFFF_FFFF;
    private const long UtcFlag = 0x4000_0000_0000_0000;
    private const ulong LocalFlag = 0x8000_0000_0000_0000;

    public static long ToBinary(DateTime value, TimeZoneInfo localZone)
    {
        switch (value.Kind)
        {
            case DateTimeKind.Utc:
                return value.Ticks | UtcFlag;
            case DateTimeKind.Local:
                // Unspecified, so that the zone given here (not the machine's) interprets the wall time.
                var wall = DateTime.SpecifyKind(value, DateTimeKind.Unspecified);
                var utcTicks = Math.Clamp(value.Ticks - localZone.GetUtcOffset(wall).Ticks, 0L, DateTime.MaxValue.Ticks);
                return (long)((ulong)utcTicks | LocalFlag);
            default:
                return value.Ticks;
        }
    }

    /// <summary>The ticks part, for comparing two saved stamps without decoding them.</summary>
    public static long TicksOf(long binary) => binary & TicksMask;

    /// <summary>The local-time form of an instant given in UTC ticks: the ticks stored as they are, with no zone lookup.</summary>
    public static long LocalOfUtcTicks(long utcTicks) => (long)((ulong)Math.Clamp(utcTicks, 0L, DateTime.MaxValue.Ticks) | LocalFlag);

    /// <summary>
    /// The instant of a saved form in UTC ticks: UTC and local forms hold it already (so a repeated
    /// daylight-saving hour reads as the moment it was); an unspecified form is a wall time in
    /// <paramref name="localZone"/>. False for ticks beyond the last valid date.
    /// </summary>
    public static bool TryUtcTicksOf(long binary, TimeZoneInfo localZone, out long utcTicks)
    {
        utcTicks = binary & TicksMask;
        if (utcTicks > DateTime.MaxValue.Ticks)
        {
            return false;
        }

        if ((ulong)binary >> 62 == 0)
        {
            var wall = new DateTime(utcTicks, DateTimeKind.Unspecified);
            utcTicks = Math.Clamp(utcTicks - localZone.GetUtcOffset(wall).Ticks, 0L, DateTime.MaxValue.Ticks);
        }

        return true;
    }

    public static bool TryFromBinary(long binary, TimeZoneInfo localZone, out DateTime value)
    {
        var ticks = binary & TicksMask;
        if (ticks > DateTime.MaxValue.Ticks)
        {
            value = default;
            return false;
        }

        var kindBits = (ulong)binary >> 62;
        if (kindBits == 1)
        {
            value = new DateTime(ticks, DateTimeKind.Utc);
        }
        else if (kindBits == 0)
        {
            value = new DateTime(ticks, DateTimeKind.Unspecified);
        }
        else
        {
            var utc = new DateTime(ticks, DateTimeKind.Utc);
            var localTicks = Math.Clamp(ticks + localZone.GetUtcOffset(utc).Ticks, 0L, DateTime.MaxValue.Ticks);
            value = new DateTime(localTicks, DateTimeKind.Local);
        }

        return true;
    }

    /// <exception cref="ArgumentException">The ticks lie beyond 9999-12-31.</exception>
    public static DateTime FromBinary(long binary, TimeZoneInfo localZone) =>
        TryFromBinary(binary, localZone, out var value)
            ? value
            : throw new ArgumentException($"{binary} is not a saved date-time: its ticks lie beyond the last valid date.", nameof(binary));
}
