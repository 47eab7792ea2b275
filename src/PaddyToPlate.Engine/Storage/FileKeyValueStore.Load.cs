/*
 * Chooses which values the store opens with and records where they came from in Origin. Load tries
 * the main file, then the previous copy, then an empty store, and ends each path in Use or
 * UseBackup, which set the values. Files that exist but cannot be read or decoded are renamed by
 * MoveAside before a fallback is settled. When something unusable still occupies a path,
 * damagedFileInPlace or damagedBackupInPlace records it.
 */
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Engine.Storage;

/// <content>Opening: the file, else its previous copy, else a fresh store; damaged copies set aside.</content>
public sealed partial class FileKeyValueStore
{
    private void Load()
    {
        // Checked first because File.Exists is false for a folder, so TryRead would report the
        // save as missing.
        if (System.IO.Directory.Exists(FilePath))
        {
            // Whatever the player keeps there stays untouched; the values come from the copy if any.
            LastSaveFailure = new SaveFailure(FilePath, FolderInTheWay, 0);
            damagedFileInPlace = true;
            var fromBackup = TryRead(BackupPath, out _, out var saved, out _);
            log.Error($"Save file {FilePath} is a folder, not a file: progress cannot be saved until it is moved away; "
                + (fromBackup ? $"using the previous copy {BackupPath}" : "starting a fresh save"));
            if (fromBackup)
            {
                UseBackup(saved);
            }
            else
            {
                Use(null, SaveFileOrigin.Fresh);
            }

            return;
        }

        // A false result covers both a missing and a damaged file; mainExists tells them apart
        // below.
        if (TryRead(FilePath, out var mainExists, out var entries, out var mainReason))
        {
            Use(entries, SaveFileOrigin.File);
            CheckBackupBesideGoodFile();
            return;
        }

        if (mainExists)
        {
            var aside = MoveAside(FilePath);
            // A null result means the rename failed, so the damaged file still sits at the save
            // path.
            damagedFileInPlace = aside is null;
            if (TryRead(BackupPath, out var backupExists, out entries, out var backupReason))
            {
                log.Error($"Save file {FilePath} is damaged ({mainReason}); using the previous copy{Kept(aside)}");
                UseBackup(entries);
                return;
            }

            log.Error($"Save file {FilePath} is damaged ({mainReason}); starting a fresh save{Kept(aside)}");
            // With no previous copy at all there is nothing to set aside or report.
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

    // A damaged copy beside a good file is the player's too: it is kept aside, not overwritten.
    private void CheckBackupBesideGoodFile()
    {
        if (System.IO.Directory.Exists(BackupPath))
        {
            damagedBackupInPlace = true;
            log.Error($"Previous copy {BackupPath} is a folder; it is left alone and no previous copy is kept");
            return;
        }

        // A readable copy and an absent one both need no action; only a copy that exists but fails
        // to read goes on.
        if (TryRead(BackupPath, out var exists, out _, out var reason) || !exists)
        {
            return;
        }

        var aside = MoveAside(BackupPath);
        damagedBackupInPlace = aside is null;
        log.Error($"Previous copy {BackupPath} is damaged ({reason}); the save file itself is good"
            + (aside is null ? " (the copy is left in place and not overwritten)" : $" (kept as {aside}; the next save writes a new copy)"));
    }

    private void ReportDamagedBackup(string reason)
    {
        var aside = MoveAside(BackupPath);
        damagedBackupInPlace = aside is null;
        log.Error($"Previous copy {BackupPath} is damaged too ({reason}); starting a fresh save{Kept(aside)}");
    }

    private void UseBackup(Dictionary<string, StoreValue>? entries)
    {
        // Must run before the dirty mark, since Use replaces values and a mark set earlier would
        // be lost with the old store.
        Use(entries, SaveFileOrigin.Backup);

        // The main file is gone or set aside: write it back at the next save.
        values.MarkDirty();
    }

    /// <summary>
    /// Null entries give an empty store. The log is attached again here because each call creates a
    /// new store object.
    /// </summary>
    private void Use(Dictionary<string, StoreValue>? entries, SaveFileOrigin origin)
    {
        values = entries is null ? new MemoryKeyValueStore() : new MemoryKeyValueStore(entries);
        values.Log = log;
        Origin = origin;
    }

    private static string Kept(string? aside) => aside is null ? string.Empty : $" (kept as {aside})";

    /// <summary>
    /// Reads and decodes one file without throwing for I/O or access errors. On false, exists
    /// separates a missing file, with an empty reason, from one that is present but unusable.
    /// </summary>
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
            // A file that fails to open counts as present, so callers treat it as damaged and not
            // as missing.
            exists = true;
            reason = $"cannot be read: {LogText.Cap(ex.Message)}";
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
        // Takes the first free number: if .damaged-1 exists, as a file or a folder, the file
        // becomes .damaged-2. Returns the new path, or null when the move fails or all numbers up
        // to 9999 are taken, and the file then stays where it was.
        try
        {
            for (var n = 1; n < 10_000; n++)
            {
                var target = $"{path}.damaged-{n}";
                if (!File.Exists(target) && !System.IO.Directory.Exists(target))
                {
                    File.Move(path, target);
                    return target;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not move damaged file {path} aside ({LogText.Cap(ex.Message)})");
        }

        return null;
    }
}
