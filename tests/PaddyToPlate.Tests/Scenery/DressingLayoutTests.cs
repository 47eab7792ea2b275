/*
 * Checks the scenery lists of the Farm, the Store and the Sea against the worlds the game builds.
 * One test starts a whole-game save, collects colliders, zones and models from the running world,
 * and measures each listed piece against them, the walk and the truck road; faults are gathered
 * first and asserted once, so a single run reports them together. The other builds fresh hosts
 * from two seeds, compares the scenery they place, and then checks the list itself. Both take
 * their list from ItemsOf by area name.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Host;
using PaddyToPlate.SceneData;
using PaddyToPlate.SceneData.Farm;
using PaddyToPlate.SceneData.Sea;
using PaddyToPlate.SceneData.Store;
using PaddyToPlate.Store;

namespace PaddyToPlate.Tests.Scenery;

public sealed class DressingLayoutTests
{
    // How near a piece may come: to a trigger zone, the distance at which its ring resets; to a solid, a step.
    private const float ZoneReach = 2f;
    private const float SolidReach = 0.5f;

    /// <summary>
    /// A name added here also needs its own walk bounds in the test below, where anything but
    /// "Farm" is measured against the Store's.
    /// </summary>
    public static TheoryData<string> Areas => new() { "Farm", "Store" };

    [Theory]
    [MemberData(nameof(Areas))]
    public void No_piece_of_scenery_stands_on_a_zone_a_collider_a_walk_or_the_truck_road(string area)
    {
        var items = ItemsOf(area);
        using var host = GameHost.Create(new GameHostConfig { Seed = 5, Store = ScenerySaves.WholeGame() });
        host.PressPlay();
        host.RunSeconds(3f);
        // Done for both areas, so the Farm's pieces too are measured in the world as it stands
        // three seconds after this call.
        host.With(() => host.Find<GameManager>()!.OnButtonStoreClick());
        host.RunSeconds(3f);

        // Every collider of the world, shown or not, but the floors the characters walk on.
        var colliders = new List<Collider>();
        host.With(() => host.World.FindObjectsOfType(colliders, includeInactive: true));
        colliders.RemoveAll(c => c.Tag == "Ground");
        // Without this floor an almost empty world would give nothing to clash with, and the test
        // would pass having checked nothing.
        Assert.True(colliders.Count > 100, $"only {colliders.Count} colliders: the game was not built whole");

        // Zones measured by distance (upgrade zones, the vendor, drop-offs, rings) have no collider: find them by name.
        var renderers = new List<MeshRenderer>();
        host.With(() => host.World.FindObjectsOfType(renderers, includeInactive: true));
        // Either the rendered object or its parent may carry the telling name, so both are
        // candidates. OfType drops the nulls of renderers without a parent, and Distinct keeps a
        // parent shared by several renderers from being reported repeatedly.
        var zones = renderers.Select(r => r.Transform.Parent?.GameObject)
            .Concat(renderers.Select(r => r.GameObject))
            .OfType<PaddyToPlate.Engine.Core.GameObject>()
            .Where(g => g.Name.Contains("Zone", StringComparison.Ordinal) || g.Name.Contains("Ring", StringComparison.Ordinal))
            .Distinct()
            .ToList();
        Assert.True(zones.Count > 20, $"only {zones.Count} zones found");

        // Nor on any of the game's own models: buildings, carts, signs, plots, stalls, characters.
        var models = renderers.Where(r => !r.ModelName.StartsWith("Dress_", StringComparison.Ordinal) && !r.ModelName.StartsWith("Ambient_", StringComparison.Ordinal)).ToList();

        var (minX, minZ, maxX, maxZ) = area == "Farm"
            ? (WorldLayout.FarmMinX, WorldLayout.FarmMinZ, WorldLayout.FarmMaxX, WorldLayout.FarmMaxZ)
            : (PlayerStore.MIN_X, PlayerStore.MIN_Z, PlayerStore.MAX_X, PlayerStore.MAX_Z);
        var walk = new KeepOut("walk", minX, minZ, maxX, maxZ);
        var faults = new List<string>();
        foreach (var item in items)
        {
            if (walk.Touches(item.Position, item.Radius))
            {
                faults.Add($"{item.Model} at {item.Position} is on the {area}'s walk");
            }

            // The truck (2.2 across) drives the whole road, in and out of every area.
            if (MathF.Abs(item.Position.X - TruckBuilder.ParkAt.X) < 1.1f + item.Radius)
            {
                // Only X is compared, so the road counts as a strip without ends along Z: a piece
                // of radius 0.5 must stand at least 1.6 from the parking X.
                faults.Add($"{item.Model} at {item.Position} is on the truck road");
            }

            foreach (var z in zones)
            {
                var p = z.Transform.Position;
                var size = MathF.Max(z.Transform.LossyScale.X, z.Transform.LossyScale.Z) * 0.5f;
                // Measured on the ground plane, ignoring height. The larger of half the zone's
                // size and ZoneReach counts: for a piece of radius 0.5, a zone 3 across needs 2.5
                // (1.5 is below 2), one 6 across needs 3.5.
                if (Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(item.Position.X, item.Position.Z)) < item.Radius + MathF.Max(size, ZoneReach))
                {
                    faults.Add($"{item.Model} at {item.Position} is within reach of the zone {z.Name}");
                }
            }

            foreach (var m in models)
            {
                var p = m.Transform.Position;
                // A model counts as the point of its origin, whatever its width, so a piece of
                // radius 0.5 needs 1 from that point.
                if (Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(item.Position.X, item.Position.Z)) < item.Radius + SolidReach)
                {
                    faults.Add($"{item.Model} at {item.Position} stands on the game's {m.ModelName} ({m.GameObject.Name})");
                }
            }

            foreach (var c in colliders)
            {
                var reach = c.IsTrigger ? ZoneReach : SolidReach;
                // The sphere is lifted to the collider's own centre height, so a collider high
                // above or below the piece still counts. A piece of radius 1 is tested with 3
                // against a trigger and 1.5 against a solid.
                if (c.OverlapsSphere(new Vector3(item.Position.X, c.WorldCenter.Y, item.Position.Z), item.Radius + reach))
                {
                    faults.Add($"{item.Model} at {item.Position} is within {reach} of {c.GameObject.Name} ({c.Tag})");
                }
            }
        }

        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("Farm")]
    [InlineData("Store")]
    [InlineData("Sea")]
    public void The_scenery_is_laid_from_its_own_seed_without_colliders_or_tags(string area)
    {
        // Returns plain names and positions, listed before the host is disposed, so the results of
        // two hosts can be compared afterwards.
        static List<(string, Vector3)> Built(ulong seed, string area)
        {
            using var host = GameHost.CreateFresh(seed);
            host.StepFrames(2);
            var root = host.FindObject(area)!.Transform.Find(area + "Dressing")!.GameObject;
            var renderers = new List<MeshRenderer>();
            var colliders = new List<Collider>();
            root.GetComponentsInChildren(renderers, includeInactive: true);
            root.GetComponentsInChildren(colliders, includeInactive: true);
            Assert.Empty(colliders);
            Assert.All(renderers, r => Assert.Equal("Untagged", r.Tag));
            // The ambient life moves by the game's cosmetic draws; the scenery itself must not.
            return renderers.Where(r => r.ModelName.StartsWith("Dress_", StringComparison.Ordinal)).Select(r => (r.ModelName, r.Transform.Position)).ToList();
        }

        var first = Built(1, area);
        // The lists must match in order as well as in models and exact positions.
        Assert.Equal(first, Built(77, area));

        // A real countryside or street, not a handful of pieces; and every piece a known kind.
        var items = ItemsOf(area);
        Assert.InRange(items.Count, 60, 2000);
        Assert.All(items, i => Assert.StartsWith("Dress_", i.Model));
        Assert.Contains(items, i => i.Sways);
        Assert.Contains(items, i => !i.Sways);
    }

    private static IReadOnlyList<DressingItem> ItemsOf(string area) => area switch
    {
        "Farm" => FarmDressing.Items,
        "Sea" => SeaDressing.Items,
        _ => StoreDressing.Items,
    };
}
