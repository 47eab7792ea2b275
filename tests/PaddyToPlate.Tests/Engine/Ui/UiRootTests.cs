/*
 * Checks the geometry and drawing rules of the UI root and its widgets. The layout is 640 × 960
 * reference pixels around a centred origin, fitted whole into the window, with bars on the axis
 * that has room to spare. The remaining tests cover inherited transforms, inherited alpha and draw
 * order.
 */
using System.Numerics;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Tests.Engine.Ui;

public sealed class UiRootTests
{
    [Theory]
    // Portrait 9:16: full width, bars above and below.
    [InlineData(540, 960, 0f, 0f, 270f, 480f)]
    [InlineData(540, 960, 320f, 480f, 540f, 885f)]
    [InlineData(540, 960, -320f, -480f, 0f, 75f)]
    // Landscape desktop window: full height, the portrait layout sits in the middle.
    [InlineData(1280, 720, 0f, 0f, 640f, 360f)]
    [InlineData(1280, 720, 320f, 480f, 880f, 720f)]
    [InlineData(1280, 720, -320f, -480f, 400f, 0f)]
    [InlineData(640, 960, -320f, 480f, 0f, 960f)]
    public void Reference_points_map_to_the_letterboxed_screen_and_back(int w, int h, float rx, float ry, float sx, float sy)
    {
        var ui = new UiHarness(w, h);

        // The scale is the smaller of width / 640 and height / 960. At 540 × 960 that is 0.84375,
        // so (320, 480) maps to 270 + 270 = 540 and 480 + 405 = 885. Each row is checked both
        // ways, so the two conversions must be inverses.
        var screen = ui.Root.ReferenceToScreen(new Vector2(rx, ry));
        var back = ui.Root.ScreenToReference(new Vector2(sx, sy));

        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);
        Assert.Equal(rx, back.X, 3);
        Assert.Equal(ry, back.Y, 3);
    }

    /// <summary>
    /// The viewport is the layout's area on screen, while the visible size is the whole window in
    /// reference pixels, bars included: 960 / 0.84375 = 1137.78 high in portrait and 1280 / 0.75 =
    /// 1706.67 wide in landscape.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 75f, 540f, 810f, 640f, 1137.78f)]
    [InlineData(1280, 720, 400f, 0f, 480f, 720f, 1706.67f, 960f)]
    public void Viewport_and_visible_size_describe_the_bars(int w, int h, float vx, float vy, float vw, float vh, float visibleW, float visibleH)
    {
        var ui = new UiHarness(w, h);

        var viewport = ui.Root.ScreenViewport;

        Assert.Equal(vx, viewport.X, 2);
        Assert.Equal(vy, viewport.Y, 2);
        Assert.Equal(vw, viewport.Width, 2);
        Assert.Equal(vh, viewport.Height, 2);
        Assert.Equal(visibleW, ui.Root.VisibleSize.X, 1);
        Assert.Equal(visibleH, ui.Root.VisibleSize.Y, 1);
    }

    [Fact]
    public void Widget_rect_follows_parent_position_scale_and_rotation()
    {
        var ui = new UiHarness();
        var panel = ui.Add<UiPanel>("panel", x: 100f, y: -50f, width: 400f, height: 300f);
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = ui.Add<SpriteWidget>("child", panel.GameObject, x: 25f, y: 10f, width: 40f, height: 20f);

        // The parent's scale doubles the child's offset and size: 100 + 2 × 25 = 150 and -50 + 2 ×
        // 10 = -30. The rectangle starts at its lowest corner, half of 80 × 40 away from that
        // centre.
        Assert.Equal(new Vector2(150f, -30f), child.ReferencePosition);
        Assert.Equal(new UiRect(110f, -50f, 80f, 40f), child.ReferenceRect);

        // A quarter turn swaps the sides, giving x 130 to 170 and y -70 to 10. The point at x 185
        // was inside before the turn and must now miss.
        child.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var turned = child.ReferenceRect;
        Assert.Equal(40f, turned.Width, 3);
        Assert.Equal(80f, turned.Height, 3);
        Assert.True(child.ContainsReferencePoint(new Vector2(150f, 5f)));
        Assert.False(child.ContainsReferencePoint(new Vector2(185f, -30f)));
    }

    [Fact]
    public void Alpha_multiplies_down_the_hierarchy_and_tints_the_final_colour()
    {
        var ui = new UiHarness();
        var panel = ui.Add<UiPanel>("panel");
        var holder = ui.Node("plain holder", panel.GameObject);
        var sprite = ui.Add<SpriteWidget>("sprite", holder);
        sprite.Color = new PaddyToPlate.Engine.Rendering.Color4(1f, 0f, 0f, 0.5f);

        panel.Alpha = 0.5f;
        sprite.Alpha = 0.8f;

        // The holder has no widget and must not break the chain: 0.5 × 0.8 = 0.4. The colour's own
        // alpha of 0.5 then brings the final value to 0.2.
        Assert.Equal(0.4f, sprite.EffectiveAlpha, 5);
        Assert.Equal(0.2f, sprite.FinalColor.A, 5);
        // Alpha is limited to 1 when set, so an overlarge value cannot brighten the children.
        panel.Alpha = 7f;
        Assert.Equal(1f, panel.Alpha);
    }

    [Fact]
    public void Draw_list_runs_back_to_front_and_skips_hidden_widgets()
    {
        var ui = new UiHarness();
        var back = ui.Add<UiPanel>("back");
        var backChild = ui.Add<SpriteWidget>("back child", back.GameObject);
        var front = ui.Add<SpriteWidget>("front");
        var lifted = ui.Add<SpriteWidget>("lifted");
        // A negative depth puts it behind the others despite its late creation. At equal depth
        // creation order decides, with a child right after its parent.
        lifted.Depth = -1;
        var hidden = ui.Add<SpriteWidget>("hidden");
        hidden.GameObject.SetActive(false);
        var off = ui.Add<Label>("off");
        off.Enabled = false;

        var list = new List<Widget>();
        ui.Root.CollectDrawList(list);

        // Both an inactive object and a disabled widget are left out.
        Assert.Equal(new Widget[] { lifted, back, backChild, front }, list);
    }
}
