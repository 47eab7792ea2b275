namespace PaddyToPlate.Engine.Timing;

/// <summary>Yielded by a timed sequence: resume at the first step where the condition holds.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}
