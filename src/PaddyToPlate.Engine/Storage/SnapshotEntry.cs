namespace PaddyToPlate.Engine.Storage;

/// <summary>
/// One entry of a save's snapshot: the key and its value, or for a text held as bytes, where its
/// bytes were copied in the snapshot's pool (<see cref="PoolStart"/> is −1 otherwise).
/// </summary>
internal readonly record struct SnapshotEntry(string Key, StoreValue Value, int PoolStart, int PoolLength)
{
    // A comparison, not a comparer: sorting with a comparer makes a delegate of it at every sort.
    public static readonly Comparison<SnapshotEntry> ByKey = static (a, b) => string.CompareOrdinal(a.Key, b.Key);
}
