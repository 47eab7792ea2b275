using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Tests.Bar;

/// <summary>The Bar's interface over windows of every shape.</summary>
public sealed class BarScreenScenarioTests
{
    public static TheoryData<int, int, int, int> Windows => new()
    {
        // opened at, then resized to (width × height)
        { 540, 960, 540, 960 },
        { 300, 1000, 1280, 720 },
        { 1280, 720, 300, 1000 },
        { 720, 1280, 64, 8192 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_stop_cooking_backdrop_dims_the_whole_window_and_keeps_doing_so_through_a_resize(int w1, int h1, int w2, int h2)
    {
        using var cook = new BarCook(BarCook.PastTutorials(level: 2), device: new DeviceInfo(w1, h1));
        cook.Enter();
        cook.Host.PressKey(GameKeys.Cancel);
        Assert.True(cook.Bar.IsShowingQuitPopup);
        AssertCovers(cook, w1, h1);

        // The window tells the world its new size, as a resize or full screen does.
        cook.Host.World.ScreenWidth = w2;
        cook.Host.World.ScreenHeight = h2;
        cook.Host.StepFrames(1);
        AssertCovers(cook, w2, h2);
    }

    private static void AssertCovers(BarCook cook, int width, int height)
    {
        var dim = cook.Host.FindObject("QuitBarPopup")!.Find("Dim")!.GetComponent<SpriteWidget>()!;
        var root = dim.Root!;
        var rect = dim.ReferenceRect;
        foreach (var corner in (Vector2[])[new(0f, 0f), new(width, 0f), new(0f, height), new(width, height)])
        {
            var at = root.ScreenToReference(corner);
            Assert.True(rect.Contains(at), $"{width}×{height}: corner {corner} (reference {at}) outside the backdrop {rect}");
        }
    }
}
