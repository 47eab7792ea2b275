using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Host;
using PaddyToPlate.Tests.Host;

namespace PaddyToPlate.Tests.Storage;

/// <summary>
/// The late game as a headless run plays it (the save in a data folder on the real file store,
/// the step clock, the game's log there, an autosave every five seconds) makes no garbage on the
/// game's thread once it has settled, its flushes included: the records go into kept buffers, the
/// snapshot copies into kept arrays, and the write is the worker's.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class FileStoreAllocationTests
{
    private const int WARM_UP = 18_000;
    private const int MEASURED = 3_000;

    [Fact]
    public void The_settled_late_game_on_the_file_store_allocates_nothing_a_step_on_the_game_thread()
    {
        using var dir = new TempFolder();
        PreparedSaves.WriteFile(dir.Path, PreparedSaves.WholeFarmAndStore());
        var options = GameOptions.Parse(["--headless", "--seed", "1", "--data-dir", dir.Path], out var error) ?? throw new InvalidOperationException(error);
        using var log = new FileLog(dir.Path, TextWriter.Null);
        using var host = HeadlessRunner.CreateHost(options, dir.Path, log, TextWriter.Null, null, out _)!;
        var store = (FileKeyValueStore)host.Store;
        host.PressPlay();
        host.StepFrames(WARM_UP);

        var flushes = store.WriteCount;
        FirstAllocation.AssertNone(host.World, MEASURED, host.StepFrames);
        Assert.InRange(store.WriteCount - flushes, 5, MEASURED);
    }
}
