using Microsoft.Xna.Framework;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.Rendering;
using static PaddyToPlate.SceneData.Sea.SeaModelNames;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The catch as it is carried and shipped: "SeaCrate_{kind}" is one row of a carried stack (a blue
/// fish tray of the farm crate's size, 0.48 tall, the kind lying on its ice with the kind's colour
/// on every face) and "SeaCargo_{kind}" its box on the Sea truck (a white cool box 0.6 across with a
/// blue lid, the kind on top and its colour round the middle).
/// </summary>
internal static class SeaGoodsModels
{
    private static readonly Color Tray = new(58, 132, 206);
    private static readonly Color TrayDark = new(40, 98, 166);
    private static readonly Color Ice = new(232, 248, 255);
    private static readonly Color CoolBox = new(248, 250, 252);

    public static void Register(ModelRegistry r)
    {
        foreach (var kind in Kinds)
        {
            r.Add(Crate(kind), b => BuildCrate(b, kind));
            r.Add(Cargo(kind), b => BuildCargo(b, kind));
        }
    }

    private static void BuildCrate(MeshBuilder b, FieldType kind)
    {
        var c = GoodsShapes.MainColor(kind);
        b.Box(new Vector3(0, 0.17f, 0), new Vector3(0.62f, 0.34f, 0.44f), Tray, TrayDark);
        b.Box(new Vector3(0, 0.33f, 0), new Vector3(0.66f, 0.04f, 0.48f), TrayDark, MeshBuilder.Shade(Tray, 1.15f));

        // Hand holes and the kind's band on the long faces, a patch on the short ones.
        foreach (var s in new[] { -1f, 1f })
        {
            b.Box(new Vector3(0, 0.16f, 0.222f * s), new Vector3(0.44f, 0.12f, 0.01f), c);
            b.Box(new Vector3(0.312f * s, 0.16f, 0), new Vector3(0.01f, 0.12f, 0.24f), c);
            b.Box(new Vector3(0.2f * s, 0.27f, 0.222f * s), new Vector3(0.1f, 0.04f, 0.012f), Palette.Ink);
        }

        b.Sphere(new Vector3(0, 0.35f, 0), new Vector3(0.29f, 0.05f, 0.2f), 8, 3, Ice);
        b.Transform = Matrix.CreateTranslation(0, 0.34f, 0);
        GoodsShapes.Build(b, kind, kind is FieldType.Rong or FieldType.Muc ? 0.32f : 0.45f);
        b.Transform = Matrix.Identity;
    }

    private static void BuildCargo(MeshBuilder b, FieldType kind)
    {
        var c = GoodsShapes.MainColor(kind);
        b.Box(new Vector3(0, 0.25f, 0), new Vector3(0.6f, 0.5f, 0.6f), CoolBox, CoolBox);
        b.Box(new Vector3(0, 0.27f, 0), new Vector3(0.61f, 0.12f, 0.61f), c, c);
        b.Box(new Vector3(0, 0.53f, 0), new Vector3(0.64f, 0.07f, 0.64f), TrayDark, Tray);
        b.Box(new Vector3(0, 0.57f, 0), new Vector3(0.24f, 0.03f, 0.08f), MeshBuilder.Shade(Tray, 0.8f));
        b.Transform = Matrix.CreateScale(0.7f) * Matrix.CreateTranslation(0.1f, 0.565f, 0.08f);
        GoodsShapes.Build(b, kind, 0.45f);
        b.Transform = Matrix.Identity;
    }
}
