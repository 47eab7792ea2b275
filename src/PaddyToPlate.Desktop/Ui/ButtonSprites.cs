/*
 * Paints button faces by stacking shapes back to front, so the order of calls decides what shows.
 * Pill and Round scale with the size given, while Switch is laid out in fixed units, 120 wide and
 * 62 high.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>Button faces: a lip below, a gradient face, a soft highlight on top.</summary>
internal static class ButtonSprites
{
    public static void Pill(SpriteCanvas c, float w, float h, (Color Top, Color Bottom, Color Rim) colors)
    {
        var r = h * 0.42f;
        // With h = 90 the rim reaches down to 90 and the face stops at 79.2, which leaves a lip of
        // 10.8.
        c.RoundRect(0, h * 0.06f, w, h * 0.94f, r, colors.Rim);
        c.RoundRect(0, 0, w, h * 0.88f, r, colors.Top, colors.Bottom);
        c.RoundRect(w * 0.06f, h * 0.07f, w * 0.88f, h * 0.3f, h * 0.15f, new Color(255, 255, 255, 70));
    }

    public static void Round(SpriteCanvas c, float s, (Color Top, Color Bottom, Color Rim) colors, Action<SpriteCanvas, float, float, float> glyph)
    {
        c.Circle(s * 0.5f, s * 0.53f, s * 0.47f, colors.Rim);
        c.Circle(s * 0.5f, s * 0.48f, s * 0.46f, Palette.White);
        c.Circle(s * 0.5f, s * 0.48f, s * 0.41f, colors.Top, colors.Bottom);
        c.Ellipse(s * 0.5f, s * 0.26f, s * 0.26f, s * 0.1f, new Color(255, 255, 255, 60));
        glyph(c, s * 0.2f, s * 0.17f, s * 0.6f);
    }

    public static void Switch(SpriteCanvas c, bool on)
    {
        var track = on ? new Color(108, 204, 84) : new Color(178, 172, 166);
        c.RoundRect(0, 4, 120, 58, 29, MeshBuilder.Shade(track, 0.8f));
        c.RoundRect(0, 0, 120, 58, 29, track);
        // The knob rests 29 units, half the track's height, from either end; the mark goes in the
        // half it leaves free.
        var knobX = on ? 91f : 29f;
        c.Circle(knobX, 31, 24, new Color(0, 0, 0, 40));
        c.Circle(knobX, 28, 24, Palette.White);
        if (on)
        {
            Glyphs.Check(c, 16, 12, 34, Palette.White);
        }
        else
        {
            Glyphs.Cross(c, 78, 12, 32, Palette.White);
        }
    }
}
