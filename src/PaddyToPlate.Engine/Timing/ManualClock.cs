namespace PaddyToPlate.Engine.Timing;

/// <summary>A clock that moves only when told to: tests and replays set the date they need.</summary>
public sealed class ManualClock : IClock
{
    private DateTime utcNow;

    /// <summary>Starts on 2025-01-01 00:00 UTC in the UTC zone.</summary>
    public ManualClock()
        : this(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc))
    {
    }

    /// <param name="utcNow">The starting instant; a local or unspecified value is taken as UTC ticks.</param>
    /// <param name="localZone">The zone <see cref="LocalNow"/> is shown in; UTC when omitted, so tests do not depend on the machine.</param>
    public ManualClock(DateTime utcNow, TimeZoneInfo? localZone = null)
    {
        LocalZone = localZone ?? TimeZoneInfo.Utc;
        UtcNow = utcNow;
    }

    public DateTime UtcNow
    {
        get => utcNow;
        set => utcNow = DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    public DateTime LocalNow => DateTime.SpecifyKind(utcNow + LocalZone.GetUtcOffset(utcNow), DateTimeKind.Local);

    public TimeZoneInfo LocalZone { get; }

    public void Advance(TimeSpan by) => UtcNow = utcNow + by;
}
