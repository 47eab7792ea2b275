/*
 * Builds small pictures from circles, lines, rounded boxes and polygons by calling the
 * SpriteCanvas passed in. Positions and thicknesses are fractions of the side s, added to the
 * corner (x, y), so a picture scales with its square; the outline in Hand is the exception. Later
 * shapes cover earlier ones, which makes the order of calls part of the drawing. Some pictures
 * reuse others by passing a smaller square inside their own: WateringCan calls Drop, Coin calls
 * Star and Video calls Play. Sickle and Question cut shapes away, so they go through Layer. No
 * state is kept between calls.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>Small pictograms painted into a square of side <c>s</c> whose top-left is (x, y).</summary>
internal static class Glyphs
{
    public static void SeedBag(SpriteCanvas c, float x, float y, float s)
    {
        c.RoundRect(x + (s * 0.22f), y + (s * 0.3f), s * 0.56f, s * 0.6f, s * 0.18f, new Color(236, 206, 150), new Color(206, 168, 110));
        // The tied neck ends at 0.34 s, just below the sack's top at 0.3 s, so the two overlap and
        // leave no gap.
        c.RoundRect(x + (s * 0.3f), y + (s * 0.18f), s * 0.4f, s * 0.16f, s * 0.06f, new Color(190, 150, 96));
        c.Ellipse(x + (s * 0.5f), y + (s * 0.62f), s * 0.1f, s * 0.14f, new Color(120, 170, 70));
        c.Line(x + (s * 0.5f), y + (s * 0.5f), x + (s * 0.5f), y + (s * 0.76f), s * 0.03f, new Color(80, 130, 50));
    }

    public static void Drop(SpriteCanvas c, float x, float y, float s, Color color)
    {
        c.Circle(x + (s * 0.5f), y + (s * 0.62f), s * 0.26f, color);
        // The triangle's base corners lie 0.24 s from the middle, just inside the circle, which is
        // about 0.25 s wide on either side at that height. That hides the join; widening the base
        // would make corners stick out.
        c.Polygon(color, new Vector2(x + (s * 0.5f), y + (s * 0.12f)), new Vector2(x + (s * 0.74f), y + (s * 0.55f)), new Vector2(x + (s * 0.26f), y + (s * 0.55f)));
        c.Ellipse(x + (s * 0.42f), y + (s * 0.6f), s * 0.06f, s * 0.1f, new Color(255, 255, 255, 170));
    }

    public static void WateringCan(SpriteCanvas c, float x, float y, float s)
    {
        var body = new Color(90, 176, 230);
        c.RoundRect(x + (s * 0.2f), y + (s * 0.38f), s * 0.46f, s * 0.44f, s * 0.1f, body, new Color(60, 140, 200));
        c.Line(x + (s * 0.62f), y + (s * 0.56f), x + (s * 0.86f), y + (s * 0.32f), s * 0.08f, body);
        // The ring is centred inside the body but reaches left to at least 0.16 s, past the body's
        // edge at 0.2 s, so it reads as a handle.
        c.Ring(x + (s * 0.3f), y + (s * 0.5f), s * 0.14f, s * 0.06f, new Color(60, 140, 200));
        c.Circle(x + (s * 0.88f), y + (s * 0.3f), s * 0.06f, Palette.Metal);
        // The nested square covers 0.66 s to 0.96 s across and starts at 0.55 s down, which puts
        // the drop right of the body and below the spout's end.
        Drop(c, x + (s * 0.66f), y + (s * 0.55f), s * 0.3f, new Color(170, 225, 255));
    }

    public static void Sickle(SpriteCanvas c, float x, float y, float s) => Layer(c, k =>
    {
        // The blade is a disc with a bite taken out; the bite must not cut the button below.
        k.Circle(x + (s * 0.56f), y + (s * 0.4f), s * 0.3f, new Color(214, 226, 236));
        // The cut is slightly smaller than the disc and shifted right and down, by about 0.12 s in
        // all. It leaves a blade about 0.15 s thick at the upper left and breaks through the
        // disc's edge at the lower right.
        k.EraseCircle(x + (s * 0.62f), y + (s * 0.5f), s * 0.27f);
        // The handle's upper end lies inside the erased circle, about 0.22 s from its centre
        // against a radius of 0.27 s, so it has to be drawn after the cut or it would lose that
        // end.
        k.Line(x + (s * 0.3f), y + (s * 0.86f), x + (s * 0.42f), y + (s * 0.6f), s * 0.11f, Palette.WoodDark);
    });

    /// <summary>Paints on a layer of its own, then lays it over the canvas (for shapes that erase).</summary>
    public static void Layer(SpriteCanvas c, Action<SpriteCanvas> paint)
    {
        // The layer takes the canvas's own size and scale, so callers use the same coordinates on
        // both and the result goes back at (0, 0). The callback must draw on the canvas it is
        // handed, not on the captured one, or its erasing would hit what is already painted there.
        // The layer is disposed on return, after it has been composited.
        using var layer = new SpriteCanvas(c.Width, c.Height, c.Scale);
        paint(layer);
        c.Composite(layer, 0, 0);
    }

    /// <summary>
    /// The six points run round the outline in order; the two inner ones, at (0.48, 0.56) and
    /// (0.52, 0.42), make the zigzag. Swapping points would make the edges cross.
    /// </summary>
    public static void Bolt(SpriteCanvas c, float x, float y, float s, Color color) =>
        c.Polygon(color,
            new Vector2(x + (s * 0.58f), y + (s * 0.08f)), new Vector2(x + (s * 0.24f), y + (s * 0.56f)), new Vector2(x + (s * 0.48f), y + (s * 0.56f)),
            new Vector2(x + (s * 0.4f), y + (s * 0.92f)), new Vector2(x + (s * 0.76f), y + (s * 0.42f)), new Vector2(x + (s * 0.52f), y + (s * 0.42f)));

    public static void Shield(SpriteCanvas c, float x, float y, float s, Color color)
    {
        c.Polygon(color,
            new Vector2(x + (s * 0.5f), y + (s * 0.1f)), new Vector2(x + (s * 0.84f), y + (s * 0.22f)), new Vector2(x + (s * 0.8f), y + (s * 0.56f)),
            new Vector2(x + (s * 0.5f), y + (s * 0.92f)), new Vector2(x + (s * 0.2f), y + (s * 0.56f)), new Vector2(x + (s * 0.16f), y + (s * 0.22f)));
        // The two strokes of the tick share the point (0.47, 0.62); move it in both calls or the
        // tick comes apart.
        c.Line(x + (s * 0.36f), y + (s * 0.5f), x + (s * 0.47f), y + (s * 0.62f), s * 0.08f, Palette.White);
        c.Line(x + (s * 0.47f), y + (s * 0.62f), x + (s * 0.66f), y + (s * 0.38f), s * 0.08f, Palette.White);
    }

    public static void Person(SpriteCanvas c, float x, float y, float s, Color shirt)
    {
        c.RoundRect(x + (s * 0.24f), y + (s * 0.55f), s * 0.52f, s * 0.38f, s * 0.18f, shirt);
        c.Circle(x + (s * 0.5f), y + (s * 0.36f), s * 0.2f, Palette.Skin);
        // The hat goes on last: it spans 0.13 s to 0.31 s down and so hides the top of the head,
        // which starts at 0.16 s.
        c.Ellipse(x + (s * 0.5f), y + (s * 0.22f), s * 0.22f, s * 0.09f, new Color(240, 206, 120));
    }

    public static void Barn(SpriteCanvas c, float x, float y, float s)
    {
        c.Polygon(Palette.CoralDark, new Vector2(x + (s * 0.5f), y + (s * 0.1f)), new Vector2(x + (s * 0.92f), y + (s * 0.42f)), new Vector2(x + (s * 0.08f), y + (s * 0.42f)));
        // The walls start 0.02 s above the roof's base to close the seam, and are narrower than
        // the roof by 0.08 s on either side, which leaves eaves.
        c.RoundRect(x + (s * 0.16f), y + (s * 0.4f), s * 0.68f, s * 0.5f, s * 0.04f, Palette.Coral);
        c.RoundRect(x + (s * 0.36f), y + (s * 0.56f), s * 0.28f, s * 0.34f, s * 0.03f, Palette.Cream);
        c.Line(x + (s * 0.38f), y + (s * 0.58f), x + (s * 0.62f), y + (s * 0.88f), s * 0.04f, Palette.CoralDark);
        c.Line(x + (s * 0.62f), y + (s * 0.58f), x + (s * 0.38f), y + (s * 0.88f), s * 0.04f, Palette.CoralDark);
    }

    public static void Coin(SpriteCanvas c, float x, float y, float s)
    {
        // The dark disc has the same radius as the bright one but sits 0.05 s lower, so only a
        // crescent of it shows below, as the coin's thickness.
        c.Circle(x + (s * 0.5f), y + (s * 0.53f), s * 0.44f, Palette.SunDark);
        c.Circle(x + (s * 0.5f), y + (s * 0.48f), s * 0.44f, new Color(255, 222, 90), Palette.Sun);
        c.Ring(x + (s * 0.5f), y + (s * 0.48f), s * 0.32f, s * 0.05f, new Color(236, 170, 40));
        // A star's centre is at (0.5, 0.52) of its own square, so this corner and side put it at
        // (0.5, 0.488) of the coin, almost on the face's centre.
        Star(c, x + (s * 0.3f), y + (s * 0.28f), s * 0.4f, new Color(236, 160, 32));
    }

    public static void Star(SpriteCanvas c, float x, float y, float s, Color color)
    {
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten points, 36 degrees apart. Taking off a quarter turn puts point 0 at the top,
            // because y grows downwards: its angle is -90 degrees, which gives (0.5, 0.02) of the
            // square.
            var a = (MathHelper.TwoPi * i / 10f) - MathHelper.PiOver2;
            // Even points are the tips and odd ones the notches between them, so point 5, straight
            // down, is a notch at 0.52 + 0.22 = 0.74 of the height.
            var r = (i % 2 == 0 ? 0.5f : 0.22f) * s;
            pts[i] = new Vector2(x + (s * 0.5f) + (MathF.Cos(a) * r), y + (s * 0.52f) + (MathF.Sin(a) * r));
        }

        c.Polygon(color, pts);
    }

    public static void Cross(SpriteCanvas c, float x, float y, float s, Color color)
    {
        c.Line(x + (s * 0.3f), y + (s * 0.3f), x + (s * 0.7f), y + (s * 0.7f), s * 0.13f, color);
        c.Line(x + (s * 0.7f), y + (s * 0.3f), x + (s * 0.3f), y + (s * 0.7f), s * 0.13f, color);
    }

    public static void Check(SpriteCanvas c, float x, float y, float s, Color color)
    {
        c.Line(x + (s * 0.24f), y + (s * 0.52f), x + (s * 0.42f), y + (s * 0.7f), s * 0.13f, color);
        c.Line(x + (s * 0.42f), y + (s * 0.7f), x + (s * 0.76f), y + (s * 0.3f), s * 0.13f, color);
    }

    /// <summary>
    /// The triangle sits right of the middle of the square so that its centre of mass, (0.34 + 0.34
    /// + 0.78) / 3 or about 0.49, falls near it.
    /// </summary>
    public static void Play(SpriteCanvas c, float x, float y, float s, Color color) =>
        c.Polygon(color, new Vector2(x + (s * 0.34f), y + (s * 0.22f)), new Vector2(x + (s * 0.78f), y + (s * 0.5f)), new Vector2(x + (s * 0.34f), y + (s * 0.78f)));

    public static void Gear(SpriteCanvas c, float x, float y, float s, Color color)
    {
        var cx = x + (s * 0.5f);
        var cy = y + (s * 0.5f);
        for (var i = 0; i < 8; i++)
        {
            var a = MathHelper.TwoPi * i / 8f;
            // Eight spokes run out from the centre, 45 degrees apart. The hub drawn over them has
            // a radius of 0.3 s, so just their outer ends show, as teeth.
            c.Line(cx, cy, cx + (MathF.Cos(a) * s * 0.38f), cy + (MathF.Sin(a) * s * 0.38f), s * 0.16f, color);
        }

        c.Circle(cx, cy, s * 0.3f, color);
        // The hole is painted in cream rather than erased, so it needs no layer, but it stays
        // cream on any background.
        c.Circle(cx, cy, s * 0.12f, Palette.Cream);
    }

    public static void Video(SpriteCanvas c, float x, float y, float s, Color color)
    {
        c.RoundRect(x + (s * 0.1f), y + (s * 0.28f), s * 0.56f, s * 0.44f, s * 0.08f, color);
        c.Polygon(color, new Vector2(x + (s * 0.62f), y + (s * 0.5f)), new Vector2(x + (s * 0.9f), y + (s * 0.3f)), new Vector2(x + (s * 0.9f), y + (s * 0.7f)));
        Play(c, x + (s * 0.14f), y + (s * 0.3f), s * 0.4f, Palette.White);
    }

    public static void Lock(SpriteCanvas c, float x, float y, float s)
    {
        c.Ring(x + (s * 0.5f), y + (s * 0.4f), s * 0.17f, s * 0.08f, Palette.Metal);
        // The body covers the ring from just below its centre, which turns the full ring into an
        // arched shackle.
        c.RoundRect(x + (s * 0.24f), y + (s * 0.42f), s * 0.52f, s * 0.44f, s * 0.08f, Palette.Sun, Palette.SunDark);
        c.Circle(x + (s * 0.5f), y + (s * 0.6f), s * 0.06f, Palette.Ink);
    }

    public static void Hand(SpriteCanvas c, float x, float y, float s)
    {
        var skin = new Color(255, 236, 220);
        var edge = new Color(90, 70, 60);
        // Both outline shapes come before both skin shapes; finishing the finger first would leave
        // the palm's outline across it. The margin of 3 is in canvas units and doesn't scale with
        // s, so for s below 50 the outline starts above y.
        c.RoundRect(x + (s * 0.38f) - 3, y + (s * 0.06f) - 3, (s * 0.16f) + 6, (s * 0.5f) + 6, s * 0.1f, edge);
        c.RoundRect(x + (s * 0.3f) - 3, y + (s * 0.4f) - 3, (s * 0.5f) + 6, (s * 0.5f) + 6, s * 0.18f, edge);
        c.RoundRect(x + (s * 0.38f), y + (s * 0.06f), s * 0.16f, s * 0.5f, s * 0.08f, skin);
        c.RoundRect(x + (s * 0.3f), y + (s * 0.4f), s * 0.5f, s * 0.5f, s * 0.16f, skin);
    }

    public static void Question(SpriteCanvas c, float x, float y, float s, Color color) => Layer(c, k =>
    {
        k.Ring(x + (s * 0.5f), y + (s * 0.36f), s * 0.16f, s * 0.1f, color);
        // Removes the lower left quarter of the ring, leaving the hook. The stem must follow,
        // since the left half of its upper end lies in this rectangle.
        k.EraseRect(x + (s * 0.28f), y + (s * 0.38f), s * 0.22f, s * 0.2f);
        k.Line(x + (s * 0.5f), y + (s * 0.52f), x + (s * 0.5f), y + (s * 0.62f), s * 0.1f, color);
        k.Circle(x + (s * 0.5f), y + (s * 0.78f), s * 0.06f, color);
    });

    public static void Face(SpriteCanvas c, float x, float y, float s, int mood)
    {
        // Moods other than 1 and 2 take the default here and in the mouth switch below, so a new
        // mood needs a case in both.
        var skin = mood switch { 1 => new Color(255, 214, 80), 2 => new Color(250, 200, 120), _ => new Color(170, 200, 240) };
        c.Circle(x + (s * 0.5f), y + (s * 0.5f), s * 0.44f, skin);
        c.Circle(x + (s * 0.35f), y + (s * 0.42f), s * 0.06f, Palette.Ink);
        c.Circle(x + (s * 0.65f), y + (s * 0.42f), s * 0.06f, Palette.Ink);
        switch (mood)
        {
            case 1:
                c.Ellipse(x + (s * 0.5f), y + (s * 0.62f), s * 0.2f, s * 0.14f, Palette.CoralDark);
                // Covers the top of the dark ellipse in the face's own colour, leaving a smile
                // between 0.64 s and 0.76 s down at the middle. It works because the face is one
                // flat colour.
                c.Ellipse(x + (s * 0.5f), y + (s * 0.55f), s * 0.22f, s * 0.09f, skin);
                break;
            case 2:
                c.Line(x + (s * 0.36f), y + (s * 0.66f), x + (s * 0.64f), y + (s * 0.66f), s * 0.06f, Palette.Ink);
                break;
            default:
                c.Line(x + (s * 0.36f), y + (s * 0.72f), x + (s * 0.5f), y + (s * 0.64f), s * 0.06f, Palette.Ink);
                c.Line(x + (s * 0.5f), y + (s * 0.64f), x + (s * 0.64f), y + (s * 0.72f), s * 0.06f, Palette.Ink);
                break;
        }
    }

    public static void Sprout(SpriteCanvas c, float x, float y, float s)
    {
        c.RoundRect(x + (s * 0.16f), y + (s * 0.7f), s * 0.68f, s * 0.18f, s * 0.09f, Palette.Soil);
        c.Line(x + (s * 0.5f), y + (s * 0.72f), x + (s * 0.5f), y + (s * 0.4f), s * 0.08f, new Color(90, 160, 60));
        c.Ellipse(x + (s * 0.34f), y + (s * 0.38f), s * 0.17f, s * 0.1f, new Color(150, 220, 100));
        c.Ellipse(x + (s * 0.66f), y + (s * 0.3f), s * 0.19f, s * 0.11f, new Color(130, 210, 90));
    }

    public static void Fish(SpriteCanvas c, float x, float y, float s)
    {
        var body = new Color(255, 190, 90);
        c.Ellipse(x + (s * 0.44f), y + (s * 0.5f), s * 0.3f, s * 0.2f, body);
        // The tail's point at 0.68 s lies inside the body, which ends at 0.74 s, so the two join
        // without a gap.
        c.Polygon(body, new Vector2(x + (s * 0.68f), y + (s * 0.5f)), new Vector2(x + (s * 0.92f), y + (s * 0.3f)), new Vector2(x + (s * 0.92f), y + (s * 0.7f)));
        c.Circle(x + (s * 0.3f), y + (s * 0.46f), s * 0.045f, Palette.Ink);
        c.Ellipse(x + (s * 0.46f), y + (s * 0.58f), s * 0.18f, s * 0.06f, new Color(255, 236, 190));
    }

    public static void Shop(SpriteCanvas c, float x, float y, float s)
    {
        c.RoundRect(x + (s * 0.16f), y + (s * 0.44f), s * 0.68f, s * 0.42f, s * 0.04f, Palette.Cream);
        for (var i = 0; i < 4; i++)
        {
            // Strips are as wide as their step, so they meet edge to edge from 0.12 s to 0.88 s
            // and overhang the walls by 0.04 s on both sides.
            c.RoundRect(x + (s * (0.12f + (i * 0.19f))), y + (s * 0.2f), s * 0.19f, s * 0.28f, s * 0.08f, i % 2 == 0 ? Palette.Coral : Palette.White);
        }

        c.RoundRect(x + (s * 0.42f), y + (s * 0.6f), s * 0.16f, s * 0.26f, s * 0.03f, Palette.WoodDark);
    }

    public static void Sushi(SpriteCanvas c, float x, float y, float s)
    {
        c.RoundRect(x + (s * 0.18f), y + (s * 0.48f), s * 0.64f, s * 0.3f, s * 0.14f, Palette.White);
        c.RoundRect(x + (s * 0.14f), y + (s * 0.32f), s * 0.72f, s * 0.24f, s * 0.12f, new Color(250, 120, 90));
        c.Line(x + (s * 0.3f), y + (s * 0.4f), x + (s * 0.42f), y + (s * 0.48f), s * 0.04f, new Color(255, 200, 180));
        c.Line(x + (s * 0.5f), y + (s * 0.38f), x + (s * 0.62f), y + (s * 0.46f), s * 0.04f, new Color(255, 200, 180));
        // The band comes last so that it wraps topping and rice alike; it also hides the start of
        // the second pale stroke.
        c.RoundRect(x + (s * 0.44f), y + (s * 0.3f), s * 0.12f, s * 0.5f, s * 0.02f, new Color(40, 60, 40));
    }

    public static void Speed(SpriteCanvas c, float x, float y, float s)
    {
        for (var i = 0; i < 2; i++)
        {
            // The second chevron starts at 0.48 s, just past the first one's tip at 0.42 s, so
            // they stay apart.
            var ox = x + (s * (0.2f + (i * 0.28f)));
            c.Line(ox, y + (s * 0.26f), ox + (s * 0.22f), y + (s * 0.5f), s * 0.12f, Palette.White);
            c.Line(ox + (s * 0.22f), y + (s * 0.5f), ox, y + (s * 0.74f), s * 0.12f, Palette.White);
        }
    }

    public static void Crates(SpriteCanvas c, float x, float y, float s)
    {
        // Takes the crate's centre, unlike the corner the other pictures take, and its side w. The
        // lighter square is 0.84 w wide, which leaves a dark rim of 0.08 w all round.
        void Crate(float cx, float cy, float w)
        {
            c.RoundRect(cx - (w * 0.5f), cy - (w * 0.5f), w, w, w * 0.1f, Palette.WoodDark);
            c.RoundRect(cx - (w * 0.42f), cy - (w * 0.42f), w * 0.84f, w * 0.84f, w * 0.08f, Palette.WoodLight);
            c.Line(cx - (w * 0.3f), cy - (w * 0.3f), cx + (w * 0.3f), cy + (w * 0.3f), w * 0.1f, Palette.Wood);
        }

        // The lower crates' tops and the upper crate's bottom both fall at 0.51 s (0.68 - 0.17 and
        // 0.34 + 0.17), so the stack rests without a gap. Changing the side means moving the
        // centres too.
        Crate(x + (s * 0.32f), y + (s * 0.68f), s * 0.34f);
        Crate(x + (s * 0.68f), y + (s * 0.68f), s * 0.34f);
        Crate(x + (s * 0.5f), y + (s * 0.34f), s * 0.34f);
    }
}
