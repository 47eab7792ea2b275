using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The thieves' side of the Store, on the farm's body plan (origin at the feet, facing +z): the
/// thief, read at a glance by its black eye mask, black beanie and black-and-white striped
/// jumper; its loot (a sack with a coin sign, and the bills fanned over it); the guard in a navy
/// uniform with a peaked cap, a gold badge and a baton; and the gift box of the Store's floor.
/// </summary>
internal static class ThiefModels
{
    public const string Thief = "Thief";
    public const string Guard = "Guard";
    public const string LootBag = "ThiefLootBag";
    public const string Bill = "ThiefBill";
    public const string GiftBox = "GiftBox";

    private static readonly Color Black = new(34, 32, 40);
    private static readonly Color Navy = new(40, 56, 112);
    private static readonly Color Sack = new(176, 132, 80);
    private static readonly Color BillGreen = new(110, 180, 110);

    /// <summary>White jumper (painted over in black stripes), black trousers, a black beanie.</summary>
    public static readonly CharacterLook ThiefLook = new(new Color(244, 244, 240), Black, Palette.Skin, new Color(30, 28, 34), HatKind.Beanie, Black);

    /// <summary>A navy uniform and a navy peaked cap.</summary>
    public static readonly CharacterLook GuardLook = new(new Color(70, 100, 170), Navy, Palette.Skin, Palette.Hair, HatKind.Cap, Navy);

    public static void Register(ModelRegistry r)
    {
        r.Add(Thief, BuildThief);
        r.Add(Guard, BuildGuard);
        r.Add(LootBag, BuildLootBag);
        r.Add(Bill, BuildBill);
        r.Add(GiftBox, BuildGiftBox);
    }

    private static void BuildThief(MeshBuilder b)
    {
        CharacterModels.Build(b, ThiefLook);

        // Three black bands round the jumper and one round each sleeve.
        b.BeginPart(PieceRole.Body, new Vector3(0, CharacterModels.HipY, 0));
        foreach (var y in new[] { 0.5f, 0.6f, 0.7f })
        {
            var r = 0.2f - ((y - 0.46f) * 0.09f);
            b.Cylinder(new Vector3(0, y, 0), r + 0.008f, r + 0.006f, 0.045f, 10, Black, Black);
        }

        foreach (var side in new[] { -1, 1 })
        {
            var x = 0.23f * side;
            b.BeginPart(side < 0 ? PieceRole.ArmLeft : PieceRole.ArmRight, new Vector3(x, CharacterModels.ShoulderY, 0));
            b.Box(new Vector3(x, 0.6f, 0), new Vector3(0.118f, 0.045f, 0.128f), Black);
        }

        // The mask: a black band across the eyes with white eye holes, tied at the back.
        b.BeginPart(PieceRole.Head, new Vector3(0, 0.78f, 0));
        var c = new Vector3(0, 1.0f, 0);
        b.Box(c + new Vector3(0, 0.01f, 0.2f), new Vector3(0.46f, 0.11f, 0.08f), Black);
        b.Box(c + new Vector3(-0.09f, 0.01f, 0.243f), new Vector3(0.06f, 0.05f, 0.01f), Palette.White);
        b.Box(c + new Vector3(0.09f, 0.01f, 0.243f), new Vector3(0.06f, 0.05f, 0.01f), Palette.White);
        b.Box(c + new Vector3(-0.09f, 0.0f, 0.25f), new Vector3(0.03f, 0.03f, 0.01f), Black);
        b.Box(c + new Vector3(0.09f, 0.0f, 0.25f), new Vector3(0.03f, 0.03f, 0.01f), Black);
        b.Box(c + new Vector3(0, 0.01f, -0.22f), new Vector3(0.3f, 0.09f, 0.06f), Black);
        b.Box(c + new Vector3(0.05f, -0.07f, -0.27f), new Vector3(0.04f, 0.14f, 0.03f), Black);
        b.Box(c + new Vector3(-0.05f, -0.06f, -0.27f), new Vector3(0.04f, 0.12f, 0.03f), Black);
    }

    private static void BuildGuard(MeshBuilder b)
    {
        CharacterModels.Build(b, GuardLook);
        b.BeginPart(PieceRole.Body, new Vector3(0, CharacterModels.HipY, 0));
        // A black belt, the gold badge on the chest and a baton at the hip.
        b.Box(new Vector3(0, 0.47f, 0), new Vector3(0.42f, 0.05f, 0.3f), Black);
        b.Box(new Vector3(0, 0.47f, 0.155f), new Vector3(0.07f, 0.045f, 0.02f), Palette.Metal);
        b.Sphere(new Vector3(-0.08f, 0.66f, 0.175f), new Vector3(0.045f, 0.05f, 0.02f), 6, 3, Palette.Sun);
        b.Box(new Vector3(0.23f, 0.36f, 0.05f), new Vector3(0.04f, 0.28f, 0.04f), Black);
        b.Box(new Vector3(0.055f, 0.6f, 0.18f), new Vector3(0.14f, 0.04f, 0.01f), Palette.White);

        // The cap's gold badge above the peak.
        b.BeginPart(PieceRole.Head, new Vector3(0, 0.78f, 0));
        b.Sphere(new Vector3(0, 1.2f, 0.24f), new Vector3(0.05f, 0.05f, 0.02f), 6, 3, Palette.Sun);
    }

    // A tied sack with a gold coin on its front, the size of a chest held in both hands.
    private static void BuildLootBag(MeshBuilder b)
    {
        b.Sphere(new Vector3(0, 0.09f, 0), new Vector3(0.17f, 0.14f, 0.12f), 10, 6, Sack);
        b.Cylinder(new Vector3(0, 0.2f, 0), 0.05f, 0.08f, 0.06f, 8, MeshBuilder.Shade(Sack, 0.75f), Sack);
        b.Cylinder(new Vector3(0, 0.19f, 0), 0.06f, 0.06f, 0.02f, 8, new Color(140, 40, 40), new Color(140, 40, 40));
        b.Transform = Matrix.CreateRotationX(MathHelper.PiOver2) * Matrix.CreateTranslation(0, 0.09f, 0.12f);
        b.Cylinder(Vector3.Zero, 0.07f, 0.07f, 0.02f, 12, Palette.SunDark, Palette.Sun);
        b.Transform = Matrix.Identity;
        b.Box(new Vector3(0, 0.09f, 0.142f), new Vector3(0.02f, 0.08f, 0.005f), Palette.SunDark);
    }

    // One folded bill: a green note with a pale band and a darker edge.
    private static void BuildBill(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0.006f, 0), new Vector3(0.2f, 0.012f, 0.1f), MeshBuilder.Shade(BillGreen, 0.8f), BillGreen);
        b.Box(new Vector3(0, 0.0125f, 0), new Vector3(0.06f, 0.002f, 0.1f), new Color(220, 240, 210));
        b.Box(new Vector3(0, 0.0135f, 0), new Vector3(0.035f, 0.002f, 0.035f), MeshBuilder.Shade(BillGreen, 0.7f));
        b.Box(new Vector3(0.07f, 0.0125f, 0.02f), new Vector3(0.03f, 0.002f, 0.03f), new Color(220, 240, 210));
        b.Box(new Vector3(-0.07f, 0.0125f, -0.02f), new Vector3(0.03f, 0.002f, 0.03f), new Color(220, 240, 210));
    }

    // A red box with a gold ribbon round it both ways and a bow on the lid, 1 across.
    private static void BuildGiftBox(MeshBuilder b)
    {
        var red = new Color(226, 60, 72);
        var gold = Palette.Sun;
        b.Box(new Vector3(0, 0.4f, 0), new Vector3(0.9f, 0.8f, 0.9f), MeshBuilder.Shade(red, 0.85f), red);
        b.Box(new Vector3(0, 0.86f, 0), new Vector3(1f, 0.14f, 1f), MeshBuilder.Shade(red, 0.9f), Color.Lerp(red, Color.White, 0.15f));
        b.Box(new Vector3(0, 0.47f, 0), new Vector3(0.16f, 0.95f, 0.92f), Palette.SunDark, gold);
        b.Box(new Vector3(0, 0.47f, 0), new Vector3(0.92f, 0.95f, 0.16f), Palette.SunDark, gold);
        foreach (var side in new[] { -1f, 1f })
        {
            b.Sphere(new Vector3(0.17f * side, 1.02f, 0), new Vector3(0.17f, 0.1f, 0.08f), 8, 4, gold);
        }

        b.Sphere(new Vector3(0, 1.0f, 0), 0.07f, 6, 4, Palette.SunDark);
        b.Box(new Vector3(0.1f, 0.96f, 0.12f), new Vector3(0.06f, 0.02f, 0.2f), gold);
        b.Box(new Vector3(-0.1f, 0.96f, 0.12f), new Vector3(0.06f, 0.02f, 0.2f), gold);
    }
}
