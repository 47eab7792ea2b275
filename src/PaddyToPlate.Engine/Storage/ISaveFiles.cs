namespace PaddyToPlate.Engine.Storage;

/// <summary>
/// The file operations a save is written with, one call per step that changes the disk (reads
/// aside). The store uses <see cref="DiskSaveFiles"/>; a test puts a layer in its place that fails
/// or stops at any one step, to prove that no step leaves the save or its copy broken.
/// </summary>
internal interface ISaveFiles
{
    bool FileExists(string path);

    bool FolderExists(string path);

    void CreateFolder(string path);

    /// <summary>Creates (or empties) the file, writes <paramref name="bytes"/> and flushes them to the disk.</summary>
    void WriteDurably(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Reads the whole file into <paramref name="buffer"/>, growing it when it is too small; returns the length.</summary>
    int ReadAll(string path, ref byte[] buffer);

    /// <summary>Renames <paramref name="from"/> over <paramref name="to"/> in one step.</summary>
    void Replace(string from, string to);

    /// <summary>Flushes the folder's entries, so a rename outlives a power cut.</summary>
    void SyncFolder(string path);

    void Delete(string path);
}
