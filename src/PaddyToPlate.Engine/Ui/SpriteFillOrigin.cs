namespace PaddyToPlate.Engine.Ui;

/// <summary>
/// Where a fill starts: the edge a bar grows from (left/right for horizontal, bottom/top for
/// vertical), or the edge whose middle a radial sweep starts from.
/// </summary>
public enum SpriteFillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
