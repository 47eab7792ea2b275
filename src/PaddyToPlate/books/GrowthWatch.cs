using System.Globalization;

namespace PaddyToPlate.Books;

/// <summary>
/// Watches samples of a figure that play may raise for a while but must not keep raising (the
/// world's objects, the managed memory): the highest sample of the warm-up sets a bound, twice it
/// and an allowance, that no later sample may pass.
/// </summary>
public sealed class GrowthWatch(string name, double warmUpSeconds, long allowance)
{
    private long warmPeak;

    public long Last { get; private set; }

    public long Peak { get; private set; }

    public long Bound => (2 * warmPeak) + allowance;

    /// <summary>Takes a sample; returns why it is too high, or null.</summary>
    public string? Sample(double seconds, long value)
    {
        Last = value;
        Peak = Math.Max(Peak, value);
        if (seconds <= warmUpSeconds)
        {
            warmPeak = Math.Max(warmPeak, value);
            return null;
        }

        return value > Bound
            ? string.Create(CultureInfo.InvariantCulture, $"{name} grew to {value}, past {Bound} (twice the warm-up's {warmPeak} and {allowance})")
            : null;
    }
}
