using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>The thieves' pictures on the interface: the warning badge with the thief's masked face, its pointer, and the alarm banner.</summary>
internal static class ThiefSprites
{
    private static readonly Color Alarm = new(226, 52, 52);
    private static readonly Color AlarmDark = new(168, 30, 36);
    private static readonly Color Mask = new(34, 32, 40);

    /// <summary>A red badge ringed in white with the thief's face: beanie, black mask, white eye holes.</summary>
    public static void Warning(SpriteCanvas c)
    {
        const float s = 96f;
        c.Circle(s * 0.5f, s * 0.53f, s * 0.47f, AlarmDark);
        c.Circle(s * 0.5f, s * 0.49f, s * 0.47f, Palette.White);
        c.Circle(s * 0.5f, s * 0.49f, s * 0.41f, new Color(250, 92, 84), Alarm);
        c.Circle(s * 0.5f, s * 0.55f, s * 0.25f, Palette.Skin);
        c.Ellipse(s * 0.5f, s * 0.36f, s * 0.27f, s * 0.14f, Mask);
        c.RoundRect(s * 0.23f, s * 0.38f, s * 0.54f, s * 0.06f, s * 0.02f, new Color(70, 66, 78));
        c.Circle(s * 0.5f, s * 0.21f, s * 0.05f, Palette.White);
        c.RoundRect(s * 0.24f, s * 0.47f, s * 0.52f, s * 0.12f, s * 0.06f, Mask);
        c.Circle(s * 0.4f, s * 0.53f, s * 0.035f, Palette.White);
        c.Circle(s * 0.6f, s * 0.53f, s * 0.035f, Palette.White);
        c.Ellipse(s * 0.5f, s * 0.69f, s * 0.07f, s * 0.025f, new Color(150, 70, 60));
    }

    /// <summary>A red arrowhead pointing down, white-edged; the game turns it towards the thief.</summary>
    public static void Pointer(SpriteCanvas c)
    {
        c.Polygon(Palette.White, new Vector2(0, 0), new Vector2(48, 0), new Vector2(24, 40));
        c.Polygon(Alarm, new Vector2(6, 3), new Vector2(42, 3), new Vector2(24, 33));
    }

    /// <summary>The alarm banner: a red plate in a yellow frame (nine-sliced, so it stretches to any width).</summary>
    public static void CautionBanner(SpriteCanvas c)
    {
        c.RoundRect(0, 6, 128, 90, 30, new Color(0, 0, 0, 70));
        c.RoundRect(0, 0, 128, 90, 30, Palette.Sun, Palette.SunDark);
        c.RoundRect(8, 8, 112, 74, 24, new Color(244, 84, 76), AlarmDark);
    }
}
