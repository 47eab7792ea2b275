using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Scenarios;

/// <summary>
/// A Farm with a full barn plays for a few minutes: the truck keeps carrying goods to the Store's
/// stock in every area, the farmer walks to the vendor and sells, leaves for the Store, comes back
/// to a new visit and declines. Every second no counter is negative, every unit is somewhere, and
/// the coins have risen by exactly what the vendor paid.
/// </summary>
public sealed class TruckAndVendorScenarioTests
{
    // Barn level 10 holds 550 of a kind; nothing feeds the mills, so paddy and soybeans stay 0.
    private static readonly Dictionary<FieldType, int> Start = new()
    {
        [FieldType.Gao] = 550,
        [FieldType.NuocTuong] = 550,
        [FieldType.DuaChuot] = 300,
        [FieldType.TrungGa] = 200,
        [FieldType.ThitGa] = 90,
        [FieldType.ThitHeo] = 40,
        [FieldType.Lua] = 0,
        [FieldType.DauNanh] = 0,
    };

    [Fact]
    public void The_truck_stocks_the_store_while_the_vendor_buys_once_and_is_declined_once_and_nothing_is_lost_or_made()
    {
        var store = PreparedSaves.Write(() =>
        {
            UserData.GameLevel = 2;
            UserData.TutorialIndex = 12;
            UserData.FarmBarnLv = 10;
            UserData.Coins = 500;
            foreach (var (kind, amount) in Start)
            {
                UserData.SetCounter(kind, VendorOffer.FamilyOf(kind), amount);
            }
        });
        using var host = GameHost.CreateFresh(seed: 9, store: store);
        host.StepFrames(2);
        host.PressPlay();
        var audit = new Audit(host);
        var gm = host.Find<GameManager>()!;
        var farmer = host.Find<Player>()!;
        var vendor = host.Find<VendorManager>()!;
        var popup = host.Find<VendorPopup>()!;
        var camera = farmer.myCamera!;
        vendor.OnSold += audit.Sold;
        Assert.True(vendor.content!.ActiveSelf);

        // Up between the fields to the path before the buildings, along it, and down to the vendor.
        var zone = vendor.vendorPoint!.Transform.Position;
        foreach (var point in new[] { new Vector3(-122f, 0f, -93.5f), new Vector3(-90f, 0f, -93.5f), zone with { X = -89.3f } })
        {
            Assert.True(audit.Walk(farmer, point, camera));
        }

        Assert.True(audit.RunUntil(() => popup.GameObject.ActiveInHierarchy, 3));
        Assert.True(farmer.IsOtherPopUp);
        var offer = vendor.TotalPrice;
        audit.Tap(popup.sellButton!);
        Assert.Equal(1, audit.Sales);
        Assert.Equal(offer, audit.Paid);
        Assert.False(farmer.IsOtherPopUp);

        // Off to the Store: the vendor leaves, the truck keeps going.
        audit.Tap(Button(host, "ButtonStore"));
        Assert.True(audit.RunUntil(() => gm.sceneType == SceneType.Store, 10));
        Assert.False(vendor.content.ActiveSelf);
        var inStore = audit.StoreStock();
        audit.Run(35);
        Assert.True(audit.StoreStock() > inStore, "the truck delivered while the Store was shown");
        Assert.False(host.FindObject("TruckBody")!.ActiveInHierarchy);

        // Back on the Farm the vendor has come again; the farmer stands where the sale was.
        audit.Tap(Button(host, "ButtonFarm"));
        Assert.True(audit.RunUntil(() => gm.sceneType == SceneType.Farm, 15));
        Assert.True(vendor.content.ActiveSelf);
        Assert.True(audit.RunUntil(() => popup.GameObject.ActiveInHierarchy, 3));
        audit.Tap(popup.declineButtons[0]);
        Assert.False(popup.GameObject.ActiveInHierarchy);
        Assert.False(farmer.IsOtherPopUp);
        audit.Run(5);
        Assert.False(popup.GameObject.ActiveInHierarchy);
        Assert.Equal(1, audit.Sales);

        audit.Run(60);
        Assert.All(Start.Keys.Take(6), k => Assert.True(audit.Counter(k, CounterFamily.CuaHang) > 0, $"no {k} reached the store"));
    }

    private static Button Button(GameHost host, string name) => host.FindObject(name)!.GetComponent<Button>()!;

    /// <summary>Drives the host and checks the books after every second of play.</summary>
    private sealed class Audit(GameHost host)
    {
        private readonly Dictionary<FieldType, int> sold = Start.Keys.ToDictionary(k => k, _ => 0);
        private readonly int coins = host.With(() => UserData.Coins);
        private int frames;

        public int Sales { get; private set; }

        public int Paid { get; private set; }

        public void Sold(IReadOnlyList<int> units, int paid)
        {
            Sales++;
            Paid += paid;
            for (var i = 0; i < VendorOffer.Kinds.Length; i++)
            {
                sold[VendorOffer.Kinds[i]] += units[i];
            }
        }

        public int Counter(FieldType kind, CounterFamily family) => host.With(() => UserData.GetCounter(kind, family));

        public int StoreStock() => Start.Keys.Take(6).Sum(k => Counter(k, CounterFamily.CuaHang));

        public void Run(float seconds) => RunUntil(() => false, seconds);

        public bool RunUntil(Func<bool> done, float seconds)
        {
            for (var i = 0; i < (int)(seconds * 60); i++)
            {
                if (host.With(done))
                {
                    return true;
                }

                Step(1);
            }

            return host.With(done);
        }

        public void Tap(Button button)
        {
            host.Tap(button);
            Count(2);
        }

        public bool Walk(Player farmer, Vector3 to, Camera camera)
        {
            var before = host.Frame;
            var arrived = host.DragTo(farmer.Transform, to, camera, tolerance: 0.3f, maxSteps: 3000);
            Count((int)(host.Frame - before));
            return arrived;
        }

        private void Step(int count)
        {
            host.StepFrames(count);
            Count(count);
        }

        // Play that ran outside Step (a tap, a drag) is audited at the next whole second it reaches.
        private void Count(int count)
        {
            var before = frames / 60;
            frames += count;
            if (frames / 60 != before)
            {
                Check();
            }
        }

        private void Check() => host.With(() =>
        {
            foreach (var (kind, start) in Start)
            {
                var family = VendorOffer.FamilyOf(kind);
                var left = UserData.GetCounter(kind, family);
                var atStore = UserData.HasCounter(kind, CounterFamily.CuaHang) ? UserData.GetCounter(kind, CounterFamily.CuaHang) : 0;
                Assert.True(left >= 0 && atStore >= 0, $"{kind}: {left} left, {atStore} at the store");
                // A load still counts in the barn until the delivery takes it out.
                Assert.Equal(start, left + atStore + sold[kind]);
            }

            Assert.Equal(coins + Paid, UserData.Coins);
        });
    }
}
