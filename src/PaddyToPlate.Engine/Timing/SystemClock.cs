namespace PaddyToPlate.Engine.Timing;

/// <summary>The machine's own clock and time zone; only the host creates it.</summary>
public sealed class SystemClock : IClock
{
    public static SystemClock Instance { get; } = new();

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;

    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}
