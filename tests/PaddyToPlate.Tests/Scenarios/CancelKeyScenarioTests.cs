/*
 * Drives the Cancel, Settings and Action keys through a whole host, on the title and in play. On
 * the title, Cancel first closes the settings if they are open, and otherwise opens or dismisses
 * the quit question; only its Yes button sets QuitRequested, which the tests read from the
 * ApplicationLifetime service. In play, Cancel closes an open upgrade panel and never brings up
 * the quit question.
 */
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.SceneData.Farm;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Tests.Scenarios;

public sealed class CancelKeyScenarioTests
{
    [Fact]
    public void On_the_title_escape_closes_the_settings_then_asks_to_quit_and_yes_asks_the_host_to_close()
    {
        using var host = GameHost.CreateFresh();
        host.StepFrames(3);
        var title = host.Find<TitleManager>()!;
        host.Tap(title.GameObject.Find("SettingButton")!.GetComponent<Button>()!);
        host.StepFrames(20);
        Assert.True(title.IsSettingShown);

        host.PressKey(GameKeys.Cancel);
        host.StepFrames(30);
        Assert.False(title.IsSettingShown);
        var quit = host.Find<QuitConfirm>()!;
        // The press that closed the settings must not also raise the question: one press, one
        // effect.
        Assert.False(quit.IsShown);

        host.PressKey(GameKeys.Cancel);
        Assert.True(quit.IsShown);
        // With the question already open, Cancel takes it back, which counts as a No.
        host.PressKey(GameKeys.Cancel);
        Assert.False(quit.IsShown);

        host.PressKey(GameKeys.Cancel);
        host.Tap(quit.GameObject.Find("Frame/NoButton")!.GetComponent<Button>()!);
        Assert.False(quit.IsShown);
        Assert.False(host.World.GetService<ApplicationLifetime>()!.QuitRequested);

        host.PressKey(GameKeys.Cancel);
        host.Tap(quit.GameObject.Find("Frame/YesButton")!.GetComponent<Button>()!);
        Assert.True(host.World.GetService<ApplicationLifetime>()!.QuitRequested);
    }

    [Fact]
    public void On_the_title_the_action_key_answers_the_quit_question_and_otherwise_presses_play()
    {
        using var host = GameHost.CreateFresh();
        host.StepFrames(3);
        var title = host.Find<TitleManager>()!;
        var quit = host.Find<QuitConfirm>()!;
        var lifetime = host.World.GetService<ApplicationLifetime>()!;

        // The question: right to No, the action key answers it and does not press Play as well.
        host.PressKey(GameKeys.Cancel);
        // One push to the right and a release move the focus a single button, from Yes to No.
        // QuitRequested staying false below shows that No received the action key.
        host.Step(host.CurrentInput with { Move = System.Numerics.Vector2.UnitX });
        host.Step(host.CurrentInput with { Move = System.Numerics.Vector2.Zero });
        host.PressKey(GameKeys.Action);
        Assert.False(quit.IsShown);
        Assert.True(title.GameObject.ActiveSelf);
        Assert.False(lifetime.QuitRequested);

        // Over the settings, the action key is the panel's.
        host.PressKey(GameKeys.Settings);
        host.StepFrames(20);
        host.PressKey(GameKeys.Action);
        // Pressing Play hides the title, so a title still active means the key did not reach the
        // Play button.
        Assert.True(title.GameObject.ActiveSelf);
        host.PressKey(GameKeys.Settings);
        host.StepFrames(20);

        // With neither the question nor the settings open, the same key now starts the game.
        host.PressKey(GameKeys.Action);
        Assert.False(title.GameObject.ActiveSelf);
    }

    [Fact]
    public void In_play_escape_closes_an_open_upgrade_panel_and_otherwise_does_nothing()
    {
        using var host = GameHost.CreateFresh();
        host.PressPlay();
        var barnPanel = host.With(() => FarmBuildings.Of(host.World)!.BarnPanel)!;
        // Opened directly through its Show method, so the test does not depend on walking the
        // farmer to the barn.
        host.With(() => barnPanel.Show(PaddyToPlate.Core.GameManager.SceneType.Farm));
        host.StepFrames(2);
        Assert.True(barnPanel.GameObject.ActiveInHierarchy);

        host.PressKey(GameKeys.Cancel);
        Assert.False(barnPanel.GameObject.ActiveInHierarchy);
        Assert.Equal(UIBarnManager.STATUS_CLOSED, barnPanel.isShowingUIStatus);

        host.PressKey(GameKeys.Cancel);
        Assert.False(host.Find<QuitConfirm>()!.IsShown);
    }
}
