/*
 * Runs the launcher headless with a report folder and reads back what it leaves there: the CSV
 * rows, the chart image and the printed lines. Each test prepares its save in a data folder first,
 * because the run loads it from there. One test plays by seed, one replays a recording with and
 * without a report to show that reporting does not alter the game, and one gives a report path
 * that cannot be used.
 */
using System.Globalization;
using PaddyToPlate.Balance;
using PaddyToPlate.Charts;
using PaddyToPlate.Host;
using SkiaSharp;

namespace PaddyToPlate.Desktop.Tests;

public sealed class BalanceReportTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance keeps runs side by side from sharing saves or reports.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ptp-report-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_headless_run_with_report_writes_every_figure_over_rising_time_and_its_chart()
    {
        var data = Path.Combine(folder, "data");
        var report = Path.Combine(folder, "report");
        PreparedSaves.WriteFile(data, PreparedSaves.WholeStore());

        var (code, output) = LauncherTests.RunProgram("--headless", "--frames", "3600", "--seed", "6", "--data-dir", data, "--report", report);

        Assert.True(code == 0, output);
        // An escape character would mean that terminal colour codes got into the captured output.
        Assert.DoesNotContain('\u001b', output);
        Assert.Contains("report: balance.csv and balance.png in " + report + " (61 rows", output, StringComparison.Ordinal);
        var lines = File.ReadAllLines(Path.Combine(report, BalanceReport.CsvFile));
        var header = lines[0].Split(',');
        Assert.Equal(["step", "time_s", .. BalanceColumns.All.Select(c => c.Name)], header);
        var rows = lines[1..].Select(l => l.Split(',')).ToArray();
        // 3600 frames are 60 seconds of play, so 61 rows ending at 60.0 fit one row per second and
        // one more for the start.
        Assert.Equal(61, rows.Length);
        Assert.All(rows, r => Assert.Equal(header.Length, r.Length));
        var times = rows.Select(r => double.Parse(r[1], CultureInfo.InvariantCulture)).ToArray();
        Assert.True(times.Zip(times[1..]).All(p => p.Second > p.First), "time rises row by row");
        Assert.Equal(60.0, times[^1]);
        var served = Array.IndexOf(header, "customers_served");
        Assert.True(long.Parse(rows[^1][served], CultureInfo.InvariantCulture) > 0, "the thirteen stalls served");

        using var chart = SKBitmap.Decode(Path.Combine(report, BalanceReport.ChartFile));
        Assert.Equal((BalanceChart.Width, BalanceChart.Height), (chart.Width, chart.Height));
        var colours = new HashSet<SKColor>();
        // Looking at one pixel in seven each way, about one in 49, is enough to tell a drawn chart
        // from a blank one.
        for (var y = 0; y < chart.Height; y += 7)
        {
            for (var x = 0; x < chart.Width; x += 7)
            {
                colours.Add(chart.GetPixel(x, y));
            }
        }

        Assert.True(colours.Count > 50, $"only {colours.Count} colours: the chart is not drawn");
    }

    /// <summary>
    /// The kept full-farm recording replayed from its prepared save, with a report and without:
    /// the same save at the end, and a report of the Farm's six workers filling the barn.
    /// </summary>
    [Fact]
    public void A_replay_with_its_report_ends_on_the_save_it_ends_on_without()
    {
        var recording = Path.Combine(AppContext.BaseDirectory, "Recordings", "full-farm.input.txt");
        var report = Path.Combine(folder, "report");
        string Replay(string name, params string[] more)
        {
            var data = Path.Combine(folder, name);
            // Each replay gets its own folder and a newly written save, so the second cannot start
            // from what the first left behind.
            PreparedSaves.WriteFile(data, PreparedSaves.WholeFarmAtTopCapacity());
            var (code, output) = LauncherTests.RunProgram(["--headless", "--replay", recording, "--data-dir", data, .. more]);
            Assert.True(code == 0, output);
            // The state printed after the run stands for the whole save. Single also fails the
            // test if the "ran " line is missing or comes twice.
            return output.Split('\n').Single(l => l.StartsWith("ran ", StringComparison.Ordinal)).Split("; state ")[1];
        }

        // Arguments are evaluated left to right, and the second replay writes the report that is
        // read below.
        Assert.Equal(Replay("plain"), Replay("reported", "--report", report));
        var rows = File.ReadAllLines(Path.Combine(report, BalanceReport.CsvFile))[1..].Select(l => l.Split(',')).ToArray();
        // The step and time_s columns come before the balance columns, hence the 2 added to each
        // index.
        var workers = 2 + BalanceColumns.FarmWorkers;
        var rice = 2 + BalanceColumns.BarnStock(0);
        Assert.All(rows, r => Assert.Equal("6", r[workers]));
        Assert.True(rows.Max(r => int.Parse(r[rice], CultureInfo.InvariantCulture)) > 0, "the barn took rice");
    }

    [Fact]
    public void A_report_folder_that_cannot_be_made_stops_the_run_before_it_plays()
    {
        Directory.CreateDirectory(folder);
        var taken = Path.Combine(folder, "a-file");
        // A plain file already holds the path, so no directory can be made there.
        File.WriteAllText(taken, "not a folder");

        var (code, output) = LauncherTests.RunProgram("--headless", "--frames", "60", "--data-dir", Path.Combine(folder, "data"), "--report", taken);

        Assert.Equal(GameOptions.ExitFailed, code);
        Assert.Contains("error: the report folder cannot be used", output, StringComparison.Ordinal);
        Assert.DoesNotContain("ran ", output, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        try
        {
            // A folder that was never made raises DirectoryNotFoundException, which is an
            // IOException, so a missing folder does not fail the test.
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
