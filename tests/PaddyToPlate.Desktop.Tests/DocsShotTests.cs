using System.Numerics;
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// The pictures in docs/: the title screen and the Farm in play. With PADDYTOPLATE_DOCS set to a
/// folder they are written there (title.png, farm.png); otherwise the same frames are rendered and
/// only checked, so the script that makes them keeps working.
/// </summary>
[Collection(RenderingCollection.Name)]
public sealed class DocsShotTests
{
    private const int Width = 540;
    private const int Height = 960;

    // Where the farmer is dragged: in front of the rice mill's vats, the three rice groups below.
    private static readonly Vector3 FarmerSpot = new(-129.5f, 0f, -98f);

    [Fact]
    public void The_title_and_the_farm_in_play_render_complete_frames_for_the_docs()
    {
        var gfx = SharedGraphics.Get();
        using var host = GameHost.Create(new GameHostConfig { Seed = 3, Store = FarmSaves.InPlay(), Device = new DeviceInfo(Width, Height, "Desktop", "en") });
        host.StepFrames(120);
        gfx.Render(host.World, Width, Height);
        CheckAndKeep(gfx, "title.png");

        host.PressPlay();
        host.StepFrames(60);
        var farmer = host.Find<Player>()!;
        var camera = host.FindObject("FarmCamera")!.GetComponent<Camera>()!;
        Assert.True(host.DragTo(farmer.Transform, FarmerSpot, camera), "the farmer did not reach his spot");

        // A short last drag leaves him side-on to the camera, the stack beside him instead of
        // hidden behind him as it is after walking toward the camera.
        host.DragTo(farmer.Transform, FarmerSpot + new Vector3(0.8f, 0f, 0.4f), camera, 0.2f);

        // Wait for the worker to cut into a ripe group with two rows on its head.
        var worker = host.Find<TheStaff>()!;
        var steps = 0;
        while (!(worker.animator!.State == "cutting" && worker.StackTotalRow >= 2) && steps++ < 1800)
        {
            host.Idle(1);
        }

        host.Idle(10);
        Assert.Equal("cutting", worker.animator!.State);
        Assert.True(host.Find<MainPlayer>()!.ShownRowCount >= 4, "the farmer should carry paddy and rice");
        var onScreen = camera.WorldToScreenPoint(worker.Transform.Position);
        Assert.InRange(onScreen.X, 40, Width - 40);
        Assert.InRange(onScreen.Y, 200, Height - 200);

        gfx.Render(host.World, Width, Height);
        CheckAndKeep(gfx, "farm.png");
    }

    internal static void CheckAndKeep(OffscreenGraphics gfx, string name)
    {
        var pixels = gfx.Pixels();
        Assert.True(ImageStats.LumaVariance(pixels, Width, new Microsoft.Xna.Framework.Rectangle(0, 0, Width, Height)) > 100, $"{name} is blank");
        Assert.True(ImageStats.DistinctColours(pixels) > 300, $"{name} is nearly flat");
        Assert.Equal(0, ImageStats.CountPlaceholder(pixels));

        // Shadows, rings and puffs blend over the ground; the picture itself must stay opaque.
        Assert.Equal(0, pixels.Count(p => p.A != 255));
        ShowcaseRenderTests.SaveForInspection(gfx, name);
        if (Environment.GetEnvironmentVariable("PADDYTOPLATE_DOCS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            gfx.SavePng(Path.Combine(folder, name));
        }
    }
}
