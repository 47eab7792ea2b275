/*
 * Turns a sprite name into a recipe that paints the sprite in code, from rounded boxes, lines,
 * polygons and erased holes. Find looks the name up in a fixed table first, then reads it as a
 * known prefix plus a number, and hands back the size and a paint delegate. Nothing is painted in
 * Find; the private methods run when that delegate is given a SpriteCanvas. Names lists what Find
 * can be asked for, so a sprite added to one belongs in the other. Later shapes cover earlier
 * ones, so the order of calls inside a paint method is part of the picture.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>
/// The sushi counter's interface art: the recipe cards, the progress and searing gauges, the
/// case's arrows, the popup panel, the judge's faces ("judge_face_1" poor … "_3" best), the
/// result banners ("result_0" not good … "_3" perfect), the video button and the key focus frame.
/// </summary>
internal static class BarSprites
{
    public const string FacePrefix = "judge_face_";
    public const string ResultPrefix = "result_";
    public const int Faces = 3;
    /// <summary>
    /// Also the length ResultColours must have, since a result number that passes the check in Find
    /// indexes it directly; the highest number gets the stars.
    /// </summary>
    public const int Results = 4;

    private static readonly Color Paper = new(255, 248, 232);
    private static readonly Color PaperEdge = new(226, 196, 150);
    private static readonly Color Wood = new(176, 112, 64);
    private static readonly Color WoodDark = new(120, 72, 40);

    /// <summary>Top, bottom and rim of each result banner, from grey "not good" to gold "perfect".</summary>
    private static readonly (Color Top, Color Bottom, Color Rim)[] ResultColours =
    [
        (new Color(170, 160, 170), new Color(130, 120, 132), new Color(92, 84, 96)),
        (new Color(110, 196, 246), new Color(56, 150, 226), new Color(36, 108, 182)),
        (new Color(255, 150, 110), new Color(240, 96, 72), new Color(176, 60, 50)),
        (new Color(255, 214, 90), new Color(246, 160, 40), new Color(190, 110, 20)),
    ];

    /// <summary>
    /// Keys match exactly, case included. The first two numbers of a recipe are the width and
    /// height its paint code works to, so a size changed here needs the coordinates in the method
    /// changed too.
    /// </summary>
    private static readonly Dictionary<string, SpriteRecipe> Fixed = new(StringComparer.Ordinal)
    {
        ["recipe_card"] = new(220, 130, 30, RecipeCard),
        ["bar_progress"] = new(64, 28, 13, c => c.RoundRect(0, 0, 64, 28, 14, new Color(255, 214, 96), new Color(246, 150, 50))),
        ["bar_progress_frame"] = new(64, 40, 19, ProgressFrame),
        ["aburi_gauge"] = new(400, 36, 0, SearGauge),
        ["aburi_zone"] = new(64, 30, 12, c => c.RoundRect(0, 0, 64, 30, 10, Color.White)),
        ["aburi_needle"] = new(12, 60, 0, Needle),
        ["btn_arrow_left"] = new(80, 100, 0, c => Arrow(c, left: true)),
        ["btn_arrow_right"] = new(80, 100, 0, c => Arrow(c, left: false)),
        ["button_video"] = new(200, 90, 40, VideoButton),
        ["panel_popup"] = new(160, 160, 56, Popup),
        ["focus_frame"] = new(108, 50, 22, FocusFrame),
        ["bar_hand"] = new(70, 100, 0, PointingHand),
    };

    /// <summary>
    /// Faces count from 1 but results and flavours from 0, the same ranges as the numbers Find
    /// reads back. The sequence is lazy and is built again at each enumeration.
    /// </summary>
    public static IEnumerable<string> Names =>
        Fixed.Keys
            .Concat(Enumerable.Range(1, Faces).Select(i => FacePrefix + i.ToString(CultureInfo.InvariantCulture)))
            .Concat(Enumerable.Range(0, Results).Select(i => ResultPrefix + i.ToString(CultureInfo.InvariantCulture)))
            .Concat(Enumerable.Range(0, Models.FlavourIcons.Count).Select(i => Models.FlavourIcons.SpritePrefix + i.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Null means an unknown name or a face or result number out of range: "judge_face_0" and
    /// "result_4" both end there. A numbered face or result gets a new recipe at each call, while a
    /// fixed name gets the stored one.
    /// </summary>
    public static SpriteRecipe? Find(string name)
    {
        if (Fixed.TryGetValue(name, out var recipe))
        {
            return recipe;
        }

        if (Number(name, FacePrefix) is { } face and >= 1 and <= Faces)
        {
            // The glyph's moods count from happy (1) to sad (3); the judge's rates count up.
            return new SpriteRecipe(96, 96, 0, c => Glyphs.Face(c, 0, 0, 96, Faces + 1 - face));
        }

        if (Number(name, Models.FlavourIcons.SpritePrefix) is { } flavour)
        {
            return Models.FlavourIcons.Sprite(flavour);
        }

        if (Number(name, ResultPrefix) is { } result and >= 0 and < Results)
        {
            return new SpriteRecipe(360, 90, 0, c => ResultBanner(c, result));
        }

        return null;
    }

    /// <summary>
    /// The number after the prefix, or null when the prefix is absent or the rest is not plain
    /// digits. "result_2" gives 2; "result_", "result_+2", "result_2x" and a number too big for an
    /// int give null.
    /// </summary>
    private static int? Number(string name, string prefix) =>
        name.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;

    // A paper card pinned with a strip of washi tape, ruled faintly.
    private static void RecipeCard(SpriteCanvas c)
    {
        c.RoundRect(2, 6, 218, 124, 14, new Color(0, 0, 0, 60));
        c.RoundRect(0, 0, 218, 122, 14, PaperEdge);
        c.RoundRect(3, 3, 212, 114, 12, Paper, new Color(250, 236, 210));
        // Three rules, at y = 60, 78 and 96.
        for (var i = 0; i < 3; i++)
        {
            c.Line(18, 60 + (i * 18), 200, 60 + (i * 18), 1.5f, new Color(236, 214, 180));
        }

        // Painted last to lie over the card; it starts at y = -4, so 12 of its 16 units fall below
        // the top edge.
        c.RoundRect(80, -4, 60, 16, 3, new Color(244, 112, 88, 200));
    }

    private static void ProgressFrame(SpriteCanvas c)
    {
        c.RoundRect(0, 2, 64, 38, 19, new Color(0, 0, 0, 60));
        c.RoundRect(0, 0, 64, 38, 19, new Color(96, 60, 36));
        c.RoundRect(2, 2, 60, 8, 4, new Color(255, 255, 255, 50));
        // The fill shows through a rounded window.
        c.EraseRect(19, 6, 26, 26);
        // With the rectangle before them, the two circles open a pill from x = 6 to 58 and y = 6
        // to 32, leaving a 6-unit rim all round. Erasing has to follow the painting, as it also
        // clears the shadow and gloss inside the window.
        c.EraseCircle(19, 19, 13);
        c.EraseCircle(45, 19, 13);
    }

    // Cold blue on the left through the orange searing zone to burnt red at the right end.
    private static void SearGauge(SpriteCanvas c)
    {
        c.RoundRect(0, 0, 400, 36, 18, WoodDark);
        const int steps = 40;
        for (var i = 0; i < steps; i++)
        {
            // Dividing by steps - 1 lets the last strip reach t = 1. Strips start about 9.6 apart
            // and are 12 wide, so they overlap without gaps, and the last ends at 394, 6 short of
            // the right edge like the first on the left.
            var t = i / (float)(steps - 1);
            // Both halves meet at the same orange at t = 0.5, so the blend has no jump.
            var colour = t < 0.5f
                ? Color.Lerp(new Color(110, 170, 230), new Color(255, 200, 90), t * 2f)
                : Color.Lerp(new Color(255, 200, 90), new Color(220, 60, 40), (t - 0.5f) * 2f);
            c.RoundRect(6 + (t * 376), 6, 12, 24, 4, colour);
        }

        c.RoundRect(8, 7, 384, 8, 4, new Color(255, 255, 255, 70));
        c.RoundRect(382, 3, 14, 30, 6, new Color(60, 30, 20));
    }

    private static void Needle(SpriteCanvas c)
    {
        c.RoundRect(0, 0, 12, 60, 5, new Color(60, 40, 30));
        c.RoundRect(2, 2, 8, 56, 4, Color.White, new Color(230, 226, 220));
    }

    private static void Arrow(SpriteCanvas c, bool left)
    {
        c.RoundRect(0, 6, 80, 94, 24, new Color(0, 0, 0, 60));
        c.RoundRect(0, 0, 80, 92, 24, new Color(255, 188, 76), new Color(246, 140, 40));
        c.RoundRect(6, 6, 68, 28, 14, new Color(255, 255, 255, 70));
        // The two sets mirror each other about x = 40, the middle of the 80-wide button: 22
        // becomes 58 and 54 becomes 26.
        var tip = left ? 22f : 58f;
        var back = left ? 54f : 26f;
        c.Polygon(new Color(196, 100, 28), new Vector2(tip, 50), new Vector2(back, 24), new Vector2(back, 76));
        c.Polygon(Color.White, new Vector2(tip, 46), new Vector2(back, 20), new Vector2(back, 72));
    }

    private static void VideoButton(SpriteCanvas c)
    {
        ButtonSprites.Pill(c, 200, 90, (new Color(255, 188, 76), new Color(246, 140, 40), new Color(196, 100, 28)));
        Glyphs.Video(c, 14, 14, 52, Color.White);
    }

    // A wooden frame round a cream sheet, like a menu board.
    private static void Popup(SpriteCanvas c)
    {
        c.RoundRect(0, 8, 160, 152, 44, new Color(0, 0, 0, 70));
        c.RoundRect(0, 0, 160, 152, 44, Wood, WoodDark);
        c.RoundRect(12, 12, 136, 128, 34, Paper, new Color(250, 234, 206));
        c.RoundRect(12, 12, 136, 18, 9, new Color(255, 255, 255, 80));
    }

    // The counter's tutorial hand: a white glove with a coral cuff, the index finger pointing
    // straight down, its tip at the middle of the bottom edge; outlined to read on any ground.
    private static void PointingHand(SpriteCanvas c)
    {
        var edge = new Color(90, 70, 60);
        var glove = Palette.White;
        var shade = new Color(226, 222, 214);
        // The first pass paints every shape grown by 3 on each side in the edge colour, the second
        // the true shapes. Outlining shape by shape instead would leave edge lines across the
        // glove where the parts overlap.
        for (var pass = 0; pass < 2; pass++)
        {
            var m = pass == 0 ? 3f : 0f;
            var fill = pass == 0 ? edge : glove;
            c.RoundRect(27 - m, 44 - m, 16 + (2 * m), 54 + (2 * m), 8 + m, fill);
            c.RoundRect(10 - m, 18 - m, 50 + (2 * m), 42 + (2 * m), 16 + m, fill);
            c.Ellipse(12, 46, 8 + m, 13 + m, fill);
            c.RoundRect(14 - m, 2 - m, 42 + (2 * m), 20 + (2 * m), 6 + m, pass == 0 ? edge : Palette.Coral);
        }

        c.Circle(50, 56, 6, shade);
        c.Circle(22, 57, 6, shade);
        c.Line(27, 62, 27, 80, 1.5f, shade);
        c.RoundRect(17, 5, 36, 5, 2, new Color(255, 255, 255, 90));
    }

    private static void FocusFrame(SpriteCanvas c)
    {
        c.RoundRect(0, 0, 108, 50, 22, new Color(255, 236, 110));
        c.RoundRect(5, 5, 98, 40, 18, new Color(255, 170, 40));
        // Leaves an even rim of 9: 5 of yellow outside, 4 of orange inside, and a clear middle for
        // what is focused.
        c.EraseRect(9, 9, 90, 32);
    }

    // A ribbon with folded ends; "perfect" gets stars at both ends.
    private static void ResultBanner(SpriteCanvas c, int result)
    {
        // Needs a result from 0 to Results - 1, which Find checks before it makes the recipe.
        var (top, bottom, rim) = ResultColours[result];
        c.Polygon(rim, new Vector2(0, 24), new Vector2(40, 24), new Vector2(40, 84), new Vector2(0, 84), new Vector2(14, 54));
        c.Polygon(rim, new Vector2(360, 24), new Vector2(320, 24), new Vector2(320, 84), new Vector2(360, 84), new Vector2(346, 54));
        // The body spans x = 24 to 336 and the tails reach in to 40 and 320, so painting it after
        // them hides their inner ends.
        c.RoundRect(24, 6, 312, 72, 20, MeshBuilder.Shade(rim, 0.9f));
        c.RoundRect(24, 0, 312, 70, 20, top, bottom);
        c.RoundRect(36, 6, 288, 20, 10, new Color(255, 255, 255, 70));
        if (result == Results - 1)
        {
            Glyphs.Star(c, 28, 12, 44, Color.White);
            Glyphs.Star(c, 288, 12, 44, Color.White);
        }
    }
}
