namespace PaddyToPlate.Desktop.Rendering;

/// <summary>The texture family of a particle effect.</summary>
internal enum ParticleLook
{
    /// <summary>Rings lying flat on the ground or water.</summary>
    Ripple,

    /// <summary>Soft round puffs and droplets.</summary>
    Puff,

    /// <summary>Bright four-pointed stars, drawn additively.</summary>
    Spark,
}
