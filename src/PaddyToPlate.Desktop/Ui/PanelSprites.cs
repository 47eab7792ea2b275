/*
 * Paints the game's panels, bars and banner, and the round character portraits, onto a
 * SpriteCanvas in reference units. SpriteRecipes pairs these painters with a size and border, and
 * SpriteAtlas runs them when it paints a sprite. Shapes are laid over one another, so the order of
 * calls is the picture: shadow before face, head before hat. Portrait ends by calling Costume,
 * which may cover what was painted before it.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Models;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>Panels, frames and bars (drawn nine-sliced, so the corners stay round at any size).</summary>
internal static class PanelSprites
{
    private static readonly Color Gold = new(232, 188, 72);
    private static readonly Color Scarlet = new(214, 44, 48);

    /// <summary>
    /// The shadow is painted first and ends at 128, the face ends at 122, so a 6-unit strip shows
    /// under the panel. The recipe's border of 44 exceeds the corner radius of 36, which keeps the
    /// curves out of the stretched slices.
    /// </summary>
    public static void Panel(SpriteCanvas c)
    {
        c.RoundRect(0, 6, 128, 122, 36, new Color(0, 0, 0, 50));
        c.RoundRect(0, 0, 128, 122, 36, Palette.Cream, new Color(250, 232, 200));
    }

    /// <summary>
    /// One painter serves recipes of several sizes, so it reads its size from the canvas: 1120
    /// pixels at scale 2 give a width of 560 units.
    /// </summary>
    public static void Frame(SpriteCanvas c)
    {
        var w = c.Width / c.Scale;
        var h = c.Height / c.Scale;
        c.RoundRect(0, 8, w, h - 8, 40, new Color(0, 0, 0, 60));
        c.RoundRect(0, 0, w, h - 8, 40, new Color(232, 168, 96), new Color(196, 126, 70));
        // The inset is 10 on each side: the rim ends at h - 8, and 10 + (h - 28) puts this face's
        // bottom at h - 18.
        c.RoundRect(10, 10, w - 20, h - 28, 32, Palette.Cream, new Color(252, 236, 206));
    }

    /// <summary>
    /// A radius of 29 is half the face's height of 58, which makes the ends full half circles.
    /// </summary>
    public static void TopBar(SpriteCanvas c)
    {
        c.RoundRect(0, 4, 128, 60, 30, new Color(0, 0, 0, 60));
        c.RoundRect(0, 0, 128, 58, 29, new Color(96, 66, 48, 230));
    }

    public static void CoinBar(SpriteCanvas c)
    {
        c.RoundRect(0, 3, 128, 53, 26, new Color(0, 0, 0, 60));
        c.RoundRect(0, 0, 128, 52, 26, new Color(255, 250, 236), new Color(246, 230, 200));
    }

    public static void Banner(SpriteCanvas c)
    {
        c.RoundRect(0, 0, 640, 100, 0, new Color(52, 46, 60), new Color(36, 32, 44));
        c.RoundRect(14, 14, 72, 72, 16, Palette.Sun, Palette.SunDark);
        Glyphs.Star(c, 22, 20, 56, Palette.White);
    }

    /// <summary>
    /// Measures are fractions of s, so the portrait scales as a whole.
    /// </summary>
    public static void Portrait(SpriteCanvas c, float s, CharacterLook look)
    {
        c.Circle(s * 0.5f, s * 0.5f, s * 0.48f, new Color(255, 236, 196), new Color(250, 210, 150));
        c.RoundRect(s * 0.22f, s * 0.66f, s * 0.56f, s * 0.4f, s * 0.2f, look.Shirt);
        // The shirt runs down to 1.06s; this cuts it at 0.98s, the lowest point of the backdrop
        // disc.
        c.EraseRect(0, s * 0.98f, s, s);
        c.Circle(s * 0.5f, s * 0.46f, s * 0.24f, look.Skin);
        c.Ellipse(s * 0.5f, s * 0.3f, s * 0.25f, s * 0.12f, look.Hair);
        c.Circle(s * 0.42f, s * 0.48f, s * 0.03f, Palette.Ink);
        c.Circle(s * 0.58f, s * 0.48f, s * 0.03f, Palette.Ink);
        c.Ellipse(s * 0.36f, s * 0.55f, s * 0.04f, s * 0.02f, new Color(250, 150, 140));
        c.Ellipse(s * 0.64f, s * 0.55f, s * 0.04f, s * 0.02f, new Color(250, 150, 140));
        var hat = look.HatColor;
        // A hat kind without a case here adds nothing and leaves the hair bare.
        switch (look.Hat)
        {
            case HatKind.StrawHat:
            case HatKind.CowboyHat:
                c.Ellipse(s * 0.5f, s * 0.28f, s * 0.4f, s * 0.08f, MeshBuilder.Shade(hat, 0.85f));
                c.RoundRect(s * 0.34f, s * 0.12f, s * 0.32f, s * 0.16f, s * 0.08f, hat);
                break;
            case HatKind.ChefHat:
                c.RoundRect(s * 0.32f, s * 0.16f, s * 0.36f, s * 0.14f, s * 0.03f, hat);
                c.Circle(s * 0.5f, s * 0.14f, s * 0.16f, hat);
                break;
            case HatKind.Cap:
            case HatKind.Bandana:
            case HatKind.Helmet:
                c.Ellipse(s * 0.5f, s * 0.28f, s * 0.26f, s * 0.13f, hat);
                break;
            case HatKind.Hood:
            case HatKind.SpaceHelmet:
                // The band spans 0.235s to 0.305s from the centre, so it hugs the head's 0.24s
                // edge and leaves the face open.
                c.Ring(s * 0.5f, s * 0.46f, s * 0.27f, s * 0.07f, hat);
                break;
            case HatKind.Topknot:
            case HatKind.Bun:
            case HatKind.Chonmage:
                c.Circle(s * 0.5f, s * 0.16f, s * 0.09f, hat);
                break;
            case HatKind.SouWester:
                c.Ellipse(s * 0.5f, s * 0.3f, s * 0.36f, s * 0.09f, MeshBuilder.Shade(hat, 0.85f));
                c.Ellipse(s * 0.5f, s * 0.25f, s * 0.25f, s * 0.13f, hat);
                break;
            case HatKind.Kabuto:
                // The horns go first so that the helmet covers their lower ends.
                c.Line(s * 0.47f, s * 0.22f, s * 0.34f, s * 0.04f, s * 0.04f, Gold);
                c.Line(s * 0.53f, s * 0.22f, s * 0.66f, s * 0.04f, s * 0.04f, Gold);
                c.Ellipse(s * 0.5f, s * 0.3f, s * 0.3f, s * 0.15f, hat);
                c.Circle(s * 0.5f, s * 0.3f, s * 0.035f, Gold);
                break;
        }

        Costume(c, s, look);
    }

    // What of an outfit's props shows above the shoulders.
    private static void Costume(SpriteCanvas c, float s, CharacterLook look)
    {
        switch (look.Costume)
        {
            case CostumeKind.Samurai:
                c.RoundRect(s * 0.18f, s * 0.7f, s * 0.16f, s * 0.14f, s * 0.03f, new Color(150, 34, 40));
                c.RoundRect(s * 0.66f, s * 0.7f, s * 0.16f, s * 0.14f, s * 0.03f, new Color(150, 34, 40));
                break;
            case CostumeKind.Ninja:
                // The mask leaves only a slit for the eyes.
                c.Circle(s * 0.5f, s * 0.46f, s * 0.24f, look.HatColor);
                // The mask has the head's own centre and radius and has hidden the eyes, so they
                // are painted again over this strip of skin.
                c.RoundRect(s * 0.3f, s * 0.43f, s * 0.4f, s * 0.1f, s * 0.04f, look.Skin);
                c.Circle(s * 0.42f, s * 0.48f, s * 0.03f, Palette.Ink);
                c.Circle(s * 0.58f, s * 0.48f, s * 0.03f, Palette.Ink);
                c.RoundRect(s * 0.36f, s * 0.68f, s * 0.28f, s * 0.06f, s * 0.03f, Scarlet);
                break;
            case CostumeKind.Chef:
            case CostumeKind.Cowboy:
                c.RoundRect(s * 0.36f, s * 0.68f, s * 0.28f, s * 0.06f, s * 0.03f, Scarlet);
                break;
            case CostumeKind.Geisha:
                c.Polygon(Palette.White, new Vector2(s * 0.42f, s * 0.69f), new Vector2(s * 0.58f, s * 0.69f), new Vector2(s * 0.5f, s * 0.8f));
                break;
            default:
                break;
        }
    }
}
