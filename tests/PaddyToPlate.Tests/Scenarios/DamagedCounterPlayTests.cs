using PaddyToPlate.Host;
using PaddyToPlate.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.SceneData.Farm;
using PaddyToPlate.Tests.Farm;
using PaddyToPlate.Tests.Farm.Staff;
using static PaddyToPlate.Tests.Farm.Fields.FarmKit;

namespace PaddyToPlate.Tests.Scenarios;

/// <summary>Play with damaged counters: pick-ups, unloads, production and the counters' labels stay within capacity, never wrap, never spread a negative.</summary>
public sealed class DamagedCounterPlayTests
{
    private const int Huge = 2_000_000_000;

    // Past the cap each of the eight Farm kinds still gets its first row.
    private const int MostFarmerRows = BarnRules.MOST_CARRIED_ROWS + 7;

    [Theory]
    // Capacity 50: an empty stack takes eight vats (0 → 56); the pile keeps showing its 99.
    [InlineData(FieldType.Gao, Huge, 0, 0, 56, Huge - 8)]
    [InlineData(FieldType.NuocTuong, int.MaxValue, 0, 0, 56, int.MaxValue - 8)]
    // A negative carried counter holds nothing: the stack has room, and the first vat starts it from 0.
    [InlineData(FieldType.Gao, Huge, int.MinValue, -1, 56, Huge - 8)]
    // A stack already counted in billions takes nothing, and its sum does not wrap round to room.
    [InlineData(FieldType.Gao, int.MaxValue, int.MaxValue, 0, int.MaxValue, int.MaxValue)]
    [InlineData(FieldType.NuocTuong, Huge, Huge, Huge, Huge, Huge)]
    [InlineData(FieldType.NuocTuong, int.MinValue, 0, 0, 0, int.MinValue)]
    public void At_a_pile_counted_in_billions_the_farmer_takes_what_the_stack_holds(FieldType product, int vats, int carried, int paddy, int carriedAfter, int vatsAfter)
    {
        var save = Save(tutorial: 12);
        save.SetInt(UserData.CounterKey(product, CounterFamily.NhaMay), vats);
        save.SetInt(UserData.CounterKey(product, CounterFamily.ThuHoach), carried);
        save.SetInt(UserData.CounterKey(FieldType.Lua, CounterFamily.ThuHoach), paddy);
        using var host = Start(save);
        var buildings = host.With(() => FarmBuildings.Of(host.World)!);
        var factory = product == FieldType.Gao ? (NhaMayBase)buildings.NhaMayGao : buildings.NhaMayNuocTuong;
        var site = product == FieldType.Gao ? buildings.RiceMill : buildings.SoyFactory;
        var shown = Math.Min(Stock.Held(vats), NhaMayBase.LARGEST_PILE);
        Assert.Equal(shown, factory.StackList.Count);

        Place(host, site.VatGroup.Position);
        host.Idle(60);

        Assert.Equal(carriedAfter, host.With(() => UserData.GetCounter(product, CounterFamily.ThuHoach)));
        Assert.Equal(vatsAfter, host.With(() => UserData.GetCounter(product, CounterFamily.NhaMay)));
        Assert.Equal(shown, factory.StackList.Count);
        Assert.InRange(Farmer(host).mainPlayer!.StackTotalRow, 0, MostFarmerRows);
    }

    [Theory]
    // A negative pile counts as empty: thirty paddy make three vats on it.
    [InlineData(-1, 30, 3, 0)]
    [InlineData(int.MinValue, 30, 3, 0)]
    // A pile counted in billions is full: nothing is made and the paddy waits.
    [InlineData(int.MaxValue, 30, int.MaxValue, 30)]
    // Billions of paddy make vats as usual, and a negative input makes none.
    [InlineData(0, int.MaxValue, 3, int.MaxValue - 30)]
    [InlineData(0, int.MinValue, 0, int.MinValue)]
    public void The_mill_works_from_damaged_counters_as_from_what_they_hold(int vats, int paddy, int vatsAfter, int paddyAfter)
    {
        using var farm = new FarmBuildingsHost(() =>
        {
            UserData.GaoNhaMay = vats;
            UserData.LuaNhaMay = paddy;
        });
        var mill = farm.Buildings.NhaMayGao;

        // Three periods of 1.95 s and the last landing.
        farm.Host.StepFrames((3 * 117) + 20);

        Assert.Equal(vatsAfter, farm.With(() => UserData.GaoNhaMay));
        Assert.Equal(paddyAfter, farm.With(() => UserData.LuaNhaMay));
        Assert.Equal(Math.Min(Stock.Held(vatsAfter), NhaMayBase.LARGEST_PILE), mill.StackList.Count);
        Assert.Equal(vats == int.MaxValue, mill.maxText!.ActiveSelf);
    }

    [Theory]
    [InlineData(Huge, "2000000000/100", 1f)]
    [InlineData(int.MaxValue, "2147483647/100", 1f)]
    [InlineData(-1, "0/100", 0f)]
    [InlineData(int.MinValue, "0/100", 0f)]
    public void A_stock_counter_shows_a_huge_count_as_it_is_over_a_full_gauge_and_a_negative_one_as_nothing(int amount, string label, float fill)
    {
        using var farm = new FarmBuildingsHost(() =>
        {
            UserData.SetFruitUnlocked((int)FieldType.Lua);
            UserData.GaoKho = amount;
            UserData.LuaNhaMay = amount;
        });

        foreach (var counter in new[] { farm.Buildings.Barn.Counters[0], farm.Buildings.RiceMill.InputCounter })
        {
            Assert.Equal(label, counter.amountLabel!.Text);
            Assert.Equal(fill, counter.fillSprite!.Material.GetFloat(ItemKho.CUTOFF));
        }
    }

    [Fact]
    public void A_rice_worker_at_a_pile_of_two_billion_fetches_one_load_and_takes_it_to_the_barn()
    {
        // Capacity 50: 40 paddy plus the 14 kept free make the worker full at once.
        using var farm = new StaffFarmHost(() =>
        {
            UserData.GameLevel = 3;
            UserData.FarmStaff = 1;
            UserData.GaoNhaMay = Huge;
            PreparedSaves.Unlock(FieldType.Lua, 0, LandStatus.GrowUp);
            UserData.LuaThuHoachStaff = 40;
        });
        Assert.True(farm.RunUntil(() => farm.Workers.Count == 1, 3));
        var worker = farm.WorkerOf(FieldType.Lua);

        Assert.True(farm.RunUntil(() => UserData.GaoKho > 0 && worker.stepType == TheStaff.StepType.BackToField, 90));
        farm.With(() =>
        {
            // The paddy went into the mill; seven-unit vats until the stack was full (40 → 96 with 8 vats
            // would pass 50, so the worker stops once paddy and rice reach it): all of that is in the barn now.
            Assert.Equal(0, UserData.LuaThuHoachStaff);
            var taken = Huge - UserData.GaoNhaMay;
            Assert.InRange(taken, 1, 8);
            Assert.Equal(7 * taken, UserData.GaoKho + UserData.GaoThuHoachStaff);
        });
        Assert.Equal(NhaMayBase.LARGEST_PILE, farm.Buildings.NhaMayGao.StackList.Count);
        Assert.InRange(worker.StackTotalRow, 0, BarnRules.MOST_CARRIED_ROWS);
    }

    [Fact]
    public void A_cucumber_worker_carrying_billions_fills_the_barn_shows_a_bounded_stack_and_waits()
    {
        using var farm = new StaffFarmHost(() =>
        {
            UserData.GameLevel = 3;
            UserData.FarmStaff = 1;
            PreparedSaves.Unlock(FieldType.DuaChuot, 0, LandStatus.GrowUp);
            UserData.DuaChuotThuHoachStaff = int.MaxValue;
        });
        farm.ParkTruck();
        Assert.True(farm.RunUntil(() => farm.Workers.Count == 1, 3));
        var worker = farm.WorkerOf(FieldType.DuaChuot);
        Assert.True(farm.RunUntil(() => worker.StackTotalRow > 0, 1));
        Assert.Equal(BarnRules.MOST_CARRIED_ROWS, worker.StackTotalRow);

        Assert.True(farm.RunUntil(() => worker.isWaitingStore, 90));
        Assert.Equal(100, farm.With(() => UserData.DuaChuotKho));
        Assert.Equal(int.MaxValue - 100, farm.With(() => UserData.DuaChuotThuHoachStaff));
        Assert.InRange(worker.StackTotalRow, 1, BarnRules.MOST_CARRIED_ROWS);
        Assert.Equal(worker.StackTotalRow, worker.StackList.Count(r => r.ActiveSelf));
    }
}
