using Microsoft.Xna.Framework;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.Dev;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.SceneData.Sea;
using N = System.Numerics;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// The Sea's look before its rules: the showcase of its ground, every kind's bed at every stage and
/// its people, drawn with the Sea camera over the whole walk and at play's own zoom.
/// </summary>
[Collection(RenderingCollection.Name)]
public sealed class SeaLookRenderTests
{
    private const int W = 540;
    private const int H = 960;

    [Fact]
    public void The_sea_showcase_draws_every_sea_model_and_reads_as_beach_and_water()
    {
        var world = new World(new ManualClock(), new GameRandom(5), new MemoryLog());
        var camera = SeaShowcaseScene.Build(world);
        world.Step(InputFrame.Idle(N.Vector2.Zero));

        // The whole walk at once.
        var rig = camera.Transform.Parent!;
        rig.Position = new N.Vector3(-513.5f, 0f, -103f);
        camera.OrthographicSize = 34f;
        var gfx = SharedGraphics.Get();
        gfx.Render(world, 960, 960);
        ShowcaseRenderTests.SaveForInspection(gfx, "sea-overview.png");
        var overview = gfx.Pixels();

        // Water out past the buoys reads blue-green, the beach behind the fish house sand-coloured.
        var view = new CameraView(camera, 960, 960, new BoundingFrustum(Matrix.Identity));
        Assert.True(view.Project(new Vector3(-513.5f, 0f, -128f), out var sea, out _));
        Assert.True(view.Project(new Vector3(-516f, SeaLayout.SandTop, -80f), out var beach, out _));
        var water = overview[((int)sea.Y * 960) + (int)sea.X];
        var sand = overview[((int)beach.Y * 960) + (int)beach.X];
        Assert.True(water.B > water.R + 40, $"the water at {sea} is {water}");
        Assert.True(sand.R > sand.B + 40, $"the beach at {beach} is {sand}");

        var models = new List<MeshRenderer>();
        using (world.Enter())
        {
            world.FindObjectsOfType(models);
        }

        Assert.All(models, m => Assert.True(gfx.Renderer.Models.Has(m.ModelName), m.ModelName));
        var drawn = models.Select(m => m.ModelName).ToHashSet();
        Assert.All(SeaModelNames.All, name => Assert.True(gfx.Renderer.Models.Has(name), name));
        Assert.All(SeaModelNames.Kinds, k => Assert.Contains(SeaModelNames.Grown(k), drawn));

        // Play's own framing: the sea farmer wading among the first beds.
        rig.Position = SeaShowcaseScene.FarmerAt;
        camera.OrthographicSize = 11f;
        gfx.Render(world, W, H);
        ShowcaseRenderTests.SaveForInspection(gfx, "sea-play.png");
        Assert.True(ImageStats.DistinctColours(gfx.Pixels()) > 1000, "the Sea is flat");
    }
}
