using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The Store's people, on the farm's body plan (origin at the feet, facing +z, about 1.3 units
/// tall): the shopkeeper the player steers, a cook per counter tier and the travelling vendor.
/// </summary>
internal static class StoreCharacterModels
{
    public const string Shopkeeper = "Shopkeeper";
    public const string VendorFigure = "VendorFigure";
    public const int StaffTiers = 5;

    /// <summary>
    /// The shopkeeper: a royal-blue happi coat, a red cap, a gold coin badge and a money pouch.
    /// The farmer wears coral and straw, the cooks white and aprons: nobody else is blue and red.
    /// </summary>
    public static readonly CharacterLook ShopkeeperLook = new(new Color(52, 104, 214), new Color(56, 48, 60), Palette.Skin, Palette.Hair, HatKind.Cap, new Color(226, 48, 54));

    /// <summary>Cooks by counter tier: street cook, server, sushi chef, master, head chef.</summary>
    public static readonly IReadOnlyList<CharacterLook> StaffLooks = new CharacterLook[]
    {
        new(Palette.White, new Color(60, 70, 110), Palette.Skin, Palette.Hair, HatKind.Headband, new Color(226, 60, 60), Apron: new Color(50, 70, 130)),
        new(new Color(255, 236, 210), new Color(70, 60, 56), new Color(232, 180, 136), new Color(40, 30, 30), HatKind.ServerCap, new Color(220, 56, 56), Apron: new Color(220, 56, 56)),
        new(Palette.White, new Color(50, 50, 60), Palette.Skin, Palette.Hair, HatKind.ChefHat, Palette.White, Apron: new Color(70, 150, 200)),
        new(new Color(40, 56, 110), new Color(30, 30, 40), new Color(232, 180, 136), new Color(30, 26, 30), HatKind.Headband, Palette.White, Apron: Palette.White),
        new(Palette.White, new Color(34, 30, 40), Palette.Skin, Palette.Hair, HatKind.TallChefHat, Palette.White, 1.1f, Apron: new Color(250, 196, 60)),
    };

    /// <summary>The vendor: a teal coat, a wide hat and a sack of coins at the hip.</summary>
    public static readonly CharacterLook VendorLook = new(new Color(40, 160, 150), new Color(120, 80, 50), new Color(232, 180, 136), new Color(70, 44, 30), HatKind.CowboyHat, new Color(200, 150, 90));

    public static string StaffName(int tier) => "StoreStaff_" + tier;

    public static void Register(ModelRegistry r)
    {
        r.Add(Shopkeeper, BuildShopkeeper);
        for (var tier = 1; tier <= StaffTiers; tier++)
        {
            var look = StaffLooks[tier - 1];
            var gold = tier == StaffTiers;
            r.Add(StaffName(tier), b =>
            {
                CharacterModels.Build(b, look);
                if (gold)
                {
                    // The head chef's gold scarf.
                    b.BeginPart(PieceRole.Body, new Vector3(0, CharacterModels.HipY, 0));
                    b.Cylinder(new Vector3(0, 0.74f, 0), 0.2f, 0.17f, 0.06f, 10, Palette.SunDark, Palette.Sun);
                    b.Box(new Vector3(0.06f, 0.66f, 0.2f), new Vector3(0.06f, 0.12f, 0.03f), Palette.Sun);
                }
            });
        }

        r.Add(VendorFigure, b =>
        {
            CharacterModels.Build(b, VendorLook);
            b.BeginPart(PieceRole.Body, new Vector3(0, CharacterModels.HipY, 0));
            Pouch(b, new Vector3(-0.24f, 0.4f, 0.05f), 0.1f);
            b.Box(new Vector3(0, 0.47f, 0), new Vector3(0.42f, 0.05f, 0.3f), new Color(90, 60, 40));
        });
    }

    private static void BuildShopkeeper(MeshBuilder b)
    {
        CharacterModels.Build(b, ShopkeeperLook);
        b.BeginPart(PieceRole.Body, new Vector3(0, CharacterModels.HipY, 0));

        // White trim down the coat's front and a belt with the coin badge and pouch.
        b.Box(new Vector3(0, 0.6f, 0.185f), new Vector3(0.07f, 0.26f, 0.02f), Palette.White);
        b.Box(new Vector3(0, 0.47f, 0), new Vector3(0.42f, 0.05f, 0.3f), new Color(226, 48, 54));
        b.Transform = Matrix.CreateRotationX(MathHelper.PiOver2) * Matrix.CreateTranslation(0, 0.47f, 0.2f);
        b.Cylinder(Vector3.Zero, 0.055f, 0.055f, 0.025f, 10, Palette.SunDark, Palette.Sun);
        b.Transform = Matrix.Identity;
        Pouch(b, new Vector3(0.23f, 0.4f, 0.05f), 0.08f);
    }

    private static void Pouch(MeshBuilder b, Vector3 at, float r)
    {
        var sack = new Color(196, 150, 90);
        b.Sphere(at, new Vector3(r, r * 1.1f, r), 7, 4, sack);
        b.Cylinder(at + new Vector3(0, r * 0.8f, 0), r * 0.4f, r * 0.6f, r * 0.4f, 6, MeshBuilder.Shade(sack, 0.8f), sack);
        b.Sphere(at + new Vector3(0, r * 1.35f, 0), r * 0.35f, 5, 3, Palette.Sun);
    }
}
