using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using PaddyToPlate.Engine.Input;
using N = System.Numerics;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// Mouse, touch, keyboard and gamepad as the game's intents: one pointer (a touch wins over the
/// mouse), the action and cancel keys, and a steering axis from the arrows, WASD or the left stick.
/// </summary>
internal static class InputMapper
{
    private const float StickDeadZone = 0.2f;

    public static InputFrame Map(in PortraitLayout layout, MouseState mouse, TouchCollection touches, KeyboardState keys, GamePadState pad, bool windowActive)
    {
        var position = mouse.Position;
        var down = windowActive && mouse.LeftButton == ButtonState.Pressed;
        if (touches.Count > 0)
        {
            var t = touches[0];
            position = new Point((int)t.Position.X, (int)t.Position.Y);
            down = t.State is TouchLocationState.Pressed or TouchLocationState.Moved;
        }

        var intents = GameKeys.None;
        if (keys.IsKeyDown(Keys.Space) || keys.IsKeyDown(Keys.Enter) || pad.IsButtonDown(Buttons.A))
        {
            intents |= GameKeys.Action;
        }

        if (keys.IsKeyDown(Keys.Escape) || pad.IsButtonDown(Buttons.B))
        {
            intents |= GameKeys.Cancel;
        }

        return new InputFrame(layout.ToGamePointer(position), down, intents, Steering(keys, pad));
    }

    public static N.Vector2 Steering(KeyboardState keys, GamePadState pad)
    {
        var move = N.Vector2.Zero;
        if (keys.IsKeyDown(Keys.Left) || keys.IsKeyDown(Keys.A))
        {
            move.X -= 1;
        }

        if (keys.IsKeyDown(Keys.Right) || keys.IsKeyDown(Keys.D))
        {
            move.X += 1;
        }

        if (keys.IsKeyDown(Keys.Up) || keys.IsKeyDown(Keys.W))
        {
            move.Y += 1;
        }

        if (keys.IsKeyDown(Keys.Down) || keys.IsKeyDown(Keys.S))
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
