using PaddyToPlate.Core;

namespace PaddyToPlate.Farm;

/// <summary>
/// Subscribes a handler to the change event of a kind's barn counter, so counters and boards can
/// follow any kind without a switch of their own.
/// </summary>
public static class BarnEvents
{
    /// <summary>
    /// Adds (<paramref name="on"/> true) or removes <paramref name="handler"/> on the change event of
    /// the barn counter of <paramref name="kind"/>; false when the kind has no barn counter.
    /// </summary>
    public static bool ListenKho(FieldType kind, Action<int> handler, bool on)
    {
        if (!UserData.CounterRaisesEvent(kind, CounterFamily.Kho))
        {
            return false;
        }

        if (on)
        {
            UserData.AddCounterHandler(kind, CounterFamily.Kho, handler);
        }
        else
        {
            UserData.RemoveCounterHandler(kind, CounterFamily.Kho, handler);
        }

        return true;
    }
}
