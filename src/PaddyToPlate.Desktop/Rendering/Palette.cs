/*
 * Holds fixed, fully opaque colours as shared static values, since the three-number Color
 * constructor sets alpha to 255. They are the unshaded tones: when a model is baked, OcclusionBake
 * scales down red, green and blue near the ground and under overhangs, so a surface can show
 * darker than its entry here.
 */
using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// The one warm palette every model and sprite draws from, so the farm, the sea, the store and the
/// bar read as one world: sunny greens, soft earth, cream wood and coral accents.
/// </summary>
internal static class Palette
{
    /// <summary>
    /// Several materials come as a base tone with Dark and Light neighbours; changing one alone
    /// shifts the contrast between them.
    /// </summary>
    public static readonly Color Grass = new(112, 182, 78);
    public static readonly Color GrassDark = new(88, 152, 64);
    public static readonly Color GrassLight = new(146, 200, 92);
    public static readonly Color Soil = new(150, 98, 62);
    public static readonly Color SoilDark = new(118, 74, 48);
    public static readonly Color SoilLight = new(178, 124, 82);
    public static readonly Color Wood = new(196, 138, 84);
    public static readonly Color WoodDark = new(148, 98, 60);
    public static readonly Color WoodLight = new(228, 184, 128);
    /// <summary>
    /// As a worked case of that shading, a wall corner in this colour at ground level is multiplied
    /// by 0.6 and truncated, giving (153, 146, 133).
    /// </summary>
    public static readonly Color Cream = new(255, 244, 222);
    public static readonly Color Leaf = new(86, 170, 74);
    public static readonly Color LeafDark = new(60, 132, 62);
    public static readonly Color LeafLight = new(134, 200, 88);
    public static readonly Color Bark = new(122, 82, 54);
    public static readonly Color Water = new(72, 176, 222);
    public static readonly Color WaterDeep = new(46, 132, 196);
    public static readonly Color WaterFoam = new(196, 238, 250);
    public static readonly Color Sand = new(240, 214, 160);
    public static readonly Color Stone = new(176, 170, 160);
    public static readonly Color TileLight = new(250, 236, 210);
    public static readonly Color TileDark = new(226, 198, 160);
    public static readonly Color Coral = new(244, 112, 88);
    public static readonly Color CoralDark = new(204, 78, 64);
    public static readonly Color Sun = new(255, 200, 64);
    public static readonly Color SunDark = new(236, 160, 32);
    public static readonly Color Sky = new(135, 205, 240);
    public static readonly Color Skin = new(252, 206, 166);
    public static readonly Color Hair = new(84, 56, 40);
    public static readonly Color Denim = new(72, 112, 180);
    public static readonly Color White = new(255, 252, 246);
    public static readonly Color Ink = new(74, 52, 40);
    public static readonly Color Metal = new(168, 182, 194);
    /// <summary>
    /// ModelRegistry paints the large box of its unknown-model marker with this. It has no green at
    /// all, unlike the other entries, so keep it clear of them or a mistyped model name stops
    /// standing out.
    /// </summary>
    public static readonly Color Placeholder = new(255, 0, 200);
}
