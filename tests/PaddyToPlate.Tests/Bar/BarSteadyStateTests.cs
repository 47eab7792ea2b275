using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Tests.Bar;

/// <summary>
/// Whole orders back to back, every topping open, each one from the Farm through the Bar and its
/// review back to the Farm: once every model, band, wasabi copy and timed call an order can need
/// has been made, more orders build nothing and the Bar makes no garbage.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class BarSteadyStateTests
{
    // Enough orders, with this seed, for every topping model, the egg band and each wasabi copy to
    // have been out as many at once as an order ever needs: a pool grows only on its first such
    // order, and a later order that meets a new combination builds its copy once.
    private const int WARM_UP_ORDERS = 30;
    private const int MEASURED_ORDERS = 6;

    private static readonly int[] Unlocked = [2, 3, 4, 5, 8, 9, 10, 11, 12, 13];

    [Fact]
    public void Warm_orders_build_nothing_allocate_nothing_in_the_Bar_and_leave_the_case_as_made()
    {
        using var cook = new BarCook(Save(), seed: 5, silent: true);
        for (var i = 0; i < WARM_UP_ORDERS; i++)
        {
            Order(cook, null);
        }

        var before = NextObjectId(cook.Host.World);
        var probe = new BarBytes();
        cook.Host.World.Probe = probe;
        for (var i = 0; i < MEASURED_ORDERS; i++)
        {
            Order(cook, probe);
        }

        cook.Host.World.Probe = null;
        Assert.Equal(before + 1, NextObjectId(cook.Host.World));
        Assert.Empty(probe.Parts);

        cook.Enter();
        cook.GatherRice();
        if (cook.Bar.CurrentSushiTypeIdx == (int)SushiTYpe.GUNKAN)
        {
            cook.RollGunkan();
        }

        cook.Host.StepFrames(1);
        var box = cook.Step<CaseManager>();
        var pieces = new List<NguyenLieu>();
        box.GetPieces(pieces);
        Assert.Equal(Open.Order(), pieces.Select(p => p.fruitType).Order());
        foreach (var piece in pieces)
        {
            Assert.Same(box.FruitGroup!.Transform, piece.Transform.Parent);
            Assert.Equal(piece.initPos, piece.Transform.LocalPosition);
            Assert.Equal(piece.scaleUnselect, piece.Transform.LocalScale);
            Assert.True(piece.nguyenLieuGroup!.ActiveSelf);
            Assert.False(piece.onTop!.ActiveSelf);
        }
    }

    // One whole order: in from the Farm, cooked as asked, reviewed, the plain reward taken, back on the Farm.
    // The probe watches the whole Bar between the two area switches (the switches themselves are
    // left out until they make nothing either), and the Bar's own components all the way through.
    private static void Order(BarCook cook, BarBytes? probe)
    {
        cook.Enter();
        probe?.Inside(true);
        cook.CookOrder();
        cook.ChooseWasabi(cook.Bar.WasabiWantId);
        cook.Sprinkle(20, cook.Bar.DecorWantId + 1);
        cook.Done();
        cook.WaitForReview();
        probe?.Inside(false);
        cook.Host.Tap(cook.Button("ButtonGet"));
        for (var i = 0; i < 1200 && cook.Manager.sceneType != GameManager.SceneType.Farm; i++)
        {
            cook.Ads.Showing?.Close();
            cook.Host.Idle(1);
        }

        Assert.Equal(GameManager.SceneType.Farm, cook.Manager.sceneType);
        cook.Host.RunSeconds(1);
    }

    private static IEnumerable<int> Open =>
        BarRules.NigiriCandidates(Unlocked.Contains).Concat(BarRules.GunkanCandidates(Unlocked.Contains));

    // The id the world gives the next object it makes (a probe object, thrown away).
    private static int NextObjectId(World world)
    {
        var probe = world.CreateObject("IdProbe");
        world.Destroy(probe);
        return probe.Id;
    }

    private static MemoryKeyValueStore Save()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("KEY_TutorialIndex", 12);
        store.SetInt("KEY_GameLevel", 6);
        store.SetInt("KEY_BarTutIndex", 5);
        store.SetInt("KEY_IsShowPopUpbarTutorial", 0);
        foreach (var kind in Unlocked)
        {
            store.SetInt(UserData.FruitUnlockedKey(kind), 1);
        }

        return store;
    }

    /// <summary>
    /// Bytes by part of the step: every part while inside the Bar, the Bar's own components always.
    /// What it does with a figure happens after the figure is read, so it never counts itself.
    /// </summary>
    private sealed class BarBytes : IStepProbe
    {
        private long before;
        private bool inside;

        public Dictionary<string, long> Parts { get; } = new();

        public void Inside(bool value) => inside = value;

        public void Before() => before = GC.GetAllocatedBytesForCurrentThread();

        public void After(object part)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes == 0)
            {
                return;
            }

            var bar = part is Component c && c.GetType().Namespace == typeof(RamenBar).Namespace;
            if (inside || bar)
            {
                var name = part as string ?? part.GetType().Name;
                Parts[name] = Parts.GetValueOrDefault(name) + bytes;
            }
        }
    }
}
