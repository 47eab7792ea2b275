using ScottPlot;
using SkiaSharp;

namespace PaddyToPlate.Charts;

/// <summary>
/// The game's own font, given to ScottPlot by name, so a chart reads the same on a machine with
/// no fonts installed as on any other.
/// </summary>
internal sealed class ChartFont : IFontResolver
{
    public const string Name = "Quicksand";

    private static readonly Lock Registering = new();
    private static bool registered;

    private readonly SKTypeface typeface;

    private ChartFont()
    {
        using var stream = typeof(ChartFont).Assembly.GetManifestResourceStream("PaddyToPlate.Charts.Quicksand-Bold.ttf")
            ?? throw new InvalidOperationException("the chart's font is not in the assembly");
        typeface = SKTypeface.FromStream(stream) ?? throw new InvalidOperationException("the chart's font cannot be read");
    }

    /// <summary>Makes the font known to ScottPlot, once a process.</summary>
    public static void Register()
    {
        lock (Registering)
        {
            if (!registered)
            {
                Fonts.FontResolvers.Insert(0, new ChartFont());
                registered = true;
            }
        }
    }

    public SKTypeface? CreateTypeface(string fontName, bool bold, bool italic) => fontName == Name ? typeface : null;

    public SKTypeface? CreateTypeface(string fontName, FontWeight weight, FontSlant slant, FontSpacing width) => fontName == Name ? typeface : null;
}
