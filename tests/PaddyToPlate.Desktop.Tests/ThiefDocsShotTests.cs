using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.Ui;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Store;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// docs/thief.png: a thief running off from stall 1 with the pile in its hands, the alarm banner
/// up and the warning over it pointing at it, the shopkeeper a few steps away.
/// (The shopkeeper keeps off stall 2's price marker on the way: no coin is paid toward it.) Written to
/// PADDYTOPLATE_DOCS when it is set, otherwise rendered and checked only.
/// </summary>
[Collection(RenderingCollection.Name)]
public sealed class ThiefDocsShotTests
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>Seeded so that the thief runs in straight along the stall's row: it has the loot while the banner is still up.</summary>
    public const ulong Seed = 3;

    // On the floor's edge above stall 1, clear of the thief's way, of stall 1's trigger and of stall 2's price marker.
    private static readonly Vector3[] ShopkeeperWay = [new(-2.7f, 0f, -65f)];

    [Fact]
    public void A_thief_running_off_with_the_pile_under_the_banner_renders_for_the_docs()
    {
        var gfx = SharedGraphics.Get();
        using var host = GameHost.Create(new GameHostConfig { Seed = Seed, Store = Save(), Device = new DeviceInfo(Width, Height, "Desktop", "en") });
        host.PressPlay();
        SpriteRecipes.PublishSizes(SpriteSizes.Of(host.World));
        host.StepFrames(10);
        host.Tap(host.FindObject("ButtonStore")!.GetComponent<Button>()!);
        host.StepFrames(30);
        var keeper = host.Find<PlayerStore>()!;
        foreach (var point in ShopkeeperWay)
        {
            Assert.True(host.DragTo(keeper.Transform, point, keeper.myCamera!, 0.3f), "the shopkeeper did not reach his spot");
        }

        var manager = host.Find<StoreManager>()!;

        var thief = host.FindObject("Thief_0")!.GetComponent<TheThief>()!;
        for (var i = 0; i < 900 && !thief.IsCarrying; i++)
        {
            host.Idle(1);
        }

        Assert.True(thief.IsCarrying, "no thief took the pile");
        host.Idle(6);
        Assert.True(manager.IsCautionShown, "the banner is down before the thief has the loot");
        Assert.True(thief.Icon!.GameObject.ActiveSelf);
        gfx.Render(host.World, Width, Height);
        DocsShotTests.CheckAndKeep(gfx, "thief.png");
    }

    // Stall 1 open with a pile of 40 coins, diners at its tables.
    private static Engine.Storage.MemoryKeyValueStore Save() => PreparedSaves.Write(() =>
    {
        UserData.TutorialIndex = 12;
        UserData.IsBarTutorial = 0;
        UserData.Coins = 1_200;
        UserData.GameLevel = 2;
        UserData.StoreUnlockedId = 1;
        UserData.GaoCuaHang = 200;
        UserData.NuocTuongCuaHang = 100;
        UserData.SaveStore(0, new StoreData { storeStatus = 1, storeLevel = 3, speedLevel = 1, currentPrice = 0, coinGet = 1_000, coinCount = 40 });
    });
}
