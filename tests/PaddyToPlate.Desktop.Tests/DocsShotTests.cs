using System.Numerics;
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.Ui;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.Progression;
using PaddyToPlate.Store;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// The pictures in docs/: the title screen, the Farm in play, a busy Store and the level-up popup.
/// With PADDYTOPLATE_DOCS set to a folder they are written there (title.png, farm.png, store.png,
/// level-up.png); otherwise the same frames are rendered and only checked, so the script that
/// makes them keeps working.
/// </summary>
[Collection(RenderingCollection.Name)]
public sealed class DocsShotTests
{
    private const int Width = 540;
    private const int Height = 960;

    // Where the farmer is dragged: in front of the rice mill's vats, the three rice groups below.
    private static readonly Vector3 FarmerSpot = new(-129.5f, 0f, -98f);

    [Fact]
    public void The_title_and_the_farm_in_play_render_complete_frames_for_the_docs()
    {
        var gfx = SharedGraphics.Get();
        using var host = GameHost.Create(new GameHostConfig { Seed = 3, Store = FarmSaves.InPlay(), Device = new DeviceInfo(Width, Height, "Desktop", "en") });
        host.StepFrames(120);
        gfx.Render(host.World, Width, Height);
        CheckAndKeep(gfx, "title.png");

        host.PressPlay();
        host.StepFrames(60);
        var farmer = host.Find<Player>()!;
        var camera = host.FindObject("FarmCamera")!.GetComponent<Camera>()!;
        Assert.True(host.DragTo(farmer.Transform, FarmerSpot, camera), "the farmer did not reach his spot");

        // A short last drag leaves him side-on to the camera, the stack beside him instead of
        // hidden behind him as it is after walking toward the camera.
        host.DragTo(farmer.Transform, FarmerSpot + new Vector3(0.8f, 0f, 0.4f), camera, 0.2f);

        // Wait for the worker to cut into a ripe group with two rows on its head.
        var worker = host.Find<TheStaff>()!;
        var steps = 0;
        while (!(worker.animator!.State == "cutting" && worker.StackTotalRow >= 2) && steps++ < 1800)
        {
            host.Idle(1);
        }

        host.Idle(10);
        Assert.Equal("cutting", worker.animator!.State);
        Assert.True(host.Find<MainPlayer>()!.ShownRowCount >= 4, "the farmer should carry paddy and rice");
        var onScreen = camera.WorldToScreenPoint(worker.Transform.Position);
        Assert.InRange(onScreen.X, 40, Width - 40);
        Assert.InRange(onScreen.Y, 200, Height - 200);

        gfx.Render(host.World, Width, Height);
        CheckAndKeep(gfx, "farm.png");
    }

    // In the aisle on the queue side of the first column, between two coin piles (so neither is
    // collected): the counters, tables and piles of stalls 1 to 4 around the shopkeeper.
    private static readonly Vector3 ShopkeeperSpot = new(-4.5f, 0f, -60.2f);

    [Fact]
    public void A_busy_store_and_the_level_up_popup_render_complete_frames_for_the_docs()
    {
        var gfx = SharedGraphics.Get();
        using var host = GameHost.Create(new GameHostConfig { Seed = 3, Store = FarmSaves.BusyStore(), Device = new DeviceInfo(Width, Height, "Desktop", "en") });
        host.PressPlay();
        SpriteRecipes.PublishSizes(SpriteSizes.Of(host.World));
        host.StepFrames(10);
        host.Tap(host.FindObject("ButtonStore")!.GetComponent<Button>()!);
        host.StepFrames(30);
        var keeper = host.Find<PlayerStore>()!;
        var camera = keeper.myCamera!;
        Assert.True(host.DragTo(keeper.Transform, ShopkeeperSpot, camera, 0.3f), "the shopkeeper did not reach his spot");

        // Let the queues form and the piles grow, then wait for diners at the front stall's tables.
        host.Idle(25 * 60);
        var stall1 = host.FindObject("Stall_1")!.GetComponent<TheStore>()!;
        var customers = new List<TheCustomer>();
        int Eating() => host.With(() =>
        {
            customers.Clear();
            host.World.FindObjectsOfType(customers);
            return customers.Count(c => c.GameObject.ActiveInHierarchy && c.refStore == stall1 && c.myState == TheCustomer.State.Eating);
        });
        for (var i = 0; i < 900 && Eating() < stall1.totalTable; i++)
        {
            host.Idle(1);
        }

        CloseUpgradePopup(host);
        host.Idle(10);
        var stalls = Enumerable.Range(1, 4).Select(l => host.FindObject("Stall_" + l)!.GetComponent<TheStore>()!).ToList();
        Assert.True(stalls.Count(s => s.countCoin >= 3) >= 3, "three piles on the counters");
        Assert.Equal(stall1.totalTable, Eating());
        gfx.Render(host.World, Width, Height);
        CheckAndKeep(gfx, "store.png");

        // On to stall 6: it takes the game to level 7, so the Sea notice comes first, then the popup.
        var stall6 = host.FindObject("Stall_6")!.GetComponent<TheStore>()!;
        Assert.True(host.DragTo(keeper.Transform, stall6.StandPosition, camera), "the shopkeeper did not reach stall 6");
        host.Idle(150);
        Assert.True(stall6.isUnlocked);
        var notice = host.Find<AreaStatusNotify>()!;
        Assert.True(notice.IsShown);
        host.Tap(notice.notice!.GetComponentInChildren<Button>(includeInactive: true)!);
        var popup = host.Find<LevelUpManager>()!;
        host.RunSeconds(1f);
        Assert.True(popup.buttonGet!.ActiveInHierarchy);
        gfx.Render(host.World, Width, Height);
        CheckAndKeep(gfx, "level-up.png");
    }

    private static void CloseUpgradePopup(GameHost host)
    {
        if (host.Find<StoreManager>()!.IsUpgradePopupShown)
        {
            host.Tap(host.FindObject("StoreUpgradePopup")!.Find("ButtonClose")!.GetComponent<Button>()!);
        }
    }

    internal static void CheckAndKeep(OffscreenGraphics gfx, string name)
    {
        var pixels = gfx.Pixels();
        Assert.True(ImageStats.LumaVariance(pixels, Width, new Microsoft.Xna.Framework.Rectangle(0, 0, Width, Height)) > 100, $"{name} is blank");
        Assert.True(ImageStats.DistinctColours(pixels) > 300, $"{name} is nearly flat");
        Assert.Equal(0, ImageStats.CountPlaceholder(pixels));

        // Shadows, rings and puffs blend over the ground; the picture itself must stay opaque.
        Assert.Equal(0, pixels.Count(p => p.A != 255));
        ShowcaseRenderTests.SaveForInspection(gfx, name);
        if (Environment.GetEnvironmentVariable("PADDYTOPLATE_DOCS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            gfx.SavePng(Path.Combine(folder, name));
        }
    }
}
