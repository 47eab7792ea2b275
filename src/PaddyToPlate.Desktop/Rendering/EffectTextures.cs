using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>Small soft textures for shadows, particles and the guidance arrow, painted once in code.</summary>
internal sealed class EffectTextures : IDisposable
{
    private const int Size = 64;

    /// <param name="painted">Pixels painted ahead (on a worker at start), or null to paint them now.</param>
    public EffectTextures(GraphicsDevice device, EffectTexturePixels? painted = null)
    {
        var pixels = painted ?? PaintPixels();
        Blob = Upload(device, pixels.Blob);
        SoftBox = Upload(device, pixels.SoftBox);
        Ring = Upload(device, pixels.Ring);
        Star = Upload(device, pixels.Star);
        Chevron = Upload(device, pixels.Chevron);
    }

    /// <summary>Paints the textures' pixels, on any thread; <see cref="EffectTextures(GraphicsDevice, EffectTexturePixels?)"/> puts them on the GPU.</summary>
    public static EffectTexturePixels PaintPixels() => new(
        Blob: PaintPixels(Size, Size, (x, y) =>
        {
            var d = MathF.Sqrt((x * x) + (y * y));
            var a = Math.Clamp(1f - d, 0f, 1f);
            return new Color(1f, 1f, 1f, a * a * (3f - (2f * a)));
        }),
        SoftBox: PaintPixels(Size, Size, (x, y) =>
        {
            // A rounded rectangle that is solid in the middle and fades over its outer quarter.
            var ex = Math.Clamp((1f - MathF.Abs(x)) / 0.45f, 0f, 1f);
            var ey = Math.Clamp((1f - MathF.Abs(y)) / 0.45f, 0f, 1f);
            var a = ex * ey;
            return new Color(1f, 1f, 1f, a * a * (3f - (2f * a)));
        }),
        Ring: PaintPixels(Size, Size, (x, y) =>
        {
            var d = MathF.Sqrt((x * x) + (y * y));
            var a = Math.Clamp(1f - (MathF.Abs(d - 0.8f) / 0.15f), 0f, 1f);
            return new Color(1f, 1f, 1f, a);
        }),
        Star: PaintPixels(Size, Size, (x, y) =>
        {
            var d = MathF.Sqrt((x * x) + (y * y));
            var cross = MathF.Max(1f - (MathF.Abs(x) * 8f), 0f) * (1f - MathF.Abs(y));
            var cross2 = MathF.Max(1f - (MathF.Abs(y) * 8f), 0f) * (1f - MathF.Abs(x));
            var core = Math.Clamp(1f - (d * 2.2f), 0f, 1f);
            return new Color(1f, 1f, 1f, Math.Clamp(MathF.Max(MathF.Max(cross, cross2), core), 0f, 1f));
        }),
        Chevron: PaintPixels(Size, Size, (x, y) =>
        {
            // One bold chevron per tile pointing along −v (the way the guide arrow runs) over a
            // faint lane, so the path reads even between chevrons.
            var band = MathF.Abs(y + (MathF.Abs(x) * 0.8f) - 0.15f);
            var chevron = Math.Clamp((0.28f - band) / 0.05f, 0f, 1f) * Math.Clamp((0.92f - MathF.Abs(x)) / 0.06f, 0f, 1f);
            var lane = Math.Clamp((0.98f - MathF.Abs(x)) / 0.05f, 0f, 1f) * 0.3f;
            return new Color(1f, 1f, 1f, MathF.Max(chevron, lane));
        }));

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

    private static Texture2D Upload(GraphicsDevice device, Color[] pixels)
    {
        var texture = new Texture2D(device, Size, Size);
        texture.SetData(pixels);
        return texture;
    }

    // x, y run −1 … 1 across the texture.
    private static Color[] PaintPixels(int w, int h, Func<float, float, Color> shade)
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

        return pixels;
    }
}
