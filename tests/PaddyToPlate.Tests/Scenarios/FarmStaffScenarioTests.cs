using PaddyToPlate.Core;
using PaddyToPlate.Farm;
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
            StaffFarmHost.Unlock(FieldType.Lua, 0);
            StaffFarmHost.Unlock(FieldType.Lua, 1);
            StaffFarmHost.Unlock(FieldType.DuaChuot, 0);
        });
        farm.Host.RunSeconds(2);

        // The player hires two workers at the barn's panel: the first takes rice, the second cucumbers.
        farm.OpenBarnPanel();
        farm.TapHire();
        farm.TapHire();
        farm.Host.StepFrames(2);
        Assert.Equal(2, farm.With(() => UserData.FarmStaff));
        Assert.Equal(20000 - 1000 - 3000, farm.With(() => UserData.Coins));
        Assert.Equal(new[] { FieldType.Lua, FieldType.DuaChuot }, farm.Workers.Select(w => w.fieldType));
        farm.With(() => farm.BarnPanel.OnButtonCloseBarnUIClicked());

        var ledger = new HarvestLedger(farm, FieldType.Lua, FieldType.DuaChuot);
        var seen = new HashSet<string>();
        for (var second = 0; second < 240; second++)
        {
            for (var f = 0; f < 60; f++)
            {
                farm.Host.StepFrames(1);
                ledger.Observe();
            }

            // Every few seconds: nothing negative, and every harvested unit is somewhere.
            farm.With(() =>
            {
                ledger.AssertConserved();
                if (UserData.LuaNhaMay > 0)
                {
                    seen.Add("mill");
                }

                if (UserData.GaoNhaMay > 0)
                {
                    seen.Add("vats");
                }

                if (UserData.GaoThuHoachStaff > 0)
                {
                    seen.Add("rice carried");
                }

                if (UserData.GaoKho > 0)
                {
                    seen.Add("rice in barn");
                }

                if (UserData.DuaChuotKho > 0)
                {
                    seen.Add("cucumbers in barn");
                }
            });
        }

        Assert.Equal(new[] { "cucumbers in barn", "mill", "rice carried", "rice in barn", "vats" }, seen.Order());
        Assert.True(ledger.Harvested(FieldType.Lua) >= 72, $"rice harvested: {ledger.Harvested(FieldType.Lua)}");
        Assert.True(ledger.Harvested(FieldType.DuaChuot) >= 50, $"cucumbers harvested: {ledger.Harvested(FieldType.DuaChuot)}");
    }
}
