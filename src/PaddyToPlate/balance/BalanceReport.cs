using System.Globalization;
using System.Text;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Balance;

/// <summary>
/// What --report DIR asks of a run: its folder is made before the world starts (a folder that
/// cannot be made is a failed start, not a lost run), a sampler follows the world, and at the end
/// DIR/balance.csv and, with a chart, DIR/balance.png are written whole.
/// </summary>
public sealed class BalanceReport
{
    public const string CsvFile = "balance.csv";
    public const string ChartFile = "balance.png";

    private readonly string folder;
    private BalanceSampler? sampler;

    private BalanceReport(string folder) => this.folder = folder;

    /// <summary>Makes the report's folder; null, with the reason on <paramref name="stderr"/>, when it cannot.</summary>
    public static BalanceReport? Open(string folder, TextWriter stderr)
    {
        try
        {
            return new BalanceReport(Directory.CreateDirectory(folder).FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"error: the report folder cannot be used: {e.Message}");
            return null;
        }
    }

    /// <summary>Follows <paramref name="world"/> from its next step on.</summary>
    public void Follow(World world) => sampler = new BalanceSampler(world);

    /// <summary>Goes on in the world of a start again, after <paramref name="stepsBefore"/> steps of the run.</summary>
    public void FollowAgain(World world, long stepsBefore)
    {
        if (sampler is null)
        {
            Follow(world);
        }
        else
        {
            sampler.Continue(world, stepsBefore);
        }
    }

    /// <summary>Writes the report of the run so far; returns whether it is all on the disk.</summary>
    public bool Write(IBalanceChart? chart, TextWriter stdout, TextWriter stderr)
    {
        if (sampler is null)
        {
            return true;
        }

        sampler.Finish();
        var samples = sampler.Samples;
        try
        {
            var csv = new StringWriter(CultureInfo.InvariantCulture);
            BalanceCsv.Write(samples, csv);
            WholeFile.Write(Path.Combine(folder, CsvFile), Encoding.UTF8.GetBytes(csv.ToString()));
            if (chart is not null)
            {
                WholeFile.Write(Path.Combine(folder, ChartFile), chart.Png(samples));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or TypeInitializationException)
        {
            // The rows are kept whenever they could be: a chart that fails leaves the CSV written.
            stderr.WriteLine($"error: the report could not be written to {folder}: {e.Message}");
            return false;
        }

        var files = chart is null ? CsvFile : CsvFile + " and " + ChartFile;
        stdout.WriteLine(FormattableString.Invariant(
            $"report: {files} in {folder} ({samples.Count} rows, one every {samples.Interval / 60.0:0.##} s of game time)"));
        return true;
    }
}
