/*
 * Lets hired workers run a farm alone for four minutes and checks that no harvested unit is lost
 * on the way. Each test prepares a save, gets two workers onto the farm by hiring or from the
 * save, and hands over to RunAndAudit. That method watches the harvest through a ledger and
 * collects the names of the places where goods were found. The tests then compare those names and
 * the harvested amounts with what the two kinds should produce.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.Tests.Farm.Staff;

namespace PaddyToPlate.Tests.Scenarios;

public sealed class FarmStaffScenarioTests
{
    [Fact]
    public void Hired_rice_and_cucumber_workers_fill_the_mill_the_vats_and_the_barn_without_losing_a_unit()
    {
        // A save at game level 3 with two rice groups and one cucumber group bought, and coins to hire.
        using var farm = new StaffFarmHost(() =>
        {
            UserData.GameLevel = 3;
            UserData.Coins = 20000;
            PreparedSaves.Unlock(FieldType.Lua, 0, LandStatus.Clear);
            PreparedSaves.Unlock(FieldType.Lua, 1, LandStatus.Clear);
            PreparedSaves.Unlock(FieldType.DuaChuot, 0, LandStatus.Clear);
        });
        farm.Host.RunSeconds(2);

        // The player hires two workers at the barn's panel: the first takes rice, the second cucumbers.
        farm.OpenBarnPanel();
        farm.TapHire();
        farm.TapHire();
        farm.Host.StepFrames(2);
        Assert.Equal(2, farm.With(() => UserData.FarmStaff));
        // The first hire costs 1000 and the second 3000, which leaves 16000.
        Assert.Equal(20000 - 1000 - 3000, farm.With(() => UserData.Coins));
        Assert.Equal(new[] { FieldType.Lua, FieldType.DuaChuot }, farm.Workers.Select(w => w.fieldType));
        farm.With(() => farm.BarnPanel.OnButtonCloseBarnUIClicked());

        var (ledger, seen) = RunAndAudit(farm, 240, FieldType.Lua, FieldType.DuaChuot);

        // A set has no order of its own, so the labels are sorted, and the expected list has to
        // stay alphabetical. An exact match means every place was reached at least once.
        Assert.Equal(new[] { "DuaChuot in barn", "Gao carried", "Gao in barn", "Gao vats", "Lua in factory" }, seen.Order());
        Assert.True(ledger.Harvested(FieldType.Lua) >= 72, $"rice harvested: {ledger.Harvested(FieldType.Lua)}");
        Assert.True(ledger.Harvested(FieldType.DuaChuot) >= 50, $"cucumbers harvested: {ledger.Harvested(FieldType.DuaChuot)}");
    }

    [Fact]
    public void Soybean_and_egg_workers_keep_the_soy_factory_and_the_barn_supplied_without_losing_a_unit()
    {
        // Saved workers come back by themselves 1.25 s after the start.
        using var farm = new StaffFarmHost(() =>
        {
            // The count is written straight into the save, so nothing is hired here and no coins
            // are needed.
            UserData.GameLevel = 4;
            UserData.FarmStaff = 2;
            PreparedSaves.Unlock(FieldType.DauNanh, 0, LandStatus.Clear);
            PreparedSaves.Unlock(FieldType.DauNanh, 1, LandStatus.Clear);
            PreparedSaves.Unlock(FieldType.TrungGa, 0, LandStatus.Clear);
        });
        farm.Host.RunSeconds(2);
        Assert.Equal(new[] { FieldType.DauNanh, FieldType.TrungGa }, farm.Workers.Select(w => w.fieldType));

        var (ledger, seen) = RunAndAudit(farm, 240, FieldType.DauNanh, FieldType.TrungGa);

        Assert.Equal(new[] { "DauNanh in factory", "NuocTuong carried", "NuocTuong in barn", "NuocTuong vats", "TrungGa in barn" }, seen.Order());
        Assert.True(ledger.Harvested(FieldType.TrungGa) >= 50, $"eggs collected: {ledger.Harvested(FieldType.TrungGa)}");
    }

    /// <summary>Runs the farm for some seconds, checking every second that nothing went negative and every harvested unit is somewhere.</summary>
    private static (HarvestLedger Ledger, HashSet<string> Seen) RunAndAudit(StaffFarmHost farm, int seconds, params FieldType[] kinds)
    {
        // The ledger has to exist before the first frame so that it sees the harvest from the
        // beginning.
        var ledger = new HarvestLedger(farm, kinds);
        var seen = new HashSet<string>();
        for (var second = 0; second < seconds; second++)
        {
            // The ledger observes after every frame, but the balance and the places are checked
            // after each 60. For 240 seconds that makes 14,400 observations and 240 checks.
            for (var f = 0; f < 60; f++)
            {
                farm.Host.StepFrames(1);
                ledger.Observe();
            }

            farm.With(() =>
            {
                ledger.AssertConserved();
                foreach (var kind in kinds)
                {
                    // Rice and soybeans are turned into a product, so they are followed through
                    // the factory, the vats, the carrying worker and the barn. Other kinds are
                    // looked for in the barn alone.
                    if (kind is FieldType.Lua or FieldType.DauNanh)
                    {
                        var product = kind == FieldType.Lua ? FieldType.Gao : FieldType.NuocTuong;
                        Note(seen, UserData.GetCounter(kind, CounterFamily.NhaMay), kind + " in factory");
                        Note(seen, UserData.GetCounter(product, CounterFamily.NhaMay), product + " vats");
                        Note(seen, UserData.GetCounter(product, CounterFamily.ThuHoachStaff), product + " carried");
                        Note(seen, UserData.GetCounter(product, CounterFamily.Kho), product + " in barn");
                    }
                    else
                    {
                        Note(seen, UserData.GetCounter(kind, CounterFamily.Kho), kind + " in barn");
                    }
                }
            });
        }

        return (ledger, seen);
    }

    /// <summary>
    /// Zero adds nothing and a repeated label is kept once, so one sighting in the whole run is
    /// enough. Goods that come and go between two checks leave no label.
    /// </summary>
    private static void Note(HashSet<string> seen, int amount, string what)
    {
        if (amount > 0)
        {
            seen.Add(what);
        }
    }
}
