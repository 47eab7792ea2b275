using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>Pictures of the level-up popup that are not an item kind's icon.</summary>
internal static class LevelUpPictures
{
    public const float StallWidth = 220f;
    public const float StallHeight = 160f;

    /// <summary>
    /// "icon_stage10", shown when the first stall is bought: a market stall with a striped awning,
    /// goods on its counter and a "new" star.
    /// </summary>
    public static void NewStall(SpriteCanvas c)
    {
        const float w = StallWidth;
        c.Ellipse(w * 0.5f, 148, 96, 10, new Color(0, 0, 0, 50));

        // Posts and the back wall.
        c.RoundRect(34, 46, 12, 100, 4, Palette.WoodDark);
        c.RoundRect(174, 46, 12, 100, 4, Palette.WoodDark);
        c.RoundRect(44, 58, 132, 56, 6, Palette.Cream, Palette.TileDark);

        // The awning: alternating scallops under a roof strip.
        c.RoundRect(22, 28, 176, 18, 8, Palette.CoralDark);
        for (var i = 0; i < 8; i++)
        {
            var x = 24 + (i * 21.5f);
            var colour = i % 2 == 0 ? Palette.Coral : Palette.White;
            c.RoundRect(x, 38, 21.5f, 22, 3, colour);
            c.Circle(x + 10.75f, 60, 10.75f, colour);
        }

        // The counter and what it sells.
        c.RoundRect(28, 108, 164, 38, 8, Palette.Wood, Palette.WoodDark);
        c.RoundRect(28, 108, 164, 8, 4, Palette.WoodLight);
        Bowl(c, 62, 100, Palette.White);
        Bowl(c, 110, 100, new Color(120, 190, 90));
        Bowl(c, 158, 100, new Color(250, 140, 110));

        Glyphs.Star(c, 160, 0, 56, Palette.Sun);
    }

    private static void Bowl(SpriteCanvas c, float cx, float top, Color food)
    {
        c.Circle(cx, top, 13, food);
        c.RoundRect(cx - 18, top, 36, 12, 6, new Color(70, 110, 170));
    }
}
