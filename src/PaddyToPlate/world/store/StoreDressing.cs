using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.SceneData.Ambient;
using PaddyToPlate.Store;
using static PaddyToPlate.SceneData.DressingNames;

namespace PaddyToPlate.SceneData.Store;

/// <summary>
/// The town round the Store: paving under everything, a street along the front and one down the
/// east side, a row of shops with striped awnings and lit windows across the back and along the far
/// side of the east street, lanterns, potted plants, benches and street trees along the pavements,
/// a stone kerb round the floor's edge; laid once
/// from a seed of its own. Nothing of it stands where play happens (the shopkeeper's walk, the
/// stalls with their tables, queues and coin piles, the truck road) and none of it has a collider
/// or a tag.
/// </summary>
public static class StoreDressing
{
    /// <summary>The layout's own seed: the same street on every run, whatever the game's seed.</summary>
    public const ulong SEED = 0x5707_E0D1_2E55_0002UL;

    /// <summary>Kinds of shop along the streets ("Dress_Shopfront0" …), taken in turn.</summary>
    public const int SHOP_KINDS = 3;

    /// <summary>The paving's size, centred on the Store; it lies just under the Store's own floor.</summary>
    public static readonly Vector3 PavingSize = new(150f, 1f, 110f);

    // The floor's edges (the Store's floor is 80 by 44 round its centre).
    private const float FloorMinX = -73f;
    private const float FloorMaxX = 7f;
    private const float FloorMinZ = -80f;
    private const float FloorMaxZ = -36f;

    /// <summary>No piece stands west of this: past the truck road lies the Farm's ground.</summary>
    public const float WestEdge = -79.5f;

    /// <summary>The ground play needs: scenery keeps off every rectangle.</summary>
    public static readonly IReadOnlyList<KeepOut> KeepOuts = BuildKeepOuts();

    private static readonly Lazy<DressingArea> Whole = new(() => new DressingArea("Store", WorldLayout.StoreCentre, PAVING, PavingSize, StoreArea.FloorSize, Lay()));

    /// <summary>The street as the scene builds it and the renderer draws it; its pieces in world coordinates.</summary>
    public static DressingArea Area => Whole.Value;

    public static IReadOnlyList<DressingItem> Items => Area.Items;

    public static GameObject Build(World world, GameObject storeRoot, Transform? cameraRig = null)
    {
        var root = DressingBuilder.Build(world, storeRoot, Area);
        if (AmbientSwitch.IsOn(world))
        {
            var plants = Items.Where(i => i.Model == POTTED_PLANT).Select(i => i.Position).ToList();
            AmbientKit.Build(world, root, new AmbientPlan(
                Centre: WorldLayout.StoreCentre,
                Width: 110f,
                Depth: 70f,
                Clouds: 4,
                Flock: 4,
                ButterflyAnchors: plants.Where((_, i) => i % 3 == 0).Take(5).ToList(),
                Focus: cameraRig));
        }

        return root;
    }

    private static List<KeepOut> BuildKeepOuts()
    {
        var list = new List<KeepOut>
        {
            new("the shopkeeper's walk", PlayerStore.MIN_X - 1.5f, PlayerStore.MIN_Z - 1.5f, PlayerStore.MAX_X + 1.5f, PlayerStore.MAX_Z + 1.5f),
            new("the truck road", -85f, -175f, -79.8f, 40f),
        };

        // A stall grows left as it gains tables (five at most, 3 apart); its queue, arrival point
        // and coin pile are on its right, its customers walk out in front of their seats.
        for (var level = 1; level <= StoreLayout.RowZ.Length * StoreLayout.ColumnX.Length - 2; level++)
        {
            var s = StoreLayout.Stall(level);
            list.Add(new KeepOut("stall " + level, s.X - 16.5f, s.Z - 6.3f, s.X + 8.6f, s.Z + 3f));
        }

        return list;
    }

    private static IReadOnlyList<DressingItem> Lay()
    {
        var s = new DressingScatter(SEED, KeepOuts);

        // The streets: one along the front, one down the east side, meeting at the corner.
        const float frontZ = FloorMinZ - 5.5f;
        const float eastX = FloorMaxX + 6.5f;
        s.Row(STREET, new Vector3(WestEdge, 0f, frontZ), new Vector3(eastX - 4.5f, 0f, frontZ), 9f, 0.1f);
        s.Row(STREET, new Vector3(eastX, 0f, frontZ - 4.5f), new Vector3(eastX, 0f, FloorMaxZ + 30f), 9f, 0.1f);

        // Shops across the back, facing the camera, and along the far side of the east street.
        var shop = 0;
        for (var x = FloorMinX + 2f; x < FloorMaxX + 20f; x += 7.5f)
        {
            s.Place(SHOPFRONT + (shop++ % SHOP_KINDS), new Vector3(x, 0f, FloorMaxZ + 4.5f), 3.2f, yaw: 0f, overlap: true);
        }

        for (var z = frontZ + 8f; z < FloorMaxZ; z += 7.5f)
        {
            s.Place(SHOPFRONT + (shop++ % SHOP_KINDS), new Vector3(eastX + 8f, 0f, z), 3.2f, yaw: 90f, overlap: true);
        }

        // Lanterns along the front pavement and down the east edge, potted plants between them,
        // benches facing the streets.
        s.Row(LANTERN, new Vector3(FloorMinX, 0f, FloorMinZ - 0.9f), new Vector3(FloorMaxX + 2f, 0f, FloorMinZ - 0.9f), 6f, 0.3f);
        s.Row(LANTERN, new Vector3(FloorMaxX + 1.8f, 0f, FloorMinZ), new Vector3(FloorMaxX + 1.8f, 0f, FloorMaxZ), 6f, 0.3f);
        s.Row(LANTERN, new Vector3(FloorMinX - 1.6f, 0f, FloorMinZ), new Vector3(FloorMinX - 1.6f, 0f, FloorMaxZ), 6f, 0.3f);
        s.Scatter(POTTED_PLANT, new KeepOut("front pavement", FloorMinX, FloorMinZ - 1.8f, FloorMaxX + 2f, FloorMinZ - 0.6f), 22, 0.4f, 0.9f, 1.2f, sways: true);
        s.Scatter(POTTED_PLANT, new KeepOut("east pavement", FloorMaxX - 3f, FloorMinZ, FloorMaxX + 2.6f, FloorMaxZ), 10, 0.4f, 0.9f, 1.2f, sways: true);
        s.Scatter(POTTED_PLANT, new KeepOut("west pavement", FloorMinX - 3f, FloorMinZ, FloorMinX + 3f, FloorMaxZ), 8, 0.4f, 0.9f, 1.2f, sways: true);
        s.Scatter(BENCH, new KeepOut("east pavement", FloorMaxX - 2.5f, FloorMinZ + 4f, FloorMaxX + 1f, FloorMaxZ - 4f), 3, 1f, 1f, 1f, yaw: -90f);
        s.Scatter(BENCH, new KeepOut("front pavement", FloorMinX + 4f, FloorMinZ - 1.7f, FloorMaxX - 4f, FloorMinZ - 1.1f), 4, 1f, 1f, 1f, yaw: 0f);
        s.Scatter(STREET_TREE, new KeepOut("back pavement", FloorMinX, FloorMaxZ - 1f, FloorMaxX + 16f, FloorMaxZ + 1.2f), 7, 1f, 1f, 1.3f, sways: true);
        s.Scatter(STREET_TREE, new KeepOut("front, past the street", WestEdge, frontZ - 14f, eastX + 20f, frontZ - 5.5f), 10, 1f, 1f, 1.3f, sways: true);
        s.Scatter(POTTED_PLANT, new KeepOut("front, past the street", WestEdge, frontZ - 7f, eastX + 20f, frontZ - 5f), 10, 0.4f, 1f, 1.3f, sways: true);

        // A raised kerb of stone round the market's floor, so its edge steps down to the pavement.
        s.Row(FLOOR_KERB, new Vector3(FloorMinX - 0.25f, 0f, FloorMinZ - 0.25f), new Vector3(FloorMaxX + 0.25f, 0f, FloorMinZ - 0.25f), 4f, 0.1f);
        s.Row(FLOOR_KERB, new Vector3(FloorMaxX + 0.25f, 0f, FloorMinZ - 0.25f), new Vector3(FloorMaxX + 0.25f, 0f, FloorMaxZ + 0.25f), 4f, 0.1f);
        s.Row(FLOOR_KERB, new Vector3(FloorMinX - 0.25f, 0f, FloorMinZ - 0.25f), new Vector3(FloorMinX - 0.25f, 0f, FloorMaxZ + 0.25f), 4f, 0.1f);
        return s.Items;
    }
}
