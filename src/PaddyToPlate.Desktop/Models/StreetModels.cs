using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.SceneData.Store;
using static PaddyToPlate.SceneData.DressingNames;

namespace PaddyToPlate.Desktop.Models;

/// <summary>The town round the Store: paving, streets, shops with striped awnings, lanterns, potted plants, benches, street trees.</summary>
internal static class StreetModels
{
    private static readonly Color Asphalt = new(110, 108, 116);
    private static readonly Color Kerb = new(214, 206, 192);
    private static readonly Color Pavement = new(226, 214, 194);
    private static readonly Color Terracotta = new(204, 110, 70);
    private static readonly Color LanternRed = new(232, 70, 56);
    private static readonly Color Gold = new(240, 190, 80);

    // Glass lit from inside at dusk, and the door lamp's light.
    private static readonly Color LitGlass = new(255, 216, 140);
    private static readonly Color DoorLamp = new(255, 200, 130, 190);

    // Walls and awning stripes of the three kinds of shop.
    private static readonly (Color Wall, Color Stripe, Color Trim)[] Shops =
    [
        (new Color(250, 232, 200), Palette.Coral, Palette.CoralDark),
        (new Color(214, 232, 240), new Color(72, 140, 200), new Color(46, 96, 150)),
        (new Color(240, 236, 210), new Color(96, 176, 110), new Color(60, 130, 76)),
    ];

    public static void AddTo(Dictionary<string, Action<MeshBuilder>> pieces)
    {
        pieces[STREET] = Street;
        for (var i = 0; i < StoreDressing.SHOP_KINDS; i++)
        {
            var look = Shops[i];
            pieces[SHOPFRONT + i] = b => Shopfront(b, look.Wall, look.Stripe, look.Trim, i);
        }

        pieces[LANTERN] = Lantern;
        pieces[POTTED_PLANT] = PottedPlant;
        pieces[BENCH] = Bench;
        pieces[STREET_TREE] = StreetTree;
        pieces[FLOOR_KERB] = FloorKerb;
    }

    /// <summary>Unit-sized (scaled by the scene) stone paving in slabs of a few shades.</summary>
    public static void Paving(MeshBuilder b, Vector2 hole)
    {
        const int nx = 36;
        const int nz = 26;
        for (var i = 0; i < nx; i++)
        {
            for (var j = 0; j < nz; j++)
            {
                // The float casts matter: whole-number division would give 0 for every i below nx.
                // Column 0 spans x −0.5 to about −0.472, and column 35 ends at 0.5.
                var (x0, z0, x1, z1) = (-0.5f + ((float)i / nx), -0.5f + ((float)j / nz), -0.5f + ((i + 1f) / nx), -0.5f + ((j + 1f) / nz));
                if (DressingModels.UnderFloor(x0, z0, x1, z1, hole))
                {
                    continue;
                }

                // Slabs a little apart over one darker bed, which shows through as the joints.
                var c = MeshBuilder.Shade(Pavement, 0.9f + (0.1f * DressingModels.Hash(i, j)));
                // The joint is taken from the high x and high z sides only, so a slab covers 95%
                // of its cell each way and starts exactly on the grid line.
                b.FlatRect(x0, z0, x1 - ((x1 - x0) * 0.05f), z1 - ((z1 - z0) * 0.05f), 0f, c);
            }
        }

        // One quad under the whole unit square, not cut by the hole. It lies 0.002 lower so that
        // it doesn't flicker against the slabs.
        b.FlatRect(-0.5f, -0.5f, 0.5f, 0.5f, -0.002f, MeshBuilder.Shade(Pavement, 0.75f));
    }

    // Nine units of street along x: the roadway in worn patches with a dashed middle line, a dark
    // gutter along each kerb, kerbs with a shaded face and a drain cover.
    private static void Street(MeshBuilder b)
    {
        b.FlatRect(-4.5f, -2.6f, 4.5f, 2.6f, 0.01f, Asphalt);
        for (var i = 0; i < 6; i++)
        {
            var x = -4.2f + (i * 1.5f);
            var z = -2f + (1.3f * DressingModels.Hash(i, 7) * 3f);
            b.FlatRect(x, z, x + 0.9f + (0.5f * DressingModels.Hash(i, 3)), z + 0.6f, 0.012f, MeshBuilder.Shade(Asphalt, i % 2 == 0 ? 0.9f : 1.08f));
        }

        for (var x = -4f; x < 4.5f; x += 3f)
        {
            b.FlatRect(x, -0.08f, x + 1.4f, 0.08f, 0.015f, new Color(246, 232, 200));
        }

        foreach (var side in new[] { -1f, 1f })
        {
            b.FlatRect(-4.5f, (side * 2.6f) - 0.18f, 4.5f, (side * 2.6f) + 0.18f, 0.014f, MeshBuilder.Shade(Asphalt, 0.72f));
            b.Box(new Vector3(0f, 0.07f, side * 2.75f), new Vector3(9f, 0.14f, 0.3f), MeshBuilder.Shade(Kerb, 0.7f), Kerb);
        }

        b.Cylinder(new Vector3(2.2f, 0.011f, 1.6f), 0.32f, 0.32f, 0.006f, 12, MeshBuilder.Shade(Asphalt, 0.6f), MeshBuilder.Shade(Asphalt, 0.75f));
    }

    // Four units of the stone kerb round the Store's floor, along x: a pale top in slabs over a
    // face in shade, the step down from the floor to the pavement.
    private static void FloorKerb(MeshBuilder b)
    {
        b.Box(new Vector3(0f, 0.09f, 0f), new Vector3(4f, 0.18f, 0.5f), MeshBuilder.Shade(Kerb, 0.68f), Kerb);
        for (var x = -1f; x <= 1f; x += 1f)
        {
            b.FlatRect(x - 0.02f, -0.25f, x + 0.02f, 0.25f, 0.181f, MeshBuilder.Shade(Kerb, 0.75f));
        }
    }

    // A shop about 6.5 wide, its front (and striped awning) facing −z, two storeys with a sign board.
    private static void Shopfront(MeshBuilder b, Color wall, Color stripe, Color trim, int kind)
    {
        b.Box(new Vector3(0f, 1.8f, 0.4f), new Vector3(6.4f, 3.6f, 2.8f), MeshBuilder.Shade(wall, 0.92f), wall);
        b.Box(new Vector3(0f, 3.7f, 0.4f), new Vector3(6.6f, 0.2f, 3f), trim, trim);
        b.Box(new Vector3(0f, 0.9f, -1.02f), new Vector3(2.6f, 1.5f, 0.06f), LitGlass, LitGlass);
        b.Box(new Vector3(-2f, 0.95f, -1.02f), new Vector3(1f, 1.9f, 0.08f), Palette.WoodDark, Palette.Wood);
        b.Box(new Vector3(2.1f, 0.9f, -1.02f), new Vector3(1.2f, 1f, 0.06f), LitGlass, LitGlass);
        b.Box(new Vector3(0f, 2.7f, -1.03f), new Vector3(1.2f, 0.7f, 0.06f), LitGlass, LitGlass);
        b.Box(new Vector3(-2f, 2.7f, -1.03f), new Vector3(1f, 0.7f, 0.06f), LitGlass, LitGlass);
        b.Box(new Vector3(2f, 2.7f, -1.03f), new Vector3(1f, 0.7f, 0.06f), LitGlass, LitGlass);

        // The awning: a sloped roof of stripes with a scalloped hem.
        const int stripes = 8;
        for (var i = 0; i < stripes; i++)
        {
            var x0 = -3.2f + (6.4f * i / stripes);
            var x1 = -3.2f + (6.4f * (i + 1) / stripes);
            var c = i % 2 == 0 ? stripe : Palette.White;
            b.Quad(new Vector3(x0, 2.1f, -1.05f), new Vector3(x1, 2.1f, -1.05f), new Vector3(x1, 1.7f, -2.2f), new Vector3(x0, 1.7f, -2.2f), new Vector3(0, 1, -0.35f), c);
            b.Quad(new Vector3(x0, 1.7f, -2.2f), new Vector3(x1, 1.7f, -2.2f), new Vector3(x1, 1.45f, -2.22f), new Vector3(x0, 1.45f, -2.22f), new Vector3(0, 0, -1), c);
        }

        // The board over the awning, a little different on each kind of shop.
        b.Box(new Vector3(0f, 3.25f, -1.1f), new Vector3(3.2f, 0.5f, 0.1f), trim, trim);
        b.Box(new Vector3(0f, 3.25f, -1.16f), new Vector3(2.8f, 0.3f, 0.04f), Palette.Cream, Palette.Cream);
        for (var i = 0; i <= kind; i++)
        {
            b.Box(new Vector3(-0.4f + (0.4f * i), 3.25f, -1.19f), new Vector3(0.22f, 0.18f, 0.03f), trim, trim);
        }

        // A lamp beside the door, lighting the pavement in front.
        b.Sphere(new Vector3(-1.3f, 1.6f, -1.16f), 0.12f, 6, 4, LitGlass);
        b.Lamp(new Vector3(-1.3f, 1.6f, -1.2f), 0.55f, 2.2f, DoorLamp);

        // A flower box under the upper windows.
        b.Box(new Vector3(-2f, 2.3f, -1.12f), new Vector3(1.1f, 0.16f, 0.2f), Palette.WoodDark, Palette.Wood);
        b.Sphere(new Vector3(-2f, 2.42f, -1.12f), new Vector3(0.5f, 0.12f, 0.12f), 7, 3, Palette.Leaf);
        b.Sphere(new Vector3(-2.2f, 2.5f, -1.18f), 0.07f, 5, 3, Palette.Coral);
        b.Sphere(new Vector3(-1.8f, 2.5f, -1.18f), 0.07f, 5, 3, Palette.Sun);
    }

    // A street lamp about 2.4 high: a post with a red paper lantern hanging from its arm.
    private static void Lantern(MeshBuilder b)
    {
        var placed = b.Transform;
        b.Transform = Matrix.CreateScale(1.25f) * placed;
        b.Cylinder(Vector3.Zero, 0.12f, 0.1f, 0.14f, 6, Palette.Ink, Palette.Ink);
        b.Cylinder(Vector3.Zero, 0.05f, 0.05f, 1.9f, 6, Palette.WoodDark, Palette.WoodDark);
        b.Box(new Vector3(0.2f, 1.86f, 0f), new Vector3(0.45f, 0.05f, 0.05f), Palette.WoodDark);
        b.Cylinder(new Vector3(0.38f, 1.55f, 0f), 0.07f, 0.07f, 0.05f, 6, Gold, Gold);
        b.Sphere(new Vector3(0.38f, 1.44f, 0f), new Vector3(0.17f, 0.2f, 0.17f), 8, 5, LanternRed);
        b.Cylinder(new Vector3(0.38f, 1.24f, 0f), 0.07f, 0.07f, 0.05f, 6, Gold, Gold);
        b.Cylinder(new Vector3(0.38f, 1.62f, 0f), 0.01f, 0.01f, 0.24f, 3, Palette.Ink, Palette.Ink);
        b.Lamp(new Vector3(0.38f, 1.44f, 0f), 0.62f, 2.6f, StallParts.LampLight(LanternRed));
        b.Transform = placed;
    }

    /// <summary>
    /// The rim spans y 0.34 to 0.4 and so covers the pot's own top at 0.38; its cap is the visible
    /// soil. The leaves start at 0.32, below that soil, which leaves no gap under them.
    /// </summary>
    private static void PottedPlant(MeshBuilder b)
    {
        b.Cylinder(Vector3.Zero, 0.2f, 0.27f, 0.38f, 8, Terracotta, MeshBuilder.Shade(Terracotta, 0.7f));
        b.Cylinder(new Vector3(0f, 0.34f, 0f), 0.29f, 0.29f, 0.06f, 8, MeshBuilder.Shade(Terracotta, 1.1f), Palette.SoilDark);
        b.Sphere(new Vector3(0f, 0.62f, 0f), new Vector3(0.32f, 0.3f, 0.32f), 8, 5, Palette.Leaf);
        b.Sphere(new Vector3(0.12f, 0.8f, -0.08f), 0.18f, 7, 4, Palette.LeafLight);
        b.Sphere(new Vector3(-0.15f, 0.74f, -0.2f), 0.06f, 5, 3, Palette.Coral);
        b.Sphere(new Vector3(0.18f, 0.66f, -0.25f), 0.06f, 5, 3, Palette.White);
    }

    /// <summary>
    /// The seat is open toward −z, with the backrest at +z. The slats' undersides at 0.39 sink
    /// slightly into the legs, which end at 0.4.
    /// </summary>
    private static void Bench(MeshBuilder b)
    {
        foreach (var x in new[] { -0.7f, 0.7f })
        {
            b.Box(new Vector3(x, 0.2f, 0f), new Vector3(0.08f, 0.4f, 0.42f), Palette.Ink);
            b.Box(new Vector3(x, 0.55f, 0.18f), new Vector3(0.08f, 0.4f, 0.06f), Palette.Ink);
        }

        b.Box(new Vector3(0f, 0.42f, -0.08f), new Vector3(1.7f, 0.06f, 0.2f), Palette.Wood, Palette.WoodLight);
        b.Box(new Vector3(0f, 0.42f, 0.14f), new Vector3(1.7f, 0.06f, 0.2f), Palette.Wood, Palette.WoodLight);
        b.Box(new Vector3(0f, 0.7f, 0.2f), new Vector3(1.7f, 0.16f, 0.05f), Palette.Wood, Palette.WoodLight);
    }

    // A round tree in a square stone planter.
    private static void StreetTree(MeshBuilder b)
    {
        b.Box(new Vector3(0f, 0.15f, 0f), new Vector3(0.9f, 0.3f, 0.9f), MeshBuilder.Shade(Kerb, 0.85f), Palette.SoilDark);
        // The trunk rises from the planter's top at 0.3 to 1.5, well inside the crown, whose
        // underside is at 1.15. Keep that overlap when resizing either, or the crown will float.
        b.Cylinder(new Vector3(0f, 0.3f, 0f), 0.1f, 0.08f, 1.2f, 6, Palette.Bark, Palette.Bark);
        b.Sphere(new Vector3(0f, 1.8f, 0f), new Vector3(0.75f, 0.65f, 0.75f), 9, 6, Palette.Leaf);
        b.Sphere(new Vector3(0.3f, 2.05f, -0.2f), 0.4f, 8, 5, Palette.LeafLight);
        b.Sphere(new Vector3(-0.3f, 1.6f, -0.3f), 0.35f, 8, 4, Palette.LeafDark);
    }
}
