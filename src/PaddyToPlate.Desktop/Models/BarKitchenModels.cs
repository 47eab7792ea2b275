using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The sushi counter's furniture: the floor, the diners' counter, the cutting boards, the rice
/// tub, the ingredient case, the plate, the wasabi tray and its cards, the bottle shelf and the
/// markers. Wooden pieces the scene tints with its wood colour are drawn near white, so the tint
/// gives the wood its tone and the vertex shades give it its grain.
/// </summary>
internal static class BarKitchenModels
{
    private static readonly Color Grain = new(255, 250, 240);
    private static readonly Color GrainDark = new(226, 214, 198);
    private static readonly Color GrainEdge = new(196, 180, 160);
    private static readonly Color Lacquer = new(112, 62, 40);

    public static void Register(ModelRegistry r)
    {
        r.Add("Ground_Bar", Floor);
        r.Add("Bar_Counter", Counter);
        r.Add("Bar_WorkSurface", WorkSurface);
        r.Add("Bar_RiceTub", RiceTub);
        r.Add("Bar_CaseBox", CaseBox);
        r.Add("Bar_PageDot", b => b.Cylinder(Vector3.Zero, 0.5f, 0.5f, 0.1f, 16, Palette.White, Palette.White));
        r.Add("Bar_Plate", Plate);
        r.Add("Bar_WasabiTray", Tray);
        r.Add("Bar_Shelf", Shelf);
        r.Add("Bar_FocusRing", FocusRing);
        r.AddFamily("Bar_WasabiCard_", k => int.TryParse(k, out var n) && n is >= 0 and <= 3 ? b => WasabiCard(b, n) : null);
    }

    // Dark planks under the whole kitchen (scaled 340 × 30, so a plank is half a unit wide): long boards with staggered joints.
    private static void Floor(MeshBuilder b)
    {
        b.Box(new Vector3(0, -0.1f, 0), new Vector3(1f, 0.2f, 1f), new Color(70, 44, 30));
        const int planks = 60;
        var rng = new Random(7);
        var tones = new[] { new Color(112, 72, 46), new Color(100, 64, 42), new Color(120, 78, 50), new Color(94, 60, 40) };
        for (var i = 0; i < planks; i++)
        {
            var z0 = -0.5f + ((float)i / planks) + 0.0015f;
            var z1 = -0.5f + ((float)(i + 1) / planks) - 0.0015f;
            var x = -0.5f + ((float)rng.NextDouble() * 0.02f);
            b.FlatRect(-0.5f, z0, x, z1, 0.001f, tones[(i + 1) % tones.Length]);
            while (x < 0.5f)
            {
                var next = MathF.Min(0.5f, x + 0.006f + ((float)rng.NextDouble() * 0.006f));
                b.FlatRect(x + 0.0004f, z0, next, z1, 0.001f, tones[rng.Next(tones.Length)]);
                x = next;
            }
        }
    }

    // The diners' counter (scaled 12 × 1 × 2.2): a panelled front, a thick top and a lacquer edge.
    private static void Counter(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0.04f, 0), new Vector3(1f, 0.08f, 0.56f), new Color(110, 90, 76));
        b.Box(new Vector3(0, 0.48f, 0), new Vector3(0.98f, 0.82f, 0.52f), GrainDark, GrainDark);
        const int panels = 8;
        for (var i = 0; i < panels; i++)
        {
            var x = -0.49f + ((i + 0.5f) * 0.98f / panels);
            b.Box(new Vector3(x, 0.48f, -0.265f), new Vector3(0.98f / panels * 0.86f, 0.68f, 0.012f), Grain, Grain);
            b.Box(new Vector3(x + (0.98f / panels * 0.5f), 0.48f, -0.268f), new Vector3(0.006f, 0.78f, 0.016f), GrainEdge);
        }

        b.Box(new Vector3(0, 0.91f, 0), new Vector3(1.02f, 0.06f, 0.66f), GrainEdge, GrainEdge);
        b.Box(new Vector3(0, 0.955f, 0), new Vector3(1.01f, 0.05f, 0.64f), Grain, Grain);
        for (var i = 0; i < 12; i++)
        {
            var z = -0.31f + (i * 0.052f);
            b.FlatRect(-0.505f, z, 0.505f, z + 0.004f, 0.9805f, GrainDark);
        }

        b.Box(new Vector3(0, 0.94f, -0.325f), new Vector3(1.02f, 0.04f, 0.02f), new Color(140, 70, 60));
    }

    // A cutting board (scaled 9 × 0.2 × 13): pale boards along z with soft grain streaks.
    private static void WorkSurface(MeshBuilder b)
    {
        b.Box(Vector3.Zero, Vector3.One, GrainEdge, GrainDark);
        const int boards = 6;
        var rng = new Random(3);
        for (var i = 0; i < boards; i++)
        {
            var x0 = -0.5f + ((float)i / boards) + 0.002f;
            var x1 = -0.5f + ((float)(i + 1) / boards) - 0.002f;
            var tone = i % 2 == 0 ? Grain : new Color(250, 242, 228);
            b.FlatRect(x0, -0.5f, x1, 0.5f, 0.5005f, tone);
            for (var s = 0; s < 7; s++)
            {
                var x = x0 + ((x1 - x0) * (float)rng.NextDouble());
                var z0 = -0.5f + ((float)rng.NextDouble() * 0.6f);
                var len = 0.15f + ((float)rng.NextDouble() * 0.35f);
                b.FlatRect(x, z0, x + 0.0025f, MathF.Min(0.5f, z0 + len), 0.501f, new Color(238, 226, 208));
            }
        }
    }

    // A hangiri: a low round tub of cypress staves bound by two copper hoops, with rice in it and a paddle.
    private static void RiceTub(MeshBuilder b)
    {
        var wood = new Color(236, 200, 150);
        var woodDark = new Color(206, 166, 116);
        const int staves = 24;
        for (var i = 0; i < staves; i++)
        {
            var a0 = MathHelper.TwoPi * i / staves;
            var a1 = MathHelper.TwoPi * (i + 1) / staves;
            var c = i % 2 == 0 ? wood : woodDark;
            Vector3 P(float a, float r, float y) => new(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
            var mid = (a0 + a1) * 0.5f;
            var outward = new Vector3(MathF.Cos(mid), 0, MathF.Sin(mid));
            b.Quad(P(a0, 1.1f, 0f), P(a1, 1.1f, 0f), P(a1, 1.1f, 0.55f), P(a0, 1.1f, 0.55f), outward, c);
            b.Quad(P(a0, 1.02f, 0.1f), P(a1, 1.02f, 0.1f), P(a1, 1.02f, 0.55f), P(a0, 1.02f, 0.55f), -outward, MeshBuilder.Shade(c, 0.9f));
            b.Quad(P(a0, 1.02f, 0.55f), P(a1, 1.02f, 0.55f), P(a1, 1.1f, 0.55f), P(a0, 1.1f, 0.55f), Vector3.Up, Palette.Cream);
        }

        var copper = new Color(196, 120, 70);
        foreach (var y in new[] { 0.1f, 0.4f })
        {
            BarShapes.Wall(b, 1.1f, 1.1f, y, y + 0.07f, staves, copper, copper, 0.02f);
        }

        b.Cylinder(new Vector3(0, 0.05f, 0), 1.02f, 1.02f, 0.05f, staves, woodDark, woodDark);
        b.Sphere(new Vector3(0, 0.3f, 0), new Vector3(0.98f, 0.16f, 0.98f), 18, 5, new Color(250, 248, 240));
        BarShapes.Grains(b, new Vector3(0, 0.36f, 0), 0.85f, 0.08f, 90, 0.035f, Palette.White, new Color(236, 232, 222), 9);

        // The rice paddle resting across the rim.
        b.Transform = Matrix.CreateRotationY(-0.5f) * Matrix.CreateRotationZ(-0.12f) * Matrix.CreateTranslation(0.25f, 0.6f, -0.2f);
        b.Box(new Vector3(0.55f, 0, 0), new Vector3(0.9f, 0.04f, 0.1f), wood);
        b.Sphere(new Vector3(-0.1f, 0, 0), new Vector3(0.26f, 0.03f, 0.22f), 10, 3, new Color(244, 222, 180));
        b.Transform = Matrix.Identity;
    }

    // The ingredient case's box (scaled 6.2 × 0.4 × 2.4): rim round a pale floor at 0.8, a green leaf along the back.
    private static void CaseBox(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0.4f, 0), new Vector3(1f, 0.8f, 1f), GrainDark, Grain);
        const float rim = 0.025f;
        b.Box(new Vector3(0, 0.9f, -0.5f + (rim * 0.5f)), new Vector3(1f, 0.2f, rim), GrainDark, Grain);
        b.Box(new Vector3(0, 0.9f, 0.5f - (rim * 0.5f)), new Vector3(1f, 0.2f, rim), GrainDark, Grain);
        b.Box(new Vector3(-0.5f + 0.005f, 0.9f, 0), new Vector3(0.01f, 0.2f, 1f), GrainDark, Grain);
        b.Box(new Vector3(0.5f - 0.005f, 0.9f, 0), new Vector3(0.01f, 0.2f, 1f), GrainDark, Grain);
        b.FlatRect(-0.49f, -0.48f, 0.49f, 0.48f, 0.802f, new Color(246, 240, 226));

        // A serrated leaf divider along the back, as sushi cases have.
        var leaf = new Color(120, 200, 110);
        for (var i = 0; i < 24; i++)
        {
            var x0 = -0.48f + (i * 0.04f);
            var back = 0.47f;
            b.Triangle(new Vector3(x0, 0.81f, back), new Vector3(x0 + 0.04f, 0.81f, back), new Vector3(x0 + 0.02f, 0.81f, back - 0.12f), Vector3.Up, i % 2 == 0 ? leaf : new Color(96, 176, 90));
        }
    }

    // A long geta (scaled to the station): a dark lacquered board on two feet, its top at 0.25.
    private static void Plate(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0.19f, 0), new Vector3(5.6f, 0.12f, 2.2f), MeshBuilder.Shade(Lacquer, 0.8f), Lacquer);
        b.FlatRect(-2.72f, -1.02f, 2.72f, 1.02f, 0.2505f, new Color(124, 72, 48));
        for (var i = 0; i < 6; i++)
        {
            var z = -0.9f + (i * 0.36f);
            b.FlatRect(-2.72f, z, 2.72f, z + 0.02f, 0.251f, new Color(102, 58, 38));
        }

        foreach (var x in new[] { -2.2f, 2.2f })
        {
            b.Box(new Vector3(x, 0.065f, 0), new Vector3(0.3f, 0.13f, 2.1f), new Color(70, 38, 26));
        }

        // A few slices of pickled ginger at one end and a leaf of green garnish at the other.
        for (var i = 0; i < 3; i++)
        {
            b.Transform = Matrix.CreateRotationZ(0.25f * (i - 1)) * Matrix.CreateTranslation(2.45f - (i * 0.08f), 0.27f + (i * 0.03f), 0.55f + (i * 0.05f));
            b.Sphere(Vector3.Zero, new Vector3(0.2f, 0.025f, 0.17f), 8, 3, i % 2 == 0 ? new Color(250, 196, 190) : new Color(246, 176, 172));
        }

        b.Transform = Matrix.Identity;
        b.Triangle(new Vector3(-2.7f, 0.26f, -0.9f), new Vector3(-2.0f, 0.26f, -0.75f), new Vector3(-2.5f, 0.26f, -0.45f), Vector3.Up, new Color(96, 176, 80));
        b.Triangle(new Vector3(-2.7f, 0.26f, -0.9f), new Vector3(-2.3f, 0.26f, -1.02f), new Vector3(-2.0f, 0.26f, -0.75f), Vector3.Up, new Color(120, 196, 96));
    }

    // The wasabi tray (scaled 6.4 × 0.1 × 1.6): a board with a raised lip.
    private static void Tray(MeshBuilder b)
    {
        b.Box(Vector3.Zero, Vector3.One, GrainDark, Grain);
        b.Box(new Vector3(0, 0.75f, -0.49f), new Vector3(1f, 0.5f, 0.02f), GrainEdge, Grain);
        b.Box(new Vector3(0, 0.75f, 0.49f), new Vector3(1f, 0.5f, 0.02f), GrainEdge, Grain);
        for (var i = 1; i < 4; i++)
        {
            b.FlatRect(-0.5f + (i * 0.25f) - 0.002f, -0.48f, -0.5f + (i * 0.25f) + 0.002f, 0.48f, 0.501f, GrainEdge);
        }
    }

    // The bottles' shelf (scaled 6.4 × 0.2 × 1.2): a plank with a back rail.
    private static void Shelf(MeshBuilder b)
    {
        b.Box(Vector3.Zero, Vector3.One, GrainDark, Grain);
        b.Box(new Vector3(0, 0.02f, -0.52f), new Vector3(1.01f, 1.05f, 0.05f), GrainEdge, GrainDark);
        b.Box(new Vector3(0, 1.6f, 0.47f), new Vector3(1f, 2.2f, 0.05f), GrainDark, Grain);
    }

    // A bright ring lying flat (scaled 1.3 × 0.05 × 1.3) round the chosen amount.
    private static void FocusRing(MeshBuilder b)
    {
        BarShapes.Ring(b, 0.6f, 0.44f, 0.52f, 32, new Color(255, 236, 110));
        BarShapes.Ring(b, 0.55f, 0.52f, 0.55f, 32, new Color(255, 170, 40));
        BarShapes.Wall(b, 0.44f, 0.44f, 0f, 0.6f, 32, new Color(255, 214, 80), new Color(255, 214, 80), 0.08f);
    }

    // A little card (scaled 1.2 × 0.05 × 0.5) naming an amount by green dots: none, one, two, three.
    private static void WasabiCard(MeshBuilder b, int amount)
    {
        b.Box(Vector3.Zero, Vector3.One, new Color(220, 200, 170), Palette.Cream);
        b.FlatRect(-0.46f, -0.38f, 0.46f, 0.38f, 0.502f, new Color(250, 236, 206));
        if (amount == 0)
        {
            b.Transform = Matrix.CreateScale(1f, 1f, 2.4f) * Matrix.CreateTranslation(0, 0.5f, 0);
            BarShapes.Ring(b, 0.01f, 0.09f, 0.13f, 16, new Color(180, 90, 70));
            b.Transform = Matrix.CreateScale(1f, 1f, 2.4f) * Matrix.CreateRotationY(0f) * Matrix.CreateTranslation(0, 0.51f, 0);
            b.Quad(new Vector3(-0.1f, 0.01f, -0.015f), new Vector3(0.1f, 0.01f, -0.015f), new Vector3(0.1f, 0.01f, 0.015f), new Vector3(-0.1f, 0.01f, 0.015f), Vector3.Up, new Color(180, 90, 70));
            b.Transform = Matrix.Identity;
            return;
        }

        for (var i = 0; i < amount; i++)
        {
            var x = (i - ((amount - 1) * 0.5f)) * 0.26f;
            b.Transform = Matrix.CreateScale(1f, 1f, 2.4f) * Matrix.CreateTranslation(x, 0.5f, 0);
            b.Cylinder(Vector3.Zero, 0.1f, 0.08f, 1.5f, 12, new Color(92, 160, 56), new Color(132, 196, 76));
        }

        b.Transform = Matrix.Identity;
    }
}
