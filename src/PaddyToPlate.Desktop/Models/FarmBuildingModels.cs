/*
 * Builds the farm's building, product and marker meshes out of coloured primitives. Register files
 * each builder in the ModelRegistry under a name, either as a method or as a small lambda. The
 * barn and the rice mill share Gable and Roofs for their pitched tops, while the soy factory lays
 * its own saw-tooth roof. Builders turn or scale a part by setting the MeshBuilder's Transform,
 * which stays in force for later shapes, so each one that changes it ends by putting Identity
 * back.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The farm's buildings (front walls toward the camera at z = −2.8), the factory products and the
/// flat pads that mark where to stand, unload and pick up.
/// </summary>
internal static class FarmBuildingModels
{
    private static readonly Color Barn = new(214, 74, 62);
    private static readonly Color Trim = new(255, 246, 232);
    private static readonly Color Roof = new(120, 72, 56);

    /// <summary>
    /// The strings are the keys the models are filed under, so renaming one here means renaming it
    /// wherever that model is asked for.
    /// </summary>
    public static void Register(ModelRegistry r)
    {
        r.Add("Barn", BuildBarn);
        r.Add("RiceMill", BuildRiceMill);
        r.Add("SoyFactory", BuildSoyFactory);
        r.Add("Vat_Gao", b =>
        {
            b.Cylinder(Vector3.Zero, 0.42f, 0.46f, 0.5f, 12, Palette.Wood, Palette.WoodDark, MeshBuilder.Shade(Palette.Wood, 0.88f));
            // A hoop standing about 0.01 proud: the tub widens from 0.42 to 0.46 over its height,
            // so its wall is near 0.43 where the hoop starts.
            b.Cylinder(new Vector3(0, 0.12f, 0), 0.44f, 0.45f, 0.06f, 12, Palette.WoodDark, Palette.WoodDark);
            // The heap is centred on the rim at 0.5, so its lower half is sunk in the tub and a
            // mound 0.16 high shows.
            b.Sphere(new Vector3(0, 0.5f, 0), new Vector3(0.4f, 0.16f, 0.4f), 10, 4, Palette.White);
        });
        r.Add("Vat_NuocTuong", b =>
        {
            b.Box(new Vector3(0, 0.12f, 0), new Vector3(0.3f, 0.24f, 0.3f), Palette.WoodDark, Palette.Wood);
            for (var i = 0; i < 4; i++)
            {
                // Parity picks the x side and the half of the count picks the z side, so i = 0 … 3
                // gives (−, −), (+, −), (−, +), (+, +): one bottle to each corner.
                var x = (i % 2 == 0 ? -1 : 1) * 0.07f;
                var z = (i < 2 ? -1 : 1) * 0.07f;
                // Scaling comes before moving, so the 0.07 offsets are not shrunk as well. The
                // 0.16 height puts each bottle's origin 0.08 below the crate's top at 0.24.
                b.Transform = Matrix.CreateScale(0.42f) * Matrix.CreateTranslation(x, 0.16f, z);
                GoodsShapes.Build(b, FieldType.NuocTuong, 1f);
            }

            b.Transform = Matrix.Identity;
        });
        r.Add("UpgradeZone_Pad", b => Pad(b, new Color(120, 196, 240), true));
        r.Add("DropOff_Pad", b => Pad(b, new Color(250, 176, 80), false));
        r.Add("Zone_Unload", b =>
        {
            b.Box(new Vector3(0, 0.015f, 0), new Vector3(1f, 0.03f, 1f), Palette.Ink, Palette.Sun);
            // The inner plate tops out at 0.035 against the border's 0.03; level faces would
            // flicker. The border shows 0.05 wide along x and 0.08 along z.
            b.Box(new Vector3(0, 0.02f, 0), new Vector3(0.9f, 0.03f, 0.84f), new Color(230, 200, 120), new Color(240, 218, 150));
        });
        r.Add("Pile_Mat", b =>
        {
            for (var i = 0; i < 5; i++)
            {
                // Slats 0.16 wide at a step of 0.2 leave gaps of 0.04. Their undersides are at
                // 0.03, exactly the top of the two battens that carry them.
                b.Box(new Vector3(-0.4f + (i * 0.2f), 0.05f, 0), new Vector3(0.16f, 0.04f, 1f), Palette.WoodDark, Palette.WoodLight);
            }

            b.Box(new Vector3(0, 0.015f, -0.4f), new Vector3(1f, 0.03f, 0.1f), Palette.WoodDark);
            b.Box(new Vector3(0, 0.015f, 0.4f), new Vector3(1f, 0.03f, 0.1f), Palette.WoodDark);
        });
    }

    private static void BuildBarn(MeshBuilder b)
    {
        // hx and hz are half sizes, so the barn is 7 wide and 5.6 deep; wall is the height where
        // the gables start and peak is their tip.
        const float hx = 3.5f;
        const float hz = 2.8f;
        const float wall = 4f;
        const float peak = 6.6f;
        b.Planks(new Vector3(0, wall * 0.5f, 0), new Vector3(hx * 2, wall, hz * 2), Barn, 14, upright: true);
        Gable(b, -hz, hx, wall, peak, Barn);
        Gable(b, hz, hx, wall, peak, Barn);
        // The roof overhangs by 0.3 and 0.2. Although its eave is 0.1 below the wall top, the
        // slope has climbed to about 4.13 by x = 3.5, so it still clears the 4-high wall.
        Roofs(b, hx + 0.3f, hz + 0.2f, wall - 0.1f, peak + 0.15f, Roof);

        // The big white-framed door with its cross brace, and a loft window.
        b.Box(new Vector3(0, 1.5f, -hz - 0.03f), new Vector3(3.2f, 3f, 0.06f), Trim);
        // Each layer of the door reaches further toward −z: the frame to hz + 0.06, the panel to
        // hz + 0.09 and the braces to hz + 0.12. Keep that order, or one layer swallows the next.
        b.Box(new Vector3(0, 1.45f, -hz - 0.07f), new Vector3(2.8f, 2.7f, 0.04f), MeshBuilder.Shade(Barn, 0.8f));
        // Turning before moving spins the brace about its own centre. The angle, 0.76 radians or
        // about 44°, roughly follows the diagonal of the 2.8 × 2.7 panel.
        b.Transform = Matrix.CreateRotationZ(0.76f) * Matrix.CreateTranslation(0, 1.45f, -hz - 0.1f);
        b.Box(Vector3.Zero, new Vector3(3.7f, 0.18f, 0.04f), Trim);
        b.Transform = Matrix.CreateRotationZ(-0.76f) * Matrix.CreateTranslation(0, 1.45f, -hz - 0.1f);
        b.Box(Vector3.Zero, new Vector3(3.7f, 0.18f, 0.04f), Trim);
        b.Transform = Matrix.Identity;
        b.Box(new Vector3(0, 4.7f, -hz - 0.05f), new Vector3(1.1f, 0.9f, 0.08f), Trim);
        b.Box(new Vector3(0, 4.7f, -hz - 0.09f), new Vector3(0.8f, 0.6f, 0.04f), new Color(80, 56, 44));
        foreach (var x in new[] { -hx, hx })
        {
            b.Box(new Vector3(x, wall * 0.5f, -hz), new Vector3(0.2f, wall, 0.2f), Trim);
        }
    }

    private static void BuildRiceMill(MeshBuilder b)
    {
        var wall = new Color(250, 236, 206);
        var roof = new Color(96, 130, 170);
        b.Box(new Vector3(0, 0.2f, 0), new Vector3(8.6f, 0.4f, 5.4f), Palette.Stone, Palette.Stone);
        // The walls run from 0.3 to 4.3: the foot is sunk 0.1 into the plinth so no seam shows,
        // and the top is the height handed to Gable.
        b.Box(new Vector3(0, 2.3f, 0), new Vector3(8f, 4f, 5f), wall, wall);
        Gable(b, -2.5f, 4f, 4.3f, 6f, wall);
        Gable(b, 2.5f, 4f, 4.3f, 6f, wall);
        Roofs(b, 4.3f, 2.8f, 4.2f, 6.2f, roof);
        foreach (var x in new[] { -2.6f, 2.6f })
        {
            b.Box(new Vector3(x, 2.6f, -2.53f), new Vector3(1.3f, 1.1f, 0.06f), Palette.WoodDark);
            b.Box(new Vector3(x, 2.6f, -2.57f), new Vector3(1.1f, 0.9f, 0.04f), new Color(170, 220, 250));
        }

        b.Box(new Vector3(0, 1.5f, -2.53f), new Vector3(2.2f, 2.6f, 0.06f), Palette.WoodDark, Palette.WoodDark);
        b.Planks(new Vector3(0, 1.5f, -2.57f), new Vector3(1.9f, 2.4f, 0.04f), Palette.Wood, 6, upright: true);

        // The water wheel on the west wall and a grain silo on the east.
        b.Transform = Matrix.CreateRotationZ(MathHelper.PiOver2) * Matrix.CreateTranslation(-4.05f, 2.2f, 0);
        b.Cylinder(Vector3.Zero, 1.9f, 1.9f, 0.35f, 14, Palette.WoodDark, Palette.Wood);
        // Starting at −0.05 makes the hub touch the wall, and its 0.45 length leaves it 0.05 proud
        // of the wheel's outer face.
        b.Cylinder(new Vector3(0, -0.05f, 0), 0.5f, 0.5f, 0.45f, 10, Palette.Bark, Palette.Bark);
        b.Transform = Matrix.Identity;
        b.Cylinder(new Vector3(4.9f, 0, 1f), 1.1f, 1.1f, 5.2f, 12, Palette.Metal, Palette.Metal);
        b.Cylinder(new Vector3(4.9f, 5.2f, 1f), 1.15f, 0.1f, 0.9f, 12, roof, roof);
    }

    private static void BuildSoyFactory(MeshBuilder b)
    {
        var brick = new Color(200, 112, 80);
        var roof = new Color(70, 70, 80);
        b.Box(new Vector3(0, 0.2f, 0), new Vector3(8.6f, 0.4f, 5.4f), Palette.Stone, Palette.Stone);
        b.Box(new Vector3(0, 2.4f, 0), new Vector3(8f, 4.2f, 5f), brick, brick);
        for (var i = 0; i < 3; i++)
        {
            // A saw-tooth roof, like an old brewery.
            var x0 = -4f + (i * 8f / 3f);
            // Three teeth share the 8-unit width, with edges at −4, −1.33, 1.33 and 4.
            var x1 = x0 + (8f / 3f);
            b.TiledSlope(new Vector3(x0, 4.5f, -2.6f), new Vector3(x0, 4.5f, 2.6f), new Vector3(x1, 5.7f, -2.6f), new Vector3(x1, 5.7f, 2.6f), new Vector3(-0.7f, 1f, 0), roof, 5);
            // The upright pane closes the tooth's high side, facing +x; the brick triangle after
            // it fills the end toward the camera.
            b.Quad(new Vector3(x1, 4.5f, -2.6f), new Vector3(x1, 5.7f, -2.6f), new Vector3(x1, 5.7f, 2.6f), new Vector3(x1, 4.5f, 2.6f), new Vector3(1f, 0, 0), new Color(170, 220, 250));
            b.Triangle(new Vector3(x0, 4.5f, -2.6f), new Vector3(x1, 4.5f, -2.6f), new Vector3(x1, 5.7f, -2.6f), new Vector3(0, 0, -1), brick);
        }

        b.Box(new Vector3(0, 4.55f, 0), new Vector3(8.1f, 0.1f, 5.1f), roof);
        b.Box(new Vector3(0, 1.5f, -2.53f), new Vector3(2.4f, 2.6f, 0.06f), Palette.WoodDark);
        b.Box(new Vector3(0, 1.5f, -2.57f), new Vector3(2.1f, 2.4f, 0.04f), new Color(120, 80, 60));
        b.Box(new Vector3(0, 3.4f, -2.55f), new Vector3(3.4f, 0.8f, 0.08f), Palette.Cream);
        // The chimney starts at the wall top, 4.5, and the roof there is about 5.25 high at x = 3,
        // so the slope hides its foot.
        b.Cylinder(new Vector3(3f, 4.5f, 1.5f), 0.45f, 0.38f, 3.6f, 10, new Color(170, 90, 70), new Color(80, 70, 70));
        b.Cylinder(new Vector3(-4.9f, 0, -0.8f), 1f, 1f, 2.2f, 12, Palette.WoodDark, Palette.Wood);
        b.Cylinder(new Vector3(-4.9f, 0.5f, -0.8f), 1.03f, 1.03f, 0.12f, 12, Palette.Metal, Palette.Metal);
        b.Cylinder(new Vector3(-4.9f, 1.6f, -0.8f), 1.03f, 1.03f, 0.12f, 12, Palette.Metal, Palette.Metal);
    }

    // A pad one unit across, a little raised, with an arrow up (upgrade) or down (drop here).
    private static void Pad(MeshBuilder b, Color color, bool up)
    {
        b.Box(new Vector3(0, 0.02f, 0), new Vector3(1f, 0.04f, 1f), MeshBuilder.Shade(color, 0.75f), MeshBuilder.Shade(color, 0.85f));
        b.Box(new Vector3(0, 0.03f, 0), new Vector3(0.86f, 0.04f, 0.86f), color, color);
        var dir = up ? 1f : -1f;
        // The arrow lies at 0.055, just over the plate's top at 0.05, so the two do not flicker.
        // dir mirrors the head in z: the tip is at 0.32 for up and −0.32 for down.
        b.Triangle(new Vector3(0, 0.055f, 0.32f * dir), new Vector3(-0.28f, 0.055f, 0.02f * dir), new Vector3(0.28f, 0.055f, 0.02f * dir), Vector3.Up, Palette.White);
        b.FlatRect(-0.1f, up ? -0.3f : 0.02f, 0.1f, up ? 0.02f : 0.3f, 0.055f, Palette.White);
    }

    /// <summary>
    /// The normal takes its direction from the sign of z, so the walls at −hz and +hz both face
    /// outward. z must not be 0, which would give a zero normal.
    /// </summary>
    internal static void Gable(MeshBuilder b, float z, float hx, float wall, float peak, Color color) =>
        b.Triangle(new Vector3(-hx, wall, z), new Vector3(hx, wall, z), new Vector3(0, peak, z), new Vector3(0, 0, MathF.Sign(z)), color);

    // Two tiled slopes meeting at a ridge along z, with a ridge cap.
    internal static void Roofs(MeshBuilder b, float hx, float hz, float eave, float peak, Color color)
    {
        // One row of tiles for about every 0.45 of slope length. The barn passes 3.8 across and
        // 2.85 up, a slope of 4.75, which gives 10.6 and so 11 rows. A slope under 0.225 long
        // would round to 0.
        var rows = (int)MathF.Round(MathF.Sqrt((hx * hx) + ((peak - eave) * (peak - eave))) / 0.45f);
        b.TiledSlope(new Vector3(-hx, eave, -hz), new Vector3(-hx, eave, hz), new Vector3(0, peak, -hz), new Vector3(0, peak, hz), new Vector3(-1, 1.4f, 0), color, rows);
        b.TiledSlope(new Vector3(hx, eave, -hz), new Vector3(hx, eave, hz), new Vector3(0, peak, -hz), new Vector3(0, peak, hz), new Vector3(1, 1.4f, 0), color, rows);
        // The cap spans from 0.03 below the peak to 0.11 above it, covering the seam where the
        // slopes meet, and runs 0.04 past each end.
        b.Box(new Vector3(0, peak + 0.04f, 0), new Vector3(0.32f, 0.14f, (hz * 2) + 0.08f), MeshBuilder.Shade(color, 0.8f), MeshBuilder.Shade(color, 0.9f));

        // Undersides, so the eaves are not see-through from below.
        b.Quad(new Vector3(-hx, eave - 0.01f, -hz), new Vector3(0, peak - 0.01f, -hz), new Vector3(0, peak - 0.01f, hz), new Vector3(-hx, eave - 0.01f, hz), new Vector3(1, -1.4f, 0), MeshBuilder.Shade(color, 0.6f));
        b.Quad(new Vector3(hx, eave - 0.01f, -hz), new Vector3(0, peak - 0.01f, -hz), new Vector3(0, peak - 0.01f, hz), new Vector3(hx, eave - 0.01f, hz), new Vector3(-1, -1.4f, 0), MeshBuilder.Shade(color, 0.6f));
    }
}
