namespace PaddyToPlate.Tests;

/// <summary>
/// Tests that count the bytes their own thread allocates. They run alone, after the parallel ones:
/// a collection another test's garbage sets off mid-step retires this thread's allocation buffer
/// and can show as a few kilobytes that no code of ours allocated.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation measurements";
}
