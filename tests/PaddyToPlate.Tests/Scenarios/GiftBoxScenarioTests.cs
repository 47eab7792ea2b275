using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.Shell;
using PaddyToPlate.Store;
using PaddyToPlate.Tests.Store;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Scenarios;

/// <summary>
/// Gift boxes from game level 3: a box on the first entry into the Store, its offer for a video,
/// the guard and the speed-up by turns, each for 180 s with the top bar's countdown, and the 30 s
/// and a fresh entry a new box needs; a declined offer or a video closed early gives nothing.
/// </summary>
public sealed class GiftBoxScenarioTests
{
    [Fact]
    public void A_gift_box_accepted_twice_gives_a_guard_and_then_a_speed_up()
    {
        using var play = new StorePlay(Save(level: 3), seed: 5);
        play.GoTo(SceneType.Store, "ButtonStore");
        Assert.True(play.Gifts.giftBox!.GameObject.ActiveSelf, "no box on the first entry at level 3");

        // The first offer of a run is a fair coin; this run's fell on the guard.
        play.Gifts.giftBoxTypeIdx = 0;

        Open(play);
        Assert.True(play.Gifts.policeGroup!.ActiveSelf);
        Assert.False(play.Gifts.speedUpGroup!.ActiveSelf);
        Accept(play);
        var guard = play.Gifts.theSecurity!;
        Assert.True(guard.GameObject.ActiveSelf);
        var box = play.Gifts.giftBox.Transform.Position;
        Assert.InRange(Vector2.Distance(new(guard.Transform.Position.X, guard.Transform.Position.Z), new(box.X, box.Z)), 0f, 4f);
        Assert.Equal(GiftBoxManager.SECURITY_ICON, play.Gifts.offerIcon!.SpriteName);
        Assert.True(play.Gifts.timeGroup!.ActiveSelf);
        Assert.Equal("02:59", play.Gifts.timeText!.Text);

        // No new box while the boost runs; it ends after three minutes with the "Failed" sound.
        play.GoTo(SceneType.Farm, "ButtonFarm");
        play.Host.RunSeconds(31);
        play.GoTo(SceneType.Store, "ButtonStore");
        Assert.False(play.Gifts.giftBox.GameObject.ActiveSelf);
        Assert.True(play.RunUntil(() => !guard.GameObject.ActiveSelf, 180));
        Assert.Contains(AudioName.FAILED, play.Sounds);
        Assert.Equal("00:00", play.Gifts.timeText.Text);
        play.Host.RunSeconds(1);
        Assert.False(play.Gifts.timeGroup.ActiveSelf);

        // 30 s later, a fresh entry brings the next box: the speed-up, for the stalls, the diners and the Farm.
        play.Host.RunSeconds(31);
        play.GoTo(SceneType.Farm, "ButtonFarm");
        play.GoTo(SceneType.Store, "ButtonStore");
        Open(play);
        Assert.True(play.Gifts.speedUpGroup.ActiveSelf);
        Accept(play);
        Assert.True(play.Manager.IsSpeedUp);
        Assert.True(play.Stalls[0].isSpeedUp && play.Stalls[0].speedUpParticle!.ActiveSelf);
        var fields = new List<TheField>();
        play.Host.With(() => play.Host.World.FindObjectsOfType(fields, includeInactive: true));
        var rice = Assert.Single(fields, f => f.isUnlocked);
        Assert.True(rice.isSpeedUp && rice.speedUpEffect!.ActiveSelf);
        Assert.Equal(GiftBoxManager.SPEED_ICON, play.Gifts.offerIcon.SpriteName);
        Assert.True(play.RunUntil(() => !play.Manager.IsSpeedUp, 181));
        Assert.False(play.Stalls[0].isSpeedUp);
    }

    [Fact]
    public void A_declined_offer_or_a_video_closed_early_gives_nothing_and_the_next_box_waits_30_s_and_a_fresh_entry()
    {
        using var play = new StorePlay(Save(level: 4), seed: 3);
        play.GoTo(SceneType.Store, "ButtonStore");
        Open(play);
        var firstWasGuard = play.Gifts.isCallSecurity;
        play.Host.Tap(Button(play, "ButtonClose"));
        play.Host.StepFrames(2);
        Assert.False(play.Gifts.IsPopupShown);
        Assert.False(play.Keeper.IsOtherPopUp);

        // Back within 30 s: no box. After 30 s: a box, offering the other boost.
        play.GoTo(SceneType.Farm, "ButtonFarm");
        play.GoTo(SceneType.Store, "ButtonStore");
        Assert.False(play.Gifts.giftBox!.GameObject.ActiveSelf);
        play.Host.RunSeconds(31);
        Assert.False(play.Gifts.giftBox.GameObject.ActiveSelf);
        play.GoTo(SceneType.Farm, "ButtonFarm");
        play.GoTo(SceneType.Store, "ButtonStore");
        Open(play);
        Assert.NotEqual(firstWasGuard, play.Gifts.isCallSecurity);

        // A video closed before its reward gives neither boost.
        play.Host.Tap(Button(play, "ButtonOK"));
        play.SkipVideo();
        Assert.False(play.Gifts.IsPopupShown);
        Assert.False(play.Manager.IsSpeedUp);
        Assert.False(play.Gifts.theSecurity!.GameObject.ActiveSelf);
        Assert.False(play.Gifts.isStartOffer);
    }

    [Fact]
    public void The_keys_or_a_gamepad_watch_the_offer_with_the_action_key_and_decline_the_next_with_cancel()
    {
        using var play = new StorePlay(Save(level: 3), seed: 5);
        play.GoTo(SceneType.Store, "ButtonStore");
        Open(play);
        var keys = play.Gifts.giftPopupUI!.GetComponent<KeyNavigation>()!;
        play.Host.StepFrames(1);
        Assert.Equal(Button(play, "ButtonOK"), keys.Focused);

        // Sideways to the close button and back; the action key watches.
        Push(play, Vector2.UnitX);
        Assert.Equal(Button(play, "ButtonClose"), keys.Focused);
        Push(play, -Vector2.UnitX);
        play.Host.PressKey(GameKeys.Action);
        play.WatchVideo();
        Assert.True(play.Gifts.isStartOffer);
        Assert.False(play.Gifts.IsPopupShown);
        Assert.False(play.Keeper.IsOtherPopUp);

        // The next box, once the boost is over: cancel declines it.
        Assert.True(play.RunUntil(() => !play.Gifts.isStartOffer, 181));
        play.Host.RunSeconds(31);
        play.GoTo(SceneType.Farm, "ButtonFarm");
        play.GoTo(SceneType.Store, "ButtonStore");
        Open(play);
        play.Host.PressKey(GameKeys.Cancel);
        play.Host.StepFrames(2);
        Assert.False(play.Gifts.IsPopupShown);
        Assert.False(play.Gifts.isStartOffer);
        Assert.False(play.Keeper.IsOtherPopUp);
    }

    [Fact]
    public void At_game_level_2_no_box_comes_whatever_the_trips()
    {
        using var play = new StorePlay(Save(level: 2), seed: 4);
        for (var trip = 0; trip < 3; trip++)
        {
            play.GoTo(SceneType.Store, "ButtonStore");
            Assert.False(play.Gifts.giftBox!.GameObject.ActiveSelf);
            play.Host.RunSeconds(31);
            play.GoTo(SceneType.Farm, "ButtonFarm");
        }
    }

    [Fact]
    public void The_countdown_goes_with_the_player_between_areas_and_hides_only_in_the_bar()
    {
        using var play = new StorePlay(Save(level: 3), seed: 5);
        play.GoTo(SceneType.Store, "ButtonStore");
        play.Gifts.giftBoxTypeIdx = 1;
        Open(play);
        Accept(play);
        var timers = play.Manager.SpecialTimerGroup!;
        Assert.True(play.Gifts.timeGroup!.ActiveInHierarchy);

        play.GoTo(SceneType.Farm, "ButtonFarm");
        Assert.True(play.Gifts.timeGroup.ActiveInHierarchy);

        // The Bar's screen has no top bar: the countdown waits, and comes back (still counting) on the way out.
        play.Host.With(play.Manager.OnButtonBarClick);
        play.Host.StepFrames(5);
        Assert.False(timers.ActiveSelf);
        var before = play.Gifts.RemainingSeconds;
        play.Host.RunSeconds(3);
        play.Host.With(() => { play.Manager.IsFromCook = true; play.Manager.QuitBarNow(); });
        play.Host.StepFrames(5);
        Assert.Equal(SceneType.Farm, play.Manager.sceneType);
        Assert.True(timers.ActiveSelf);
        Assert.True(play.Gifts.timeGroup.ActiveInHierarchy);
        Assert.InRange(play.Gifts.RemainingSeconds, before - 4, before - 3);
        Assert.Equal(BoostCountdown.Format(play.Gifts.RemainingSeconds), play.Gifts.timeText!.Text);
    }

    // The box's popup for its boost, walked into.
    private static void Open(StorePlay play)
    {
        var box = play.Gifts.giftBox!;
        Assert.True(box.GameObject.ActiveSelf);
        play.CloseOutOfStock();
        var at = box.Transform.Position;
        Assert.True(play.Walk(new Vector3(at.X, 0f, at.Z), 0.5f));
        Assert.True(play.RunUntil(() => play.Gifts.IsPopupShown, 2));
        Assert.True(play.Keeper.IsOtherPopUp);
        Assert.False(box.GameObject.ActiveSelf);
    }

    private static void Accept(StorePlay play)
    {
        play.Host.Tap(Button(play, "ButtonOK"));
        play.WatchVideo();
        Assert.False(play.Gifts.IsPopupShown);
        Assert.False(play.Keeper.IsOtherPopUp);
        Assert.True(play.Gifts.isStartOffer);
    }

    // One push of the steering axis (keys or stick), then let go.
    private static void Push(StorePlay play, Vector2 way)
    {
        play.Host.Step(play.Host.CurrentInput with { Move = way });
        play.Host.Step(play.Host.CurrentInput with { Move = Vector2.Zero });
    }

    private static Button Button(StorePlay play, string name) => play.Gifts.giftPopupUI!.Find(name)!.GetComponent<Button>()!;

    // Stalls open up to the level and a rice field; no rice in stock, so no thief finds a pile worth taking.
    private static MemoryKeyValueStore Save(int level) => StoreSaves.Open(level - 1, 0, () =>
    {
        UserData.GaoCuaHang = 0;
        PreparedSaves.Unlock(FieldType.Lua, 0);
    });
}
