/*
 * Runs staff workers in the whole game and follows their loads from the field to the barn or the
 * mill, and from the mill's vats to the barn. Each test prepares a save, waits until the one
 * worker exists, and then runs frames until a state or counter changes, within a limit in seconds.
 * The worker's stepType names its errand: cucumbers go straight to the barn, while paddy goes to
 * the mill first and the worker then turns to the vats. Loads are counters in UserData, so
 * deliveries are checked by comparing counters before and after, read inside the world through
 * farm.With.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using static PaddyToPlate.Farm.TheStaff;

namespace PaddyToPlate.Tests.Farm.Staff;

public sealed class StaffDeliveryTests
{
    [Theory]
    // With stack level 1 (50 units) a cucumber worker leaves at 50, a paddy worker at 36 (36 + 14 = 50).
    [InlineData(FieldType.DuaChuot, 0, 47, 50, StepType.ToBarn)]
    [InlineData(FieldType.Lua, 0, 32, 36, StepType.ToFactory)]
    public void A_worker_harvests_until_its_stack_is_full_and_then_leaves_to_deliver(FieldType kind, int group, int carried, int threshold, StepType errand)
    {
        using var farm = new StaffFarmHost(() =>
        {
            UserData.GameLevel = 3;
            UserData.FarmStaff = 1;
            PreparedSaves.Unlock(kind, group, LandStatus.GrowUp);
            // The load starts three or four units below the threshold (47 of 50, 32 of 36), so the
            // worker must harvest at least once before it may leave. The check that loaded exceeds
            // carried relies on this.
            UserData.SetCounter(kind, CounterFamily.ThuHoachStaff, carried);
        });
        Assert.True(farm.RunUntil(() => farm.Workers.Count == 1, 3));
        var worker = farm.WorkerOf(kind);
        var counter = () => UserData.GetCounter(kind, CounterFamily.ThuHoachStaff);

        // It keeps cutting below the threshold; the first frame that finds the stack full sends it off.
        Assert.True(farm.RunUntil(() => worker.stepType != StepType.BackToField, 30));
        Assert.Equal(errand, worker.stepType);
        var loaded = farm.With(counter);
        Assert.True(loaded >= threshold && loaded > carried, $"left with {loaded}");
        Assert.True(worker.maxText!.ActiveSelf);
        Assert.Equal(worker.StackList.Count - 1, worker.destackIdx);

        // Everything is unloaded at the drop-off (the mill may already have turned some of it into vats).
        Assert.True(farm.RunUntil(() => counter() == 0, 40));
        // Each vat stands for 10 units of paddy. If 46 units arrived and 40 of them were already
        // processed, the sum would be 6 + 10 × 4 = 46, so it holds however far the mill has got.
        var delivered = farm.With(() => kind == FieldType.Lua
            ? UserData.LuaNhaMay + (10 * UserData.GaoNhaMay)
            : UserData.DuaChuotKho);
        Assert.Equal(loaded, delivered);
        Assert.True(farm.RunUntil(() => worker.stepType != errand, 2));
        // A paddy worker doesn't return to the field from the mill but goes on to the vats to
        // fetch rice; a cucumber worker is done after the barn.
        Assert.Equal(kind == FieldType.Lua ? StepType.ToRamen : StepType.BackToField, worker.stepType);
        Assert.False(worker.maxText.ActiveSelf);
        Assert.Empty(worker.StackList);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void A_full_barn_keeps_the_worker_by_its_field_under_the_sign_until_there_is_room(string language)
    {
        using var farm = new StaffFarmHost(
            () =>
            {
                UserData.GameLevel = 3;
                UserData.FarmStaff = 1;
                UserData.DuaChuotKho = 100;
                PreparedSaves.Unlock(FieldType.DuaChuot, 0, LandStatus.GrowUp);
                // Fifty units are a full stack at level 1, so the worker has to deliver at once
                // and meets a barn already at its limit of 100.
                UserData.DuaChuotThuHoachStaff = 50;
            },
            new DeviceInfo(540, 960, language: language));
        farm.ParkTruck();
        Assert.True(farm.RunUntil(() => farm.Workers.Count == 1, 3));
        var worker = farm.WorkerOf(FieldType.DuaChuot);

        Assert.True(farm.RunUntil(() => worker.isWaitingStore, 20));
        Assert.True(worker.barnFull!.ActiveSelf);
        Assert.Equal(language == "ja", worker.barnFullTextJP!.ActiveSelf);
        Assert.Equal(language != "ja", worker.barnFullTextEN!.ActiveSelf);
        // Waiting has no step of its own: the errand reads BackToField, and isWaitingStore is what
        // sets a waiting worker apart from a harvesting one.
        Assert.Equal(StepType.BackToField, worker.stepType);
        Assert.Equal("idle_wait", worker.animator!.State);
        Assert.True(worker.ToolList[4]!.ActiveSelf);
        var at = worker.Transform.Position;
        farm.Host.RunSeconds(3);
        Assert.True(Vector3.Distance(at, worker.Transform.Position) < 0.01f);
        Assert.Equal(50, farm.With(() => UserData.DuaChuotThuHoachStaff));

        // Then 40 leave the barn (as the truck takes them): the worker leaves at once and fills the barn back up to 100.
        farm.With(() => UserData.DuaChuotKho = 60);
        farm.Host.StepFrames(1);
        Assert.Equal(StepType.ToBarn, worker.stepType);
        Assert.False(worker.isWaitingStore);
        Assert.False(worker.barnFull.ActiveSelf);
        Assert.True(farm.RunUntil(() => worker.stepType == StepType.BackToField, 40));
        // There is room for 100 - 60 = 40 of the 50 units, so 10 stay with the worker and still
        // fill one row of its stack.
        Assert.Equal((100, 10), farm.With(() => (UserData.DuaChuotKho, UserData.DuaChuotThuHoachStaff)));
        Assert.Equal(1, worker.StackTotalRow);
    }

    /// <summary>
    /// A vat gives 7 units of rice and the stack is full at 50. Seven vats make 49, so an eighth is
    /// taken and the worker leaves with 56. With 52 paddy it is over the limit from the start, yet
    /// still takes one vat, because fullness only counts after a pickup.
    /// </summary>
    [Theory]
    // vats in the pile, paddy carried → vats taken, what leaves with the worker
    [InlineData(0, 0, 0)]
    [InlineData(3, 0, 3)]
    [InlineData(12, 0, 8)]
    [InlineData(5, 52, 1)]
    public void At_the_vats_a_paddy_worker_takes_what_fits_and_leaves_for_the_barn_when_full_or_the_pile_is_empty(int vats, int paddy, int taken)
    {
        using var farm = new StaffFarmHost(() =>
        {
            UserData.FarmStaff = 1;
            UserData.GaoNhaMay = vats;
            UserData.LuaThuHoachStaff = paddy;
            PreparedSaves.Unlock(FieldType.Lua, 0, LandStatus.Clear);
        });
        Assert.True(farm.RunUntil(() => farm.Workers.Count == 1, 3));
        var worker = farm.WorkerOf(FieldType.Lua);
        farm.Host.StepFrames(2);
        farm.With(() =>
        {
            farm.Teleport(worker, farm.Buildings.RiceMill.VatGroup.Position);
            worker.stepType = StepType.ToRamen;
        });

        // The time limit allows one frame for each vat taken plus half a second to spare, so a
        // much slower pickup fails.
        Assert.True(farm.RunUntil(() => worker.stepType == StepType.ToBarn, taken / 60f + 0.5f));
        farm.Host.StepFrames(1);
        Assert.Equal(StepType.ToBarn, worker.stepType);
        Assert.Equal((vats - taken, 7 * taken, paddy), farm.With(() => (UserData.GaoNhaMay, UserData.GaoThuHoachStaff, UserData.LuaThuHoachStaff)));
        // A row holds up to 20 units, rounded up: 8 vats are 56 units and give 1 + 55 / 20 = 3
        // rows. Zero needs its own case, since integer division turns -1 / 20 into 0 and the
        // formula would give one row.
        Assert.Equal(taken == 0 ? 0 : 1 + ((7 * taken) - 1) / 20, worker.GaoRow);
        Assert.Equal(worker.StackList.Count - 1, worker.destackIdx);
        Assert.Equal(vats - taken, farm.Buildings.NhaMayGao.StackList.Count);

        // At the barn only the rice is unloaded; paddy the full mill refused stays on the stack.
        Assert.True(farm.RunUntil(() => worker.stepType == StepType.BackToField, 40));
        Assert.Equal((7 * taken, 0, paddy), farm.With(() => (UserData.GaoKho, UserData.GaoThuHoachStaff, UserData.LuaThuHoachStaff)));
    }

    [Fact]
    public void A_worker_sent_to_the_vats_walks_right_up_to_them_and_then_stands_idle()
    {
        using var farm = new StaffFarmHost(() =>
        {
            UserData.FarmStaff = 1;
            PreparedSaves.Unlock(FieldType.Lua, 0, LandStatus.Clear);
        });
        Assert.True(farm.RunUntil(() => farm.Workers.Count == 1, 3));
        var worker = farm.WorkerOf(FieldType.Lua);
        var vats = farm.Buildings.RiceMill.VatGroup;
        farm.Host.StepFrames(2);
        farm.With(() =>
        {
            // Nothing to pick up here, so the worker keeps its errand and only the walk is seen.
            farm.Buildings.RiceMill.PickupTrigger.Enabled = false;
            farm.Teleport(worker, vats.Position + new Vector3(0.45f, 0f, 0f));
            worker.stepType = StepType.ToRamen;
        });

        // Distance is measured on the ground only, so a difference in height between worker and
        // vats doesn't count against reaching them.
        Assert.True(farm.RunUntil(() => Flat(worker.Transform.Position - vats.Position) <= TheStaff.REACH_DISTANCE, 2));
        farm.Host.StepFrames(3);
        Assert.Equal(StepType.ToRamen, worker.stepType);
        Assert.Equal("idle", worker.lastAnim);
    }

    /// <summary>
    /// Drops the height before measuring: (0.3, 5, 0.4) gives 0.5.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
