/*
 * Turns an item kind and a size into a few coloured primitives added to the caller's mesh. Build
 * takes the colour from MainColor, branches on the kind and multiplies positions and sizes by s,
 * so one set of proportions serves the scales GoodsModels passes, from 0.5 to 0.9. Fish is shared
 * by two kinds that differ in colour alone. Nothing is kept between calls: the only state is the
 * builder's Transform, which the branches with tilted parts set and then put back to Identity.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// One small shape per item kind, standing on the origin and about <c>s</c> units across, so the
/// same good reads the same as a harvested item, in a carried stack, as an icon and at sea.
/// </summary>
internal static class GoodsShapes
{
    /// <summary>
    /// GoodsModels also tints the carried crates with this colour, so a change here shows on the
    /// stack rows as well as on the shape itself. Kinds without an arm share the last orange.
    /// </summary>
    public static Color MainColor(FieldType kind) => kind switch
    {
        FieldType.Lua => new Color(236, 196, 84),
        FieldType.DauNanh => new Color(150, 204, 86),
        FieldType.DuaChuot => new Color(70, 150, 64),
        FieldType.TrungGa => new Color(255, 246, 228),
        FieldType.ThitGa => new Color(214, 140, 70),
        FieldType.ThitHeo => new Color(246, 156, 156),
        FieldType.Rong => new Color(50, 120, 80),
        FieldType.CaNgu => new Color(80, 110, 160),
        FieldType.Muc => new Color(250, 220, 210),
        FieldType.BachTuot => new Color(230, 96, 96),
        FieldType.CaHoi => new Color(250, 140, 110),
        FieldType.SoDiep => new Color(252, 210, 170),
        FieldType.Tom => new Color(250, 130, 90),
        FieldType.Cua => new Color(230, 80, 60),
        FieldType.Gao => new Color(250, 248, 240),
        FieldType.NuocTuong => new Color(110, 56, 36),
        _ => new Color(246, 150, 80),
    };

    /// <summary>
    /// The numbers are fractions of s. Spheres take a centre and radii, boxes a centre and full
    /// sizes, cylinders a base point, bottom and top radius and height. An egg centred at 0.26 with
    /// a vertical radius of 0.26 therefore rests exactly on y = 0.
    /// </summary>
    public static void Build(MeshBuilder b, FieldType kind, float s)
    {
        var c = MainColor(kind);
        switch (kind)
        {
            case FieldType.Lua:
                for (var i = -1; i <= 1; i++)
                {
                    b.Cylinder(new Vector3(i * 0.12f * s, 0, 0), 0.05f * s, 0.04f * s, 0.7f * s, 5, new Color(170, 160, 70), c);
                    // The ear spans 0.62 to 0.94 of s, so it swallows the stalk's end at 0.7 and
                    // leaves no gap.
                    b.Sphere(new Vector3(i * 0.12f * s, 0.78f * s, 0), new Vector3(0.08f, 0.16f, 0.08f) * s, 5, 4, c);
                }

                b.Box(new Vector3(0, 0.3f * s, 0), new Vector3(0.42f, 0.08f, 0.14f) * s, Palette.WoodDark);
                break;
            case FieldType.DauNanh:
                for (var i = 0; i < 3; i++)
                {
                    // Centres are 0.2 apart with a radius of 0.16, so the three beans overlap.
                    // Only i = 1 gets a z offset and the lighter tone, which keeps the middle one
                    // distinct.
                    b.Sphere(new Vector3((i - 1) * 0.2f * s, 0.18f * s, (i % 2) * 0.08f * s), new Vector3(0.16f, 0.13f, 0.12f) * s, 6, 4, i == 1 ? Color.Lerp(c, Color.White, 0.2f) : c);
                }

                break;
            case FieldType.DuaChuot:
                b.Sphere(new Vector3(0, 0.16f * s, 0), new Vector3(0.45f, 0.15f, 0.15f) * s, 8, 5, c);
                b.Cylinder(new Vector3(0.44f * s, 0.16f * s, 0), 0.03f * s, 0.02f * s, 0.12f * s, 4, Palette.Bark, Palette.Bark);
                break;
            case FieldType.TrungGa:
                b.Sphere(new Vector3(0, 0.26f * s, 0), new Vector3(0.2f, 0.26f, 0.2f) * s, 8, 6, c);
                break;
            case FieldType.ThitGa:
                b.Sphere(new Vector3(-0.06f * s, 0.25f * s, 0), new Vector3(0.24f, 0.22f, 0.2f) * s, 7, 5, c);
                // The bone runs from x = 0.13 to 0.39: its inner end is buried in the meat, which
                // reaches 0.18, and the knob at 0.4 covers its outer end.
                b.Box(new Vector3(0.26f * s, 0.22f * s, 0), new Vector3(0.26f, 0.07f, 0.07f) * s, Palette.Cream);
                b.Sphere(new Vector3(0.4f * s, 0.22f * s, 0), 0.06f * s, 5, 3, Palette.Cream);
                break;
            case FieldType.ThitHeo:
                b.Box(new Vector3(0, 0.12f * s, 0), new Vector3(0.6f, 0.24f, 0.4f) * s, c);
                // The pale layer sinks 0.01 into the slab and overhangs it by 0.01 on each side,
                // so no two faces share a plane and flicker.
                b.Box(new Vector3(0, 0.26f * s, 0), new Vector3(0.62f, 0.06f, 0.42f) * s, new Color(255, 236, 230));
                break;
            case FieldType.Rong:
                for (var i = 0; i < 3; i++)
                {
                    // Each blade is tilted about its foot and then moved sideways; the other order
                    // would swing the offset too. The outer two lean inwards (−0.35 at x = −0.14,
                    // +0.35 at x = 0.14) and cross the upright one about 0.38 up. Their shade
                    // factors of 1, 1.15 and 1.3 keep them apart where they overlap.
                    b.Transform = Matrix.CreateRotationZ((i - 1) * 0.35f) * Matrix.CreateTranslation((i - 1) * 0.14f * s, 0, 0);
                    b.Box(new Vector3(0, 0.35f * s, 0), new Vector3(0.08f, 0.7f, 0.04f) * s, MeshBuilder.Shade(c, 1f + (i * 0.15f)));
                }

                b.Transform = Matrix.Identity;
                break;
            case FieldType.CaNgu:
            case FieldType.CaHoi:
                Fish(b, s, c, kind == FieldType.CaHoi ? new Color(255, 214, 196) : new Color(210, 220, 236));
                break;
            case FieldType.Muc:
                b.Cylinder(new Vector3(0, 0.25f * s, 0), 0.16f * s, 0.02f * s, 0.5f * s, 7, c, c);
                for (var i = 0; i < 5; i++)
                {
                    var a = MathHelper.TwoPi * i / 5;
                    // Five tentacles stand 72 degrees apart on a ring of 0.1, inside the mantle's
                    // 0.16 base, and end just below it at 0.245.
                    b.Box(new Vector3(MathF.Cos(a) * 0.1f * s, 0.12f * s, MathF.Sin(a) * 0.1f * s), new Vector3(0.05f, 0.25f, 0.05f) * s, MeshBuilder.Shade(c, 0.92f));
                }

                break;
            case FieldType.BachTuot:
                b.Sphere(new Vector3(0, 0.36f * s, 0), new Vector3(0.24f, 0.22f, 0.22f) * s, 8, 5, c);
                for (var i = 0; i < 6; i++)
                {
                    var a = MathHelper.TwoPi * i / 6;
                    // Only the position follows the angle. The boxes are not turned, so their long
                    // side stays along x.
                    b.Box(new Vector3(MathF.Cos(a) * 0.22f * s, 0.06f * s, MathF.Sin(a) * 0.22f * s), new Vector3(0.22f, 0.07f, 0.07f) * s, MeshBuilder.Shade(c, 0.9f));
                }

                b.Sphere(new Vector3(-0.09f * s, 0.4f * s, -0.2f * s), 0.04f * s, 4, 3, Palette.Ink);
                b.Sphere(new Vector3(0.09f * s, 0.4f * s, -0.2f * s), 0.04f * s, 4, 3, Palette.Ink);
                break;
            case FieldType.SoDiep:
                b.Sphere(new Vector3(0, 0.06f * s, 0), new Vector3(0.3f, 0.12f, 0.26f) * s, 9, 4, c);
                // The upper shell is smaller and lighter, which leaves the lower one visible as a
                // rim.
                b.Sphere(new Vector3(0, 0.14f * s, 0), new Vector3(0.26f, 0.08f, 0.22f) * s, 9, 4, Color.Lerp(c, Color.White, 0.3f));
                break;
            case FieldType.Tom:
                for (var i = 0; i < 5; i++)
                {
                    // Dividing by 5 stops the arch at 144 degrees instead of closing it at 180.
                    // The body starts low at x = 0.22, y = 0.12 with radius 0.1 and ends raised at
                    // about x = −0.18, y = 0.24 with radius 0.052.
                    var a = MathHelper.Pi * i / 5;
                    b.Sphere(new Vector3(MathF.Cos(a) * 0.22f * s, (0.12f + (MathF.Sin(a) * 0.2f)) * s, 0), (0.1f - (i * 0.012f)) * s, 6, 4, i % 2 == 0 ? c : MeshBuilder.Shade(c, 1.1f));
                }

                break;
            case FieldType.Cua:
                b.Sphere(new Vector3(0, 0.14f * s, 0), new Vector3(0.3f, 0.14f, 0.24f) * s, 8, 5, c);
                b.Sphere(new Vector3(-0.34f * s, 0.16f * s, -0.14f * s), 0.1f * s, 5, 3, c);
                b.Sphere(new Vector3(0.34f * s, 0.16f * s, -0.14f * s), 0.1f * s, 5, 3, c);
                b.Sphere(new Vector3(-0.08f * s, 0.3f * s, -0.16f * s), 0.04f * s, 4, 3, Palette.White);
                b.Sphere(new Vector3(0.08f * s, 0.3f * s, -0.16f * s), 0.04f * s, 4, 3, Palette.White);
                break;
            case FieldType.Gao:
                b.Sphere(new Vector3(0, 0.26f * s, 0), new Vector3(0.3f, 0.28f, 0.26f) * s, 8, 6, c);
                // The neck starts at 0.5, below the sack's top at 0.54, and widens upwards from
                // 0.08 to 0.12, so the sack looks tied.
                b.Cylinder(new Vector3(0, 0.5f * s, 0), 0.08f * s, 0.12f * s, 0.12f * s, 6, new Color(206, 176, 120), c);
                b.Box(new Vector3(0, 0.26f * s, -0.26f * s), new Vector3(0.22f, 0.14f, 0.02f) * s, Palette.Coral);
                break;
            case FieldType.NuocTuong:
                // Body, shoulder and cap are stacked end to end: 0.42, then 0.42 + 0.12 = 0.54.
                // Changing one height means moving the parts above it.
                b.Cylinder(Vector3.Zero, 0.14f * s, 0.14f * s, 0.42f * s, 8, c, c);
                b.Cylinder(new Vector3(0, 0.42f * s, 0), 0.14f * s, 0.06f * s, 0.12f * s, 8, c, c);
                b.Cylinder(new Vector3(0, 0.54f * s, 0), 0.06f * s, 0.06f * s, 0.08f * s, 6, Palette.CoralDark, Palette.Coral);
                b.Box(new Vector3(0, 0.22f * s, -0.14f * s), new Vector3(0.18f, 0.14f, 0.02f) * s, Palette.Cream);
                break;
            // Every kind named in MainColor has its own case above, so the domes built here all
            // come out in its fallback orange until a kind gets an arm there.
            default:
                // Bar-only toppings: a soft dome of the topping's colour.
                b.Sphere(new Vector3(0, 0.1f * s, 0), new Vector3(0.28f, 0.12f, 0.22f) * s, 8, 4, c);
                break;
        }
    }

    private static void Fish(MeshBuilder b, float s, Color back, Color belly)
    {
        b.Sphere(new Vector3(0, 0.2f * s, 0), new Vector3(0.36f, 0.18f, 0.12f) * s, 9, 6, back);
        b.Sphere(new Vector3(0.02f * s, 0.14f * s, 0), new Vector3(0.3f, 0.1f, 0.11f) * s, 8, 4, belly);
        b.Transform = Matrix.CreateRotationZ(MathHelper.PiOver2) * Matrix.CreateTranslation(0.3f * s, 0.2f * s, 0);
        b.Cylinder(Vector3.Zero, 0.03f * s, 0.16f * s, 0.2f * s, 4, back, back);
        // The eye below is placed in plain model coordinates, so the tail's turn and offset must
        // be cleared first.
        b.Transform = Matrix.Identity;
        b.Sphere(new Vector3(-0.24f * s, 0.24f * s, -0.09f * s), 0.03f * s, 4, 3, Palette.Ink);
    }
}
