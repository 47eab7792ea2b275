/*
 * Checks the stack of goods on the farmer's back in a real running game. UserData holds the
 * carried units, and UpdateStack turns them into rows of up to twenty. Moving the farmer with
 * Place into the barn or mill zone makes rows leave from the top, while the units go to the
 * store's counter as far as there is room. Tests set the counters first, call UpdateStack, then
 * place the farmer and count frames. The others cover harvesting up to the carrying limit and
 * rebuilding the stack from a save.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.Profiles;
using static PaddyToPlate.Tests.Farm.Fields.FarmKit;

namespace PaddyToPlate.Tests.Farm.Carrying;

public sealed class CarriedStackTests
{
    [Fact]
    public void Carried_amounts_show_one_row_per_started_twenty_and_rows_leave_the_top_every_three_tenths_of_a_second_at_the_barn()
    {
        using var host = Start(level: 3);
        var farmer = Farmer(host);
        var stack = farmer.mainPlayer!;
        host.With(() =>
        {
            UserData.DuaChuotThuHoach = 45;
            UserData.TrungGaThuHoach = 25;
            stack.UpdateStack(FieldType.DuaChuot, false);
            stack.UpdateStack(FieldType.TrungGa, true);
        });
        // 45 units make rows of 20, 20 and 5, and 25 units make 20 and 5.
        Assert.Equal(3, stack.DuaChuotRow);
        Assert.Equal(2, stack.TrungGaRow);
        Assert.Equal(5, stack.ShownRowCount);
        // The kind updated last lies on top, so it is the first to be unloaded.
        Assert.Equal(FieldType.TrungGa, stack.StackKinds[^1]);

        // The first row goes on the frame the farmer walks in, the next ones 0.3 s apart.
        host.Idle(1);
        Place(host, farmer.centerOfZoneSendToBarn!.Position);
        Assert.Equal(4, stack.ShownRowCount);
        // The top row brings a full 20 although its kind's last row stands for only 5; the
        // remaining 5 follow with the second row.
        Assert.Equal(20, host.With(() => UserData.TrungGaKho));
        host.Idle(17);
        Assert.Equal(4, stack.ShownRowCount);
        // At 60 frames a second 0.3 s is 18 frames. The 17 before this fall just short, and these
        // two pass the mark.
        host.Idle(2);
        Assert.Equal(3, stack.ShownRowCount);
        Assert.Equal(25, host.With(() => UserData.TrungGaKho));
        // Three rows are left and need 54 frames, so 60 empties the stack.
        host.Idle(60);
        Assert.Equal(0, stack.ShownRowCount);
        Assert.Equal(45, host.With(() => UserData.DuaChuotKho));
        Assert.Equal(0, host.With(() => UserData.DuaChuotThuHoach + UserData.TrungGaThuHoach));
        Assert.Equal(0, stack.StackTotalRow);

        // Walking off clears the emptied stack.
        Place(host, QuietCorner);
        Assert.Empty(stack.StackList);
    }

    [Fact]
    public void The_first_top_level_stack_after_the_upgrades_loads_and_flies_to_the_barn_without_building_a_row()
    {
        using var host = Start(level: 3);
        var farmer = Farmer(host);
        var stack = farmer.mainPlayer!;
        var barn = farmer.centerOfZoneSendToBarn!.Position;
        // The load action reads this variable when it runs, so raising it later makes the same
        // action carry the taller stack.
        var carried = 30;
        // The actions are created once, ahead of the measured run, so that creating them is not
        // part of it.
        Action load = () =>
        {
            UserData.TrungGaThuHoach = carried;
            stack.UpdateStack(FieldType.TrungGa, true);
        };
        Action toBarn = () => farmer.Transform.Position = barn;
        Action away = () => farmer.Transform.Position = QuietCorner;
        Action<int> loadAndUnload = _ =>
        {
            host.With(load);
            host.Idle(1);
            host.With(toBarn);
            host.Idle(300);
            host.With(away);
            host.Idle(2);
        };

        // A small stack first, and a minute for the rest of the world to settle, so that only the taller one is measured.
        loadAndUnload(1);
        host.Idle(3600);
        host.With(() =>
        {
            // The levels go up only after the small stack has run, so the measured run is the
            // first to build a stack of full height.
            UserData.SetLevel(AreaProfiles.Farm.BarnLevel, BarnRules.MAX_LEVEL);
            UserData.PlayerStackLv = BarnRules.MAX_LEVEL;
        });
        carried = BarnRules.CarryCapacity(BarnRules.MAX_LEVEL);
        FirstAllocation.AssertNone(host.World, 1, loadAndUnload);
        Assert.Equal(0, host.With(() => UserData.TrungGaThuHoach));
        // The comparison is not exact because the 30 units of the first run went to the same
        // store.
        Assert.True(host.With(() => UserData.TrungGaKho) >= carried);
    }

    /// <summary>
    /// In the first case the barn has room for 10 of 45, so one row leaves, 35 units stay and two
    /// rows are still shown. In the second the mill takes 5 of 36, and its two rows become one
    /// although 31 units remain: a row that could hand over only part of its load still leaves.
    /// </summary>
    [Theory]
    [InlineData(FieldType.DuaChuot, 90, 45, 100, 35, 2)]
    [InlineData(FieldType.Lua, 95, 36, 100, 31, 1)]
    // Damaged saves. Billions carried: the stack shows its cap of 24 rows, five fill the store, the rest stays carried.
    [InlineData(FieldType.Gao, 0, int.MaxValue, 100, int.MaxValue - 100, 19)]
    [InlineData(FieldType.Lua, 0, 2_000_000_000, 100, 2_000_000_000 - 100, 19)]
    // A negative store holds nothing: it takes what is brought, and the negative is gone.
    [InlineData(FieldType.DuaChuot, int.MinValue, 45, 45, 0, 0)]
    [InlineData(FieldType.Lua, -1, 30, 30, 0, 0)]
    // A negative carried counter has no rows and moves nothing; a store counted in billions is full.
    [InlineData(FieldType.ThitHeo, 10, int.MinValue, 10, int.MinValue, 0)]
    [InlineData(FieldType.NuocTuong, int.MaxValue, 45, int.MaxValue, 45, 3)]
    public void Rows_brought_to_a_store_fill_it_to_its_capacity_and_the_rest_stays_on_the_stack(FieldType kind, int stored, int carried, int storedAfter, int carriedAfter, int rowsAfter)
    {
        using var host = Start(level: 3);
        var farmer = Farmer(host);
        var stack = farmer.mainPlayer!;
        // Paddy is delivered to the mill's input, the other kinds here to the barn, so both the
        // counter and the place to stand depend on the kind.
        var family = kind == FieldType.Lua ? CounterFamily.NhaMay : CounterFamily.Kho;
        host.With(() =>
        {
            UserData.SetCounter(kind, family, stored);
            UserData.SetCounter(kind, CounterFamily.ThuHoach, carried);
            stack.UpdateStack(kind, false);
        });

        var at = kind == FieldType.Lua ? farmer.nhaMayGaoDropOff! : farmer.centerOfZoneSendToBarn!;
        Place(host, at.Position);
        // Filling an empty store of 100 takes five rows: the first on arrival and four more at 18
        // frames, 72 in all, which fits into 90.
        host.Idle(90);
        Assert.Equal(storedAfter, host.With(() => UserData.GetCounter(kind, family)));
        Assert.Equal(carriedAfter, host.With(() => UserData.GetCounter(kind, CounterFamily.ThuHoach)));
        Assert.Equal(rowsAfter, stack.RowsOf(kind));
        Assert.Equal(rowsAfter, stack.ShownRowCount);

        // Walking on, what is still carried gets its rows back, up to the cap, and no row object piles up unseen.
        Place(host, QuietCorner);
        // Leaving recounts the rows from the units still carried, so the 31 paddy that showed one
        // row at the mill show two again.
        Assert.Equal(Math.Min(Stock.Rows(carriedAfter, BarnRules.UNITS_PER_ROW), BarnRules.MOST_CARRIED_ROWS), stack.RowsOf(kind));
        Assert.InRange(stack.StackList.Count, 0, BarnRules.MOST_CARRIED_ROWS);
    }

    [Fact]
    public void Units_handed_back_by_a_full_barn_get_a_row_again_and_unload_on_the_next_visit()
    {
        using var host = Start(level: 3);
        var farmer = Farmer(host);
        var stack = farmer.mainPlayer!;
        host.With(() =>
        {
            // Room for a single unit: the top row leaves for it, and 44 units stay carried.
            UserData.DuaChuotKho = 99;
            UserData.DuaChuotThuHoach = 45;
            stack.UpdateStack(FieldType.DuaChuot, false);
        });

        Place(host, farmer.centerOfZoneSendToBarn!.Position);
        host.Idle(90);
        Assert.Equal(100, host.With(() => UserData.DuaChuotKho));
        Assert.Equal(44, host.With(() => UserData.DuaChuotThuHoach));

        Place(host, QuietCorner);
        host.Idle(2);
        // 44 units need rows of 20, 20 and 4, so the row that left has to come back.
        Assert.Equal(3, stack.RowsOf(FieldType.DuaChuot));

        // The emptied barn can now take the whole load, which shows that the units handed back
        // were not lost.
        host.With(() => UserData.DuaChuotKho = 0);
        Place(host, farmer.centerOfZoneSendToBarn!.Position);
        host.Idle(120);
        Assert.Equal(44, host.With(() => UserData.DuaChuotKho));
        Assert.Equal(0, host.With(() => UserData.DuaChuotThuHoach));
    }

    [Fact]
    public void A_top_row_a_full_barn_refused_goes_as_soon_as_there_is_room_while_the_farmer_waits()
    {
        using var host = Start(level: 3);
        var farmer = Farmer(host);
        var stack = farmer.mainPlayer!;
        host.With(() =>
        {
            UserData.DuaChuotKho = 100;
            UserData.DuaChuotThuHoach = 20;
            stack.UpdateStack(FieldType.DuaChuot, false);
        });

        Place(host, farmer.centerOfZoneSendToBarn!.Position);
        host.Idle(90);
        // A barn without any room takes no row, unlike one with room for a single unit, so the row
        // stays on the stack.
        Assert.Equal(1, stack.ShownRowCount);

        // The truck makes room; each new pass of the scan starts at the top row again.
        host.With(() => UserData.DuaChuotKho = 80);
        host.Idle(60);
        Assert.Equal(0, stack.ShownRowCount);
        // The truck left room for exactly the 20 units carried, so the barn ends at its limit of
        // 100 again.
        Assert.Equal(100, host.With(() => UserData.DuaChuotKho));
        Assert.Equal(0, host.With(() => UserData.DuaChuotThuHoach));
    }

    [Fact]
    public void The_rice_mill_takes_only_paddy_and_looks_at_one_row_per_frame()
    {
        using var host = Start(level: 3);
        var farmer = Farmer(host);
        var stack = farmer.mainPlayer!;
        host.With(() =>
        {
            UserData.DuaChuotThuHoach = 45;
            stack.UpdateStack(FieldType.DuaChuot, false);
        });

        host.Idle(1);
        Place(host, farmer.nhaMayGaoDropOff!.Position);
        // The scan starts at the top row, index 2 of three. Place runs one frame, which passes
        // over that row and leaves the index at 1.
        Assert.Equal(1, stack.destackIdx);
        host.Idle(2);
        // Two more frames pass over the remaining rows, and -1 marks the end of the scan.
        Assert.Equal(-1, stack.destackIdx);
        // Two more seconds in the zone must not move any cucumber into the mill, however often the
        // scan starts again.
        host.Idle(120);
        Assert.Equal(3, stack.ShownRowCount);
        Assert.Equal(0, host.With(() => UserData.LuaNhaMay));
        Assert.Equal(45, host.With(() => UserData.DuaChuotThuHoach));
    }

    [Fact]
    public void Carrying_48_the_farmer_still_harvests_a_frame_past_fifty_and_then_stops_with_the_full_sign()
    {
        using var host = Start(level: 1);
        var field = Field(host, FieldType.Lua, 0);
        Buy(host, field);
        host.With(() =>
        {
            foreach (var land in field.LandList)
            {
                land.Seeding(true);
                land.ReceiveWater(true);
            }

            // 48 is just under the limit of 50, so harvesting may still begin.
            UserData.LuaThuHoach = 48;
        });
        // The paddy gets time to ripen while the farmer stands far away, so nothing is harvested
        // before the counted frames.
        host.RunSeconds(1.2f);
        var farmer = Farmer(host);
        Place(host, field.Transform.Position);
        host.With(() => farmer.myState = PlayerState.Harvesting);

        host.Idle(1);
        var carried = host.With(() => UserData.LuaThuHoach);
        // The limit is not applied within a frame's harvest: starting from 48, what one frame
        // brings in may go beyond 50.
        Assert.True(carried > 50, $"carried {carried}");
        Assert.False(farmer.maxText!.ActiveSelf);

        host.Idle(1);
        // On the next frame the limit holds: the amount stays the same, the sign appears and the
        // farmer drops out of harvesting.
        Assert.Equal(carried, host.With(() => UserData.LuaThuHoach));
        Assert.True(farmer.maxText.ActiveSelf);
        Assert.Equal(PlayerState.Normal, farmer.myState);
    }

    [Fact]
    public void The_saved_carried_amounts_come_back_as_rows_at_start()
    {
        var store = Save(level: 2, tutorial: 12);
        // The amounts are written to the store before the game starts, so the rows must come from
        // loading, with no call to UpdateStack here.
        store.SetInt("KEY_LuaThuHoach", 45);
        store.SetInt("KEY_GaoThuHoach", 7);
        store.SetInt("KEY_ThitHeoThuHoach", 36);
        using var host = Start(store);
        var stack = Farmer(host).mainPlayer!;
        // From bottom to top: 45 paddy make three rows, 7 rice one and 36 pork two.
        Assert.Equal(new[] { FieldType.Lua, FieldType.Lua, FieldType.Lua, FieldType.Gao, FieldType.ThitHeo, FieldType.ThitHeo }, stack.StackKinds);
        var heights = stack.StackList.Select(r => r.Transform.LocalPosition.Y).ToList();
        Assert.Equal(heights.OrderBy(h => h), heights);
        Assert.Equal(0.05f, heights[0], 4);
        // Rows lie 0.1 apart from a base of 0.05, across kinds too, which puts the sixth at 0.55.
        Assert.Equal(0.05f + (0.1f * 5), heights[5], 4);
    }
}
