/*
 * Plays the farm tutorial from a new game, from buying the first rice field to storing the rice in
 * the barn. The farmer is dragged from place to place, and each stop must move the tutorial step
 * on before the next one starts. PressAndWalk does the field work, once each for seeding, watering
 * and harvesting. The amounts are checked at every handover, so paddy and rice can be followed
 * from the field through the mill and vats to the barn.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;

namespace PaddyToPlate.Tests.Scenarios;

public sealed class FarmTutorialScenarioTests
{
    [Fact]
    public void A_new_farmer_buys_the_first_rice_field_grows_paddy_mills_it_and_stores_the_rice()
    {
        using var host = GameHost.CreateFresh();
        host.PressPlay();
        host.Idle(5);
        var farmer = host.Find<Player>()!;
        var camera = farmer.myCamera!;
        var field = FirstRiceField(host);
        var button = farmer.buttonControlBtn!;
        Assert.Equal(1, Tutorial(host));
        Assert.False(farmer.storeButton!.ActiveSelf);

        // Walk into the first rice field and stand there until it is paid for (100 coins, 2 a frame).
        Assert.True(host.DragTo(farmer.Transform, field.Transform.Position, camera));
        // 100 coins at 2 a frame take 50 frames, so 60 leave a little to spare. The 400 left over
        // mean that the game began with 500.
        host.Idle(60);
        Assert.True(field.isUnlocked);
        Assert.Equal(400, host.With(() => UserData.Coins));
        Assert.Equal(2, Tutorial(host));
        Assert.Equal(9, field.LandList.Count);

        // Seed, water and harvest: press the button, then walk the plots.
        PressAndWalk(host, farmer, field, camera, Player.SPRITE_SEED, key: false);
        Assert.All(field.LandList, l => Assert.Equal(LandStatus.HaveSeed, l.landStatus));
        PressAndWalk(host, farmer, field, camera, Player.SPRITE_WATER, key: true);
        Assert.All(field.LandList, l => Assert.Equal(LandStatus.GrowUp, l.landStatus));
        PressAndWalk(host, farmer, field, camera, Player.SPRITE_SICKLE, key: false);
        Assert.All(field.LandList, l => Assert.Equal(LandStatus.Clear, l.landStatus));
        // Nine plots at 4 paddy each give 36.
        Assert.Equal(36, host.With(() => UserData.LuaThuHoach));
        Assert.Equal(3, Tutorial(host));
        Assert.Equal(2, farmer.mainPlayer!.ShownRowCount);
        // Nothing more is farmed until the paddy is at the mill: the guidance points there.
        host.Idle(60);
        Assert.False(button.GameObject.ActiveSelf);
        Assert.True(farmer.factoryArrow!.ActiveSelf);

        // Carry the paddy to the rice mill: both rows go in, 0.3 s apart.
        Assert.True(host.DragTo(farmer.Transform, farmer.TargetTutorial[1]!.Position, camera));
        host.Idle(60);
        Assert.Equal(0, host.With(() => UserData.LuaThuHoach));
        Assert.Equal(4, Tutorial(host));

        // Wait at the vats: three vats of 7 rice come out of 36 paddy, 6 paddy stay in the mill.
        Assert.True(host.DragTo(farmer.Transform, farmer.TargetTutorial[2]!.Position, camera));
        host.RunSeconds(8);
        Assert.Equal(5, Tutorial(host));
        // 30 of the 36 paddy became 21 rice, so a vat takes 10 paddy for 7 rice, and the last 6
        // are too few for another.
        Assert.Equal(21, host.With(() => UserData.GaoThuHoach));
        Assert.Equal(6, host.With(() => UserData.LuaNhaMay));
        Assert.Equal(0, host.With(() => UserData.GaoNhaMay));

        // Unload the rice at the barn.
        Assert.True(host.DragTo(farmer.Transform, farmer.TargetTutorial[3]!.Position, camera));
        host.Idle(60);
        Assert.Equal(6, Tutorial(host));
        Assert.Equal(21, host.With(() => UserData.GaoKho));
        Assert.Equal(0, host.With(() => UserData.GaoThuHoach));
        // Milling and storing neither cost nor earn coins, so the balance is the one left after
        // buying the field.
        Assert.Equal(400, host.With(() => UserData.Coins));
        Assert.True(farmer.storeButton.ActiveSelf);
        Assert.True(farmer.handStoreButton!.ActiveInHierarchy);
        Assert.Equal(0, farmer.mainPlayer.ShownRowCount);
    }

    /// <summary>
    /// Does one round of field work. The wait gives the button time to appear, and its sprite is
    /// checked before the press, so a wrong action fails here and not later at the plots. The key
    /// flag picks the keyboard or a tap, which covers both ways to start an action.
    /// </summary>
    private static void PressAndWalk(GameHost host, Player farmer, TheField field, Camera camera, string sprite, bool key)
    {
        host.Idle(40);
        var button = farmer.buttonControlBtn!;
        Assert.True(button.GameObject.ActiveSelf, "the action button is offered");
        Assert.Equal(sprite, farmer.buttonControl!.SpriteName);
        if (key)
        {
            host.PressKey(GameKeys.Action);
        }
        else
        {
            host.Tap(button);
        }

        // The press must have put the farmer into a working state before the walk, or crossing the
        // plots would prove nothing.
        Assert.NotEqual(PlayerState.Normal, farmer.myState);
        var c = field.Transform.Position;
        // The four corners of a 2.8 by 2 rectangle around the field's centre, in an order that
        // follows its edges and never cuts across.
        foreach (var p in new[] { new Vector3(-1.4f, 0, -1f), new Vector3(1.4f, 0, -1f), new Vector3(1.4f, 0, 1f), new Vector3(-1.4f, 0, 1f) })
        {
            Assert.True(host.DragTo(farmer.Transform, c + p, camera, 0.3f));
        }

        host.Idle(10);
    }

    private static TheField FirstRiceField(GameHost host) =>
        host.FindObject("Field_Lua_0")!.GetComponent<TheField>()!;

    private static int Tutorial(GameHost host) => host.With(() => UserData.TutorialIndex);
}
