/*
 * Checks that MakePixelPerfect replaces a widget's size with the one registered for its sprite
 * name, or with 64 × 64 when there is none. Sizes are held per world, and asking again yields the
 * same registry.
 */
using System.Numerics;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Tests.Engine.Ui;

public sealed class SpriteSizesTests
{
    [Fact]
    public void Pixel_perfect_takes_the_registered_size_or_the_default()
    {
        var ui = new UiHarness();
        SpriteSizes.Of(ui.World).Set("pop_upgrade_barn", 580f, 720f);
        var frame = ui.Add<SpriteWidget>("frame", width: 10f, height: 10f);
        var icon = ui.Add<SpriteWidget>("icon", width: 10f, height: 10f);

        frame.SpriteName = "pop_upgrade_barn";
        frame.MakePixelPerfect();
        icon.SpriteName = "icon_3";
        icon.MakePixelPerfect();

        Assert.Equal(new Vector2(580f, 720f), frame.Size);
        Assert.Equal(new Vector2(64f, 64f), icon.Size);
        Assert.Same(SpriteSizes.Of(ui.World), SpriteSizes.Of(ui.World));
    }
}
