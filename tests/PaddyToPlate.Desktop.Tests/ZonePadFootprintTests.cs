using PaddyToPlate.Characters;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.Models;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.Store;
using N = System.Numerics;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// What is drawn on the ground where a character buys or opens something (a stall's price pad, a
/// field's ring, the upgrade pads, the vendor's ring) lies within the place that acts: a character
/// standing on any part of it is taken. The ground is measured on the models as they are drawn,
/// vertex by vertex, and each point is tried with the rule the game applies.
/// </summary>
public sealed class ZonePadFootprintTests
{
    // Lifted pieces (a coin, a label) are not ground a character stands on.
    private const float GROUND = 0.2f;

    // Standing right on the edge counts as on it.
    private const float EDGE = 0.01f;

    private static readonly Lazy<ModelRegistry> Models = new(() =>
    {
        var registry = new ModelRegistry(new NullLog());
        ModelCatalog.RegisterAll(registry);
        return registry;
    });

    [Fact]
    public void Every_point_of_a_stall_price_pad_is_within_the_shopkeepers_reach_of_the_stall()
    {
        // Stalls 1 and 2 open: 3 (coins) and 4 (a video) on sale.
        var save = PreparedSaves.Write(() =>
        {
            UserData.TutorialIndex = 12;
            UserData.GameLevel = 3;
            for (var level = 1; level <= 2; level++)
            {
                UserData.StoreUnlockedId = StoreRules.UnlockedIdAfter(UserData.StoreUnlockedId, level);
                UserData.SaveStore(level - 1, new StoreData { storeStatus = 1, storeLevel = 1, speedLevel = 1, currentPrice = 0 });
            }
        });
        using var host = GameHost.Create(new GameHostConfig { Seed = 1, Store = save });
        host.PressPlay();
        host.Idle(5);
        var stalls = new List<TheStore>();
        host.With(() => host.World.FindObjectsOfType(stalls));
        var onSale = stalls.Where(s => s.IsActive && !s.isUnlocked).ToList();
        Assert.Equal([3, 4], onSale.Select(s => s.MyLevel).Order());

        var hits = new List<Collider>();
        foreach (var stall in onSale)
        {
            var pad = stall.priceGroup!;
            AssertEveryPointActs(host, pad, pad.Transform.Position, p =>
            {
                hits.Clear();
                host.With(() => host.World.Physics.OverlapSphere(p, PlayerStore.REACH, hits));
                return hits.Any(c => c.GameObject.CompareTag(TheStore.TAG) && c.GetComponentInParent<TheStore>() == stall);
            });
        }
    }

    [Fact]
    public void Every_point_of_the_farms_rings_and_pads_is_within_the_distance_that_opens_or_buys()
    {
        using var host = GameHost.Create(new GameHostConfig { Seed = 1, Store = FarmSaves.Full() });
        host.PressPlay();
        host.Idle(5);
        var farmer = host.Find<Player>()!;
        var y = farmer.Transform.Position.Y;

        var barn = farmer.storeOfFarmTrigger!.Transform;
        AssertEveryPointActs(host, barn.GameObject, barn.Position, p => Walker.FlatDistance(p, barn.Position) <= Player.PANEL_OPEN_DISTANCE);

        foreach (var factory in new NhaMayBase[] { host.Find<NhaMayGao>()!, host.Find<NhaMayNuocTuong>()! })
        {
            var zone = factory.vendorPoint!.Transform;
            AssertEveryPointActs(host, zone.GameObject, zone.Position, p => N.Vector3.Distance(p with { Y = y }, zone.Position) < NhaMayBase.OPEN_DISTANCE);
        }

        var vendor = host.With(() => host.World.FindObjectOfType<VendorManager>(includeInactive: true))!.vendorPoint!.Transform;
        AssertEveryPointActs(host, vendor.GameObject, vendor.Position, p => Walker.FlatDistance(p, vendor.Position) < VendorManager.OPEN_DISTANCE);

        var fields = new List<TheField>();
        host.With(() => host.World.FindObjectsOfType(fields, includeInactive: true));
        var hits = new List<Collider>();
        var farmFields = fields.Where(f => !FieldRules.IsSeaKind(f.fieldType)).ToList();
        Assert.NotEmpty(farmFields);
        foreach (var field in farmFields)
        {
            var ring = field.priceGroup!;
            AssertEveryPointActs(host, ring, ring.Transform.Position, p =>
            {
                hits.Clear();
                host.With(() => host.World.Physics.OverlapSphere(p with { Y = y }, Player.ZONE_RADIUS, hits));
                return hits.Any(c => c.GameObject.CompareTag(FarmTags.Field) && c.GetComponentInParent<TheField>() == field);
            });
        }
    }

    // Every ground vertex of the models drawn under zone, nudged by EDGE toward its centre, must act.
    private static void AssertEveryPointActs(GameHost host, GameObject zone, N.Vector3 centre, Func<N.Vector3, bool> acts)
    {
        var renderers = new List<MeshRenderer>();
        host.With(() => zone.GetComponentsInChildren(renderers, includeInactive: true));
        var ground = 0;
        foreach (var renderer in renderers)
        {
            var mesh = Models.Value.Bake(renderer.ModelName);
            Assert.NotNull(mesh);
            var toWorld = renderer.Transform.LocalToWorld;
            foreach (var v in mesh.Vertices)
            {
                var p = N.Vector3.Transform(new N.Vector3(v.Position.X, v.Position.Y, v.Position.Z), toWorld);
                if (p.Y - centre.Y > GROUND)
                {
                    continue;
                }

                ground++;
                var flat = p with { Y = centre.Y };
                var toCentre = centre - flat;
                var tried = toCentre.Length() > EDGE ? flat + (N.Vector3.Normalize(toCentre) * EDGE) : flat;
                Assert.True(acts(tried), $"{zone.Name}: {renderer.ModelName} is drawn at {N.Vector3.Distance(flat, centre):0.00} from the centre ({flat.X:0.00}, {flat.Z:0.00}), where standing does nothing");
            }
        }

        Assert.True(ground > 0, $"{zone.Name} draws nothing on the ground");
    }
}
