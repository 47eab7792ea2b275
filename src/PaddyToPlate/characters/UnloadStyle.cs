namespace PaddyToPlate.Characters;

/// <summary>How a carrier's unloading looks: what differs between the farmer's and a worker's.</summary>
/// <param name="MinCopies">The fewest copies of a row's item that fly off it.</param>
/// <param name="MaxCopies">The most; with both the same, no draw is made.</param>
/// <param name="Vibrate">Whether each row unloaded is felt in the hand.</param>
/// <param name="Restack">Whether the rows left are put back under the stack's anchor, their growth cut short.</param>
public sealed record UnloadStyle(int MinCopies, int MaxCopies, bool Vibrate, bool Restack)
{
    /// <summary>The player's characters: four copies, a light pop in the hand.</summary>
    public static readonly UnloadStyle Player = new(4, 4, Vibrate: true, Restack: true);

    /// <summary>A worker: one to three copies.</summary>
    public static readonly UnloadStyle Worker = new(1, 3, Vibrate: false, Restack: false);
}
