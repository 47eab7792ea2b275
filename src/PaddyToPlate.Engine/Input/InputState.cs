using System.Numerics;

namespace PaddyToPlate.Engine.Input;

/// <summary>The pointer model the game reads: position, and pressed / held / released this step.</summary>
public sealed class InputState
{
    private InputFrame previous;
    private InputFrame current;

    public Vector2 PointerPosition => current.Pointer;

    /// <summary>The pointer went down during this step.</summary>
    public bool PointerPressed => current.PointerDown && !previous.PointerDown;

    public bool PointerHeld => current.PointerDown;

    /// <summary>The pointer went up during this step.</summary>
    public bool PointerReleased => !current.PointerDown && previous.PointerDown;

    public Vector2 MoveAxis => current.Move;

    public InputFrame Current => current;

    /// <summary>Set by the widget layer when this step's press landed on a widget.</summary>
    public bool PointerOverUi { get; set; }

    public bool KeyHeld(GameKeys key) => (current.Keys & key) != 0;

    public bool KeyPressed(GameKeys key) => (current.Keys & key) != 0 && (previous.Keys & key) == 0;

    internal void Begin(InputFrame frame)
    {
        previous = current;
        current = frame;
    }
}
