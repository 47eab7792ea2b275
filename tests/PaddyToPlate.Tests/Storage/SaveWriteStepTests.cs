using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Tests.Host;

namespace PaddyToPlate.Tests.Storage;

/// <summary>
/// A save is a handful of steps on the disk. Each of them, in turn, fails or stops the process
/// halfway: the save and its previous copy stay whole and hold the last save, the one before it or
/// the new one, and a failure is reported and tried again.
/// </summary>
public sealed class SaveWriteStepTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_step_of_a_save_can_fail_or_stop_and_both_files_stay_whole(bool stop)
    {
        var mode = stop ? StepFaultFiles.Fault.Stop : StepFaultFiles.Fault.Fail;
        var steps = StepsOfOneSave();
        Assert.True(steps >= 10, $"a save took only {steps} steps");
        for (var at = 1; at <= steps; at++)
        {
            using var dir = new TempFolder();
            SaveGenerations(dir.Path, 2);
            var files = new StepFaultFiles(DiskSaveFiles.Instance) { At = at, Mode = mode };
            var log = new MemoryLog();
            var store = new FileKeyValueStore(dir.Path, log, files);
            Generation(store, 3);

            if (mode == StepFaultFiles.Fault.Stop)
            {
                Assert.Throws<StepFaultFiles.ProcessStopped>(store.Save);
            }
            else
            {
                store.Save();
                Assert.True(store.LastSaveFailure is { Attempts: 1 }, $"step {at}: the failure was not reported");
                Assert.True(store.IsDirty, $"step {at}: the changes were dropped");
                Assert.True(log.Contains("Could not write save file"));
                Assert.False(File.Exists(store.TempPath) || File.Exists(store.BackupTempPath), $"step {at}: a temporary file was left");
            }

            var (main, backup) = ReadBoth(dir.Path, $"step {at}");
            Assert.True((main, backup) is (2, 1) or (2, 2) or (3, 2), $"step {at}: save.dat holds {main}, save.dat.bak {backup}");
            Assert.Empty(Directory.GetFiles(dir.Path, "*.damaged-*"));

            if (mode == StepFaultFiles.Fault.Fail)
            {
                // The next save, with the disk working again, writes the new state (the copy is the
                // new one too when only the last flush of the folder had failed).
                files.At = 0;
                store.Save();
                Assert.Null(store.LastSaveFailure);
                var again = ReadBoth(dir.Path, $"step {at}, saved again");
                Assert.True(again is (3, 2) or (3, 3) && (again.Backup == 2) == (main == 2), $"step {at}, saved again: {again}");
            }
        }
    }

    private static int StepsOfOneSave()
    {
        using var dir = new TempFolder();
        SaveGenerations(dir.Path, 2);
        var files = new StepFaultFiles(DiskSaveFiles.Instance);
        var store = new FileKeyValueStore(dir.Path, new MemoryLog(), files);
        Generation(store, 3);
        store.Save();
        return files.Steps;
    }

    private static void SaveGenerations(string dir, int count)
    {
        var store = new FileKeyValueStore(dir, new MemoryLog());
        for (var n = 1; n <= count; n++)
        {
            Generation(store, n);
            store.Save();
        }
    }

    // Files of different lengths, so a torn file could not pass for another generation.
    private static void Generation(IKeyValueStore store, int n)
    {
        store.SetInt("N", n);
        store.SetString("PAD", new string('x', 1000 * n));
    }

    private static (int Main, int Backup) ReadBoth(string dir, string when)
    {
        var main = new FileKeyValueStore(dir, new MemoryLog());
        Assert.True(main.Origin == SaveFileOrigin.File, $"{when}: save.dat did not open");
        var backup = new FileKeyValueStore(dir, new MemoryLog(), FileKeyValueStore.DefaultFileName + ".bak");
        Assert.True(backup.Origin == SaveFileOrigin.File, $"{when}: save.dat.bak did not open");
        foreach (var store in new[] { main, backup })
        {
            Assert.Equal(1000 * store.GetInt("N"), store.GetString("PAD").Length);
        }

        return (main.GetInt("N"), backup.GetInt("N"));
    }
}
