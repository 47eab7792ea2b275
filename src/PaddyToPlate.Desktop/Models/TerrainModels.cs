using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// Grounds of the four areas and the tiles around them. Each spans one unit square on x/z with its
/// top at y = 0 (scene data scales them to the area), so they tile and stack predictably.
/// </summary>
internal static class TerrainModels
{
    public static void Register(ModelRegistry r)
    {
        r.Add("Ground_Tile", b => Tile(b, Palette.Grass, Palette.GrassDark));
        r.Add("Ground_Tile_Dark", b => Tile(b, Palette.GrassDark, MeshBuilder.Shade(Palette.GrassDark, 0.85f)));
        r.Add("Ground_Sand", b => Tile(b, Palette.Sand, MeshBuilder.Shade(Palette.Sand, 0.85f)));
        r.Add("Farm_Field", FarmField);
        r.Add("Ground_Farm", FarmLawn.Build);
        r.Add("Sea_Water", SeaWater);
        r.Add("Water", SeaWater);
        r.Add("Store_Floor", StoreFloorTiles.Build);
        r.Add("Ground_Store", StoreFloorTiles.Build);
    }

    private static void Tile(MeshBuilder b, Color top, Color side) =>
        b.Box(new Vector3(0, -0.1f, 0), new Vector3(1f, 0.2f, 1f), side, top);

    // Tilled soil: a raised bed with furrows running along z, framed by a grass lip.
    private static void FarmField(MeshBuilder b)
    {
        b.Box(new Vector3(0, -0.1f, 0), new Vector3(1f, 0.2f, 1f), Palette.SoilDark, Palette.Soil);
        const int rows = 5;
        for (var i = 0; i < rows; i++)
        {
            var x = -0.4f + (0.8f * i / (rows - 1));
            b.Box(new Vector3(x, 0.015f, 0), new Vector3(0.09f, 0.03f, 0.9f), Palette.SoilDark, Palette.SoilLight);
        }
    }

    private static void SeaWater(MeshBuilder b)
    {
        b.Box(new Vector3(0, -0.15f, 0), new Vector3(1f, 0.3f, 1f), Palette.WaterDeep, Palette.Water);
        // A few foam ripples so a large sheet of water does not read as flat paint.
        var spots = new (float X, float Z, float W)[] { (-0.3f, -0.25f, 0.12f), (0.2f, 0.1f, 0.16f), (-0.05f, 0.35f, 0.1f), (0.33f, -0.36f, 0.08f) };
        foreach (var (x, z, w) in spots)
        {
            b.FlatRect(x - w, z - 0.006f, x + w, z + 0.006f, 0.002f, Palette.WaterFoam);
        }
    }
}
