namespace PaddyToPlate.Engine.Ui;

/// <summary>What a widget animation does when it reaches an end.</summary>
public enum UiTweenStyle
{
    /// <summary>Stops at the end it was heading for and raises its finished event.</summary>
    Once,

    /// <summary>Jumps back to the other end and runs again, forever.</summary>
    Loop,

    /// <summary>Turns round at each end, forever.</summary>
    PingPong,
}
