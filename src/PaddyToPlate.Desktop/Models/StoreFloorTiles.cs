using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.SceneData;
using PaddyToPlate.SceneData.Store;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The Store's floor, painted into one mesh: square stone flags in two warm tones that drift in
/// broad patches, each with a bright edge toward the low sun and a shaded one away from it over
/// dark joints, so the flags read as laid stone; a small terracotta inset at every other corner; a
/// promenade of cool grey pavers between pale kerbstones down the aisle to the right of each column of
/// stalls (where the diners queue and walk), and a painted line before each stall's front. All of
/// it lies flat, so none of it stands in anyone's way; the flags double as the grid of cells that
/// per-vertex fog needs.
/// </summary>
internal static class StoreFloorTiles
{
    private const int SEED = 4403;
    private const float TILE = 2f;
    private const float GROUT = 0.08f;
    private const float BEVEL = 0.16f;

    // The promenade runs from this far right of a column's centre, this wide.
    private const float LANE_FROM = 1.2f;
    private const float LANE_WIDTH = 7.6f;
    private const float KERB = 0.45f;
    private const float BRICK = 1f;

    private static readonly Color Grout = new(122, 88, 68);
    private static readonly Color FlagWarm = new(232, 204, 164);
    private static readonly Color FlagRose = new(214, 172, 138);
    private static readonly Color Inset = new(178, 92, 64);
    private static readonly Color Mortar = new(104, 96, 104);
    private static readonly Color PaverA = new(160, 150, 152);
    private static readonly Color PaverB = new(146, 138, 142);
    private static readonly Color PaverC = new(174, 164, 160);
    private static readonly Color KerbStone = new(238, 222, 192);
    private static readonly Color KerbShade = new(150, 120, 96);
    private static readonly Color StallLine = new(150, 70, 52);

    public static void Build(MeshBuilder b)
    {
        b.Box(new Vector3(0, -0.11f, 0), new Vector3(1f, 0.2f, 1f), Grout, Grout);
        var size = StoreArea.FloorSize;
        var minX = WorldLayout.StoreCentre.X - (size.X / 2f);
        var minZ = WorldLayout.StoreCentre.Z - (size.Y / 2f);
        var nx = (int)MathF.Ceiling(size.X / TILE);
        var nz = (int)MathF.Ceiling(size.Y / TILE);
        Rect(b, minX, minZ, minX + size.X, minZ + size.Y, 0.0008f, Grout);
        for (var i = 0; i < nx; i++)
        {
            for (var j = 0; j < nz; j++)
            {
                var x0 = minX + (i * TILE);
                var z0 = minZ + (j * TILE);
                var x1 = MathF.Min(x0 + TILE, minX + size.X);
                var z1 = MathF.Min(z0 + TILE, minZ + size.Y);
                var tone = (i + j) % 2 == 0 ? FlagWarm : FlagRose;
                var drift = GroundNoise.Patches(x0, z0, 14f, SEED);
                var shade = 0.9f + (0.1f * drift) + (0.05f * GroundNoise.Hash(i, j, SEED));
                Flag(b, x0 + GROUT, z0 + GROUT, x1 - GROUT, z1 - GROUT, MeshBuilder.Shade(tone, shade));
                if (i % 2 == 0 && j % 2 == 0 && i > 0 && j > 0 && !InLane(x0))
                {
                    Diamond(b, x0, z0, 0.42f, 0.0024f, Inset);
                }
            }
        }

        foreach (var column in StoreLayout.ColumnX)
        {
            Promenade(b, column + LANE_FROM, minZ, minZ + size.Y);
        }

        for (var level = 1; level <= StoreLayout.ColumnX.Length * StoreLayout.RowZ.Length; level++)
        {
            var stall = StoreLayout.Stall(level);
            Rect(b, stall.X - 6.5f, stall.Z - 2.75f, stall.X + 0.8f, stall.Z - 2.6f, 0.0032f, StallLine);
            Rect(b, stall.X - 6.5f, stall.Z - 3.05f, stall.X + 0.8f, stall.Z - 2.95f, 0.0032f, StallLine);
        }
    }

    private static bool InLane(float x)
    {
        foreach (var column in StoreLayout.ColumnX)
        {
            if (x > column + LANE_FROM - 0.5f && x < column + LANE_FROM + LANE_WIDTH + 0.5f)
            {
                return true;
            }
        }

        return false;
    }

    // One flag: its face, a lit edge on the sun's side (west and the near side) and a shaded one
    // on the far side and east.
    private static void Flag(MeshBuilder b, float x0, float z0, float x1, float z1, Color face)
    {
        Rect(b, x0, z0, x1, z1, 0.0012f, face);
        var lit = MeshBuilder.Shade(face, 1.08f);
        var shaded = MeshBuilder.Shade(face, 0.8f);
        Rect(b, x0, z0, x1, z0 + BEVEL, 0.0016f, lit);
        Rect(b, x0, z0 + BEVEL, x0 + BEVEL, z1, 0.0016f, lit);
        Rect(b, x0 + BEVEL, z1 - BEVEL, x1, z1, 0.0016f, shaded);
        Rect(b, x1 - BEVEL, z0 + BEVEL, x1, z1 - BEVEL, 0.0016f, shaded);
    }

    // A runner of pavers between kerbstones, in running bond across the aisle, their tones mixed,
    // over dark joints; each kerb pale on top with a shaded lip where it meets the pavers.
    private static void Promenade(MeshBuilder b, float x0, float z0, float z1)
    {
        var x1 = x0 + LANE_WIDTH;
        var inner0 = x0 + KERB;
        var inner1 = x1 - KERB;
        Rect(b, inner0, z0, inner1, z1, 0.0018f, Mortar);
        var row = 0;
        for (var z = z0; z < z1 - 0.01f; z += BRICK * 0.5f, row++)
        {
            var zEnd = MathF.Min(z + (BRICK * 0.5f), z1);
            var start = inner0 - ((row % 2) * BRICK * 0.5f);
            var k = 0;
            for (var x = start; x < inner1 - 0.01f; x += BRICK, k++)
            {
                var a = MathF.Max(x, inner0);
                var e = MathF.Min(x + BRICK, inner1);
                var h = GroundNoise.Hash(k, row, SEED + 5);
                var tone = h < 0.4f ? PaverA : h < 0.75f ? PaverB : PaverC;
                Rect(b, a + 0.04f, z + 0.04f, e - 0.04f, zEnd - 0.04f, 0.0022f, tone);
            }
        }

        foreach (var (k0, k1, lip) in new[] { (x0, inner0, inner0 - 0.08f), (inner1, x1, inner1) })
        {
            Rect(b, k0, z0, k1, z1, 0.0022f, KerbStone);
            Rect(b, lip, z0, lip + 0.08f, z1, 0.0026f, KerbShade);
        }

        for (var z = z0 + TILE; z < z1; z += TILE)
        {
            Rect(b, x0, z - 0.03f, inner0 - 0.08f, z + 0.03f, 0.0026f, KerbShade);
            Rect(b, inner1 + 0.08f, z - 0.03f, x1, z + 0.03f, 0.0026f, KerbShade);
        }
    }

    /// <summary>A flat rectangle given in world units, mapped onto the unit floor.</summary>
    private static void Rect(MeshBuilder b, float x0, float z0, float x1, float z1, float y, Color colour)
    {
        var (u0, v0) = Unit(x0, z0);
        var (u1, v1) = Unit(x1, z1);
        b.FlatRect(u0, v0, u1, v1, y, colour);
    }

    private static void Diamond(MeshBuilder b, float x, float z, float r, float y, Color colour)
    {
        var (u, v) = Unit(x, z);
        var ru = r / StoreArea.FloorSize.X;
        var rv = r / StoreArea.FloorSize.Y;
        b.Quad(new Vector3(u - ru, y, v), new Vector3(u, y, v - rv), new Vector3(u + ru, y, v), new Vector3(u, y, v + rv), Vector3.Up, colour);
    }

    private static (float U, float V) Unit(float x, float z) =>
        (((x - WorldLayout.StoreCentre.X) / StoreArea.FloorSize.X), ((z - WorldLayout.StoreCentre.Z) / StoreArea.FloorSize.Y));
}
