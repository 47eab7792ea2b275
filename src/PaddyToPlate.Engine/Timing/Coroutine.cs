using System.Collections;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Timing;

/// <summary>
/// A running timed sequence or delayed call, owned by one component. The scheduler keeps the finished
/// ones and reuses them; each reuse is a new <see cref="Generation"/>, which is what a
/// <see cref="CoroutineHandle"/> checks.
/// </summary>
public sealed class Coroutine
{
    // Most sequences never yield a nested one, and delayed calls have no sequence at all:
    // only the running level is kept in a field, the outer levels wait in a stack made on demand.
    private IEnumerator? top;
    private Stack<IEnumerator>? outer;

    internal Coroutine()
    {
    }

    /// <summary>The wait of a delayed call: <see cref="Remaining"/> starts at the delay.</summary>
    internal static object DelayWait { get; } = new();

    public Component? Owner { get; private set; }

    public bool IsDone { get; private set; }

    internal int Generation { get; private set; }

    internal DelayedAction? Delayed { get; private set; }

    internal object? Wait { get; set; }

    internal double Remaining { get; set; } = -1d;

    internal long LastTick { get; set; }

    internal void Stop() => IsDone = true;

    /// <summary>Sets up a fresh run (a new generation) for <paramref name="owner"/>.</summary>
    internal void Begin(Component owner, IEnumerator? routine, DelayedAction? delayed, float delay, long tick)
    {
        Owner = owner;
        top = routine;
        Delayed = delayed;
        IsDone = false;
        LastTick = tick;
        if (delayed is not null)
        {
            Wait = DelayWait;
            Remaining = delay;
        }
        else
        {
            Wait = null;
            Remaining = -1d;
        }
    }

    /// <summary>Lets go of everything the finished run held; handles to it now see it as done.</summary>
    internal void Release()
    {
        Generation++;
        IsDone = true;
        Owner = null;
        top = null;
        outer?.Clear();
        // A call stopped before it ran still goes back to its pool.
        Delayed?.Discard();
        Delayed = null;
        Wait = null;
        Remaining = -1d;
    }

    /// <summary>Runs the sequence until its next wait. Returns false when it has finished.</summary>
    internal bool Advance()
    {
        if (IsDone)
        {
            return false;
        }

        if (Delayed is { } call)
        {
            // The call goes back to its pool as it runs: this coroutine lets go of it first.
            IsDone = true;
            Delayed = null;
            call.RunOnce();
            return false;
        }

        while (top is not null)
        {
            if (!top.MoveNext())
            {
                top = outer is { Count: > 0 } ? outer.Pop() : null;
                continue;
            }

            var current = top.Current;
            if (current is IEnumerator nested)
            {
                (outer ??= new Stack<IEnumerator>()).Push(top);
                top = nested;
                continue;
            }

            Wait = current;
            Remaining = -1d;
            return true;
        }

        IsDone = true;
        return false;
    }
}
