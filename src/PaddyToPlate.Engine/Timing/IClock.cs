namespace PaddyToPlate.Engine.Timing;

/// <summary>"Now", injected so that tests and replays control the date.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    DateTime LocalNow { get; }

    /// <summary>
    /// The zone that <see cref="LocalNow"/> is expressed in. Saved local times are converted through
    /// it, so a clock with its own zone gets consistent round trips.
    /// </summary>
    TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}
