/*
 * Runs the farmer inside a hosted game and checks how it answers input, the places it stands on
 * and the tutorial step in the save. Each test starts its own host, often buys a field or moves
 * the farmer with Place, runs frames through calls such as Idle, Hold or Step, and then reads the
 * components. UserData belongs to the host's world, so its reads and writes go through host.With.
 * Place itself runs one frame, so a farmer that has been placed and left for 39 idle frames has
 * stood there for 40; the exact frame counts below depend on that.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.SceneData.Farm;
using static PaddyToPlate.Tests.Farm.Fields.FarmKit;

namespace PaddyToPlate.Tests.Farm.Carrying;

public sealed class FarmerTests
{
    [Fact]
    public void Standing_in_a_locked_group_at_level_three_pays_six_coins_a_frame()
    {
        using var host = Start(level: 3, coins: 5000);
        var field = Field(host, FieldType.DuaChuot, 0);
        Place(host, field.Transform.Position);
        // The balance is read after Place, whose own frame has already paid once. The ten idle
        // frames then cost 10 × 6 = 60 coins, while the price still open has dropped by eleven
        // payments, 66.
        var before = host.With(() => UserData.Coins);
        host.Idle(10);
        Assert.Equal(before - 60, host.With(() => UserData.Coins));
        Assert.Equal(field.priceInit - 66, field.unlockPrice);
    }

    [Fact]
    public void A_drag_steers_the_farmer_the_lifted_finger_keeps_the_facing_and_the_top_of_the_screen_does_not_steer()
    {
        using var host = Start(level: 1);
        var farmer = Farmer(host);
        var start = new Vector3(-110f, 0f, -104.5f);
        Place(host, start);
        host.Idle(90);
        var w = host.World.ScreenWidth;
        var h = host.World.ScreenHeight;

        // A press in the top 15 % of the screen, then a slide there: nothing moves.
        host.Press(new Vector2(w / 2f, h * 0.9f));
        for (var i = 0; i < 20; i++)
        {
            host.Hold(1, new Vector2((w / 2f) + (i * 5), h * 0.9f));
        }

        host.Release();
        Assert.Equal(start, farmer.Transform.Position);

        // A slide to the right below it walks the farmer toward +x.
        host.Press(new Vector2(w / 2f, h * 0.4f));
        // Over thirty frames the finger moves 87 pixels to the right at a constant height, so x
        // has to grow while z stays the same to two decimals.
        for (var i = 0; i < 30; i++)
        {
            host.Hold(1, new Vector2((w / 2f) + (i * 3), h * 0.4f));
        }

        Assert.True(farmer.Transform.Position.X > start.X + 1f);
        Assert.Equal(start.Z, farmer.Transform.Position.Z, 2);
        Assert.Equal("run", farmer.animator!.State);
        host.Release();
        host.Idle(5);
        // The position is sampled five frames after the lift and compared again ten frames later,
        // so a farmer still sliding on would fail the exact comparison.
        var stopped = farmer.Transform.Position;
        host.Idle(10);
        Assert.Equal(stopped, farmer.Transform.Position);
        Assert.Equal(Vector3.Zero, farmer.direction);
        Assert.Equal("idle", farmer.animator.State);
        // A dot product above 0.95 allows about 18 degrees off +x. The facing is read from the
        // body mesh once direction is back to zero, which shows that it doesn't depend on a
        // running drag.
        Assert.True(Vector3.Dot(farmer.playerSkinMesh!.Transform.Forward, Vector3.UnitX) > 0.95f);
    }

    [Fact]
    public void A_drag_that_begins_in_the_top_strip_steers_only_by_the_fingers_own_motion_below_it()
    {
        using var host = Start(level: 1);
        var farmer = Farmer(host);
        var start = new Vector3(-110f, 0f, -104.5f);
        Place(host, start);
        var w = host.World.ScreenWidth;
        var h = host.World.ScreenHeight;

        // An earlier drag far off to the left leaves its last ground point behind.
        host.Press(new Vector2(w * 0.5f, h * 0.4f));
        host.Hold(1, new Vector2(w * 0.1f, h * 0.4f));
        host.Release();
        host.Idle(30);
        // The earlier drag has walked the farmer away, and the exact comparison with start further
        // down only holds if it is put back first.
        Place(host, start);
        host.Idle(30);

        // The next finger goes down in the top strip and slides into the play area, then rests:
        // the farmer takes its anchor there and stays, instead of running toward the old point.
        host.Press(new Vector2(w * 0.5f, h * 0.95f));
        host.Hold(1, new Vector2(w * 0.5f, h * 0.45f));
        host.Hold(20);
        Assert.Equal(start, farmer.Transform.Position);

        // The finger makes one jump of a tenth of the width and then rests. That single motion
        // sets the way, and a resting finger keeps it, so the farmer goes on walking for the
        // remaining frames.
        host.Hold(20, new Vector2(w * 0.6f, h * 0.45f));
        Assert.True(farmer.Transform.Position.X > start.X + 0.5f);
        host.Release();
    }

    [Fact]
    public void The_arrow_keys_walk_the_farmer_and_the_action_key_presses_the_offered_button()
    {
        using var host = Start(level: 1);
        var farmer = Farmer(host);
        var field = Field(host, FieldType.Lua, 0);
        Buy(host, field);
        host.RunSeconds(1.2f);
        Place(host, field.Transform.Position + new Vector3(0f, 0f, -4f));

        // Key up (away from the camera) walks into the field.
        var input = host.CurrentInput;
        // The walk ends half a unit short of the field's centre or after 40 frames, whichever
        // comes first. The frame limit keeps a farmer that doesn't move from hanging the test; the
        // range check below then fails.
        for (var i = 0; i < 40 && farmer.Transform.Position.Z < field.Transform.Position.Z - 0.5f; i++)
        {
            host.Step(input with { Move = new Vector2(0f, 1f) });
        }

        host.Step(input with { Move = Vector2.Zero });
        Assert.InRange(farmer.Transform.Position.Z, field.Transform.Position.Z - 1.5f, field.Transform.Position.Z + 0.5f);
        Assert.True(Vector3.Dot(farmer.playerSkinMesh!.Transform.Forward, Vector3.UnitZ) > 0.95f);
        host.Idle(40);
        Assert.True(farmer.buttonControl!.GameObject.ActiveSelf);
        Assert.Equal(Player.SPRITE_SEED, farmer.buttonControl.SpriteName);
        host.PressKey(GameKeys.Action);
        Assert.Equal(PlayerState.Seeding, farmer.myState);
        Assert.Equal("seeding", farmer.animator!.State);
        Assert.True(farmer.ToolList[0]!.ActiveSelf && !farmer.ToolList[4]!.ActiveSelf);

        // Outside every field the key does nothing.
        Place(host, QuietCorner);
        host.Idle(2);
        host.PressKey(GameKeys.Action);
        // The farmer was still seeding when it was moved away, so Normal shows two things: leaving
        // the field ended that work, and the key started nothing new.
        Assert.Equal(PlayerState.Normal, farmer.myState);
    }

    /// <summary>
    /// The tutorial step decides, not the visible spot: at 7 the panel stays shut although the spot
    /// is shown, and at 9 it opens although the spot is hidden.
    /// </summary>
    [Theory]
    [InlineData(7, true, false)]
    [InlineData(8, true, true)]
    [InlineData(9, false, true)]
    public void Waiting_81_frames_at_the_barn_upgrade_spot_opens_the_panel_once_the_tutorial_is_past_the_store(int tutorial, bool spotShown, bool opens)
    {
        using var host = Start(level: 2, tutorial: tutorial);
        var farmer = Farmer(host);
        var spot = farmer.storeOfFarmTrigger!;
        var panel = farmer.uIBarnManager!;
        host.With(() => spot.SetActive(spotShown));
        Place(host, spot.Transform.Position);
        // With the frame run by Place this makes 79 frames, short of the 81 needed; the four that
        // follow bring it to 83.
        host.Idle(78);
        Assert.False(panel.GameObject.ActiveSelf);
        host.Idle(4);
        Assert.Equal(opens, panel.GameObject.ActiveSelf);
        if (!opens)
        {
            return;
        }

        Assert.Equal(UIBarnManager.STATUS_SHOWN, panel.isShowingUIStatus);

        // Closed, it stays closed while the farmer stays; walking away and back opens it again.
        host.With(panel.OnButtonCloseBarnUIClicked);
        host.Idle(100);
        Assert.False(panel.GameObject.ActiveSelf);
        // Three units is beyond the 2-unit edge of the spot. Leaving is what arms the panel again,
        // and the status is already back to ready after the one frame that Place runs.
        Place(host, spot.Transform.Position + new Vector3(3f, 0f, 0f));
        Assert.Equal(UIBarnManager.STATUS_READY, panel.isShowingUIStatus);
        host.Idle(1);
        Assert.Equal(360f, farmer.popUpCircleFill!.Material.GetFloat("_Arc2"), 3);

        // The ring empties over 80 frames inside: after 40 it stands at half a turn.
        Place(host, spot.Transform.Position);
        // Place and 39 idle frames make 40, so the arc stands at 360 × (1 - 40 / 80) = 180.
        host.Idle(39);
        Assert.Equal(180f, farmer.popUpCircleFill.Material.GetFloat("_Arc2"), 3);

        // Leaving beyond 2 units fills it again, and the count starts over.
        Place(host, spot.Transform.Position + new Vector3(2.2f, 0f, 0f));
        Assert.Equal(360f, farmer.popUpCircleFill.Material.GetFloat("_Arc2"), 3);
        Place(host, spot.Transform.Position);
        // Place and 79 idle frames make 80: the ring is empty but the panel is still shut, and
        // only frame 81 opens it. If the 40 frames from before had been kept, it would have been
        // open by now.
        host.Idle(79);
        Assert.Equal(0f, farmer.popUpCircleFill.Material.GetFloat("_Arc2"), 3);
        Assert.False(panel.GameObject.ActiveSelf);
        host.Idle(1);
        Assert.True(panel.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(3, false, false)]
    [InlineData(6, true, false)]
    [InlineData(9, true, true)]
    public void The_start_follows_the_tutorial_step(int tutorial, bool storeButton, bool laterSigns)
    {
        // The starting position is itself under test here, so the farmer must not be moved aside
        // first.
        using var host = Start(Save(level: 2, tutorial: tutorial), farmerAside: false);
        var farmer = Farmer(host);
        Assert.Equal(storeButton, farmer.storeButton!.ActiveSelf);
        Assert.All(farmer.FieldNeedHideWhenStart, s => Assert.Equal(laterSigns, s!.ActiveSelf));
        // Step 3 expects the ordinary start, while 6 and 9 expect the tutorial's standing place,
        // which is an offset from the farm's centre.
        var expected = tutorial >= 6
            ? WorldLayoutFarmCentre() + Player.TutorialStandPosition
            : FarmLayout.FarmerStart;
        Assert.Equal(expected.X, farmer.Transform.Position.X, 2);
        Assert.Equal(expected.Z, farmer.Transform.Position.Z, 2);
        if (tutorial == 6)
        {
            Assert.True(farmer.handStoreButton!.ActiveInHierarchy);
        }
    }

    /// <summary>
    /// The row for step 3 is the counter-example: a purchase there leaves the index as it was.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(4, 5)]
    [InlineData(3, 3)]
    public void Buying_a_group_moves_the_tutorial_on_from_steps_one_and_four(int before, int after)
    {
        using var host = Start(level: 1, tutorial: before);
        Buy(host, Field(host, FieldType.Lua, 1));
        Assert.Equal(after, host.With(() => UserData.TutorialIndex));
    }

    [Fact]
    public void At_tutorial_step_three_a_grown_field_offers_nothing_until_the_paddy_is_at_the_mill()
    {
        using var host = Start(level: 1, tutorial: 3);
        var farmer = Farmer(host);
        var field = Field(host, FieldType.Lua, 0);
        Buy(host, field);
        host.With(() =>
        {
            // Seeding and watering the plots directly gets the field ready for harvest without the
            // farmer's own work, so a missing button can only come from the tutorial step.
            foreach (var land in field.LandList)
            {
                land.Seeding(true);
                land.ReceiveWater(true);
            }
        });
        host.RunSeconds(1.2f);
        Place(host, field.Transform.Position);
        host.Idle(30);
        Assert.False(farmer.buttonControl!.GameObject.ActiveSelf);
        Assert.True(farmer.guidanceArrow!.ActiveSelf);
        Assert.True(farmer.factoryArrow!.ActiveSelf);

        // Writing the mill's counter takes the place of a real delivery. The farmer hasn't moved,
        // so the sickle that is now offered comes from the step going from 3 to 4.
        host.With(() => UserData.LuaNhaMay = 10);
        host.Idle(2);
        Assert.Equal(4, host.With(() => UserData.TutorialIndex));
        Assert.True(farmer.vatArrow!.ActiveSelf);
        Assert.True(farmer.buttonControl.GameObject.ActiveSelf);
        Assert.Equal(Player.SPRITE_SICKLE, farmer.buttonControl.SpriteName);
    }

    [Fact]
    public void A_skin_replaces_the_body_model_and_takes_its_animations()
    {
        using var host = Start(level: 1);
        var farmer = Farmer(host);
        // The prefab has to be registered under the skin's name before UpdateSkin(1) needs it. It
        // brings its own Animator, which is where the test reads the pose the farmer passes on.
        host.World.Resources.Register("Prefabs/PlayerSkin/" + Define.SKIN_MODEL_NAME[1], new Prefab("skin", w =>
        {
            var go = w.CreateObject("Skin");
            go.AddComponent<MeshRenderer>().ModelName = Define.SKIN_MODEL_NAME[1];
            go.AddComponent<Animator>();
            return go;
        }));

        host.With(() => farmer.UpdateSkin(1));
        var skin = farmer.Transform.Find("Skin")!.GameObject;
        Assert.False(farmer.playerSkinMesh!.GetComponent<MeshRenderer>()!.Enabled);
        host.With(() => farmer.SetAnim("run"));
        Assert.Equal("run", skin.GetComponent<Animator>()!.State);

        // Taken off, the skin waits hidden; worn again, the same model comes back in the pose of the moment.
        host.With(() => farmer.UpdateSkin(0));
        host.Idle(1);
        Assert.False(skin.ActiveSelf);
        Assert.True(farmer.playerSkinMesh.GetComponent<MeshRenderer>()!.Enabled);
        // The pose changes from run to idle while the skin is hidden, so finding idle on it later
        // proves that putting it on again passes on the current pose.
        host.With(() => farmer.SetAnim("idle"));
        host.With(() => farmer.UpdateSkin(1));
        Assert.True(skin.ActiveSelf);
        // A second child of this name would mean that a new model had been created instead of the
        // hidden one being shown again.
        Assert.Single(farmer.Transform.Children, c => c.GameObject.Name == "Skin");
        Assert.Equal("idle", skin.GetComponent<Animator>()!.State);
        Assert.False(farmer.playerSkinMesh.GetComponent<MeshRenderer>()!.Enabled);
    }

    /// <summary>
    /// CaNgu stays without being unlocked, as a staple does; Muc needs the unlock, so its two rows
    /// differ in that flag alone.
    /// </summary>
    [Theory]
    [InlineData(FieldType.CaNgu, false, true)]
    [InlineData(FieldType.Muc, false, false)]
    [InlineData(FieldType.Muc, true, true)]
    public void An_ingredient_of_the_bar_stays_only_when_its_kind_is_a_staple_or_unlocked(FieldType kind, bool unlocked, bool stays)
    {
        using var host = Start(level: 1);
        GameObject? item = null;
        host.With(() =>
        {
            if (unlocked)
            {
                UserData.SetFruitUnlocked((int)kind);
            }

            // The object is created inactive so that both fields are set before the fruit becomes
            // active and its kind is judged.
            item = host.World.CreateObject("BarItem", active: false);
            var fruit = item.AddComponent<Fruit>();
            fruit.IsFruitOfBar = true;
            fruit.fruitType = kind;
            item.SetActive(true);
        });
        host.Idle(1);
        Assert.Equal(stays, !item!.IsDestroyed);
    }

    private static Vector3 WorldLayoutFarmCentre() => PaddyToPlate.SceneData.WorldLayout.FarmCentre;
}
