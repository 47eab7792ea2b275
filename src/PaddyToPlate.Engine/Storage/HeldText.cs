namespace PaddyToPlate.Engine.Storage;

/// <summary>
/// A text value set as UTF-8 bytes (a record rewritten at every flush): its bytes stay in a buffer
/// that every later write of the key reuses, and a string is made only when someone reads it.
/// </summary>
internal sealed class HeldText
{
    public byte[] Bytes = [];

    public int Length;

    /// <summary>The bytes as a string, once read; cleared when the bytes change.</summary>
    public string? Text;

    public ReadOnlySpan<byte> Span => Bytes.AsSpan(0, Length);

    public string Read() => Text ??= System.Text.Encoding.UTF8.GetString(Bytes, 0, Length);

    public void Set(ReadOnlySpan<byte> utf8)
    {
        SaveBuffers.Ensure(ref Bytes, utf8.Length);
        utf8.CopyTo(Bytes);
        Length = utf8.Length;
        Text = null;
    }
}
