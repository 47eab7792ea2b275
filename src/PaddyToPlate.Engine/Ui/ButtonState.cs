namespace PaddyToPlate.Engine.Ui;

/// <summary>The look a button shows.</summary>
public enum ButtonState
{
    Normal,

    /// <summary>The pointer rests on the button without pressing.</summary>
    Hover,

    /// <summary>A press that began on the button is held over it.</summary>
    Pressed,

    /// <summary>The button is switched off (<see cref="Button.IsEnabled"/> false) and takes no presses.</summary>
    Disabled,
}
