namespace PaddyToPlate.Engine.Ui;

/// <summary>The axes along which a scroll view's content may be dragged.</summary>
public enum ScrollMovement
{
    Horizontal,
    Vertical,
    Both,
}
