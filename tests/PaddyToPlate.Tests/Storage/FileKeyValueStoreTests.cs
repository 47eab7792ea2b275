/*
 * Checks how the file-backed key-value store loads, saves and recovers, using real files on disk.
 * A test usually writes through one store, alters the files by hand, then calls Open again to
 * stand for the next start of the game, because constructing a store already loads the save and
 * sets damaged files aside. Beside the main file, .bak holds the save before it, .tmp is the write
 * under way and .damaged-N are files kept aside. WriteTwoGenerations and Damage prepare the shared
 * starting states, and assertions look at the values, the files and the log.
 */
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Tests.Storage;

/// <summary>
/// xUnit creates a new instance for each test case, theory rows included, so every case starts with
/// an empty folder and an empty log, and Dispose runs even after a failed assertion.
/// </summary>
public sealed class FileKeyValueStoreTests : IDisposable
{
    /// <summary>
    /// The GUID keeps test runs on the same machine from sharing a folder.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "ptp-store-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog log = new();

    public FileKeyValueStoreTests() => Directory.CreateDirectory(dir);

    private string SavePath => Path.Combine(dir, FileKeyValueStore.DefaultFileName);

    /// <summary>
    /// The delete has to be recursive because tests leave save files behind, and some leave folders
    /// with files in them.
    /// </summary>
    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Values_survive_a_new_instance()
    {
        var first = Open();
        first.SetInt("KEY_COIN_AMOUNT", 12345);
        first.SetInt("NEG", int.MinValue);
        // -0.125 is -1/8, which a float holds without rounding, so the exact comparison below is
        // fair.
        first.SetFloat("F", -0.125f);
        first.SetString("S", "寿司 🍣");
        first.SetString("EMPTY", string.Empty);
        first.Save();

        var second = Open();

        Assert.Equal(SaveFileOrigin.File, second.Origin);
        // Loading must not count as a change, or a store that was only read would rewrite its file
        // at the next Save.
        Assert.False(second.IsDirty);
        Assert.Equal(12345, second.GetInt("KEY_COIN_AMOUNT"));
        Assert.Equal(int.MinValue, second.GetInt("NEG"));
        Assert.Equal(-0.125f, second.GetFloat("F"));
        Assert.Equal("寿司 🍣", second.GetString("S"));
        Assert.True(second.HasKey("EMPTY"));
        Assert.Equal(string.Empty, second.GetString("EMPTY", "x"));
        Assert.Equal(5, second.Entries.Count());
    }

    [Fact]
    public void A_missing_file_starts_a_fresh_store()
    {
        var store = Open();

        Assert.Equal(SaveFileOrigin.Fresh, store.Origin);
        Assert.Empty(store.Entries);
        Assert.True(log.Contains("No save file at"));
    }

    [Fact]
    public void Save_replaces_the_file_and_keeps_the_previous_one_as_bak()
    {
        var store = Open();
        store.SetInt("A", 1);
        store.Save();
        var firstBytes = File.ReadAllBytes(SavePath);
        // The first save had no earlier file to keep, so a .bak can only come from the second one.
        Assert.False(File.Exists(SavePath + ".bak"));

        store.SetInt("A", 2);
        store.Save();

        Assert.Equal(firstBytes, File.ReadAllBytes(SavePath + ".bak"));
        Assert.False(File.Exists(SavePath + ".tmp"));
        Assert.False(store.IsDirty);
        Assert.Equal(2, Open().GetInt("A"));
    }

    [Fact]
    public void Save_without_changes_does_not_rewrite()
    {
        var store = Open();
        store.SetInt("A", 1);
        store.Save();
        store.Save();

        // A second real write would have rotated the first file to .bak, so its absence shows that
        // Save returned without writing.
        Assert.False(File.Exists(SavePath + ".bak"));
    }

    /// <summary>
    /// Each name must have an arm in Damage, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Damages => new() { "cut", "garbage", "empty", "flipped", "header-only", "newer-version" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_falls_back_to_the_previous_copy(string damage)
    {
        WriteTwoGenerations();
        var damagedBytes = Damage(damage);

        var store = Open();

        Assert.Equal(SaveFileOrigin.Backup, store.Origin);
        // The main file held A = 2 and .bak held A = 1, so the value tells which file was loaded.
        Assert.Equal(1, store.GetInt("A")); // the generation before the damaged one
        Assert.True(log.Contains($"Save file {SavePath} is damaged ("));
        Assert.True(log.Contains("using the previous copy"));
        Assert.Equal(damagedBytes, File.ReadAllBytes(SavePath + ".damaged-1"));
        // The damaged file is moved, not copied, so its name is free until the next save.
        Assert.False(File.Exists(SavePath));

        // The main file is written back at the next save, from the recovered values.
        Assert.True(store.IsDirty);
        store.Save();
        Assert.Equal(1, Open().GetInt("A"));
    }

    [Fact]
    public void A_damaged_file_without_a_previous_copy_starts_fresh_and_is_kept()
    {
        var store = Open();
        store.SetInt("A", 1);
        store.Save();
        // Dropping three bytes cuts into the four-byte checksum at the end of the file and leaves
        // the entries themselves intact.
        File.WriteAllBytes(SavePath, File.ReadAllBytes(SavePath)[..^3]);

        var reopened = Open();

        Assert.Equal(SaveFileOrigin.Fresh, reopened.Origin);
        Assert.Empty(reopened.Entries);
        Assert.True(log.Contains("starting a fresh save"));
        Assert.True(File.Exists(SavePath + ".damaged-1"));
    }

    [Fact]
    public void When_both_copies_are_damaged_both_are_kept_aside()
    {
        WriteTwoGenerations();
        File.WriteAllText(SavePath, "junk");
        File.WriteAllText(SavePath + ".bak", "more junk");

        var store = Open();

        Assert.Equal(SaveFileOrigin.Fresh, store.Origin);
        Assert.Equal("junk", File.ReadAllText(SavePath + ".damaged-1"));
        Assert.Equal("more junk", File.ReadAllText(SavePath + ".bak.damaged-1"));
        Assert.True(log.Contains("is damaged too"));
    }

    [Fact]
    public void A_later_damage_does_not_overwrite_an_earlier_kept_file()
    {
        File.WriteAllText(SavePath, "first junk");
        // Opening is what moves the junk to .damaged-1; the store itself is not needed. The second
        // Open finds that number taken and uses .damaged-2.
        Open();
        File.WriteAllText(SavePath, "second junk");
        Open();

        Assert.Equal("first junk", File.ReadAllText(SavePath + ".damaged-1"));
        Assert.Equal("second junk", File.ReadAllText(SavePath + ".damaged-2"));
    }

    [Fact]
    public void A_missing_main_file_uses_the_previous_copy()
    {
        WriteTwoGenerations();
        File.Delete(SavePath);

        var store = Open();

        Assert.Equal(SaveFileOrigin.Backup, store.Origin);
        Assert.Equal(1, store.GetInt("A"));
        Assert.True(log.Contains("is missing; using the previous copy"));
    }

    [Fact]
    public void A_failed_write_is_logged_and_the_changes_stay_dirty()
    {
        var store = Open();
        store.SetInt("A", 1);
        Directory.CreateDirectory(SavePath + ".tmp"); // the temporary file cannot be created

        store.Save();

        Assert.True(store.IsDirty);
        Assert.True(log.Contains("Could not write save file"));
        Assert.False(File.Exists(SavePath));

        Directory.Delete(SavePath + ".tmp");
        // No value is set again: the changes left dirty by the failed write are enough to make
        // this Save write.
        store.Save();
        Assert.Equal(1, Open().GetInt("A"));
    }

    [Fact]
    public void A_damaged_previous_copy_beside_a_good_file_is_kept_aside_not_overwritten()
    {
        WriteTwoGenerations();
        File.WriteAllText(SavePath + ".bak", "torn copy");

        var store = Open();

        Assert.Equal(SaveFileOrigin.File, store.Origin);
        Assert.Equal(2, store.GetInt("A"));
        Assert.Equal("torn copy", File.ReadAllText(SavePath + ".bak.damaged-1"));
        Assert.True(log.Contains($"Previous copy {SavePath}.bak is damaged"));

        store.SetInt("A", 3);
        store.Save();
        // Giving the .bak name as the file name loads the previous copy directly. It holds A = 2,
        // the good main file from before this save, so the torn copy was not rotated over or
        // reused.
        Assert.Equal(2, new FileKeyValueStore(dir, new MemoryLog(), "save.dat.bak").GetInt("A"));
        Assert.Equal("torn copy", File.ReadAllText(SavePath + ".bak.damaged-1"));
    }

    [Fact]
    public void A_folder_in_place_of_the_previous_copy_is_left_alone_and_saving_goes_on()
    {
        WriteTwoGenerations();
        File.Delete(SavePath + ".bak");
        Directory.CreateDirectory(SavePath + ".bak");
        File.WriteAllText(Path.Combine(SavePath + ".bak", "mine.txt"), "player's");

        var store = Open();
        store.SetInt("A", 3);
        store.Save();

        Assert.Null(store.LastSaveFailure);
        Assert.Equal(3, Open().GetInt("A"));
        Assert.Equal("player's", File.ReadAllText(Path.Combine(SavePath + ".bak", "mine.txt")));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_reported_at_once_and_never_touched()
    {
        WriteTwoGenerations();
        File.Delete(SavePath);
        Directory.CreateDirectory(SavePath);
        File.WriteAllText(Path.Combine(SavePath, "mine.txt"), "player's");

        var store = Open();

        Assert.Equal(SaveFileOrigin.Backup, store.Origin);
        Assert.Equal(1, store.GetInt("A"));
        // The failure is already recorded on opening, with zero attempts because no save has been
        // tried yet.
        Assert.Equal(0, store.LastSaveFailure?.Attempts);
        Assert.True(log.Contains("is a folder, not a file"));
        Assert.False(log.Contains("is missing"));

        store.SetInt("A", 5);
        store.Save();
        store.Save();

        Assert.Equal(2, store.LastSaveFailure?.Attempts);
        Assert.Equal(SavePath, store.LastSaveFailure?.Path);
        // Two saves failed, yet only one line was logged: repeated failures raise Attempts without
        // filling the log.
        Assert.Single(log.Lines, l => l.StartsWith("Could not write save file", StringComparison.Ordinal));
        Assert.Equal("player's", File.ReadAllText(Path.Combine(SavePath, "mine.txt")));
        // The failed saves must not rotate anything, so the only good copy still holds A = 1 and
        // not 5.
        Assert.Equal(1, new FileKeyValueStore(dir, new MemoryLog(), "save.dat.bak").GetInt("A"));
        Assert.False(File.Exists(SavePath + ".tmp"));
    }

    [Fact]
    public void A_save_that_works_again_clears_the_failure()
    {
        var store = Open();
        store.SetInt("A", 1);
        Directory.CreateDirectory(SavePath + ".tmp");
        store.Save();
        Assert.Equal(1, store.LastSaveFailure?.Attempts);

        Directory.Delete(SavePath + ".tmp");
        store.Save();

        Assert.Null(store.LastSaveFailure);
        Assert.True(log.Contains("written again after 1 failed attempts"));
    }

    [Fact]
    public void A_look_up_beside_a_running_game_never_touches_the_file_the_game_is_writing()
    {
        // The game's write has its new file half way to the disk when --print-save probes the folder.
        var game = Open();
        game.SetInt("A", 7);
        game.Save();
        var half = new byte[] { 1, 2, 3, 4 };
        File.WriteAllBytes(game.TempPath, half);

        // Null means the probe found nothing that would stop a save.
        Assert.Null(Open().ProbeWritable());

        Assert.Equal(half, File.ReadAllBytes(game.TempPath));
        // The slice strips the folder and its separator from TempPath, leaving the bare file name.
        // Comparing the whole listing also shows that the probe left no file of its own behind.
        Assert.Equal([FileKeyValueStore.DefaultFileName, game.TempPath[(dir.Length + 1)..]], Directory.GetFiles(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        // What a save would meet in its own temporary file's place still fails the probe.
        File.Delete(game.TempPath);
        Directory.CreateDirectory(game.TempPath);
        Assert.NotNull(Open().ProbeWritable());
    }

    /// <summary>
    /// Every store opened here writes to the same log, so log assertions cover all the stores of a
    /// test, not just the last one.
    /// </summary>
    private FileKeyValueStore Open() => new(dir, log);

    /// <summary>
    /// Leaves A = 2 in the main file and A = 1 in .bak, with TEXT in both. Two saves are needed
    /// because only the second has an earlier file to rotate.
    /// </summary>
    private void WriteTwoGenerations()
    {
        var store = Open();
        store.SetInt("A", 1);
        store.SetString("TEXT", "kept");
        store.Save();
        store.SetInt("A", 2);
        store.Save();
    }

    /// <summary>
    /// Overwrites the main file, which must already exist, and returns the bytes written so that a
    /// test can compare them with the copy set aside.
    /// </summary>
    private byte[] Damage(string how)
    {
        var bytes = File.ReadAllBytes(SavePath);
        // The file is a 20-byte header, the entries and a four-byte checksum. Twelve bytes stop
        // just before the header's entry count, offset 8 is the low byte of the version, and ten
        // bytes from the end falls among the entries. The garbage is the same on each run: i = 7
        // gives 259, which wraps to 3.
        byte[] damaged = how switch
        {
            "cut" => bytes[..(bytes.Length / 2)],
            "garbage" => Enumerable.Range(0, 200).Select(i => (byte)(i * 37)).ToArray(),
            "empty" => [],
            "flipped" => Flip(bytes, bytes.Length - 10),
            "header-only" => bytes[..12],
            "newer-version" => Flip(bytes, 8),
            _ => throw new ArgumentOutOfRangeException(nameof(how)),
        };
        File.WriteAllBytes(SavePath, damaged);
        return damaged;
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with a nonzero mask changes the byte whatever it held, so the damage can never be a
        // no-op. It is done on a clone, leaving the caller's array as it was.
        copy[at] ^= 0x5A;
        return copy;
    }
}
