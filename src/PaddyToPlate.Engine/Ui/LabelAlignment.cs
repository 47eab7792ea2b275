namespace PaddyToPlate.Engine.Ui;

/// <summary>Horizontal placement of a label's lines inside its rectangle.</summary>
public enum LabelAlignment
{
    Left,
    Center,
    Right,
}
