namespace PaddyToPlate.Core;

/// <summary>
/// What an owner last wrote of one record, so that a flush writes the record only when it changed:
/// a flush every few seconds over hundreds of plots and stalls then encodes nothing in between.
/// </summary>
public sealed class RecordMark<T>
    where T : class, ISavedRecord<T>, new()
{
    private readonly T written = new();
    private bool any;

    /// <summary>True until the record is first written, and whenever it differs from what was written.</summary>
    public bool Changed(T now) => !any || !written.SameAs(now);

    public void Wrote(T now)
    {
        written.CopyFrom(now);
        any = true;
    }

    /// <summary>The owner holds another record now: the next flush writes it.</summary>
    public void Forget() => any = false;
}
