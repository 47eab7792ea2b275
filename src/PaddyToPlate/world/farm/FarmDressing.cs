using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.SceneData.Ambient;
using static PaddyToPlate.SceneData.DressingNames;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>
/// The countryside round the Farm: a meadow reaching past the farm's own ground, woods behind the
/// buildings, a pond and trees to the west, flower beds, a fence and a lane along the front, hay
/// and an orchard past the truck road; laid once from a seed of its own. Nothing of it stands where
/// play happens (the farmer's walk with its fields, pens and buildings, the truck road, the vendor)
/// and none of it has a collider or a tag, so no character and no overlap query ever meets it.
/// </summary>
public static class FarmDressing
{
    /// <summary>The layout's own seed: the same countryside on every run, whatever the game's seed.</summary>
    public const ulong SEED = 0xFA12_D12E_55ED_0001UL;

    /// <summary>The meadow's size, centred on the Farm; it lies just under the farm's own ground.</summary>
    public static readonly Vector3 MeadowSize = new(150f, 1f, 120f);

    /// <summary>The ground play needs: scenery keeps off every rectangle.</summary>
    public static readonly IReadOnlyList<KeepOut> KeepOuts =
    [
        // The farmer's bounds hold every field, pen, building, zone and the workers' walks.
        new("the farmer's walk", WorldLayout.FarmMinX - 1.5f, WorldLayout.FarmMinZ - 1.5f, WorldLayout.FarmMaxX + 1.5f, WorldLayout.FarmMaxZ + 1.5f),
        new("the truck road", TruckBuilder.ParkAt.X - 2.6f, -175f, TruckBuilder.ParkAt.X + 2.6f, 40f),
        KeepOut.Around("the vendor", VendorBuilder.CartAt, 3.2f),
        new("between the farm and the road", WorldLayout.FarmMaxX, WorldLayout.FarmMinZ - 1.5f, TruckBuilder.ParkAt.X, WorldLayout.FarmMaxZ + 1.5f),
    ];

    /// <summary>
    /// No piece stands east of this, short of the Store's ground: the Store's stalls serve in every
    /// area, so the Farm's scenery never shares their ground even where neither camera looks.
    /// </summary>
    public const float EastEdge = -74f;

    private static readonly Lazy<DressingArea> Whole = new(() => new DressingArea("Farm", WorldLayout.FarmCentre, MEADOW, MeadowSize, FarmArea.GroundSize, Lay()));

    /// <summary>The countryside as the scene builds it and the renderer draws it; its pieces in world coordinates.</summary>
    public static DressingArea Area => Whole.Value;

    public static IReadOnlyList<DressingItem> Items => Area.Items;

    /// <summary>
    /// Lays the countryside under the Farm's root: the meadow, the still pieces merged, the swaying
    /// ones one by one; then the ambient life unless the world runs without it.
    /// </summary>
    public static GameObject Build(World world, GameObject farmRoot, Transform? cameraRig = null)
    {
        var root = DressingBuilder.Build(world, farmRoot, Area);
        if (AmbientSwitch.IsOn(world))
        {
            var flowers = Items.Where(i => i.Model == FLOWER_BED).Select(i => i.Position).ToList();
            AmbientKit.Build(world, root, new AmbientPlan(
                Centre: WorldLayout.FarmCentre,
                Width: 110f,
                Depth: 80f,
                Clouds: 5,
                Flock: 5,
                ButterflyAnchors: flowers.Take(8).ToList(),
                Roamers: 4,
                RoamSize: new Vector2(20f, 14f),
                Focus: cameraRig));

            // The pens' animals potter from here, under the Farm's root, so only while the Farm is drawn.
            world.SetService(root.AddComponent<PenHerds>());
        }

        return root;
    }

    private static IReadOnlyList<DressingItem> Lay()
    {
        var s = new DressingScatter(SEED, KeepOuts);
        const float minX = WorldLayout.FarmMinX;
        const float maxX = WorldLayout.FarmMaxX;
        const float minZ = WorldLayout.FarmMinZ;
        const float maxZ = WorldLayout.FarmMaxZ;
        var road = TruckBuilder.ParkAt.X;

        // Ponds: one west of the fields, one by the front lane's far end.
        s.Place(POND, new Vector3(minX - 5.8f, 0f, -101f), 4.2f, yaw: 10f);
        s.Place(POND, new Vector3(minX - 6f, 0f, minZ - 13f), 4.2f, 0.9f, yaw: -25f);

        // A fence along the front edge and along the road's far side, and a lane to the road.
        s.Row(FENCE, new Vector3(minX - 4f, 0f, minZ - 2.2f), new Vector3(maxX + 2.5f, 0f, minZ - 2.2f), 1f, 0.3f);
        s.Row(FENCE, new Vector3(road + 3.1f, 0f, -135f), new Vector3(road + 3.1f, 0f, -60f), 1f, 0.3f);
        s.Row(PATH, new Vector3(minX - 14f, 0f, minZ - 6.5f), new Vector3(road - 2.8f, 0f, minZ - 6.5f), 2f, 0.9f);
        s.Row(PATH, new Vector3(minX - 4.5f, 0f, -62f), new Vector3(minX - 4.5f, 0f, minZ - 7.5f), 2f, 0.9f);

        // Flower beds in front of the fence, at the corners and round the ponds.
        s.Scatter(FLOWER_BED, new KeepOut("front", minX - 10f, minZ - 4.9f, road - 3f, minZ - 3.2f), 14, 0.6f, 0.9f, 1.2f, sways: true);
        s.Scatter(FLOWER_BED, new KeepOut("west", minX - 14f, minZ, minX - 1.6f, maxZ), 6, 0.6f, 0.9f, 1.2f, sways: true);
        s.Scatter(FLOWER_BED, new KeepOut("east", road + 3.6f, -135f, EastEdge, -70f), 5, 0.6f, 0.9f, 1.3f, sways: true);

        // Woods behind the buildings, thick enough to close the picture above the roofs.
        var north = new KeepOut("north", minX - 40f, maxZ + 2f, EastEdge, maxZ + 24f);
        s.Scatter(OAK, north, 22, 1.3f, 1.1f, 1.6f, sways: true);
        s.Scatter(PINE, north, 22, 1f, 1.1f, 1.7f, sways: true);
        s.Scatter(BIRCH, north, 10, 0.9f, 1f, 1.4f, sways: true);
        s.Scatter(BUSH, new KeepOut("north edge", minX - 12f, maxZ + 1.6f, EastEdge, maxZ + 5f), 12, 0.7f, 0.9f, 1.3f, sways: true);

        // West of the fields: trees and bushes round the pond, rocks at its rim.
        var west = new KeepOut("west", minX - 34f, minZ - 20f, minX - 1.6f, maxZ + 2f);
        s.Scatter(BUSH, new KeepOut("west edge", minX - 5f, minZ, minX - 1.6f, maxZ), 7, 0.7f, 0.9f, 1.2f, sways: true);
        s.Scatter(ROCKS, new KeepOut("pond rim", minX - 13f, -107f, minX - 2f, -95f), 4, 0.5f, 0.8f, 1.2f);
        s.Scatter(OAK, west, 12, 1.3f, 1.1f, 1.6f, sways: true);
        s.Scatter(BIRCH, west, 8, 0.9f, 1f, 1.4f, sways: true);
        s.Scatter(PINE, west, 8, 1f, 1.1f, 1.6f, sways: true);

        // The front, nearest the camera: low things close to the fields, trees only farther out,
        // so nothing tall stands up in front of the pens.
        var front = new KeepOut("front", minX - 30f, minZ - 30f, EastEdge, minZ - 10f);
        s.Scatter(BUSH, new KeepOut("front edge", minX - 8f, minZ - 9.5f, road - 3f, minZ - 8.2f), 8, 0.7f, 0.8f, 1.1f, sways: true);
        s.Scatter(OAK, front, 14, 1.3f, 1.1f, 1.5f, sways: true);
        s.Scatter(BIRCH, front, 6, 0.9f, 1f, 1.3f, sways: true);

        // Past the road, up to where the Store's ground begins: a line of oaks, hay bales, bushes.
        var east = new KeepOut("east", road + 3.6f, -140f, EastEdge, -56f);
        s.Scatter(HAY, new KeepOut("hay", road + 4.5f, -100f, EastEdge, -84f), 4, 0.8f, 1f, 1.2f);
        s.Scatter(OAK, east, 10, 1.3f, 1.1f, 1.5f, sways: true);
        s.Scatter(BUSH, east, 6, 0.7f, 0.9f, 1.2f, sways: true);
        s.Scatter(ROCKS, east, 3, 0.5f, 0.8f, 1.2f);

        // The meadow in front: low bushes, flowers and stones among the trees.
        var meadow = new KeepOut("front meadow", minX - 14f, minZ - 18f, road - 3f, minZ - 9.5f);
        s.Scatter(FLOWER_BED, meadow, 8, 0.6f, 0.9f, 1.2f, sways: true);
        s.Scatter(BUSH, meadow, 8, 0.7f, 0.8f, 1.2f, sways: true);
        s.Scatter(ROCKS, meadow, 4, 0.5f, 0.7f, 1.1f);

        // Tufts of grass everywhere the meadow shows: a few in the wind, most merged with the still pieces.
        var all = new KeepOut("all", minX - 20f, minZ - 16f, EastEdge, maxZ + 8f);
        s.Scatter(GRASS, all, 50, 0.35f, 0.9f, 1.4f, sways: true);
        s.Scatter(GRASS, all, 160, 0.35f, 0.8f, 1.3f);
        return s.Items;
    }
}
