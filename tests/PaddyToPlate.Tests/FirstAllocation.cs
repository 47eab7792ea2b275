using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Tests;

/// <summary>Names the first part of a step that allocated, for an allocation test's message.</summary>
internal sealed class FirstAllocation : IStepProbe
{
    private long before;

    public string? Part { get; private set; }

    public void Before() => before = GC.GetAllocatedBytesForCurrentThread();

    public void After(object part)
    {
        if (Part is null && GC.GetAllocatedBytesForCurrentThread() != before)
        {
            Part = part as string ?? part.GetType().Name;
        }
    }
}
