using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;

namespace PaddyToPlate.Tests.Host;

/// <summary>
/// The scripted plays behind the recordings in Recordings/: each drives a host with real input
/// (drags, taps, keys) the way a player would. They run only when the recordings are made again.
/// </summary>
internal static class RecordedPlays
{
    /// <summary>From a fresh save through the Farm tutorial's sixth step (rice bought, grown, milled and stored), then into the Store, where step 7 begins.</summary>
    public static void FarmTutorial(GameHost host)
    {
        host.PressPlay();
        host.Idle(5);
        var farmer = host.Find<Player>()!;
        var camera = farmer.myCamera!;
        var field = host.FindObject("Field_Lua_0")!.GetComponent<TheField>()!;
        Assert.True(host.DragTo(farmer.Transform, field.Transform.Position, camera));
        host.Idle(60);
        Assert.Equal(2, Tutorial(host));
        WorkThePlots(host, farmer, field, camera, key: false);
        WorkThePlots(host, farmer, field, camera, key: true);
        WorkThePlots(host, farmer, field, camera, key: false);
        Assert.Equal(3, Tutorial(host));
        host.Idle(60);
        foreach (var (target, wait) in new[] { (1, 60), (2, 480), (3, 60) })
        {
            Assert.True(host.DragTo(farmer.Transform, farmer.TargetTutorial[target]!.Position, camera));
            host.Idle(wait);
        }

        Assert.Equal(6, Tutorial(host));
        host.Idle(120);

        // On to the Store through its button (past the advert), which starts step 7. The Store's
        // tutorial keeps the player there: the shopkeeper hides the Farm button until step 8.
        var gm = host.Find<GameManager>()!;
        host.Tap(gm.ListButton[(int)GameManager.SceneType.Store]!.GetComponent<Button>()!);
        host.Idle(60 * 8);
        Assert.Equal(GameManager.SceneType.Store, gm.sceneType);
        Assert.Equal(7, Tutorial(host));
        Assert.False(gm.ListButton[(int)GameManager.SceneType.Farm]!.ActiveSelf);
    }

    /// <summary>
    /// A few minutes of the whole Farm with its six workers: the farmer grows a rice group,
    /// carries the paddy to the mill and the rice to the barn, and stands aside while the workers play.
    /// </summary>
    public static void FullFarm(GameHost host)
    {
        host.PressPlay();
        host.Idle(180);
        var farmer = host.Find<Player>()!;
        var camera = farmer.myCamera!;
        var field = host.FindObject("Field_Lua_0")!.GetComponent<TheField>()!;
        for (var round = 0; round < 2; round++)
        {
            Assert.True(host.DragTo(farmer.Transform, field.Transform.Position, camera));
            WorkThePlots(host, farmer, field, camera, key: false);
            WorkThePlots(host, farmer, field, camera, key: true);
            WorkThePlots(host, farmer, field, camera, key: false);
            // The mill's drop-off, its vats, then the barn: the farmer's own guidance points.
            foreach (var target in new[] { 1, 2, 3 })
            {
                host.DragTo(farmer.Transform, farmer.TargetTutorial[target]!.Position, camera, maxSteps: 1500);
                host.Idle(240);
            }

            host.Idle(60 * 30);
        }

        host.Idle(60 * 60);
        Assert.Equal(6, host.With(() => UserData.FarmStaff));
    }

    // Taps the action button (or presses the action key) and walks the four corners of the field.
    private static void WorkThePlots(GameHost host, Player farmer, TheField field, Camera camera, bool key)
    {
        host.Idle(40);
        if (key)
        {
            host.PressKey(GameKeys.Action);
        }
        else if (farmer.buttonControlBtn is { } button && button.GameObject.ActiveSelf)
        {
            host.Tap(button);
        }

        var c = field.Transform.Position;
        foreach (var p in new[] { new Vector3(-1.4f, 0, -1f), new Vector3(1.4f, 0, -1f), new Vector3(1.4f, 0, 1f), new Vector3(-1.4f, 0, 1f) })
        {
            host.DragTo(farmer.Transform, c + p, camera, 0.3f);
        }

        host.Idle(10);
    }

    private static int Tutorial(GameHost host) => host.With(() => UserData.TutorialIndex);
}
