using System.Diagnostics;
using System.Globalization;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Tests.Host;

namespace PaddyToPlate.Tests.Storage;

/// <summary>A real process saving in a loop, killed at random moments, again and again.</summary>
public sealed class SaveCrashTests
{
    [Fact]
    public void A_kill_at_any_moment_of_a_save_leaves_both_files_whole_and_the_last_state_or_the_one_before()
    {
        using var dir = new TempFolder();
        var random = new Random(20261224);
        var save = dir.File(FileKeyValueStore.DefaultFileName);
        var watch = Stopwatch.StartNew();
        var rounds = 0;
        while (rounds < 4 || (watch.Elapsed < TimeSpan.FromSeconds(4) && rounds < 30))
        {
            rounds++;
            var (started, lastPrinted) = RunAndKill(dir.Path, random.Next(20, 250));

            var main = Decode(save, $"round {rounds}: save.dat");
            var n = main["N"].Int;

            // The child prints a number after its save returns: the file holds that one, or the
            // next when the kill came between the save and the print.
            Assert.True(n == lastPrinted || n == lastPrinted + 1, $"round {rounds}: save.dat holds {n}, last flushed {lastPrinted}");
            Assert.Equal(4096 + (n % 1000 * 7), main["PAD"].Text!.Length);
            // The copy is the save before, or the same one when the kill came after the copy was
            // rotated but before the new file was renamed into place.
            if (n > started + 1)
            {
                var previous = Decode(save + ".bak", $"round {rounds}: save.dat.bak")["N"].Int;
                Assert.True(previous == n - 1 || previous == n, $"round {rounds}: save.dat.bak holds {previous}, save.dat {n}");
            }

            Assert.Empty(Directory.GetFiles(dir.Path, "*.damaged-*"));
        }
    }

    private static (int Started, int LastPrinted) RunAndKill(string dataDir, int afterMs)
    {
        var child = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        child.ArgumentList.Add("exec");
        child.ArgumentList.Add(typeof(SaveLoopProgram).Assembly.Location);
        child.ArgumentList.Add(SaveLoopProgram.Command);
        child.ArgumentList.Add(dataDir);
        using var process = Process.Start(child)!;
        var ready = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the child did not start");
        var started = int.Parse(ready["ready ".Length..], CultureInfo.InvariantCulture);
        var lines = new List<string>();
        using var firstSave = new ManualResetEventSlim();
        var reader = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                lines.Add(line);
                firstSave.Set();
            }
        });

        // The kill comes while saves follow one another, however slowly the child started.
        Assert.True(firstSave.Wait(TimeSpan.FromSeconds(30)), "the child never finished a save");
        Thread.Sleep(afterMs);
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        Assert.True(reader.Wait(TimeSpan.FromSeconds(10)), "the child's output never closed");
        var last = lines.Count > 0 ? int.Parse(lines[^1], CultureInfo.InvariantCulture) : started;
        Assert.True(last > started, $"the child saved nothing in {afterMs} ms");
        return (started, last);
    }

    private static Dictionary<string, StoreValue> Decode(string path, string what)
    {
        Assert.True(File.Exists(path), what + " is missing");
        Assert.True(SaveFileFormat.TryDecode(File.ReadAllBytes(path), out var entries, out var reason), $"{what} is not whole: {reason}");
        return entries;
    }
}
