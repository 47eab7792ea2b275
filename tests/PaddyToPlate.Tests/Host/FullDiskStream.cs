using System.Runtime.CompilerServices;

namespace PaddyToPlate.Tests.Host;

/// <summary>
/// A file on a disk whose free bytes are <c>free</c> (shared by the files on that disk). As a
/// FileStream does, it holds written bytes until a flush; a flush past the free room fails the way
/// a full disk does, and so does every later flush and the close, since the bytes are still waiting.
/// </summary>
internal sealed class FullDiskStream(StrongBox<long> free) : Stream
{
    public const string Reason = "No space left on device";

    private readonly MemoryStream disk = new();
    private readonly MemoryStream waiting = new();
    private bool closed;

    public byte[] OnDisk => disk.ToArray();

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => !closed;

    public override long Length => disk.Length + waiting.Length;

    public override long Position
    {
        get => Length;
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        ObjectDisposedException.ThrowIf(closed, this);
        waiting.Write(buffer, offset, count);
    }

    public override void Flush()
    {
        ObjectDisposedException.ThrowIf(closed, this);
        if (waiting.Length > free.Value)
        {
            throw new IOException(Reason);
        }

        free.Value -= waiting.Length;
        waiting.WriteTo(disk);
        waiting.SetLength(0);
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing && !closed)
        {
            try
            {
                Flush();
            }
            finally
            {
                // The handle is let go even when the last flush fails, as a FileStream's is.
                closed = true;
            }
        }

        base.Dispose(disposing);
    }
}
