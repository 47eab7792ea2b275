namespace PaddyToPlate.Engine.Tweens;

/// <summary>How a rotation tween travels between its start and end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest turn between the two orientations (never more than 180 degrees).</summary>
    Shortest,

    /// <summary>
    /// Each Euler angle runs numerically from start to end, so a change of 360 makes a full turn
    /// (spinners, wheels).
    /// </summary>
    Beyond360,
}
