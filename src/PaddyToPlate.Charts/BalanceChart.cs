using PaddyToPlate.Balance;
using ScottPlot;
using SkiaSharp;

namespace PaddyToPlate.Charts;

/// <summary>
/// The balance report's picture: one panel a scale (coins, the small counts, customers, the barns'
/// stock, the store's), stacked over one time axis, each with its axis names and a legend. A
/// stock kind that stayed at 0 all run is left out of its panel's legend.
/// </summary>
public sealed class BalanceChart : IBalanceChart
{
    public const int Width = 1200;
    public const int PanelHeight = 340;

    private static readonly (BalancePanel Panel, string Title, string Axis, bool Steps)[] Panels =
    [
        (BalancePanel.Coins, "Coins", "coins", false),
        (BalancePanel.Progress, "Game level, stalls open and workers hired", "count", true),
        (BalancePanel.Customers, "Customers served since the run began", "customers", false),
        (BalancePanel.Barn, "Barn stock (the Farm's barn and the Sea's fish house)", "units", false),
        (BalancePanel.Store, "Store stock (what the stalls sell from)", "units", false),
    ];

    /// <summary>The picture's height: every panel stacked.</summary>
    public static int Height => PanelHeight * Panels.Length;

    public byte[] Png(BalanceSamples samples)
    {
        ChartFont.Register();
        var (times, unit) = TimeAxis(samples);
        var end = times.Length > 0 ? Math.Max(times[^1], 1e-3) : 1;
        using var surface = Surface(Width, Height);
        using var panelSurface = Surface(Width, PanelHeight);
        surface.Canvas.Clear(SKColors.White);
        for (var i = 0; i < Panels.Length; i++)
        {
            // A plot paints its whole canvas: each is drawn alone, then put in its place.
            var plot = Panel(Panels[i], samples, times, unit);
            plot.Axes.SetLimitsX(0, end);
            plot.Render(panelSurface.Canvas, Width, PanelHeight);
            using var drawn = panelSurface.Snapshot();
            surface.Canvas.DrawImage(drawn, 0, i * PanelHeight);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static SKSurface Surface(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height)) ?? throw new InvalidOperationException("no surface to draw the chart on");

    private static Plot Panel((BalancePanel Panel, string Title, string Axis, bool Steps) panel, BalanceSamples samples, double[] times, string unit)
    {
        var plot = new Plot();
        plot.Font.Set(ChartFont.Name);
        plot.Title(panel.Title, size: 18);
        plot.XLabel($"game time ({unit})", size: 14);
        plot.YLabel(panel.Axis, size: 14);
        // Fixed margins line the panels' plot areas up over one another, the legend in the right one.
        plot.Layout.Fixed(new PixelPadding(90, 230, 50, 40));
        plot.Legend.SymbolWidth = 36;
        var palette = new ScottPlot.Palettes.Category10();
        var shown = 0;
        var seaShown = 0;
        var columns = BalanceColumns.All;
        for (var column = 0; column < columns.Count; column++)
        {
            if (columns[column].Panel != panel.Panel || !Moved(samples, column, panel.Panel))
            {
                continue;
            }

            var values = new double[samples.Count];
            for (var row = 0; row < samples.Count; row++)
            {
                values[row] = samples.ValueAt(row, column);
            }

            // The Sea's kinds take the same colours as the Farm's, dashed.
            var sea = columns[column].SeaKind;
            var line = plot.Add.ScatterLine(times, values, palette.GetColor(sea ? seaShown++ : shown - seaShown));
            shown++;
            line.LegendText = columns[column].Label;
            // A barn fills and empties with every truck: thin lines keep the kinds apart.
            line.LineWidth = panel.Panel is BalancePanel.Barn ? 1 : 2;
            if (sea)
            {
                line.LinePattern = LinePattern.Dashed;
            }

            if (panel.Steps)
            {
                line.ConnectStyle = ConnectStyle.StepHorizontal;
            }
        }

        plot.Axes.Bottom.Min = 0;
        if (shown > 0)
        {
            plot.ShowLegend(Edge.Right);
        }
        else
        {
            plot.Axes.SetLimitsY(0, 1);
        }

        return plot;
    }

    // The fixed figures are always drawn; a stock kind only once it has held something.
    private static bool Moved(BalanceSamples samples, int column, BalancePanel panel)
    {
        if (panel is not (BalancePanel.Barn or BalancePanel.Store))
        {
            return samples.Count > 0;
        }

        for (var row = 0; row < samples.Count; row++)
        {
            if (samples.ValueAt(row, column) != 0)
            {
                return true;
            }
        }

        return false;
    }

    // Minutes for a run of up to two hours, hours past that.
    private static (double[] Times, string Unit) TimeAxis(BalanceSamples samples)
    {
        var last = samples.Count > 0 ? samples.SecondsAt(samples.Count - 1) : 0;
        var (scale, unit) = last > 2 * 3600 ? (3600.0, "h") : (60.0, "min");
        var times = new double[samples.Count];
        for (var row = 0; row < samples.Count; row++)
        {
            times[row] = samples.SecondsAt(row) / scale;
        }

        return (times, unit);
    }
}
