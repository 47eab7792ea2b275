namespace PaddyToPlate.Store;

/// <summary>
/// How a caught thief's loot falls to the floor: <see cref="Count"/> coins worth <see cref="Each"/>,
/// the first of them worth <see cref="Remainder"/> more, so the coins on the floor are worth the whole pile.
/// </summary>
public readonly record struct LootSplit(int Count, int Each, int Remainder)
{
    public static readonly LootSplit None = new(0, 0, 0);

    /// <summary>What all the dropped coins are worth together.</summary>
    public long Total => ((long)Count * Each) + Remainder;

    /// <summary>The value of dropped coin <paramref name="index"/> (0 first).</summary>
    public int ValueOf(int index) => index == 0 ? Each + Remainder : Each;
}
