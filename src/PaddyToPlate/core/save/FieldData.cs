namespace PaddyToPlate.Core;

/// <summary>The saved record of one field group.</summary>
public sealed class FieldData : ISavedRecord<FieldData>
{
    /// <summary>0 = locked, 1 = unlocked.</summary>
    public int fieldStatus;

    /// <summary>Number of plots the group holds.</summary>
    public int landAmount;

    /// <summary>Coins still owed to unlock; negative while no price is set yet.</summary>
    public int currentPrice;

    public bool SameAs(FieldData other) =>
        fieldStatus == other.fieldStatus
        && landAmount == other.landAmount
        && currentPrice == other.currentPrice;

    public void CopyFrom(FieldData other)
    {
        fieldStatus = other.fieldStatus;
        landAmount = other.landAmount;
        currentPrice = other.currentPrice;
    }
}
