/*
 * Checks that the painted ground models are flat and still, and that the lawn's paint function
 * gives brown paths and varied green grass.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Models;

namespace PaddyToPlate.Desktop.Tests;

[Collection(RenderingCollection.Name)]
public sealed class GroundPaintTests
{
    [Theory]
    [InlineData("Ground_Farm")]
    [InlineData("Ground_Store")]
    public void A_painted_ground_stays_flat_and_still_so_nothing_on_it_stands_in_the_way(string ground)
    {
        var model = SharedGraphics.Get().Renderer.Models.Get(ground);
        Assert.False(model.IsAnimated);
        Assert.InRange(model.Box.Max.Y, 0f, 0.01f);
    }

    [Fact]
    public void The_farm_paths_are_bare_earth_and_the_lawn_between_them_is_grass_in_several_tones()
    {
        foreach (var (a, b) in FarmLawn.Paths)
        {
            // Each path is sampled once, at the midpoint between its two ends.
            var c = FarmLawn.Paint((a + b) / 2f);
            Assert.True(c.R > c.G && c.G > c.B, $"path at {(a + b) / 2f} is {c}");
        }

        // Open lawn in front of the fields, well clear of every path.
        var tones = new List<float>();
        // Takes 33 samples, two units apart, along one line at -124.
        for (var x = -146f; x <= -82f; x += 2f)
        {
            var c = FarmLawn.Paint(new Vector2(x, -124f));
            Assert.True(c.G > c.R && c.G > c.B, $"lawn at x {x} is {c}");
            tones.Add((0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B));
        }

        // Tones are weighted brightness, with green counting most, so the lightest and darkest
        // samples must differ by more than 15.
        Assert.True(tones.Max() - tones.Min() > 15f, "the lawn reads as one flat green");
    }
}
