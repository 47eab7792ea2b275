/*
 * Renders the showcase scenes on the shared device and checks both the images and the names behind
 * them. A scene test builds a world, steps it with idle input and renders it, then asks the model
 * store whether each model is known, or compares the frame with one of the bare ground. The
 * placeholder test needs no world and talks to the model store directly. SaveForInspection, which
 * the readability tests call too, keeps a picture only when an environment variable names a
 * folder.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Desktop.Dev;
using PaddyToPlate.Desktop.Models;
using PaddyToPlate.Desktop.Rendering;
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
        // The manual clock and the seeded random keep real time and chance out of the steps below.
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

        // Has is asked for each name because a missing model is drawn as a placeholder, and the
        // colour count below could pass all the same.
        Assert.All(models, m => Assert.True(gfx.Renderer.Models.Has(m.ModelName), m.ModelName));
        Assert.All(sprites, s => Assert.NotNull(SpriteRecipes.Find(s.SpriteName)));
        Assert.True(ImageStats.DistinctColours(pixels) > 400, "the frame should be far from flat");

    }

    // The 3D part alone: the scenery, the characters and the markers must stand out of the ground
    // they stand on, each where its object is, over a plausible share of the frame.
    [Fact]
    public void The_showcase_models_draw_where_their_objects_stand()
    {
        const int w = 540, h = 960;
        var bare = new World(new ManualClock(), new GameRandom(3), new MemoryLog());
        // The interface is left out so that it does not cover the models or count as detail in the
        // comparison with the ground.
        ShowcaseScene.Build(bare, withHud: false);
        for (var i = 0; i < 40; i++)
        {
            bare.Step(InputFrame.Idle(System.Numerics.Vector2.Zero));
        }

        var frames = GroundComparison.Render(SharedGraphics.Get(), bare, "Ground_Farm", w, h, "showcase-3d.png");
        var (full, groundOnly, models) = (frames.Full, frames.GroundOnly, frames.Models);

        var whole = new Rectangle(0, 0, w, h);
        Assert.True(ImageStats.DistinctColours(full) > 400, "the 3D frame should be far from flat");
        Assert.True(ImageStats.LumaVariance(groundOnly, w, whole) < ImageStats.LumaVariance(full, w, whole), "the models add no detail");
        // Of the 518,400 pixels in the frame, between 25,920 and 414,720 may be covered by models:
        // fewer means they hardly show, more means they swamp the ground.
        Assert.InRange(frames.Covered(w, h), 0.05, 0.8);

        // Every character of the line-up shows at its own place, a little above its feet.
        var view = frames.View;
        var characters = models.Where(m => CharacterModels.Looks.ContainsKey(m.ModelName)).ToList();
        // Assert.All passes on an empty list, so the line-up must be shown to hold someone first.
        Assert.NotEmpty(characters);
        Assert.All(characters, c =>
        {
            var body = GameSpace.ToXna(c.Transform.Position) + new Vector3(0, 0.6f, 0);
            Assert.True(view.Project(body, out var pixel, out _), c.ModelName);
            // Three pixels either way of the projected point make a 7 × 7 square, and at least 11
            // of its 49 pixels must differ from the ground-only frame.
            var around = new Rectangle((int)pixel.X - 3, (int)pixel.Y - 3, 7, 7);
            Assert.True(ImageStats.CountDifferent(full, groundOnly, w, around, 12) > 10, $"{c.ModelName} does not show at {pixel}");
        });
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
        // The device, its model store and its log live for the whole run, so a fresh name is
        // needed to be sure that it was neither made nor logged before.
        var name = "No_Such_Model_" + Guid.NewGuid().ToString("N");

        var first = gfx.Renderer.Models.Get(name);
        var second = gfx.Renderer.Models.Get(name);

        // The second request returns the placeholder made by the first, which fits with the single
        // log line expected below.
        Assert.Same(first, second);
        Assert.True(first.PrimitiveCount > 0);
        Assert.Single(SharedGraphics.Log.Lines, l => l.Contains(name, StringComparison.Ordinal));
    }

    /// <summary>
    /// Does nothing when the variable is unset or empty. Call it after a render and before the next
    /// one, as it saves the frame gfx holds at that time.
    /// </summary>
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
