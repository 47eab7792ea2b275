using System.Collections;

namespace PaddyToPlate.Engine.Timing;

/// <summary>
/// A timed sequence made once and started again each time it is needed (every order, every seeding,
/// every time a factory is shown), so running it makes nothing: stage after stage, each a call that
/// does its part and returns the wait before the next one (a <see cref="WaitForSeconds"/> kept by its
/// owner), <see cref="Skip"/> to go straight on to the next stage, or null to end. Stage numbers stop
/// growing at <see cref="int.MaxValue"/>, so a sequence that never ends keeps going. A restart begins
/// a new pass; the pass it replaces has always been stopped first.
/// </summary>
public sealed class StagedRoutine : IEnumerator
{
    /// <summary>Returned by a stage that has nothing to do this pass: the next one runs at once.</summary>
    public static readonly object Skip = new();

    private readonly Func<int, object?> stage;
    private int next;

    public StagedRoutine(Func<int, object?> stage) => this.stage = stage;

    public object? Current { get; private set; }

    /// <summary>Ready for a new pass from the first stage.</summary>
    public StagedRoutine Restart()
    {
        next = 0;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        while (next >= 0)
        {
            var wait = stage(next);
            if (next < int.MaxValue)
            {
                next++;
            }

            if (ReferenceEquals(wait, Skip))
            {
                continue;
            }

            if (wait is null)
            {
                next = -1;
                break;
            }

            Current = wait;
            return true;
        }

        Current = null;
        return false;
    }

    public void Reset() => Restart();
}
