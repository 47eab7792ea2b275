using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.Sea;
using PaddyToPlate.Store;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>The Sea's picture in docs/ (sea.png): the sea farmer wading with a stack, beds at several stages, a worker.</summary>
[Collection(RenderingCollection.Name)]
public sealed class SeaDocsShotTests
{
    private const int Width = 540;
    private const int Height = 960;

    // In the water before the seaweed beds' first row, the worker's beds ahead.
    private static readonly Vector3 FarmerSpot = new(-497.3f, 0f, -97.5f);

    [Fact]
    public void The_sea_in_play_renders_a_complete_frame_for_the_docs()
    {
        var gfx = SharedGraphics.Get();
        using var host = GameHost.Create(new GameHostConfig { Seed = 3, Store = InPlay(), Device = new DeviceInfo(Width, Height, "Desktop", "en") });
        host.PressPlay();
        host.StepFrames(10);
        host.Tap(host.FindObject("ButtonSea")!.GetComponent<Button>()!);
        var gm = host.Find<GameManager>()!;
        for (var i = 0; i < 1200 && gm.sceneType != GameManager.SceneType.Sea; i++)
        {
            host.Idle(1);
        }

        Assert.Equal(GameManager.SceneType.Sea, gm.sceneType);
        var farmer = host.Find<SeaPlayer>()!;
        var camera = host.FindObject("SeaCamera")!.GetComponent<Camera>()!;
        Assert.True(host.DragTo(farmer.Transform, FarmerSpot, camera, 0.3f), "the sea farmer did not reach the spot");
        host.DragTo(farmer.Transform, FarmerSpot + new Vector3(0.6f, 0f, -0.3f), camera, 0.2f);

        // Wait for the worker to wade among its beds.
        var worker = host.Find<SeaStaffManager>()!.StaffList.Single();
        var steps = 0;
        while (!(worker.Transform.Position.Z < -95f && worker.StackTotalRow >= 1) && steps++ < 3600)
        {
            host.Idle(1);
        }

        host.Idle(20);
        Assert.True(farmer.PosY < 0f, "the sea farmer should be wading");
        Assert.True(farmer.mainPlayer!.ShownRowCount >= 3, "the sea farmer should carry a stack");
        gfx.Render(host.World, Width, Height);
        DocsShotTests.CheckAndKeep(gfx, "sea.png");
    }

    /// <summary>
    /// Level 9: seaweed and tuna beds at every stage, the first squid bed, one seaweed worker, the
    /// sea farmer carrying seaweed and tuna past a barn full of both.
    /// </summary>
    private static MemoryKeyValueStore InPlay() => PreparedSaves.Write(() =>
    {
        UserData.GameLevel = 9;
        UserData.TutorialIndex = 12;
        UserData.IsBarTutorial = 0;
        UserData.Coins = 30_000;
        UserData.StoreUnlockedId = 8;
        UserData.PlayerStackLv = 4;
        UserData.SeaStaff = 1;
        UserData.SeaStaffStackLv = 3;
        UserData.RongThuHoach = 40;
        UserData.CaNguThuHoach = 28;

        // A full barn: the catch stays on the sea farmer's back on the way past it.
        UserData.RongKho = 100;
        UserData.CaNguKho = 100;
        UserData.SetFruitUnlocked((int)FieldType.Lua);
        UserData.SetFruitUnlocked((int)FieldType.DauNanh);
        for (var i = 0; i < 6; i++)
        {
            PreparedSaves.Unlock(FieldType.Rong, i, i % 3 == 0 ? LandStatus.GrowUp : i % 3 == 1 ? LandStatus.HaveSeed : LandStatus.Clear);
            PreparedSaves.Unlock(FieldType.CaNgu, i, i % 2 == 0 ? LandStatus.GrowUp : LandStatus.Clear);
        }

        PreparedSaves.Unlock(FieldType.Muc, 0, LandStatus.GrowUp);
        for (var level = 1; level <= 8; level++)
        {
            UserData.SaveStore(level - 1, new StoreData { storeStatus = 1, storeLevel = 1, currentPrice = 0, speedLevel = 1 });
        }
    });
}
