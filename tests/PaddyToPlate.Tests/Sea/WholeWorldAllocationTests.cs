using PaddyToPlate.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.Store;

namespace PaddyToPlate.Tests.Sea;

/// <summary>
/// The whole world late in the game at work (every Farm and Sea group, six farm and eight sea
/// workers, thirteen stalls), the player at Sea, makes no garbage once it has settled: a sea
/// worker's first tall load, which may come many minutes in, finds its stack's room made.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class WholeWorldAllocationTests
{
    // Five minutes of play, then long enough for the seaweed-to-squid workers' first five-row loads.
    private const int WARM_UP = 18_000;
    private const int MEASURED = 12_000;
    private const int COLLECT_EVERY = 600;

    [Fact]
    public void TheSettledWholeWorldAllocatesNothingAStep()
    {
        // The game's own silent outputs: the test host's sound recorder keeps an entry per sound.
        using var host = GameHost.Create(new GameHostConfig
        {
            Seed = 1,
            Store = PreparedSaves.WholeWorld(),
            Log = new NullLog(),
            PlatformFactory = world => GameHost.LocalPlatform(world, null, new SilentAudioOutput(), 1),
        });
        host.PressPlay();
        host.StepFrames(10);
        host.Tap(host.FindObject("ButtonSea")!.GetComponent<Button>()!);
        host.StepFrames(600);
        Assert.Equal(GameManager.SceneType.Sea, host.Find<GameManager>()!.sceneType);

        // The shopkeeper's piles are collected now and then, as in play, so thieves keep away.
        var stalls = Enumerable.Range(1, StoreRules.STALL_COUNT).Select(l => host.FindObject("Stall_" + l)!.GetComponent<TheStore>()!).ToList();
        var keeper = host.Find<PlayerStore>()!.Transform.LocalPosition;
        Action collect = () => stalls.ForEach(s => s.GetCoin(keeper));
        void Run(int steps)
        {
            for (var done = 0; done < steps; done += COLLECT_EVERY)
            {
                host.StepFrames(COLLECT_EVERY);
                host.With(collect);
            }
        }

        Run(WARM_UP);
        FirstAllocation.AssertNone(host.World, MEASURED, Run);
    }
}
