namespace PaddyToPlate.Shell;

/// <summary>The reference screens the layouts were drawn for.</summary>
public enum AspectRateType
{
    /// <summary>640 × 960.</summary>
    iPhone4 = 0,

    /// <summary>640 × 1136.</summary>
    iPhone5 = 1,
}
