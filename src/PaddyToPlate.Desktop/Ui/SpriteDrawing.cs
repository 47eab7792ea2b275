/*
 * Turns a sprite, a rectangle and a fill amount into SpriteBatch calls. Draw first works out which
 * part of the rectangle the fill leaves, then either puts the sprite down in one piece or hands
 * over to DrawSliced for up to nine pieces. Offsets are worked out in the unturned rectangle and
 * passed through Rotate, so the pieces stay joined at any angle. Both paths end in Put, and the
 * batch must already have begun.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>
/// Puts a sprite image on a turned rectangle: stretched whole, or nine-sliced so rounded corners
/// keep their radius. A bar fill crops a plain sprite and shortens a sliced one (its rounded end
/// travels with the fill, as a progress bar should).
/// </summary>
internal static class SpriteDrawing
{
    /// <summary>
    /// A borderPixels of zero or less selects the plain path; otherwise it is the corner size on
    /// the target. Radial360 is not cut here and draws the whole sprite.
    /// </summary>
    public static void Draw(SpriteBatch batch, SpriteImage image, Vector2 centre, Vector2 size, float rotation, Color color,
        float fill, SpriteFillMethod method, SpriteFillOrigin origin, float borderPixels, IDrawTap? tap = null)
    {
        var texture = image.Texture;
        var full = new Rectangle(0, 0, texture.Width, texture.Height);
        var cos = MathF.Cos(rotation);
        var sin = MathF.Sin(rotation);

        // The part of the rectangle the fill leaves, as an offset of its centre and a new size.
        var offset = Vector2.Zero;
        var shown = size;
        var source = full;
        if (fill < 1f && method != SpriteFillMethod.Radial360)
        {
            if (method == SpriteFillMethod.Horizontal)
            {
                shown.X = size.X * fill;
                // Moves the centre so the origin edge stays put: 200 wide at fill 0.25 from the
                // left shows 50, offset -75, covering -100 to -50.
                offset.X = (origin == SpriteFillOrigin.Right ? 1 : -1) * (size.X - shown.X) * 0.5f;
                if (borderPixels <= 0f)
                {
                    var w = (int)MathF.Round(texture.Width * fill);
                    // At least one texel is kept, since the scale below divides by the source
                    // width.
                    source = new Rectangle(origin == SpriteFillOrigin.Right ? texture.Width - w : 0, 0, Math.Max(1, w), texture.Height);
                }
            }
            else
            {
                // Methods other than Horizontal and Radial360 fill vertically.
                shown.Y = size.Y * fill;

                // Target y runs down: a fill from the bottom keeps the lower part.
                offset.Y = (origin == SpriteFillOrigin.Top ? -1 : 1) * (size.Y - shown.Y) * 0.5f;
                if (borderPixels <= 0f)
                {
                    var h = (int)MathF.Round(texture.Height * fill);
                    source = new Rectangle(0, origin == SpriteFillOrigin.Top ? 0 : texture.Height - h, texture.Width, Math.Max(1, h));
                }
            }
        }

        var c = centre + Rotate(offset, cos, sin);
        if (borderPixels <= 0f)
        {
            // The pivot is the source's middle in texels, which makes c the centre of the drawn
            // piece.
            Put(batch, tap, texture, c, source, color, rotation, new Vector2(source.Width * 0.5f, source.Height * 0.5f),
                new Vector2(shown.X / source.Width, shown.Y / source.Height));
            return;
        }

        DrawSliced(batch, tap, image, c, shown, rotation, cos, sin, color, borderPixels);
    }

    private static void DrawSliced(SpriteBatch batch, IDrawTap? tap, SpriteImage image, Vector2 centre, Vector2 size, float rotation, float cos, float sin, Color color, float border)
    {
        var texture = image.Texture;
        var srcBorder = (int)MathF.Round(image.Border * image.TexelsPerUnit);
        // Capping at half the smaller side stops the middle slices from getting a negative size.
        srcBorder = Math.Min(srcBorder, Math.Min(texture.Width, texture.Height) / 2);

        // Corners never overlap: a rectangle thinner than two borders shrinks them.
        var bx = MathF.Min(border, size.X * 0.5f);
        var by = MathF.Min(border, size.Y * 0.5f);
        // Four cuts make three columns: width 200 with border 40 gives -100, -60, 60, 100. Width
        // 50 gives -25, 0, 0, 25, and the empty middle is skipped below.
        Span<float> dstX = stackalloc float[] { -size.X * 0.5f, (-size.X * 0.5f) + bx, (size.X * 0.5f) - bx, size.X * 0.5f };
        Span<float> dstY = stackalloc float[] { -size.Y * 0.5f, (-size.Y * 0.5f) + by, (size.Y * 0.5f) - by, size.Y * 0.5f };
        Span<int> srcX = stackalloc int[] { 0, srcBorder, texture.Width - srcBorder, texture.Width };
        Span<int> srcY = stackalloc int[] { 0, srcBorder, texture.Height - srcBorder, texture.Height };
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                var sw = srcX[i + 1] - srcX[i];
                var sh = srcY[j + 1] - srcY[j];
                var dw = dstX[i + 1] - dstX[i];
                var dh = dstY[j + 1] - dstY[j];
                if (sw <= 0 || sh <= 0 || dw <= 0.01f || dh <= 0.01f)
                {
                    continue;
                }

                var local = new Vector2((dstX[i] + dstX[i + 1]) * 0.5f, (dstY[j] + dstY[j + 1]) * 0.5f);
                var source = new Rectangle(srcX[i], srcY[j], sw, sh);
                Put(batch, tap, texture, centre + Rotate(local, cos, sin), source, color, rotation, new Vector2(sw * 0.5f, sh * 0.5f),
                    new Vector2(dw / sw, dh / sh));
            }
        }
    }

    /// <summary>
    /// The tap gets the same arguments as the batch, so what it hears matches what was drawn.
    /// </summary>
    private static void Put(SpriteBatch batch, IDrawTap? tap, Texture2D texture, Vector2 position, Rectangle source, Color color, float rotation, Vector2 origin, Vector2 scale)
    {
        batch.Draw(texture, position, source, color, rotation, origin, scale, SpriteEffects.None, 0f);
        tap?.Sprite(texture, position, source, color, rotation, origin, scale);
    }

    /// <summary>
    /// With y down, a positive angle turns clockwise: at 90° (1, 0) becomes (0, 1).
    /// </summary>
    private static Vector2 Rotate(Vector2 v, float cos, float sin) => new((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
}
