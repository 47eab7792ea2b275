namespace PaddyToPlate.Engine.Storage;

/// <summary>
/// The real files. Handles rather than streams: a save written every few seconds makes no buffers;
/// on 64-bit Linux descriptors rather than handles (<see cref="LinuxFiles"/>), so a write makes no
/// object at all. Asking whether a file or folder exists, and making a folder that is there, make none either.
/// </summary>
internal sealed class DiskSaveFiles : ISaveFiles
{
    private static readonly bool Descriptors = OperatingSystem.IsLinux() && Environment.Is64BitProcess;

    public static readonly DiskSaveFiles Instance = new();

    private DiskSaveFiles()
    {
    }

    // File.Exists makes a string or two every time; these two make none for a save that is there.
    public bool FileExists(string path) => Path.Exists(path) && !System.IO.Directory.Exists(path);

    public bool FolderExists(string path) => System.IO.Directory.Exists(path);

    public void CreateFolder(string path)
    {
        if (!System.IO.Directory.Exists(path))
        {
            System.IO.Directory.CreateDirectory(path);
        }
    }

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        if (Descriptors)
        {
            LinuxFiles.WriteDurably(path, bytes);
            return;
        }

        using var handle = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None);
        RandomAccess.Write(handle, bytes, 0);
        RandomAccess.FlushToDisk(handle);
    }

    public int ReadAll(string path, ref byte[] buffer)
    {
        if (Descriptors)
        {
            return LinuxFiles.ReadAll(path, ref buffer);
        }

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
