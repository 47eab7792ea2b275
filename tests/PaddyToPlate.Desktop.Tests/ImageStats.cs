using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>Simple measures over a rendered frame (pixels row by row from the top).</summary>
internal static class ImageStats
{
    /// <summary>Where a widget lands in a frame of the given height, in pixel rows from the top.</summary>
    public static Rectangle ScreenRect(PaddyToPlate.Engine.Ui.Widget widget, int height)
    {
        var root = widget.Root!;
        var r = widget.ReferenceRect;
        var a = root.ReferenceToScreen(new System.Numerics.Vector2(r.Left, r.Top));
        var b = root.ReferenceToScreen(new System.Numerics.Vector2(r.Right, r.Bottom));
        return new Rectangle((int)a.X, height - (int)a.Y, (int)(b.X - a.X), (int)(a.Y - b.Y));
    }

    /// <summary>Mean luminance (0 … 255) inside a rectangle, clipped to the frame.</summary>
    public static double MeanLuma(Color[] pixels, int width, Rectangle area)
    {
        double sum = 0;
        var n = 0;
        var height = pixels.Length / width;
        for (var y = Math.Max(0, area.Top); y < Math.Min(height, area.Bottom); y++)
        {
            for (var x = Math.Max(0, area.Left); x < Math.Min(width, area.Right); x++)
            {
                var c = pixels[(y * width) + x];
                sum += (0.299 * c.R) + (0.587 * c.G) + (0.114 * c.B);
                n++;
            }
        }

        return n == 0 ? 0 : sum / n;
    }

    /// <summary>Variance of the luminance inside a rectangle.</summary>
    public static double LumaVariance(Color[] pixels, int width, Rectangle area)
    {
        double sum = 0, sq = 0;
        var n = 0;
        for (var y = Math.Max(0, area.Top); y < area.Bottom; y++)
        {
            for (var x = Math.Max(0, area.Left); x < Math.Min(width, area.Right); x++)
            {
                var c = pixels[(y * width) + x];
                var l = (0.299 * c.R) + (0.587 * c.G) + (0.114 * c.B);
                sum += l;
                sq += l * l;
                n++;
            }
        }

        if (n == 0)
        {
            return 0;
        }

        var mean = sum / n;
        return (sq / n) - (mean * mean);
    }

    /// <summary>How many pixels of a rectangle lie within <paramref name="tolerance"/> of a colour (per channel).</summary>
    public static int CountNear(Color[] pixels, int width, Rectangle area, Color color, int tolerance)
    {
        var count = 0;
        for (var y = Math.Max(0, area.Top); y < area.Bottom; y++)
        {
            for (var x = Math.Max(0, area.Left); x < Math.Min(width, area.Right); x++)
            {
                var c = pixels[(y * width) + x];
                if (Math.Abs(c.R - color.R) <= tolerance && Math.Abs(c.G - color.G) <= tolerance && Math.Abs(c.B - color.B) <= tolerance)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>How many pixels of a rectangle differ between two frames by more than <paramref name="tolerance"/> in some channel.</summary>
    public static int CountDifferent(Color[] a, Color[] b, int width, Rectangle area, int tolerance)
    {
        var count = 0;
        var height = a.Length / width;
        for (var y = Math.Max(0, area.Top); y < Math.Min(height, area.Bottom); y++)
        {
            for (var x = Math.Max(0, area.Left); x < Math.Min(width, area.Right); x++)
            {
                var p = a[(y * width) + x];
                var q = b[(y * width) + x];
                if (Math.Abs(p.R - q.R) > tolerance || Math.Abs(p.G - q.G) > tolerance || Math.Abs(p.B - q.B) > tolerance)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>
    /// Pixels of the renderer's placeholder magenta (models shade it, so any strong pink-violet with
    /// little green counts).
    /// </summary>
    public static int CountPlaceholder(Color[] pixels)
    {
        var count = 0;
        foreach (var c in pixels)
        {
            if (c.R > 120 && c.B > 90 && c.G * 3 < c.R && c.G * 3 < c.B)
            {
                count++;
            }
        }

        return count;
    }

    public static int DistinctColours(Color[] pixels)
    {
        var set = new HashSet<uint>();
        foreach (var c in pixels)
        {
            set.Add(c.PackedValue & 0xF8F8F8u);
        }

        return set.Count;
    }
}
