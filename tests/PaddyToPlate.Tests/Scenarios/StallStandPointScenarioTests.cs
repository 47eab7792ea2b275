using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Store;
using PaddyToPlate.Tests.Store;

namespace PaddyToPlate.Tests.Scenarios;

/// <summary>Where the shopkeeper stands at a stall: on its pad to buy it, on its ring to upgrade it, never inside its counter.</summary>
public sealed class StallStandPointScenarioTests
{
    // The counter's right end at every tier (a stall grows to the left), and the shopkeeper's half width.
    private const float CounterRight = 1.5f;
    private const float Body = 0.5f;

    [Fact]
    public void The_shopkeeper_buys_a_stall_on_its_pad_and_waits_for_its_popup_on_the_same_spot_clear_of_the_counter()
    {
        using var host = InTheStore(StoreSaves.Open(1, 50_000, () => UserData.GaoCuaHang = 200));
        var keeper = host.Find<PlayerStore>()!;
        var camera = keeper.myCamera!;
        var manager = host.Find<StoreManager>()!;
        var stall = host.FindObject("Stall_2")!.GetComponent<TheStore>()!;

        // The pad is where the shopkeeper is sent; standing on it pays for the stall.
        Assert.Equal(stall.StandPosition.X, stall.priceGroup!.Transform.Position.X, 3);
        Assert.Equal(stall.StandPosition.Z, stall.priceGroup.Transform.Position.Z, 3);
        Assert.True(host.DragTo(keeper.Transform, stall.StandPosition, camera));
        host.Idle(120);
        Assert.True(stall.isUnlocked);
        host.Tap(host.Find<PaddyToPlate.Progression.LevelUpManager>()!.buttonGet!.GetComponent<Button>()!);
        host.Idle(2);

        // The counter that has just appeared stands to his left, whatever the stall's level.
        var at = stall.Transform.InverseTransformPoint(keeper.Transform.Position);
        Assert.True(at.X - Body > CounterRight, $"the shopkeeper stands at x {at.X} in the stall, inside its counter");
        for (var level = 1; level <= StoreRules.MAX_LEVEL; level++)
        {
            var t = StoreRules.Tables(level);
            Assert.Equal(CounterRight, TheStore.CounterX(t) + (1.5f * t), 3);
        }

        // Off and back on the same spot: the waiting ring fills round his feet and the popup opens,
        // and it does the same at the widest counter.
        foreach (var level in new[] { 1, 10 })
        {
            if (level != stall.storeLevel)
            {
                host.With(() =>
                {
                    stall.data.storeLevel = level - 1;
                    stall.storeLevel = level - 1;
                    stall.UpdateStoreLevel();
                });
            }

            // Out into the aisle beside the column, clear of every stall's volume.
            Assert.True(host.DragTo(keeper.Transform, stall.StandPosition + new Vector3(1.6f, 0f, -2.5f), camera, 0.2f));
            host.Idle(5);
            Assert.True(host.DragTo(keeper.Transform, stall.StandPosition, camera));
            host.Idle(30);
            var ring = stall.NeedUpgradeByAds ? stall.popUpCircleGroupAds! : stall.popUpCircleGroup!;
            Assert.True(ring.ActiveInHierarchy);
            Assert.InRange(Vector2.Distance(Flat(ring.Transform.Position), Flat(keeper.Transform.Position)), 0f, 0.5f * ring.Find("Fill")!.Transform.LocalScale.X);
            host.Idle(60);
            Assert.True(manager.IsUpgradePopupShown);
            host.Tap(host.FindObject("StoreUpgradePopup")!.Find("ButtonClose")!.GetComponent<Button>()!);
        }
    }

    [Fact]
    public void Wherever_on_the_waiting_ring_the_shopkeeper_stands_the_popup_opens()
    {
        using var host = InTheStore(StoreSaves.Open(1, 50_000, () => UserData.GaoCuaHang = 200));
        var keeper = host.Find<PlayerStore>()!;
        var camera = keeper.myCamera!;
        var manager = host.Find<StoreManager>()!;
        var stall = host.FindObject("Stall_1")!.GetComponent<TheStore>()!;
        var ring = stall.popUpCircleGroup!;
        var ads = stall.popUpCircleGroupAds!;
        Assert.Equal(ring.Transform.Position, ads.Transform.Position);
        var radius = 0.5f * ring.Find("Fill")!.Transform.LocalScale.X * 0.95f;

        for (var i = -1; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var at = ring.Transform.Position + (i < 0 ? Vector3.Zero : new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * radius);
            var aisle = stall.StandPosition + new Vector3(2f, 0f, 0.5f);
            Assert.True(host.DragTo(keeper.Transform, aisle, camera, 0.2f), $"not in the aisle at {aisle} but at {keeper.Transform.Position}, popup {manager.IsUpgradePopupShown}");
            host.Idle(5);
            Assert.True(host.DragTo(keeper.Transform, at with { Y = keeper.Transform.Position.Y }, camera, 0.1f));
            host.Idle(90);
            Assert.True(manager.IsUpgradePopupShown, $"no popup with the shopkeeper on the ring at {at}");
            host.Tap(host.FindObject("StoreUpgradePopup")!.Find("ButtonClose")!.GetComponent<Button>()!);
            host.Idle(5);
        }
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(-1.5f)]
    [InlineData(3.1f)]
    public void Walking_up_the_column_through_the_open_stalls_the_shopkeeper_pays_on_the_next_stalls_pad(float x)
    {
        // Stalls 1 to 4 open, the fifth on sale at the top of the first column.
        using var host = InTheStore(StoreSaves.Open(4, 50_000));
        var keeper = host.Find<PlayerStore>()!;
        var camera = keeper.myCamera!;
        if (host.Find<StoreManager>()!.IsOutOfStockShown)
        {
            host.Tap(host.FindObject("OutOfStockPopup")!.Find("ButtonOk")!.GetComponent<Button>()!);
            host.Idle(5);
        }

        var third = host.FindObject("Stall_3")!.GetComponent<TheStore>()!;
        var fifth = host.FindObject("Stall_5")!.GetComponent<TheStore>()!;

        // In the third stall's volume, then straight up the column, through the fourth's, to the fifth's pad.
        Assert.True(host.DragTo(keeper.Transform, third.Transform.Position + new Vector3(x, 0f, 0f), camera, 0.2f));
        host.Idle(5);
        Assert.Same(third, keeper.theStoreFocus);
        Assert.True(host.DragTo(keeper.Transform, fifth.StandPosition, camera, 0.2f));
        host.Idle(60);

        Assert.Same(fifth, keeper.theStoreFocus);
        Assert.True(fifth.unlockPrice < fifth.priceInit, $"nothing paid on the fifth stall's pad; the focus is {keeper.theStoreFocus?.Name}");
    }

    private static GameHost InTheStore(PaddyToPlate.Engine.Storage.MemoryKeyValueStore save)
    {
        var host = GameHost.Create(new GameHostConfig { Seed = 6, Store = save });
        host.PressPlay();
        host.StepFrames(10);
        host.Tap(host.FindObject("ButtonStore")!.GetComponent<Button>()!);
        host.Idle(30);
        return host;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
