/*
 * Checks how far the tall-screen components move their objects, and that they move nothing on
 * shorter screens. Each test builds a ShellWorld of a given pixel size, places objects through At,
 * attaches the component, steps the world and compares local positions. The two theories draw the
 * line differently: a 2:1 screen moves the banners but not the top bar lists or the forced button.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Tests.Shell.Screen;

public sealed class TallScreenOffsetTests
{
    [Theory]
    [InlineData(1125, 2436, -70f, 70f, 35f, -35f, 120f)]
    [InlineData(1080, 2160, 0f, 0f, 0f, 0f, 400f)] // exactly 2:1 is not tall here
    public void Top_bar_and_forced_button(int w, int h, float down, float up, float upHalf, float downHalf, float fixedY)
    {
        using var s = new ShellWorld(w, h);
        var moved = new[] { At(s, 400f), At(s, 400f), At(s, 400f), At(s, 400f) };
        // The bar is created inactive so that its four lists are filled before its first
        // activation.
        var bar = s.Object("TopBar", active: false);
        bar.AddComponent(new TopBarIphoneX
        {
            ListObject = [moved[0]],
            ListObjectMoveUp = [moved[1]],
            ListObjectMoveUpHalf = [moved[2]],
            ListObjectMoveDownHalf = [moved[3]],
        });
        var button = At(s, 400f);
        button.AddComponent(new ForceFixiPhoneXButton { FixY = 120 });

        bar.SetActive(true);
        bar.SetActive(false);
        bar.SetActive(true); // only the first activation counts
        s.Step();

        Assert.Equal(new[] { 400f + down, 400f + up, 400f + upHalf, 400f + downHalf }, moved.Select(m => m.Transform.LocalPosition.Y));
        // FixY is an absolute height, not a shift: 400 becomes 120 on the tall screen, while X
        // keeps its 5.
        Assert.Equal(new Vector3(5f, fixedY, 0f), button.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1080, 2160, -50f, 50f)] // the banners count 2:1 as tall
    [InlineData(1080, 1920, 0f, 0f)]
    public void Banners(int w, int h, float topShift, float bottomShift)
    {
        using var s = new ShellWorld(w, h);
        var top = At(s, 440f);
        top.AddComponent<TopBanner>().sprite = top.AddComponent<SpriteWidget>();
        var bottom = At(s, -440f);
        bottom.AddComponent<SpriteWidget>();
        bottom.AddComponent<BotBanner>();
        s.Step();

        Assert.Equal(440f + topShift, top.Transform.LocalPosition.Y);
        Assert.Equal(-440f + bottomShift, bottom.Transform.LocalPosition.Y);
    }

    private static GameObject At(ShellWorld s, float y)
    {
        var go = s.Object();
        go.Transform.LocalPosition = new Vector3(5f, y, 0f);
        return go;
    }
}
