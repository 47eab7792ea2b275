using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// The contrast of one label in a rendered frame, measured from the pixels: the frame with the
/// label against the same frame without it gives the label's ink; the ink's pixels in the label's
/// own colour are its glyphs; the pixels two to four pixels off a glyph (its outline or shadow
/// where it has one, the picture behind where not) are what the glyphs are read against. Both
/// sides are summed up by their median relative luminance (WCAG), and the ratio is the contrast.
/// </summary>
internal readonly record struct GlyphContrast(double Ratio, int Glyphs, int Around, Rectangle Box)
{
    private const int InkThreshold = 24;
    private const int ColourTolerance = 70;

    public static GlyphContrast? Measure(Color[] with, Color[] without, int width, Color fill)
    {
        var height = with.Length / width;
        var ink = new bool[with.Length];
        int left = width, top = height, right = -1, bottom = -1;
        for (var i = 0; i < with.Length; i++)
        {
            if (Differs(with[i], without[i]) > InkThreshold)
            {
                ink[i] = true;
                var x = i % width;
                var y = i / width;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }

        if (right < 0)
        {
            return null;
        }

        var glyph = new bool[with.Length];
        var glyphLuma = new List<double>();
        for (var i = 0; i < with.Length; i++)
        {
            if (ink[i] && Differs(with[i], fill) < ColourTolerance)
            {
                glyph[i] = true;
                glyphLuma.Add(Luminance(with[i]));
            }
        }

        var box = new Rectangle(left, top, right - left + 1, bottom - top + 1);
        if (glyphLuma.Count == 0)
        {
            return new GlyphContrast(0, 0, 0, box);
        }

        var aroundLuma = new List<double>();
        for (var y = Math.Max(0, top - 4); y <= Math.Min(height - 1, bottom + 4); y++)
        {
            for (var x = Math.Max(0, left - 4); x <= Math.Min(width - 1, right + 4); x++)
            {
                var i = (y * width) + x;
                var d = DistanceToGlyph(glyph, width, height, x, y, 4);
                if (d is >= 2 and <= 4)
                {
                    aroundLuma.Add(Luminance(with[i]));
                }
            }
        }

        var a = Median(glyphLuma);
        var b = Median(aroundLuma);
        var ratio = (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
        return new GlyphContrast(ratio, glyphLuma.Count, aroundLuma.Count, box);
    }

    /// <summary>WCAG relative luminance of an sRGB colour.</summary>
    public static double Luminance(Color c) => (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    private static double Linear(byte v)
    {
        var s = v / 255.0;
        return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }

    private static int Differs(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    // Chebyshev distance to the nearest glyph pixel, up to max (max + 1 when none is that near).
    private static int DistanceToGlyph(bool[] glyph, int width, int height, int x, int y, int max)
    {
        if (glyph[(y * width) + x])
        {
            return 0;
        }

        for (var r = 1; r <= max; r++)
        {
            for (var dy = -r; dy <= r; dy++)
            {
                for (var dx = -r; dx <= r; dx++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dy)) != r)
                    {
                        continue;
                    }

                    int px = x + dx, py = y + dy;
                    if (px >= 0 && py >= 0 && px < width && py < height && glyph[(py * width) + px])
                    {
                        return r;
                    }
                }
            }
        }

        return max + 1;
    }

    private static double Median(List<double> values)
    {
        if (values.Count == 0)
        {
            return 0;
        }

        values.Sort();
        return values[values.Count / 2];
    }
}
