using PaddyToPlate.Engine.Core;
using PaddyToPlate.Host;

namespace PaddyToPlate.Tests.Farm.Staff;

/// <summary>
/// The whole Farm at work (54 groups, six workers, the barn and factories at their top capacity)
/// makes no garbage once it has settled: every row, flying copy, icon, vat, tween and delayed call
/// it needs at once exists by then, and nothing per step formats text or captures a closure.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class WholeFarmAllocationTests
{
    // Five minutes of play: the lists that grow to their working size have done so by then.
    private const int WARM_UP = 18_000;
    private const int MEASURED = 3_000;

    [Fact]
    public void TheSettledWholeFarmAllocatesNothingAStep()
    {
        using var host = GameHost.CreateFresh(seed: 1, store: PreparedSaves.WholeFarmAtTopCapacity());
        host.PressPlay();
        host.StepFrames(WARM_UP);

        FirstAllocation.AssertNone(host.World, MEASURED, host.StepFrames);
    }
}
