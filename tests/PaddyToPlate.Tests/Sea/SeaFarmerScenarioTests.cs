/*
 * Plays the sea farmer's scenarios through a SeaHost: each test prepares coins or saved counters,
 * enters the Sea, then walks, taps and presses keys, and reads the result from the beds, the
 * counters and the farmer. Steps that take time go through RunUntil with a limit in seconds, so a
 * stage that never comes fails the test instead of hanging it. Between them the tests cover
 * wading, buying and harvesting, the carrying limit, the music, the Bar's stock, the walk's edges
 * and what is saved before a first visit.
 */
using System.Numerics;
using PaddyToPlate.Characters;
using PaddyToPlate.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.SceneData.Sea;

namespace PaddyToPlate.Tests.Sea;

/// <summary>The sea farmer at level 7: over the sand into the water, buying, sowing and harvesting a sea bed.</summary>
public sealed class SeaFarmerScenarioTests
{
    [Fact]
    public void Into_the_water_the_sea_farmer_sinks_and_slows_then_buys_sows_and_harvests_the_first_seaweed_bed()
    {
        using var sea = new SeaHost(coins: 10_000);
        sea.EnterSea();
        var farmer = sea.Farmer;
        Assert.InRange(farmer.PosY, 0.19f, 0.21f);

        // From the sand (z −90) out to z −100: lower, and 70 % of the speed.
        Assert.True(sea.Walk(new Vector3(-496f, 0f, -90f)));
        // Read while still on the sand, as the dry speed that the wet one is compared with below.
        var full = farmer.Walking.LevelSpeed;
        Assert.True(sea.Walk(new Vector3(-496f, 0f, -100f)));
        // Gives the farmer time to finish sinking before its height is read.
        sea.Host.Idle(60);
        Assert.InRange(farmer.PosY, -0.51f, -0.48f);
        Assert.Equal(WaterLine.WET_PACE, farmer.Walking.Pace);
        Assert.Equal(0.7f, farmer.animator!.Speed);
        // The farmer has been idle and may be standing still, so 0 is allowed; only the upper
        // limit, 70 % of the dry speed plus a rounding margin, is being tested.
        Assert.InRange(farmer.Walking.Current, 0f, (full * 0.7f) + 0.01f);

        // The first seaweed bed: standing in its zone pays its 250 coins.
        var bed = sea.Group(FieldType.Rong, 0);
        Assert.True(bed.IsActive);
        Assert.Equal(250, bed.unlockPrice);
        // The offset of 1.2 along Z puts the farmer on the shore side of the bed's centre.
        Assert.True(sea.Walk(bed.Transform.Position + new Vector3(0f, 0f, 1.2f)));
        Assert.True(sea.RunUntil(() => bed.isUnlocked, 5));
        // Paying moves coins and must not lose any: with only this bed paid for, 9,750 left and
        // 250 paid make the 10,000 of the start.
        Assert.Equal(10_000, sea.Host.With(() => UserData.Coins) + sea.PaidToGroups());
        Assert.Single(bed.LandList);

        // Sow by the button; while it grows by itself nothing is offered; harvest by the action key.
        Assert.True(sea.RunUntil(() => sea.ActionButton.GameObject.ActiveInHierarchy, 2));
        Assert.Equal(PlotWork.SPRITE_SEED, farmer.buttonControl!.SpriteName);
        sea.Host.Tap(sea.ActionButton);
        Assert.True(sea.RunUntil(() => bed.LandList[0].landStatus == LandStatus.HaveSeed, 2));
        sea.Host.Idle(30);
        // Checked half a second after sowing, before the bed is grown, so a button left over from
        // sowing would be caught here.
        Assert.False(sea.ActionButton.GameObject.ActiveInHierarchy);
        Assert.True(sea.RunUntil(() => bed.LandList[0].landStatus == LandStatus.GrowUp, 5));
        Assert.True(sea.RunUntil(() => sea.ActionButton.GameObject.ActiveInHierarchy, 2));
        Assert.Equal(PlotWork.SPRITE_SICKLE, farmer.buttonControl.SpriteName);
        sea.Host.PressKey(GameKeys.Action);
        Assert.True(sea.RunUntil(() => bed.LandList[0].landStatus == LandStatus.Clear, 2));
        Assert.Equal(28, sea.Counter(FieldType.Rong, CounterFamily.ThuHoach));
        Assert.Equal(2, farmer.mainPlayer!.RowsOf(FieldType.Rong));

        // Every tool is put away while harvesting at Sea.
        Assert.All(farmer.ToolList, t => Assert.False(t!.ActiveSelf));
    }

    [Fact]
    public void Harvesting_stops_at_fifty_sea_units_carried_whatever_the_farmer_carries_on_the_farm()
    {
        // The two loads are chosen to tell the limits apart: the Farm's counter already stands at
        // 50, while the Sea's 28 leaves room for a harvest. If both shared one limit, the first
        // harvest below would be refused.
        using var sea = new SeaHost(more: () =>
        {
            UserData.GaoThuHoach = 50;
            UserData.RongThuHoach = 28;

            // A full barn keeps the catch on the sea farmer's back on its way past.
            UserData.RongKho = 100;
            PreparedSaves.Unlock(FieldType.Rong, 0, LandStatus.GrowUp);
        });
        sea.EnterSea();
        var bed = sea.Group(FieldType.Rong, 0);
        Assert.True(sea.Walk(bed.Transform.Position + new Vector3(0f, 0f, 1.2f)));
        Assert.True(sea.RunUntil(() => sea.ActionButton.GameObject.ActiveInHierarchy, 2));
        sea.Host.Tap(sea.ActionButton);
        Assert.True(sea.RunUntil(() => bed.LandList[0].landStatus == LandStatus.Clear, 2));
        // The limit is checked before a harvest, not within it: 28 is under 50, so the whole yield
        // of 28 is added and the count ends above the limit.
        Assert.Equal(56, sea.Counter(FieldType.Rong, CounterFamily.ThuHoach));

        // 56 of 50: the next grown bed is left alone and the sign says why.
        Assert.True(sea.RunUntil(() => bed.LandList[0].landStatus == LandStatus.Clear, 1));
        // Sown directly, without the button, since only the harvest that follows is under test.
        sea.Host.With(() => bed.LandList[0].Seeding(true));
        Assert.True(sea.RunUntil(() => bed.LandList[0].landStatus == LandStatus.GrowUp, 5));
        // The button is still offered at the limit; it is the harvest itself that must do nothing.
        Assert.True(sea.RunUntil(() => sea.ActionButton.GameObject.ActiveInHierarchy, 2));
        sea.Host.PressKey(GameKeys.Action);
        sea.Host.Idle(30);
        Assert.Equal(LandStatus.GrowUp, bed.LandList[0].landStatus);
        Assert.Equal(56, sea.Counter(FieldType.Rong, CounterFamily.ThuHoach));
        Assert.True(sea.Farmer.maxText!.ActiveSelf);
        Assert.Equal(50, sea.Counter(FieldType.Gao, CounterFamily.ThuHoach));
    }

    [Fact]
    public void The_music_plays_on_from_the_farm_into_the_sea_and_back_without_starting_again()
    {
        using var sea = new SeaHost();
        var audio = (RecordingAudioOutput)sea.Host.Platform.Audio;
        // Counts afresh at each call, so the same function gives the number before and after the
        // trips.
        int Starts() => audio.Plays.Count(p => p.Clip == SceneData.SceneResources.MusicTrack);
        var before = Starts();
        // Without at least one start, the equality at the end would also hold for a game that
        // plays no music.
        Assert.True(before >= 1);
        sea.EnterSea();
        sea.Host.Tap(sea.Button("ButtonFarm"));
        Assert.True(sea.RunUntil(() => sea.Gm.sceneType == GameManager.SceneType.Farm, 20));
        sea.EnterSea();
        Assert.Equal(before, Starts());
    }

    [Fact]
    public void Buying_the_first_squid_bed_puts_squid_in_the_bars_case()
    {
        // Exactly the price of the squid bed, so coins paid into any other bed on the way would
        // leave this one locked.
        using var sea = new SeaHost(coins: 1_000);
        sea.EnterSea();
        // Shows that the squid is missing beforehand, so that its presence later comes from the
        // purchase.
        Assert.False(sea.Host.With(() => PaddyToPlate.Bar.NguyenLieu.IsAvailable((int)FieldType.Muc)));
        var bed = sea.Group(FieldType.Muc, 0);
        Assert.Equal(1000, bed.unlockPrice);

        // Straight along the shore to it, then down into it: no other bed's zone on the way.
        Assert.True(sea.Walk(new Vector3(bed.Transform.Position.X, 0f, -92f)));
        Assert.True(sea.Walk(bed.Transform.Position + new Vector3(0f, 0f, 1.2f)));
        Assert.True(sea.RunUntil(() => bed.isUnlocked, 5));
        Assert.True(sea.Host.With(() => PaddyToPlate.Bar.NguyenLieu.IsAvailable((int)FieldType.Muc)));
        Assert.Contains((int)FieldType.Muc, sea.Host.With(() => PaddyToPlate.Bar.BarRules.NigiriCandidates(UserData.IsFruitUnlocked)));
    }

    [Fact]
    public void The_sea_farmer_cannot_leave_its_box_and_the_sea_writes_nothing_before_the_first_visit()
    {
        using var sea = new SeaHost();
        sea.Host.RunSeconds(6);
        sea.Host.SetPause(true);
        sea.Host.SetPause(false);
        // Neither six seconds of play nor a pause and resume may write a sea bed's key. This must
        // be read before EnterSea, as the rule covers only the time before the first visit.
        Assert.Empty(SeaKeys(sea.Host));
        sea.EnterSea();
        foreach (var corner in new[] { new Vector3(-560f, 0f, -130f), new Vector3(-470f, 0f, -70f) })
        {
            // The result is ignored because the targets lie beyond the walk and cannot be reached;
            // what matters is where the farmer stops. The two opposite corners try both ends of X
            // and Z.
            sea.Walk(corner);
            var p = sea.Farmer.Transform.Position;
            Assert.InRange(p.X, SeaLayout.MinX, SeaLayout.MaxX);
            Assert.InRange(p.Z, SeaLayout.MinZ, SeaLayout.MaxZ);
        }
    }

    /// <summary>
    /// Names the sea kinds whose first bed has a saved entry, looking only at index 0, as in
    /// KEY_OF_FIELD_Rong_0; a key for a later bed would not be noticed.
    /// </summary>
    private static List<string> SeaKeys(GameHost host)
    {
        var keys = new List<string>();
        foreach (var kind in PaddyToPlate.Profiles.AreaProfiles.Sea.Kinds)
        {
            if (host.Store.HasKey("KEY_OF_FIELD_" + kind + "_0"))
            {
                keys.Add(kind.ToString());
            }
        }

        return keys;
    }
}
