/*
 * Opens the store from a save at tutorial step 6, once in English and once in Japanese, and checks
 * the drag hint's text and font. It then samples the hand's position frame by frame to show that
 * the sweep is wide, returns to its start and goes on.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.SceneData;

namespace PaddyToPlate.Tests.Scenarios;

public sealed class DragHintScenarioTests
{
    [Theory]
    [InlineData("en", HudBuilder.DRAG_TEXT_EN, UiFont.Default)]
    [InlineData("ja", HudBuilder.DRAG_TEXT_JP, UiFont.Japanese)]
    public void The_drag_hint_speaks_the_players_language_and_its_hand_keeps_sweeping(string language, string text, UiFont font)
    {
        // The step goes into the store before the host is created, so the game already starts from
        // it.
        var store = new MemoryKeyValueStore();
        store.SetInt("KEY_TutorialIndex", 6);
        using var host = GameHost.Create(new GameHostConfig { Store = store, Device = new DeviceInfo(540, 960, language: language) });
        host.StepFrames(2);
        var gm = host.Find<GameManager>()!;
        host.With(gm.OnButtonStoreClick);
        host.StepFrames(1);

        var overlay = gm.DragTutorial!.GameObject;
        Assert.True(overlay.ActiveInHierarchy);
        var label = overlay.Find("DragText")!.GetComponent<Label>()!;
        Assert.Equal(text, label.Text);
        Assert.Equal(font, label.Font);
        Assert.True(label.Outline);

        // One pass of the loop takes 2 s: the hand crosses from one side to the other and is back
        // where it began, then goes round again.
        var hand = overlay.Find("DragHand")!.Transform;
        var start = hand.LocalPosition;
        var xs = new List<float>();
        // 120 single frames are the 2 s of one pass, at 60 frames a second.
        for (var i = 0; i < 120; i++)
        {
            host.StepFrames(1);
            xs.Add(hand.LocalPosition.X);
        }

        Assert.True(xs.Min() < -100f && xs.Max() > 100f, $"the hand stayed within [{xs.Min()}, {xs.Max()}]");
        Assert.True(Vector3.Distance(start, hand.LocalPosition) < 12f, $"after one pass the hand is at {hand.LocalPosition}, not back at {start}");
        // A quarter of a pass later the hand must be over 40 units away; one that had stopped
        // would still be within 12.
        host.StepFrames(30);
        Assert.True(Vector3.Distance(start, hand.LocalPosition) > 40f, "the hand stopped after one pass");
    }
}
