using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Engine.Storage;

/// <summary>
/// The key-value store kept in one file of the data folder (format in <see cref="SaveFileFormat"/>).
/// Values live in memory; <see cref="Save"/> writes them so that a kill at any instant leaves both
/// the file and its previous copy whole: the new file is written to a temporary name and flushed to
/// the disk, the current file is copied to a second temporary name, flushed and renamed over ".bak",
/// and only then is the new file renamed over the current one. <see cref="BeginSave"/> does the same
/// on a worker from a snapshot taken at the call, so the game's thread never waits for the disk.
/// Opening never throws: a damaged file (or a damaged ".bak" beside a good file) is moved aside as
/// ".damaged-N" (the player's data is kept for inspection), the previous copy is used instead, and
/// failing that a fresh store. Nothing found at the file's path is ever deleted or replaced by
/// anything but a whole save.
/// </summary>
public sealed partial class FileKeyValueStore : IKeyValueStore
{
    public const string DefaultFileName = "save.dat";

    /// <summary>The reason of a failure when a folder stands where the save file belongs.</summary>
    public const string FolderInTheWay = "a folder is in the way of the save file";

    private readonly ILog log;
    private readonly SaveWrite write;
    private MemoryKeyValueStore values = new();
    private SaveFailure? lastSaveFailure;

    // A write started by BeginSave whose outcome the store has not taken in yet.
    private bool writeUnderWay;

    // A damaged file that could not be moved aside must never be copied over the good ".bak", and a
    // damaged ".bak" that could not be moved aside must not be overwritten either.
    private bool damagedFileInPlace;
    private bool damagedBackupInPlace;

    public FileKeyValueStore(string directory, ILog log, string fileName = DefaultFileName)
        : this(directory, log, DiskSaveFiles.Instance, fileName)
    {
    }

    internal FileKeyValueStore(string directory, ILog log, ISaveFiles files, string fileName = DefaultFileName)
    {
        this.log = log;
        Directory = directory;
        FilePath = Path.Combine(directory, fileName);
        BackupPath = FilePath + ".bak";
        TempPath = FilePath + ".tmp";
        BackupTempPath = BackupPath + ".tmp";
        Files = files;
        write = new SaveWrite(files, Directory, FilePath, BackupPath, TempPath, BackupTempPath);
        Load();
    }

    public string Directory { get; }

    public string FilePath { get; }

    public string BackupPath { get; }

    public string TempPath { get; }

    /// <summary>Where the previous copy is written before it is renamed over <see cref="BackupPath"/>.</summary>
    public string BackupTempPath { get; }

    /// <summary>Where the values came from when the store was opened.</summary>
    public SaveFileOrigin Origin { get; private set; }

    /// <summary>Why the last save failed (a write on the worker counts once it has ended).</summary>
    public SaveFailure? LastSaveFailure
    {
        get
        {
            TakeInFinishedWrite();
            return lastSaveFailure;
        }

        private set => lastSaveFailure = value;
    }

    public bool IsDirty
    {
        get
        {
            TakeInFinishedWrite();
            return values.IsDirty;
        }
    }

    /// <summary>How many writes of the file were started (failed ones included): lets tests and benchmarks count the flushes.</summary>
    public int WriteCount { get; private set; }

    /// <summary>
    /// When set, <see cref="BeginSave"/> waits for a write still under way and then takes its
    /// snapshot, rather than leaving the changes for the next call. A headless run sets it: there a
    /// flush every few thousandths of a second of the wall clock would otherwise be skipped or not by
    /// the disk's timing, and what a kill leaves on the disk, with the rest of a seed's play after
    /// it, would differ from one run of the same seed to the next.
    /// </summary>
    public bool WaitsForEarlierWrite { get; init; }

    /// <summary>True while a write started by <see cref="BeginSave"/> is still under way.</summary>
    public bool IsWriting => writeUnderWay && write.Running;

    /// <summary>
    /// Returns once the write started by <see cref="BeginSave"/> (if any) has ended, leaving its
    /// outcome for the store to take in as it would have (at the next read of
    /// <see cref="LastSaveFailure"/> or <see cref="IsDirty"/>, or the next save).
    /// </summary>
    public void WaitForWrite()
    {
        if (writeUnderWay)
        {
            write.Wait();
        }
    }

    internal ISaveFiles Files { get; }

    public IEnumerable<KeyValuePair<string, StoreValue>> Entries => values.Entries;

    public bool HasKey(string key) => values.HasKey(key);

    public StoreValueKind? KindOf(string key) => values.KindOf(key);

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => values.SetInt(key, value);

    public void SetFloat(string key, float value) => values.SetFloat(key, value);

    public void SetString(string key, string value) => values.SetString(key, value);

    public void SetText(string key, ReadOnlySpan<byte> utf8) => values.SetText(key, utf8);

    public void DeleteKey(string key) => values.DeleteKey(key);

    public void DeleteAll() => values.DeleteAll();

    /// <summary>
    /// Writes the file when something changed (or no file exists yet), and returns once it is on the
    /// disk; a write under way on the worker is waited for first. A failed write is logged (the first
    /// time, and again when the reason changes), kept in <see cref="LastSaveFailure"/>, and the
    /// changes stay in memory, still dirty, for the next attempt; the game keeps running.
    /// </summary>
    public void Save()
    {
        if (writeUnderWay)
        {
            write.Wait();
            TakeInFinishedWrite();
        }

        if (!NeedsWrite)
        {
            return;
        }

        TakeSnapshot();
        write.Execute();
        TakeIn(write.Fault);
    }

    /// <summary>
    /// Takes a snapshot of the store as it is now and writes it on a worker, as <see cref="Save"/>
    /// would; its outcome shows in <see cref="LastSaveFailure"/> and <see cref="IsDirty"/> once it
    /// has ended. While an earlier write is still under way nothing is taken and this returns false:
    /// the changes wait, dirty, for the next call.
    /// </summary>
    public bool BeginSave()
    {
        if (writeUnderWay && WaitsForEarlierWrite)
        {
            write.Wait();
        }

        TakeInFinishedWrite();
        if (writeUnderWay)
        {
            return false;
        }

        if (NeedsWrite)
        {
            TakeSnapshot();
            writeUnderWay = true;
            write.Start();
        }

        return true;
    }

    /// <summary>
    /// Tells whether a save could be written now, without touching the save, its copy or their
    /// temporary files (a game may be writing them at this moment, from another process): neither
    /// the file's path nor its temporary file's may be a folder, and a file of this process's own
    /// must be creatable beside them. The answer is kept in <see cref="LastSaveFailure"/> when it is a fault.
    /// </summary>
    public SaveFailure? ProbeWritable()
    {
        var probe = FilePath + ".probe-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            if (System.IO.Directory.Exists(FilePath))
            {
                throw new IOException(FolderInTheWay);
            }

            if (System.IO.Directory.Exists(TempPath))
            {
                throw new IOException($"a folder is in the way of {TempPath}");
            }

            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.WriteByte(0);
                stream.Flush(flushToDisk: true);
            }

            TryDelete(probe);
            return LastSaveFailure;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(probe);
            LastSaveFailure ??= new SaveFailure(FilePath, LogText.Cap(ex.Message), 0);
            return LastSaveFailure;
        }
    }

    private bool NeedsWrite => values.IsDirty || lastSaveFailure is not null || !Files.FileExists(FilePath);

    private void TakeSnapshot()
    {
        // A damaged file that could not be moved aside must never become the previous copy, nor
        // may a damaged copy that could not be moved aside be overwritten.
        write.Take(values, copyPrevious: !damagedFileInPlace && !damagedBackupInPlace);
        values.Save();
        WriteCount++;
    }

    private void TakeInFinishedWrite()
    {
        if (writeUnderWay && !write.Running)
        {
            writeUnderWay = false;
            TakeIn(write.Fault);
        }
    }

    private void TakeIn(Exception? fault)
    {
        if (fault is null)
        {
            damagedFileInPlace = false;
            if (lastSaveFailure is { Attempts: > 0 } earlier)
            {
                log.Info($"Save file {FilePath} written again after {earlier.Attempts} failed attempts");
            }

            lastSaveFailure = null;
            return;
        }

        if (fault is not (IOException or UnauthorizedAccessException))
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(fault);
        }

        values.MarkDirty();
        var reason = LogText.Cap(fault.Message);
        var attempts = (lastSaveFailure?.Attempts ?? 0) + 1;
        if (lastSaveFailure?.Reason != reason || lastSaveFailure.Attempts == 0)
        {
            log.Error($"Could not write save file {FilePath} ({reason}); the changes are kept in memory and every later save tries again");
        }

        lastSaveFailure = new SaveFailure(FilePath, reason, attempts);
    }

    private static void TryDelete(string path)
    {
        try
        {
            // Only our own temporary files come here, and never a folder of the player's.
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left over; the next save overwrites it.
        }
    }
}
