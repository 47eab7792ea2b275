using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The small things of the Store, drawn for characters at the farm's size: a diner's seat and
/// table, the meal that empties as it is eaten, one coin of a counter's pile, and the signs and
/// floor markers around a stall.
/// </summary>
internal static class StorePropModels
{
    public const string Table = "StoreTable";
    public const string Plate = "StorePlate";
    public const string Coin = "StoreCoin";
    public const string LockSign = "StoreLockSign";
    public const string PriceMarker = "StorePriceMarker";
    public const string InfoSign = "StoreInfoSign";
    public const string QueueMarker = "StoreQueueMarker";

    /// <summary>Where a <see cref="Plate"/> goes on a <see cref="Table"/>, in the table's space.</summary>
    public static readonly Vector3 PlateOnTable = new(0, 0.5f, 0.5f);

    /// <summary>Slices of the meal's heap, bottom-up, that "_Cutoff" (1 full … 0 eaten) shows.</summary>
    public const int MealSlices = MarkerModels.FillSlices;

    private static readonly Color Lacquer = new(196, 52, 48);

    public static void Register(ModelRegistry r)
    {
        r.Add(Table, BuildTable);
        r.Add(Plate, BuildPlate);
        r.Add(Coin, BuildCoin);
        r.Add(LockSign, BuildLockSign);
        r.Add(PriceMarker, BuildPriceMarker);
        r.Add(InfoSign, BuildInfoSign);
        r.Add(QueueMarker, BuildQueueMarker);
    }

    // A cushioned bench at the origin, wide enough to show on both sides of a diner seen from
    // behind, at the height a seated pose rests on; a low table in front of it (+z, where the
    // diner faces) with a soy bottle and a chopstick box.
    private static void BuildTable(MeshBuilder b)
    {
        var seat = CharacterPose.SeatHeight;
        b.Box(new Vector3(0, (seat - 0.06f) * 0.5f, 0), new Vector3(0.7f, seat - 0.06f, 0.28f), Palette.WoodDark, Palette.Wood);
        b.Box(new Vector3(0, seat - 0.055f, 0), new Vector3(0.84f, 0.02f, 0.36f), Palette.WoodDark);
        b.Planks(new Vector3(0, seat - 0.03f, 0), new Vector3(0.84f, 0.03f, 0.36f), Palette.WoodLight, 5, upright: true);
        b.Box(new Vector3(0, seat - 0.005f, -0.01f), new Vector3(0.74f, 0.03f, 0.3f), Palette.CoralDark, Palette.Coral);

        var top = PlateOnTable.Y;
        var cz = PlateOnTable.Z;
        b.Box(new Vector3(0, top - 0.045f, cz), new Vector3(0.9f, 0.03f, 0.56f), Palette.WoodDark);
        b.Planks(new Vector3(0, top - 0.015f, cz), new Vector3(0.9f, 0.03f, 0.56f), Palette.WoodLight, 6, upright: true);
        b.Box(new Vector3(0, top - 0.002f, cz + 0.04f), new Vector3(0.8f, 0.006f, 0.4f), Palette.Cream);
        foreach (var x in new[] { -0.38f, 0.38f })
        {
            foreach (var z in new[] { cz - 0.21f, cz + 0.21f })
            {
                b.Box(new Vector3(x, (top - 0.06f) * 0.5f, z), new Vector3(0.06f, top - 0.06f, 0.06f), Palette.WoodDark);
            }
        }

        b.Cylinder(new Vector3(0.31f, top, cz + 0.17f), 0.035f, 0.03f, 0.1f, 8, new Color(70, 36, 26), new Color(70, 36, 26));
        b.Cylinder(new Vector3(0.31f, top + 0.1f, cz + 0.17f), 0.02f, 0.012f, 0.04f, 6, Lacquer, Lacquer);
        b.Box(new Vector3(-0.31f, top + 0.04f, cz + 0.17f), new Vector3(0.12f, 0.08f, 0.06f), Lacquer, Palette.WoodLight);
    }

    // A lacquered tray with a rice bowl: rice heaped under egg, pork and cucumber. The heap is 40
    // slices bottom-up; "_Cutoff" below 1 takes the top slices away, toppings first, as it is eaten.
    private static void BuildPlate(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0.015f, 0), new Vector3(0.46f, 0.03f, 0.32f), new Color(60, 30, 28), Lacquer);
        b.Box(new Vector3(0.17f, 0.04f, 0), new Vector3(0.015f, 0.015f, 0.26f), Palette.WoodLight);
        b.Box(new Vector3(0.195f, 0.04f, 0), new Vector3(0.015f, 0.015f, 0.26f), Palette.WoodLight);
        b.Cylinder(new Vector3(-0.15f, 0.03f, 0.08f), 0.045f, 0.05f, 0.025f, 8, Palette.White, new Color(80, 40, 30));

        var bowl = new Color(236, 236, 240);
        b.Cylinder(new Vector3(0, 0.03f, 0), 0.07f, 0.075f, 0.02f, 10, Lacquer, Lacquer);
        b.Cylinder(new Vector3(0, 0.05f, 0), 0.08f, 0.14f, 0.1f, 12, bowl, bowl);
        // The rim's cap is the bowl's dark inside, seen once the heap is gone.
        b.Cylinder(new Vector3(0, 0.125f, 0), 0.13f, 0.141f, 0.025f, 12, Lacquer, new Color(120, 36, 34));

        b.BeginPart(PieceRole.FillSweep, Vector3.Zero);
        const int segments = 12;
        const float bottom = 0.15f;
        const float height = 0.085f;
        for (var i = 0; i < MealSlices; i++)
        {
            var u0 = (float)i / MealSlices;
            var u1 = (float)(i + 1) / MealSlices;
            var r0 = Dome(u0);
            var r1 = Dome(u1);
            var y0 = bottom + (u0 * height);
            var y1 = bottom + (u1 * height);
            for (var s = 0; s < segments; s++)
            {
                var a0 = MathHelper.TwoPi * s / segments;
                var a1 = MathHelper.TwoPi * (s + 1) / segments;
                var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
                var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
                var c = MealColor(u1, s);
                b.Quad((d0 * r0) + new Vector3(0, y0, 0), (d1 * r0) + new Vector3(0, y0, 0), (d1 * r1) + new Vector3(0, y1, 0), (d0 * r1) + new Vector3(0, y1, 0), d0 + d1 + new Vector3(0, 0.4f, 0), c);
                b.Triangle(new Vector3(0, y1, 0), (d0 * r1) + new Vector3(0, y1, 0), (d1 * r1) + new Vector3(0, y1, 0), Vector3.Up, c);
            }
        }
    }

    // The heap's radius up its height: nearly the bowl's width low down, rounding to a small top.
    private static float Dome(float u) => 0.13f * MathF.Sqrt(MathF.Max(0.04f, 1f - (u * u * 0.9f)));

    // Rice all round low down; near the top, slices of egg, pork and cucumber between rice.
    private static Color MealColor(float u, int segment)
    {
        if (u < 0.6f)
        {
            return segment % 2 == 0 ? new Color(248, 246, 238) : Palette.White;
        }

        return segment switch
        {
            0 or 1 => new Color(255, 200, 60),
            3 or 4 or 5 => new Color(200, 120, 76),
            7 or 8 => new Color(110, 186, 84),
            _ => Palette.White,
        };
    }

    // Two short stacks of gold coins one behind the other: a 0.45 × 0.9 footprint, 0.27 high,
    // so a pile laid in rows of five 0.5 apart, rows 1 apart and layers 0.3 apart closes up.
    private static void BuildCoin(MeshBuilder b)
    {
        var offsets = new[] { 0.012f, -0.01f, 0.006f };
        foreach (var z in new[] { -0.22f, 0.22f })
        {
            for (var i = 0; i < 3; i++)
            {
                var at = new Vector3(offsets[i] * (z > 0 ? -1 : 1), i * 0.09f, z + offsets[(i + 1) % 3]);
                b.Cylinder(at, 0.2f, 0.2f, 0.085f, 14, Palette.SunDark, Palette.Sun);
            }

            var top = new Vector3(offsets[2] * (z > 0 ? -1 : 1), 0.27f, z + offsets[0]);
            b.Cylinder(top, 0.13f, 0.13f, 0.008f, 12, new Color(250, 220, 110), new Color(250, 222, 120));
            b.Box(top + new Vector3(0, 0.012f, 0), new Vector3(0.05f, 0.01f, 0.14f), Palette.SunDark);
        }
    }

    // A boarded-up sign on a post: "not yet", with a padlock hanging on the planks.
    private static void BuildLockSign(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0.75f, 0.06f), new Vector3(0.14f, 1.5f, 0.14f), Palette.WoodDark, Palette.Wood);
        b.Box(new Vector3(0, 1.45f, 0), new Vector3(1.3f, 0.8f, 0.1f), Palette.WoodDark, Palette.Wood);
        b.Box(new Vector3(0, 1.45f, -0.055f), new Vector3(1.2f, 0.7f, 0.02f), new Color(150, 140, 150));
        foreach (var angle in new[] { 0.45f, -0.45f })
        {
            b.Transform = Matrix.CreateRotationZ(angle) * Matrix.CreateTranslation(0, 1.45f, -0.085f);
            b.Box(Vector3.Zero, new Vector3(1.35f, 0.16f, 0.04f), Palette.WoodLight, Palette.WoodLight);
            b.Transform = Matrix.Identity;
        }

        var lockAt = new Vector3(0, 1.35f, -0.14f);
        b.Box(lockAt + new Vector3(-0.1f, 0.17f, 0), new Vector3(0.05f, 0.18f, 0.05f), Palette.Metal);
        b.Box(lockAt + new Vector3(0.1f, 0.17f, 0), new Vector3(0.05f, 0.18f, 0.05f), Palette.Metal);
        b.Box(lockAt + new Vector3(0, 0.26f, 0), new Vector3(0.25f, 0.05f, 0.05f), Palette.Metal);
        b.Box(lockAt, new Vector3(0.34f, 0.28f, 0.1f), Palette.SunDark, Palette.Sun);
        b.Box(lockAt + new Vector3(0, 0, -0.052f), new Vector3(0.06f, 0.1f, 0.01f), Palette.Ink);
    }

    // The spot of a stall on sale: a pad two units across with a dashed gold edge and the ring
    // that empties as the price is paid ("_Arc2", degrees), the coin in its middle.
    private static void BuildPriceMarker(MeshBuilder b)
    {
        const float h = 1f;
        b.Box(new Vector3(0, 0.015f, 0), new Vector3(2 * h, 0.03f, 2 * h), new Color(200, 170, 120), new Color(252, 236, 200));
        const int dashes = 6;
        for (var i = 0; i < dashes; i++)
        {
            var t = -h + 0.12f + (i * ((2 * h) - 0.24f) / (dashes - 1));
            b.Box(new Vector3(t, 0.035f, -h + 0.06f), new Vector3(0.2f, 0.02f, 0.07f), Palette.SunDark);
            b.Box(new Vector3(t, 0.035f, h - 0.06f), new Vector3(0.2f, 0.02f, 0.07f), Palette.SunDark);
            b.Box(new Vector3(-h + 0.06f, 0.035f, t), new Vector3(0.07f, 0.02f, 0.2f), Palette.SunDark);
            b.Box(new Vector3(h - 0.06f, 0.035f, t), new Vector3(0.07f, 0.02f, 0.2f), Palette.SunDark);
        }

        b.Cylinder(new Vector3(0, 0.03f, 0), 0.3f, 0.3f, 0.05f, 16, Palette.SunDark, Palette.Sun);
        b.Cylinder(new Vector3(0, 0.08f, 0), 0.2f, 0.2f, 0.01f, 14, new Color(250, 222, 120), new Color(250, 222, 120));
        b.Transform = Matrix.CreateScale(1.6f, 1f, 1.6f) * Matrix.CreateTranslation(0, 0.03f, 0);
        MarkerModels.BuildRing(b);
        b.Transform = Matrix.Identity;
    }

    // The board over an open stall, facing the camera (−z), centred, 2 × 0.7: a gold star badge
    // on the left for the level and a blue bolt on the right for the speed level. Labels read
    // best at (−0.35, 0, −0.06) and (0.65, 0, −0.06), in front of the face.
    private static void BuildInfoSign(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0, 0.05f), new Vector3(2f, 0.7f, 0.1f), Palette.WoodDark, Palette.Wood);
        b.Box(new Vector3(0, 0, -0.005f), new Vector3(1.88f, 0.58f, 0.02f), Palette.Cream);
        b.Box(new Vector3(0, 0, -0.01f), new Vector3(0.03f, 0.5f, 0.02f), Palette.WoodLight);

        var star = new Vector3(-0.72f, 0, -0.03f);
        b.Transform = Matrix.CreateRotationX(-MathHelper.PiOver2) * Matrix.CreateTranslation(star);
        b.Cylinder(Vector3.Zero, 0.22f, 0.22f, 0.03f, 14, Palette.SunDark, Palette.Sun);
        b.Transform = Matrix.Identity;
        Star(b, star + new Vector3(0, 0, -0.035f), 0.15f, Palette.White);

        var bolt = new Vector3(0.28f, 0, -0.03f);
        b.Transform = Matrix.CreateRotationX(-MathHelper.PiOver2) * Matrix.CreateTranslation(bolt);
        b.Cylinder(Vector3.Zero, 0.22f, 0.22f, 0.03f, 14, Palette.WaterDeep, Palette.Water);
        b.Transform = Matrix.Identity;
        var f = bolt + new Vector3(0, 0, -0.035f);
        b.Quad(f + new Vector3(0.02f, 0.16f, 0), f + new Vector3(0.09f, 0.16f, 0), f + new Vector3(0.01f, 0.01f, 0), f + new Vector3(-0.07f, 0.01f, 0), -Vector3.UnitZ, Palette.White);
        b.Quad(f + new Vector3(-0.02f, 0.03f, 0), f + new Vector3(0.07f, 0.03f, 0), f + new Vector3(-0.03f, -0.16f, 0), f + new Vector3(-0.06f, -0.16f, 0), -Vector3.UnitZ, Palette.White);
    }

    // A five-pointed star facing the camera (−z).
    private static void Star(MeshBuilder b, Vector3 c, float r, Color color)
    {
        for (var i = 0; i < 5; i++)
        {
            var a = (i * MathHelper.TwoPi / 5f) + MathHelper.PiOver2;
            var a0 = a - (MathHelper.Pi / 5f);
            var a1 = a + (MathHelper.Pi / 5f);
            var tip = c + new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0);
            var l = c + new Vector3(MathF.Cos(a0) * r * 0.42f, MathF.Sin(a0) * r * 0.42f, 0);
            var rr = c + new Vector3(MathF.Cos(a1) * r * 0.42f, MathF.Sin(a1) * r * 0.42f, 0);
            b.Triangle(tip, l, rr, -Vector3.UnitZ, color);
            b.Triangle(c, l, rr, -Vector3.UnitZ, color);
        }
    }

    // Where the next diner waits: a rounded tile one unit across with two footprints toward +z.
    private static void BuildQueueMarker(MeshBuilder b)
    {
        var edge = new Color(120, 190, 230);
        b.Cylinder(Vector3.Zero, 0.5f, 0.5f, 0.012f, 20, edge, edge);
        b.Cylinder(new Vector3(0, 0.002f, 0), 0.42f, 0.42f, 0.012f, 20, Palette.White, new Color(236, 246, 252));
        foreach (var x in new[] { -0.11f, 0.11f })
        {
            var z = x < 0 ? -0.04f : 0.06f;
            b.Transform = Matrix.CreateScale(1f, 1f, 1.7f) * Matrix.CreateTranslation(x, 0.016f, z);
            b.Cylinder(Vector3.Zero, 0.075f, 0.075f, 0.004f, 10, edge, edge);
            b.Transform = Matrix.CreateTranslation(x, 0.016f, z + 0.17f);
            b.Cylinder(Vector3.Zero, 0.05f, 0.05f, 0.004f, 8, edge, edge);
            b.Transform = Matrix.Identity;
        }
    }
}
