using PaddyToPlate.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Scenarios;

/// <summary>
/// Going to another area and back makes no garbage once each area has been shown a few times:
/// the objects hidden and shown keep their listeners, timed sequences and layouts, and the
/// switch itself (the advert step, the banner, the log line) builds nothing.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class AreaSwitchAllocationTests
{
    // Enough trips for the Bar's pools to have met the largest order the seeded draw makes.
    private const int WARM_UP_TRIPS = 8;
    private const int MEASURED_TRIPS = 3;

    [Theory]
    [InlineData(SceneType.Bar)]
    [InlineData(SceneType.Store)]
    public void Trips_from_the_farm_and_back_allocate_nothing_once_warm(SceneType away)
    {
        // A cook past the tutorials; the game's own outputs, which keep nothing (a test's recorders grow).
        var store = new MemoryKeyValueStore();
        store.SetInt("KEY_TutorialIndex", 12);
        store.SetInt("KEY_GameLevel", 6);
        store.SetInt("KEY_BarTutIndex", 5);
        using var host = AllocationCollection.QuietHost(store);
        host.PressPlay();
        host.RunSeconds(1);
        var gm = host.Find<GameManager>()!;
        // Each trip says whether it reached the area and came back; asserting inside the measured
        // trips would count the assertion library's own objects.
        Func<bool> trip = away == SceneType.Bar ? BarTrip(host, gm) : StoreTrip(host, gm);
        var arrived = true;

        for (var i = 0; i < WARM_UP_TRIPS; i++)
        {
            arrived &= trip();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MEASURED_TRIPS; i++)
        {
            arrived &= trip();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(arrived);
        Assert.Equal(0, allocated);
    }

    // In by the manager's Bar entry (which also draws the Bar's next order), out by leaving the Bar
    // at once, as the quit popup's button does.
    private static Func<bool> BarTrip(GameHost host, GameManager gm)
    {
        Action enter = gm.OnButtonBarClick;
        Action quit = gm.QuitBarNow;
        var bar = host.FindObject("Bar")!;
        return () =>
        {
            host.With(enter);
            host.StepFrames(5);
            var there = bar.ActiveInHierarchy && gm.sceneType == SceneType.Bar;
            host.With(quit);
            host.StepFrames(5);
            return there && !bar.ActiveInHierarchy && gm.sceneType == SceneType.Farm;
        };
    }

    // Both ways by the area buttons, through the pointer.
    private static Func<bool> StoreTrip(GameHost host, GameManager gm)
    {
        // The row of area buttons is laid out again at each switch: each is found where it is now.
        var toStore = host.FindObject("ButtonStore")!.GetComponent<Button>()!;
        var toFarm = host.FindObject("ButtonFarm")!.GetComponent<Button>()!;
        var storeArea = host.FindObject("Store")!;
        return () =>
        {
            host.Tap(toStore);
            host.StepFrames(5);
            var there = storeArea.ActiveInHierarchy && gm.sceneType == SceneType.Store;
            host.Tap(toFarm);
            host.StepFrames(5);
            return there && !storeArea.ActiveInHierarchy && gm.sceneType == SceneType.Farm;
        };
    }
}
