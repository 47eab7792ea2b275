/*
 * Checks the reader's own rules, apart from the checksum. RawSave builds files whose checksum
 * matches their bytes, so a refusal must come from the contents, and TryDecode's reason shows
 * which rule turned the file away. The first test ties RawSave to the real encoder, which the
 * other tests depend on; the last one takes a refused file through FileKeyValueStore and its
 * backup copy.
 */
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Tests.Host;

namespace PaddyToPlate.Tests.Storage;

/// <summary>Files whose checksum is right but whose contents break one rule of the format each.</summary>
public sealed class SaveFileFormatTests
{
    [Fact]
    public void The_hand_built_file_is_the_format_the_store_writes()
    {
        // One entry of each kind, with a text outside ASCII, so that a length counted in
        // characters instead of UTF-8 bytes would show up as a difference.
        var written = SaveFileFormat.Encode([new("A", StoreValue.Of(1)), new("F", StoreValue.Of(0.5f)), new("T", StoreValue.Of("寿司"))]);
        Assert.Equal(written, RawSave.File([RawSave.Int("A", 1), RawSave.Float("F", 0.5f), RawSave.Text("T", "寿司")]));
        Assert.True(SaveFileFormat.TryDecode(written, out var entries, out _));
        Assert.Equal(3, entries.Count);
    }

    /// <summary>
    /// Each row has a fault name, the file and the exact reason expected. Entry numbers in the
    /// reasons count from 0: with one entry and a claimed count of 2, entry 0 reads well and entry
    /// 1 finds no bytes. In the text row the length says 200 but a single byte follows.
    /// </summary>
    public static TheoryData<string, byte[], string> Rejected => new()
    {
        { "another version", RawSave.File([RawSave.Int("A", 1)], version: 2), "unknown format version 2" },
        { "a key twice", RawSave.File([RawSave.Int("A", 1), RawSave.Int("A", 2)]), "key \"A\" appears twice" },
        { "bytes left in the block", RawSave.File([RawSave.Int("A", 1)], inBlock: [0, 0, 0]), "the entry block has bytes left over" },
        { "more entries claimed", RawSave.File([RawSave.Int("A", 1)], count: 2), "entry 1 is damaged" },
        { "a negative count", RawSave.File([RawSave.Int("A", 1)], count: -1), "the header is damaged" },
        { "an unknown kind", RawSave.File([RawSave.Entry(9, "A"u8.ToArray(), [1, 0, 0, 0])]), "entry 0 is damaged" },
        { "a key that is not UTF-8", RawSave.File([RawSave.Entry(1, [0xC3, 0x28], [1, 0, 0, 0])]), "entry 0 is damaged" },
        { "a text longer than the block", RawSave.File([RawSave.Entry(3, "A"u8.ToArray(), [200, 0, 0, 0, 65])]), "entry 0 is damaged" },
        { "an int cut short", RawSave.File([RawSave.Entry(1, "A"u8.ToArray(), [1, 0])]), "entry 0 is damaged" },
        { "bytes after the checksum", RawSave.File([RawSave.Int("A", 1)], afterChecksum: [7]), "1 unexpected bytes after the end" },
    };

    [Theory]
    [MemberData(nameof(Rejected))]
    public void A_file_with_a_valid_checksum_is_still_refused_for_its_fault(string fault, byte[] file, string reason)
    {
        Assert.False(SaveFileFormat.TryDecode(file, out _, out var why), fault);
        Assert.Equal(reason, why);
    }

    [Fact]
    public void A_refused_file_with_a_valid_checksum_falls_back_to_the_previous_copy()
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(dir.File("save.dat.bak"), RawSave.File([RawSave.Int("A", 1)]));
        // Both files must be in place before the store is constructed, because the constructor
        // does the loading. The values differ (1 in the copy, 2 and 3 in the main file), so
        // reading 1 proves which file was used.
        File.WriteAllBytes(dir.File("save.dat"), RawSave.File([RawSave.Int("A", 2), RawSave.Int("A", 3)]));
        var log = new MemoryLog();

        var store = new FileKeyValueStore(dir.Path, log);

        Assert.Equal(SaveFileOrigin.Backup, store.Origin);
        Assert.Equal(1, store.GetInt("A"));
        Assert.True(log.Contains("is damaged (key \"A\" appears twice)"));
    }
}
