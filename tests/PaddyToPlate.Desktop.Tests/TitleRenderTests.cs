/*
 * Draws the title screen twice, with the game's name and with that label emptied, and compares the
 * two pictures inside the label's rectangle. The difference is what counts, because the scene
 * behind may hold white pixels of its own. The host is stepped before the label is looked up, and
 * not between the two renders, so the text is what the test changes.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;

namespace PaddyToPlate.Desktop.Tests;

[Collection(RenderingCollection.Name)]
public sealed class TitleRenderTests
{
    [Theory]
    [InlineData("en", 540, 960)]
    [InlineData("ja", 540, 960)]
    [InlineData("en", 540, 1200)]
    public void The_title_screen_renders_the_game_name_over_the_farm(string lang, int width, int height)
    {
        var log = new MemoryLog();
        using var host = GameHost.Create(new GameHostConfig { Seed = 5, Log = log, Device = new DeviceInfo(width, height, "Desktop", lang) });
        host.StepFrames(120);
        var name = host.FindObject("TitleOverlay")?.Find("Logo/Name")?.GetComponent<Label>();
        Assert.NotNull(name);

        var gfx = SharedGraphics.Get();
        gfx.Render(host.World, width, height);
        ShowcaseRenderTests.SaveForInspection(gfx, $"title-{lang}-{width}x{height}.png");
        var withText = gfx.Pixels();
        var area = ImageStats.ScreenRect(name!, height);

        var text = name!.Text;
        name.Text = string.Empty;
        gfx.Render(host.World, width, height);
        var without = gfx.Pixels();
        name.Text = text;

        Assert.True(ImageStats.LumaVariance(withText, width, new Rectangle(0, 0, width, height)) > 100, "the frame is blank");
        var white = new Color(255, 255, 255);
        // Counts pixels close to white in the label's area. If the bare scene has 50 there, the
        // frame with text needs more than 250.
        var textPixels = ImageStats.CountNear(withText, width, area, white, 40);
        var bare = ImageStats.CountNear(without, width, area, white, 40);
        Assert.True(textPixels > bare + 200, $"title text not drawn: {textPixels} white pixels with it, {bare} without");
        Assert.True(ImageStats.LumaVariance(withText, width, area) > ImageStats.LumaVariance(without, width, area) + 50);
    }
}
