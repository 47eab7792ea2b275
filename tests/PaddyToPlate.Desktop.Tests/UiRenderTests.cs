/*
 * Builds small interfaces in code, draws them and reads single pixels back. Ui makes a world with
 * a root, Widget and RedSprite hang sized widgets under a parent, Render steps the world and
 * returns the picture, and IsRed examines one pixel. Widget positions start at the centre with y
 * pointing up, while pixels start at the top left with y pointing down. The point (0, 0) is
 * therefore pixel (320, 480), and a y offset changes sign on the way.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Ui;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>Widgets on a 640 × 960 target (one reference pixel per pixel), pure red on the sky.</summary>
[Collection(RenderingCollection.Name)]
public sealed class UiRenderTests
{
    private const int W = 640;
    private const int H = 960;
    private static readonly Color Red = new(255, 0, 0);

    [Fact]
    public void A_scroll_view_clips_its_content_to_its_own_rectangle()
    {
        var (world, ui) = Ui();
        var view = Widget<ScrollView>(world, ui, "View", Vector2.Zero, new Vector2(200, 100));
        var content = world.CreateObject("Content", view.GameObject);
        // The content reaches 200 pixels from the centre each way, but the view just 100 across
        // and 50 up or down. Without clipping, both outside probes below, 70 above and 120 to the
        // right, would be red.
        RedSprite(world, content, new Vector2(400, 400));

        var pixels = Render(world);

        Assert.True(IsRed(pixels, 320, 480), "inside the view");
        // Five pixels inside the view's left and bottom edges, so clipping too tightly fails as
        // well.
        Assert.True(IsRed(pixels, 320 - 95, 480 + 45));
        Assert.False(IsRed(pixels, 320, 480 - 70), "above the view");
        Assert.False(IsRed(pixels, 320 + 120, 480), "right of the view");
    }

    [Theory]
    [InlineData(SpriteFillMethod.Horizontal, null, -60, 0, 60, 0)] // from the left: left half shown
    [InlineData(SpriteFillMethod.Horizontal, SpriteFillOrigin.Right, 60, 0, -60, 0)]
    [InlineData(SpriteFillMethod.Vertical, null, 0, -60, 0, 60)] // from the bottom (reference y up)
    [InlineData(SpriteFillMethod.Vertical, SpriteFillOrigin.Top, 0, 60, 0, -60)]
    public void A_bar_fill_shows_the_part_next_to_its_origin(SpriteFillMethod method, SpriteFillOrigin? origin, int inX, int inY, int outX, int outY)
    {
        var (world, ui) = Ui();
        var sprite = RedSprite(world, ui, new Vector2(200, 200));
        sprite.FillMethod = method;
        // Null asks for the method's default origin, which the rows expect to be the left for
        // horizontal and the bottom for vertical.
        sprite.FillOrigin = origin;
        // Half of 200 puts the fill's edge at the centre, and the probes lie 60 pixels to either
        // side of it.
        sprite.FillAmount = 0.5f;

        var pixels = Render(world);

        Assert.True(IsRed(pixels, 320 + inX, 480 - inY));
        Assert.False(IsRed(pixels, 320 + outX, 480 - outY));
    }

    [Fact]
    public void A_radial_fill_sweeps_clockwise_from_the_top()
    {
        var (world, ui) = Ui();
        var sprite = RedSprite(world, ui, new Vector2(200, 200));
        sprite.FillMethod = SpriteFillMethod.Radial360;
        // A quarter turn clockwise from the top covers the top-right quarter. Sweeping the other
        // way would fill the top left, and starting from the right would fill the bottom right.
        sprite.FillAmount = 0.25f;

        var pixels = Render(world);

        Assert.True(IsRed(pixels, 320 + 50, 480 - 50), "top-right quarter");
        Assert.False(IsRed(pixels, 320 - 50, 480 - 50), "top-left quarter");
        Assert.False(IsRed(pixels, 320 + 50, 480 + 50), "bottom-right quarter");
    }

    [Fact]
    public void Higher_depth_draws_on_top_and_alpha_fades_children()
    {
        var (world, ui) = Ui();
        var panel = Widget<UiPanel>(world, ui, "Panel", Vector2.Zero, new Vector2(300, 300));
        var top = RedSprite(world, panel.GameObject, new Vector2(100, 100));
        top.Depth = 5;
        // Blue is added after red with the same place and size and its depth left alone, so red
        // has to win by its depth and not by being created last.
        var below = Widget<SpriteWidget>(world, panel.GameObject, "Below", Vector2.Zero, new Vector2(100, 100));
        below.SpriteName = "white";
        below.Color = new Color4(0, 0, 1, 1);

        var pixels = Render(world);
        Assert.True(IsRed(pixels, 320, 480));

        // The panel's alpha is changed and the sprites' own colours are not, so the red can vanish
        // only if children take on their parent's alpha.
        panel.Alpha = 0f;
        pixels = Render(world);
        Assert.False(IsRed(pixels, 320, 480));
    }

    [Fact]
    public void Every_named_sprite_paints_something_visible()
    {
        var (world, ui) = Ui();
        var names = SpriteRecipes.Names.Concat(Enumerable.Range(0, 20).Select(i => "icon_" + i))
            .Concat(Enumerable.Range(0, 10).Select(i => "skin_" + i)).Concat(["judge_face_1", "judge_face_2", "judge_face_3"]).ToList();
        for (var i = 0; i < names.Count; i++)
        {
            // Lays the sprites out eight to a row, 80 apart, for the saved picture. Number 9 falls
            // in column 1 of row 1, at (-200, 360).
            var s = Widget<SpriteWidget>(world, ui, names[i], new Vector2(-280 + ((i % 8) * 80), 440 - ((i / 8) * 80)), new Vector2(72, 72));
            s.SpriteName = names[i];
        }

        Render(world);
        ShowcaseRenderTests.SaveForInspection(SharedGraphics.Get(), "sprites.png");

        foreach (var name in names)
        {
            var image = SharedGraphics.Get().Renderer.Sprites.Get(name);
            var texels = new Color[image.Texture.Width * image.Texture.Height];
            image.Texture.GetData(texels);
            // Judged on the sprite's own texture and not on the picture above: more than a
            // twentieth of its texels must have alpha over 40. A 64 × 64 texture needs at least
            // 205.
            Assert.True(texels.Count(t => t.A > 40) > texels.Length / 20, $"{name} is nearly empty");
        }
    }

    private static (World World, GameObject Ui) Ui()
    {
        var world = new World(new ManualClock(), new GameRandom(1), new MemoryLog());
        GameObject ui;
        using (world.Enter())
        {
            ui = world.CreateObject("UI");
            ui.AddComponent<UiRoot>();
        }

        return (world, ui);
    }

    private static T Widget<T>(World world, GameObject parent, string name, Vector2 at, Vector2 size) where T : Widget, new()
    {
        using var scope = world.Enter();
        var go = world.CreateObject(name, parent);
        go.Transform.LocalPosition = new System.Numerics.Vector3(at.X, at.Y, 0);
        var w = go.AddComponent<T>();
        w.Size = new System.Numerics.Vector2(size.X, size.Y);
        return w;
    }

    private static SpriteWidget RedSprite(World world, GameObject parent, Vector2 size)
    {
        var s = Widget<SpriteWidget>(world, parent, "Red", Vector2.Zero, size);
        s.SpriteName = "white";
        s.Color = new Color4(1, 0, 0, 1);
        return s;
    }

    private static Color[] Render(World world)
    {
        // Each call advances the world one step before drawing, so a test that changes a widget
        // and renders again sees the change after a normal update.
        world.Step(InputFrame.Idle(System.Numerics.Vector2.Zero));
        var gfx = SharedGraphics.Get();
        gfx.Render(world, W, H);
        return gfx.Pixels();
    }

    private static bool IsRed(Color[] pixels, int x, int y)
    {
        // Pixels are stored row by row, so (320, 480) is index 480 × 640 + 320 = 307520. Both
        // coordinates must lie within the frame.
        var c = pixels[(y * W) + x];
        return c.R > 200 && c.G < 60 && c.B < 60;
    }
}
