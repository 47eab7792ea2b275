namespace PaddyToPlate.Engine.Storage;

/// <summary>The real files. Handles rather than streams: a save written every few seconds makes no buffers.</summary>
internal sealed class DiskSaveFiles : ISaveFiles
{
    public static readonly DiskSaveFiles Instance = new();

    private DiskSaveFiles()
    {
    }

    public bool FileExists(string path) => File.Exists(path);

    public bool FolderExists(string path) => System.IO.Directory.Exists(path);

    public void CreateFolder(string path) => System.IO.Directory.CreateDirectory(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        using var handle = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None);
        RandomAccess.Write(handle, bytes, 0);
        RandomAccess.FlushToDisk(handle);
    }

    public int ReadAll(string path, ref byte[] buffer)
    {
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var length = RandomAccess.GetLength(handle);
        if (length > Array.MaxLength)
        {
            throw new IOException($"{path} is too large to be a save ({length} bytes)");
        }

        SaveBuffers.Ensure(ref buffer, (int)length);
        var read = 0;
        while (read < length)
        {
            var n = RandomAccess.Read(handle, buffer.AsSpan(read, (int)length - read), read);
            if (n == 0)
            {
                break;
            }

            read += n;
        }

        return read;
    }

    public void Replace(string from, string to) => File.Move(from, to, overwrite: true);

    public void SyncFolder(string path) => FileSync.Directory(path);

    public void Delete(string path) => File.Delete(path);
}
