namespace PaddyToPlate.Core;

/// <summary>
/// An area object that keeps saved records in memory while it lives (a stall, a field group and its
/// plots). Every flush of the store asks each owner to put its records in first, so the file never
/// pairs the counters of one moment with the records of an earlier one.
/// </summary>
public interface IRecordOwner
{
    /// <summary>Writes the records that changed since this owner last wrote them; nothing otherwise.</summary>
    void WriteChangedRecords();
}
