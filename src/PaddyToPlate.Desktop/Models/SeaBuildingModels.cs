using Microsoft.Xna.Framework;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.Rendering;
using static PaddyToPlate.SceneData.Sea.SeaModelNames;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The Sea's buildings and vehicles: the fish house (the farm barn's footprint, 7 × 5.6, its front
/// wall toward the camera at z = −2.8, so the barn's board, zones and label lay out round it the
/// same way), the boards of its unloading zone, the fishmonger's cart and the Sea truck (the farm
/// truck's shape and bed places in white and sea blue).
/// </summary>
internal static class SeaBuildingModels
{
    private static readonly Color Wall = new(92, 168, 206);
    private static readonly Color Trim = new(255, 250, 240);
    private static readonly Color Roof = new(56, 84, 120);
    private static readonly Color Shutter = new(236, 238, 240);

    public static readonly TruckLivery SeaLivery = new(new Color(246, 248, 250), new Color(196, 210, 224), new Color(52, 150, 204), new Color(36, 108, 160), Fish);

    public static readonly CartLivery SeaCart = new(new Color(52, 150, 204), Palette.White, IceTray: true);

    public static void Register(ModelRegistry r)
    {
        r.Add(BARN, FishHouse);
        r.Add(UNLOAD_DECK, Deck);
        r.Add(VENDOR_CART, b =>
        {
            DeliveryModels.BuildCart(b, SeaCart);
            foreach (var (kind, x) in new[] { (FieldType.CaNgu, -0.3f), (FieldType.Tom, 0.15f), (FieldType.Cua, 0.45f) })
            {
                b.Transform = Matrix.CreateTranslation(x, 0.93f, -0.12f);
                GoodsShapes.Build(b, kind, 0.45f);
            }

            b.Transform = Matrix.Identity;
        });
        r.Add(TRUCK, b => DeliveryModels.BuildTruck(b, SeaLivery));
    }

    private static void FishHouse(MeshBuilder b)
    {
        const float hx = 3.5f;
        const float hz = 2.8f;
        const float wall = 3.8f;
        const float peak = 6f;
        b.Box(new Vector3(0, 0.12f, 0), new Vector3((hx * 2) + 0.6f, 0.24f, (hz * 2) + 0.6f), Palette.WoodDark, Palette.Wood);
        b.Planks(new Vector3(0, 0.24f + (wall * 0.5f), 0), new Vector3(hx * 2, wall, hz * 2), Wall, 14, upright: true);
        FarmBuildingModels.Gable(b, -hz, hx, wall + 0.24f, peak, Wall);
        FarmBuildingModels.Gable(b, hz, hx, wall + 0.24f, peak, Wall);
        FarmBuildingModels.Roofs(b, hx + 0.35f, hz + 0.25f, wall + 0.14f, peak + 0.15f, Roof);

        // The wide doorway with its shutter rolled half up, and the fish on the board above it.
        var front = -hz - 0.03f;
        b.Box(new Vector3(0, 1.6f, front), new Vector3(3.6f, 2.9f, 0.06f), Trim);
        b.Box(new Vector3(0, 1.4f, front - 0.02f), new Vector3(3.2f, 2.3f, 0.04f), new Color(60, 70, 84));
        for (var i = 0; i < 5; i++)
        {
            b.Box(new Vector3(0, 2.2f + (i * 0.13f), front - 0.05f), new Vector3(3.2f, 0.11f, 0.04f), MeshBuilder.Shade(Shutter, i % 2 == 0 ? 1f : 0.9f));
        }

        b.Box(new Vector3(0, 3.55f, front - 0.04f), new Vector3(2.6f, 0.8f, 0.08f), Palette.White);
        b.Box(new Vector3(0, 3.55f, front - 0.07f), new Vector3(2.4f, 0.6f, 0.04f), new Color(250, 140, 110));
        b.Transform = Matrix.CreateRotationX(-MathHelper.PiOver2) * Matrix.CreateScale(1.8f) * Matrix.CreateTranslation(0, 3.4f, front - 0.12f);
        GoodsShapes.Build(b, FieldType.CaNgu, 0.6f);
        b.Transform = Matrix.Identity;
        foreach (var x in new[] { -hx, hx })
        {
            b.Box(new Vector3(x, 0.24f + (wall * 0.5f), -hz), new Vector3(0.2f, wall, 0.2f), Trim);
        }

        // A life ring on the wall, a net hung to dry and crates of ice by the door.
        b.Transform = Matrix.CreateRotationX(-MathHelper.PiOver2) * Matrix.CreateTranslation(-2.6f, 2.4f, front - 0.02f);
        b.Cylinder(Vector3.Zero, 0.45f, 0.45f, 0.1f, 14, Palette.Coral, Palette.White, Palette.White);
        b.Cylinder(new Vector3(0, 0.1f, 0), 0.22f, 0.22f, 0.01f, 12, Wall, Wall);
        b.Transform = Matrix.Identity;
        b.Box(new Vector3(2.6f, 2.3f, front - 0.02f), new Vector3(1.1f, 1.6f, 0.03f), new Color(60, 120, 110));
        for (var i = 0; i < 4; i++)
        {
            b.Box(new Vector3(2.6f, 1.7f + (i * 0.4f), front - 0.045f), new Vector3(1.1f, 0.025f, 0.02f), new Color(110, 170, 150));
        }

        foreach (var (x, y, z) in new[] { (-3.05f, 0.24f, -3.15f), (-2.4f, 0.24f, -3.2f), (-2.75f, 0.6f, -3.15f) })
        {
            b.Box(new Vector3(x, y + 0.17f, z), new Vector3(0.6f, 0.34f, 0.42f), new Color(58, 132, 206), new Color(232, 248, 255));
        }
    }

    // Boards laid along x with a rope along the edges and a buoy at two corners.
    private static void Deck(MeshBuilder b)
    {
        for (var i = 0; i < 6; i++)
        {
            var z = -0.42f + (i * 0.168f);
            b.Box(new Vector3(0, 0.03f, z), new Vector3(1f, 0.05f, 0.15f), Palette.WoodDark, MeshBuilder.Shade(Palette.WoodLight, i % 2 == 0 ? 1f : 0.92f));
        }

        var rope = new Color(236, 220, 180);
        foreach (var s in new[] { -1f, 1f })
        {
            b.Box(new Vector3(0, 0.065f, 0.49f * s), new Vector3(1f, 0.025f, 0.025f), rope);
            b.Box(new Vector3(0.49f * s, 0.065f, 0), new Vector3(0.025f, 0.025f, 1f), rope);
        }
    }

    // A fish on the truck's roof sign.
    private static void Fish(MeshBuilder b)
    {
        b.Transform = Matrix.CreateTranslation(0.8f, 1.76f, 0);
        GoodsShapes.Build(b, FieldType.CaNgu, 0.5f);
        b.Transform = Matrix.Identity;
    }
}
