using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.SceneData;
using PaddyToPlate.SceneData.Store;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The Store's floor, painted into one mesh: warm square tiles in two tones with grout between and
/// a small terracotta inset at every other corner, a painted promenade down the aisle to the right
/// of each column of stalls (where the diners queue and walk), and a painted line before each
/// stall's front. All of it lies flat, so none of it stands in anyone's way; the tiles double as
/// the grid of cells that per-vertex fog needs.
/// </summary>
internal static class StoreFloorTiles
{
    private const int SEED = 4403;
    private const float TILE = 2f;
    private const float GROUT = 0.09f;

    // The promenade runs from this far right of a column's centre, this wide.
    private const float LANE_FROM = 1.2f;
    private const float LANE_WIDTH = 7.6f;

    private static readonly Color Grout = new(196, 164, 128);
    private static readonly Color TileCream = new(250, 234, 204);
    private static readonly Color TileSand = new(238, 212, 172);
    private static readonly Color Inset = new(206, 128, 92);
    private static readonly Color LaneBase = new(236, 196, 146);
    private static readonly Color LaneBorder = new(178, 78, 62);
    private static readonly Color LaneMotif = new(224, 164, 120);
    private static readonly Color LaneDot = new(246, 226, 190);
    private static readonly Color StallLine = new(190, 96, 70);

    public static void Build(MeshBuilder b)
    {
        b.Box(new Vector3(0, -0.11f, 0), new Vector3(1f, 0.2f, 1f), Palette.TileDark, Palette.TileDark);
        var size = StoreArea.FloorSize;
        var minX = WorldLayout.StoreCentre.X - (size.X / 2f);
        var minZ = WorldLayout.StoreCentre.Z - (size.Y / 2f);
        var nx = (int)MathF.Ceiling(size.X / TILE);
        var nz = (int)MathF.Ceiling(size.Y / TILE);
        for (var i = 0; i < nx; i++)
        {
            for (var j = 0; j < nz; j++)
            {
                var x0 = minX + (i * TILE);
                var z0 = minZ + (j * TILE);
                var x1 = MathF.Min(x0 + TILE, minX + size.X);
                var z1 = MathF.Min(z0 + TILE, minZ + size.Y);
                Rect(b, x0, z0, x1, z1, 0.0008f, Grout);
                var tone = (i + j) % 2 == 0 ? TileCream : TileSand;
                var shade = 0.97f + (0.05f * GroundNoise.Hash(i, j, SEED));
                Rect(b, x0 + GROUT, z0 + GROUT, x1 - GROUT, z1 - GROUT, 0.0012f, MeshBuilder.Shade(tone, shade));
                if (i % 2 == 0 && j % 2 == 0 && i > 0 && j > 0)
                {
                    Diamond(b, x0, z0, 0.42f, 0.0016f, Inset);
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
            Rect(b, stall.X - 6.5f, stall.Z - 2.75f, stall.X + 0.8f, stall.Z - 2.6f, 0.0022f, StallLine);
            Rect(b, stall.X - 6.5f, stall.Z - 3.05f, stall.X + 0.8f, stall.Z - 2.95f, 0.0022f, StallLine);
        }
    }

    // A painted runner: a dark border, a warm field, and a line of diamonds with dots between.
    private static void Promenade(MeshBuilder b, float x0, float z0, float z1)
    {
        var x1 = x0 + LANE_WIDTH;
        var mid = (x0 + x1) / 2f;
        for (var z = z0; z < z1; z += TILE)
        {
            var zEnd = MathF.Min(z + TILE, z1);
            Rect(b, x0, z, x1, zEnd, 0.0018f, LaneBase);
            Rect(b, x0 + 0.25f, z, x0 + 0.6f, zEnd, 0.002f, LaneBorder);
            Rect(b, x1 - 0.6f, z, x1 - 0.25f, zEnd, 0.002f, LaneBorder);
            Rect(b, x0 + 0.8f, z, x0 + 0.9f, zEnd, 0.002f, LaneMotif);
            Rect(b, x1 - 0.9f, z, x1 - 0.8f, zEnd, 0.002f, LaneMotif);
        }

        for (var z = z0 + 1.5f; z < z1 - 1f; z += 3f)
        {
            Diamond(b, mid, z, 0.8f, 0.0022f, LaneMotif);
            Diamond(b, mid, z, 0.32f, 0.0024f, LaneDot);
            Diamond(b, mid - 2.2f, z + 1.5f, 0.2f, 0.0022f, LaneMotif);
            Diamond(b, mid + 2.2f, z + 1.5f, 0.2f, 0.0022f, LaneMotif);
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
