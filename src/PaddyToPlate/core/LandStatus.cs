namespace PaddyToPlate.Core;

/// <summary>The state of one plot, and of a field group whose plots all agree.</summary>
public enum LandStatus
{
    /// <summary>No single state (also an empty or mixed group).</summary>
    None = 0,

    /// <summary>Empty, ready for seeding.</summary>
    Clear = 1,

    /// <summary>Seeded, waiting for water.</summary>
    HaveSeed = 2,

    /// <summary>Grown, ready to harvest.</summary>
    GrowUp = 3,
}
