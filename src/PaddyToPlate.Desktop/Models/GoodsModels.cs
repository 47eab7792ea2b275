using Microsoft.Xna.Framework;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// Per-kind families of the goods: "Item_{kind}" (the harvested item flying to its carrier),
/// "Stack_{kind}" (one row of a carried stack), "Icon_{kind}" (the unloading icon), "Icon3D_{kind}"
/// (the badge on stock counters); the sea kinds' beds and catch boxes are <see cref="SeaKindModels"/> and
/// <see cref="SeaGoodsModels"/>.
/// </summary>
internal static class GoodsModels
{
    public static void Register(ModelRegistry r)
    {
        r.AddFamily("Item_", k => Kind(k) is { } kind ? b => GoodsShapes.Build(b, kind, 0.7f) : null);
        r.AddFamily("Stack_", k => Kind(k) is { } kind ? b => StackRow(b, kind) : null);
        r.AddFamily("Icon3D_", k => Kind(k) is { } kind ? b => Badge(b, kind) : null);
        r.AddFamily("Icon_", k => Kind(k) is { } kind ? b => GoodsShapes.Build(b, kind, 0.5f) : null);
        r.BuildLater(from prefix in new[] { "Stack_", "Item_", "Icon_", "Icon3D_" } from kind in Enum.GetValues<FieldType>() select prefix + kind);
    }

    private static FieldType? Kind(string name) => Enum.TryParse<FieldType>(name, out var kind) && Enum.IsDefined(kind) ? kind : null;

    // One row of a carried stack: a crate of the kind's goods, 0.48 tall. The carriers stack rows
    // half a unit apart in the row's own scale (0.4 world units on the farmer's back), so the
    // crates sit on one another as one column instead of floating as separate trays. The kind's
    // colour fills the top and a panel on each face, so every row reads from any side.
    private static void StackRow(MeshBuilder b, FieldType kind)
    {
        var c = GoodsShapes.MainColor(kind);
        b.Planks(new Vector3(0, 0.19f, 0), new Vector3(0.62f, 0.38f, 0.44f), Palette.Wood, 4, upright: false);
        b.FlatRect(-0.31f, -0.22f, 0.31f, 0.22f, 0.381f, c);
        foreach (var y in new[] { 0.04f, 0.34f })
        {
            b.Box(new Vector3(0, y, 0), new Vector3(0.64f, 0.06f, 0.46f), Palette.WoodDark, Palette.WoodLight);
        }

        b.Box(new Vector3(0, 0.19f, 0), new Vector3(0.36f, 0.18f, 0.47f), MeshBuilder.Shade(c, 0.92f));
        b.Box(new Vector3(0, 0.19f, 0), new Vector3(0.65f, 0.18f, 0.26f), MeshBuilder.Shade(c, 0.85f));
        b.Sphere(new Vector3(0, 0.39f, 0), new Vector3(0.26f, 0.09f, 0.18f), 8, 4, Color.Lerp(c, Color.White, 0.15f));
    }

    // A round badge facing the camera (−z), the good standing in front of it.
    private static void Badge(MeshBuilder b, FieldType kind)
    {
        b.Transform = Matrix.CreateRotationX(-MathHelper.PiOver2) * Matrix.CreateTranslation(0, 0, 0.04f);
        b.Cylinder(Vector3.Zero, 0.5f, 0.5f, 0.06f, 16, Palette.WoodLight, Palette.Cream);
        b.Transform = Matrix.CreateRotationX(-MathHelper.PiOver2) * Matrix.CreateTranslation(0, 0, -0.02f);
        b.Cylinder(Vector3.Zero, 0.42f, 0.42f, 0.01f, 16, Palette.White, Palette.White);
        b.Transform = Matrix.CreateRotationX(-0.5f) * Matrix.CreateTranslation(0, -0.28f, -0.1f);
        GoodsShapes.Build(b, kind, 0.75f);
        b.Transform = Matrix.Identity;
    }
}
