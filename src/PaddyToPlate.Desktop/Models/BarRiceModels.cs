using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// Rice and seaweed at the counter: the loose rice and the ball it gathers into, the gunkan's
/// rice with its ring of markers and the nori laid round it, the nigiri bed, the finished gunkan,
/// the egg's nori belt, the wasabi amounts and the searing mark.
/// </summary>
internal static class BarRiceModels
{
    private static readonly Color Rice = new(252, 250, 244);
    private static readonly Color RiceShade = new(232, 228, 218);
    private static readonly Color NoriOut = new(38, 60, 40);
    private static readonly Color NoriIn = new(28, 44, 30);

    /// <summary>Grey-greens the scene's nori tint turns into the sheet's two sides.</summary>
    private static readonly Color SheetOut = new(220, 255, 225);
    private static readonly Color SheetIn = new(170, 200, 175);

    public static void Register(ModelRegistry r)
    {
        r.Add("Bar_RiceGrains", b => BarShapes.Grains(b, new Vector3(0, -0.28f, 0), 0.5f, 0.32f, 70, 0.05f, Rice, RiceShade, 21));
        r.Add("Bar_RiceBall", RiceBall);
        r.Add("Bar_GunkanRice", GunkanRice);
        r.Add("Bar_RollMarker", b => b.Sphere(Vector3.Zero, 0.5f, 8, 5, new Color(255, 244, 200)));
        r.Add("Bar_Seaweed", Sheet);
        r.Add("Bar_SeaweedStrip", Sheet);
        r.Add("Bar_NigiriRice", NigiriRice);
        r.Add("Bar_GunkanPiece", GunkanPiece);
        r.Add("Bar_EggBand", EggBand);
        r.AddFamily("Bar_Wasabi_", k => int.TryParse(k, out var n) && n is >= 0 and <= 3 ? b => Wasabi(b, n) : null);
        r.Add("Bar_Aburi", Aburi);
    }

    private static void RiceBall(MeshBuilder b)
    {
        b.Sphere(Vector3.Zero, new Vector3(0.5f, 0.36f, 0.44f), 16, 9, Rice);
        BarShapes.Grains(b, new Vector3(0, 0.1f, 0), 0.38f, 0.22f, 40, 0.04f, Rice, RiceShade, 4);
    }

    // Rice pressed into a short upright oval (0.9 round, centred on the origin) for the nori to wrap.
    private static void GunkanRice(MeshBuilder b)
    {
        b.Cylinder(new Vector3(0, -0.45f, 0), 0.88f, 0.9f, 0.65f, 28, RiceShade, Rice);
        b.Sphere(new Vector3(0, 0.2f, 0), new Vector3(0.9f, 0.18f, 0.9f), 28, 5, Rice);
        BarShapes.Grains(b, new Vector3(0, 0.3f, 0), 0.75f, 0.08f, 70, 0.06f, Rice, RiceShade, 13);
    }

    // One piece of nori: a thin upright sheet 1 long along x, centred in height.
    private static void Sheet(MeshBuilder b)
    {
        b.Quad(new Vector3(0, -0.36f, -0.015f), new Vector3(1, -0.36f, -0.015f), new Vector3(1, 0.36f, -0.015f), new Vector3(0, 0.36f, -0.015f), -Vector3.UnitZ, SheetOut);
        b.Quad(new Vector3(0, -0.36f, 0.015f), new Vector3(1, -0.36f, 0.015f), new Vector3(1, 0.36f, 0.015f), new Vector3(0, 0.36f, 0.015f), Vector3.UnitZ, SheetIn);
        b.Quad(new Vector3(0, 0.36f, -0.015f), new Vector3(1, 0.36f, -0.015f), new Vector3(1, 0.36f, 0.015f), new Vector3(0, 0.36f, 0.015f), Vector3.Up, SheetIn);
        b.Quad(new Vector3(0, -0.36f, -0.015f), new Vector3(1, -0.36f, -0.015f), new Vector3(1, -0.36f, 0.015f), new Vector3(0, -0.36f, 0.015f), Vector3.Down, SheetIn);
        // The faint ribs a sheet of nori shows.
        for (var i = 0; i < 3; i++)
        {
            var y = -0.2f + (i * 0.2f);
            b.Quad(new Vector3(0, y, -0.017f), new Vector3(1, y, -0.017f), new Vector3(1, y + 0.02f, -0.017f), new Vector3(0, y + 0.02f, -0.017f), -Vector3.UnitZ, SheetIn);
        }
    }

    // The nigiri's bed: an oblong of pressed rice, its base at 0 and its top at about 0.32.
    private static void NigiriRice(MeshBuilder b)
    {
        BarShapes.Slab(b, 1.2f, 0.7f, 0.3f, 0f, (u, v) => ((int)((u + 1f) * 9f) + (int)((v + 1f) * 3f)) % 3 == 0 ? RiceShade : Rice, RiceShade, ends: 2.6f);
        var rng = new Random(17);
        for (var i = 0; i < 44; i++)
        {
            var u = ((float)rng.NextDouble() * 1.7f) - 0.85f;
            var v = ((float)rng.NextDouble() * 1.7f) - 0.85f;
            var w = MathF.Pow(MathF.Max(0f, 1f - MathF.Pow(MathF.Abs(u), 2.6f)), 1f / 2.6f);
            var top = 0.3f * (0.55f + (0.45f * (1f - (v * v)))) * (0.7f + (0.3f * (1f - (u * u))));
            var onSide = i % 2 == 0;
            var at = onSide
                ? new Vector3(u * 0.6f, top * (float)rng.NextDouble(), (v < 0 ? -1 : 1) * 0.35f * w)
                : new Vector3(u * 0.6f, top, v * 0.35f * w);
            b.Transform = Matrix.CreateRotationY((float)rng.NextDouble() * 3f) * Matrix.CreateTranslation(at);
            b.Sphere(Vector3.Zero, new Vector3(0.06f, 0.03f, 0.035f), 5, 3, i % 3 == 0 ? RiceShade : Rice);
        }

        b.Transform = Matrix.Identity;
    }

    // A finished gunkan: rice inside an oval wall of nori, open on top, its base at 0.
    private static void GunkanPiece(MeshBuilder b)
    {
        // The rice is as oval as the wall round it and a little inside it, so no rice shows below the nori.
        b.Transform = Matrix.CreateScale(1f, 1f, 0.86f);
        b.Cylinder(Vector3.Zero, 0.5f, 0.5f, 0.36f, 24, RiceShade, Rice);
        BarShapes.Grains(b, new Vector3(0, 0.36f, 0), 0.45f, 0.04f, 36, 0.045f, Rice, RiceShade, 2);
        b.Transform = Matrix.Identity;
        BarShapes.Wall(b, 0.52f, 0.45f, 0f, 0.54f, 28, NoriOut, NoriIn, 0.025f);
        // The sheet's seam down the front, where its end overlaps.
        b.Quad(new Vector3(-0.12f, 0.02f, -0.477f), new Vector3(-0.04f, 0.02f, -0.478f), new Vector3(-0.04f, 0.54f, -0.478f), new Vector3(-0.12f, 0.54f, -0.477f), -Vector3.UnitZ, new Color(52, 80, 54));
    }

    // A thin belt of nori over an egg nigiri, across z, its top at the origin and its ends down the sides.
    private static void EggBand(MeshBuilder b)
    {
        b.Box(new Vector3(0, -0.012f, 0), new Vector3(0.2f, 0.025f, 0.7f), SheetIn, SheetOut);
        foreach (var z in new[] { -0.36f, 0.36f })
        {
            b.Box(new Vector3(0, -0.2f, z), new Vector3(0.2f, 0.4f, 0.025f), SheetOut, SheetOut);
        }
    }

    // Wasabi amounts: an empty little dish for "none", then a grated green mound, its base at −0.45.
    private static void Wasabi(MeshBuilder b, int amount)
    {
        if (amount == 0)
        {
            b.Cylinder(new Vector3(0, -0.45f, 0), 0.4f, 0.6f, 0.22f, 20, new Color(236, 232, 226), Palette.White);
            b.Cylinder(new Vector3(0, -0.24f, 0), 0.5f, 0.5f, 0.005f, 20, new Color(210, 214, 220), new Color(224, 228, 234));
            return;
        }

        var green = new Color(150, 200, 70);
        var light = new Color(184, 222, 100);
        b.Sphere(new Vector3(0, -0.45f, 0), new Vector3(0.55f, 0.45f + (0.05f * amount), 0.5f), 14, 7, green);
        var rng = new Random(amount);
        for (var i = 0; i < 26; i++)
        {
            var a = (float)rng.NextDouble() * MathHelper.TwoPi;
            var t = (float)rng.NextDouble();
            var r = 0.5f * MathF.Sqrt(t);
            var h = (0.45f + (0.05f * amount)) * MathF.Sqrt(MathF.Max(0f, 1f - (t * 1.1f)));
            b.Sphere(new Vector3(MathF.Cos(a) * r, -0.45f + h, MathF.Sin(a) * r * 0.9f), 0.09f, 5, 3, i % 2 == 0 ? light : new Color(124, 180, 56));
        }

        // A curl on the top, the way grated wasabi is served.
        b.Sphere(new Vector3(0.04f, 0.02f + (0.05f * amount), 0f), new Vector3(0.14f, 0.1f, 0.12f), 8, 4, light);
    }

    // The sear: scorched patches over a laid slice's top (the scene tints it brown and fades it in).
    private static void Aburi(MeshBuilder b)
    {
        const int nu = 16;
        const int nv = 6;
        const float length = 1.05f;
        const float width = 0.62f;
        const float thickness = 0.16f;
        const float droop = 0.12f;
        Vector3 P(int i, int j)
        {
            var u = -0.92f + (1.84f * i / nu);
            var v = -0.85f + (1.7f * j / nv);
            var w = width * 0.5f * MathF.Pow(MathF.Max(0f, 1f - MathF.Pow(MathF.Abs(u), 3f)), 1f / 3f);
            var y = (-droop * u * u) + (thickness * (0.55f + (0.45f * (1f - (v * v)))) * (0.7f + (0.3f * (1f - (u * u)))));
            return new Vector3(u * length * 0.5f, y - 0.12f + 0.012f, v * w);
        }

        for (var i = 0; i < nu; i++)
        {
            for (var j = 0; j < nv; j++)
            {
                // Scorch in patches, heavier towards the ends, so the fish still shows through.
                var spot = ((i * 7) + (j * 13) + (i * j * 3)) % 7;
                var end = i < 2 || i >= nu - 2;
                if (!end && spot > 2)
                {
                    continue;
                }

                var c = spot switch
                {
                    0 => new Color(150, 140, 130),
                    1 => new Color(230, 222, 214),
                    _ => Palette.White,
                };
                b.Quad(P(i, j), P(i + 1, j), P(i + 1, j + 1), P(i, j + 1), Vector3.Up, c);
            }
        }
    }
}
