/*
 * Runs the built game as a separate process, over and over on one temporary data folder, and
 * judges it by its exit code, its log and the files it leaves in the cache. RunGame starts it and
 * returns the log's lines, and SoundsLine picks the sound counts out of them. The order of runs
 * matters: the first fills the folder, a test may then damage a file there, and the next run shows
 * what was reused and what was made again. Dispose deletes the folder after each test.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using PaddyToPlate.Desktop.Audio;
using PaddyToPlate.Sound;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// The real game process started on an empty data folder: it reaches its first frame and its first
/// steps, no sound it plays is lost to the sounds being made on a worker, and what it keeps in the
/// data folder's cache is rebuilt, never trusted, when damaged. (Speed is the benchmark's business.)
/// </summary>
[Collection(RenderingCollection.Name)]
public sealed partial class StartupProofTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("paddy-startup-").FullName;

    private string CachePath => Path.Combine(folder, "cache", SoundCache.FileName);

    [Fact]
    public void A_first_start_reaches_its_frame_and_steps_with_every_sound_it_plays()
    {
        var log = RunGame();

        var frame = log.FindIndex(l => l.Contains("Start-up: first frame presented", StringComparison.Ordinal));
        var step = log.FindIndex(l => l.Contains("Start-up: first step", StringComparison.Ordinal));
        Assert.True(frame >= 0, "no frame was presented:\n" + string.Join('\n', log));
        Assert.True(step >= 0, "no step was run:\n" + string.Join('\n', log));
        Assert.DoesNotContain(log, l => l.Contains("before it was ready: skipped", StringComparison.Ordinal));
        var (ready, total, fromCache, made) = SoundsLine(log);
        Assert.Equal(SoundLibrary.Names.Count, total);
        Assert.Equal(total, ready);
        // The folder is new, so nothing can come from the cache and the worker has to make the
        // whole library.
        Assert.Equal((0, total), (fromCache, made));

        // What the worker made is what the library makes, all of it kept for the next start.
        var kept = SoundCache.Read(CachePath, Build, SoundLibrary.SampleRate, out var problem);
        Assert.Null(problem);
        Assert.Equal(SoundLibrary.Names.Order(StringComparer.Ordinal), kept.Keys.Order(StringComparer.Ordinal));
        var music = SoundLibrary.Get(PaddyToPlate.SceneData.SceneResources.MusicTrack);
        Assert.Equal(SoundBank.ToBytes(music.Samples), kept[music.Name]);

        // The second start reads every sound from the cache and makes none.
        var again = SoundsLine(RunGame());
        // The order is ready, total, from the cache, made.
        Assert.Equal((total, total, total, 0), again);
    }

    public static TheoryData<string> Damage => new() { "flipped byte", "cut short", "garbage" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_cache_is_rebuilt_not_trusted(string damage)
    {
        // This run only fills the cache, so that there is a valid file to damage.
        RunGame();
        var bytes = File.ReadAllBytes(CachePath);
        // The garbage arm is a fixed byte pattern, cut to eight bits, so a failure can be repeated
        // exactly.
        File.WriteAllBytes(CachePath, damage switch
        {
            "flipped byte" => Flip(bytes, bytes.Length / 2),
            "cut short" => bytes[..(bytes.Length / 3)],
            _ => [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 37))],
        });

        var log = RunGame();

        var (ready, total, fromCache, made) = SoundsLine(log);
        Assert.Equal(total, ready);
        // A cut or garbage file may lose any number of sounds, so one made again is the least that
        // all three kinds of damage share.
        Assert.True(made >= 1, "nothing was made again: " + string.Join('\n', log));
        if (damage == "flipped byte")
        {
            // Only the sound whose bytes were hit is made again.
            Assert.Equal((total - 1, 1), (fromCache, made));
        }

        var kept = SoundCache.Read(CachePath, Build, SoundLibrary.SampleRate, out var problem);
        Assert.Null(problem);
        Assert.Equal(total, kept.Count);
        // The counts alone would not show a sound kept with wrong bytes, so each entry is compared
        // with the library's own samples.
        foreach (var clip in SoundLibrary.All)
        {
            Assert.True(kept[clip.Name].AsSpan().SequenceEqual(SoundBank.ToBytes(clip.Samples)), clip.Name + " was kept wrong");
        }
    }

    [Fact]
    public void The_opening_scene_is_kept_for_the_next_start_and_a_damaged_one_is_written_again()
    {
        RunGame();
        var hint = Path.Combine(folder, "cache", PaddyToPlate.Desktop.App.OpeningScene.FileName);
        var kept = File.ReadAllLines(hint);
        Assert.Contains(kept, l => l.StartsWith("model ", StringComparison.Ordinal));
        Assert.Contains(kept, l => l.StartsWith("sprite ", StringComparison.Ordinal));

        // The next start makes those before its world is built.
        Assert.Contains(RunGame(), l => l.Contains("models of the last opening scene made ahead", StringComparison.Ordinal));

        // The whole hint file is replaced. The game must still reach its first frame, must not log
        // that it made anything ahead from the hint, and must write the same entries back.
        File.WriteAllBytes(hint, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 37))]);
        var log = RunGame();
        Assert.Contains(log, l => l.Contains("Start-up: first frame presented", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("of the last opening scene", StringComparison.Ordinal));
        // Both sides are sorted, because only the set of lines has to match, not the order they
        // were written in.
        Assert.Equal(kept.Order(StringComparer.Ordinal), File.ReadAllLines(hint).Order(StringComparer.Ordinal));
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Build => typeof(SoundLibrary).Assembly.ManifestModule.ModuleVersionId.ToString();

    /// <summary>
    /// XOR with a mask that is not zero always changes the byte, and the clone leaves the caller's
    /// array as it was.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }

    /// <summary>
    /// Reads the four counts from the first matching line and fails with the whole log when there
    /// is none. It relies on the log holding the latest run only: an earlier run's line standing
    /// first would be taken for this run's.
    /// </summary>
    private static (int Ready, int Total, int FromCache, int Made) SoundsLine(List<string> log)
    {
        var m = log.Select(l => SoundsReady().Match(l)).FirstOrDefault(m => m.Success);
        Assert.True(m is not null, "the sounds never all got made:\n" + string.Join('\n', log));
        int N(int g) => int.Parse(m!.Groups[g].Value, CultureInfo.InvariantCulture);
        return (N(1), N(2), N(3), N(4));
    }

    // The game as a player starts it, for 90 steps (past the title's first moments), then closed.
    private List<string> RunGame()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PaddyToPlate.Desktop.dll"));
        foreach (var a in new[] { "--data-dir", folder, "--frames", "90", "--verbose" })
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(start)!;
        // The error stream is drained in the background while the output is read to its end.
        // Reading one after the other could hang, with the game blocked on a full error pipe while
        // the test waits for its output to close.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // The exit code is checked before the log is read, so a crash is reported with the game's
        // own output and not as a missing line.
        Assert.True(process.ExitCode == 0, $"the game failed ({process.ExitCode}): {stdout}{stderr.Result}");
        return [.. File.ReadAllLines(Path.Combine(folder, "game.log"))];
    }

    /// <summary>
    /// The groups are, in order, ready, total, from the cache and made; SoundsLine reads them by
    /// number.
    /// </summary>
    [GeneratedRegex(@"Sounds: (\d+) of (\d+) ready in \d+ ms \((\d+) from the cache, (\d+) made")]
    private static partial Regex SoundsReady();
}
