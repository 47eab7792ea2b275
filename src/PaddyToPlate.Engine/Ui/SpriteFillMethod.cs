namespace PaddyToPlate.Engine.Ui;

/// <summary>How a sprite's <see cref="SpriteWidget.FillAmount"/> hides part of it.</summary>
public enum SpriteFillMethod
{
    /// <summary>A bar growing from the left or right edge.</summary>
    Horizontal,

    /// <summary>A bar growing from the bottom or top edge.</summary>
    Vertical,

    /// <summary>A pie growing around the centre, starting at the origin edge.</summary>
    Radial360,
}
