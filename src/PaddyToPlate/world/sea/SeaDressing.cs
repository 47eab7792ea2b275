using System.Numerics;
using PaddyToPlate.Engine.Core;
using static PaddyToPlate.SceneData.DressingNames;

namespace PaddyToPlate.SceneData.Sea;

/// <summary>
/// The shore round the Sea: palms and beach grass on the dunes behind the beach, shells and rocks
/// along it, a line of buoys round the beds, a jetty with a rowing boat west of the walk; laid once
/// from a seed of its own. Nothing stands where play happens (the sea farmer's walk with its beds,
/// the fish house and its zones, the truck road, the fishmonger) and nothing has a collider or a tag.
/// The Sea's own ground reaches past the camera's view, so there is no surrounding ground.
/// </summary>
public static class SeaDressing
{
    /// <summary>The layout's own seed: the same shore on every run, whatever the game's seed.</summary>
    public const ulong SEED = 0x5EA5_1DE5_0000_0001UL;

    /// <summary>The ground play needs: scenery keeps off every rectangle.</summary>
    public static readonly IReadOnlyList<KeepOut> KeepOuts =
    [
        new("the sea farmer's walk", SeaLayout.MinX - 1.5f, SeaLayout.MinZ - 1.5f, SeaLayout.MaxX + 1.5f, SeaLayout.MaxZ + 1.5f),
        new("the truck road", SeaLayout.TruckRoadX - 2.6f, SeaLayout.WaterLineZ - 1f, SeaLayout.TruckRoadX + 2.6f, -20f),
        new("between the walk and the road", SeaLayout.MaxX, SeaLayout.WaterLineZ - 1f, SeaLayout.TruckRoadX, SeaLayout.MaxZ + 1.5f),
        KeepOut.Around("the fishmonger", SeaLayout.VendorCartAt, 3.2f),
    ];

    private static readonly Lazy<DressingArea> Whole = new(() => new DressingArea("Sea", WorldLayout.SeaCentre, string.Empty, Vector3.Zero, Vector2.Zero, Lay()));

    public static DressingArea Area => Whole.Value;

    public static IReadOnlyList<DressingItem> Items => Area.Items;

    public static GameObject Build(World world, GameObject seaRoot) => DressingBuilder.Build(world, seaRoot, Area);

    private static IReadOnlyList<DressingItem> Lay()
    {
        var s = new DressingScatter(SEED, KeepOuts);
        const float minX = SeaLayout.MinX;
        const float maxX = SeaLayout.MaxX;
        const float minZ = SeaLayout.MinZ;
        const float line = SeaLayout.WaterLineZ;

        // The buoys round the beds: along the front and down both sides, out in the water.
        s.Row(BUOY, new Vector3(minX - 2.5f, 0f, minZ - 2.5f), new Vector3(maxX + 2.5f, 0f, minZ - 2.5f), 3.2f, 0.3f);
        s.Row(BUOY, new Vector3(minX - 2.5f, 0f, line - 2f), new Vector3(minX - 2.5f, 0f, minZ - 2.5f), 3.2f, 0.3f);
        s.Row(BUOY, new Vector3(maxX + 2.5f, 0f, line - 2f), new Vector3(maxX + 2.5f, 0f, minZ - 2.5f), 3.2f, 0.3f);

        // The jetty west of the walk, a boat tied up at its end, another out at sea.
        s.Row(JETTY, new Vector3(minX - 7f, 0f, line + 3f), new Vector3(minX - 7f, 0f, line - 17f), 2f, 1.2f);
        s.Place(ROWBOAT, new Vector3(minX - 10.4f, 0f, line - 14f), 1.6f, yaw: 80f);
        s.Place(ROWBOAT, new Vector3(maxX + 7f, 0f, minZ - 9f), 1.6f, 1.1f, yaw: -20f);

        // Palms along the back of the beach, grass on the dunes, shells on the sand.
        s.Scatter(PALM, new KeepOut("the palms", minX - 14f, SeaLayout.MaxZ + 2f, maxX + 14f, SeaLayout.MaxZ + 12f), 16, 1.6f, 0.85f, 1.2f, sways: true);
        s.Scatter(PALM, new KeepOut("the side palms", minX - 16f, line + 1.5f, minX - 4f, SeaLayout.MaxZ + 2f), 4, 1.6f, 0.85f, 1.15f, sways: true);
        s.Scatter(BEACH_GRASS, new KeepOut("the dunes", minX - 20f, SeaLayout.MaxZ + 3f, maxX + 20f, SeaLayout.MaxZ + 26f), 60, 0.6f, 0.8f, 1.3f);
        s.Scatter(SHELLS, new KeepOut("the beach", minX - 18f, line + 1.2f, maxX + 18f, SeaLayout.MaxZ + 14f), 40, 0.4f, 0.8f, 1.2f);
        s.Place(PARASOL, new Vector3(minX - 9f, 0f, SeaLayout.MaxZ - 2f), 1.4f);

        // Rocks by the water's edge at both ends, and a few out at sea.
        s.Scatter(SHORE_ROCKS, new KeepOut("the west shore", minX - 18f, line - 3f, minX - 3f, line + 3f), 5, 1f, 0.7f, 1.4f);
        s.Scatter(SHORE_ROCKS, new KeepOut("the east shore", maxX + 10f, line - 3f, maxX + 20f, line + 3f), 3, 1f, 0.7f, 1.4f);
        s.Scatter(SHORE_ROCKS, new KeepOut("the open sea", minX - 16f, minZ - 26f, maxX + 16f, minZ - 6f), 8, 1.1f, 0.8f, 1.8f);
        return s.Items;
    }
}
