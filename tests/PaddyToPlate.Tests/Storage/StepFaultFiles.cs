using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Tests.Storage;

/// <summary>
/// The real files, numbered step by step: every call that changes the disk is a step, and writing a
/// file is three (created empty, half written, whole). At step <see cref="At"/> the layer either
/// fails (an IOException, as a full or read-only disk gives) or stops as a killed process does: the
/// step is left half done and nothing after it happens. <see cref="Gate"/> holds every write until set.
/// </summary>
internal sealed class StepFaultFiles : ISaveFiles
{
    private readonly ISaveFiles disk;
    private bool stopped;

    public StepFaultFiles(ISaveFiles disk) => this.disk = disk;

    public enum Fault
    {
        Fail,
        Stop,
    }

    /// <summary>The step that fails or stops (1 is the first); 0 for none.</summary>
    public int At { get; set; }

    public Fault Mode { get; set; }

    /// <summary>Steps taken so far.</summary>
    public int Steps { get; private set; }

    public ManualResetEventSlim Gate { get; } = new(initialState: true);

    public bool FileExists(string path) => Alive(() => disk.FileExists(path));

    public bool FolderExists(string path) => Alive(() => disk.FolderExists(path));

    public void CreateFolder(string path) => Step(() => disk.CreateFolder(path));

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        Gate.Wait();
        var copy = bytes.ToArray();
        Step(() => File.WriteAllBytes(path, []));
        Step(() => File.WriteAllBytes(path, copy[..(copy.Length / 2)]));
        Step(() => disk.WriteDurably(path, copy));
    }

    public int ReadAll(string path, ref byte[] buffer)
    {
        var read = buffer;
        var length = Alive(() => disk.ReadAll(path, ref read));
        buffer = read;
        return length;
    }

    public void Replace(string from, string to) => Step(() => disk.Replace(from, to));

    public void SyncFolder(string path) => Step(() => disk.SyncFolder(path));

    public void Delete(string path) => Step(() => disk.Delete(path));

    private T Alive<T>(Func<T> read) => stopped ? throw new ProcessStopped() : read();

    // A stop leaves what the step did so far: a write's earlier steps have already reached the disk.
    private void Step(Action act)
    {
        Alive(() => true);
        Steps++;
        if (Steps == At && Mode == Fault.Stop)
        {
            stopped = true;
            throw new ProcessStopped();
        }

        if (Steps == At)
        {
            throw new IOException($"step {Steps} failed");
        }

        act();
    }

    /// <summary>What the store meets when the process dies under it: nothing it may catch.</summary>
    public sealed class ProcessStopped : Exception
    {
        public ProcessStopped()
            : base("the process stopped here")
        {
        }
    }
}
