namespace PaddyToPlate.Engine.Ui;

/// <summary>The direction a grid fills before starting a new line.</summary>
public enum GridArrangement
{
    /// <summary>Left to right along a row, then the next row below.</summary>
    Horizontal,

    /// <summary>Top to bottom along a column, then the next column to the right.</summary>
    Vertical,
}
