/*
 * Draws each flavour's picture in two ways, chosen by the same number: Model lays thin solids on a
 * bottle label, and Sprite returns a recipe that calls Paint on a 64 × 64 canvas. The two switches
 * share the palette but no shapes, so a change to one picture has to be repeated by hand in the
 * other. Overlaps are settled by small lifts toward the camera in Model and by drawing order in
 * Paint.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.Desktop.Ui;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The five flavours' pictures, one design drawn twice: flat on the label of each shaker and
/// painted for the order card ("flavour_0" … "_4"), so the card's picture is the bottle's.
/// Ginger: three pink slices; green onion: two green rings; red pepper: a red chilli;
/// sesame: three pale seeds; umeshisho: a plum with its leaf.
/// </summary>
internal static class FlavourIcons
{
    public const string SpritePrefix = "flavour_";
    /// <summary>
    /// Bounds what Sprite accepts. A further flavour needs this raised and its own case in both
    /// switches, since their default branches would draw it as the plum.
    /// </summary>
    public const int Count = 5;

    private static readonly Color GingerPink = new(248, 160, 170);
    private static readonly Color GingerEdge = new(196, 88, 108);
    private static readonly Color Onion = new(96, 172, 64);
    private static readonly Color OnionLight = new(168, 216, 120);
    private static readonly Color Chilli = new(214, 40, 32);
    private static readonly Color ChilliDark = new(140, 24, 20);
    private static readonly Color Stem = new(70, 130, 50);
    private static readonly Color Seed = new(232, 206, 150);
    private static readonly Color SeedEdge = new(120, 84, 50);
    private static readonly Color Plum = new(150, 36, 78);
    private static readonly Color PlumLight = new(206, 96, 136);

    /// <summary>
    /// A number outside 0 … 4 gives null rather than a recipe. The lambda captures flavour, so
    /// painting happens when the recipe is run, not here.
    /// </summary>
    public static SpriteRecipe? Sprite(int flavour) =>
        flavour is >= 0 and < Count ? new SpriteRecipe(64, 64, 0, c => Paint(c, flavour)) : null;

    /// <summary>The picture on a label, in a plane facing −z, centred at <paramref name="centre"/> and about 0.3 × <paramref name="scale"/> across.</summary>
    public static void Model(MeshBuilder b, int flavour, Vector3 centre, float scale = 1f)
    {
        // Local y is the label's depth (toward the camera), local z is up the bottle.
        var frame = Matrix.CreateScale(scale, 1f, scale) * Matrix.CreateRotationX(-MathHelper.PiOver2) * Matrix.CreateTranslation(centre);
        // Lays a disc with a half-thickness of 0.008 on the label. The frame does not scale depth,
        // so lift means the same distance at any scale and the layers stay in order.
        void Flat(float x, float up, float rx, float rup, Color color, float lift = 0f)
        {
            b.Transform = frame;
            b.Sphere(new Vector3(x, lift, up), new Vector3(rx, 0.008f, rup), 12, 3, color);
        }

        switch (flavour)
        {
            case 0:
                Flat(-0.08f, -0.03f, 0.075f, 0.055f, GingerEdge);
                Flat(-0.08f, -0.03f, 0.065f, 0.045f, GingerPink, 0.004f);
                Flat(0.08f, -0.03f, 0.075f, 0.055f, GingerEdge);
                Flat(0.08f, -0.03f, 0.065f, 0.045f, GingerPink, 0.004f);
                // The third slice overlaps the lower two, so its rim and flesh are lifted to 0.008
                // and 0.012, above their 0 and 0.004.
                Flat(0f, 0.04f, 0.075f, 0.055f, GingerEdge, 0.008f);
                Flat(0f, 0.04f, 0.065f, 0.045f, GingerPink, 0.012f);
                break;
            case 1:
                foreach (var (x, up, colour) in new[] { (-0.06f, -0.02f, Onion), (0.06f, 0.03f, OnionLight) })
                {
                    // The offset is applied before the frame, so it is measured on the label and
                    // grows with scale.
                    b.Transform = Matrix.CreateTranslation(x, 0f, up) * frame;
                    // The rings' centres are 0.13 apart and each reaches 0.085, so they cross; the
                    // right one is raised 0.006 to pass over the left.
                    BarShapes.Ring(b, x > 0f ? 0.006f : 0f, 0.045f, 0.085f, 16, colour);
                }

                break;
            case 2:
                Flat(-0.1f, 0.09f, 0.03f, 0.03f, Stem);
                for (var i = 0; i < 6; i++)
                {
                    var t = i / 5f;
                    // Six shrinking discs make the curved pod. As t goes from 0 to 1 the centre
                    // moves from (−0.07, 0.06) to (0.1, −0.12) and the width radius falls from
                    // 0.055 to 0.02. Each disc is 0.002 higher than the last, so the alternating
                    // reds show as bands.
                    Flat(-0.07f + (t * 0.17f), 0.06f - (t * 0.16f) - (t * t * 0.02f), 0.055f - (t * 0.035f), 0.05f - (t * 0.03f), i % 2 == 0 ? Chilli : ChilliDark, 0.002f * i);
                }

                break;
            case 3:
                foreach (var (x, up) in new[] { (-0.09f, -0.02f), (0f, 0.04f), (0.09f, -0.02f) })
                {
                    Flat(x, up, 0.042f, 0.065f, SeedEdge);
                    Flat(x, up, 0.032f, 0.055f, Seed, 0.004f);
                }

                break;
            // Takes flavour 4 and also any number out of range, which Model, unlike Sprite, does
            // not reject.
            default:
                Flat(0.05f, 0.09f, 0.07f, 0.03f, Stem, 0.004f);
                Flat(0f, -0.02f, 0.1f, 0.1f, Plum);
                Flat(-0.03f, 0.01f, 0.035f, 0.035f, PlumLight, 0.004f);
                break;
        }

        // The shapes above leave the label's frame set; without this, whatever is built next would
        // land on the label.
        b.Transform = Matrix.Identity;
    }

    private static void Paint(SpriteCanvas c, int flavour)
    {
        switch (flavour)
        {
            case 0:
                // Canvas y grows downward, so the slice at y = 28 is the upper one. It comes last
                // in order to cover the other two.
                foreach (var (x, y) in new[] { (20f, 38f), (44f, 38f), (32f, 28f) })
                {
                    c.Ellipse(x, y, 16, 12, GingerEdge);
                    c.Ellipse(x, y, 13, 9, GingerPink);
                }

                break;
            case 1:
                c.Ring(24, 36, 13, 7, Onion);
                c.Ring(42, 28, 13, 7, OnionLight);
                break;
            case 2:
                c.Line(14, 20, 8, 10, 5, Stem);
                c.Polygon(ChilliDark, new Vector2(10, 22), new Vector2(22, 14), new Vector2(38, 26), new Vector2(52, 46), new Vector2(56, 60), new Vector2(44, 52), new Vector2(28, 40), new Vector2(14, 32));
                // A smaller red pod over the dark one, leaving the dark edge as an outline.
                c.Polygon(Chilli, new Vector2(14, 22), new Vector2(22, 18), new Vector2(36, 28), new Vector2(48, 46), new Vector2(52, 54), new Vector2(42, 48), new Vector2(28, 37), new Vector2(16, 29));
                break;
            case 3:
                foreach (var (x, y) in new[] { (18f, 38f), (32f, 26f), (46f, 38f) })
                {
                    c.Ellipse(x, y, 9, 14, SeedEdge);
                    c.Ellipse(x, y, 7, 12, Seed);
                }

                break;
            default:
                c.Polygon(Stem, new Vector2(32, 16), new Vector2(50, 6), new Vector2(46, 18));
                // ChilliDark doubles as the plum's rim, 2 wide, so changing that colour alters
                // both pictures.
                c.Circle(32, 38, 20, ChilliDark);
                c.Circle(32, 38, 18, Plum);
                c.Circle(25, 31, 6, PlumLight);
                break;
        }
    }
}
