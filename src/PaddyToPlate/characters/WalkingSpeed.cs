namespace PaddyToPlate.Characters;

/// <summary>
/// A character's walking speed by its speed level: the first level's speed and so many tenths of a
/// unit per second more for each level after it, worked out in single precision in that order.
/// The level comes from the character's area (the player's speed level, its workers' level).
/// </summary>
public sealed record WalkingSpeed(float First, float TenthsPerLevel)
{
    /// <summary>The player's characters (farmer, shopkeeper): 6.5 at level 1, 6.95 at level 2, 10.55 at level 10.</summary>
    public static readonly WalkingSpeed Player = new(6.5f, 4.5f);

    /// <summary>The Farm's workers: 5.0 at level 1, 8.6 at level 10.</summary>
    public static readonly WalkingSpeed FarmStaff = new(5f, 4f);

    public float At(int level) => ((level - 1) * TenthsPerLevel * 0.1f) + First;
}
