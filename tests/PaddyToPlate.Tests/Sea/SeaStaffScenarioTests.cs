/*
 * Plays the Sea's barn and hired workers end to end: each test seeds a save through SeaHost,
 * enters the Sea, then polls with RunUntil until the game reaches the expected state. The catch is
 * followed through its save counters, ThuHoach for what the sea farmer carries, ThuHoachStaff for
 * what workers carry and Kho for the barn. Tests that count stock park the truck right after
 * EnterSea, since a trip would take stock out of the barn.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.Sea;
using PaddyToPlate.SceneData.Sea;

namespace PaddyToPlate.Tests.Sea;

/// <summary>The Sea barn and its workers: unloading the catch, the panel at Sea, hiring, waiting at a full barn.</summary>
public sealed class SeaStaffScenarioTests
{
    [Fact]
    public void The_catch_goes_into_the_sea_barn_and_a_worker_hired_at_sea_farms_the_bed_and_brings_its_catch()
    {
        using var sea = new SeaHost(coins: 20_000, more: () =>
        {
            // The farmer arrives already carrying 56, so unloading can be checked without a
            // harvest first.
            UserData.RongThuHoach = 56;
            PreparedSaves.Unlock(FieldType.Rong, 0, LandStatus.Clear);
        });
        sea.EnterSea();
        sea.ParkTruck();

        // The sea farmer's catch goes into the Sea barn, a row every 0.3 s.
        Assert.True(sea.Walk(SeaLayout.BarnUnload));
        Assert.True(sea.RunUntil(() => UserData.RongThuHoach == 0, 3));
        Assert.Equal(56, sea.Counter(FieldType.Rong, CounterFamily.Kho));
        Assert.Equal(0, sea.Farmer.mainPlayer!.ShownRowCount);

        // The upgrade spot opens the one panel for the Sea: its workers, its prices.
        var panel = sea.Host.Find<UIBarnManager>()!;
        Assert.True(sea.Walk(SeaLayout.BarnUpgrade, 0.5f));
        Assert.True(sea.RunUntil(() => panel.GameObject.ActiveSelf, 3));
        Assert.Equal(GameManager.SceneType.Sea, panel.sceneType);
        Assert.Equal("/8", panel.staffMaxText!.Text);
        // A hire costs 3,000 times the new worker's number: 3,000 for the first, 6,000 for the
        // second, and 21,000 and 24,000 for the seventh and eighth in the last test.
        Assert.Equal(3000, panel.PriceStaff);
        sea.Host.Tap(panel.staffButton!.mybutton!);
        Assert.Equal(1, sea.Host.With(() => UserData.SeaStaff));
        Assert.Equal(20_000 - 3000, sea.Host.With(() => UserData.Coins));
        Assert.Equal(6000, panel.PriceStaff);
        sea.Host.Tap(panel.GameObject.Find("ButtonClose")!.GetComponent<PaddyToPlate.Engine.Ui.Button>()!);

        var manager = sea.Host.Find<SeaStaffManager>()!;
        var worker = Assert.Single(manager.StaffList);
        Assert.Equal(FieldType.Rong, worker.fieldType);
        Assert.Same(PaddyToPlate.Profiles.AreaProfiles.Sea, worker.Profile);

        // Two harvests fill a worker of stack level 1 (56 of 50): it takes them to the barn and comes back.
        Assert.True(sea.RunUntil(() => worker.stepType == TheStaff.StepType.ToBarn, 60));
        Assert.True(sea.RunUntil(() => sea.Counter(FieldType.Rong, CounterFamily.Kho) > 56, 30));
        Assert.True(sea.RunUntil(() => worker.stepType == TheStaff.StepType.BackToField, 5));
        // 56 from the farmer plus 56 from the worker's two harvests of 28. Barn and load are
        // summed, so the total holds even if part of the catch is still being carried.
        Assert.Equal(112, sea.Counter(FieldType.Rong, CounterFamily.Kho) + sea.Counter(FieldType.Rong, CounterFamily.ThuHoachStaff));
        // The worker's harvest is booked to the staff counter, so the farmer's own load stays at
        // zero.
        Assert.Equal(0, sea.Counter(FieldType.Rong, CounterFamily.ThuHoach));
    }

    [Fact]
    public void A_worker_at_a_full_sea_barn_waits_under_the_sign_and_leaves_as_soon_as_room_appears()
    {
        using var sea = new SeaHost(more: () =>
        {
            UserData.SeaStaff = 1;
            // With 100 in stock the barn has no room, so the worker's 50 must stay on its back.
            UserData.RongKho = 100;
            UserData.RongThuHoachStaff = 50;
            PreparedSaves.Unlock(FieldType.Rong, 0, LandStatus.GrowUp);
        });
        sea.EnterSea();
        sea.ParkTruck();
        var manager = sea.Host.Find<SeaStaffManager>()!;
        Assert.True(sea.RunUntil(() => manager.StaffList.Count == 1, 3));
        var worker = manager.StaffList[0];
        Assert.True(sea.RunUntil(() => worker.isWaitingStore, 20));
        Assert.True(worker.barnFull!.ActiveSelf);
        Assert.Equal("idle_wait", worker.lastAnim);
        // Two more seconds show that the wait lasts for as long as the barn stays full.
        sea.Host.Idle(120);
        Assert.True(worker.isWaitingStore);

        // This frees 60 places, enough for the whole load: 40 + 50 gives the 90 checked at the
        // end, so nothing is lost by waiting.
        sea.Host.With(() => UserData.RongKho = 40);
        sea.Host.Idle(2);
        Assert.False(worker.isWaitingStore);
        Assert.Equal(TheStaff.StepType.ToBarn, worker.stepType);
        Assert.True(sea.RunUntil(() => UserData.RongThuHoachStaff == 0, 30));
        Assert.Equal(90, sea.Counter(FieldType.Rong, CounterFamily.Kho));
    }

    [Fact]
    public void A_sea_worker_unloads_five_rows_at_the_sea_barn_in_five_ticks_of_0_15_s()
    {
        using var sea = new SeaHost(more: () =>
        {
            UserData.SeaStaff = 1;
            UserData.RongThuHoachStaff = 100;
            PreparedSaves.Unlock(FieldType.Rong, 0, LandStatus.GrowUp);
        });
        sea.EnterSea();
        sea.ParkTruck();
        var manager = sea.Host.Find<SeaStaffManager>()!;
        // 100 carried in five rows is 20 a row. The count is tested first because StaffList[0]
        // would throw on an empty list.
        Assert.True(sea.RunUntil(() => manager.StaffList.Count == 1 && manager.StaffList[0].StackTotalRow == 5, 3));

        // The first row goes on arrival, the other four a tick of 0.15 s apart.
        Assert.True(sea.RunUntil(() => UserData.RongKho > 0, 30));
        var frames = 0;
        // The limit of 120 frames makes a stalled unload fail at the next assertion instead of
        // looping forever.
        while (sea.Counter(FieldType.Rong, CounterFamily.Kho) < 100 && frames < 120)
        {
            sea.Host.Idle(1);
            frames++;
        }

        Assert.Equal(100, sea.Counter(FieldType.Rong, CounterFamily.Kho));
        // Four gaps of 0.15 s are 0.6 s, or 36 frames; the upper bound allows one late frame for
        // each gap, 40 in all.
        Assert.InRange(frames / 60f, 4 * 0.15f, (4 * 0.15f) + (4 / 60f));
    }

    [Theory]
    [InlineData(6, 21_000, false)]
    [InlineData(7, 24_000, true)]
    public void The_eighth_sea_worker_is_the_last(int hired, int price, bool lastOne)
    {
        // Level 12: every sea kind has a bed to buy, one kind a worker.
        using var sea = new SeaHost(coins: 30_000, level: 12, more: () =>
        {
            UserData.SeaStaff = hired;
            // The bound is inclusive, so one more kind is open than there are workers: with 6
            // hired, seven kinds are unlocked and the seventh worker has a bed.
            for (var i = 0; i <= hired; i++)
            {
                PreparedSaves.Unlock(SeaLayout.Blocks[i].Kind, 0);
            }
        });
        sea.EnterSea();
        var panel = sea.Host.Find<UIBarnManager>()!;
        Assert.True(sea.Walk(SeaLayout.BarnUpgrade, 0.5f));
        Assert.True(sea.RunUntil(() => panel.GameObject.ActiveSelf, 3));
        Assert.Equal(price, panel.PriceStaff);
        sea.Host.Tap(panel.staffButton!.mybutton!);
        Assert.Equal(hired + 1, sea.Host.With(() => UserData.SeaStaff));
        Assert.Equal(hired + 1, sea.Host.Find<SeaStaffManager>()!.StaffList.Count);
        Assert.Equal(lastOne, panel.staffButton.coinNeedText!.Text == "MAX");
    }
}
