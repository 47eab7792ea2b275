/*
 * Turns store entries into the bytes of a save file and back, touching no file itself. Encoding
 * passes over the entries twice: first to add up the exact size, then to write them behind a gap
 * left for the header, which is filled in once the block's length is known, with the checksum
 * last. Decoding checks from the outside in (signature, version, lengths, checksum) and parses
 * entries only after that, so each kind of damage gets its own reason. Nothing is kept between
 * calls; the caller owns the buffer and passes it in again.
 */
using System.Buffers.Binary;
using System.Text;

namespace PaddyToPlate.Engine.Storage;

/// <summary>
/// The save file, all little-endian:
/// <code>
/// magic    8 bytes  "PTPSAVE\n"
/// version  uint16   1
/// flags    uint16   0
/// count    int32    number of entries
/// length   int32    bytes of the entry block that follows
/// entries  count × { kind byte (1 int, 2 float, 3 text), key (int32 length + UTF-8), value }
///          value: int32 | float32 bits | int32 length + UTF-8
/// crc32    uint32   over every byte before it
/// </code>
/// The explicit lengths let a reader tell a cut-short file from a damaged one and name the fault.
/// </summary>
internal static class SaveFileFormat
{
    public const ushort CurrentVersion = 1;
    /// <summary>
    /// Comes to 20. The literal offsets 8, 10, 12 and 16 used for the header fields are running
    /// sums of these sizes and must change with them.
    /// </summary>
    private const int HeaderSize = 8 + 2 + 2 + 4 + 4;
    private const int CrcSize = 4;
    /// <summary>
    /// These numbers are stored in files, apart from the StoreValueKind enum, so the enum can be
    /// reordered but these cannot change without making existing saves unreadable.
    /// </summary>
    private const byte KindInt = 1;
    private const byte KindFloat = 2;
    private const byte KindText = 3;
    private static readonly byte[] Magic = "PTPSAVE\n"u8.ToArray();
    /// <summary>
    /// Used for reading only: it throws on malformed bytes, which TryReadText turns into a damaged
    /// entry, where Encoding.UTF8 would quietly substitute characters.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Encode(IEnumerable<KeyValuePair<string, StoreValue>> entries)
    {
        // A pool start of -1 marks each text as a string, so the empty pool is never read. Entries
        // keep the order given; nothing sorts them here.
        var snapshot = entries.Select(static p => new SnapshotEntry(p.Key, p.Value, -1, 0)).ToArray();
        var buffer = Array.Empty<byte>();
        var length = Encode(snapshot, [], ref buffer);
        return buffer[..length];
    }

    /// <summary>
    /// Writes the file of <paramref name="entries"/> (texts held as bytes taken from
    /// <paramref name="pool"/>) into <paramref name="buffer"/>, which grows only when the file
    /// outgrows it; returns the file's length.
    /// </summary>
    public static int Encode(ReadOnlySpan<SnapshotEntry> entries, ReadOnlySpan<byte> pool, ref byte[] buffer)
    {
        // A long, so that a total beyond int.MaxValue reaches the checked cast below and throws
        // instead of wrapping.
        long size = HeaderSize + CrcSize;
        foreach (var e in entries)
        {
            // Must agree with what the second pass writes. An int under the key "gold" takes 1 + 4
            // + 4 + 4 = 13 bytes.
            size += 1 + 4 + Encoding.UTF8.GetByteCount(e.Key) + e.Value.Kind switch
            {
                StoreValueKind.Int or StoreValueKind.Float => 4,
                _ when e.PoolStart >= 0 => 4 + e.PoolLength,
                _ => 4 + Encoding.UTF8.GetByteCount(e.Value.Text ?? string.Empty),
            };
        }

        SaveBuffers.Ensure(ref buffer, checked((int)size));
        // The buffer may be longer and still hold an earlier save, so work stays inside this span,
        // whose bytes are all overwritten below.
        var file = buffer.AsSpan(0, (int)size);
        var pos = HeaderSize;
        foreach (var e in entries)
        {
            var value = e.Value;
            file[pos++] = value.Kind switch
            {
                StoreValueKind.Int => KindInt,
                StoreValueKind.Float => KindFloat,
                _ => KindText,
            };
            pos += WriteText(file[pos..], e.Key);
            switch (value.Kind)
            {
                case StoreValueKind.Int:
                    BinaryPrimitives.WriteInt32LittleEndian(file[pos..], value.Int);
                    pos += 4;
                    break;
                case StoreValueKind.Float:
                    BinaryPrimitives.WriteSingleLittleEndian(file[pos..], value.Float);
                    pos += 4;
                    break;
                // Pool bytes are copied as they stand, so they must already be valid UTF-8 for the
                // strict reader to accept them.
                case var _ when e.PoolStart >= 0:
                    BinaryPrimitives.WriteInt32LittleEndian(file[pos..], e.PoolLength);
                    pool.Slice(e.PoolStart, e.PoolLength).CopyTo(file[(pos + 4)..]);
                    pos += 4 + e.PoolLength;
                    break;
                default:
                    pos += WriteText(file[pos..], value.Text ?? string.Empty);
                    break;
            }
        }

        var length = pos - HeaderSize;
        Magic.CopyTo(file);
        BinaryPrimitives.WriteUInt16LittleEndian(file[8..], CurrentVersion);
        BinaryPrimitives.WriteUInt16LittleEndian(file[10..], 0);
        BinaryPrimitives.WriteInt32LittleEndian(file[12..], entries.Length);
        BinaryPrimitives.WriteInt32LittleEndian(file[16..], length);
        // Covers the header too, so it has to come after the header fields. With no entries it
        // runs over 20 bytes and the file is 24 long.
        var crc = Crc32.Compute(file[..pos]);
        BinaryPrimitives.WriteUInt32LittleEndian(file[pos..], crc);
        return pos + CrcSize;
    }

    /// <summary>Reads a whole file; on failure <paramref name="reason"/> says what is wrong, in a few words.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> file, out Dictionary<string, StoreValue> entries, out string reason)
    {
        // May hold the entries read so far when decoding fails midway, so use it only when the
        // result is true.
        entries = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
        if (file.Length == 0)
        {
            reason = "the file is empty";
            return false;
        }

        // Tested before the header's length, so a short foreign file is called foreign, while 10
        // bytes starting with the signature count as cut short.
        if (file.Length < Magic.Length || !file[..Magic.Length].SequenceEqual(Magic))
        {
            reason = "not a save file of this game";
            return false;
        }

        if (file.Length < HeaderSize + CrcSize)
        {
            reason = $"cut short at {file.Length} bytes";
            return false;
        }

        var version = BinaryPrimitives.ReadUInt16LittleEndian(file[8..]);
        if (version != CurrentVersion)
        {
            reason = $"unknown format version {version}";
            return false;
        }

        var count = BinaryPrimitives.ReadInt32LittleEndian(file[12..]);
        var length = BinaryPrimitives.ReadInt32LittleEndian(file[16..]);
        if (count < 0 || length < 0)
        {
            reason = "the header is damaged";
            return false;
        }

        // A long because length can be near int.MaxValue. Once both comparisons pass, the slices
        // below fit the file exactly.
        var expected = (long)HeaderSize + length + CrcSize;
        if (file.Length < expected)
        {
            reason = $"cut short: {file.Length} of {expected} bytes";
            return false;
        }

        if (file.Length > expected)
        {
            reason = $"{file.Length - expected} unexpected bytes after the end";
            return false;
        }

        var stored = BinaryPrimitives.ReadUInt32LittleEndian(file[(HeaderSize + length)..]);
        var actual = Crc32.Compute(file[..(HeaderSize + length)]);
        if (stored != actual)
        {
            reason = $"checksum mismatch (stored {stored:X8}, computed {actual:X8})";
            return false;
        }

        var body = file.Slice(HeaderSize, length);
        var pos = 0;
        // A count too high fails in TryReadEntry when the bytes run out; one too low leaves bytes
        // over, caught after the loop.
        for (var i = 0; i < count; i++)
        {
            if (!TryReadEntry(body, ref pos, out var key, out var value))
            {
                reason = $"entry {i} is damaged";
                return false;
            }

            if (!entries.TryAdd(key, value))
            {
                reason = $"key \"{Logging.LogText.Cap(key)}\" appears twice";
                return false;
            }
        }

        if (pos != body.Length)
        {
            reason = "the entry block has bytes left over";
            return false;
        }

        reason = string.Empty;
        return true;
    }

    /// <summary>
    /// On failure pos may already have moved, so the caller must give up rather than try the next
    /// entry.
    /// </summary>
    private static bool TryReadEntry(ReadOnlySpan<byte> body, ref int pos, out string key, out StoreValue value)
    {
        value = default;
        key = string.Empty;
        if (pos >= body.Length)
        {
            return false;
        }

        var kind = body[pos++];
        if (!TryReadText(body, ref pos, out key))
        {
            return false;
        }

        switch (kind)
        {
            case KindInt:
                if (body.Length - pos < 4)
                {
                    return false;
                }

                value = StoreValue.Of(BinaryPrimitives.ReadInt32LittleEndian(body[pos..]));
                pos += 4;
                return true;
            case KindFloat:
                if (body.Length - pos < 4)
                {
                    return false;
                }

                // NaN and infinities are accepted here; MemoryKeyValueStore.GetFloat reads them as
                // the default.
                value = StoreValue.Of(BinaryPrimitives.ReadSingleLittleEndian(body[pos..]));
                pos += 4;
                return true;
            case KindText:
                if (!TryReadText(body, ref pos, out var text))
                {
                    return false;
                }

                value = StoreValue.Of(text);
                return true;
            // The size of an unknown kind's value cannot be told, so the entry cannot be skipped.
            default:
                return false;
        }
    }

    // Writing replaces a lone surrogate rather than failing the whole save.
    private static int WriteText(Span<byte> to, string text)
    {
        // The text goes in first, past the 4-byte prefix, because its encoded length is known only
        // afterwards.
        var length = Encoding.UTF8.GetBytes(text, to[4..]);
        BinaryPrimitives.WriteInt32LittleEndian(to, length);
        return 4 + length;
    }

    private static bool TryReadText(ReadOnlySpan<byte> body, ref int pos, out string text)
    {
        text = string.Empty;
        if (body.Length - pos < 4)
        {
            return false;
        }

        var length = BinaryPrimitives.ReadInt32LittleEndian(body[pos..]);
        pos += 4;
        // Compared with the bytes left, since pos + length could overflow for a huge length.
        if (length < 0 || length > body.Length - pos)
        {
            return false;
        }

        try
        {
            text = StrictUtf8.GetString(body.Slice(pos, length));
        }
        catch (DecoderFallbackException)
        {
            return false;
        }

        pos += length;
        return true;
    }
}
