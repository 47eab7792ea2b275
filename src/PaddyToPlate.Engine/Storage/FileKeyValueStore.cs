using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Engine.Storage;

/// <summary>
/// The key-value store kept in one file of the data folder (format in <see cref="SaveFileFormat"/>).
/// Values live in memory; <see cref="Save"/> writes them atomically: a temporary file is written and
/// flushed to the disk, the current file is copied to ".bak", and the temporary file is renamed over
/// the current one, so a crash at any moment leaves a whole file behind.
/// Opening never throws: a damaged file is moved aside as ".damaged-N" (the player's data is kept
/// for inspection), the previous copy is used instead, and failing that a fresh store.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore
{
    public const string DefaultFileName = "save.dat";

    private readonly ILog log;
    private MemoryKeyValueStore values = new();
    private bool damagedFileInPlace;

    public FileKeyValueStore(string directory, ILog log, string fileName = DefaultFileName)
    {
        this.log = log;
        Directory = directory;
        FilePath = Path.Combine(directory, fileName);
        BackupPath = FilePath + ".bak";
        TempPath = FilePath + ".tmp";
        Load();
    }

    public string Directory { get; }

    public string FilePath { get; }

    public string BackupPath { get; }

    public string TempPath { get; }

    /// <summary>Where the values came from when the store was opened.</summary>
    public SaveFileOrigin Origin { get; private set; }

    public bool IsDirty => values.IsDirty;

    public IEnumerable<KeyValuePair<string, StoreValue>> Entries => values.Entries;

    public bool HasKey(string key) => values.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => values.SetInt(key, value);

    public void SetFloat(string key, float value) => values.SetFloat(key, value);

    public void SetString(string key, string value) => values.SetString(key, value);

    public void DeleteKey(string key) => values.DeleteKey(key);

    public void DeleteAll() => values.DeleteAll();

    /// <summary>
    /// Writes the file when something changed (or no file exists yet). A failed write is logged and
    /// the changes stay in memory, still dirty, for the next attempt; the game keeps running.
    /// </summary>
    public void Save()
    {
        if (!values.IsDirty && File.Exists(FilePath))
        {
            return;
        }

        var bytes = SaveFileFormat.Encode(values.Entries);
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(FilePath) && !damagedFileInPlace)
            {
                File.Copy(FilePath, BackupPath, overwrite: true);
            }

            File.Move(TempPath, FilePath, overwrite: true);
            damagedFileInPlace = false;
            values.Save();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not write save file {FilePath} ({ex.Message}); the changes are kept in memory");
            TryDelete(TempPath);
        }
    }

    private void Load()
    {
        if (TryRead(FilePath, out var mainExists, out var entries, out var mainReason))
        {
            Use(entries, SaveFileOrigin.File);
            return;
        }

        if (mainExists)
        {
            var aside = MoveAside(FilePath);

            // A damaged file that could not be moved must never be copied over the good ".bak".
            damagedFileInPlace = aside is null;
            if (TryRead(BackupPath, out var backupExists, out entries, out var backupReason))
            {
                log.Error($"Save file {FilePath} is damaged ({mainReason}); using the previous copy{Kept(aside)}");
                UseBackup(entries);
                return;
            }

            log.Error($"Save file {FilePath} is damaged ({mainReason}); starting a fresh save{Kept(aside)}");
            if (backupExists)
            {
                ReportDamagedBackup(backupReason);
            }

            Use(null, SaveFileOrigin.Fresh);
            return;
        }

        if (TryRead(BackupPath, out var onlyBackupExists, out entries, out var onlyBackupReason))
        {
            log.Error($"Save file {FilePath} is missing; using the previous copy {BackupPath}");
            UseBackup(entries);
            return;
        }

        if (onlyBackupExists)
        {
            ReportDamagedBackup(onlyBackupReason);
        }
        else
        {
            log.Info($"No save file at {FilePath}; starting a fresh save");
        }

        Use(null, SaveFileOrigin.Fresh);
    }

    private void ReportDamagedBackup(string reason)
    {
        var aside = MoveAside(BackupPath);
        log.Error($"Previous copy {BackupPath} is damaged too ({reason}); starting a fresh save{Kept(aside)}");
    }

    private void UseBackup(Dictionary<string, StoreValue>? entries)
    {
        Use(entries, SaveFileOrigin.Backup);

        // The main file is gone or set aside: write it back at the next save.
        values.MarkDirty();
    }

    private void Use(Dictionary<string, StoreValue>? entries, SaveFileOrigin origin)
    {
        values = entries is null ? new MemoryKeyValueStore() : new MemoryKeyValueStore(entries);
        Origin = origin;
    }

    private static string Kept(string? aside) => aside is null ? string.Empty : $" (kept as {aside})";

    private static bool TryRead(string path, out bool exists, out Dictionary<string, StoreValue>? entries, out string reason)
    {
        entries = null;
        byte[] bytes;
        try
        {
            exists = File.Exists(path);
            if (!exists)
            {
                reason = string.Empty;
                return false;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            exists = true;
            reason = $"cannot be read: {ex.Message}";
            return false;
        }

        if (SaveFileFormat.TryDecode(bytes, out var decoded, out reason))
        {
            entries = decoded;
            return true;
        }

        return false;
    }

    // Never overwrites an earlier damaged file: each one keeps its own number.
    private string? MoveAside(string path)
    {
        try
        {
            for (var n = 1; n < 10_000; n++)
            {
                var target = $"{path}.damaged-{n}";
                if (!File.Exists(target))
                {
                    File.Move(path, target);
                    return target;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not move damaged file {path} aside ({ex.Message})");
        }

        return null;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left over; the next save overwrites it.
        }
    }
}
