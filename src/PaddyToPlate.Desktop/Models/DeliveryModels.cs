using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// What carries goods out of the barn: the little delivery truck with its cargo boxes, and the
/// vendor's hand cart. The truck's road runs along x, so the truck faces +x (its cab there); the
/// cart faces the camera (−z).
/// </summary>
internal static class DeliveryModels
{
    public const string Truck = "Truck";
    public const string CargoBox = "TruckCargoBox";
    public const string VendorCart = "VendorCart";

    /// <summary>Height of the truck's bed floor; cargo boxes stand on it.</summary>
    public const float BedTop = 0.78f;

    /// <summary>Centres of the six box places on the bed (two rows of three), in the truck's space.</summary>
    public static readonly Vector3[] BedSlots =
    {
        new(-1.45f, BedTop, -0.34f), new(-0.8f, BedTop, -0.34f), new(-0.15f, BedTop, -0.34f),
        new(-1.45f, BedTop, 0.34f), new(-0.8f, BedTop, 0.34f), new(-0.15f, BedTop, 0.34f),
    };

    /// <summary>The farm truck's colours: a sunny cab, coral sides, a rice bowl on its sign.</summary>
    public static readonly TruckLivery FarmLivery = new(new Color(255, 204, 70), new Color(232, 160, 40), Palette.Coral, Palette.CoralDark, null);

    /// <summary>The farm vendor's cart: a coral and cream parasol over baskets.</summary>
    public static readonly CartLivery FarmCart = new(Palette.Coral, Palette.Cream, IceTray: false);
    private static readonly Color Tyre = new(56, 50, 56);
    private static readonly Color Glass = new(170, 222, 248);

    public static void Register(ModelRegistry r)
    {
        r.Add(Truck, b => BuildTruck(b, FarmLivery));
        r.Add(CargoBox, BuildBox);
        r.Add(VendorCart, b => BuildCart(b, FarmCart));
    }

    /// <summary>The delivery truck in <paramref name="livery"/>'s colours; every truck has the same shape and bed.</summary>
    public static void BuildTruck(MeshBuilder b, TruckLivery livery)
    {
        var (body, bodyDark, panel, panelDark) = (livery.Body, livery.BodyDark, livery.Side, livery.SideDark);
        // Chassis and the open bed with low coral sides.
        b.Box(new Vector3(-0.1f, 0.45f, 0), new Vector3(3.7f, 0.22f, 1.5f), new Color(80, 70, 76));
        b.Box(new Vector3(-0.8f, BedTop - 0.12f, 0), new Vector3(2.3f, 0.24f, 1.7f), bodyDark, Palette.WoodLight);
        foreach (var z in new[] { -0.83f, 0.83f })
        {
            b.Box(new Vector3(-0.8f, BedTop + 0.14f, z), new Vector3(2.3f, 0.3f, 0.06f), panel, panelDark);
            b.Box(new Vector3(-0.8f, BedTop + 0.1f, z * 1.04f), new Vector3(1.9f, 0.08f, 0.02f), Palette.White);
        }

        b.Box(new Vector3(-1.93f, BedTop + 0.14f, 0), new Vector3(0.06f, 0.3f, 1.72f), panel, panelDark);
        for (var i = 0; i < 5; i++)
        {
            b.Box(new Vector3(-1.75f + (i * 0.47f), BedTop + 0.005f, 0), new Vector3(0.04f, 0.01f, 1.6f), Palette.WoodDark);
        }

        // The rounded cab: a body, a roof a little narrower, the windscreen and side windows.
        b.Box(new Vector3(0.95f, 0.95f, 0), new Vector3(1.3f, 0.9f, 1.66f), body, body);
        b.Box(new Vector3(0.85f, 1.48f, 0), new Vector3(1.05f, 0.22f, 1.5f), body, Palette.Cream);
        b.Sphere(new Vector3(1.5f, 0.86f, 0), new Vector3(0.28f, 0.38f, 0.82f), 10, 6, body);
        b.Quad(new Vector3(1.42f, 1.0f, -0.68f), new Vector3(1.42f, 1.0f, 0.68f), new Vector3(1.3f, 1.35f, 0.62f), new Vector3(1.3f, 1.35f, -0.62f), new Vector3(1, 0.4f, 0), Glass);
        foreach (var side in new[] { -1f, 1f })
        {
            var z = 0.835f * side;
            b.Quad(new Vector3(0.55f, 1.02f, z), new Vector3(1.2f, 1.02f, z), new Vector3(1.15f, 1.34f, z), new Vector3(0.6f, 1.34f, z), new Vector3(0, 0, side), Glass);
            b.Box(new Vector3(0.85f, 0.72f, z * 1.01f), new Vector3(1.1f, 0.1f, 0.02f), Palette.White);

            // Wheels with hubcaps, front under the cab and back under the bed.
            foreach (var x in new[] { 1.05f, -1.2f })
            {
                b.Transform = Matrix.CreateRotationX(MathHelper.PiOver2 * side) * Matrix.CreateTranslation(x, 0.38f, 0.62f * side);
                b.Cylinder(Vector3.Zero, 0.38f, 0.38f, 0.3f, 14, Tyre, Tyre);
                b.Cylinder(new Vector3(0, 0.3f, 0), 0.2f, 0.17f, 0.04f, 10, Palette.Metal, Palette.White);
                b.Transform = Matrix.Identity;
            }

            // Big friendly headlights and a mirror.
            b.Transform = Matrix.CreateRotationZ(-MathHelper.PiOver2) * Matrix.CreateTranslation(1.72f, 0.86f, 0.5f * side);
            b.Cylinder(Vector3.Zero, 0.14f, 0.12f, 0.06f, 10, Palette.White, new Color(255, 250, 200));
            b.Transform = Matrix.Identity;
            b.Box(new Vector3(1.3f, 1.2f, 0.9f * side), new Vector3(0.06f, 0.14f, 0.1f), Palette.Ink);
        }

        // Bumper, a smiling grille, and the rooftop sign with a bowl on it.
        b.Box(new Vector3(1.8f, 0.5f, 0), new Vector3(0.14f, 0.16f, 1.6f), Palette.Metal, Palette.White);
        b.Box(new Vector3(1.76f, 0.68f, 0), new Vector3(0.04f, 0.05f, 0.4f), Palette.Ink);
        b.Box(new Vector3(1.76f, 0.72f, -0.22f), new Vector3(0.04f, 0.08f, 0.05f), Palette.Ink);
        b.Box(new Vector3(1.76f, 0.72f, 0.22f), new Vector3(0.04f, 0.08f, 0.05f), Palette.Ink);
        b.Box(new Vector3(0.8f, 1.68f, 0), new Vector3(0.7f, 0.2f, 0.3f), panel, panelDark);
        b.Box(new Vector3(0.8f, 1.83f, 0), new Vector3(0.66f, 0.1f, 0.06f), Palette.White);
        if (livery.SignBuild is { } sign)
        {
            sign(b);
        }
        else
        {
            b.Cylinder(new Vector3(0.8f, 1.78f, 0), 0.1f, 0.16f, 0.12f, 10, Palette.White, Palette.Cream);
        }

        b.Box(new Vector3(-1.98f, 0.5f, 0), new Vector3(0.1f, 0.14f, 1.5f), Palette.Metal, Palette.White);
        foreach (var z in new[] { -0.6f, 0.6f })
        {
            b.Box(new Vector3(-2.0f, 0.68f, z), new Vector3(0.04f, 0.1f, 0.16f), new Color(240, 60, 60));
        }
    }

    // A cardboard crate 0.6 across standing on its base, taped, with a green leaf stamp on top.
    private static void BuildBox(MeshBuilder b)
    {
        var card = new Color(214, 164, 104);
        b.Box(new Vector3(0, 0.29f, 0), new Vector3(0.6f, 0.58f, 0.6f), card, new Color(226, 180, 120));
        b.Box(new Vector3(0, 0.581f, 0), new Vector3(0.14f, 0.004f, 0.61f), new Color(240, 220, 170));
        b.Box(new Vector3(0, 0.29f, 0), new Vector3(0.14f, 0.59f, 0.605f), new Color(240, 220, 170));
        b.Sphere(new Vector3(0.16f, 0.585f, 0.16f), new Vector3(0.08f, 0.01f, 0.05f), 6, 2, Palette.Leaf);
        b.Box(new Vector3(0.305f, 0.4f, 0), new Vector3(0.01f, 0.12f, 0.3f), Palette.Coral);
    }

    // The vendor's cart: a wooden tray on two big wheels with handles toward +x, a striped
    // parasol, a money box and empty baskets waiting to be filled.
    /// <summary>The vendor's hand cart in <paramref name="livery"/>'s colours, with baskets or a tray of ice.</summary>
    public static void BuildCart(MeshBuilder b, CartLivery livery)
    {
        b.Planks(new Vector3(0, 0.75f, 0), new Vector3(1.8f, 0.12f, 1.1f), Palette.Wood, 7, upright: true);
        foreach (var z in new[] { -0.53f, 0.53f })
        {
            b.Box(new Vector3(0, 0.92f, z), new Vector3(1.8f, 0.24f, 0.06f), Palette.Wood, Palette.WoodLight);
        }

        foreach (var x in new[] { -0.88f, 0.88f })
        {
            b.Box(new Vector3(x, 0.92f, 0), new Vector3(0.06f, 0.24f, 1.1f), Palette.Wood, Palette.WoodLight);
        }

        foreach (var z in new[] { -0.4f, 0.4f })
        {
            b.Box(new Vector3(1.3f, 0.8f, z), new Vector3(1.0f, 0.06f, 0.06f), Palette.WoodDark);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            b.Transform = Matrix.CreateRotationX(MathHelper.PiOver2 * side) * Matrix.CreateTranslation(0.1f, 0.45f, 0.6f * side);
            b.Cylinder(Vector3.Zero, 0.45f, 0.45f, 0.08f, 14, Palette.WoodDark, Palette.Wood);
            b.Cylinder(new Vector3(0, 0.08f, 0), 0.1f, 0.1f, 0.03f, 8, Palette.Metal, Palette.Metal);
            b.Transform = Matrix.Identity;
        }

        b.Box(new Vector3(-0.8f, 0.35f, 0), new Vector3(0.08f, 0.7f, 0.08f), Palette.WoodDark);

        // Parasol in red and cream segments.
        b.Cylinder(new Vector3(-0.6f, 0.8f, 0.3f), 0.03f, 0.03f, 1.6f, 6, Palette.WoodDark, Palette.WoodDark);
        const int panels = 8;
        var tip = new Vector3(-0.6f, 2.65f, 0.3f);
        for (var i = 0; i < panels; i++)
        {
            var a0 = MathHelper.TwoPi * i / panels;
            var a1 = MathHelper.TwoPi * (i + 1) / panels;
            var e0 = new Vector3(-0.6f + (MathF.Cos(a0) * 1f), 2.2f, 0.3f + (MathF.Sin(a0) * 1f));
            var e1 = new Vector3(-0.6f + (MathF.Cos(a1) * 1f), 2.2f, 0.3f + (MathF.Sin(a1) * 1f));
            var c = i % 2 == 0 ? livery.ParasolA : livery.ParasolB;
            b.Triangle(tip, e0, e1, Vector3.Up, c);
            b.Triangle(tip - new Vector3(0, 0.02f, 0), e0 - new Vector3(0, 0.02f, 0), e1 - new Vector3(0, 0.02f, 0), Vector3.Down, MeshBuilder.Shade(c, 0.7f));
        }

        // Baskets (or a tray of ice) and a money box with a coin slot.
        if (livery.IceTray)
        {
            b.Box(new Vector3(0.05f, 0.86f, -0.12f), new Vector3(1.2f, 0.1f, 0.6f), new Color(58, 132, 206), new Color(232, 248, 255));
            b.Sphere(new Vector3(0.05f, 0.91f, -0.12f), new Vector3(0.55f, 0.05f, 0.26f), 10, 3, new Color(240, 250, 255));
        }
        else
        {
            var wicker = new Color(214, 170, 96);
            b.Cylinder(new Vector3(0.35f, 0.81f, -0.15f), 0.22f, 0.28f, 0.24f, 10, wicker, MeshBuilder.Shade(wicker, 0.7f));
            b.Cylinder(new Vector3(-0.2f, 0.81f, -0.2f), 0.2f, 0.25f, 0.22f, 10, wicker, MeshBuilder.Shade(wicker, 0.7f));
        }

        b.Box(new Vector3(0.4f, 0.96f, 0.3f), new Vector3(0.4f, 0.3f, 0.3f), Palette.CoralDark, Palette.Coral);
        b.Box(new Vector3(0.4f, 1.112f, 0.3f), new Vector3(0.2f, 0.01f, 0.04f), Palette.Ink);
        b.Cylinder(new Vector3(0.4f, 1.11f, 0.3f), 0.08f, 0.08f, 0.02f, 10, Palette.SunDark, Palette.Sun);
    }
}
