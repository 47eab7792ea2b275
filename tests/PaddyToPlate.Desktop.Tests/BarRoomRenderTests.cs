using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.Ui;
using PaddyToPlate.Tests.Bar;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// The Bar seen at each of its stations as a player cooks an order: every frame is drawn in full,
/// and what shows beyond the work surface is the room's back wall (its shelves of bottles, lamps
/// and window or doorway), not more floor. The pictures are kept for a look (PADDYTOPLATE_TEST_IMAGES).
/// </summary>
[Collection(RenderingCollection.Name)]
public sealed class BarRoomRenderTests
{
    private const int Width = 540;
    private const int Height = 960;

    [Fact]
    public void Every_station_of_an_order_is_drawn_as_a_room()
    {
        var gfx = SharedGraphics.Get();
        using var cook = new BarCook(BarCook.PastTutorials(level: 6), seed: 5);
        cook.Enter();
        cook.Host.RunSeconds(1f);
        var frames = new Dictionary<string, Microsoft.Xna.Framework.Color[]>();
        void Shot(string station)
        {
            gfx.Render(cook.Host.World, Width, Height);
            ShowcaseRenderTests.SaveForInspection(gfx, "bar-" + station + ".png");
            frames[station] = gfx.Pixels();
        }

        Shot("rice");
        var bar = cook.Bar;
        while (bar.CountSushi < bar.SushiTypeListOrder.Count && bar.SushiTypeListOrder[bar.CountSushi] != (int)SushiTYpe.GUNKAN)
        {
            cook.CookPiece();
        }

        Assert.True(bar.CountSushi < bar.SushiTypeListOrder.Count, "the order should hold a gunkan");
        cook.GatherRice();
        var roll = cook.Step<StepGunkanRoll>();
        cook.Swipe(new Vector3(0f, 0f, 1.2f), 150, until: () => roll.StepDone);
        Shot("roll");
        cook.Swipe(new Vector3(0f, 0f, 1.2f), 300, until: () => roll.StepDone);
        cook.Host.RunSeconds(1.6f);
        Shot("case");
        cook.PlaceTopping((FieldType)bar.TopingWantId);
        cook.Host.RunSeconds(3f);
        cook.CookOrder();
        Shot("wasabi");
        cook.ChooseWasabi(bar.WasabiWantId);
        Shot("decor");
        cook.Sprinkle(30, bar.DecorWantId + 1);
        cook.Done();
        cook.Host.RunSeconds(1.5f);
        Shot("serving");

        foreach (var (station, pixels) in frames)
        {
            Assert.True(ImageStats.DistinctColours(pixels) > 300, $"the {station} station is nearly flat");
            Assert.Equal(0, ImageStats.CountPlaceholder(pixels));
            Assert.Equal(0, pixels.Count(p => p.A != 255));

            // Over a kitchen station the top of the frame is the wall behind the board; behind the
            // diners it fills the upper third. A floor of planks there is a handful of tones.
            var rows = station == "serving" ? 300 : 40;
            var beyond = ImageStats.DistinctColours(pixels[..(Width * rows)]);
            Assert.True(beyond > 30, $"beyond the {station} station only {beyond} colours: no wall with its shelves");
        }
    }
}
