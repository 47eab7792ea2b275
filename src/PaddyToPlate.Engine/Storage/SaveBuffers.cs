namespace PaddyToPlate.Engine.Storage;

/// <summary>Buffers a save reuses from one write to the next; they only ever grow.</summary>
internal static class SaveBuffers
{
    public static void Ensure<T>(ref T[] buffer, int length)
    {
        if (buffer.Length >= length)
        {
            return;
        }

        var size = Math.Max(length, Math.Max(256, buffer.Length * 2));
        buffer = new T[Math.Min(size, Array.MaxLength)];
    }
}
