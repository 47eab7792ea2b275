/*
 * Checks which button a pointer press reaches, when it becomes a click, and how a button looks
 * meanwhile. The tests build buttons through a UiHarness, drive the pointer with Tap, Gesture or
 * single Step calls, and count OnClick calls or read State and the target sprite. Positions are in
 * the root's reference units, with ReferenceToScreen converting where a screen point is needed.
 * Pressing and releasing take separate steps, so a test can look at the state between them. Hover
 * is shown by the view tick, while the pressed look already appears in the step.
 */
using System.Numerics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Tests.Engine.Ui;

public sealed class ButtonInputTests
{
    [Theory]
    [InlineData("later sibling", "top")]
    [InlineData("depth lifts the first", "bottom")]
    [InlineData("child of the later one", "child")]
    [InlineData("child of the first", "top")]
    [InlineData("top disabled", "bottom")]
    [InlineData("top inactive", "bottom")]
    [InlineData("top component off", "bottom")]
    [InlineData("blocking panel above", "")]
    [InlineData("decor sprite above", "top")]
    [InlineData("top nearly invisible", "top")]
    public void A_press_goes_to_the_topmost_enabled_active_button(string setup, string expected)
    {
        var ui = new UiHarness();
        var bottom = ui.AddButton("bottom");
        // The buttons overlap, and the tap at x = 15 falls where both can take it. With nothing
        // else changed, the later sibling wins.
        var top = ui.AddButton("top", x: 20f);
        var clicked = new List<string>();
        bottom.OnClick += () => clicked.Add("bottom");
        top.OnClick += () => clicked.Add("top");
        switch (setup)
        {
            case "depth lifts the first":
                // Depth outranks sibling order, so the earlier button comes out on top.
                bottom.Target!.Depth = 1;
                break;
            case "child of the later one":
                ui.AddButton("child", top.GameObject, x: -10f).OnClick += () => clicked.Add("child");
                break;
            case "child of the first":
                // The later sibling covers the whole earlier branch.
                ui.AddButton("child", bottom.GameObject, x: 10f).OnClick += () => clicked.Add("child");
                break;
            case "top disabled":
                // A disabled button does not swallow the press: it falls through to the button
                // below.
                top.IsEnabled = false;
                break;
            case "top inactive":
                top.GameObject.SetActive(false);
                break;
            case "top component off":
                top.Enabled = false;
                break;
            case "blocking panel above":
                ui.Add<UiPanel>("modal", width: 640f, height: 960f).BlocksInput = true;
                break;
            case "top nearly invisible":
                // The hidden debug button: all but transparent, still pressable.
                top.NormalColor = top.HoverColor = top.PressedColor = top.DisabledColor = new Color4(1f, 1f, 1f, 1f / 255f);
                top.Target!.Color = top.NormalColor;
                top.Target.Alpha = 0f;
                break;
            case "decor sprite above":
                // As large as the blocking panel, but a plain sprite without a button or
                // BlocksInput, so the press passes through it.
                ui.Add<SpriteWidget>("sparkle", width: 640f, height: 960f);
                break;
        }

        ui.Tap(15f, 0f);

        // An expected name of length zero stands for no click at all; otherwise exactly one button
        // may have been clicked, and once.
        Assert.Equal(expected.Length == 0 ? Array.Empty<string>() : new[] { expected }, clicked);
    }

    /// <summary>
    /// The button pressed first keeps its claim while the pointer wanders, so coming back to it
    /// still clicks. Releasing on another button clicks neither, and a press that began outside
    /// never turns into a click.
    /// </summary>
    [Theory]
    [InlineData("press and release on A", 1, 0)]
    [InlineData("slide from A and release on B", 0, 0)]
    [InlineData("slide off A and back", 1, 0)]
    [InlineData("press outside, release on A", 0, 0)]
    [InlineData("press B, release on B", 0, 1)]
    public void A_click_needs_press_and_release_on_the_same_button(string gesture, int aClicks, int bClicks)
    {
        var ui = new UiHarness();
        var a = ui.AddButton("A", x: -150f);
        var b = ui.AddButton("B", x: 150f);
        var countA = 0;
        var countB = 0;
        a.OnClick += () => countA++;
        b.OnClick += () => countB++;

        switch (gesture)
        {
            case "press and release on A":
                ui.Gesture((-150f, 0f), (-140f, 10f));
                break;
            case "slide from A and release on B":
                ui.Gesture((-150f, 0f), (0f, 0f), (150f, 0f));
                break;
            case "slide off A and back":
                ui.Gesture((-150f, 0f), (0f, 300f), (-150f, 5f));
                break;
            case "press outside, release on A":
                ui.Gesture((0f, 300f), (-150f, 0f));
                break;
            case "press B, release on B":
                ui.Gesture((150f, 0f), (150f, 0f));
                break;
        }

        Assert.Equal(aClicks, countA);
        Assert.Equal(bClicks, countB);
    }

    [Fact]
    public void Game_code_sees_presses_on_buttons_as_over_ui_even_when_it_updates_first()
    {
        var ui = new UiHarness();
        // Created before the root's button, so it updates first.
        var probe = ui.World.CreateObject("farmer").AddComponent<PointerProbe>();
        ui.AddButton("button");

        // A gesture takes one step per point, the press falling on the first, and then one step
        // for the release at the last point. Three points therefore give four entries and two
        // points give three.
        ui.Gesture((0f, 0f), (30f, 200f), (30f, 300f));
        ui.Gesture((0f, 300f), (0f, 0f));

        // The last flag follows where the press began, not where the pointer is. It stays true
        // while the first gesture slides off the button, and false while the second one ends on
        // it.
        Assert.Equal(
            new[]
            {
                (true, true, false, true), (false, true, false, true), (false, true, false, true), (false, false, true, true),
                (true, true, false, false), (false, true, false, false), (false, false, true, false),
            },
            probe.Seen);
        // This query, in contrast, looks only at the given point: (0, 300) is off the button, (40,
        // -40) is on it.
        Assert.False(ui.Root.IsPointerOverWidget(ui.Root.ReferenceToScreen(new Vector2(0f, 300f))));
        Assert.True(ui.Root.IsPointerOverWidget(ui.Root.ReferenceToScreen(new Vector2(40f, -40f))));
    }

    [Fact]
    public void The_look_follows_hover_press_and_disabled_states()
    {
        var ui = new UiHarness();
        var button = ui.AddButton("upgrade");
        var sprite = button.Target!;
        var tint = new Color4(0.2f, 0.6f, 1f, 1f);
        // The colour given to the sprite here is the one the normal state must return to after a
        // press and after being disabled.
        sprite.Color = tint;
        button.NormalSprite = "btn_upgrade";
        button.HoverSprite = "btn_upgrade_hover";
        button.PressedSprite = "btn_upgrade_down";
        button.DisabledSprite = "btn_max";
        var hover = new Color4(0.9f, 0.9f, 0.9f, 1f);
        button.HoverColor = hover;

        // Assigning NormalSprite shows at once, before any step.
        Assert.Equal("btn_upgrade", sprite.SpriteName);

        // The hover is only seen: a step leaves it, the drawn frame's view tick shows it.
        ui.Step(0f, 0f, false);
        Assert.Equal(ButtonState.Normal, button.State);
        ui.World.TickView();
        Assert.Equal((ButtonState.Hover, "btn_upgrade_hover", hover), (button.State, sprite.SpriteName, sprite.Color));

        ui.Step(0f, 0f, true);
        Assert.Equal((ButtonState.Pressed, "btn_upgrade_down", button.PressedColor), (button.State, sprite.SpriteName, sprite.Color));

        // Sliding off while still holding drops the pressed look within the same step.
        ui.Step(0f, 400f, true);
        Assert.Equal((ButtonState.Normal, "btn_upgrade", tint), (button.State, sprite.SpriteName, sprite.Color));

        ui.Step(0f, 400f, false);
        // Disabling changes state, sprite and colour immediately, with no step or view tick, and a
        // pointer over the button does not change that.
        button.IsEnabled = false;
        Assert.Equal((ButtonState.Disabled, "btn_max", button.DisabledColor), (button.State, sprite.SpriteName, sprite.Color));
        ui.Step(0f, 0f, false);
        Assert.Equal(ButtonState.Disabled, button.State);

        button.IsEnabled = true;
        ui.Step(0f, 400f, false);
        Assert.Equal((ButtonState.Normal, "btn_upgrade", tint), (button.State, sprite.SpriteName, sprite.Color));
    }

    [Fact]
    public void A_toggle_showing_one_name_in_every_state_keeps_that_name_while_pressed()
    {
        var ui = new UiHarness();
        var button = ui.AddButton("bgm");
        button.NormalSprite = button.HoverSprite = button.PressedSprite = "popup_off";
        button.Target!.SpriteName = "popup_off";
        var seen = new List<string>();
        button.OnClick += () =>
        {
            // The handler replaces the names and the shown sprite during the release step. The
            // state changes that follow must use the new names; one remembered from the press
            // would bring popup_off back.
            button.NormalSprite = button.HoverSprite = button.PressedSprite = "popup_on";
            button.Target!.SpriteName = "popup_on";
        };

        ui.Step(0f, 0f, true);
        seen.Add(button.Target!.SpriteName);
        ui.Step(0f, 0f, false);
        seen.Add(button.Target!.SpriteName);
        // Moving away makes the button settle into its normal look once more, which must not undo
        // the toggle.
        ui.Step(0f, 400f, false);
        seen.Add(button.Target!.SpriteName);

        Assert.Equal(new[] { "popup_off", "popup_on", "popup_on" }, seen);
    }

    [Fact]
    public void A_button_hidden_by_its_own_click_comes_back_untouched_and_clicks_again()
    {
        var ui = new UiHarness();
        var button = ui.AddButton("close");
        var clicks = 0;
        button.OnClick += () =>
        {
            clicks++;
            // The button is switched off in the middle of its own click handling. Its press must
            // be forgotten by then, or it would come back looking pressed and the second tap might
            // not count.
            button.GameObject.SetActive(false);
        };

        ui.Tap(0f, 0f);
        button.GameObject.SetActive(true);
        Assert.Equal(ButtonState.Normal, button.State);
        ui.Tap(0f, 0f);

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_button_without_listeners_clicks_safely_and_a_disabled_one_refuses()
    {
        var ui = new UiHarness();
        var button = ui.AddButton("plain");

        // The result tells whether the click was accepted, not whether anyone listened: true with
        // no listeners, false once disabled.
        Assert.True(button.Click());
        button.IsEnabled = false;
        Assert.False(button.Click());
    }

    [Fact]
    public void A_higher_root_takes_the_press_before_a_lower_one()
    {
        var ui = new UiHarness();
        var lower = ui.AddButton("lower");
        var overlay = ui.World.CreateObject("Overlay Root").AddComponent<UiRoot>();
        // The upper button belongs to a root of its own, so SortOrder between the roots decides,
        // not depth or sibling order within one.
        overlay.SortOrder = 10;
        var upper = ui.World.CreateObject("upper", overlay.GameObject).AddComponent<SpriteWidget>();
        var upperButton = upper.GameObject.AddComponent<Button>();
        var clicked = new List<string>();
        lower.OnClick += () => clicked.Add("lower");
        upperButton.OnClick += () => clicked.Add("upper");

        ui.Tap(0f, 0f);
        // With its root inactive the overlay no longer takes presses, and the same tap reaches the
        // lower button.
        overlay.GameObject.SetActive(false);
        ui.Tap(0f, 0f);

        Assert.Equal(new[] { "upper", "lower" }, clicked);
    }
}
