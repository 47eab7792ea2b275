using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Shell;
using N = System.Numerics;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// Mouse, touch, keyboard and gamepad as the game's intents: one pointer (a touch wins over the
/// mouse), the action, cancel and settings keys, and a steering axis from the walking keys (the
/// arrows and WASD unless the player bound others) or the left stick.
/// </summary>
internal static class InputMapper
{
    private const float StickDeadZone = 0.2f;

    /// <summary>
    /// The input of one step. With <paramref name="edges"/>, the presses and releases queued there
    /// come first, one a step, over the polled mouse and keyboard; the gamepad is only polled.
    /// </summary>
    public static InputFrame Map(in PortraitLayout layout, MouseState mouse, TouchCollection touches, KeyboardState keys, GamePadState pad, bool windowActive, InputEdges? edges = null, KeyMap? map = null)
    {
        map ??= KeyMap.Default;
        var position = mouse.Position;
        var down = windowActive && mouse.LeftButton == ButtonState.Pressed;
        if (touches.Count > 0)
        {
            var t = touches[0];
            position = new Point((int)t.Position.X, (int)t.Position.Y);
            down = t.State is TouchLocationState.Pressed or TouchLocationState.Moved;
        }

        var intents = GameKeys.None;
        if (map.IsHeld(keys, GameAction.Action))
        {
            intents |= GameKeys.Action;
        }

        if (map.IsHeld(keys, GameAction.Cancel))
        {
            intents |= GameKeys.Cancel;
        }

        if (map.IsHeld(keys, GameAction.Settings))
        {
            intents |= GameKeys.Settings;
        }

        var frame = new InputFrame(layout.ToGamePointer(position), down, intents, Steering(keys, pad, map));
        if (edges is not null)
        {
            if (!windowActive)
            {
                // What was pressed while the window was in the background was not meant for it.
                edges.Clear();
            }

            frame = edges.Next(frame);
        }

        return frame with { Keys = frame.Keys | PadIntents(pad) };
    }

    /// <summary>The intents of the gamepad's buttons: A acts, B cancels, Start opens the settings.</summary>
    public static GameKeys PadIntents(GamePadState pad) =>
        (pad.IsButtonDown(Buttons.A) ? GameKeys.Action : GameKeys.None)
        | (pad.IsButtonDown(Buttons.B) ? GameKeys.Cancel : GameKeys.None)
        | (pad.IsButtonDown(Buttons.Start) ? GameKeys.Settings : GameKeys.None);

    /// <summary>The intent a keyboard key stands for (by default Space and Enter act, Escape cancels, F10 opens the settings).</summary>
    public static GameKeys IntentOf(Keys key, KeyMap? map = null) => (map ?? KeyMap.Default).IntentOf(key);

    public static N.Vector2 Steering(KeyboardState keys, GamePadState pad, KeyMap? map = null)
    {
        map ??= KeyMap.Default;
        var move = N.Vector2.Zero;
        if (map.IsHeld(keys, GameAction.Left))
        {
            move.X -= 1;
        }

        if (map.IsHeld(keys, GameAction.Right))
        {
            move.X += 1;
        }

        if (map.IsHeld(keys, GameAction.Up))
        {
            move.Y += 1;
        }

        if (map.IsHeld(keys, GameAction.Down))
        {
            move.Y -= 1;
        }

        var stick = pad.IsConnected ? pad.ThumbSticks.Left : Vector2.Zero;
        if (stick.Length() > StickDeadZone)
        {
            // MonoGame's stick already has y up, as the game's axis does.
            move += new N.Vector2(stick.X, stick.Y);
        }

        return move.Length() > 1f ? N.Vector2.Normalize(move) : move;
    }
}
