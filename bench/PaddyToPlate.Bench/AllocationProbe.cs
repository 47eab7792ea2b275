using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Bench;

/// <summary>
/// Managed bytes allocated by each part of a step (per component type, per phase), read with
/// <see cref="GC.GetAllocatedBytesForCurrentThread"/> around each one: the allocation profile that
/// says which system to fix.
/// </summary>
internal sealed class AllocationProbe : IStepProbe
{
    private readonly Dictionary<string, long> bytes = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> names = new();
    private long before;

    public void Before() => before = GC.GetAllocatedBytesForCurrentThread();

    public void After(object part)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (allocated == 0)
        {
            return;
        }

        var name = part as string ?? NameOf(part.GetType());
        bytes[name] = bytes.GetValueOrDefault(name) + allocated;
    }

    /// <summary>Every part that allocated, the most first.</summary>
    public IEnumerable<(string Part, long Bytes)> Report() =>
        bytes.OrderByDescending(p => p.Value).Select(p => (p.Key, p.Value));

    private string NameOf(Type type)
    {
        if (!names.TryGetValue(type, out var name))
        {
            name = type.Name;
            names[type] = name;
        }

        return name;
    }
}
