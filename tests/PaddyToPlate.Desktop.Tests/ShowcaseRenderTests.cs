using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Desktop.Dev;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Desktop.Ui;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Engine.Timing;

namespace PaddyToPlate.Desktop.Tests;

[Collection(RenderingCollection.Name)]
public sealed class ShowcaseRenderTests
{
    [Fact]
    public void The_showcase_of_every_model_sprite_and_effect_renders_a_detailed_frame()
    {
        var log = new MemoryLog();
        var world = new World(new ManualClock(), new GameRandom(3), log);
        ShowcaseScene.Build(world);
        for (var i = 0; i < 40; i++)
        {
            world.Step(InputFrame.Idle(System.Numerics.Vector2.Zero));
        }

        var gfx = SharedGraphics.Get();
        gfx.Render(world, 540, 960);
        var pixels = gfx.Pixels();
        SaveForInspection(gfx, "showcase.png");

        var models = new List<MeshRenderer>();
        var sprites = new List<SpriteWidget>();
        using (world.Enter())
        {
            world.FindObjectsOfType(models);
            world.FindObjectsOfType(sprites);
        }

        Assert.All(models, m => Assert.True(gfx.Renderer.Models.Has(m.ModelName), m.ModelName));
        Assert.All(sprites, s => Assert.NotNull(SpriteRecipes.Find(s.SpriteName)));
        Assert.True(ImageStats.DistinctColours(pixels) > 400, "the frame should be far from flat");

        var bare = new World(new ManualClock(), new GameRandom(3), log);
        ShowcaseScene.Build(bare, withHud: false);
        for (var i = 0; i < 40; i++)
        {
            bare.Step(InputFrame.Idle(System.Numerics.Vector2.Zero));
        }

        gfx.Render(bare, 540, 960);
        SaveForInspection(gfx, "showcase-3d.png");
    }

    [Fact]
    public void The_farm_models_of_buildings_crops_animals_and_goods_are_all_known_and_draw()
    {
        var log = new MemoryLog();
        var world = new World(new ManualClock(), new GameRandom(3), log);
        FarmShowcaseScene.Build(world);
        world.Step(InputFrame.Idle(System.Numerics.Vector2.Zero));

        var gfx = SharedGraphics.Get();
        gfx.Render(world, 540, 960);
        SaveForInspection(gfx, "farm-models.png");

        var models = new List<MeshRenderer>();
        using (world.Enter())
        {
            world.FindObjectsOfType(models);
        }

        Assert.All(models, m => Assert.True(gfx.Renderer.Models.Has(m.ModelName), m.ModelName));
        Assert.True(ImageStats.DistinctColours(gfx.Pixels()) > 300);
    }

    [Fact]
    public void An_unknown_model_draws_a_placeholder_and_is_logged_once()
    {
        var gfx = SharedGraphics.Get();
        var name = "No_Such_Model_" + Guid.NewGuid().ToString("N");

        var first = gfx.Renderer.Models.Get(name);
        var second = gfx.Renderer.Models.Get(name);

        Assert.Same(first, second);
        Assert.True(first.PrimitiveCount > 0);
        Assert.Single(SharedGraphics.Log.Lines, l => l.Contains(name, StringComparison.Ordinal));
    }

    internal static void SaveForInspection(OffscreenGraphics gfx, string name)
    {
        var folder = Environment.GetEnvironmentVariable("PADDYTOPLATE_TEST_IMAGES");
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
            gfx.SavePng(Path.Combine(folder, name));
        }
    }
}
