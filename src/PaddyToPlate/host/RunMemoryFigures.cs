using System.Globalization;
using System.Text.RegularExpressions;

namespace PaddyToPlate.Host;

/// <summary>
/// A run's memory after its first game minute (see <see cref="RunMemory"/>). A collection of a
/// generation counts in the younger ones too, as the runtime counts them.
/// </summary>
public sealed partial record RunMemoryFigures(long Steps, long GameThreadBytes, long AllThreadsBytes, int Gen0, int Gen1, int Gen2, long WorkingSet, long PeakWorkingSet)
{
    public double GameThreadPerStep => Steps == 0 ? 0 : (double)GameThreadBytes / Steps;

    public double AllThreadsPerStep => Steps == 0 ? 0 : (double)AllThreadsBytes / Steps;

    /// <summary>The end-of-run line; <see cref="TryParse"/> reads it back.</summary>
    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"memory after the first game minute: {Steps} steps; allocated {GameThreadBytes} B on the game thread, {AllThreadsBytes} B on all threads; collections gen0 {Gen0}, gen1 {Gen1}, gen2 {Gen2}; working set {WorkingSet} B, peak {PeakWorkingSet} B");

    public static RunMemoryFigures? TryParse(string line)
    {
        var m = LinePattern().Match(line);
        if (!m.Success)
        {
            return null;
        }

        long L(int i) => long.Parse(m.Groups[i].Value, CultureInfo.InvariantCulture);
        return new RunMemoryFigures(L(1), L(2), L(3), (int)L(4), (int)L(5), (int)L(6), L(7), L(8));
    }

    [GeneratedRegex(@"^memory after the first game minute: (\d+) steps; allocated (\d+) B on the game thread, (\d+) B on all threads; collections gen0 (\d+), gen1 (\d+), gen2 (\d+); working set (\d+) B, peak (\d+) B$")]
    private static partial Regex LinePattern();
}
