/*
 * Calls each listener of a list in order, between BeginRaise and EndRaise, over the array and
 * count taken at the start; an exception from a listener skips the rest and reaches the caller.
 */
namespace PaddyToPlate.Engine.Core;

/// <summary>Raising a <see cref="HandlerList{TDelegate}"/> of the two shapes the game's events take.</summary>
public static class HandlerListRaise
{
    public static void Raise(this HandlerList<Action> list)
    {
        var called = list.BeginRaise(out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                called[i]();
            }
        }
        finally
        {
            // Runs even when a listener throws, because a raise left open would make the next Add
            // or Remove copy the array.
            list.EndRaise(called);
        }
    }

    public static void Raise<T>(this HandlerList<Action<T>> list, T value)
    {
        var called = list.BeginRaise(out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                called[i](value);
            }
        }
        finally
        {
            list.EndRaise(called);
        }
    }
}
