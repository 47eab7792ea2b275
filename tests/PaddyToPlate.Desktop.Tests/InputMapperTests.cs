/*
 * Checks how raw keyboard, mouse, touch and gamepad states become the game's steering vector and
 * per-frame input. The tests build the MonoGame state structs by hand and pass them to
 * InputMapper.Steering or InputMapper.Map, so no window or real device is involved. They share one
 * fixed layout; the queue of heard pointer changes belongs to a single test, where the order of
 * the Map calls matters because each call uses up what it reports.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Engine.Input;

namespace PaddyToPlate.Desktop.Tests;

public sealed class InputMapperTests
{
    /// <summary>
    /// The pointer expectations below depend on this size: one window pixel is one game pixel, and
    /// y is flipped against a height of 960.
    /// </summary>
    private static readonly PortraitLayout Layout = PortraitLayout.ForWindow(540, 960);

    [Theory]
    [InlineData(new[] { Keys.Left }, -1f, 0f)]
    [InlineData(new[] { Keys.D }, 1f, 0f)]
    [InlineData(new[] { Keys.W }, 0f, 1f)]
    [InlineData(new[] { Keys.Down }, 0f, -1f)]
    [InlineData(new[] { Keys.Up, Keys.Right }, 0.7071f, 0.7071f)]
    [InlineData(new[] { Keys.A, Keys.D }, 0f, 0f)]
    public void Arrow_keys_and_wasd_steer_with_forward_as_positive_y(Keys[] keys, float x, float y)
    {
        // With no gamepad, the keys alone decide. Up and Right give 1/√2 = 0.7071 on each axis, so
        // a diagonal is no faster than a straight walk, and A with D cancels to zero.
        var move = InputMapper.Steering(new KeyboardState(keys), default);

        Assert.Equal(x, move.X, 0.001f);
        Assert.Equal(y, move.Y, 0.001f);
    }

    [Fact]
    public void The_left_stick_steers_and_its_dead_zone_is_ignored()
    {
        static GamePadState Pad(float x, float y) =>
            new(new GamePadThumbSticks(new Vector2(x, y), Vector2.Zero), default, default, default);

        var pushed = InputMapper.Steering(default, Pad(0f, 0.8f));
        // This push has a length of about 0.11 and must give exactly zero, with no tolerance,
        // while 0.8 comes through at its full value.
        var resting = InputMapper.Steering(default, Pad(0.1f, 0.05f));

        Assert.Equal(0.8f, pushed.Y, 0.001f);
        Assert.Equal(System.Numerics.Vector2.Zero, resting);
    }

    [Theory]
    [InlineData(Keys.Space, GameKeys.Action)]
    [InlineData(Keys.Enter, GameKeys.Action)]
    [InlineData(Keys.Escape, GameKeys.Cancel)]
    [InlineData(Keys.F10, GameKeys.Settings)]
    [InlineData(Keys.Q, GameKeys.None)]
    public void Keys_become_the_action_cancel_and_settings_intents(Keys key, GameKeys expected)
    {
        var frame = InputMapper.Map(Layout, default, default, new KeyboardState(key), default, true);

        Assert.Equal(expected, frame.Keys);
    }

    [Fact]
    public void Gamepad_a_b_and_start_are_action_cancel_and_settings()
    {
        var pad = new GamePadState(default, default, new GamePadButtons(Buttons.A | Buttons.B | Buttons.Start), default);

        var frame = InputMapper.Map(Layout, default, default, default, pad, true);

        Assert.Equal(GameKeys.Action | GameKeys.Cancel | GameKeys.Settings, frame.Keys);
    }

    [Fact]
    public void A_mouse_press_is_the_pointer_in_game_pixels_but_not_while_the_window_is_in_the_background()
    {
        var mouse = new MouseState(100, 900, 0, ButtonState.Pressed, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);

        var active = InputMapper.Map(Layout, mouse, default, default, default, true);
        var background = InputMapper.Map(Layout, mouse, default, default, default, false);

        Assert.True(active.PointerDown);
        // Pointer positions are pixel centres measured from the bottom: x is 100 + 0.5, and y is
        // 960 - 900 - 0.5 = 59.5.
        Assert.Equal(100.5f, active.Pointer.X, 0.01f);
        Assert.Equal(59.5f, active.Pointer.Y, 0.01f);
        Assert.False(background.PointerDown);
    }

    [Fact]
    public void A_touch_wins_over_the_mouse()
    {
        // The mouse is up and elsewhere, so both the press and the position can only come from the
        // touch.
        var mouse = new MouseState(10, 10, 0, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
        var touches = new TouchCollection(new[] { new TouchLocation(1, TouchLocationState.Moved, new Vector2(270, 480)) });

        var frame = InputMapper.Map(Layout, mouse, touches, default, default, true);

        Assert.True(frame.PointerDown);
        Assert.Equal(270.5f, frame.Pointer.X, 0.01f);
        Assert.Equal(479.5f, frame.Pointer.Y, 0.01f);
    }

    [Fact]
    public void Heard_presses_come_before_the_poll_the_gamepad_still_counts_and_the_background_drops_them()
    {
        var edges = new InputEdges();
        var pad = new GamePadState(default, default, new GamePadButtons(Buttons.A), default);
        // Press and release are both queued before the first Map, as in a click shorter than a
        // frame. The polled mouse stays up throughout, so only the queue can report it, one change
        // per call.
        edges.Pointer(true, new System.Numerics.Vector2(5f, 6f));
        edges.Pointer(false, new System.Numerics.Vector2(5f, 6f));

        var pressed = InputMapper.Map(Layout, default, default, default, pad, true, edges);
        var released = InputMapper.Map(Layout, default, default, default, pad, true, edges);
        // A press queued while the window is inactive must be discarded, not kept for later, hence
        // the count of zero at the end.
        edges.Pointer(true, default);
        var background = InputMapper.Map(Layout, default, default, default, default, false, edges);

        Assert.Equal((true, new System.Numerics.Vector2(5f, 6f), GameKeys.Action), (pressed.PointerDown, pressed.Pointer, pressed.Keys));
        Assert.Equal((false, GameKeys.Action), (released.PointerDown, released.Keys));
        Assert.False(background.PointerDown);
        Assert.Equal(0, edges.Count);
    }
}
