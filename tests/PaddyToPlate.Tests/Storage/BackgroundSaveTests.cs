/*
 * Tests how FileKeyValueStore saves on a worker, with StepFaultFiles between it and the disk to
 * hold a write back or make it fail. Closing the Gate keeps a write in progress while the test
 * changes values or asks for another save. What reached the disk is judged by opening a second
 * store on the same folder.
 */
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Tests.Host;

namespace PaddyToPlate.Tests.Storage;

/// <summary>The autosave's write on a worker: a snapshot of the moment it was asked for, one at a time, failures reported.</summary>
public sealed class BackgroundSaveTests
{
    [Fact]
    public void A_background_write_holds_the_moment_it_began_and_a_second_waits_for_it()
    {
        using var dir = new TempFolder();
        var files = new StepFaultFiles(DiskSaveFiles.Instance);
        var store = new FileKeyValueStore(dir.Path, new MemoryLog(), files);
        store.SetInt("N", 1);
        // With the gate closed, the write begun below cannot finish until Set is called.
        files.Gate.Reset();

        Assert.True(store.BeginSave());
        store.SetInt("N", 2);
        // A save asked for during a write is refused, not queued, so N = 2 stays in memory and the
        // store stays dirty.
        Assert.False(store.BeginSave());
        Assert.True(store.IsWriting);
        Assert.True(store.IsDirty);

        files.Gate.Set();
        store.WaitForWrite();
        Assert.False(store.IsWriting);
        // The new store reads 1 although memory already holds 2: the write took its values when it
        // began.
        Assert.Equal(1, new FileKeyValueStore(dir.Path, new MemoryLog()).GetInt("N"));
        Assert.True(store.IsDirty);

        // The change made during the write goes with the next one; quitting waits for it.
        Assert.True(store.BeginSave());
        store.Save();
        Assert.False(store.IsDirty);
        Assert.Equal(2, new FileKeyValueStore(dir.Path, new MemoryLog()).GetInt("N"));
    }

    [Fact]
    public void A_store_that_waits_for_the_earlier_write_never_skips_a_flush()
    {
        using var dir = new TempFolder();
        var files = new StepFaultFiles(DiskSaveFiles.Instance);
        var store = new FileKeyValueStore(dir.Path, new MemoryLog(), files) { WaitsForEarlierWrite = true };
        store.SetInt("N", 1);
        files.Gate.Reset();

        Assert.True(store.BeginSave());
        store.SetInt("N", 2);
        // The gate has to be opened from another thread, after 50 ms, because the next BeginSave
        // blocks this one until the earlier write ends.
        using var opens = Task.Delay(50).ContinueWith(_ => files.Gate.Set());
        Assert.True(store.BeginSave());
        store.WaitForWrite();

        Assert.False(store.IsDirty);
        Assert.Equal(2, new FileKeyValueStore(dir.Path, new MemoryLog()).GetInt("N"));
    }

    [Fact]
    public void A_failed_background_write_is_reported_and_its_changes_stay_for_the_next_save()
    {
        using var dir = new TempFolder();
        // With At at 2 the write fails; setting it to 0 further down lets the next save through.
        var files = new StepFaultFiles(DiskSaveFiles.Instance) { At = 2 };
        var log = new MemoryLog();
        var store = new FileKeyValueStore(dir.Path, log, files);
        store.SetInt("N", 1);

        Assert.True(store.BeginSave());
        store.WaitForWrite();
        Assert.False(store.IsWriting);

        Assert.Equal(1, store.LastSaveFailure?.Attempts);
        // The failed write must leave the store dirty, or the later Save would have nothing to
        // write and N would be lost.
        Assert.True(store.IsDirty);
        Assert.True(log.Contains("Could not write save file"));
        Assert.False(File.Exists(store.FilePath));

        files.At = 0;
        store.Save();
        Assert.Null(store.LastSaveFailure);
        Assert.Equal(1, new FileKeyValueStore(dir.Path, new MemoryLog()).GetInt("N"));
    }
}
