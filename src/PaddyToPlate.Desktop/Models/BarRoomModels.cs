using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.SceneData.Bar;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The Bar's room: bays of its back wall (<see cref="BarRoomBuilder.BAY_WIDTH"/> wide, the front
/// face at z = 0 toward the camera, the foot at y = 0, 8.4 high) and its paper lamps. A bay is a
/// charred-cedar wainscot up to 1.4, two shelves of bottles and cups at 1.55 and 2.35, warm plaster
/// above, a post at its left edge, name tablets under the beam; the window bay has a window on the
/// dusk under a half-rolled bamboo blind, the doorway bay a dark doorway under an indigo curtain.
/// </summary>
internal static class BarRoomModels
{
    private const float Half = BarRoomBuilder.BAY_WIDTH * 0.5f;
    private static readonly Color Cedar = new(66, 46, 40);
    private static readonly Color CedarLight = new(92, 64, 50);
    private static readonly Color Post = new(104, 64, 42);
    private static readonly Color Plaster = new(238, 220, 188);
    private static readonly Color PlasterLow = new(222, 198, 162);
    private static readonly Color ShelfWood = new(176, 122, 78);
    private static readonly Color Indigo = new(44, 58, 112);
    private static readonly Color Doorway = new(86, 58, 42);
    private static readonly Color DoorwayDeep = new(52, 36, 28);
    private static readonly Color DuskTop = new(104, 92, 158);
    private static readonly Color DuskLow = new(252, 172, 112);
    private static readonly Color Bamboo = new(214, 182, 118);
    private static readonly Color Paper = new(255, 240, 206);

    private static readonly Color[] BottleGlass =
    [
        new(236, 232, 220), new(110, 70, 40), new(70, 120, 80), new(60, 90, 150), new(180, 60, 50), new(240, 226, 190),
    ];

    public static void Register(ModelRegistry r)
    {
        r.Add(BarRoomBuilder.WALL_WINDOW, b => Bay(b, window: true));
        r.Add(BarRoomBuilder.WALL_DOORWAY, b => Bay(b, window: false));
        r.Add(BarRoomBuilder.LAMP, PaperLamp);
    }

    private static void Bay(MeshBuilder b, bool window)
    {
        // Plaster behind everything, a shade deeper toward its foot.
        b.Box(new Vector3(0, 4.9f, 0.2f), new Vector3(BarRoomBuilder.BAY_WIDTH, 7f, 0.2f), Plaster, Plaster);
        b.Box(new Vector3(0, 1.9f, 0.08f), new Vector3(BarRoomBuilder.BAY_WIDTH, 1f, 0.04f), PlasterLow, PlasterLow);
        b.Planks(new Vector3(0, 0.7f, 0.05f), new Vector3(BarRoomBuilder.BAY_WIDTH, 1.4f, 0.2f), Cedar, 14, upright: true);
        b.Box(new Vector3(0, 1.42f, -0.02f), new Vector3(BarRoomBuilder.BAY_WIDTH, 0.08f, 0.26f), CedarLight, CedarLight);

        // The post and the beam frame the bay; tablets hang under the beam.
        b.Box(new Vector3(-Half + 0.16f, 4.2f, -0.06f), new Vector3(0.32f, 8.4f, 0.32f), Post, Post);
        b.Box(new Vector3(0, 8.1f, -0.1f), new Vector3(BarRoomBuilder.BAY_WIDTH, 0.6f, 0.4f), Post, Post);
        for (var i = 0; i < 8; i++)
        {
            var x = -Half + 0.9f + (i * 0.75f);
            b.Box(new Vector3(x, 6.95f, 0.05f), new Vector3(0.5f, 0.9f, 0.04f), i % 3 == 1 ? new Color(250, 232, 196) : Palette.Cream);
            b.Box(new Vector3(x, 6.92f, 0.02f), new Vector3(0.08f, 0.6f, 0.02f), Palette.Ink);
            b.Box(new Vector3(x, 7.45f, 0.04f), new Vector3(0.02f, 0.14f, 0.02f), Palette.Ink);
        }

        if (window)
        {
            Window(b);
            Shelves(b, -Half + 0.35f, Half - 0.05f, seed: 3);
        }
        else
        {
            Door(b);
            Shelves(b, -Half + 0.35f, -1.65f, seed: 5);
            Shelves(b, 1.65f, Half - 0.05f, seed: 7);
        }
    }

    // Two shelves on brackets, each with bottles, flasks and cups along it.
    private static void Shelves(MeshBuilder b, float x0, float x1, int seed)
    {
        var rng = new Random(seed);
        foreach (var y in new[] { 1.55f, 2.35f })
        {
            b.Box(new Vector3((x0 + x1) * 0.5f, y - 0.04f, -0.2f), new Vector3(x1 - x0, 0.08f, 0.4f), MeshBuilder.Shade(ShelfWood, 0.8f), ShelfWood);
            for (var x = x0 + 0.3f; x < x1; x += 1.6f)
            {
                b.Box(new Vector3(x, y - 0.2f, -0.1f), new Vector3(0.06f, 0.24f, 0.2f), Post);
            }

            for (var x = x0 + 0.25f; x < x1 - 0.2f; x += 0.3f + ((float)rng.NextDouble() * 0.2f))
            {
                var glass = BottleGlass[rng.Next(BottleGlass.Length)];
                var p = new Vector3(x, y, -0.22f);
                switch (rng.Next(4))
                {
                    case 0:
                    case 1:
                        // A tall sake bottle with a label.
                        b.Cylinder(p, 0.1f, 0.1f, 0.42f, 8, glass, MeshBuilder.Shade(glass, 1.1f));
                        b.Cylinder(p + new Vector3(0, 0.42f, 0), 0.1f, 0.04f, 0.12f, 8, glass, glass);
                        b.Cylinder(p + new Vector3(0, 0.54f, 0), 0.04f, 0.04f, 0.1f, 6, glass, Palette.Ink);
                        b.Box(p + new Vector3(0, 0.22f, -0.1f), new Vector3(0.14f, 0.18f, 0.01f), Palette.Cream);
                        break;
                    case 2:
                        // A round flask.
                        b.Sphere(p + new Vector3(0, 0.16f, 0), new Vector3(0.14f, 0.16f, 0.14f), 8, 5, glass);
                        b.Cylinder(p + new Vector3(0, 0.3f, 0), 0.04f, 0.05f, 0.12f, 6, glass, glass);
                        break;
                    default:
                        // Three little cups.
                        for (var k = 0; k < 3; k++)
                        {
                            b.Cylinder(p + new Vector3((k - 1) * 0.1f, 0, 0), 0.035f, 0.05f, 0.07f, 8, Palette.White, new Color(60, 80, 130));
                        }

                        break;
                }
            }
        }
    }

    // A window on the evening sky, its lattice, and a bamboo blind rolled down over its top third.
    private static void Window(MeshBuilder b)
    {
        const float x0 = -1.9f, x1 = 1.9f, y0 = 3f, y1 = 5.6f;
        b.Box(new Vector3(0, (y0 + y1) * 0.5f, 0.06f), new Vector3(x1 - x0 + 0.4f, y1 - y0 + 0.4f, 0.1f), Post, Post);
        var a = new Vector3(x0, y0, 0f);
        var c = new Vector3(x1, y1, 0f);
        // Wound to face the room (−z), the sky shading from amber at the roofs to violet.
        b.Triangle(a, c, new Vector3(x1, y0, 0f), DuskLow, DuskTop, DuskLow);
        b.Triangle(a, new Vector3(x0, y1, 0f), c, DuskLow, DuskTop, DuskTop);

        // Roofs of the town across the lane, dark against the sky.
        for (var i = 0; i < 4; i++)
        {
            var rx = x0 + 0.5f + (i * 0.95f);
            var h = 0.35f + (0.25f * (i % 2));
            b.Box(new Vector3(rx, y0 + (h * 0.5f), -0.01f), new Vector3(0.8f, h, 0.01f), new Color(88, 70, 96));
            b.Triangle(new Vector3(rx - 0.5f, y0 + h, -0.012f), new Vector3(rx + 0.5f, y0 + h, -0.012f), new Vector3(rx, y0 + h + 0.3f, -0.012f), -Vector3.UnitZ, new Color(72, 58, 84));
        }

        for (var k = 1; k < 4; k++)
        {
            b.Box(new Vector3(x0 + ((x1 - x0) * k / 4f), (y0 + y1) * 0.5f, -0.03f), new Vector3(0.06f, y1 - y0, 0.04f), Post);
        }

        b.Box(new Vector3(0, y0 + ((y1 - y0) * 0.55f), -0.03f), new Vector3(x1 - x0, 0.06f, 0.04f), Post);
        var blindLow = y1 - ((y1 - y0) * 0.36f);
        for (var y = blindLow; y < y1; y += 0.08f)
        {
            b.Box(new Vector3(0, y + 0.035f, -0.06f), new Vector3(x1 - x0 + 0.1f, 0.06f, 0.02f), MeshBuilder.Shade(Bamboo, y % 0.32f < 0.16f ? 1f : 0.9f));
        }

        b.Cylinder(new Vector3(0, blindLow - 0.05f, -0.08f), 0.06f, 0.06f, 0.01f, 6, MeshBuilder.Shade(Bamboo, 0.8f), Bamboo);
        b.Box(new Vector3(0, y0 - 0.18f, -0.12f), new Vector3(x1 - x0 + 0.5f, 0.08f, 0.3f), Post, CedarLight);
    }

    // A dark doorway to the back, an indigo curtain of four panels over its top.
    private static void Door(MeshBuilder b)
    {
        const float x0 = -1.45f, x1 = 1.45f, top = 6f;
        // The passage behind, lit from the kitchen at the back: light at the floor, dark under the lintel.
        b.Triangle(new Vector3(x0, 0f, -0.01f), new Vector3(x1, top, -0.01f), new Vector3(x1, 0f, -0.01f), Doorway, DoorwayDeep, Doorway);
        b.Triangle(new Vector3(x0, 0f, -0.01f), new Vector3(x0, top, -0.01f), new Vector3(x1, top, -0.01f), Doorway, DoorwayDeep, DoorwayDeep);
        b.Box(new Vector3(0, top + 0.1f, -0.06f), new Vector3(x1 - x0 + 0.5f, 0.2f, 0.16f), Post, Post);
        foreach (var x in new[] { x0 - 0.12f, x1 + 0.12f })
        {
            b.Box(new Vector3(x, top * 0.5f, -0.06f), new Vector3(0.24f, top, 0.16f), Post, Post);
        }

        b.Cylinder(new Vector3(x0 - 0.1f, top - 0.12f, -0.16f), 0.04f, 0.04f, 0.01f, 6, Palette.Ink, Palette.Ink);
        b.Box(new Vector3(0, top - 0.12f, -0.16f), new Vector3(x1 - x0 + 0.3f, 0.06f, 0.06f), Palette.Ink);
        const int panels = 4;
        var w = (x1 - x0) / panels;
        for (var i = 0; i < panels; i++)
        {
            var cx = x0 + ((i + 0.5f) * w);
            b.Box(new Vector3(cx, top - 1.05f, -0.2f), new Vector3(w - 0.06f, 1.9f, 0.03f), Indigo, Indigo);
        }

        // The house's mark across the middle panels.
        b.Box(new Vector3(0, top - 0.75f, -0.225f), new Vector3(0.9f, 0.1f, 0.01f), Palette.White);
        b.Box(new Vector3(0, top - 1.05f, -0.225f), new Vector3(0.12f, 0.5f, 0.01f), Palette.White);
        b.Transform = Matrix.CreateRotationX(-MathHelper.PiOver2) * Matrix.CreateTranslation(0, top - 1.3f, -0.23f);
        b.Cylinder(Vector3.Zero, 0.28f, 0.28f, 0.01f, 14, Palette.White, Palette.White);
        b.Transform = Matrix.Identity;
        b.Cylinder(new Vector3(0, top - 1.3f, -0.245f), 0.2f, 0.2f, 0.01f, 12, Indigo, Indigo);
    }

    // A round paper lamp on a cord from the ceiling, its centre at the origin; it glows.
    private static void PaperLamp(MeshBuilder b)
    {
        b.Box(new Vector3(0, 2.6f, 0), new Vector3(0.025f, 4.4f, 0.025f), Palette.Ink);
        b.Cylinder(new Vector3(0, 0.34f, 0), 0.16f, 0.12f, 0.1f, 10, Palette.Ink, Palette.Ink);
        b.Sphere(Vector3.Zero, new Vector3(0.42f, 0.38f, 0.42f), 12, 7, Paper);
        for (var y = -0.24f; y <= 0.25f; y += 0.12f)
        {
            var r = 0.42f * MathF.Sqrt(1f - ((y / 0.38f) * (y / 0.38f))) + 0.005f;
            BarShapes.Ring(b, y, r - 0.015f, r, 16, new Color(226, 200, 160));
        }

        b.Cylinder(new Vector3(0, -0.44f, 0), 0.14f, 0.16f, 0.08f, 10, Palette.Ink, Palette.Ink);
        b.Lamp(Vector3.Zero, 1.25f, 2.4f, new Color(255, 214, 150, 200));
    }
}
