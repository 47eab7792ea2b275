/*
 * Paints a picture for an item kind, either on a round badge or alone at a chosen size. Recipe
 * wraps Paint in a callback, and Paint draws the badge's shadow and disc before the picture; Glyph
 * skips the badge and scales the picture through a scratch canvas. Both end in PaintPicture, so a
 * changed picture shows in both uses. Its coordinates are plain numbers on a 96-unit square, with
 * later shapes covering earlier ones.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>"icon_{0}": one badge per item kind (the number is the kind's value).</summary>
internal static class ItemIcons
{
    /// <summary>
    /// The badge and the scale in Glyph follow this value, but the numbers in PaintPicture are
    /// written for 96 and would not move with it.
    /// </summary>
    private const float S = 96f;

    public static SpriteRecipe Recipe(int kind) => new(S, S, 0, c => Paint(c, kind));

    /// <summary>The kind's picture alone, fitted into a square of side <paramref name="s"/> at (x, y).</summary>
    public static void Glyph(SpriteCanvas c, int kind, float x, float y, float s)
    {
        // The pictures are drawn on a 96-unit square; paint onto a scratch canvas and composite.
        using var scratch = new SpriteCanvas(c.Width, c.Height, c.Scale * s / S);
        // The scratch scale shrinks or enlarges the whole picture: for s = 48 one picture unit is
        // half a unit of the target, so a point at 48 lands 24 from the corner. The offset (x, y)
        // is applied only when compositing.
        PaintPicture(scratch, kind);
        c.Composite(scratch, x, y);
    }

    private static void Paint(SpriteCanvas c, int kind)
    {
        // The shadow's centre is 0.02 S lower than the disc's and its radius 0.01 S larger, so it
        // shows mostly below, down to 0.99 S, and still stays inside the badge.
        c.Circle(S * 0.5f, S * 0.52f, S * 0.47f, new Color(0, 0, 0, 40));
        c.Circle(S * 0.5f, S * 0.5f, S * 0.46f, Palette.White, new Color(250, 240, 222));
        PaintPicture(c, kind);
    }

    private static void PaintPicture(SpriteCanvas c, int kind)
    {
        // Kinds 0 to 18 have a picture; any other number, negative ones included, falls to the
        // barn at the end.
        switch (kind)
        {
            case 0: // paddy
                for (var i = 0; i < 3; i++)
                {
                    var x = 34 + (i * 14);
                    c.Line(x, 78, x + 4, 30, 4, new Color(150, 170, 60));
                    for (var k = 0; k < 4; k++)
                    {
                        // Four grains hang right of the stalk, 10 units apart from its top at 30
                        // down to 60, each 0.8 further out than the one above.
                        c.Ellipse(x + 6 + (k * 0.8f), 30 + (k * 10), 6, 4, new Color(236, 196, 80));
                    }
                }

                break;
            case 1: // soybeans
                c.Ellipse(48, 50, 30, 14, new Color(140, 200, 80));
                for (var i = 0; i < 3; i++)
                {
                    // Centres are 18 apart with a radius of 9, so the beans touch, running from 21
                    // to 75 inside a pod that spans 18 to 78.
                    c.Circle(30 + (i * 18), 50, 9, new Color(200, 232, 130));
                }

                break;
            case 2: // cucumber: a long, slightly bent fruit lying across, pale stripes and bumps, its stem and flower
                c.Line(22, 68, 48, 50, 24, new Color(46, 112, 48));
                c.Line(48, 50, 74, 28, 24, new Color(46, 112, 48));
                c.Line(26, 62, 48, 46, 6, new Color(96, 172, 84));
                c.Line(48, 46, 68, 28, 6, new Color(96, 172, 84));
                for (var i = 0; i < 5; i++)
                {
                    c.Circle(30 + (i * 10), 68 - (i * 8.5f), 1.8f, new Color(196, 232, 160));
                }

                c.Line(74, 28, 82, 18, 5, new Color(120, 90, 50));
                c.Circle(20, 70, 5, new Color(250, 208, 60));
                break;
            case 3: // egg
                c.Ellipse(48, 53, 22, 28, new Color(226, 206, 176));
                // The darker ellipse behind is 2 units larger and 1 lower, which leaves a rim of 1
                // unit at the top and 3 at the bottom, like shading.
                c.Ellipse(48, 52, 20, 26, new Color(255, 246, 230));
                c.Ellipse(42, 42, 6, 9, Palette.White);
                break;
            case 4: // chicken
                c.Ellipse(54, 44, 20, 18, new Color(214, 140, 70));
                c.Line(42, 56, 28, 72, 8, new Color(250, 236, 210));
                c.Circle(26, 74, 6, new Color(250, 236, 210));
                break;
            case 5: // pork
                c.Ellipse(48, 50, 28, 20, new Color(246, 150, 150));
                c.Ellipse(48, 44, 20, 8, new Color(255, 220, 214));
                break;
            case 6: // seaweed
                for (var i = 0; i < 3; i++)
                {
                    // Each frond's tip is 6 units lower than the one before (24, 30, 36), and its
                    // red rises by 20 to set it apart.
                    c.Line(34 + (i * 14), 80, 38 + (i * 14), 24 + (i * 6), 9, new Color(50 + (i * 20), 130, 80));
                }

                break;
            case 7: // tuna
            case 10: // salmon
                // Both kinds share one shape and differ only in colour; a further kind of fish
                // needs its own label above and its own colour here.
                Fish(c, kind == 7 ? new Color(80, 110, 160) : new Color(250, 140, 110));
                break;
            case 8: // squid
                c.Ellipse(48, 38, 16, 22, new Color(250, 220, 210));
                for (var i = 0; i < 4; i++)
                {
                    c.Line(38 + (i * 7), 56, 36 + (i * 7), 78, 5, new Color(250, 200, 190));
                }

                break;
            case 9: // octopus
                c.Circle(48, 40, 20, new Color(230, 96, 96));
                for (var i = 0; i < 4; i++)
                {
                    // Arms start 9 units apart but end 11 apart, so they spread: the first runs
                    // from 34 to 30, the last from 61 to 63.
                    c.Line(34 + (i * 9), 56, 30 + (i * 11), 76, 6, new Color(230, 96, 96));
                }

                c.Circle(41, 40, 3, Palette.Ink);
                c.Circle(55, 40, 3, Palette.Ink);
                break;
            case 11: // scallop
                c.Ellipse(48, 52, 28, 22, new Color(252, 210, 170));
                for (var i = -2; i <= 2; i++)
                {
                    // The ribs fan out from one point at the bottom, (48, 72), to x = 26, 37, 48,
                    // 59 and 70.
                    c.Line(48, 72, 48 + (i * 11), 34, 3, new Color(226, 160, 120));
                }

                break;
            case 12: // shrimp: a curl of shrinking segments and a tail fan
                for (var i = 0; i < 7; i++)
                {
                    // The angle runs from 198 degrees down to about -40 in steps of 39.6. Since
                    // the sine is subtracted, the curl passes over the top, from near (33, 54) to
                    // near (64, 60), where the tail fan begins. Radii shrink from 10 to 4.
                    var a = MathHelper.Pi * (1.1f - (i * 0.22f));
                    c.Circle(50 + (MathF.Cos(a) * 18), 48 - (MathF.Sin(a) * 18), 10 - i, i % 2 == 0 ? new Color(250, 130, 90) : new Color(255, 160, 120));
                }

                c.Polygon(new Color(240, 110, 80), new Vector2(64, 60), new Vector2(78, 54), new Vector2(76, 70));
                c.Circle(34, 40, 2.5f, Palette.Ink);
                break;
            case 13: // crab
                c.Ellipse(48, 54, 26, 18, new Color(230, 80, 60));
                c.Circle(24, 36, 9, new Color(230, 80, 60));
                c.Circle(72, 36, 9, new Color(230, 80, 60));
                c.Circle(42, 48, 3, Palette.White);
                c.Circle(54, 48, 3, Palette.White);
                break;
            case 14: // polished rice
                c.Ellipse(48, 58, 28, 16, new Color(200, 110, 90));
                c.Circle(48, 48, 22, Palette.White);
                // The bowl's front goes over the rice and hides its lower part, so the rice looks
                // heaped inside.
                c.RoundRect(20, 56, 56, 20, 10, new Color(200, 110, 90));
                break;
            case 15: // soy sauce
                c.RoundRect(36, 34, 24, 44, 8, new Color(120, 60, 40));
                c.RoundRect(42, 20, 12, 16, 3, new Color(220, 60, 50));
                c.RoundRect(38, 48, 20, 14, 3, Palette.Cream);
                break;
            case 16: // minced tuna
                c.Ellipse(48, 52, 26, 18, new Color(240, 130, 150));
                c.Circle(40, 44, 4, new Color(120, 190, 80));
                c.Circle(56, 50, 4, new Color(120, 190, 80));
                break;
            case 17: // sea urchin
                c.Ellipse(48, 52, 26, 16, new Color(246, 170, 60));
                c.Ellipse(40, 48, 10, 6, new Color(255, 200, 90));
                break;
            case 18: // salmon roe
                for (var i = 0; i < 6; i++)
                {
                    // The remainder gives the column and the whole-number division the row: i = 4
                    // lands at (48, 56). A step of twice the radius makes the eggs touch.
                    c.Circle(34 + ((i % 3) * 14), 42 + ((i / 3) * 14), 7, new Color(250, 110, 50));
                }

                break;
            default:
                // A side of 68 at x = 14 runs to 82, which centres the barn on 48 like the badge.
                Glyphs.Barn(c, 14, 12, 68);
                break;
        }
    }

    private static void Fish(SpriteCanvas c, Color body)
    {
        c.Ellipse(44, 50, 26, 15, body);
        c.Polygon(body, new Vector2(64, 50), new Vector2(82, 36), new Vector2(82, 64));
        // The belly is halfway between the body colour and white, so it follows whatever colour
        // the caller picks.
        c.Ellipse(40, 54, 18, 6, Color.Lerp(body, Color.White, 0.5f));
        c.Circle(30, 46, 3, Palette.Ink);
    }
}
