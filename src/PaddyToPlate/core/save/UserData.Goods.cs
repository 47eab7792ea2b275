namespace PaddyToPlate.Core;

/// <content>
/// The goods counters, by kind and family: one integer each, default 0, stored under
/// "KEY_" + kind + family (such as "KEY_GaoKho"). Barn, store and factory counters raise their
/// change event after the write, with the new value. The named properties and events
/// (<see cref="GaoKho"/>, <see cref="OnUpdateGaoKho"/>, …) forward here.
/// </content>
public static partial class UserData
{
    /// <summary>True when a counter of <paramref name="family"/> is kept for <paramref name="kind"/>.</summary>
    public static bool HasCounter(FieldType kind, CounterFamily family) => CounterTable.Key(kind, family) is not null;

    /// <summary>True when the counter raises a change event (barn, store and factory stock).</summary>
    public static bool CounterRaisesEvent(FieldType kind, CounterFamily family) => CounterTable.EventSlot(kind, family) >= 0;

    /// <summary>The store key of a counter, such as "KEY_GaoKho".</summary>
    /// <exception cref="ArgumentException">No such counter is kept (see <see cref="HasCounter"/>).</exception>
    public static string CounterKey(FieldType kind, CounterFamily family) =>
        CounterTable.Key(kind, family) ?? throw NoCounter(kind, family);

    /// <summary>The counter of <paramref name="kind"/> in <paramref name="family"/>.</summary>
    /// <exception cref="ArgumentException">No such counter is kept (see <see cref="HasCounter"/>).</exception>
    public static int GetCounter(FieldType kind, CounterFamily family) => State.Store.GetInt(CounterKey(kind, family), 0);

    /// <summary>Writes the counter through to the store, then raises its change event if it has one; no clamping.</summary>
    /// <exception cref="ArgumentException">No such counter is kept (see <see cref="HasCounter"/>).</exception>
    public static void SetCounter(FieldType kind, CounterFamily family, int value)
    {
        var key = CounterKey(kind, family);
        var state = State;
        state.Store.SetInt(key, value);
        var slot = CounterTable.EventSlot(kind, family);
        if (slot >= 0)
        {
            state.RaiseCounter(slot, value);
        }
    }

    /// <summary>Adds <paramref name="delta"/> (which may be negative) to a counter; no clamping, as with the setters.</summary>
    public static void AddCounter(FieldType kind, CounterFamily family, int delta) =>
        SetCounter(kind, family, GetCounter(kind, family) + delta);

    /// <summary>Adds <paramref name="handler"/> to the counter's change event; the same event as its named one.</summary>
    /// <exception cref="ArgumentException">The counter is not kept or raises no event (see <see cref="CounterRaisesEvent"/>).</exception>
    public static void AddCounterHandler(FieldType kind, CounterFamily family, Action<int>? handler) =>
        State.AddCounterHandler(EventSlot(kind, family), handler);

    /// <summary>Removes <paramref name="handler"/> from the counter's change event; removing one never added is harmless.</summary>
    /// <exception cref="ArgumentException">The counter is not kept or raises no event (see <see cref="CounterRaisesEvent"/>).</exception>
    public static void RemoveCounterHandler(FieldType kind, CounterFamily family, Action<int>? handler) =>
        State.RemoveCounterHandler(EventSlot(kind, family), handler);

    private static int EventSlot(FieldType kind, CounterFamily family)
    {
        var slot = CounterTable.EventSlot(kind, family);
        return slot >= 0 ? slot
            : HasCounter(kind, family) ? throw new ArgumentException($"The {family} counter of {kind} raises no change event.", nameof(family))
            : throw NoCounter(kind, family);
    }

    private static ArgumentException NoCounter(FieldType kind, CounterFamily family) =>
        new($"No {family} counter is kept for {kind}.", nameof(kind));
}
