using PaddyToPlate.Host;
using PaddyToPlate.Sea;
using PaddyToPlate.Store;

namespace PaddyToPlate.Bench;

/// <summary>
/// The busiest frame of each area late in the game, as the area benchmark draws it: the world
/// stepped to a busy moment, then left still while its frame is drawn again and again.
/// </summary>
internal static class AreaScenes
{
    // In the water before the seaweed beds' first row: the near row of blocks and the fish house in view.
    private static readonly System.Numerics.Vector3 SeaFarmerSpot = new(-497.3f, 0f, -97.5f);

    // In the aisle between the Store's first two columns: both columns' counters, tables and piles in view.
    private static readonly System.Numerics.Vector3 ShopkeeperSpot = new(-21f, 0f, -58f);

    public static readonly AreaScene[] All =
    [
        new("Farm", "the farm, 54 groups, 6 workers, 13 stalls behind", Farm, "PADDYTOPLATE_BENCH_FARM_IMAGE"),
        new("Sea", "the sea, every bed, 8 workers", Sea, "PADDYTOPLATE_BENCH_SEA_IMAGE"),
        new("Store", "the store, 13 stalls at level 10", Store, "PADDYTOPLATE_BENCH_STORE_IMAGE"),
        new("Bar", "the bar, a bottle swirled over the plate", Bar, "PADDYTOPLATE_BENCH_BAR_IMAGE"),
    ];

    /// <summary>The late game's world on the Farm after a minute of work: the workers out in their fields, crops at every stage.</summary>
    private static GameHost Farm()
    {
        var host = LateGameBench.Open();
        host.StepFrames(3600);
        return host;
    }

    /// <summary>The whole world at Sea, the sea farmer in the water, after a minute of the workers' work.</summary>
    private static GameHost Sea()
    {
        var host = WholeWorldBench.Open();
        var farmer = host.Find<SeaPlayer>()!;
        host.DragTo(farmer.Transform, SeaFarmerSpot, farmer.myCamera!, 0.5f);
        host.StepFrames(3600);
        return host;
    }

    /// <summary>The whole Store after a minute of customers, piles collected as they grow, the last coins landed.</summary>
    private static GameHost Store()
    {
        var host = StoreBench.Open();
        var stalls = StoreBench.Stalls(host);
        var keeper = host.Find<PlayerStore>()!;
        host.DragTo(keeper.Transform, ShopkeeperSpot, keeper.myCamera!, 0.5f);
        for (var i = 0; i < 6; i++)
        {
            host.StepFrames(600);
            StoreBench.CollectAll(host, stalls, keeper.Transform.LocalPosition);
        }

        host.StepFrames(120);
        return host;
    }

    /// <summary>The Bar's busiest station: a flavour bottle swirled over the plate for ten seconds, the flake pool full.</summary>
    private static GameHost Bar()
    {
        var host = BarSprinkleBench.Build(out var path);
        BarSprinkleBench.Swirl(host, path, 600);
        return host;
    }
}
