using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Progression;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Scenarios;

/// <summary>The cooking button at tutorial step 11 leads into the Bar; its stop-cooking popup leads back out.</summary>
public sealed class BarQuitScenarioTests
{
    public static TheoryData<bool, bool> Ways => new()
    {
        // from the Store?, leave with Escape?
        { false, false },
        { false, true },
        { true, false },
        { true, true },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void At_step_eleven_the_player_enters_the_bar_and_backs_out_with_the_save_unchanged(bool fromStore, bool escape)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("KEY_TutorialIndex", 11);
        store.SetInt("KEY_COIN_AMOUNT", 4321);
        // The Bar tutorial's prompt was answered before: entering writes nothing.
        store.SetInt("KEY_IsShowPopUpbarTutorial", 0);
        using var host = GameHost.CreateFresh(store: store);
        host.PressPlay();
        host.RunSeconds(2);
        var gm = host.Find<GameManager>()!;
        var expectedBack = SceneType.Farm;
        if (fromStore)
        {
            host.Tap(Button(host, "ButtonStore"));
            host.RunSeconds(8);
            expectedBack = SceneType.Store;
        }

        Assert.Equal(expectedBack, gm.sceneType);
        // An interstitial is due by now: the way back must not show it.
        host.RunSeconds(35);
        host.SetPause(true);
        host.SetPause(false);
        var before = Snapshot(store);
        Assert.False(store.HasKey(ButtonGoToBar.BONUS_KEY));

        var cooking = Button(host, "ButtonCooking");
        Assert.True(cooking.GameObject.ActiveInHierarchy);
        host.Tap(cooking);
        host.StepFrames(5);
        Assert.Equal(SceneType.Bar, gm.sceneType);
        Assert.True(host.FindObject("Bar")!.ActiveInHierarchy);
        Assert.False(host.FindObject(expectedBack.ToString())!.ActiveInHierarchy);
        var quit = Button(host, "ButtonQuitBar");
        Assert.True(quit.GameObject.ActiveInHierarchy);

        var asked = host.Clock.UtcNow;
        var popup = host.FindObject("QuitBarPopup")!;
        if (escape)
        {
            // Escape asks, and the keys answer: right to "quit", then the action key.
            host.PressKey(GameKeys.Cancel);
            Assert.True(popup.ActiveInHierarchy);
            host.Step(host.CurrentInput with { Move = new System.Numerics.Vector2(1f, 0f) });
            host.Step(host.CurrentInput with { Move = System.Numerics.Vector2.Zero });
            host.PressKey(GameKeys.Action);
        }
        else
        {
            host.Tap(quit);
            Assert.True(popup.ActiveInHierarchy);
            Assert.Equal(SceneType.Bar, gm.sceneType);
            host.Tap(Button(host, "ButtonQuitConfirm"));
        }

        host.StepFrames(2);
        Assert.False(popup.ActiveInHierarchy);
        Assert.Equal(expectedBack, gm.sceneType);
        Assert.False(gm.IsFromCook);
        Assert.True(host.FindObject(expectedBack.ToString())!.ActiveInHierarchy);
        Assert.False(host.FindObject("Bar")!.ActiveInHierarchy);
        Assert.False(quit.GameObject.ActiveInHierarchy);
        Assert.False(host.With(() => MainManager.Instance!.IsShowingAds));
        Assert.Equal(1f, host.World.Time.TimeScale);
        // The way back is offered again, and at step 11 the hand points at the Farm button
        // until the Farm is shown.
        Assert.True(cooking.GameObject.ActiveInHierarchy);
        Assert.Equal(fromStore, gm.HandFarmButton!.ActiveSelf);

        // The way back starts the cooking button's clock again: the local time it was taken, saved
        // as the decimal text of its 64-bit form (a local time prints negative).
        var stamp = store.GetString(ButtonGoToBar.BONUS_KEY);
        Assert.StartsWith("-", stamp);
        Assert.True(DateTimeBinary.TryUtcTicksOf(long.Parse(stamp, System.Globalization.CultureInfo.InvariantCulture), host.Clock.LocalZone, out var back));
        Assert.InRange(back, asked.Ticks, host.Clock.UtcNow.Ticks);

        host.SetPause(true);
        Assert.Equal(before, Snapshot(store));
    }

    [Fact]
    public void Escape_on_the_farm_does_not_pretend_to_leave_a_bar()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("KEY_TutorialIndex", 11);
        using var host = GameHost.CreateFresh(store: store);
        host.PressPlay();
        host.RunSeconds(1);
        var gm = host.Find<GameManager>()!;
        var switches = 0;
        gm.OnSwitchScene += _ => switches++;
        host.PressKey(GameKeys.Cancel);
        // The popup is also requested directly, so the check does not depend on whether Escape
        // reaches the Bar from the Farm.
        host.With(() => gm.Bar!.ShowQuitBarPopup());
        Assert.Equal(SceneType.Farm, gm.sceneType);
        Assert.Equal(0, switches);
    }

    // The offline reward's stamp is the moment the game was last seen running, the cooking button's
    // the moment the player last came back from the Bar: both move with the clock.
    private static List<KeyValuePair<string, StoreValue>> Snapshot(IKeyValueStore store) =>
        store.Entries.Where(e => e.Key is not OfflineRewardRules.STAMP_KEY and not ButtonGoToBar.BONUS_KEY).ToList();

    private static Button Button(GameHost host, string name) => host.FindObject(name)!.GetComponent<Button>()!;
}
