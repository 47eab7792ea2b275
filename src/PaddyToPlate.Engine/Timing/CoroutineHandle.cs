namespace PaddyToPlate.Engine.Timing;

/// <summary>
/// What a component keeps of a timed sequence or delayed call it started. The scheduler reuses its
/// sequences once they are over, so the handle remembers which run it belongs to: stopping or asking
/// about a run that has finished is harmless and never touches the run that reuses the sequence.
/// The default handle belongs to no run.
/// </summary>
public readonly struct CoroutineHandle : IEquatable<CoroutineHandle>
{
    private readonly Coroutine? co;
    private readonly int generation;

    internal CoroutineHandle(Coroutine co)
    {
        this.co = co;
        generation = co.Generation;
    }

    /// <summary>True once the run has finished or been stopped (always true for the default handle).</summary>
    public bool IsDone => co is null || co.Generation != generation || co.IsDone;

    public bool IsRunning => !IsDone;

    /// <summary>Stops the run if it is still going; does nothing otherwise.</summary>
    internal void Stop()
    {
        if (!IsDone)
        {
            co!.Stop();
        }
    }

    public bool Equals(CoroutineHandle other) => ReferenceEquals(co, other.co) && generation == other.generation;

    public override bool Equals(object? obj) => obj is CoroutineHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(co, generation);

    public static bool operator ==(CoroutineHandle left, CoroutineHandle right) => left.Equals(right);

    public static bool operator !=(CoroutineHandle left, CoroutineHandle right) => !left.Equals(right);
}
