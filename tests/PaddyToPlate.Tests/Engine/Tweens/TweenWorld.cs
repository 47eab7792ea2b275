/*
 * Wraps a real World for tween tests, with a manual clock, a fixed random seed and an in-memory
 * log, so that runs repeat exactly. Tests create transforms, start tweens and advance time only by
 * stepping.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Tweens;

namespace PaddyToPlate.Tests.Engine.Tweens;

/// <summary>A real world stepped at 60 steps per second, for tween tests.</summary>
internal sealed class TweenWorld
{
    public TweenWorld() => World = new World(new ManualClock(), new GameRandom(1), new MemoryLog());

    public World World { get; }

    public TweenEngine Tweens => World.Tweens;

    public long Frame => World.Time.FrameCount;

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // The default input frame carries no input, so only time moves.
            World.Step(default(InputFrame));
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds and returns how many steps that took.</summary>
    public int StepUntil(Func<bool> done, int max = 5000)
    {
        for (var i = 1; i <= max; i++)
        {
            // Steps before testing, so a condition that already holds still costs one step and
            // returns 1.
            Step();
            if (done())
            {
                return i;
            }
        }

        throw new InvalidOperationException("Condition never held.");
    }

    public Transform Create(string name = "obj", Vector3 position = default, GameObject? parent = null)
    {
        var go = World.CreateObject(name, parent);
        // Sets the local position, so with a parent the given position is relative to it.
        go.Transform.LocalPosition = position;
        return go.Transform;
    }
}
