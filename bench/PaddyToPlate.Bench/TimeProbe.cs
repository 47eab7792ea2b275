using System.Diagnostics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Bench;

/// <summary>
/// Wall time spent in each part of a step (per component type, per phase), read with
/// <see cref="Stopwatch.GetTimestamp"/> around each one: the time profile that says which system
/// to make cheaper. The probe's own reads add a little to every part, so compare parts with each
/// other rather than with the unprobed step.
/// </summary>
internal sealed class TimeProbe : IStepProbe
{
    private readonly Dictionary<string, (long Ticks, long Runs)> parts = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> names = new();
    private long before;

    public void Before() => before = Stopwatch.GetTimestamp();

    public void After(object part)
    {
        var ticks = Stopwatch.GetTimestamp() - before;
        var name = part as string ?? NameOf(part.GetType());
        var (t, n) = parts.GetValueOrDefault(name);
        parts[name] = (t + ticks, n + 1);
    }

    /// <summary>Every part, the costliest first: microseconds in all and how many runs.</summary>
    public IEnumerable<(string Part, double Microseconds, long Runs)> Report() =>
        parts.OrderByDescending(p => p.Value.Ticks)
            .Select(p => (p.Key, p.Value.Ticks * 1e6 / Stopwatch.Frequency, p.Value.Runs));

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
