using PaddyToPlate.Core;

namespace PaddyToPlate.Farm;

/// <summary>
/// The one way goods leave the Farm's barn and factory stores: the truck's delivery and the
/// vendor's purchase both go through <see cref="Move"/>, so neither can take a unit that is not
/// there or make one that never was.
/// </summary>
internal static class GoodsTransfer
{
    /// <summary>No limit on the receiving counter (the store's stock).</summary>
    public const int NoCapacity = int.MaxValue;

    /// <summary>
    /// Moves up to <paramref name="amount"/> units of <paramref name="kind"/> from the
    /// <paramref name="from"/> counter to the <paramref name="to"/> counter (none: the goods leave
    /// the game, sold), never more than <paramref name="from"/> holds and never taking
    /// <paramref name="to"/> past <paramref name="capacity"/>. Returns the units moved.
    /// </summary>
    /// <remarks>
    /// A negative counter holds nothing: nothing moves out of it, and one that receives goods starts
    /// again from zero. Sums stop at the integer range. Counters are written only when goods move.
    /// </remarks>
    public static int Move(FieldType kind, CounterFamily from, CounterFamily? to, int amount, int capacity)
    {
        var held = Stock.Held(UserData.GetCounter(kind, from));
        var room = held;
        var target = 0;
        if (to is { } family)
        {
            target = Stock.Held(UserData.GetCounter(kind, family));
            room = Math.Min(room, Math.Max(0, capacity - target));
        }

        var moved = Math.Min(Math.Max(0, amount), room);
        if (moved <= 0)
        {
            return 0;
        }

        UserData.SetCounter(kind, from, held - moved);
        if (to is { } receiving)
        {
            UserData.SetCounter(kind, receiving, Stock.Add(target, moved));
        }

        return moved;
    }
}
