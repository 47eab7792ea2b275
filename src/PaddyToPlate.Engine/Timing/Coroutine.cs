using System.Collections;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Timing;

/// <summary>A running timed sequence or delayed call, owned by one component.</summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> stack = new();

    internal Coroutine(Component owner, IEnumerator? routine, DelayedAction? delayed, float delay)
    {
        Owner = owner;
        if (routine is not null)
        {
            stack.Push(routine);
        }

        Delayed = delayed;
        if (delayed is not null)
        {
            Wait = new WaitForSeconds(delay);
        }
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    internal DelayedAction? Delayed { get; }

    internal object? Wait { get; set; }

    internal double Remaining { get; set; } = -1d;

    internal long LastTick { get; set; }

    internal void Stop() => IsDone = true;

    /// <summary>Runs the sequence until its next wait. Returns false when it has finished.</summary>
    internal bool Advance()
    {
        if (IsDone)
        {
            return false;
        }

        if (Delayed is not null)
        {
            IsDone = true;
            Delayed.Invoke();
            return false;
        }

        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            var current = top.Current;
            if (current is IEnumerator nested)
            {
                stack.Push(nested);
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
