using System.Runtime.InteropServices;

namespace PaddyToPlate.Engine.Storage;

/// <summary>
/// The save's writes and reads on Linux through the C library's descriptors. A file handle of the
/// runtime is an object made for every file opened, and the save opens three every few seconds
/// all game long; a descriptor is a number. The files are shared and locked as the runtime's own
/// would be (another process that holds the file finds it locked, and this one does), created with
/// the same permissions, and the same faults come out as the same exceptions with the system's reason.
/// </summary>
internal static class LinuxFiles
{
    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int Create = 0x40;
    private const int CloseOnExec = 0x80000;
    private const int CreateMode = 0x1B6; // 0666, less the umask, as the runtime creates files

    private const int LockShared = 1;
    private const int LockExclusive = 2;
    private const int LockNoWait = 4;

    private const int Interrupted = 4;
    private const int AccessDenied = 13;
    private const int NotPermitted = 1;
    private const int NotFound = 2;
    private const int WouldBlock = 11;

    /// <summary>Creates (or empties) the file, writes <paramref name="bytes"/> and flushes them to the disk.</summary>
    public static void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        var fd = OpenLocked(path, WriteOnly | Create, LockExclusive);
        try
        {
            // Emptied only once it is ours, as the runtime does: a file another process holds is left whole.
            Check(Truncate(fd, 0), path);
            long offset = 0;
            while (offset < bytes.Length)
            {
                var n = PWrite(fd, in MemoryMarshal.GetReference(bytes[(int)offset..]), bytes.Length - (int)offset, offset);
                if (n < 0 && Marshal.GetLastPInvokeError() == Interrupted)
                {
                    continue;
                }

                Check(n, path);
                offset += n;
            }

            Check(Fsync(fd), path);
        }
        finally
        {
            _ = Close(fd);
        }
    }

    /// <summary>Reads the whole file into <paramref name="buffer"/>, growing it when it is too small; returns the length.</summary>
    public static int ReadAll(string path, ref byte[] buffer)
    {
        var fd = OpenLocked(path, ReadOnly, LockShared);
        try
        {
            var length = Check(LSeek(fd, 0, 2), path);
            if (length > Array.MaxLength)
            {
                throw new IOException($"{path} is too large to be a save ({length} bytes)");
            }

            SaveBuffers.Ensure(ref buffer, (int)length);
            var read = 0;
            while (read < length)
            {
                var n = PRead(fd, ref buffer[read], (int)length - read, read);
                if (n < 0 && Marshal.GetLastPInvokeError() == Interrupted)
                {
                    continue;
                }

                if (Check(n, path) == 0)
                {
                    break;
                }

                read += (int)n;
            }

            return read;
        }
        finally
        {
            _ = Close(fd);
        }
    }

    private static int OpenLocked(string path, int flags, int lockKind)
    {
        int fd;
        do
        {
            fd = Open(path, flags | CloseOnExec, CreateMode);
        }
        while (fd < 0 && Marshal.GetLastPInvokeError() == Interrupted);

        Check(fd, path);
        if (Flock(fd, lockKind | LockNoWait) < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            _ = Close(fd);
            if (error == WouldBlock)
            {
                throw new IOException($"The process cannot access the file '{path}' because it is being used by another process.");
            }

            throw Fault(error, path);
        }

        return fd;
    }

    private static long Check(long result, string path) => result >= 0 ? result : throw Fault(Marshal.GetLastPInvokeError(), path);

    private static Exception Fault(int error, string path)
    {
        var reason = Marshal.GetPInvokeErrorMessage(error);
        return error switch
        {
            AccessDenied or NotPermitted => new UnauthorizedAccessException($"Access to the path '{path}' is denied. ({reason})"),
            NotFound => new FileNotFoundException($"Could not find file '{path}'.", path),
            _ => new IOException($"{reason} : '{path}'", error),
        };
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int fd, int operation);

    [DllImport("libc", EntryPoint = "ftruncate", SetLastError = true)]
    private static extern int Truncate(int fd, long length);

    [DllImport("libc", EntryPoint = "pwrite", SetLastError = true)]
    private static extern nint PWrite(int fd, in byte bytes, nint count, long offset);

    [DllImport("libc", EntryPoint = "pread", SetLastError = true)]
    private static extern nint PRead(int fd, ref byte bytes, nint count, long offset);

    [DllImport("libc", EntryPoint = "lseek", SetLastError = true)]
    private static extern long LSeek(int fd, long offset, int whence);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}
