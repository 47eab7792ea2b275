/*
 * Drives a hosted game to the offline reward by two ways, checking the state of its objects and
 * the rendered pixels. The first test pauses a running game, moves a manual clock on and resumes;
 * the second starts from a save that already holds a time stamp. Sprite sizes are published from
 * the world before the first render, and the areas measured come from the widgets' own rectangles,
 * so they follow the layout.
 */
using System.Globalization;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.Ui;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Progression;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// The offline reward as a player meets it: back at the window after ten minutes away at level 3,
/// the popup over the Farm (docs/offline.png); and the loading cover over the title of a start
/// that may pay.
/// </summary>
[Collection(RenderingCollection.Name)]
public sealed class OfflineRewardRenderTests
{
    private const int W = 540;
    private const int H = 960;

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void Coming_back_after_ten_minutes_shows_the_popup_with_its_bonus_and_collect_button(string language)
    {
        // The test keeps the clock it gives to the host, so it can make ten minutes pass at once.
        var clock = new ManualClock();
        using var host = GameHost.Create(new GameHostConfig { Seed = 3, Clock = clock, Store = FarmSaves.InPlay(), Device = new DeviceInfo(W, H, "Desktop", language) });
        host.PressPlay();
        SpriteRecipes.PublishSizes(SpriteSizes.Of(host.World));
        host.RunSeconds(3f);
        var gfx = SharedGraphics.Get();
        gfx.Render(host.World, W, H);
        // The frame before the popup, against which the collect button is compared later.
        var without = gfx.Pixels();

        host.SetPause(true);
        // The time must pass between pause and resume, as that gap is the absence being paid for.
        clock.Advance(TimeSpan.FromMinutes(10));
        host.SetPause(false);
        host.RunSeconds(1f);
        var reward = host.Find<OfflineRewardManager>()!;
        Assert.True(reward.buttonGet!.ActiveInHierarchy);
        Assert.Equal("+6.91k", reward.coinText!.Text);

        var sprites = new List<SpriteWidget>();
        host.With(() => reward.content!.GetComponentsInChildren(sprites));
        // Looked up by name, so a sprite with no recipe is reported even where it would be hard to
        // spot in the picture.
        Assert.DoesNotContain(sprites, s => SpriteRecipes.Find(s.SpriteName) is null);

        gfx.Render(host.World, W, H);
        var with = gfx.Pixels();
        var button = ImageStats.ScreenRect(reward.buttonGet.GetComponent<SpriteWidget>()!, H);
        // More than half of the button's pixels must have changed: for one of 200 by 60, over
        // 6000.
        Assert.True(ImageStats.CountDifferent(with, without, W, button, 30) > button.Width * button.Height / 2, "the collect button is not drawn");
        var bonus = ImageStats.ScreenRect(reward.coinText, H);
        Assert.True(ImageStats.LumaVariance(with, W, bonus) > 300, "the bonus is not written");
        if (language == "en")
        {
            DocsShotTests.CheckAndKeep(gfx, "offline.png");
        }
        else
        {
            ShowcaseRenderTests.SaveForInspection(gfx, "offline-ja.png");
        }
    }

    [Fact]
    public void A_start_that_may_pay_shows_the_loading_cover_over_the_title_until_the_check()
    {
        var save = FarmSaves.InPlay();
        // Must be in the save before the host is created. The stamp is local time as a number in
        // invariant text, five minutes before a new ManualClock's time.
        save.SetString(OfflineRewardRules.STAMP_KEY, DateTimeBinary.LocalOfUtcTicks(new ManualClock().UtcNow.AddMinutes(-5).Ticks).ToString(CultureInfo.InvariantCulture));
        using var host = GameHost.Create(new GameHostConfig { Seed = 3, Store = save, Device = new DeviceInfo(W, H, "Desktop", "en") });
        SpriteRecipes.PublishSizes(SpriteSizes.Of(host.World));
        host.StepFrames(60);
        var reward = host.Find<OfflineRewardManager>()!;
        var cover = reward.Loading!;
        Assert.True(cover.ActiveInHierarchy);
        var gfx = SharedGraphics.Get();
        gfx.Render(host.World, W, H);
        ShowcaseRenderTests.SaveForInspection(gfx, "offline-loading.png");
        var pixels = gfx.Pixels();
        Assert.Equal(0, ImageStats.CountPlaceholder(pixels));
        var text = ImageStats.ScreenRect(cover.Find("Text")!.GetComponent<Label>()!, H);
        Assert.True(ImageStats.LumaVariance(pixels, W, text) > 300, "the cover says nothing");

        // The cover must be destroyed and not just hidden, and the popup open in its place.
        host.RunSeconds(1.5f);
        Assert.True(cover.IsDestroyed);
        Assert.True(reward.IsOpen);
    }
}
