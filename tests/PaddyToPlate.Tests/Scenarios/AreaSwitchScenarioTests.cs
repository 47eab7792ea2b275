/*
 * Runs a whole game in a GameHost and checks what moving between the Farm, Store and Bar does to
 * the shown objects, music, adverts, tutorial and upgrade gates. Each test builds its own host,
 * steps it until the game has started, then switches area either by tapping a button or by calling
 * a GameManager handler inside host.With. The outcome is read from sceneType, from which area
 * object is active and, in some tests, from the OnSwitchScene events. Elapsed game time matters,
 * because it decides whether a switch goes ahead at once or waits behind an interstitial.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.Services;
using PaddyToPlate.Shell;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Scenarios;

public sealed class AreaSwitchScenarioTests
{
    [Fact]
    public void A_fresh_world_opens_on_the_farm_with_its_music_and_level_label()
    {
        using var host = GameHost.CreateFresh();
        host.StepFrames(10);
        var gm = host.Find<GameManager>()!;
        Assert.Equal(SceneType.Farm, gm.sceneType);
        Assert.True(host.FindObject("Farm")!.ActiveInHierarchy);
        Assert.False(host.FindObject("Store")!.ActiveInHierarchy);
        Assert.False(host.FindObject("Bar")!.ActiveInHierarchy);
        Assert.Equal("Game Lv.1", gm.GameLevelLabel!.Text);
        // The null-conditional reads make a missing music manager or clip fail as a name mismatch
        // instead of a null reference.
        Assert.Equal("BGM_Forest_Light_Wind", Music(host)?.Clip?.Name);
        Assert.True(Music(host)!.IsPlaying);
        // The Farm's own button is hidden; the Sea button waits for the tutorial, and the farmer
        // keeps the Store button back until the first rice has reached the barn.
        Assert.False(gm.ListButton[0]!.ActiveSelf);
        Assert.False(gm.ListButton[1]!.ActiveSelf);
        Assert.False(gm.ListButton[2]!.ActiveSelf);
        Assert.Equal(500, host.With(() => UserData.Coins));
    }

    [Fact]
    public void The_title_covers_the_farm_until_play_is_pressed()
    {
        using var host = GameHost.CreateFresh();
        host.StepFrames(5);
        var title = host.FindObject("TitleOverlay")!;
        Assert.True(title.ActiveInHierarchy);
        host.Tap(title.Find("PlayButton")!.GetComponent<Button>()!);
        host.StepFrames(2);
        Assert.False(title.ActiveInHierarchy);
        // The cast relies on CreateFresh giving the platform a recording audio output. Other
        // sounds may have been played too, so only the presence of the click is required.
        Assert.Contains(((RecordingAudioOutput)host.Platform.Audio).Plays, p => p.Clip == "Click");
    }

    [Fact]
    public void The_title_hides_the_hand_at_the_store_button_until_play_is_pressed()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("KEY_TutorialIndex", 6);
        using var host = GameHost.CreateFresh(store: store);
        host.StepFrames(5);
        var hand = host.FindObject("HandStoreButton")!.GetComponent<SpriteWidget>()!;
        // The farmer's guidance shows the hand at step 6; under the title it must not be seen.
        Assert.True(hand.GameObject.ActiveInHierarchy);
        // The hand's object stays active under the title, so ActiveInHierarchy cannot tell whether
        // the player sees it. The final alpha can: 0 under the title, 1 once play is pressed.
        Assert.Equal(0f, hand.FinalColor.A);

        host.PressPlay();
        host.StepFrames(2);
        Assert.True(hand.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, hand.FinalColor.A);
    }

    [Fact]
    public void Entering_the_bar_and_leaving_it_switch_at_once_with_no_advert()
    {
        using var host = GameHost.CreateFresh();
        // The two-button test below also waits forty seconds to have an advert come up; here the
        // Bar must switch without one.
        host.RunSeconds(40);
        var gm = host.Find<GameManager>()!;
        var switches = new List<SceneType>();
        // Subscribing after the start-up run keeps the list to the switches this test makes
        // itself.
        gm.OnSwitchScene += switches.Add;

        // No frame is stepped between the call and the checks, so the switch must be complete when
        // the handler returns.
        host.With(gm.OnButtonBarClick);
        Assert.Equal(SceneType.Bar, gm.sceneType);
        Assert.Equal(SceneType.Farm, gm.previousSceneType);
        Assert.True(host.FindObject("Bar")!.ActiveInHierarchy);
        Assert.False(host.FindObject("Farm")!.ActiveInHierarchy);
        Assert.All(gm.ListButton, b => Assert.False(b!.ActiveSelf));
        Assert.False(Music(host)!.IsPlaying);

        host.With(() =>
        {
            // Raised by hand so that the later check proves QuitBarNow clears it, rather than
            // passing on a flag that was never set.
            gm.IsFromCook = true;
            gm.QuitBarNow();
        });
        Assert.Equal(SceneType.Farm, gm.sceneType);
        Assert.False(gm.IsFromCook);
        Assert.Equal(1f, host.World.Time.TimeScale);
        Assert.Equal(new[] { SceneType.Bar, SceneType.Farm }, switches);
        Assert.False(host.With(() => MainManager.Instance!.IsShowingAds));
    }

    [Fact]
    public void Switching_early_shows_no_interstitial_but_a_due_one_pauses_the_game_until_it_closes()
    {
        // Past the farm tutorial, so the Store button is offered from the start.
        var store = new MemoryKeyValueStore();
        store.SetInt("KEY_TutorialIndex", 8);
        using var host = GameHost.CreateFresh(store: store);
        host.PressPlay();
        // Ten seconds is too early for an interstitial, so the tap below switches without a wait.
        host.RunSeconds(10);
        var gm = host.Find<GameManager>()!;
        host.Tap(Button(host, "ButtonStore"));
        Assert.Equal(SceneType.Store, gm.sceneType);
        Assert.True(host.FindObject("Store")!.ActiveInHierarchy);
        Assert.False(Music(host)!.IsPlaying);

        // With the ten seconds before, about 41 seconds have now been run since play was pressed,
        // and the next switch meets a due advert.
        host.RunSeconds(31);
        host.Tap(Button(host, "ButtonFarm"));
        // The advert is up: the switch waits and the game stands still.
        Assert.Equal(SceneType.Store, gm.sceneType);
        Assert.Equal(0f, host.World.Time.TimeScale);
        Assert.True(host.With(() => MainManager.Instance!.IsShowingAds));
        // The advert has to close while the time scale is 0, so its length cannot depend on scaled
        // game time.
        host.RunSeconds(7);
        Assert.Equal(SceneType.Farm, gm.sceneType);
        Assert.Equal(1f, host.World.Time.TimeScale);
        // The advert flag is read only after a further 1.5 seconds, so it need not drop at the
        // same moment as the switch.
        host.RunSeconds(1.5f);
        Assert.False(host.With(() => MainManager.Instance!.IsShowingAds));
    }

    [Fact]
    public void A_second_area_button_pressed_before_the_advert_is_up_is_ignored()
    {
        using var host = GameHost.CreateFresh();
        host.With(() => UserData.TutorialIndex = 12);
        host.PressPlay();
        host.RunSeconds(40);
        var gm = host.Find<GameManager>()!;
        var switches = new List<SceneType>();
        gm.OnSwitchScene += switches.Add;
        // Both handlers run in one call with no frame between them, so the Sea request arrives
        // while the Store switch is still pending. It must be dropped, not queued: only Store is
        // raised.
        host.With(() =>
        {
            gm.OnButtonStoreClick();
            gm.OnButtonSeaClick();
        });
        host.RunSeconds(8);
        Assert.Equal(new[] { SceneType.Store }, switches);
        Assert.Equal(SceneType.Store, gm.sceneType);

        // Once there, the next switch goes ahead as usual.
        host.With(gm.OnButtonFarmClick);
        host.RunSeconds(8);
        Assert.Equal(SceneType.Farm, gm.sceneType);
    }

    /// <summary>
    /// Only step 6 is moved on by entering the Store: 6 becomes 7 and the overlay shows, while 3
    /// stays 3 with no overlay.
    /// </summary>
    [Theory]
    [InlineData(6, 7, true)]
    [InlineData(3, 3, false)]
    public void Entering_the_store_at_step_six_moves_the_tutorial_on_and_shows_the_drag_hint(int step, int expected, bool overlay)
    {
        using var host = GameHost.CreateFresh();
        host.With(() => UserData.TutorialIndex = step);
        host.StepFrames(2);
        var gm = host.Find<GameManager>()!;
        host.With(gm.OnButtonStoreClick);
        // Thirty frames give the overlay time to reach full alpha, which is checked below to three
        // decimals.
        host.StepFrames(30);
        Assert.Equal(expected, host.With(() => UserData.TutorialIndex));
        Assert.Equal(overlay, gm.DragTutorial!.GameObject.ActiveSelf);
        if (overlay)
        {
            Assert.Equal(1f, gm.DragTutorial.Alpha, 3);
        }
    }

    [Fact]
    public void Pressing_the_button_of_the_area_already_shown_does_nothing()
    {
        using var host = GameHost.CreateFresh();
        host.StepFrames(5);
        var gm = host.Find<GameManager>()!;
        var audio = (RecordingAudioOutput)host.Platform.Audio;
        // Start-up may already have played sounds, so the count is compared with this baseline and
        // not with zero.
        var plays = audio.Plays.Count;
        var raised = 0;
        gm.OnSwitchScene += _ => raised++;
        host.With(gm.OnButtonFarmClick);
        Assert.Equal(0, raised);
        Assert.Equal(plays, audio.Plays.Count);
    }

    /// <summary>
    /// The Sea button needs both conditions: level 1 with kinds 0 and 1 unlocked is refused, level
    /// 2 with only kind 0 is refused, and level 2 with both shows it. The label prints the number
    /// up to 11 and turns to MAX at 12.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 1 }, "Game Lv.1", false)]
    [InlineData(2, new[] { 0 }, "Game Lv.2", false)]
    [InlineData(2, new[] { 0, 1 }, "Game Lv.2", true)]
    [InlineData(11, new[] { 0, 1 }, "Game Lv.11", true)]
    [InlineData(12, new[] { 0, 1 }, "Game Lv.MAX", true)]
    public void The_level_label_and_the_upgrade_gates_follow_the_game_level(int level, int[] unlockedKinds, string label, bool seaButtonShown)
    {
        using var host = GameHost.CreateFresh();
        host.StepFrames(2);
        var gm = host.Find<GameManager>()!;
        host.With(() =>
        {
            foreach (var kind in unlockedKinds)
            {
                UserData.SetFruitUnlocked(kind);
            }

            // The level is set after the kinds, and the checks follow without stepping a frame, so
            // the label and the button must be brought up to date within this call.
            UserData.GameLevel = level;
        });
        Assert.Equal(label, gm.GameLevelLabel!.Text);
        Assert.Equal(seaButtonShown, gm.SeaButton!.ActiveSelf);
    }

    /// <summary>
    /// Reads the first channel of the music manager, or gives null when there is no manager
    /// instance.
    /// </summary>
    private static IAudioChannel? Music(GameHost host) => host.With(() => BGMManager.Instance)?.Channels[0];

    private static Button Button(GameHost host, string name) => host.FindObject(name)!.GetComponent<Button>()!;
}
