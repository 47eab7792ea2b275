using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;
using static PaddyToPlate.SceneData.Sea.SeaModelNames;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The Sea's people on the farm's body plan: the hired sea hand (a striped sailor's shirt under an
/// orange life vest, a teal beanie; no one else wears a vest, so a hand reads apart from the farm's
/// workers and the player even up to the knees in water) and the fishmonger who buys the catch
/// (a rubber apron and a white headband).
/// </summary>
internal static class SeaCharacterModels
{
    public static readonly CharacterLook WorkerLook = new(Palette.White, new Color(40, 56, 104), Palette.Skin, new Color(96, 60, 36), HatKind.Beanie, new Color(40, 170, 176));

    public static readonly CharacterLook VendorLook = new(new Color(150, 204, 236), new Color(50, 52, 64), new Color(232, 180, 136), new Color(40, 30, 30), HatKind.Headband, Palette.White, Apron: new Color(70, 90, 110));

    private static readonly Color Vest = new(255, 128, 40);
    private static readonly Color Stripe = new(40, 56, 104);

    public static void Register(ModelRegistry r)
    {
        r.Add(WORKER, b =>
        {
            CharacterModels.Build(b, WorkerLook);
            b.BeginPart(PieceRole.Body, new Vector3(0, CharacterModels.HipY, 0));
            for (var i = 0; i < 3; i++)
            {
                b.Cylinder(new Vector3(0, 0.49f + (i * 0.1f), 0), 0.203f - (i * 0.01f), 0.2f - (i * 0.01f), 0.03f, 10, Stripe, Stripe);
            }

            // The vest: two front panels and a back, with a buckle strap across.
            foreach (var s in new[] { -1f, 1f })
            {
                b.Box(new Vector3(0.1f * s, 0.6f, 0.16f), new Vector3(0.15f, 0.26f, 0.09f), Vest);
            }

            b.Box(new Vector3(0, 0.6f, -0.16f), new Vector3(0.34f, 0.26f, 0.09f), Vest);
            b.Box(new Vector3(0, 0.55f, 0.21f), new Vector3(0.3f, 0.035f, 0.02f), Palette.Ink);
            b.Box(new Vector3(0, 0.55f, 0.222f), new Vector3(0.06f, 0.05f, 0.01f), Palette.Metal);
        });
        r.Add(VENDOR, b =>
        {
            CharacterModels.Build(b, VendorLook);
            b.BeginPart(PieceRole.Body, new Vector3(0, CharacterModels.HipY, 0));
            b.Box(new Vector3(0, 0.47f, 0), new Vector3(0.42f, 0.05f, 0.3f), new Color(40, 40, 48));
        });
    }
}
