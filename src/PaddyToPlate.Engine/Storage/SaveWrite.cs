namespace PaddyToPlate.Engine.Storage;

/// <summary>
/// One write of the save, from a snapshot of the store's entries taken at one moment. The snapshot
/// copies references (keys and strings never change) and the bytes of the texts held as bytes, so
/// taking it costs the game's thread little; sorting, encoding, the checksum and the files are done by <see cref="Execute"/>, on a
/// worker or on the caller's thread. Every buffer is kept for the next write.
/// </summary>
internal sealed class SaveWrite : IThreadPoolWorkItem
{
    private readonly ISaveFiles files;
    private readonly string directory;
    private readonly string filePath;
    private readonly string backupPath;
    private readonly string tempPath;
    private readonly string backupTempPath;
    private readonly ManualResetEventSlim done = new(initialState: true);
    private SnapshotEntry[] entries = [];
    private byte[] pool = [];
    private byte[] file = [];
    private byte[] previous = [];
    private int count;
    private bool keepPrevious;
    private Exception? fault;

    public SaveWrite(ISaveFiles files, string directory, string filePath, string backupPath, string tempPath, string backupTempPath)
    {
        this.files = files;
        this.directory = directory;
        this.filePath = filePath;
        this.backupPath = backupPath;
        this.tempPath = tempPath;
        this.backupTempPath = backupTempPath;
    }

    /// <summary>True while a write started by <see cref="Start"/> has not finished.</summary>
    public bool Running => !done.IsSet;

    /// <summary>Why the last write failed, or null when it succeeded.</summary>
    public Exception? Fault => fault;

    /// <summary>Copies the entries as they are now; <paramref name="copyPrevious"/> says whether the current file becomes the previous copy.</summary>
    public void Take(MemoryKeyValueStore store, bool copyPrevious)
    {
        count = store.CopyTo(ref entries, ref pool);
        keepPrevious = copyPrevious;
    }

    /// <summary>Writes the snapshot on a worker; <see cref="Running"/> turns false when it is done.</summary>
    public void Start()
    {
        done.Reset();
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Waits for the write under way, if any.</summary>
    public void Wait() => done.Wait();

    /// <summary>Writes the snapshot now, on this thread.</summary>
    public void Execute()
    {
        try
        {
            fault = null;
            Write();
        }
        catch (Exception e)
        {
            fault = e;
            if (e is IOException or UnauthorizedAccessException)
            {
                TryDelete(tempPath);
                TryDelete(backupTempPath);
            }
        }
        finally
        {
            // The snapshot's texts are the store's to free once it lets go of them.
            Array.Clear(entries, 0, count);
            done.Set();
        }
    }

    private void Write()
    {
        // Sorted, so the same store always makes the same file.
        entries.AsSpan(0, count).Sort(SnapshotEntry.ByKey);
        var length = SaveFileFormat.Encode(entries.AsSpan(0, count), pool, ref file);
        if (files.FolderExists(filePath))
        {
            throw new IOException(FileKeyValueStore.FolderInTheWay);
        }

        files.CreateFolder(directory);
        files.WriteDurably(tempPath, file.AsSpan(0, length));
        if (keepPrevious && files.FileExists(filePath))
        {
            var kept = files.ReadAll(filePath, ref previous);
            files.WriteDurably(backupTempPath, previous.AsSpan(0, kept));
            files.Replace(backupTempPath, backupPath);
        }

        files.Replace(tempPath, filePath);
        files.SyncFolder(directory);
    }

    private void TryDelete(string path)
    {
        try
        {
            // Only our own temporary files come here, and never a folder of the player's.
            if (files.FileExists(path))
            {
                files.Delete(path);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left over; the next save overwrites it.
        }
    }
}
