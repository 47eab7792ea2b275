namespace PaddyToPlate.Engine.Core;

/// <summary>
/// A small number for each type asked about, the same in every world of the process: per-world
/// tables by type (services, single instances) index an array with it instead of hashing the type,
/// as components look them up every step.
/// </summary>
public static class TypeSlots
{
    private static int count;

    /// <summary>The slot of <typeparamref name="T"/>.</summary>
    public static int Of<T>() => Slot<T>.Index;

    /// <summary>Grows <paramref name="table"/> so that <paramref name="slot"/> is in it.</summary>
    public static void Fit<TValue>(ref TValue?[] table, int slot)
        where TValue : class
    {
        if (slot >= table.Length)
        {
            Array.Resize(ref table, Math.Max(slot + 1, table.Length * 2));
        }
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref count) - 1;
    }
}
