using System.Buffers.Binary;
using System.Text;
using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Tests.Storage;

/// <summary>
/// Builds save files byte by byte, with a checksum that matches whatever the bytes say, so a test
/// can show which of the reader's own checks turns a file away.
/// </summary>
internal static class RawSave
{
    public static byte[] Int(string key, int value) => Entry(1, Bytes(key), LittleEndian(value));

    public static byte[] Float(string key, float value) => Entry(2, Bytes(key), BitConverter.GetBytes(value));

    public static byte[] Text(string key, string value) => Entry(3, Bytes(key), Length(Bytes(value)));

    /// <summary>An entry of any kind byte, with a raw key (which need not be UTF-8).</summary>
    public static byte[] Entry(byte kind, byte[] key, byte[] value) => [kind, .. Length(key), .. value];

    /// <param name="count">The entry count the header claims (default: the number of entries).</param>
    /// <param name="inBlock">Bytes added at the end of the entry block, counted in its length.</param>
    /// <param name="afterChecksum">Bytes after the checksum.</param>
    public static byte[] File(IReadOnlyList<byte[]> entries, ushort version = SaveFileFormat.CurrentVersion, int? count = null, byte[]? inBlock = null, byte[]? afterChecksum = null)
    {
        var block = entries.SelectMany(e => e).Concat(inBlock ?? []).ToArray();
        var head = new byte[20];
        "PTPSAVE\n"u8.CopyTo(head);
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(8), version);
        BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(12), count ?? entries.Count);
        BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(16), block.Length);
        byte[] body = [.. head, .. block];
        return [.. body, .. LittleEndian((int)Crc32.Compute(body)), .. afterChecksum ?? []];
    }

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    private static byte[] Length(byte[] bytes) => [.. LittleEndian(bytes.Length), .. bytes];

    private static byte[] LittleEndian(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }
}
