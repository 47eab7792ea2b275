using PaddyToPlate.Core;
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Desktop.Ui;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Progression;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// The skin screen as a player meets it (docs/skins.png with PADDYTOPLATE_DOCS set): reached from
/// the shop on the Farm, skin 3 chosen and turning over the Farm's backdrop, three skins owned.
/// </summary>
[Collection(RenderingCollection.Name)]
public sealed class SkinScreenRenderTests
{
    private const int Width = 540;
    private const int Height = 960;

    [Fact]
    public void The_skin_screen_renders_the_preview_over_the_backdrop_and_the_grid_for_the_docs()
    {
        var gfx = SharedGraphics.Get();
        var save = FarmSaves.InPlay();
        foreach (var skin in new[] { 3, 5, 8 })
        {
            save.SetInt(UserData.CharaUnlockedKey(skin), 1);
        }

        using var host = GameHost.Create(new GameHostConfig { Seed = 3, Store = save, Device = new DeviceInfo(Width, Height, "Desktop", Lang) });
        SpriteRecipes.PublishSizes(SpriteSizes.Of(host.World));
        host.PressPlay();
        host.StepFrames(30);
        host.Tap(host.FindObject("ButtonShop")!.GetComponent<Button>()!);
        host.StepFrames(30);
        if (Environment.GetEnvironmentVariable("PADDYTOPLATE_SHOT_STEP") == "shop")
        {
            gfx.Render(host.World, Width, Height);
            ShowcaseRenderTests.SaveForInspection(gfx, "shop.png");
        }

        host.Tap(host.FindObject("ButtonOpenSkin")!.GetComponent<Button>()!);
        host.StepFrames(5);
        var skins = host.Find<SkinManager>()!;
        var items = new List<SkinItem>();
        skins.skinUI!.GetComponentsInChildren(items);
        host.Tap(items.Single(i => i.MyIndex == 3).GetComponent<Button>()!);
        host.MovePointer(new System.Numerics.Vector2(Width / 2f, Height * 0.7f));
        // A quarter turn, so the outfit shows from the side as well as the front.
        host.RunSeconds(1.2f);
        Assert.Equal(3, skins.lastId);
        gfx.Render(host.World, Width, Height);
        DocsShotTests.CheckAndKeep(gfx, Lang == "ja" ? "skins-ja.png" : "skins.png");
    }

    private static string Lang => Environment.GetEnvironmentVariable("PADDYTOPLATE_SHOT_LANG") ?? "en";
}
