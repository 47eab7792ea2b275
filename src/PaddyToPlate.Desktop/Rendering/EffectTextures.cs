using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>Small soft textures for shadows, particles and the guidance arrow, painted once in code.</summary>
internal sealed class EffectTextures : IDisposable
{
    public EffectTextures(GraphicsDevice device)
    {
        Blob = Paint(device, 64, 64, (x, y) =>
        {
            var d = MathF.Sqrt((x * x) + (y * y));
            var a = Math.Clamp(1f - d, 0f, 1f);
            return new Color(1f, 1f, 1f, a * a * (3f - (2f * a)));
        });
        SoftBox = Paint(device, 64, 64, (x, y) =>
        {
            // A rounded rectangle that is solid in the middle and fades over its outer quarter.
            var ex = Math.Clamp((1f - MathF.Abs(x)) / 0.45f, 0f, 1f);
            var ey = Math.Clamp((1f - MathF.Abs(y)) / 0.45f, 0f, 1f);
            var a = ex * ey;
            return new Color(1f, 1f, 1f, a * a * (3f - (2f * a)));
        });
        Ring = Paint(device, 64, 64, (x, y) =>
        {
            var d = MathF.Sqrt((x * x) + (y * y));
            var a = Math.Clamp(1f - (MathF.Abs(d - 0.8f) / 0.15f), 0f, 1f);
            return new Color(1f, 1f, 1f, a);
        });
        Star = Paint(device, 64, 64, (x, y) =>
        {
            var d = MathF.Sqrt((x * x) + (y * y));
            var cross = MathF.Max(1f - (MathF.Abs(x) * 8f), 0f) * (1f - MathF.Abs(y));
            var cross2 = MathF.Max(1f - (MathF.Abs(y) * 8f), 0f) * (1f - MathF.Abs(x));
            var core = Math.Clamp(1f - (d * 2.2f), 0f, 1f);
            return new Color(1f, 1f, 1f, Math.Clamp(MathF.Max(MathF.Max(cross, cross2), core), 0f, 1f));
        });
        Chevron = Paint(device, 64, 64, (x, y) =>
        {
            // One bold chevron per tile pointing along −v (the way the guide arrow runs) over a
            // faint lane, so the path reads even between chevrons.
            var band = MathF.Abs(y + (MathF.Abs(x) * 0.8f) - 0.15f);
            var chevron = Math.Clamp((0.28f - band) / 0.05f, 0f, 1f) * Math.Clamp((0.92f - MathF.Abs(x)) / 0.06f, 0f, 1f);
            var lane = Math.Clamp((0.98f - MathF.Abs(x)) / 0.05f, 0f, 1f) * 0.3f;
            return new Color(1f, 1f, 1f, MathF.Max(chevron, lane));
        });
    }

    public Texture2D Blob { get; }

    /// <summary>A soft-edged rectangle, for the shadows of buildings and stalls.</summary>
    public Texture2D SoftBox { get; }

    public Texture2D Ring { get; }

    public Texture2D Star { get; }

    public Texture2D Chevron { get; }

    public void Dispose()
    {
        Blob.Dispose();
        SoftBox.Dispose();
        Ring.Dispose();
        Star.Dispose();
        Chevron.Dispose();
    }

    // x, y run −1 … 1 across the texture.
    private static Texture2D Paint(GraphicsDevice device, int w, int h, Func<float, float, Color> shade)
    {
        var pixels = new Color[w * h];
        for (var j = 0; j < h; j++)
        {
            for (var i = 0; i < w; i++)
            {
                var c = shade(((i + 0.5f) / w * 2f) - 1f, ((j + 0.5f) / h * 2f) - 1f);
                pixels[(j * w) + i] = Color.FromNonPremultiplied(c.R, c.G, c.B, c.A);
            }
        }

        var texture = new Texture2D(device, w, h);
        texture.SetData(pixels);
        return texture;
    }
}
