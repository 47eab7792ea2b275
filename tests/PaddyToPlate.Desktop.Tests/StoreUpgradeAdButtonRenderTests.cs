using Microsoft.Xna.Framework;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.Ui;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Store;

namespace PaddyToPlate.Desktop.Tests;

[Collection(RenderingCollection.Name)]
public sealed class StoreUpgradeAdButtonRenderTests
{
    private const int W = 540;
    private const int H = 960;

    /// <summary>
    /// The stall's free upgrade plays a video, as the Bar's doubled reward does: its button shows
    /// the same video sign, white at its left, and the label ("Both free", "両方無料") stays clear of it, in both
    /// languages.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void The_free_upgrade_button_shows_the_video_picture_beside_its_label(string lang)
    {
        var gfx = SharedGraphics.Get();
        using var host = GameHost.Create(new GameHostConfig { Seed = 3, Store = FarmSaves.BusyStore(), Device = new DeviceInfo(W, H, "Desktop", lang) });
        host.PressPlay();
        SpriteRecipes.PublishSizes(SpriteSizes.Of(host.World));
        host.StepFrames(10);
        host.With(() => host.Find<StoreManager>()!.ShowStoreInfo(2, 3, 1, needUpgradeByAd: true));
        host.StepFrames(30);

        var button = host.FindObject("ButtonUpgradeByAd")!;
        Assert.True(button.ActiveInHierarchy);
        var sprite = button.GetComponent<SpriteWidget>()!;

        gfx.Render(host.World, W, H);
        ShowcaseRenderTests.SaveForInspection(gfx, $"store-upgrade-ad-{lang}.png");
        var pixels = gfx.Pixels();
        var rect = ImageStats.ScreenRect(sprite, H);
        var label = ImageStats.ScreenRect(button.GetComponentInChildren<Label>()!, H);

        // The sign's camera stands in the left fifth of the button, white on the orange.
        var icon = new Rectangle(rect.Left + (rect.Width / 20), rect.Top + (rect.Height / 4), rect.Width / 5, rect.Height / 2);
        Assert.True(ImageStats.CountNear(pixels, W, icon, Color.White, 40) > icon.Width * icon.Height / 8, "no video sign on the button");
        Assert.True(LabelInkLeft(pixels, label) >= icon.Right, $"the label's text starts at x {LabelInkLeft(pixels, label)}, over the sign (to x {icon.Right})");
    }

    // The leftmost column of the label's box that holds white text.
    private static int LabelInkLeft(Color[] pixels, Rectangle label)
    {
        for (var x = Math.Max(0, label.Left); x < Math.Min(W, label.Right); x++)
        {
            for (var y = Math.Max(0, label.Top); y < Math.Min(H, label.Bottom); y++)
            {
                var c = pixels[(y * W) + x];
                if (c.R > 235 && c.G > 235 && c.B > 235)
                {
                    return x;
                }
            }
        }

        return label.Right;
    }
}
