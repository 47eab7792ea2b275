using System.Numerics;

namespace PaddyToPlate.Engine.Input;

/// <summary>
/// What the player did during one step: pointer position in screen pixels (origin at the
/// bottom-left corner, y up), whether the pointer (mouse button or touch) is down, the intents
/// held, and a steering axis from keys or a stick (each component in −1 … 1, y = forward).
/// </summary>
public readonly record struct InputFrame(Vector2 Pointer, bool PointerDown, GameKeys Keys, Vector2 Move)
{
    public static InputFrame Idle(Vector2 pointer) => new(pointer, false, GameKeys.None, Vector2.Zero);
}
