namespace PaddyToPlate.Core;

/// <summary>
/// Moves goods of one kind from one saved counter to another, within the destination's capacity:
/// every unload of a carried row goes through here. Follows the rules of <see cref="Stock"/>: a
/// negative counter holds nothing (a negative source moves nothing, a negative destination counts
/// as empty when goods arrive), nothing passes the capacity, nothing goes below 0, no unit is made
/// or lost, and no figure leaves the integer range.
/// </summary>
public static class GoodsTransfer
{
    /// <summary>No limit on the receiving counter (the store's stock).</summary>
    public const int NoCapacity = int.MaxValue;

    /// <summary>The counters after a move, and the units that moved.</summary>
    public readonly record struct Outcome(int From, int To, int Moved);

    /// <summary>
    /// What moving up to <paramref name="amount"/> units from <paramref name="from"/> to
    /// <paramref name="to"/> gives when <paramref name="to"/> may hold <paramref name="capacity"/>;
    /// null when the destination already holds its capacity (the move is refused and nothing changes).
    /// </summary>
    public static Outcome? Plan(int from, int to, int amount, int capacity)
    {
        var stored = Stock.Held(to);
        if (stored >= capacity)
        {
            return null;
        }

        var held = Stock.Held(from);
        var moved = Math.Min(Math.Min(held, Stock.Held(amount)), capacity - stored);
        return new Outcome(held - moved, stored + moved, moved);
    }

    /// <summary>
    /// Moves up to <paramref name="amount"/> units of <paramref name="kind"/> from its
    /// <paramref name="from"/> counter to its <paramref name="to"/> counter, which may hold
    /// <paramref name="capacity"/>. False, with nothing written, when the destination is already full;
    /// otherwise both counters are written (the source first), whatever moved.
    /// </summary>
    public static bool TryMove(FieldType kind, CounterFamily from, CounterFamily to, int amount, int capacity, out int moved)
    {
        // The destination is read first: a full one refuses without the source being looked at.
        var stored = UserData.GetCounter(kind, to);
        if (Stock.Held(stored) >= capacity)
        {
            moved = 0;
            return false;
        }

        var o = Plan(UserData.GetCounter(kind, from), stored, amount, capacity)!.Value;

        UserData.SetCounter(kind, from, o.From);
        UserData.SetCounter(kind, to, o.To);
        moved = o.Moved;
        return true;
    }

    /// <summary>
    /// Moves up to <paramref name="amount"/> units of <paramref name="kind"/> from its
    /// <paramref name="from"/> counter to its <paramref name="to"/> counter, never taking it past
    /// <paramref name="capacity"/>, and returns the units moved. Unlike <see cref="TryMove"/> the
    /// counters are written only when goods move (the truck's delivery).
    /// </summary>
    public static int Move(FieldType kind, CounterFamily from, CounterFamily to, int amount, int capacity = NoCapacity)
    {
        var o = Plan(UserData.GetCounter(kind, from), UserData.GetCounter(kind, to), amount, capacity);
        if (o is not { Moved: > 0 } outcome)
        {
            return 0;
        }

        UserData.SetCounter(kind, from, outcome.From);
        UserData.SetCounter(kind, to, outcome.To);
        return outcome.Moved;
    }

    /// <summary>
    /// Takes up to <paramref name="amount"/> units of <paramref name="kind"/> out of the game from its
    /// <paramref name="from"/> counter (sold), never more than it holds, and returns the units taken.
    /// </summary>
    public static int Remove(FieldType kind, CounterFamily from, int amount)
    {
        var held = Stock.Held(UserData.GetCounter(kind, from));
        var taken = Math.Min(Stock.Held(amount), held);
        if (taken <= 0)
        {
            return 0;
        }

        UserData.SetCounter(kind, from, held - taken);
        return taken;
    }
}
