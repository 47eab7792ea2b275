using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Timing;

namespace PaddyToPlate.Host;

/// <summary>
/// A clock that starts at a given moment and advances 1/60 s with every step of its world, so a
/// recorded play-through and its replay see the same "now" at every step.
/// </summary>
public sealed class StepClock : IClock
{
    private readonly DateTime startUtc;
    private World? world;

    public StepClock(DateTime startUtc) => this.startUtc = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);

    public DateTime StartUtc => startUtc;

    public DateTime UtcNow => startUtc.AddTicks((world?.Time.FrameCount ?? 0) * TimeSpan.TicksPerSecond / GameTime.StepsPerSecond);

    public DateTime LocalNow => UtcNow.ToLocalTime();

    public void Attach(World owner) => world = owner;
}
