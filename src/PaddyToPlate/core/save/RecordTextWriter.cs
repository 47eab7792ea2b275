using System.Buffers.Text;
using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Core;

/// <summary>
/// Writes records into the store as the Base64 text of their MS-NRBF bytes, and time stamps as their
/// decimal text, through buffers kept from one write to the next and handed to the store as bytes:
/// the flush puts every changed record in the store every few seconds, stamps are written as the
/// player moves about, and none of it may leave garbage on the game's thread.
/// One per <see cref="UserDataState"/>, so worlds on other threads never share its buffers.
/// </summary>
internal sealed class RecordTextWriter
{
    private readonly NrbfWriter nrbf = new();
    private readonly byte[] number = new byte[24];
    private byte[] text = [];

    /// <summary>A 64-bit number as its decimal text (a saved date-time's binary form).</summary>
    public void Write(IKeyValueStore store, string key, long value)
    {
        Utf8Formatter.TryFormat(value, number, out var written);
        store.SetText(key, number.AsSpan(0, written));
    }

    public void Write(IKeyValueStore store, string key, FieldData data)
    {
        nrbf.Reset();
        SaveRecordCodec.EncodeInto(nrbf, data);
        Put(store, key);
    }

    public void Write(IKeyValueStore store, string key, StoreData data)
    {
        nrbf.Reset();
        SaveRecordCodec.EncodeInto(nrbf, data);
        Put(store, key);
    }

    public void Write(IKeyValueStore store, string key, LandData data)
    {
        nrbf.Reset();
        SaveRecordCodec.EncodeInto(nrbf, data);
        Put(store, key);
    }

    private void Put(IKeyValueStore store, string key)
    {
        var bytes = nrbf.Written;
        var length = Base64.GetMaxEncodedToUtf8Length(bytes.Length);
        if (text.Length < length)
        {
            text = new byte[Math.Max(length, text.Length * 2)];
        }

        Base64.EncodeToUtf8(bytes, text, out _, out var written);
        store.SetText(key, text.AsSpan(0, written));
    }
}
