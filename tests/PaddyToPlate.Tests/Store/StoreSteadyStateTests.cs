using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.Store;

namespace PaddyToPlate.Tests.Store;

[Collection(AllocationCollection.Name)]
public sealed class StoreSteadyStateTests
{
    /// <summary>
    /// Every stall open at level 10 with stock that never runs out: diners come, queue, eat and pay,
    /// piles grow and the shopkeeper collects them every ten seconds. Once every diner, look and coin
    /// the store ever needs at once has been made, five minutes of that build nothing more.
    /// </summary>
    [Fact]
    public void A_busy_store_allocates_nothing_once_warm()
    {
        using var host = AllocationCollection.QuietHost(PreparedSaves.WholeStore());
        host.PressPlay();
        host.StepFrames(10);
        host.Tap(host.FindObject("ButtonStore")!.GetComponent<Button>()!);
        var stalls = Enumerable.Range(1, 13).Select(l => host.FindObject("Stall_" + l)!.GetComponent<TheStore>()!).ToArray();
        var keeper = host.Find<PlayerStore>()!.Transform.LocalPosition;
        var bills = 0;
        foreach (var stall in stalls)
        {
            stall.OnBillPaid += _ => bills++;
        }

        Action collect = () =>
        {
            foreach (var stall in stalls)
            {
                stall.GetCoin(keeper);
            }
        };

        void Minutes(int minutes)
        {
            for (var i = 0; i < minutes * 6; i++)
            {
                host.StepFrames(600);
                host.With(collect);
            }
        }

        Minutes(5);
        var billsBefore = bills;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Minutes(5);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(bills - billsBefore, 500, int.MaxValue);
        Assert.Equal(0, allocated);

        // Diners reuse their look objects, and each still draws the look it drew for this visit.
        var diners = new List<TheCustomer>();
        host.World.FindObjectsOfType(diners);
        Assert.NotEmpty(diners);
        foreach (var diner in diners)
        {
            var name = $"skin_{diner.myModelIndex}";
            Assert.Equal(name, diner.Look!.Name);
            Assert.Equal(name, diner.Look.GetComponentInChildren<MeshRenderer>()!.ModelName);
        }
    }
}
