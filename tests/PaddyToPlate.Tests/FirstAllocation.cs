using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Tests;

/// <summary>Names the first part of a step that allocated, for an allocation test's message.</summary>
internal sealed class FirstAllocation : IStepProbe
{
    private long before;

    public string? Part { get; private set; }

    /// <summary>Runs <paramref name="steps"/> steps of <paramref name="world"/> through <paramref name="run"/> and fails if the thread allocated, naming the first part that did.</summary>
    public static void AssertNone(World world, int steps, Action<int> run)
    {
        var probe = new FirstAllocation();
        world.Probe = probe;
        var before = GC.GetAllocatedBytesForCurrentThread();
        run(steps);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        world.Probe = null;
        Assert.True(allocated == 0, $"{allocated} B over {steps} steps, first in {probe.Part ?? "a part outside the step"}");
    }

    public void Before() => before = GC.GetAllocatedBytesForCurrentThread();

    public void After(object part)
    {
        if (Part is null && GC.GetAllocatedBytesForCurrentThread() != before)
        {
            Part = part as string ?? part.GetType().Name;
        }
    }
}
