namespace PaddyToPlate.Engine.Timing;

/// <summary>"Now", injected so that tests and replays control the date.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    DateTime LocalNow { get; }
}
