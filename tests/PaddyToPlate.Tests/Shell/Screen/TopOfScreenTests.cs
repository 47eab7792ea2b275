using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Tests.Shell.Screen;

/// <summary>The top bar and the title's gear sit at the top of the game's frame however tall it is.</summary>
public sealed class TopOfScreenTests
{
    [Theory]
    [InlineData(405, 720)] // the frame of a 1280 × 720 window
    [InlineData(1080, 2160)] // exactly 2:1: not tall yet
    [InlineData(300, 1000)] // tall: the bar keeps clear of a notch too
    [InlineData(400, 1200)]
    public void On_a_frame_of_9_16_or_taller_the_top_bar_and_the_gear_keep_their_gap_below_its_top(int width, int height)
    {
        // The window's default frame, 9:16: the bar a little below the top, the gear beside it.
        var finished = Gaps(540, 960);
        Assert.InRange(finished.Bar, 80f, 100f);

        var notch = ScreenFit.IsTall(width, height) ? Define.IPHONE_X_TOP_Y : 0f;
        var gaps = Gaps(width, height);
        Assert.Equal(finished.Gear, gaps.Gear, 0.5f);
        Assert.Equal(finished.Bar + notch, gaps.Bar, 0.5f);
    }

    [Fact]
    public void A_window_resized_taller_keeps_the_top_bar_at_its_top()
    {
        using var host = GameHost.CreateFresh();
        host.PressPlay();
        var root = host.FindObject("UI")!.GetComponent<UiRoot>()!;
        var gaps = new List<float>();
        foreach (var (w, h) in new[] { (300, 1000), (540, 1800), (540, 960) })
        {
            host.World.ScreenWidth = w;
            host.World.ScreenHeight = h;
            host.StepFrames(1);
            gaps.Add((h - TopEdge(host, "TopBar")) / root.Scale);
        }

        Assert.All(gaps, g => Assert.Equal(gaps[^1], g, 0.5f));
    }

    // How far below the frame's top each one's top edge is, in reference pixels.
    private static (float Gear, float Bar) Gaps(int width, int height)
    {
        using var host = GameHost.Create(new GameHostConfig { Device = new DeviceInfo(width, height) });
        host.StepFrames(2);
        var scale = host.FindObject("UI")!.GetComponent<UiRoot>()!.Scale;
        var gear = (height - TopEdge(host, "SettingButton")) / scale;
        host.PressPlay();
        host.StepFrames(2);
        return (gear, (height - TopEdge(host, "TopBar")) / scale);
    }

    private static float TopEdge(GameHost host, string name)
    {
        var widget = host.FindObject(name)!.GetComponent<Widget>()!;
        return widget.Root!.ReferenceToScreen(new(0f, widget.ReferenceRect.Top)).Y;
    }
}
