using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Engine.Storage;

/// <summary>
/// The key-value store kept in one file of the data folder (format in <see cref="SaveFileFormat"/>).
/// Values live in memory; <see cref="Save"/> writes them so that a kill at any instant leaves both
/// the file and its previous copy whole: the new file is written to a temporary name and flushed to
/// the disk, the current file is copied to a second temporary name, flushed and renamed over ".bak",
/// and only then is the new file renamed over the current one.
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
    private MemoryKeyValueStore values = new();

    // A damaged file that could not be moved aside must never be copied over the good ".bak", and a
    // damaged ".bak" that could not be moved aside must not be overwritten either.
    private bool damagedFileInPlace;
    private bool damagedBackupInPlace;

    public FileKeyValueStore(string directory, ILog log, string fileName = DefaultFileName)
    {
        this.log = log;
        Directory = directory;
        FilePath = Path.Combine(directory, fileName);
        BackupPath = FilePath + ".bak";
        TempPath = FilePath + ".tmp";
        BackupTempPath = BackupPath + ".tmp";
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

    public SaveFailure? LastSaveFailure { get; private set; }

    public bool IsDirty => values.IsDirty;

    public IEnumerable<KeyValuePair<string, StoreValue>> Entries => values.Entries;

    public bool HasKey(string key) => values.HasKey(key);

    public StoreValueKind? KindOf(string key) => values.KindOf(key);

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => values.SetInt(key, value);

    public void SetFloat(string key, float value) => values.SetFloat(key, value);

    public void SetString(string key, string value) => values.SetString(key, value);

    public void DeleteKey(string key) => values.DeleteKey(key);

    public void DeleteAll() => values.DeleteAll();

    /// <summary>
    /// Writes the file when something changed (or no file exists yet). A failed write is logged (the
    /// first time, and again when the reason changes), kept in <see cref="LastSaveFailure"/>, and the
    /// changes stay in memory, still dirty, for the next attempt; the game keeps running.
    /// </summary>
    public void Save()
    {
        if (!values.IsDirty && LastSaveFailure is null && File.Exists(FilePath))
        {
            return;
        }

        var bytes = SaveFileFormat.Encode(values.Entries);
        try
        {
            if (System.IO.Directory.Exists(FilePath))
            {
                throw new IOException(FolderInTheWay);
            }

            System.IO.Directory.CreateDirectory(Directory);
            WriteDurably(TempPath, bytes);
            if (!damagedFileInPlace && !damagedBackupInPlace && File.Exists(FilePath))
            {
                WriteDurably(BackupTempPath, File.ReadAllBytes(FilePath));
                File.Move(BackupTempPath, BackupPath, overwrite: true);
            }

            File.Move(TempPath, FilePath, overwrite: true);
            FileSync.Directory(Directory);
            damagedFileInPlace = false;
            values.Save();
            if (LastSaveFailure is { Attempts: > 0 } earlier)
            {
                log.Info($"Save file {FilePath} written again after {earlier.Attempts} failed attempts");
            }

            LastSaveFailure = null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            var reason = LogText.Cap(ex.Message);
            var attempts = (LastSaveFailure?.Attempts ?? 0) + 1;
            if (LastSaveFailure?.Reason != reason || LastSaveFailure.Attempts == 0)
            {
                log.Error($"Could not write save file {FilePath} ({reason}); the changes are kept in memory and every later save tries again");
            }

            LastSaveFailure = new SaveFailure(FilePath, reason, attempts);
            TryDelete(TempPath);
            TryDelete(BackupTempPath);
        }
    }

    /// <summary>
    /// Tells whether a save could be written now, without touching the save or its copy: the file's
    /// path must not be a folder and the temporary file must be creatable. The answer is kept in
    /// <see cref="LastSaveFailure"/> when it is a fault.
    /// </summary>
    public SaveFailure? ProbeWritable()
    {
        try
        {
            if (System.IO.Directory.Exists(FilePath))
            {
                throw new IOException(FolderInTheWay);
            }

            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.WriteByte(0);
                stream.Flush(flushToDisk: true);
            }

            TryDelete(TempPath);
            return LastSaveFailure;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            LastSaveFailure ??= new SaveFailure(FilePath, LogText.Cap(ex.Message), 0);
            return LastSaveFailure;
        }
    }

    private static void WriteDurably(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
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
