using PaddyToPlate.Balance;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Tests.Balance;

[Collection(AllocationCollection.Name)]
public sealed class BalanceSamplerAllocationTests
{
    /// <summary>
    /// The sampler's own part of each step is measured from the step listener before it to the one
    /// after it, in a busy late game: a row every step, thinned every 256 steps, for ten minutes.
    /// </summary>
    [Fact]
    public void Sampling_every_step_of_a_busy_game_allocates_nothing_once_warm()
    {
        using var host = AllocationCollection.QuietHost(PreparedSaves.WholeFarmAndStore(), seed: 2);
        host.PressPlay();
        var measuring = false;
        long before = 0, allocated = 0;
        host.World.AddStepListener(() => before = GC.GetAllocatedBytesForCurrentThread());
        var sampler = new BalanceSampler(host.World, stepsPerRow: 1, capacity: 512);
        host.World.AddStepListener(() =>
        {
            var after = GC.GetAllocatedBytesForCurrentThread();
            allocated += measuring ? after - before : 0;
        });
        host.RunSeconds(30);

        measuring = true;
        host.RunSeconds(600);

        Assert.Equal(0, allocated);
        Assert.True(sampler.Samples.Interval >= 64, "the rows were thinned many times");
        Assert.True(sampler.Samples.ValueAt(sampler.Samples.Count - 1, BalanceColumns.CustomersServed) > 100);
    }
}
