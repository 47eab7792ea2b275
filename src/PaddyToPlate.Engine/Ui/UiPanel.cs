namespace PaddyToPlate.Engine.Ui;

/// <summary>
/// A widget that draws nothing: a sized container whose alpha fades its children, and, with
/// <see cref="Widget.BlocksInput"/>, a modal backdrop that eats presses aimed at what lies below.
/// </summary>
public sealed class UiPanel : Widget
{
}
