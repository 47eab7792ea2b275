/*
 * Checks field groups through their life: paying a group off, laying out its plots, seeding,
 * watering, harvesting, and coming back from the save. Tests start the game through FarmKit on a
 * chosen level, and most use Buy to unlock a group at once. Plots are then driven directly with
 * Seeding, ReceiveWater and Clearing, while groupStatus sees all groups of one kind together
 * through LandListAll. Calls that touch UserData or the world run inside host.With. The two
 * restart tests open a second host on the same store, so what they find there comes from the save.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using static PaddyToPlate.Tests.Farm.Fields.FarmKit;

namespace PaddyToPlate.Tests.Farm.Fields;

public sealed class FieldGroupTests
{
    [Fact]
    public void A_level_three_group_paid_at_level_five_with_seven_coins_takes_five_then_one_then_one_and_stops_at_393()
    {
        using var host = Start(level: 5, coins: 7);
        var field = Field(host, FieldType.DuaChuot, 0);
        Assert.Equal(3, field.MyLevel);
        Assert.Equal(400, field.priceInit);
        Assert.Equal("400", field.priceLabel!.Text);

        var paid = new List<int>();
        host.With(() =>
        {
            for (var i = 0; i < 5; i++)
            {
                // Each call is measured by the drop in the balance, so a call that takes nothing
                // is recorded as 0.
                var before = UserData.Coins;
                field.SetIsNearlyPlayer(true);
                paid.Add(before - UserData.Coins);
            }
        });

        // The balance goes 7, 2, 1, 0: a payment of 5 is made while the coins cover it, then
        // single coins, and an empty balance pays nothing and never goes negative.
        Assert.Equal(new[] { 5, 1, 1, 0, 0 }, paid);
        Assert.Equal(393, field.unlockPrice);
        // The remaining price is held in the group's data as well as on the field, and the two
        // must agree after each payment.
        Assert.Equal(393, field.data.currentPrice);
        Assert.Equal("393", field.priceLabel.Text);
        // The ring shows the share still owed, 393 / 400 of 360, about 353.7 degrees.
        Assert.Equal(393 * 360f / 400, field.priceRing!.Material.GetFloat(TheField.ARC), 3);
        Assert.False(field.isUnlocked);
        Assert.Equal(0, host.With(() => UserData.Coins));
    }

    [Theory]
    [InlineData(FieldType.Lua, 9)]
    [InlineData(FieldType.TrungGa, 1)]
    [InlineData(FieldType.ThitHeo, 1)]
    public void A_bought_group_lays_crops_out_three_by_three_and_a_pen_alone_at_the_centre(FieldType kind, int plots)
    {
        // Level 6 is high enough for all three kinds to be bought.
        using var host = Start(level: 6);
        var field = Field(host, kind, 0);
        Buy(host, field);

        Assert.Equal(plots, field.LandList.Count);
        var positions = field.LandList.Select(l => l.Transform.LocalPosition).ToList();
        if (plots == 9)
        {
            var expected = new List<Vector3>();
            // The order of the list counts as well as the positions: z is the outer loop, so a
            // plot's index is (z + 1) × 3 + (x + 1). For example, x = 1, z = 0 is plot 5.
            for (var z = -1; z <= 1; z++)
            {
                for (var x = -1; x <= 1; x++)
                {
                    expected.Add(new Vector3(x, 0, z));
                }
            }

            Assert.Equal(expected, positions);
        }
        else
        {
            Assert.Equal(Vector3.Zero, positions[0]);
            // A pen has one plot, stretched by the amount FieldRules gives for its kind.
            Assert.Equal(FieldRules.PenStretch(kind), field.LandList[0].Transform.LocalScale);
        }

        // The key joins kind, group and plot index, such as Lua_0_4, and plots are saved under it.
        // Changing its form would lose plots already saved.
        Assert.All(field.LandList, l => Assert.Equal($"{kind}_0_{l.landIndex}", l.landKey));
        // The unlock is read from the store itself, with no pause or quit before it, so buying
        // must write it directly.
        Assert.Equal(1, host.With(() => host.Store.GetInt("KEY_Fruit_" + (int)kind + "_Unlocked")));
    }

    [Fact]
    public void A_second_rice_group_bought_while_the_first_is_grown_joins_it_grown()
    {
        using var host = Start();
        var first = Field(host, FieldType.Lua, 0);
        Buy(host, first);
        host.With(() =>
        {
            foreach (var land in first.LandList)
            {
                land.Seeding(false);
                land.ReceiveWater(false);
            }
        });
        host.RunSeconds(1.2f);

        var second = Field(host, FieldType.Lua, 1);
        Buy(host, second);
        Assert.Equal(9, second.LandList.Count);
        // Nobody seeds or waters the second group: its plots take the grown state from the first
        // one.
        Assert.All(second.LandList, l => Assert.Equal(LandStatus.GrowUp, l.landStatus));
        var status = first.groupStatus!;
        // Both groups share one status object, which now holds 2 × 9 plots.
        Assert.Equal(18, status.LandListAll.Count);
        Assert.Equal(LandStatus.GrowUp, host.With(status.GetLandStatus));
    }

    /// <summary>
    /// The rest is filled once about four fifths are done: 7 of 9 and 14 of 18 (78%) are not
    /// enough, while 8 of 9 (89%) and 15 of 18 (83%) are.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 15)]
    public void Seeding_most_of_the_groups_seeds_the_rest(int groups, int finishAt)
    {
        using var host = Start();
        for (var i = 0; i < groups; i++)
        {
            Buy(host, Field(host, FieldType.Lua, i));
        }

        host.RunSeconds(1.2f);
        var status = Field(host, FieldType.Lua, 0).groupStatus!;
        var all = status.LandListAll;
        Assert.Equal(groups * 9, all.Count);
        host.With(() =>
        {
            // Stops one plot short of the threshold, running the check after each plot, to prove
            // that nothing is filled too early.
            for (var i = 0; i < finishAt - 1; i++)
            {
                all[i].Seeding(false);
                status.CheckNeedSeedingAllRest();
            }
        });
        Assert.Equal(finishAt - 1, all.Count(l => l.landStatus == LandStatus.HaveSeed));

        host.With(() =>
        {
            all[finishAt - 1].Seeding(false);
            status.CheckNeedSeedingAllRest();
        });
        Assert.All(all, l => Assert.Equal(LandStatus.HaveSeed, l.landStatus));
        Assert.Equal(LandStatus.HaveSeed, host.With(status.GetLandStatus));

        // Watering finishes the same way.
        host.With(() =>
        {
            // Waters just the first plots up to the threshold; the check must then grow the
            // others, which were seeded by the step before.
            for (var i = 0; i < finishAt; i++)
            {
                all[i].ReceiveWater(false);
                status.CheckNeedGrowUpAllReset();
            }
        });
        Assert.All(all, l => Assert.Equal(LandStatus.GrowUp, l.landStatus));
    }

    /// <summary>
    /// With two states present, clear and seeded ask for Clear, clear and grown for GrowUp, and
    /// seeded and grown for HaveSeed; all three together give None. The loop leaves alone the plots
    /// before its start and after its end, so the first row has six clear plots, one seeded and two
    /// grown.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2, LandStatus.None)]
    [InlineData(5, 4, 0, LandStatus.Clear)]
    [InlineData(5, 0, 4, LandStatus.GrowUp)]
    [InlineData(0, 6, 3, LandStatus.HaveSeed)]
    [InlineData(0, 0, 9, LandStatus.GrowUp)]
    public void The_group_asks_for_the_action_its_plots_need(int clear, int seeded, int grown, LandStatus expected)
    {
        using var host = Start();
        var field = Field(host, FieldType.Lua, 0);
        Buy(host, field);
        host.With(() =>
        {
            var lands = field.LandList;
            for (var i = clear; i < clear + seeded + grown; i++)
            {
                lands[i].Seeding(true);
                if (i >= clear + seeded)
                {
                    // Grown plots are seeded first and then watered, following the order a plot
                    // goes through in play.
                    lands[i].ReceiveWater(true);
                }
            }
        });
        Assert.Equal(expected, host.With(field.GetLandStatus));
    }

    [Fact]
    public void A_pen_grows_by_itself_three_and_a_half_seconds_after_seeding_and_a_saved_seeded_pen_is_grown_after_a_restart()
    {
        var store = Save(level: 4, tutorial: 12);
        using (var host = Start(store))
        {
            var pen = Field(host, FieldType.TrungGa, 0);
            Buy(host, pen);
            var land = pen.LandList[0];
            host.With(() => land.Seeding(false));
            // 3.4 s and then 0.2 s more bracket the 3.5 s growing time. No water is given, since a
            // pen grows by time alone.
            host.RunSeconds(3.4f);
            Assert.Equal(LandStatus.HaveSeed, land.landStatus);
            host.RunSeconds(0.2f);
            Assert.Equal(LandStatus.GrowUp, land.landStatus);
            Assert.True(land.seed!.grownPlant!.ActiveSelf);

            // Seeded again and the game closed before it grew.
            host.With(() => land.Clearing(false));
            // Seeding starts a new wait, and the game quits at once, so the save holds a seeded
            // pen and not a grown one.
            host.With(() => land.Seeding(false));
            host.Quit();
        }

        using var again = Start(store);
        var restored = Field(again, FieldType.TrungGa, 0);
        Assert.True(restored.isUnlocked);
        // The restart runs far less than 3.5 s, so the pen must be grown by the loading itself,
        // not by a new wait.
        Assert.Equal(LandStatus.GrowUp, restored.LandList[0].landStatus);
        Assert.True(restored.LandList[0].seed!.grownPlant!.ActiveSelf);
    }

    [Fact]
    public void Harvesting_five_grown_rice_plots_adds_twenty_and_throws_some_of_them_up()
    {
        using var host = Start();
        var field = Field(host, FieldType.Lua, 0);
        Buy(host, field);
        host.With(() =>
        {
            foreach (var land in field.LandList)
            {
                land.Seeding(false);
                land.ReceiveWater(false);
            }
        });
        var before = host.With(() => UserData.LuaThuHoach);
        var flying = 0;
        host.With(() =>
        {
            for (var i = 0; i < 5; i++)
            {
                field.LandList[i].Clearing(false);
            }

            // Counted in the same With call as the harvest, before any frame can move or remove
            // the thrown items.
            flying = Fruits(host.World);
        });

        // Five plots at 4 each give 20, although fewer items than plots may be seen flying: the
        // credit does not depend on them.
        Assert.Equal(before + 20, host.With(() => UserData.LuaThuHoach));
        // The number thrown is not fixed, so the test asks for at least one but fewer than one per
        // plot.
        Assert.InRange(flying, 1, 4);
        Assert.All(field.LandList.Take(5), l => Assert.False(l.seed!.grownPlant!.ActiveSelf));
        // The thrown items land, fly off and are gone after a few seconds.
        host.RunSeconds(3.5f);
        Assert.Equal(0, host.With(() => Fruits(host.World)));
    }

    [Theory]
    [InlineData(FieldType.Lua, 4)]
    [InlineData(FieldType.DauNanh, 4)]
    [InlineData(FieldType.DuaChuot, 3)]
    [InlineData(FieldType.TrungGa, 25)]
    [InlineData(FieldType.ThitGa, 25)]
    [InlineData(FieldType.ThitHeo, 36)]
    public void A_harvested_plot_credits_its_kind_to_the_farmer_or_to_the_staff(FieldType kind, int yield)
    {
        using var host = Start(level: 6);
        var field = Field(host, kind, 0);
        Buy(host, field);
        var lands = field.LandList;
        // Watering works on pens too, which spares the test their growing time.
        host.With(() =>
        {
            foreach (var land in lands)
            {
                land.Seeding(true);
                land.ReceiveWater(true);
            }

            lands[0].Clearing(false);
            // The second call finds the plot already cleared and must not credit the yield again.
            lands[0].Clearing(false);
        });
        Assert.Equal(yield, host.With(() => UserData.GetCounter(kind, CounterFamily.ThuHoach)));

        host.With(() =>
        {
            lands[0].Seeding(true);
            lands[0].ReceiveWater(true);
            // The argument chooses who is credited: true adds to the staff's counter, false above
            // to the farmer's. The plot has to be seeded and watered again first, as the earlier
            // harvest emptied it.
            lands[0].Clearing(true);
        });
        Assert.Equal(yield, host.With(() => UserData.GetCounter(kind, CounterFamily.ThuHoachStaff)));
    }

    /// <summary>
    /// At level 1 soy opens one level later and is announced, while cucumber opens at level 3, two
    /// levels ahead, and shows neither lock nor board.
    /// </summary>
    [Fact]
    public void A_group_announced_one_level_ahead_shows_its_lock_and_board_but_standing_there_pays_nothing()
    {
        using var host = Start(level: 1, tutorial: 12);
        var soy = Field(host, FieldType.DauNanh, 0);
        var cucumber = Field(host, FieldType.DuaChuot, 0);
        Assert.True(soy.lockObject!.ActiveSelf);
        Assert.True(soy.groupStatus!.infoBoard!.ActiveSelf);
        Assert.False(soy.Zone!.Enabled);
        Assert.False(soy.IsActive);
        Assert.False(cucumber.lockObject!.ActiveSelf);
        Assert.False(cucumber.groupStatus!.infoBoard!.ActiveSelf);

        // The farmer stands in the group for 31 frames with 500 coins, so a zone that was on would
        // have taken some.
        Place(host, soy.Transform.Position);
        host.Idle(30);
        Assert.Equal(500, host.With(() => UserData.Coins));

        // The next level makes it available at once: lock gone, price up, zone on.
        host.With(() => UserData.GameLevel = 2);
        Assert.True(soy.IsActive);
        Assert.False(soy.lockObject.ActiveSelf);
        Assert.True(soy.priceGroup!.ActiveSelf);
        Assert.True(soy.Zone.Enabled);
        // Cucumber is now the kind one level ahead, so it takes over the announcement.
        Assert.True(cucumber.lockObject.ActiveSelf);
        host.Idle(10);
        // The farmer has not moved since the zone was off, so turning it on must notice someone
        // already standing inside.
        Assert.True(host.With(() => UserData.Coins) < 500);
    }

    [Fact]
    public void A_partly_paid_group_and_its_plots_are_saved_on_pause_and_come_back_after_a_restart()
    {
        var store = Save(level: 1, tutorial: 12, coins: 500);
        using (var host = Start(store))
        {
            var bought = Field(host, FieldType.Lua, 0);
            // Buy leaves the balance as it was, so the 500 coins are still there for the partial
            // payment below.
            Buy(host, bought);
            host.With(() =>
            {
                // Plot 2 is left seeded, plot 4 grown and the others clear, giving the restart one
                // of each state to restore.
                bought.LandList[2].Seeding(false);
                bought.LandList[4].Seeding(false);
                bought.LandList[4].ReceiveWater(false);
            });
            var owing = Field(host, FieldType.Lua, 1);
            host.With(() =>
            {
                for (var i = 0; i < 30; i++)
                {
                    owing.SetIsNearlyPlayer(true);
                }
            });
            // At level 1 each of the 30 calls takes one coin, bringing the price from 100 down to
            // 70.
            Assert.Equal(70, owing.unlockPrice);
            // Pausing must write the save by itself: both keys are looked up while the first host
            // is still running.
            host.SetPause(true);
            Assert.Contains("KEY_OF_FIELD_Lua_1", store.Entries.Select(e => e.Key));
            Assert.True(store.HasKey("Lua_0_4"));
        }

        using var again = Start(store);
        var restored = Field(again, FieldType.Lua, 0);
        Assert.Equal(LandStatus.HaveSeed, restored.LandList[2].landStatus);
        Assert.Equal(LandStatus.GrowUp, restored.LandList[4].landStatus);
        Assert.Equal(LandStatus.Clear, restored.LandList[0].landStatus);
        // The plant shown must match the restored state as well: the small one for a seeded plot,
        // the grown one for a grown plot.
        Assert.True(restored.LandList[2].seed!.littlePlant!.ActiveSelf);
        Assert.True(restored.LandList[4].seed!.grownPlant!.ActiveSelf);
        var partly = Field(again, FieldType.Lua, 1);
        Assert.Equal(70, partly.unlockPrice);
        // The full price has to come back beside the 70 still owed, since the ring is drawn from
        // the ratio of the two.
        Assert.Equal(100, partly.priceInit);
        Assert.Equal("70", partly.priceLabel!.Text);
    }

    /// <summary>
    /// Counts Fruit objects without a parent, which are the ones thrown loose into the world; those
    /// attached to another object are left out.
    /// </summary>
    private static int Fruits(World world)
    {
        var list = new List<Fruit>();
        world.FindObjectsOfType(list);
        return list.Count(f => f.Transform.Parent is null);
    }
}
