/*
 * Plays the whole farm through StaffFarmHost to check how workers are hired, how they are matched
 * to kinds of field, how they come back from a save and how they walk. Each test passes a delegate
 * that writes UserData for the save it needs, then steps frames and reads back the barn panel, the
 * manager and the workers. Time matters here: a saved worker is not in the world at the start but
 * comes back a little later, so a test either runs past that moment or acts before it on purpose.
 * UserData is read through farm.With.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.SceneData.Farm;

namespace PaddyToPlate.Tests.Farm.Staff;

public sealed class StaffManagerTests
{
    /// <summary>
    /// The order counts: the six-worker test unlocks the kinds from this list and also expects the
    /// workers to come back in this sequence, so moving an entry changes what that test demands.
    /// </summary>
    private static readonly FieldType[] FarmKinds =
    {
        FieldType.Lua, FieldType.DauNanh, FieldType.DuaChuot, FieldType.TrungGa, FieldType.ThitGa, FieldType.ThitHeo,
    };

    [Fact]
    public void The_hire_button_stays_disabled_once_every_bought_group_has_its_worker()
    {
        using var farm = new StaffFarmHost(() =>
        {
            UserData.Coins = 100000;
            // Both groups are of the same kind, so they add up to one task and one hire must use
            // it up.
            PreparedSaves.Unlock(FieldType.Lua, 0, LandStatus.Clear);
            PreparedSaves.Unlock(FieldType.Lua, 1, LandStatus.Clear);
        });
        farm.Host.RunSeconds(2);
        farm.OpenBarnPanel();
        var hire = farm.BarnPanel.staffButton!;
        // Tasks are counted by kind, not by group: two rice groups and no worker give 1.
        Assert.Equal(1, farm.With(farm.Manager.CountNewTask));
        Assert.True(hire.IsTouchable);

        farm.TapHire();
        farm.Host.StepFrames(1);

        // Two groups of one kind are one task: the rice worker has them both.
        Assert.Equal(1, farm.With(() => UserData.FarmStaff));
        Assert.Equal(2, farm.Workers[0].WorkingPath.Count(f => f!.isUnlocked));
        Assert.Equal(0, farm.With(farm.Manager.CountNewTask));
        Assert.False(hire.IsTouchable);
        // The first hire cost 1000 (100000 falls to 99000 below), and the button now shows the
        // price of the second, 3k. With 99k in hand coins cannot be what disables it, which leaves
        // the missing free kind as the only reason.
        Assert.Equal("3k", hire.coinNeedText!.Text);
        // Grey with 99k in hand: the button says what it waits for.
        Assert.True(hire.reasonText!.GameObject.ActiveSelf);
        Assert.Equal(UIBarnManager.NO_FREE_FIELD_EN, hire.reasonText.Text);

        // Tapping the disabled button must change nothing: the saved count, the workers in the
        // world and the coins are checked separately, since a hire touches all three.
        farm.TapHire();
        farm.Host.StepFrames(1);
        Assert.Equal(1, farm.With(() => UserData.FarmStaff));
        Assert.Single(farm.Workers);
        Assert.Equal(99000, farm.With(() => UserData.Coins));
    }

    /// <summary>
    /// The second worker costs 3000, so 1000 coins leave 2k to find, while exactly 3000 is enough:
    /// the limit itself is allowed. A null reason means that the button is live and its reason text
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(1000, "en", "Need 2k more")]
    [InlineData(1000, "ja", "あと2k必要")]
    [InlineData(3000, "en", null)]
    public void With_a_kind_of_field_free_the_hire_button_waits_only_for_the_coins(int coins, string language, string? reason)
    {
        using var farm = new StaffFarmHost(
            () =>
            {
                UserData.GameLevel = 2;
                UserData.Coins = coins;
                // One saved worker and two unlocked kinds leave one kind free, so the field
                // condition is met and only the coins decide.
                UserData.FarmStaff = 1;
                PreparedSaves.Unlock(FieldType.Lua, 0, LandStatus.Clear);
                PreparedSaves.Unlock(FieldType.DauNanh, 0, LandStatus.Clear);
            },
            new DeviceInfo(540, 960, language: language));
        farm.Host.RunSeconds(2);
        farm.OpenBarnPanel();
        var hire = farm.BarnPanel.staffButton!;
        Assert.Equal(1, farm.With(farm.Manager.CountNewTask));
        Assert.Equal(reason is null, hire.IsTouchable);
        // A hidden label may still hold some text, so it is read as null unless its object is
        // active.
        Assert.Equal(reason, hire.reasonText!.GameObject.ActiveSelf ? hire.reasonText.Text : null);
    }

    [Fact]
    public void Six_saved_workers_come_back_one_per_kind_and_a_seventh_cannot_be_hired()
    {
        using var farm = new StaffFarmHost(() =>
        {
            UserData.GameLevel = 6;
            UserData.Coins = 100000;
            UserData.FarmStaff = 6;
            foreach (var kind in FarmKinds)
            {
                PreparedSaves.Unlock(kind, 0, LandStatus.Clear);
            }
        });

        // Nothing has stepped since the host was built, so the saved workers are not there yet;
        // the next line gives them 1.5 seconds to appear.
        Assert.Empty(farm.Workers);
        Assert.True(farm.RunUntil(() => farm.Workers.Count == 6, 1.5f));
        Assert.Equal(FarmKinds, farm.Workers.Select(w => w.fieldType));
        Assert.All(farm.Workers, w => Assert.True(w.isStartWorking));
        // Holds the index of the task given to each worker in turn; six different values show that
        // no kind was handed out twice.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, farm.Manager.WasAssignTaskIdx);

        farm.OpenBarnPanel();
        Assert.Equal("MAX", farm.BarnPanel.staffButton!.coinNeedText!.Text);
        Assert.Equal("6", farm.BarnPanel.staffCountText!.Text);
        farm.TapHire();
        farm.Host.StepFrames(1);
        // The refused seventh hire must leave the coins whole as well as the count; 100000 in hand
        // rules out a refusal for lack of money.
        Assert.Equal((6, 100000), farm.With(() => (UserData.FarmStaff, UserData.Coins)));
        Assert.Equal(6, farm.Workers.Count);
    }

    [Fact]
    public void Saved_workers_rebuild_their_stacks_and_a_hire_before_they_load_is_not_made_twice()
    {
        using var farm = new StaffFarmHost(() =>
        {
            UserData.GameLevel = 3;
            UserData.Coins = 100000;
            UserData.FarmStaff = 1;
            UserData.LuaThuHoachStaff = 45;
            UserData.GaoThuHoachStaff = 7;
            PreparedSaves.Unlock(FieldType.Lua, 0, LandStatus.Clear);
            PreparedSaves.Unlock(FieldType.DuaChuot, 0, LandStatus.Clear);
        });

        // Half a second in, before the saved worker is back, the player hires a second one.
        farm.Host.RunSeconds(0.5f);
        farm.OpenBarnPanel();
        farm.TapHire();
        Assert.Equal(2, farm.With(() => UserData.FarmStaff));
        // The save already counts two workers while the world holds one. When the load runs it has
        // to add just the one still missing; making a worker for every saved count would end with
        // three.
        Assert.Single(farm.Workers);

        farm.Host.RunSeconds(1.5f);
        Assert.Equal(2, farm.Workers.Count);
        Assert.Equal(new[] { FieldType.Lua, FieldType.DuaChuot }, farm.Workers.Select(w => w.fieldType));
        var rice = farm.WorkerOf(FieldType.Lua);
        // The saved 45 Lua become 3 rows and the 7 Gao become 1, for 4 in total. The Gao row comes
        // after the Lua rows, so it is the one at index 3.
        Assert.Equal((3, 1, 4), (rice.LuaRow, rice.GaoRow, rice.StackTotalRow));
        Assert.Equal(new[] { FieldType.Lua, FieldType.Lua, FieldType.Lua, FieldType.Gao }, rice.StackKinds);
        Assert.Equal("Row_Gao", rice.StackList[3].Name);
        Assert.Same(rice.stackParrent, rice.StackList[3].Transform.Parent);
        Assert.Equal(0, farm.WorkerOf(FieldType.DuaChuot).StackTotalRow);
        Assert.All(farm.Workers, w => Assert.Equal(StaffBuilder.BODY_MODEL, w.model!.GameObject.GetComponent<PaddyToPlate.Engine.Rendering.MeshRenderer>()!.ModelName));
    }

    [Fact]
    public void With_one_field_bought_the_worker_paces_between_points_one_and_a_half_units_in_front_of_and_behind_it()
    {
        using var farm = new StaffFarmHost(() =>
        {
            UserData.FarmStaff = 1;
            PreparedSaves.Unlock(FieldType.Lua, 0, LandStatus.Clear);
        });
        Assert.True(farm.RunUntil(() => farm.Workers.Count == 1, 3));
        var worker = farm.Workers[0];
        var field = farm.Field(FieldType.Lua, 0).Transform.Position;

        var turns = new List<(int Side, Vector3 At)>();
        // Holds the point the worker is walking to now. The id changes on reaching it, so the old
        // value tells which point was just reached.
        var side = worker.walkingIdWhenUnlockCountBang1;
        // Stops at the fourth turn, or after 7200 frames (two minutes at 60 a second), so a worker
        // that never turns fails the count below and does not hang the test.
        for (var i = 0; i < 60 * 120 && turns.Count < 4; i++)
        {
            farm.Host.StepFrames(1);
            if (worker.walkingIdWhenUnlockCountBang1 != side)
            {
                turns.Add((side, worker.Transform.Position));
                side = worker.walkingIdWhenUnlockCountBang1;
            }
        }

        Assert.Equal(4, turns.Count);
        // The first turn may be at either end, so the expected pattern is shifted by it: a first
        // side of 1 gives 1, 0, 1, 0.
        Assert.Equal(new[] { 0, 1, 0, 1 }.Select(s => (s + turns[0].Side) % 2), turns.Select(t => t.Side));
        foreach (var (reached, at) in turns)
        {
            // Side 1 lies towards +Z of the field and side 0 towards -Z, both PACE_OFFSET away.
            var expected = field + (reached == 1 ? Vector3.UnitZ : -Vector3.UnitZ) * TheStaff.PACE_OFFSET;
            var off = at - expected;
            // Only the distance on the ground counts; a height difference between worker and field
            // is dropped.
            off.Y = 0;
            Assert.True(off.Length() < TheStaff.REACH_DISTANCE, $"turned at {at}, expected {expected}");
        }

        Assert.Equal(0, worker.workingIdx);
    }
}
