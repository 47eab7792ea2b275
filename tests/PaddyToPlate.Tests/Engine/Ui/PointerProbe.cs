using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Tests.Engine.Ui;

/// <summary>Game-side code reading the pointer in its update, the way characters do.</summary>
internal sealed class PointerProbe : Component
{
    public List<(bool Pressed, bool Held, bool Released, bool OverUi)> Seen { get; } = new();

    protected internal override void Update()
    {
        var input = World.Input;
        Seen.Add((input.PointerPressed, input.PointerHeld, input.PointerReleased, input.PointerOverUi));
    }
}
