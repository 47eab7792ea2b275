using Microsoft.Xna.Framework;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.Rendering;
using static PaddyToPlate.SceneData.Sea.SeaModelNames;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The sea beds and what grows in them. A group's view ("SeaBed_A", "SeaBed_B": a floating frame
/// of boards with buoys, one unit square the group scales to 3 × 3) holds one bed: the clear bed is
/// a mooring buoy over a net (<see cref="BED"/>); per kind "SeaKind_{kind}_{Seed|Small|Grown}"
/// stands on it: the kind's rig (a net ring for the fish, rope lines for seaweed and scallops,
/// pots for octopus, a cage for squid, shrimp and crab) with seed bags, young catch, or the full
/// catch breaking the surface. Everything floats on the water at y = 0 and keeps within 1.25 of
/// the bed's centre, inside the frame.
/// </summary>
internal static class SeaKindModels
{
    private static readonly Color Float = new(255, 138, 60);
    private static readonly Color FloatLight = new(255, 236, 214);
    private static readonly Color Net = new(48, 140, 170);
    private static readonly Color Rope = new(236, 220, 180);
    private static readonly Color Clay = new(196, 112, 74);

    private enum Rig
    {
        NetRing,
        RopeLines,
        Pots,
        Cage,
    }

    public static void Register(ModelRegistry r)
    {
        r.Add("SeaBed_A", b => Frame(b, Float));
        r.Add("SeaBed_B", b => Frame(b, FloatLight));
        r.Add(BED, Mooring);
        foreach (var kind in Kinds)
        {
            r.Add(Seed(kind), b => Plant(b, kind, 0));
            r.Add(Small(kind), b => Plant(b, kind, 1));
            r.Add(Grown(kind), b => Plant(b, kind, 2));
        }
    }

    private static Rig RigOf(FieldType kind) => kind switch
    {
        FieldType.CaNgu or FieldType.CaHoi => Rig.NetRing,
        FieldType.Rong or FieldType.SoDiep => Rig.RopeLines,
        FieldType.BachTuot => Rig.Pots,
        _ => Rig.Cage,
    };

    // The group's frame: boards round a square of darker water, a buoy at each corner.
    private static void Frame(MeshBuilder b, Color buoy)
    {
        b.FlatRect(-0.46f, -0.46f, 0.46f, 0.46f, 0.006f, MeshBuilder.Shade(Palette.WaterDeep, 0.92f));
        foreach (var s in new[] { -1f, 1f })
        {
            b.Box(new Vector3(0, 0.025f, 0.47f * s), new Vector3(1f, 0.04f, 0.05f), Palette.WoodDark, Palette.WoodLight);
            b.Box(new Vector3(0.47f * s, 0.025f, 0), new Vector3(0.05f, 0.04f, 0.9f), Palette.WoodDark, Palette.Wood);
        }

        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            b.Sphere(new Vector3(0.47f * x, 0.03f, 0.47f * z), new Vector3(0.06f, 0.05f, 0.06f), 8, 4, buoy);
        }
    }

    // A clear bed: the net's dark disc and a striped mooring buoy waiting at its middle.
    private static void Mooring(MeshBuilder b)
    {
        b.Cylinder(Vector3.Zero, 0.5f, 0.5f, 0.012f, 16, Net, MeshBuilder.Shade(Net, 0.9f));
        b.Sphere(new Vector3(0, 0.08f, 0), new Vector3(0.16f, 0.14f, 0.16f), 10, 5, Float);
        b.Cylinder(new Vector3(0, 0.1f, 0), 0.165f, 0.16f, 0.05f, 10, Palette.White, Palette.White);
        b.Cylinder(new Vector3(0, 0.2f, 0), 0.02f, 0.02f, 0.2f, 5, Palette.Ink, Palette.Ink);
    }

    // stage 0: the rig with seed bags; 1: young catch; 2: the full catch.
    private static void Plant(MeshBuilder b, FieldType kind, int stage)
    {
        var rig = RigOf(kind);
        BuildRig(b, rig, stage);
        var c = GoodsShapes.MainColor(kind);
        if (stage == 0)
        {
            SeedBags(b, rig, c);
            return;
        }

        var full = stage == 2;
        switch (kind)
        {
            case FieldType.Rong:
                Seaweed(b, full);
                break;
            case FieldType.CaNgu:
            case FieldType.CaHoi:
                Fish(b, kind, full);
                break;
            case FieldType.SoDiep:
                Lanterns(b, full);
                break;
            case FieldType.BachTuot:
                Octopus(b, full);
                break;
            default:
                Catch(b, kind, full);
                break;
        }
    }

    private static void BuildRig(MeshBuilder b, Rig rig, int stage)
    {
        switch (rig)
        {
            case Rig.NetRing:
                b.Cylinder(new Vector3(0, -0.01f, 0), 1.05f, 1.05f, 0.016f, 24, Net, MeshBuilder.Shade(Net, 0.85f));
                for (var i = 0; i < 18; i++)
                {
                    var a = MathHelper.TwoPi * i / 18;
                    b.Sphere(new Vector3(MathF.Cos(a) * 1.1f, 0.04f, MathF.Sin(a) * 1.1f), new Vector3(0.13f, 0.08f, 0.13f), 6, 3, i % 2 == 0 ? Float : FloatLight);
                }

                break;
            case Rig.RopeLines:
                for (var i = -1; i <= 1; i++)
                {
                    var z = i * 0.7f;
                    b.Box(new Vector3(0, 0.03f, z), new Vector3(2.2f, 0.025f, 0.025f), Rope);
                    b.Sphere(new Vector3(-1.15f, 0.06f, z), 0.12f, 8, 4, Float);
                    b.Sphere(new Vector3(1.15f, 0.06f, z), 0.12f, 8, 4, Float);
                    if (stage == 2)
                    {
                        b.Sphere(new Vector3(0, 0.05f, z), 0.08f, 6, 3, FloatLight);
                    }
                }

                break;
            case Rig.Pots:
                b.Box(new Vector3(0, 0.025f, 0), new Vector3(2.1f, 0.025f, 0.025f), Rope);
                b.Box(new Vector3(0, 0.025f, 0), new Vector3(0.025f, 0.025f, 2.1f), Rope);
                foreach (var (x, z) in new[] { (-0.7f, -0.55f), (0.75f, -0.5f), (0.7f, 0.65f), (-0.65f, 0.7f) })
                {
                    b.Transform = Matrix.CreateRotationZ(0.5f) * Matrix.CreateTranslation(x, 0.02f, z);
                    b.Cylinder(new Vector3(0, -0.05f, 0), 0.2f, 0.14f, 0.3f, 10, Clay, new Color(70, 40, 30));
                    b.Transform = Matrix.Identity;
                }

                b.Sphere(new Vector3(-1.1f, 0.07f, 0f), 0.13f, 8, 4, Float);
                b.Sphere(new Vector3(1.1f, 0.07f, 0f), 0.13f, 8, 4, Float);
                break;
            default:
                b.FlatRect(-1f, -1f, 1f, 1f, 0.008f, MeshBuilder.Shade(Net, 1.1f));
                foreach (var s in new[] { -1f, 1f })
                {
                    b.Box(new Vector3(0, 0.07f, s), new Vector3(2.1f, 0.1f, 0.1f), Palette.WoodDark, Palette.Wood);
                    b.Box(new Vector3(s, 0.07f, 0), new Vector3(0.1f, 0.1f, 1.9f), Palette.WoodDark, Palette.WoodLight);
                }

                foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
                {
                    b.Cylinder(new Vector3(x, 0, z), 0.09f, 0.08f, 0.34f, 8, Palette.WoodDark, Palette.WoodLight);
                }

                break;
        }
    }

    // Little bags of spat or fry in the kind's colour along the rig.
    private static void SeedBags(MeshBuilder b, Rig rig, Color c)
    {
        var spots = rig switch
        {
            Rig.RopeLines => new[] { (-0.6f, -0.7f), (0.3f, -0.7f), (-0.2f, 0f), (0.6f, 0f), (-0.5f, 0.7f), (0.35f, 0.7f) },
            Rig.Pots => new[] { (-0.35f, 0f), (0.35f, 0f), (0f, 0.4f) },
            _ => new[] { (-0.4f, -0.3f), (0.35f, -0.35f), (0f, 0.35f), (0.5f, 0.4f), (-0.45f, 0.45f) },
        };
        foreach (var (x, z) in spots)
        {
            b.Sphere(new Vector3(x, 0.04f, z), new Vector3(0.1f, 0.07f, 0.1f), 7, 3, Color.Lerp(c, Palette.White, 0.35f));
            b.Sphere(new Vector3(x, 0.1f, z), 0.035f, 5, 3, Palette.White);
        }
    }

    // Kelp blades along the ropes: lying on the water, a few fronds standing up.
    private static void Seaweed(MeshBuilder b, bool full)
    {
        var c = GoodsShapes.MainColor(FieldType.Rong);
        var n = full ? 7 : 4;
        var length = full ? 0.55f : 0.3f;
        for (var line = -1; line <= 1; line++)
        {
            for (var i = 0; i < n; i++)
            {
                var x = -0.95f + ((i + 0.5f) * 1.9f / n);
                var side = (i % 2 == 0 ? 1f : -1f) * (0.1f + (length * 0.5f));
                var shade = MeshBuilder.Shade(c, 0.9f + (0.25f * ((i + line + 3) % 3) / 2f));
                b.Transform = Matrix.CreateRotationY(0.3f * side) * Matrix.CreateTranslation(x, 0.02f, (line * 0.7f) + side);
                b.Sphere(Vector3.Zero, new Vector3(0.09f, 0.025f, length * 0.5f), 6, 3, shade);
                if (full && i % 2 == 1)
                {
                    b.Transform = Matrix.CreateRotationX(0.35f * side) * Matrix.CreateTranslation(x, 0f, line * 0.7f);
                    b.Box(new Vector3(0, 0.22f, 0), new Vector3(0.08f, 0.44f, 0.03f), MeshBuilder.Shade(c, 1.25f));
                }
            }
        }

        b.Transform = Matrix.Identity;
    }

    // Fish circling in the ring: backs and fins breaking the surface, one leaping when grown.
    private static void Fish(MeshBuilder b, FieldType kind, bool full)
    {
        var c = GoodsShapes.MainColor(kind);
        var n = full ? 5 : 3;
        var s = full ? 1.6f : 1f;
        for (var i = 0; i < n; i++)
        {
            var a = (MathHelper.TwoPi * i / n) + 0.4f;
            var r = 0.55f + (0.15f * (i % 2));
            b.Transform = Matrix.CreateScale(s) * Matrix.CreateRotationY(-a) * Matrix.CreateTranslation(MathF.Cos(a) * r, -0.05f * s, MathF.Sin(a) * r);
            GoodsShapes.Build(b, kind, 0.6f);
            b.Transform = Matrix.CreateRotationY(-a) * Matrix.CreateTranslation(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
            b.Triangle(new Vector3(-0.05f * s, 0.02f, 0), new Vector3(0.12f * s, 0.02f, 0), new Vector3(0.02f * s, 0.2f * s, 0), new Vector3(0, 0, -1), MeshBuilder.Shade(c, 0.8f));
            b.Triangle(new Vector3(-0.05f * s, 0.02f, 0), new Vector3(0.12f * s, 0.02f, 0), new Vector3(0.02f * s, 0.2f * s, 0), new Vector3(0, 0, 1), MeshBuilder.Shade(c, 0.8f));
        }

        if (full)
        {
            b.Transform = Matrix.CreateScale(1.6f) * Matrix.CreateRotationZ(0.6f) * Matrix.CreateTranslation(0.1f, 0.45f, 0.1f);
            GoodsShapes.Build(b, kind, 0.6f);
            b.Transform = Matrix.Identity;
            Splash(b, new Vector3(-0.2f, 0f, 0.1f), 0.3f);
        }

        b.Transform = Matrix.Identity;
    }

    // Lantern nets of scallops hanging from the lines, their tops above the water.
    private static void Lanterns(MeshBuilder b, bool full)
    {
        var tiers = full ? 3 : 2;
        foreach (var z in new[] { -0.7f, 0f, 0.7f })
        {
            foreach (var x in new[] { -0.55f, 0.55f })
            {
                for (var t = 0; t < tiers; t++)
                {
                    var y = 0.02f + (t * 0.14f);
                    b.Cylinder(new Vector3(x, y, z), 0.2f, 0.2f, 0.11f, 10, new Color(60, 120, 110), new Color(90, 160, 140));
                }

                b.Cylinder(new Vector3(x, 0.02f + (tiers * 0.14f), z), 0.015f, 0.015f, 0.12f, 4, Rope, Rope);
                b.Transform = Matrix.CreateTranslation(x, 0.02f + (tiers * 0.14f) - 0.03f, z);
                GoodsShapes.Build(b, FieldType.SoDiep, full ? 0.8f : 0.5f);
                b.Transform = Matrix.Identity;
            }
        }
    }

    // An octopus peeping from a pot; when grown, a second climbing out over the rim of another.
    private static void Octopus(MeshBuilder b, bool full)
    {
        b.Transform = Matrix.CreateTranslation(-0.7f, 0.02f, -0.55f);
        GoodsShapes.Build(b, FieldType.BachTuot, full ? 0.9f : 0.55f);
        if (full)
        {
            b.Transform = Matrix.CreateRotationY(2.2f) * Matrix.CreateTranslation(0.7f, 0.02f, 0.65f);
            GoodsShapes.Build(b, FieldType.BachTuot, 0.9f);
            b.Transform = Matrix.CreateTranslation(0.75f, 0.02f, -0.5f);
            GoodsShapes.Build(b, FieldType.BachTuot, 0.7f);
        }

        b.Transform = Matrix.Identity;
    }

    // Squid, shrimp or crab in the cage: a few young ones, or the cage full.
    private static void Catch(MeshBuilder b, FieldType kind, bool full)
    {
        var spots = full
            ? new[] { (-0.5f, -0.45f), (0.45f, -0.5f), (0f, 0.05f), (-0.5f, 0.5f), (0.5f, 0.45f) }
            : new[] { (-0.35f, -0.2f), (0.35f, 0.3f) };
        // Shrimp are slight: they are drawn larger to read as well as a crab.
        var s = (full ? 0.95f : 0.55f) * (kind == FieldType.Tom ? 1.45f : 1f);
        for (var i = 0; i < spots.Length; i++)
        {
            var (x, z) = spots[i];
            b.Transform = Matrix.CreateRotationY(i * 1.3f) * Matrix.CreateTranslation(x, 0.01f, z);
            GoodsShapes.Build(b, kind, s);
        }

        b.Transform = Matrix.Identity;
        if (full)
        {
            Splash(b, new Vector3(0.1f, 0f, -0.1f), 0.25f);
        }
    }

    // White water round something breaking the surface.
    private static void Splash(MeshBuilder b, Vector3 at, float r)
    {
        for (var i = 0; i < 7; i++)
        {
            var a = MathHelper.TwoPi * i / 7;
            b.Sphere(at + new Vector3(MathF.Cos(a) * r, 0.02f, MathF.Sin(a) * r), new Vector3(0.07f, 0.04f, 0.07f), 5, 3, Palette.WaterFoam);
        }
    }
}
