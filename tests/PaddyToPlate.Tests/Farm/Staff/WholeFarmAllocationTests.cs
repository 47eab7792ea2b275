using PaddyToPlate.Engine.Core;
using PaddyToPlate.Core;
using PaddyToPlate.Farm;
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

    [Fact]
    public void Opening_the_barns_panel_again_writes_no_text_where_nothing_draws_it()
    {
        using var host = GameHost.CreateFresh(seed: 1, store: PreparedSaves.WholeFarmAtTopCapacity());
        host.PressPlay();
        host.StepFrames(WARM_UP);
        var panel = host.Find<UIBarnManager>()!;

        // The test's own delegates are made before it measures.
        Action open = () => panel.Show(GameManager.SceneType.Farm);
        Action close = () => panel.GameObject.SetActive(false);
        Action<int> openAndClose = times =>
        {
            for (var i = 0; i < times; i++)
            {
                host.With(open);
                host.StepFrames(30);
                host.With(close);
                host.StepFrames(30);
            }
        };

        openAndClose(3);
        FirstAllocation.AssertNone(host.World, 3, openAndClose);
        Assert.Equal("Lv.10", host.With(() => panel.barnLvText!.Text));
    }
}
