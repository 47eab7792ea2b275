using PaddyToPlate.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.SceneData;
using PaddyToPlate.Shell;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Scenarios.ExtraArea;

/// <summary>
/// A new area is one builder and one profile: the pier, written here and nowhere in the game, is
/// listed with the game's areas, has its button, its music and its light, is walked to and from,
/// and what its hand carries and unloads is saved and comes back.
/// </summary>
public sealed class ExtraAreaScenarioTests
{
    [Fact]
    public void An_area_of_the_tests_own_is_listed_switched_to_and_from_saved_and_loaded()
    {
        var save = PreparedSaves.Write(() =>
        {
            UserData.TutorialIndex = 12;
            UserData.IsBarTutorial = 0;
            UserData.GameLevel = 3;
        });

        var first = new PierArea();
        using (var host = GameHost.Create(WithPier(save, first)))
        {
            host.StepFrames(10);
            host.PressPlay();
            host.Idle(60);
            var gm = host.Find<GameManager>()!;
            Assert.Equal([SceneType.Farm, SceneType.Sea, SceneType.Store, SceneType.Bar, PierArea.Pier], gm.Areas.Select(a => a.Type));

            // Its button stands in the row with the others, indexed by its type.
            var button = PierButton(host);
            Assert.Same(button.GameObject, gm.ListButton[(int)PierArea.Pier]);
            Assert.Null(gm.ListButton[(int)SceneType.Bar]);
            Assert.Same(button.GameObject.Parent, host.FindObject("ButtonStore")!.Parent);
            Assert.True(button.GameObject.ActiveInHierarchy);

            SwitchBy(host, button, PierArea.Pier);
            Assert.True(host.FindObject("Pier")!.ActiveInHierarchy);
            Assert.False(host.FindObject("Farm")!.ActiveInHierarchy);
            Assert.False(button.GameObject.ActiveSelf);
            Assert.True(host.FindObject("ButtonFarm")!.ActiveSelf);
            Assert.Same(first.Hand, gm.CurrentCharacter);
            Assert.Equal(SceneResources.MusicTrack, Music(host)?.Clip?.Name);
            Assert.True(Music(host)!.IsPlaying);
            var camera = host.FindObject("PierCamera")!.GetComponent<Camera>()!;
            Assert.Same(PierArea.PierLook, CameraLook.Of(camera));

            // The hand fills its stack at the rack and empties it into the shed.
            var hand = first.Hand!;
            Assert.True(host.DragTo(hand.Transform, PierArea.Centre + PierArea.RackAt, camera, tolerance: 0.8f));
            host.Idle(60);
            Assert.Equal(host.With(() => hand.Load), host.With(() => hand.Carried));
            Assert.Equal(3, hand.Stack.RowsOf(PierProfile.Kind));
            Assert.True(host.DragTo(hand.Transform, PierArea.Centre + PierArea.ShedAt, camera, tolerance: 0.8f));
            host.Idle(90);
            Assert.Equal(0, host.With(() => hand.Carried));
            Assert.Equal(host.With(() => hand.Load), host.With(() => UserData.RongKho));
            Assert.Equal(0, hand.Stack.RowsOf(PierProfile.Kind));

            // A second load is on its back as the player leaves for the Farm.
            Assert.True(host.DragTo(hand.Transform, PierArea.Centre + PierArea.RackAt, camera, tolerance: 0.8f));
            host.Idle(60);
            SwitchBy(host, Button(host, "ButtonFarm"), SceneType.Farm);
            Assert.False(host.FindObject("Pier")!.ActiveInHierarchy);
            Assert.True(button.GameObject.ActiveSelf);
            Assert.Equal(host.With(() => hand.Load), host.With(() => hand.Carried));
            host.Quit();
        }

        var second = new PierArea();
        using (var host = GameHost.Create(WithPier(save, second)))
        {
            host.StepFrames(10);
            host.PressPlay();
            host.Idle(10);
            var hand = second.Hand!;
            Assert.Equal(host.With(() => hand.Load), host.With(() => hand.Carried));
            Assert.Equal(host.With(() => hand.Load), host.With(() => UserData.RongKho));
            SwitchBy(host, PierButton(host), PierArea.Pier);
            Assert.Same(hand, host.Find<GameManager>()!.CurrentCharacter);
            Assert.Equal(3, hand.Stack.RowsOf(PierProfile.Kind));
        }
    }

    private static GameHostConfig WithPier(IKeyValueStore save, PierArea pier) =>
        new() { Store = save, Areas = () => [.. GameScene.Areas(), pier] };

    // An area button may wait for an advert first; the switch is over once the area is current.
    private static void SwitchBy(GameHost host, Button button, SceneType to)
    {
        var gm = host.Find<GameManager>()!;
        host.Tap(button);
        for (var i = 0; i < 60 * 10 && gm.sceneType != to; i++)
        {
            host.Idle(1);
        }

        Assert.Equal(to, gm.sceneType);
        host.Idle(30);
    }

    private static Button PierButton(GameHost host) => Button(host, "ButtonPier");

    private static Button Button(GameHost host, string name) => host.FindObject(name)!.GetComponent<Button>()!;

    private static IAudioChannel? Music(GameHost host) => host.With(() => BGMManager.Instance)?.Channels[0];
}
