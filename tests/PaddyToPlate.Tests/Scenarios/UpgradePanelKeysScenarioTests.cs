/*
 * Runs the farm panels, the stall popup, the vendor's offer and the level-up popup through
 * simulated hosts with key and stick input alone. Each test opens its panel through game code or a
 * test helper, takes the panel's KeyNavigation through Keys, and reads Focused before pressing
 * anything, since the action key acts on whatever holds the focus. Push moves that focus with the
 * stick, while PressKey sends action or cancel. Results are read from the coins, counters, level
 * texts and visibility, so a key press has to reach the game state and not only the marker. Each
 * test builds and disposes its own host, so no state passes between them.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Shell;
using PaddyToPlate.Store;
using PaddyToPlate.Tests.Farm;
using PaddyToPlate.Tests.Farm.Vendor;
using PaddyToPlate.Tests.Progression;
using PaddyToPlate.Tests.Store;

namespace PaddyToPlate.Tests.Scenarios;

/// <summary>The upgrade panels and the popups of play by the keys alone: the stick moves the focus, the action key presses, cancel closes.</summary>
public sealed class UpgradePanelKeysScenarioTests
{
    /// <summary>
    /// Opens the same panel twice, first with 0 coins and then with 1,000,000, so the refused press
    /// and the paid one go through the same keys object.
    /// </summary>
    [Fact]
    public void The_barn_panel_by_the_keys_a_grey_row_takes_the_focus_and_a_press_on_it_does_nothing_then_an_upgrade_is_bought_and_cancel_closes()
    {
        using var farm = new FarmBuildingsHost(() => UserData.Coins = 0);
        var p = farm.BarnPanel;
        farm.ShowBarnPanel();
        var keys = Keys(p.GameObject);
        Assert.Equal(p.playerSpeedButton!.mybutton, keys.Focused);
        Assert.True(keys.focusMarker!.GameObject.ActiveInHierarchy);

        // Grey: the focus rests on it, its reason stays in sight, and the action key buys nothing.
        farm.Host.PressKey(GameKeys.Action);
        // The level text must still read Lv.1 after the press, and the panel must stay open, so a
        // refused purchase is not mistaken for a close.
        Assert.Equal("Lv.1", p.playerSpeedLvText!.Text);
        Assert.True(p.playerSpeedButton.reasonText!.GameObject.ActiveInHierarchy);
        Assert.StartsWith("Need ", p.playerSpeedButton.reasonText.Text);
        Assert.True(p.GameObject.ActiveInHierarchy);

        farm.Host.PressKey(GameKeys.Cancel);
        Assert.False(p.GameObject.ActiveInHierarchy);

        // The coins change while the panel is closed; showing it again lets the rows be judged
        // against the new balance.
        farm.With(() => UserData.Coins = 1_000_000);
        farm.ShowBarnPanel();
        Push(farm.Host, -Vector2.UnitY);
        Assert.Equal(p.playerStackButton!.mybutton, keys.Focused);
        farm.Host.PressKey(GameKeys.Action);
        Assert.Equal("Lv.2", p.playerStackLvText!.Text);
        // Only a drop in the balance is required here, so this test does not depend on the
        // upgrade's exact price.
        Assert.True(farm.With(() => UserData.Coins) < 1_000_000);
        Assert.True(p.GameObject.ActiveInHierarchy);

        farm.Host.PressKey(GameKeys.Cancel);
        Assert.False(p.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Starts with 800 coins and must end with 300, which fixes the price of the first stack
    /// upgrade at 500.
    /// </summary>
    [Fact]
    public void The_factory_panel_by_the_keys_buys_the_output_stack_and_cancel_closes()
    {
        using var farm = new FarmBuildingsHost(() => UserData.Coins = 800);
        var p = farm.FactoryPanel;
        farm.With(() => p.Show(FieldType.Gao));
        // One frame runs between Show and the first look at the focus.
        farm.Host.StepFrames(1);
        var keys = Keys(p.GameObject);
        Assert.Equal(p.capacityButtonUpgrade!.mybutton, keys.Focused);

        Push(farm.Host, -Vector2.UnitY);
        Assert.Equal(p.stackButtonUpgrade!.mybutton, keys.Focused);
        farm.Host.PressKey(GameKeys.Action);
        Assert.Equal("Lv.2", p.stackLevelText!.Text);
        Assert.Equal(300, farm.With(() => UserData.Coins));

        farm.Host.PressKey(GameKeys.Cancel);
        Assert.False(p.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_stall_popup_by_the_keys_starts_where_the_tutorials_hand_points_buys_the_service_speed_and_cancel_closes()
    {
        using var host = StallOneHost();
        var manager = UpgradePopupGuidanceTests.OpenPopupAtStallOne(host);
        var keys = Keys(manager.upgradePopup!);

        // The stall level is grey (100 coins short): the tutorial's hand points at the speed, which
        // the coins allow, and the keys start there too.
        Assert.Equal(manager.speedButton!.Transform, manager.handUpgradeUI!.GetComponent<UpgradeHand>()!.Target);
        Assert.Equal(manager.speedButton.mybutton, keys.Focused);
        // A push up reaches the level button although it is grey. The push back down must come
        // before the action key, or the press would land on the level and the speed would stay
        // unbought.
        Push(host, Vector2.UnitY);
        Assert.Equal(manager.levelButton!.mybutton, keys.Focused);
        Push(host, -Vector2.UnitY);
        host.PressKey(GameKeys.Action);
        // The speed upgrade costs 200 of the 400 starting coins.
        Assert.Equal(200, host.With(() => UserData.Coins));
        Assert.Equal("Lv.2", manager.speedText!.Text);

        host.PressKey(GameKeys.Cancel);
        host.Idle(2);
        Assert.False(manager.IsUpgradePopupShown);
    }

    [Fact]
    public void The_focus_marker_frames_each_button_of_the_stall_popup_the_wide_video_button_and_the_close_button_too()
    {
        using var host = StallOneHost();
        var manager = UpgradePopupGuidanceTests.OpenPopupAtStallOne(host);
        var keys = Keys(manager.upgradePopup!);
        var marker = keys.focusMarker!;
        // The margin is measured on the button focused at opening instead of being written down as
        // a number. Later buttons must show the same margin: going from 180 to 260 wide has to
        // widen the marker by exactly 80.
        var rowMargin = marker.Size - keys.Focused!.Area!.Size;
        host.PressKey(GameKeys.Cancel);
        host.Idle(2);

        // The video offer in place of the coin buttons: one button 260 wide, the row buttons' 180.
        host.With(() => manager.ShowStoreInfo(1, 1, 1, needUpgradeByAd: true));
        host.StepFrames(1);
        var video = keys.Focused!;
        Assert.Equal(manager.adButtonGroup, video.Transform.Parent!.GameObject);
        Assert.Equal(video.Area!.Size + rowMargin, marker.Size);

        Push(host, Vector2.UnitY);
        // The focus has to have left the video button, otherwise the next size check would only
        // repeat the previous one.
        Assert.NotEqual(video, keys.Focused);
        Assert.Equal(keys.Focused!.Area!.Size + rowMargin, marker.Size);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_vendor_offer_by_the_keys_sells_with_the_action_key_or_is_declined_by_cancel(bool sell)
    {
        using var farm = new VendorFarmHost(() =>
        {
            UserData.GameLevel = 2;
            UserData.FarmBarnLv = 10;
            UserData.DuaChuotKho = 10;
            UserData.TrungGaKho = 30;
        });
        farm.With(farm.Vendor.ShowPopup);
        farm.Host.StepFrames(1);
        var keys = Keys(farm.Popup.GameObject);
        Assert.Equal(farm.Popup.sellButton, keys.Focused);
        Push(farm.Host, -Vector2.UnitX);
        Assert.Equal(farm.Popup.declineButtons[0], keys.Focused);
        // Returning to the sell button serves both cases: action sells from here, and cancel has
        // to decline even though sell holds the focus.
        Push(farm.Host, Vector2.UnitX);

        farm.Host.PressKey(sell ? GameKeys.Action : GameKeys.Cancel);
        farm.Host.StepFrames(2);
        Assert.False(farm.PopupShown);
        // A sale takes 1 of the 10 and 3 of the 30, leaving 9 and 27; declining leaves both
        // counters untouched.
        Assert.Equal(sell ? (9, 27) : (10, 30), farm.With(() => (UserData.DuaChuotKho, UserData.TrungGaKho)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_up_popup_is_collected_by_the_action_key_or_by_cancel(bool action)
    {
        using var play = new LevelUpPlay();
        play.ReachLevel(2);
        // Read after the level is reached and before the popup is answered, so the final
        // comparison covers only what is gained from here on.
        var coins = play.Coins;
        play.Host.RunSeconds(2.1f);
        Assert.True(play.Collect.IsActiveAndEnabled);
        Assert.Equal(play.Collect, Keys(play.Panel).Focused);

        // Unlike the vendor's offer, where cancel refuses, cancel here must still leave the player
        // with more coins.
        play.Host.PressKey(action ? GameKeys.Action : GameKeys.Cancel);
        play.Host.StepFrames(2);
        Assert.False(play.Panel.ActiveInHierarchy);
        Assert.True(play.Coins > coins);
    }

    // Stall 1 open, 400 coins: its level 100 short, its service speed in reach.
    private static GameHost StallOneHost()
    {
        var save = StoreSaves.Open(1, 400, () =>
        {
            UserData.TutorialIndex = 8;
            UserData.IsBarTutorial = 1;
            UserData.GaoCuaHang = 40;
        });
        // The caller owns the returned host and disposes it.
        return GameHost.Create(new GameHostConfig { Seed = 2, Store = save, Device = new DeviceInfo(540, 960) });
    }

    private static KeyNavigation Keys(GameObject panel) => panel.GetComponent<KeyNavigation>()!;

    private static void Push(GameHost host, Vector2 way)
    {
        // Holds the stick for one step and releases it in the next, so each call ends in neutral
        // and two calls in a row are two separate pushes. Only Move is replaced; the rest of the
        // current input is kept.
        host.Step(host.CurrentInput with { Move = way });
        host.Step(host.CurrentInput with { Move = Vector2.Zero });
    }
}
