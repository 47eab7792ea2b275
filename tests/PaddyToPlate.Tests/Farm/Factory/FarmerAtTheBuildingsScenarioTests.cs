/*
 * Plays the whole game host, with the real farmer placed at the barn's upgrade spot and at the
 * mill's pile. Start writes the progress into UserData before Play is pressed, and Place then
 * moves the farmer and lets one frame pass so the zones can react. That frame counts towards the
 * waits that follow.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.SceneData.Farm;

namespace PaddyToPlate.Tests.Farm;

/// <summary>Play scripts with the real farmer at the barn and the mill.</summary>
public sealed class FarmerAtTheBuildingsScenarioTests
{
    [Fact]
    public void The_farmer_waits_at_the_barn_spot_buys_walking_speed_closes_and_must_step_away_before_it_opens_again()
    {
        using var host = Start(() =>
        {
            UserData.GameLevel = 2;
            UserData.TutorialIndex = 12;
            UserData.Coins = 1500;
            UserData.SetFruitUnlocked((int)FieldType.Lua);
            UserData.SetFruitUnlocked((int)FieldType.DauNanh);
        });
        var buildings = Buildings(host);
        var panel = buildings.BarnPanel!;
        var spot = buildings.Barn.UpgradeZone.Transform.Position;
        Assert.True(buildings.Barn.UpgradeZone.ActiveInHierarchy);

        Place(host, spot);
        // With the frame spent in Place, 77 frames have passed here and 83 after the next wait.
        // The panel opens between the two, when the ring is nearly used up.
        host.Idle(76);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.True(buildings.Barn.UpgradeRing.Material.GetFloat(NhaMayBase.ARC) < 30f);
        host.Idle(6);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(UIBarnManager.STATUS_SHOWN, panel.isShowingUIStatus);

        // The first speed level costs 1000, so 1500 coins become 500 and the button goes off.
        host.Tap(panel.playerSpeedButton!.mybutton!);
        Assert.Equal(2, host.With(() => UserData.PlayerSpeedLv));
        Assert.Equal(500, host.With(() => UserData.Coins));
        Assert.Equal(6.95f, Farmer(host).SPEED_PER_LEVEL, 3);
        Assert.Equal("Lv.2", panel.playerSpeedLvText!.Text);
        Assert.False(panel.playerSpeedButton.IsTouchable);

        host.Tap(panel.closeButton!.GameObject.GetComponent<PaddyToPlate.Engine.Ui.Button>()!);
        // The farmer still stands on the spot, so even a long wait must not reopen the panel.
        host.Idle(200);
        Assert.False(panel.GameObject.ActiveSelf);

        // Three units away is far enough for the status to be ready again within the one frame
        // Place runs.
        Place(host, spot + new Vector3(0f, 0f, -3f));
        Assert.Equal(UIBarnManager.STATUS_READY, panel.isShowingUIStatus);
        Place(host, spot);
        host.Idle(85);
        Assert.True(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void Vats_go_to_the_farmer_at_the_pile_only_while_the_stack_has_room()
    {
        using var host = Start(() =>
        {
            UserData.TutorialIndex = 12;
            UserData.GaoNhaMay = 12;
            UserData.LuaThuHoach = 30;
        });
        var mill = Buildings(host).NhaMayGao;
        var pile = Buildings(host).RiceMill.VatGroup.Position;

        // Capacity 50: 30 paddy carried leaves room for three vats (30 → 37 → 44 → 51).
        Place(host, pile);
        host.Idle(30);

        // The third vat is taken at 44, below 50, and carries the load to 51, as a vat is not
        // split. At 51 there is no room for a fourth, so three vats of 7 give 21.
        Assert.Equal(21, host.With(() => UserData.GaoThuHoach));
        Assert.Equal(9, host.With(() => UserData.GaoNhaMay));
        Assert.Equal(9, mill.StackList.Count);
        // The paddy carried fills the same stack but must not be changed by the pick-up.
        Assert.Equal(30, host.With(() => UserData.LuaThuHoach));
    }

    /// <summary>
    /// The order matters: the save is prepared first and gets two frames, then Play is pressed, so
    /// the game begins from the prepared progress.
    /// </summary>
    private static GameHost Start(Action prepare)
    {
        var host = GameHost.CreateFresh();
        host.With(prepare);
        host.StepFrames(2);
        host.PressPlay();
        host.Idle(2);
        return host;
    }

    private static FarmBuildings Buildings(GameHost host) => host.With(() => FarmBuildings.Of(host.World)!);

    private static Player Farmer(GameHost host) => host.Find<Player>()!;

    /// <summary>
    /// The frame after the move lets zones and piles see the new position before the caller checks
    /// anything.
    /// </summary>
    private static void Place(GameHost host, Vector3 position)
    {
        var farmer = Farmer(host);
        host.With(() => farmer.Transform.Position = position);
        host.Idle(1);
    }
}
