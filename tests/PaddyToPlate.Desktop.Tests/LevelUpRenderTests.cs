/*
 * Renders the level-up popup and the sea notice from a running game and checks that their pieces
 * really reach the screen. Each test brings a GameHost into play, sets the level, opens the popup
 * and lets game time pass before drawing through SharedGraphics. Widgets are located in the frame
 * with ImageStats.ScreenRect, and a second frame lacking the piece under test shows which pixels
 * it changed. Sprite sizes must be published before the popup opens, since its layout is measured
 * against them.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.Ui;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Progression;

namespace PaddyToPlate.Desktop.Tests;

[Collection(RenderingCollection.Name)]
public sealed class LevelUpRenderTests
{
    private const int W = 540;
    private const int H = 960;

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(12)]
    public void The_level_up_popup_draws_its_picture_title_and_collect_button_from_known_sprites(int level)
    {
        using var host = GameHost.Create(new GameHostConfig { Seed = 4, Device = new DeviceInfo(W, H) });
        host.PressPlay();
        // The window tells the world its sprites' natural sizes as it starts.
        SpriteRecipes.PublishSizes(SpriteSizes.Of(host.World));
        var gfx = SharedGraphics.Get();
        gfx.Render(host.World, W, H);
        // This frame from before the popup is the baseline for the collect button check at the
        // end.
        var without = gfx.Pixels();

        // The level is set before the popup is asked for, as it decides which picture and title
        // are expected.
        host.With(() => UserData.GameLevel = level);
        host.With(() => host.Find<GameManager>()!.ShowLevelUpPopUp());
        // The collect button is not expected at once: the popup gets 2.5 seconds of game time
        // before the button must be active.
        host.RunSeconds(2.5f);
        var popup = host.Find<LevelUpManager>()!;
        Assert.True(popup.buttonGet!.ActiveInHierarchy);

        var sprites = new List<SpriteWidget>();
        host.With(() => popup.popup!.GetComponentsInChildren(sprites));
        // Collects the sprite names that have no recipe. An empty list means no widget under the
        // popup has to fall back on a placeholder.
        var unknown = sprites.Select(s => s.SpriteName).Where(n => SpriteRecipes.Find(n) is null).ToList();
        Assert.Empty(unknown);

        gfx.Render(host.World, W, H);
        ShowcaseRenderTests.SaveForInspection(gfx, $"level-up-{level}.png");
        var with = gfx.Pixels();
        Assert.Equal(0, ImageStats.CountPlaceholder(with));

        // The picture above the title: the fixed stall at level 2, the new kind's icon up to 11,
        // nothing but the orange max-level title from 12.
        var shown = level == 2 ? popup.iconStage10!.GetComponent<SpriteWidget>()! : popup.newVegetableIcon!;
        if (level < 12)
        {
            Assert.True(shown.GameObject.ActiveInHierarchy);
            var area = ImageStats.ScreenRect(shown, H);
            // Drawn at its natural size (× 1.3 for an icon), on a 540-pixel-wide window.
            var natural = SpriteRecipes.Find(shown.SpriteName)!.Width * (level == 2 ? 1f : LevelUpManager.ICON_SCALE) * W / 640f;
            // The layout is 640 units wide, so a 100-unit icon should span 100 × 1.3 × 540 / 640 ≈
            // 109.7 pixels. The slack of 2 absorbs ScreenRect's cut to whole pixels.
            Assert.InRange(area.Width, natural - 2, natural + 2);
            Assert.True(ImageStats.LumaVariance(with, W, area) > 300, "the picture is flat");
        }
        else
        {
            Assert.False(popup.newVegetableIcon!.GameObject.ActiveInHierarchy);
            // A tolerance of 30 accepts red from 225, green from 110 to 170 and blue up to 30,
            // which keeps the softer edge pixels of the letters near the orange.
            var orange = ImageStats.CountNear(with, W, ImageStats.ScreenRect(popup.textLevelUp!, H), new Color(255, 140, 0), 30);
            Assert.True(orange > 300, $"{orange} orange pixels in the max-level title");
        }

        var button = ImageStats.ScreenRect(popup.buttonGet.GetComponent<SpriteWidget>()!, H);
        // More than half of the button's area must differ from the baseline by over 30 in some
        // channel, so a faint or partly drawn button fails.
        Assert.True(ImageStats.CountDifferent(with, without, W, button, 30) > button.Width * button.Height / 2, "the collect button is not drawn");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void The_sea_notice_draws_its_message_over_the_level_up_popup_it_leads_to(string language)
    {
        using var host = GameHost.Create(new GameHostConfig { Seed = 4, Device = new DeviceInfo(W, H, "Desktop", language) });
        host.PressPlay();
        SpriteRecipes.PublishSizes(SpriteSizes.Of(host.World));
        host.With(() => UserData.GameLevel = 7);
        // The popup is opened first so that the notice has something to cover; the message must
        // still be visible on top of it.
        host.With(() => host.Find<GameManager>()!.ShowLevelUpPopUp());
        var notice = host.Find<AreaStatusNotify>()!;
        host.With(() => host.Find<GameManager>()!.ShowUnlockSeaArea());
        host.RunSeconds(1f);

        var gfx = SharedGraphics.Get();
        gfx.Render(host.World, W, H);
        ShowcaseRenderTests.SaveForInspection(gfx, $"sea-notice-{language}.png");
        var with = gfx.Pixels();
        var message = notice.messageText!;
        var text = message.Text;
        // Blanking the text and drawing again without advancing the game leaves the message as the
        // only difference between the two frames. The text is put back afterwards.
        message.Text = string.Empty;
        gfx.Render(host.World, W, H);
        var without = gfx.Pixels();
        message.Text = text;

        Assert.Equal(0, ImageStats.CountPlaceholder(with));
        Assert.True(ImageStats.CountDifferent(with, without, W, ImageStats.ScreenRect(message, H), 40) > 300, "the message is not drawn");
    }
}
