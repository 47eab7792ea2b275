namespace PaddyToPlate.Farm;

/// <summary>What a farmer or a worker is doing with the plots within reach.</summary>
public enum PlayerState
{
    Normal = 0,
    Seeding = 1,

    /// <summary>Watering.</summary>
    Spraying = 2,
    Harvesting = 3,
}
