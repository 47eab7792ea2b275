using System.Runtime.InteropServices;

namespace PaddyToPlate.Engine.Storage;

/// <summary>
/// Flushes a folder's entries to the disk, so a rename survives a power cut and not only a killed
/// process. Only where the C library offers it (Linux, macOS); elsewhere renames are already durable
/// enough, or nothing can be done, and this does nothing.
/// </summary>
internal static class FileSync
{
    private const int ReadOnly = 0;

    public static void Directory(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return;
        }

        try
        {
            var fd = Open(path, ReadOnly);
            if (fd < 0)
            {
                return;
            }

            _ = Fsync(fd);
            _ = Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without these calls: the rename is still atomic, just not yet durable.
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}
