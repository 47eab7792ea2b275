using System.Text;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Text;

/// <summary>
/// Draws single lines of text into a sprite batch at any pixel size, with the bundled font or,
/// when no font loaded, as rounded blocks of the right width so layouts still read.
/// </summary>
internal sealed class TextDrawer
{
    private static readonly Vector2[] OutlineOffsets =
    {
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    };

    // What a counter writes (digits, the marks beside them, "Lv."), each character after each other
    // one, so every glyph and every pair of them is made and measured once.
    private static readonly string CounterCharacters = EveryPair("0123456789.,:/%+-kmxLv ");

    // Far outside any target: the warming draws leave no pixel.
    private static readonly Vector2 OutOfSight = new(-100_000f, -100_000f);

    private readonly FontLibrary fonts;
    private readonly Texture2D white;

    // Each face and effect a line has been drawn with; those not yet warmed for counters.
    private readonly HashSet<(SpriteFontBase Font, FontSystemEffect Effect, int Amount)> seen = new();
    private readonly List<(SpriteFontBase Font, FontSystemEffect Effect, int Amount)> unwarmed = new();

    public TextDrawer(FontLibrary fonts, Texture2D white)
    {
        this.fonts = fonts;
        this.white = white;
    }

    public bool HasFont => fonts.Fonts is not null;

    /// <summary>Hears each line and block drawn (the benchmark's recording); none in the game.</summary>
    public IDrawTap? Tap { get; set; }

    /// <summary>Size of one line at a pixel size (height is the size itself, so lines stack evenly).</summary>
    public Vector2 Measure(string text, float pixelSize) => Measure(new LineText(text), pixelSize);

    /// <summary>Size of a label's kept characters as one line (see <see cref="Measure(string, float)"/>).</summary>
    public Vector2 Measure(StringBuilder chars, float pixelSize) => Measure(new LineText(chars), pixelSize);

    /// <summary>
    /// Draws one line whose box (its measured size) has its top-left corner at <paramref name="topLeft"/>,
    /// then turns it by <paramref name="rotation"/> (radians, clockwise on screen) about <paramref name="pivot"/>.
    /// </summary>
    public void DrawLine(SpriteBatch batch, string text, Vector2 topLeft, float pixelSize, Color color, TextEffects effects = default, float rotation = 0f, Vector2 pivot = default) =>
        DrawLine(batch, new LineText(text), topLeft, pixelSize, color, effects, rotation, pivot);

    /// <summary>Draws a label's kept characters as one line (see <see cref="DrawLine(SpriteBatch, string, Vector2, float, Color, TextEffects, float, Vector2)"/>).</summary>
    public void DrawLine(SpriteBatch batch, StringBuilder chars, Vector2 topLeft, float pixelSize, Color color, TextEffects effects = default, float rotation = 0f, Vector2 pivot = default) =>
        DrawLine(batch, new LineText(chars), topLeft, pixelSize, color, effects, rotation, pivot);

    private Vector2 Measure(LineText text, float pixelSize)
    {
        if (text.Length == 0)
        {
            return new Vector2(0, pixelSize);
        }

        var font = fonts.Get(pixelSize);
        if (font is null)
        {
            return new Vector2(text.Length * pixelSize * 0.6f, pixelSize);
        }

        var scale = pixelSize / font.FontSize;
        return new Vector2((text.Measure(font).X * scale) + Embolden(text, pixelSize), pixelSize);
    }

    private void DrawLine(SpriteBatch batch, LineText text, Vector2 topLeft, float pixelSize, Color color, TextEffects effects, float rotation, Vector2 pivot)
    {
        if (text.Length == 0 || color.A == 0)
        {
            return;
        }

        var font = fonts.Get(pixelSize);
        if (font is null)
        {
            DrawBlocks(batch, text, topLeft, pixelSize, color);
            return;
        }

        var scale = new Vector2(pixelSize / font.FontSize);

        // Glyph boxes include the line gap above; centre the ink in the line box.
        var inkTop = (font.LineHeight - font.FontSize) * 0.5f * scale.Y;
        var pos = topLeft - new Vector2(0, inkTop);
        if (rotation != 0f)
        {
            // Turn the line's corner about the label's centre; the glyphs turn about that corner.
            var d = pos - pivot;
            var (sin, cos) = MathF.SinCos(rotation);
            pos = pivot + new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos));
        }

        // The Japanese face is a light weight beside the bold Latin one: a second pass a fraction of
        // the size to the right gives its strokes, and so its rim, the weight of the Latin text.
        var bold = Embolden(text, pixelSize);
        var (bs, bc) = MathF.SinCos(rotation);
        var step = new Vector2(bold * bc, bold * bs);
        var passes = bold > 0f ? 2 : 1;

        // Layer by layer, so the second pass's rim never covers the first pass's fill.
        if (effects.ShadowColor.A > 0)
        {
            var s = MathF.Max(1f, pixelSize * 0.06f);
            for (var p = 0; p < passes; p++)
            {
                Put(batch, font, text, pos + (step * p) + new Vector2(s * 0.4f, s), effects.ShadowColor, rotation, scale);
            }
        }

        if (effects.OutlineColor.A > 0 && effects.OutlineWidth > 0f)
        {
            if (effects.BakedOutline)
            {
                // The glyphs carry a dark rim of their own: one draw instead of nine.
                var amount = Math.Clamp((int)MathF.Round(effects.OutlineWidth / scale.X), 1, 4);
                for (var p = 0; p < passes; p++)
                {
                    Put(batch, font, text, pos + (step * p) - (new Vector2(amount) * scale), color, rotation, scale, FontSystemEffect.Stroked, amount);
                }

                if (passes == 1)
                {
                    return;
                }
            }
            else
            {
                for (var p = 0; p < passes; p++)
                {
                    for (var i = 0; i < OutlineOffsets.Length; i++)
                    {
                        Put(batch, font, text, pos + (step * p) + (OutlineOffsets[i] * effects.OutlineWidth), effects.OutlineColor, rotation, scale);
                    }
                }
            }
        }

        for (var p = 0; p < passes; p++)
        {
            Put(batch, font, text, pos + (step * p), color, rotation, scale);
        }
    }

    /// <summary>Extra width drawn for a line with Japanese in it (zero for Latin text).</summary>
    private static float Embolden(LineText text, float pixelSize) =>
        HasJapanese(text) ? MathF.Max(0.75f, pixelSize * 0.045f) : 0f;

    private static bool HasJapanese(LineText text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // Kana, CJK punctuation and ideographs, full-width forms.
            if (c is (>= '\u3000' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF'))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Makes every character a counter writes, alone and beside each other, for each face and
    /// effect lines were drawn with since the last call, drawn out of sight and transparent: the
    /// font makes a glyph, and its place in the atlas, the first time it draws it at a size, so a
    /// counter meeting a new digit would otherwise allocate in the frame that shows it. Called
    /// after a frame, never before the first (a first frame is the start's own).
    /// </summary>
    public void WarmCounters(SpriteBatch batch)
    {
        if (unwarmed.Count == 0)
        {
            return;
        }

        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (var (font, effect, amount) in unwarmed)
        {
            font.DrawText(batch, CounterCharacters, OutOfSight, Color.Transparent, 0f, Vector2.Zero, Vector2.One, 0f, 0f, 0f, TextStyle.None, effect, amount);
        }

        batch.End();
        unwarmed.Clear();
    }

    private static string EveryPair(string characters)
    {
        var pairs = new StringBuilder(characters.Length * characters.Length * 2);
        foreach (var a in characters)
        {
            foreach (var b in characters)
            {
                pairs.Append(a).Append(b);
            }
        }

        return pairs.ToString();
    }

    private void Put(SpriteBatch batch, SpriteFontBase font, LineText text, Vector2 position, Color color, float rotation, Vector2 scale, FontSystemEffect effect = FontSystemEffect.None, int amount = 0)
    {
        if (seen.Add((font, effect, amount)))
        {
            unwarmed.Add((font, effect, amount));
        }

        text.Draw(font, batch, position, color, rotation, scale, effect, amount);
        Tap?.Text(font, text.ToString(), position, color, rotation, scale, effect, amount);
    }

    private void DrawBlocks(SpriteBatch batch, LineText text, Vector2 topLeft, float pixelSize, Color color)
    {
        var w = pixelSize * 0.6f;
        for (var i = 0; i < text.Length; i++)
        {
            if (!char.IsWhiteSpace(text[i]))
            {
                var r = new Rectangle((int)(topLeft.X + (i * w) + (w * 0.1f)), (int)(topLeft.Y + (pixelSize * 0.15f)), (int)MathF.Max(1, w * 0.8f), (int)MathF.Max(1, pixelSize * 0.7f));
                batch.Draw(white, r, color);
                Tap?.Sprite(white, new Vector2(r.X, r.Y), null, color, 0f, Vector2.Zero, new Vector2((float)r.Width / white.Width, (float)r.Height / white.Height));
            }
        }
    }
}
