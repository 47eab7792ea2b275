/*
 * Puts a data folder into one damaged state, then runs the game's command line on it twice: a
 * look-up that prints the save, then a short headless play. Prepare builds the damage and returns
 * a DataFolder that carries the path, a check to make after both runs and, for a locked folder, a
 * way to unlock it. The look-up goes first because the play may rewrite the save. What it wrote to
 * standard error is kept until the end, since some checks need it. The damage name ties the table,
 * Prepare and CheckPrinted together, so a new case has to be considered in all three.
 */
using System.Text.Json;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Host;
using PaddyToPlate.Tests.Storage;

namespace PaddyToPlate.Tests.Host;

/// <summary>
/// Damaged and hostile data folders, each printed with --print-save and played with --headless:
/// every one runs to its end, with the exit code and the values the player is owed. (How long a
/// damaged save takes to start is the benchmark's business; a run that never ends is the test
/// runner's hang guard's.)
/// </summary>
public sealed class DamagedStoreTests
{
    /// <summary>
    /// Each row gives the damage name, the exit code both runs must return and the text the play
    /// must print. Code 3 belongs to the rows where save.dat cannot be written; damage that can be
    /// read past or set aside still exits with 0. Coins are 500 when the save gives no usable
    /// amount, and 900 when the backup is used.
    /// </summary>
    public static TheoryData<string, int, string> Cases => new()
    {
        { "non-finite floats", 0, "coins 500" },
        { "wrong types", 0, "coins 500, level 1" },
        { "truncated file", 0, "coins 900" },
        { "a 10 MB key twice", 0, "coins 500" },
        { "folder in place of the file", 3, "coins 500" },
        { "read-only folder", 3, "coins 500" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_store_prints_and_plays_to_the_end(string damage, int exitCode, string summary)
    {
        using var temp = new TempFolder();
        // Locals are disposed in reverse order, so the folder gets its permissions back before
        // temp is disposed.
        using var folder = Prepare(damage, temp);

        // The look-up sees the damage exactly as Prepare left it. Its exit code must match the
        // play's, so a folder that cannot be written is reported even when the save is only
        // printed.
        var (printCode, json, printErr) = Run("--print-save", "--data-dir", folder.Path);
        Assert.True(printCode == exitCode, printErr);
        // Standard output must be one valid JSON document whatever the damage; any stray message
        // in it would make the parse fail.
        using (var doc = JsonDocument.Parse(json))
        {
            CheckPrinted(damage, doc.RootElement);
        }

        var (runCode, output, runErr) = Run("--headless", "--frames", "120", "--data-dir", folder.Path, "--seed", "5");
        Assert.True(runCode == exitCode, runErr);
        Assert.Contains(summary, output);
        // Both runs must name the full path of the save they could not write, the look-up
        // included.
        if (exitCode == GameOptions.ExitSaveFailed)
        {
            Assert.Contains("error: progress cannot be saved to " + Path.Combine(folder.Path, "save.dat"), printErr);
            Assert.Contains("error: progress cannot be saved to " + Path.Combine(folder.Path, "save.dat"), runErr);
        }

        // Runs last, because the checks look at what the play left on disk as well as at what the
        // look-up said.
        folder.Check(printErr);
    }

    [Fact]
    public void Help_lists_the_exit_codes_and_verbose()
    {
        var (code, usage, _) = Run("--help");
        Assert.Equal(0, code);
        Assert.Contains("Exit codes:", usage);
        Assert.Contains("3  progress could not be saved", usage);
        Assert.Contains("--verbose", usage);
    }

    private static void CheckPrinted(string damage, JsonElement root)
    {
        // The look-up shows what is stored, not what the game makes of it. Damage without a branch
        // here is held only to the exit code and to output that parses.
        switch (damage)
        {
            case "non-finite floats":
                // JSON has no number for NaN or the infinities, so they are expected as strings,
                // while the finite 0.25 stays a number.
                Assert.Equal("NaN", root.GetProperty("F_NAN").GetProperty("value").GetString());
                Assert.Equal("Infinity", root.GetProperty("F_INF").GetProperty("value").GetString());
                Assert.Equal("-Infinity", root.GetProperty("F_NEG").GetProperty("value").GetString());
                Assert.Equal(0.25, root.GetProperty("F_OK").GetProperty("value").GetDouble());
                break;
            case "wrong types":
                // The stored text is printed as it stands, although the play that follows falls
                // back to 500 coins.
                Assert.Equal("lots", root.GetProperty("KEY_COIN_AMOUNT").GetProperty("value").GetString());
                break;
            case "truncated file":
                Assert.Equal(900, root.GetProperty("KEY_COIN_AMOUNT").GetProperty("value").GetInt32());
                break;
        }
    }

    /// <summary>
    /// Writes the damage under temp and returns the folder to play in. The checks are lambdas that
    /// run only after both runs, so they read the files as the play left them.
    /// </summary>
    private static DataFolder Prepare(string damage, TempFolder temp)
    {
        var save = temp.File("save.dat");
        switch (damage)
        {
            case "non-finite floats":
                // The coin amount is NaN too, so the play has to fall back to 500 while the other
                // floats pass through untouched.
                File.WriteAllBytes(save, RawSave.File([
                    RawSave.Float("F_INF", float.PositiveInfinity), RawSave.Float("F_NAN", float.NaN),
                    RawSave.Float("F_NEG", float.NegativeInfinity), RawSave.Float("F_OK", 0.25f),
                    RawSave.Float("KEY_COIN_AMOUNT", float.NaN)]));
                return new DataFolder(temp.Path, _ =>
                {
                    // Played and saved, the floats the game never wrote are still there as they were.
                    var entries = Decode(save);
                    Assert.True(float.IsNaN(entries["F_NAN"].Float));
                    Assert.Equal(float.NegativeInfinity, entries["F_NEG"].Float);
                });
            case "wrong types":
                // Three values have the wrong type: coins as text, the level as 3.5 and a speed
                // level of 100,000 digits. The level must come out as 1, not as 3.5 cut to 3.
                File.WriteAllBytes(save, RawSave.File([
                    RawSave.Text("KEY_COIN_AMOUNT", "lots"), RawSave.Float("KEY_GameLevel", 3.5f),
                    RawSave.Int("KEY_TutorialIndex", 1), RawSave.Text("KEY_PlayerSpeedLevel", new string('9', 100_000))]));
                return new DataFolder(temp.Path, _ =>
                {
                    var log = File.ReadAllText(temp.File("game.log"));
                    // Exactly one line may name the bad coin value, however often the game reads
                    // it. The length limit below fails if the 100,000 digits are quoted in full.
                    Assert.Single(log.Split('\n'), l => l.Contains("\"KEY_COIN_AMOUNT\" is a text where the game reads an int", StringComparison.Ordinal));
                    Assert.True(log.Length < 20_000, $"game.log has {log.Length} chars");
                });
            case "truncated file":
                // The backup holds 900 and the main file 950, so the printed amount shows which
                // one was read.
                File.WriteAllBytes(save + ".bak", RawSave.File([RawSave.Int("KEY_COIN_AMOUNT", 900)]));
                var whole = RawSave.File([RawSave.Int("KEY_COIN_AMOUNT", 950), RawSave.Text("PAD", new string('p', 64))]);
                // Half the bytes cannot hold the whole save, which forces the fall back to the
                // backup. The cut file must then be found as save.dat.damaged-1 with the same
                // length, so it was set aside and not overwritten.
                File.WriteAllBytes(save, whole[..(whole.Length / 2)]);
                return new DataFolder(temp.Path, _ => Assert.Equal(whole.Length / 2, new FileInfo(save + ".damaged-1").Length));
            case "a 10 MB key twice":
                // The key is 10,485,760 characters long and appears twice, so a message quoting it
                // in full would break the 20,000 character limits below.
                var huge = new string('k', 10 * 1024 * 1024);
                File.WriteAllBytes(save, RawSave.File([RawSave.Int(huge, 1), RawSave.Int(huge, 2)]));
                return new DataFolder(temp.Path, lookUpErrors =>
                {
                    // The look-up found the damage and said so on the console, its line cut; it
                    // wrote no log of its own, so the play's is the only one.
                    Assert.Contains($"… ({huge.Length} chars)", lookUpErrors);
                    Assert.True(lookUpErrors.Length < 20_000, $"the look-up wrote {lookUpErrors.Length} chars");
                    Assert.False(File.Exists(temp.File("game.log.1")));
                    var log = File.ReadAllText(temp.File("game.log"));
                    Assert.True(log.Length < 20_000, $"game.log has {log.Length} chars");
                });
            case "folder in place of the file":
                // A directory named save.dat can be neither read nor replaced as a file. The file
                // inside it must survive, which rules out clearing the path to make room for a
                // save.
                Directory.CreateDirectory(save);
                File.WriteAllText(Path.Combine(save, "mine.txt"), "player's");
                return new DataFolder(temp.Path, _ => Assert.Equal("player's", File.ReadAllText(Path.Combine(save, "mine.txt"))));
            // Serves "read-only folder", and also any name that has no branch above, so a misspelt
            // case would be tested as a locked folder.
            default:
                return DataFolder.ReadOnly(temp);
        }
    }

    private static Dictionary<string, StoreValue> Decode(string path)
    {
        // The decoder's reason is the assertion message, so a save that will not decode says why.
        Assert.True(SaveFileFormat.TryDecode(File.ReadAllBytes(path), out var entries, out var reason), reason);
        return entries;
    }

    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // TryRun returns null when it leaves the run to the desktop. That becomes -1, which no
        // case expects, so it fails the exit code check.
        var code = HeadlessRunner.TryRun(args, output, error, out _) ?? -1;
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>The folder a case plays in, with what must hold afterwards.</summary>
    private sealed class DataFolder(string path, Action<string> check, Action? restore = null) : IDisposable
    {
        public string Path { get; } = path;

        /// <summary>
        /// A folder nothing can be written into. Permissions do not stop root, so there a folder of
        /// the kernel's own that refuses new files stands in for it.
        /// </summary>
        public static DataFolder ReadOnly(TempFolder temp)
        {
            var folder = System.IO.Path.Combine(temp.Path, "locked");
            Directory.CreateDirectory(folder);
            // Read and execute let the folder be listed and entered, but without write nothing can
            // be created in it.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            void Unlock() => File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            // The mode alone proves nothing for root, so a real write is tried.
            if (!CanCreateIn(folder))
            {
                // The folder must still be empty after both runs. The check happens before Unlock,
                // which Dispose calls.
                return new DataFolder(folder, _ => Assert.Empty(Directory.GetFileSystemEntries(folder)), Unlock);
            }

            // The locked folder is of no use here, so it is unlocked at once and the DataFolder
            // below needs no restore action.
            Unlock();
            const string kernelFolder = "/proc/sys";
            // Fails with a plain message when this folder takes new files too, since the case
            // would otherwise test nothing.
            Assert.True(Directory.Exists(kernelFolder) && !CanCreateIn(kernelFolder), "no folder that refuses writes is at hand");
            return new DataFolder(kernelFolder, _ => Assert.False(File.Exists("/proc/sys/save.dat")));
        }

        /// <summary>Checks the folder after the look-up (whose standard error is <paramref name="lookUpErrors"/>) and the play.</summary>
        public void Check(string lookUpErrors) => check(lookUpErrors);

        public void Dispose() => restore?.Invoke();

        private static bool CanCreateIn(string folder)
        {
            var probe = System.IO.Path.Combine(folder, "probe");
            try
            {
                // The probe is deleted again, so a folder that accepts it is left as it was.
                File.WriteAllText(probe, "x");
                File.Delete(probe);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A refusal can arrive as either exception, and UnauthorizedAccessException is not
                // an IOException, so both are named. Anything else still fails the test.
                return false;
            }
        }
    }
}
