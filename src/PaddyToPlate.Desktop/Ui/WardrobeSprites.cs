/*
 * Paints the wardrobe shop's button and a stretchable selection ring onto a sprite canvas.
 * ShopButton hands Shirt to ButtonSprites.Round as the icon painter, while Frame works alone.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>The shop's button (a shirt on a hanger) and the ring that frames a chosen or focused skin.</summary>
internal static class WardrobeSprites
{
    private static readonly (Color Top, Color Bottom, Color Rim) Purple = (new Color(196, 140, 246), new Color(150, 96, 220), new Color(108, 64, 170));

    public static void ShopButton(SpriteCanvas c, float s) => ButtonSprites.Round(c, s, Purple, Shirt);

    /// <summary>A rounded ring, white so scenes tint it; sliced so it stretches round any button.</summary>
    public static void Frame(SpriteCanvas c, float s)
    {
        const float width = 12f;
        // The hole is cut after the fill, so the order matters. At s = 96 the outer radius is 21.6
        // and the erased square runs from 12 to 84; s must exceed 24 to leave a hole.
        c.RoundRect(0, 0, s, s, width * 1.8f, Color.White);
        c.EraseRect(width, width, s - (2 * width), s - (2 * width));
    }

    /// <summary>
    /// Coordinates are fractions of s measured from (x, y), so the icon scales with the box it is
    /// given.
    /// </summary>
    private static void Shirt(SpriteCanvas c, float x, float y, float s)
    {
        var hook = new Color(250, 244, 230);
        c.Line(x + (s * 0.5f), y + (s * 0.14f), x + (s * 0.5f), y + (s * 0.24f), s * 0.05f, hook);
        c.Ring(x + (s * 0.5f), y + (s * 0.1f), s * 0.06f, s * 0.04f, hook);
        var cloth = Palette.Coral;
        // The outline mirrors about 0.5, so moving a point on one side means moving its partner,
        // such as 0.08 and 0.92 at the sleeves.
        c.Polygon(cloth,
            new Vector2(x + (s * 0.3f), y + (s * 0.26f)), new Vector2(x + (s * 0.42f), y + (s * 0.24f)), new Vector2(x + (s * 0.5f), y + (s * 0.32f)),
            new Vector2(x + (s * 0.58f), y + (s * 0.24f)), new Vector2(x + (s * 0.7f), y + (s * 0.26f)), new Vector2(x + (s * 0.92f), y + (s * 0.42f)),
            new Vector2(x + (s * 0.8f), y + (s * 0.56f)), new Vector2(x + (s * 0.72f), y + (s * 0.5f)), new Vector2(x + (s * 0.72f), y + (s * 0.9f)),
            new Vector2(x + (s * 0.28f), y + (s * 0.9f)), new Vector2(x + (s * 0.28f), y + (s * 0.5f)), new Vector2(x + (s * 0.2f), y + (s * 0.56f)),
            new Vector2(x + (s * 0.08f), y + (s * 0.42f)));
        // Reuses the three neckline points of the cloth, so the white collar fills the notch
        // exactly; change both together.
        c.Polygon(Palette.White, new Vector2(x + (s * 0.42f), y + (s * 0.24f)), new Vector2(x + (s * 0.5f), y + (s * 0.32f)), new Vector2(x + (s * 0.58f), y + (s * 0.24f)));
        c.Circle(x + (s * 0.5f), y + (s * 0.48f), s * 0.03f, Palette.White);
        c.Circle(x + (s * 0.5f), y + (s * 0.62f), s * 0.03f, Palette.White);
        c.Circle(x + (s * 0.5f), y + (s * 0.76f), s * 0.03f, Palette.White);
    }
}
