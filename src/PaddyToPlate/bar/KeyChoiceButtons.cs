using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Bar;

/// <summary>
/// Keys for a popup's row of buttons: left/right move the focus (the first button to start with),
/// the action key presses the focused one. The marker follows the focus.
/// </summary>
public sealed class KeyChoiceButtons : Component
{
    public List<Button> Buttons = new();
    public Widget? focusMarker;

    private readonly KeyFocus focus = new();

    public int Focused => focus.Index;

    protected override void OnEnable()
    {
        focus.Index = 0;
        Mark();
    }

    protected override void Update()
    {
        var take = focus.Step(World, Buttons.Count);
        Mark();
        if (take && focus.Index < Buttons.Count)
        {
            Buttons[focus.Index].Click();
        }
    }

    private void Mark()
    {
        if (focusMarker is not null && focus.Index < Buttons.Count && Buttons[focus.Index].GetComponent<Widget>() is { } over)
        {
            focusMarker.Transform.LocalPosition = over.Transform.LocalPosition;
        }
    }
}
