namespace PaddyToPlate.Autoplay;

/// <summary>
/// The player cannot go on: the screen asks for something that cannot be done (a hand on a grey
/// button, a place that cannot be reached) or nothing moves the game on any more.
/// </summary>
public sealed class AutoplayStuck : Exception
{
    public AutoplayStuck(string where, string why)
        : base($"{where}: {why}")
    {
        Where = where;
        Why = why;
    }

    /// <summary>The area and moment the player stopped in.</summary>
    public string Where { get; }

    public string Why { get; }
}
