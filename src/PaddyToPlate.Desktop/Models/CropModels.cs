/*
 * Builds small static meshes from boxes, spheres, cylinders and flat rectangles, and files each
 * under a string name in the model registry. Register is the single entry point: it pairs names
 * with builder callbacks, inline for grounds and feed, private methods for the crop stages. The
 * builders share no state and work around the origin with y = 0 as ground level, so heights within
 * one model must be kept in step by hand.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// Plots and what grows on them: "Crop_{kind}_{Seed|Small|Grown}" for the three crops, the feed
/// shown before animals arrive, the soil and pen grounds of a field group (the sea beds are
/// <see cref="SeaKindModels"/>).
/// </summary>
internal static class CropModels
{
    public static void Register(ModelRegistry r)
    {
        r.Add("Plot_Soil", b =>
        {
            // Three ridges with dark furrows between them, across the plot.
            b.Box(new Vector3(0, 0.04f, 0), new Vector3(0.86f, 0.08f, 0.86f), Palette.SoilDark, MeshBuilder.Shade(Palette.SoilDark, 0.92f));
            // The base ends at y = 0.08 and each ridge spans 0.08 to 0.11. Ridges 0.17 deep at a
            // spacing of 0.26 leave furrows 0.09 wide.
            for (var i = -1; i <= 1; i++)
            {
                b.Box(new Vector3(0, 0.095f, i * 0.26f), new Vector3(0.76f, 0.03f, 0.17f), Palette.SoilDark, i == 0 ? Palette.SoilLight : Palette.Soil);
            }
        });
        r.Add("Field_Soil", b =>
        {
            // This slab is 0.04 wider than the soil and 0.01 lower at the top, so it shows only as
            // a border 0.02 wide.
            b.Box(new Vector3(0, 0.02f, 0), new Vector3(1.04f, 0.04f, 1.04f), Palette.GrassDark, Palette.GrassDark);
            b.Box(new Vector3(0, 0.03f, 0), new Vector3(1f, 0.04f, 1f), Palette.SoilDark, MeshBuilder.Shade(Palette.Soil, 1.1f));
            for (var i = 0; i < 8; i++)
            {
                // Eight lines have seven gaps, hence the division by 7: z runs from -0.44 to 0.44.
                // They lie at 0.051, just clear of the soil top at 0.05, as coplanar faces would
                // flicker.
                var z = -0.44f + (i * 0.88f / 7f);
                b.FlatRect(-0.48f, z - 0.012f, 0.48f, z + 0.012f, 0.051f, Palette.SoilDark);
            }
        });
        r.Add("Pen_Ground", b =>
        {
            b.Box(new Vector3(0, 0.02f, 0), new Vector3(1f, 0.04f, 1f), Palette.SoilDark, new Color(214, 180, 110));
            for (var i = 0; i < 6; i++)
            {
                // The remainder picks the column and the comparison the row: i = 4 gives x = 0, z
                // = 0.28.
                var x = -0.35f + ((i % 3) * 0.35f);
                var z = i < 3 ? -0.25f : 0.28f;
                b.FlatRect(x - 0.06f, z - 0.02f, x + 0.06f, z + 0.02f, 0.045f, new Color(236, 206, 120));
            }
        });
        r.Add("Feed_Grain", b =>
        {
            b.Cylinder(Vector3.Zero, 0.28f, 0.22f, 0.08f, 10, Palette.WoodDark, Palette.Wood);
            b.Sphere(new Vector3(0, 0.08f, 0), new Vector3(0.22f, 0.06f, 0.22f), 8, 3, new Color(236, 200, 90));
        });
        r.Add("Feed_Slop", b =>
        {
            b.Box(new Vector3(0, 0.1f, 0), new Vector3(0.7f, 0.2f, 0.3f), Palette.WoodDark, Palette.Wood);
            // The filling spans y 0.19 to 0.21, so it shows 0.01 above the trough's top at 0.2.
            b.Box(new Vector3(0, 0.2f, 0), new Vector3(0.6f, 0.02f, 0.22f), new Color(150, 110, 70));
        });

        // The early stages look alike for the three crops and share builders; a new crop needs its
        // name here and a grown model below, spelled the same.
        foreach (var crop in new[] { "Lua", "DauNanh", "DuaChuot" })
        {
            r.Add($"Crop_{crop}_Seed", Seed);
            r.Add($"Crop_{crop}_Small", Sprout);
        }

        r.Add("Crop_Lua_Grown", GrownRice);
        r.Add("Crop_DauNanh_Grown", GrownSoy);
        r.Add("Crop_DuaChuot_Grown", GrownCucumber);
    }

    private static void Seed(MeshBuilder b)
    {
        b.Sphere(new Vector3(0, 0.02f, 0), new Vector3(0.2f, 0.05f, 0.2f), 8, 3, Palette.SoilLight);
        for (var i = 0; i < 4; i++)
        {
            var a = MathHelper.TwoPi * i / 4;
            // The mound's surface here is about 0.066 high, so seeds centred at 0.06 sit roughly
            // half buried.
            b.Sphere(new Vector3(MathF.Cos(a) * 0.08f, 0.06f, MathF.Sin(a) * 0.08f), 0.03f, 4, 3, new Color(230, 210, 150));
        }
    }

    private static void Sprout(MeshBuilder b)
    {
        b.Sphere(new Vector3(0, 0.02f, 0), new Vector3(0.18f, 0.05f, 0.18f), 8, 3, Palette.SoilLight);
        b.Cylinder(Vector3.Zero, 0.02f, 0.015f, 0.22f, 4, Palette.LeafDark, Palette.Leaf);
        // Each leaf is 0.08 long either side of a centre 0.07 out, so its inner end reaches the
        // stem.
        b.Sphere(new Vector3(-0.07f, 0.22f, 0), new Vector3(0.08f, 0.03f, 0.05f), 5, 3, Palette.LeafLight);
        b.Sphere(new Vector3(0.07f, 0.25f, 0), new Vector3(0.08f, 0.03f, 0.05f), 5, 3, Palette.Leaf);
    }

    private static void GrownRice(MeshBuilder b)
    {
        var stalk = new Color(180, 170, 70);
        var grain = new Color(240, 200, 80);
        for (var i = 0; i < 7; i++)
        {
            var a = MathHelper.TwoPi * i / 7;
            var p = new Vector3(MathF.Cos(a) * 0.12f, 0, MathF.Sin(a) * 0.12f);
            b.Cylinder(p, 0.025f, 0.015f, 0.55f, 4, stalk, stalk);
            // The head leans 0.05 further out than its stalk (for i = 0, x = 0.17 against 0.12)
            // and hangs from 0.68 down to 0.44, overlapping the stalk's top at 0.55.
            b.Sphere(p + new Vector3(MathF.Cos(a) * 0.05f, 0.56f, MathF.Sin(a) * 0.05f), new Vector3(0.05f, 0.12f, 0.05f), 5, 4, grain);
        }
    }

    private static void GrownSoy(MeshBuilder b)
    {
        b.Sphere(new Vector3(0, 0.22f, 0), new Vector3(0.3f, 0.22f, 0.3f), 8, 5, Palette.Leaf);
        b.Sphere(new Vector3(0.12f, 0.34f, -0.1f), 0.16f, 7, 4, Palette.LeafLight);
        for (var i = 0; i < 5; i++)
        {
            var a = MathHelper.TwoPi * i / 5;
            // Pods centred 0.26 out reach 0.31, barely past the bush's radius of 0.3; a wider bush
            // would swallow them.
            b.Sphere(new Vector3(MathF.Cos(a) * 0.26f, 0.2f, MathF.Sin(a) * 0.26f), new Vector3(0.05f, 0.09f, 0.05f), 5, 3, new Color(200, 232, 120));
        }
    }

    private static void GrownCucumber(MeshBuilder b)
    {
        b.Cylinder(Vector3.Zero, 0.02f, 0.02f, 0.6f, 4, Palette.Bark, Palette.Bark);
        b.Sphere(new Vector3(0, 0.4f, 0), new Vector3(0.3f, 0.25f, 0.22f), 8, 5, Palette.Leaf);
        // Both fruits and the flower sit toward -z, and the fruits hang below the foliage, whose
        // underside is at 0.15.
        b.Sphere(new Vector3(-0.14f, 0.26f, -0.2f), new Vector3(0.05f, 0.16f, 0.05f), 6, 4, new Color(70, 150, 64));
        b.Sphere(new Vector3(0.16f, 0.22f, -0.18f), new Vector3(0.05f, 0.15f, 0.05f), 6, 4, new Color(80, 160, 70));
        b.Sphere(new Vector3(0.05f, 0.6f, -0.12f), 0.05f, 5, 3, Palette.Sun);
    }
}
