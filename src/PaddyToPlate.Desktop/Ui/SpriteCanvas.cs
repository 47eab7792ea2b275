using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>
/// A tiny anti-aliased vector painter for the procedural sprites: shapes are signed-distance
/// tests per pixel, composited "over" in straight alpha, and handed to the GPU premultiplied.
/// Coordinates are canvas pixels with y down; <see cref="Scale"/> lets a sprite be painted in
/// reference pixels at a higher resolution. Dispose of a canvas once its pixels are read: its
/// thread paints its next canvas on the same pixels.
/// </summary>
internal sealed class SpriteCanvas : IDisposable
{
    // The biggest pixels a thread has let go of (a canvas is 16 bytes a pixel, and each sprite
    // painted ahead at start was a new one on the large-object heap).
    [ThreadStatic]
    private static Vector4[]? spare;
    private Vector4[] pixels;

    public SpriteCanvas(int width, int height, float scale = 1f)
    {
        Width = width;
        Height = height;
        Scale = scale;
        var size = width * height;
        if (spare is { } kept && kept.Length >= size)
        {
            spare = null;
            Array.Clear(kept, 0, size);
            pixels = kept;
        }
        else
        {
            pixels = new Vector4[size];
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Canvas pixels per unit of the coordinates given to the shape methods.</summary>
    public float Scale { get; }

    public void RoundRect(float x, float y, float w, float h, float radius, Color color) =>
        RoundRect(x, y, w, h, radius, color, color);

    /// <summary>A rounded rectangle with a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void RoundRect(float x, float y, float w, float h, float radius, Color top, Color bottom)
    {
        var cx = x + (w * 0.5f);
        var cy = y + (h * 0.5f);
        var hx = w * 0.5f;
        var hy = h * 0.5f;
        // Limits the radius to half the shorter side, so an oversized radius gives a pill instead
        // of a broken shape.
        var r = MathF.Min(radius, MathF.Min(hx, hy));
        Shape(x, y, x + w, y + h, (px, py) =>
        {
            // Offsets from the corner circle's centre, folded into one quadrant. For a 100 by 40
            // rectangle with radius 10, the middle gives qx = -40 and qy = -10, and the result is
            // 0 - 10 - 10 = -20, the distance to the nearest edge.
            var qx = MathF.Abs(px - cx) - hx + r;
            var qy = MathF.Abs(py - cy) - hy + r;
            var outside = MathF.Sqrt((MathF.Max(qx, 0) * MathF.Max(qx, 0)) + (MathF.Max(qy, 0) * MathF.Max(qy, 0)));
            return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
        }, (px, py) => Color.Lerp(top, bottom, Math.Clamp((py - y) / MathF.Max(1f, h), 0f, 1f)));
    }

    public void Circle(float cx, float cy, float radius, Color color) =>
        Shape(cx - radius, cy - radius, cx + radius, cy + radius, (px, py) => Distance(px, py, cx, cy) - radius, (_, _) => color);

    public void Circle(float cx, float cy, float radius, Color top, Color bottom) =>
        Shape(cx - radius, cy - radius, cx + radius, cy + radius, (px, py) => Distance(px, py, cx, cy) - radius,
            (_, py) => Color.Lerp(top, bottom, Math.Clamp((py - (cy - radius)) / (2f * radius), 0f, 1f)));

    /// <summary>
    /// Both radii must be above zero because they are divisors. The distance is exact for a circle
    /// and an approximation otherwise: it is zero on the outline, but grows more slowly along the
    /// longer axis, so the edge there is softer.
    /// </summary>
    public void Ellipse(float cx, float cy, float rx, float ry, Color color) =>
        Shape(cx - rx, cy - ry, cx + rx, cy + ry, (px, py) =>
        {
            var dx = (px - cx) / rx;
            var dy = (py - cy) / ry;
            return (MathF.Sqrt((dx * dx) + (dy * dy)) - 1f) * MathF.Min(rx, ry);
        }, (_, _) => color);

    /// <summary>
    /// The radius runs to the middle of the band, which extends half the width to either side.
    /// </summary>
    public void Ring(float cx, float cy, float radius, float width, Color color) =>
        Shape(cx - radius - width, cy - radius - width, cx + radius + width, cy + radius + width,
            (px, py) => MathF.Abs(Distance(px, py, cx, cy) - radius) - (width * 0.5f), (_, _) => color);

    /// <summary>A stroke with round ends.</summary>
    public void Line(float x0, float y0, float x1, float y1, float width, Color color)
    {
        var r = width * 0.5f;
        Shape(MathF.Min(x0, x1) - r, MathF.Min(y0, y1) - r, MathF.Max(x0, x1) + r, MathF.Max(y0, y1) + r, (px, py) =>
        {
            var dx = x1 - x0;
            var dy = y1 - y0;
            // The floor avoids dividing by zero when both ends coincide; the stroke then becomes a
            // dot as wide as the line.
            var len2 = MathF.Max((dx * dx) + (dy * dy), 1e-6f);
            // Position of the nearest point along the stroke, 0 at the start and 1 at the end.
            // Clamping it is what makes the ends round.
            var t = Math.Clamp((((px - x0) * dx) + ((py - y0) * dy)) / len2, 0f, 1f);
            return Distance(px, py, x0 + (t * dx), y0 + (t * dy)) - r;
        }, (_, _) => color);
    }

    /// <summary>A filled polygon (any winding), anti-aliased along its edges.</summary>
    public void Polygon(Color color, params Vector2[] points)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }

        Shape(minX, minY, maxX, maxY, (px, py) =>
        {
            var d = float.MaxValue;
            var inside = false;
            // Starting j at the last point includes the closing edge, so callers need not repeat
            // the first point.
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                var a = points[j];
                var b = points[i];
                var e = b - a;
                var w = new Vector2(px, py) - a;
                var t = Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-6f), 0f, 1f);
                d = MathF.Min(d, (w - (e * t)).Length());
                // Counts the edges crossed by a ray going right; an odd count means inside.
                // Comparing with > on both ends counts a shared corner once and skips horizontal
                // edges, which would otherwise divide by zero.
                if ((a.Y > py) != (b.Y > py) && px < ((b.X - a.X) * (py - a.Y) / (b.Y - a.Y)) + a.X)
                {
                    inside = !inside;
                }
            }

            return inside ? -d : d;
        }, (_, _) => color);
    }

    /// <summary>Cuts a disc out of what is painted (crescents, mouths, hooks).</summary>
    public void EraseCircle(float cx, float cy, float radius) =>
        Shape(cx - radius, cy - radius, cx + radius, cy + radius, (px, py) => Distance(px, py, cx, cy) - radius, (_, _) => default, erase: true);

    /// <summary>
    /// The largest of the four side distances is negative only when the point is within all four
    /// sides.
    /// </summary>
    public void EraseRect(float x, float y, float w, float h) =>
        Shape(x, y, x + w, y + h, (px, py) => MathF.Max(MathF.Max(x - px, px - (x + w)), MathF.Max(y - py, py - (y + h))), (_, _) => default, erase: true);

    /// <summary>
    /// Lays another canvas's pixels over this one, its top-left at (x, y) in this canvas's units.
    /// </summary>
    public void Composite(SpriteCanvas other, float x, float y)
    {
        // The offset is rounded to whole pixels and the other canvas is copied pixel for pixel,
        // without regard to its own scale. At scale 2, x = 14 shifts it by 28 pixels.
        var ox = (int)MathF.Round(x * Scale);
        var oy = (int)MathF.Round(y * Scale);
        for (var j = 0; j < other.Height; j++)
        {
            var ty = j + oy;
            if (ty < 0 || ty >= Height)
            {
                continue;
            }

            for (var i = 0; i < other.Width; i++)
            {
                var tx = i + ox;
                var src = other.pixels[(j * other.Width) + i];
                // Skipping empty source pixels also keeps outA above zero for the division below.
                if (tx < 0 || tx >= Width || src.W <= 0f)
                {
                    continue;
                }

                ref var dst = ref pixels[(ty * Width) + tx];
                var outA = src.W + (dst.W * (1f - src.W));
                // Weights each colour by its share of the final alpha, then divides to return to
                // straight alpha. Half-transparent white over opaque black gives outA = 1 and a
                // mid grey.
                var rgb = ((new Vector3(src.X, src.Y, src.Z) * src.W) + (new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1f - src.W))) / outA;
                dst = new Vector4(rgb, outA);
            }
        }
    }

    /// <summary>The finished pixels, premultiplied, row by row from the top.</summary>
    public Color[] ToPremultiplied()
    {
        var result = new Color[Width * Height];
        for (var i = 0; i < result.Length; i++)
        {
            var p = pixels[i];
            result[i] = new Color(p.X * p.W, p.Y * p.W, p.Z * p.W, p.W);
        }

        return result;
    }

    public void Dispose()
    {
        if (pixels.Length > (spare?.Length ?? 0))
        {
            spare = pixels;
        }

        pixels = [];
    }

    private static float Distance(float ax, float ay, float bx, float by) => MathF.Sqrt(((ax - bx) * (ax - bx)) + ((ay - by) * (ay - by)));

    // Runs the distance test over the shape's bounds (plus a pixel of blur) in canvas pixels.
    private void Shape(float minX, float minY, float maxX, float maxY, Func<float, float, float> distance, Func<float, float, Color> paint, bool erase = false)
    {
        // Bounds are clamped to the canvas, so a shape wholly outside it leaves the loops with
        // nothing to do.
        var x0 = Math.Max(0, (int)MathF.Floor((minX * Scale) - 2));
        var y0 = Math.Max(0, (int)MathF.Floor((minY * Scale) - 2));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling((maxX * Scale) + 2));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling((maxY * Scale) + 2));
        for (var j = y0; j <= y1; j++)
        {
            for (var i = x0; i <= x1; i++)
            {
                // Samples at the pixel's centre, converted to the units the shape was given in.
                var ux = (i + 0.5f) / Scale;
                var uy = (j + 0.5f) / Scale;
                // Coverage is one half on the outline and fades over one pixel. Multiplying by
                // Scale keeps that width at any resolution: at scale 2, a point 0.125 units
                // outside is 0.25 pixels away and gets coverage 0.25.
                var coverage = Math.Clamp(0.5f - (distance(ux, uy) * Scale), 0f, 1f);
                if (coverage <= 0f)
                {
                    continue;
                }

                if (erase)
                {
                    // Only alpha is reduced, so partly covered pixels at the cut keep their colour
                    // and the edge stays smooth.
                    pixels[(j * Width) + i].W *= 1f - coverage;
                    continue;
                }

                var c = paint(ux, uy).ToVector4();
                var a = c.W * coverage;
                ref var dst = ref pixels[(j * Width) + i];
                var outA = a + (dst.W * (1f - a));
                // Painting a fully transparent colour on an empty pixel would otherwise divide by
                // zero below.
                if (outA <= 1e-6f)
                {
                    continue;
                }

                var rgb = ((new Vector3(c.X, c.Y, c.Z) * a) + (new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1f - a))) / outA;
                dst = new Vector4(rgb, outA);
            }
        }
    }
}
