/*
 * Gives engine tests a world with a set seed, a captured log and empty input, which moves on only
 * when a test calls Step.
 */
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Timing;

namespace PaddyToPlate.Tests.Engine;

/// <summary>A bare world with a fixed clock, for engine tests.</summary>
internal sealed class EngineFixture
{
    public EngineFixture()
    {
        Log = new MemoryLog();
        World = new World(new FixedClock(), new GameRandom(7), Log);
    }

    public World World { get; }

    public MemoryLog Log { get; }

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            World.Step(default(InputFrame));
        }
    }

    /// <summary>
    /// Wall time stands still however many steps run, so waits in these tests end by stepped frames
    /// alone.
    /// </summary>
    private sealed class FixedClock : IClock
    {
        public DateTime UtcNow => new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

        public DateTime LocalNow => new(2026, 1, 1, 0, 0, 0, DateTimeKind.Local);
    }
}
