namespace PaddyToPlate.Core;

/// <summary>The saved record of one plot.</summary>
public sealed class LandData
{
    /// <summary>Index of the plot within its group.</summary>
    public int landId;

    public LandStatus landStatus;

    public FieldType seedType;
}
