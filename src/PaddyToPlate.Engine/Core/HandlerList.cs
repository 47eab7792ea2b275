namespace PaddyToPlate.Engine.Core;

/// <summary>
/// The listeners of one event, called as a multicast delegate calls them: in the order they were
/// added, a listener added twice called twice, a removal taking away the last copy, and a raise
/// calling exactly the listeners there were when it began, whatever they add or remove meanwhile.
/// Unlike a multicast delegate it keeps its array, so a component that listens while it is shown
/// and stops while it is hidden makes no garbage switching back and forth.
/// </summary>
public sealed class HandlerList<TDelegate>
    where TDelegate : Delegate
{
    private TDelegate[] items = [];
    private int count;

    // Raises now running over the current array: a change while one runs works on a copy.
    private int raising;

    // The array the raises under way kept when a listener changed the list during them (a
    // listener that stops listening as it is called is the usual case), and how many still read
    // it; once none does it is the spare the next such change copies into.
    private TDelegate[]? left;
    private int leftRaising;
    private TDelegate[]? spare;

    public void Add(TDelegate? handler)
    {
        if (handler is null)
        {
            return;
        }

        if (handler.HasSingleTarget)
        {
            Insert(handler);
            return;
        }

        foreach (var one in Delegate.EnumerateInvocationList(handler))
        {
            Insert(one);
        }
    }

    public void Remove(TDelegate? handler)
    {
        if (handler is null)
        {
            return;
        }

        var length = 1;
        if (!handler.HasSingleTarget)
        {
            length = 0;
            foreach (var unused in Delegate.EnumerateInvocationList(handler))
            {
                length++;
            }
        }

        var at = LastRun(handler, length);
        if (at < 0)
        {
            return;
        }

        Own(count);
        Array.Copy(items, at + length, items, at, count - at - length);
        count -= length;
        Array.Clear(items, count, length);
    }

    /// <summary>
    /// The listeners a raise beginning now calls: the first <paramref name="count"/> of the result.
    /// Pair it with <see cref="EndRaise"/> in a finally block.
    /// </summary>
    public TDelegate[] BeginRaise(out int count)
    {
        count = this.count;
        raising++;
        return items;
    }

    public void EndRaise(TDelegate[] called)
    {
        if (ReferenceEquals(called, items))
        {
            raising--;
        }
        else if (ReferenceEquals(called, left) && --leftRaising == 0)
        {
            Array.Clear(left);
            spare = left;
            left = null;
        }
    }

    private void Insert(TDelegate handler)
    {
        Own(count + 1);
        items[count++] = handler;
    }

    // Makes the array safe to change and at least `size` long: a copy while a raise reads it.
    private void Own(int size)
    {
        if (raising == 0 && size <= items.Length)
        {
            return;
        }

        var length = Math.Max(size, Math.Max(4, items.Length * (size > items.Length ? 2 : 1)));
        TDelegate[] next;
        if (raising > 0 && spare is not null && spare.Length >= size)
        {
            next = spare;
            spare = null;
        }
        else
        {
            next = new TDelegate[length];
        }

        Array.Copy(items, next, count);
        if (raising > 0)
        {
            // The raises under way keep reading the old array (an older one still read by
            // raises further out is simply let go); none runs over the new one yet.
            left = items;
            leftRaising = raising;
            raising = 0;
        }

        items = next;
    }

    // Where the last run of `length` listeners equal to the invocation list of `handler` starts.
    private int LastRun(TDelegate handler, int length)
    {
        for (var at = count - length; at >= 0; at--)
        {
            var i = 0;
            foreach (var one in Delegate.EnumerateInvocationList(handler))
            {
                if (!items[at + i].Equals(one))
                {
                    break;
                }

                i++;
            }

            if (i == length)
            {
                return at;
            }
        }

        return -1;
    }
}
