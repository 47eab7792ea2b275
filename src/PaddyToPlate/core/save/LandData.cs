namespace PaddyToPlate.Core;

/// <summary>The saved record of one plot.</summary>
public sealed class LandData : ISavedRecord<LandData>
{
    /// <summary>Index of the plot within its group.</summary>
    public int landId;

    public LandStatus landStatus;

    public FieldType seedType;

    public bool SameAs(LandData other) =>
        landId == other.landId
        && landStatus == other.landStatus
        && seedType == other.seedType;

    public void CopyFrom(LandData other)
    {
        landId = other.landId;
        landStatus = other.landStatus;
        seedType = other.seedType;
    }
}
