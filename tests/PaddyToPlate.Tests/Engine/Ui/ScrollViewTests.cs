/*
 * Checks dragging, flicking, page centring and clipping in a scroll view. Build lays three
 * 600-wide pages 750 apart in a 640-wide window, so centring page n means moving the content to x
 * = -750n. Tests move the pointer through the harness, then idle long enough for the glide to end
 * before reading the resting place.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Tests.Engine.Ui;

public sealed class ScrollViewTests
{
    /// <summary>
    /// Centred fills up as the centring callback fires, so a test can check both which page was
    /// reported and how often.
    /// </summary>
    private sealed record Pages(UiHarness Ui, ScrollView View, CenterOnChild Center, Transform Content, List<Transform> Items, List<GameObject> Centred);

    [Fact]
    public void Centring_on_a_page_glides_until_it_sits_in_the_middle_and_reports_it_once()
    {
        var p = Build();

        p.Center.CenterOn(p.Items[2]);
        // After 30 steps the glide must still be under way, with nothing reported yet. The report
        // belongs to the arrival.
        p.Ui.Idle(30);
        Assert.True(p.Center.IsMoving);
        Assert.Empty(p.Centred);
        p.Ui.Idle(120);

        Assert.False(p.Center.IsMoving);
        Assert.Equal(-1500f, p.Content.LocalPosition.X);
        Assert.Equal(0f, p.Content.LocalPosition.Y);
        Assert.Equal(Vector2.Zero, p.Items[2].GameObject.GetComponent<Widget>()!.ReferencePosition - p.View.ReferencePosition);
        Assert.Equal(new[] { p.Items[2].GameObject }, p.Centred);
        Assert.Equal(p.Items[2].GameObject, p.Center.CenteredObject);
    }

    /// <summary>
    /// After a drag of -500 page 0 sits at -500 and page 1 at 250, so page 1 is nearer. At -200
    /// they sit at -200 and 550, so page 0 wins. A pull to the right past the first page springs
    /// back.
    /// </summary>
    [Theory]
    [InlineData(-500f, 1, -750f)]
    [InlineData(-200f, 0, 0f)]
    [InlineData(300f, 0, 0f)]
    public void A_drag_moves_the_content_and_settles_on_the_nearest_page(float dragX, int page, float restX)
    {
        var p = Build();
        // Without momentum the release speed plays no part, leaving distance alone to choose the
        // page.
        p.View.Momentum = false;

        p.Ui.Step(0f, 0f, true);
        for (var i = 1; i <= 10; i++)
        {
            p.Ui.Step(dragX * i / 10f, 5f, true);
        }

        Assert.Equal(dragX, p.Content.LocalPosition.X, 3);
        Assert.Equal(0f, p.Content.LocalPosition.Y);
        p.Ui.Step(dragX, 5f, false);
        p.Ui.Idle(150);

        Assert.Equal(restX, p.Content.LocalPosition.X);
        Assert.Equal(new[] { p.Items[page].GameObject }, p.Centred);
    }

    /// <summary>
    /// The drag of 150 leaves page 0 much nearer (150 against 600), so it is the momentum that
    /// turns the page.
    /// </summary>
    [Fact]
    public void A_short_flick_with_momentum_turns_the_page()
    {
        var p = Build();

        p.Ui.Gesture((0f, 0f), (-50f, 0f), (-100f, 0f), (-150f, 0f));
        p.Ui.Idle(150);

        Assert.Equal(-750f, p.Content.LocalPosition.X);
        Assert.Equal(new[] { p.Items[1].GameObject }, p.Centred);
    }

    [Fact]
    public void Dragging_from_a_button_inside_cancels_its_click_but_a_tap_still_clicks()
    {
        var p = Build();
        var clicks = 0;
        var button = p.Items[0].GameObject.AddComponent<Button>();
        button.OnClick += () => clicks++;

        p.Ui.Step(0f, 0f, true);
        p.Ui.Step(-4f, 0f, true);
        Assert.Equal(ButtonState.Pressed, button.State);
        // The 600-wide page is still under the pointer, so the press is cancelled by the drag and
        // not by leaving the button. The earlier 4-pixel move was too small for that.
        p.Ui.Step(-60f, 0f, true);
        Assert.Equal((ButtonState.Normal, true), (button.State, p.View.IsDragging));
        p.Ui.Step(-60f, 0f, false);
        Assert.Equal(0, clicks);

        p.Ui.Idle(150);
        p.Ui.Tap(0f, 0f);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The widget's own bounds ignore clipping and contain the point, so the missing click must
    /// come from the scroll window.
    /// </summary>
    [Fact]
    public void Children_outside_the_window_are_clipped_out_of_hit_tests()
    {
        var p = Build();
        var button = p.Items[1].GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick += () => clicks++;

        // Page 1 is at x 750, beyond the 640-wide window's edge at 320.
        Assert.True(p.Items[1].GameObject.GetComponent<Widget>()!.ContainsReferencePoint(new Vector2(700f, 0f)));
        p.Ui.Tap(700f, 0f);

        Assert.Equal(0, clicks);
    }

    private static Pages Build()
    {
        var ui = new UiHarness();
        var view = ui.Add<ScrollView>("scroll", width: 640f, height: 400f);
        var content = ui.Node("grid", view.GameObject);
        var items = new List<Transform>();
        for (var i = 0; i < 3; i++)
        {
            items.Add(ui.Add<SpriteWidget>($"page {i}", content, x: i * 750f, width: 600f, height: 380f).Transform);
        }

        var center = view.GameObject.AddComponent<CenterOnChild>();
        var centred = new List<GameObject>();
        center.OnCenter += centred.Add;
        return new Pages(ui, view, center, content.Transform, items, centred);
    }
}
