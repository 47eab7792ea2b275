/*
 * Checks two helpers of start-up. MadeAhead is raced, with Prepare on workers against Take on the
 * drawing side, and a count of the maker's calls shows which names were made and how often.
 * OpeningScene is written to and read from a temporary folder, with sound, damaged and foreign
 * files. xUnit creates a new instance for each test case, so each case has a folder of its own,
 * which Dispose deletes.
 */
using System.Collections.Concurrent;
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// What start-up makes ahead on workers (meshes, sprites) and what it keeps of the opening scene for
/// the next start: nothing is made twice however the draw and the workers meet, and a damaged hint
/// is no hint.
/// </summary>
public sealed class MadeAheadTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("paddy-ahead-").FullName;

    [Fact]
    public async Task The_draw_and_the_workers_never_make_a_name_twice_and_each_taker_gets_its_own()
    {
        var names = Enumerable.Range(0, 400).Select(i => "m" + i).ToArray();
        var calls = new ConcurrentDictionary<string, int>();
        var ahead = new MadeAhead<string>("model", null);

        // Overlapping lists on many workers while the draw takes names in its own order.
        var preparing = Task.WhenAll(
            ahead.Prepare(names, Make, namesPerWorker: 8, maxWorkers: 4),
            ahead.Prepare(names.Reverse().ToArray(), Make, namesPerWorker: 8, maxWorkers: 4));
        // Takes every third name, indexes 0 to 399: 134 names, which leaves 266 of the 400 on the
        // shelf at the end.
        var drawn = names.Where((_, i) => i % 3 == 0).ToArray();
        foreach (var name in drawn)
        {
            if (ahead.Take(name) is { } thing)
            {
                Assert.Equal("made " + name, thing);
            }
            else
            {
                // Nobody took it on: the draw makes it, and no worker will.
                Make(name);
            }
        }

        // The counts are final only once both Prepare calls have ended; before that a worker may
        // still be making a name.
        await preparing;
        Assert.All(names, n => Assert.Equal(1, calls.GetValueOrDefault(n)));

        // What the draw took is gone from the shelf; the rest waits there.
        Assert.Equal(names.Length - drawn.Length, ahead.Count);

        string? Make(string name)
        {
            // Make runs on several threads at once, so the count has to go up atomically or a
            // second making could be lost.
            calls.AddOrUpdate(name, 1, (_, c) => c + 1);
            return "made " + name;
        }
    }

    /// <summary>
    /// Two events steer the race: one reports that the worker is inside the maker, the other holds
    /// it there until the test lets go.
    /// </summary>
    [Fact]
    public async Task A_name_a_worker_is_making_is_waited_for_and_a_failed_one_is_left_to_the_draw()
    {
        using var release = new ManualResetEventSlim();
        using var started = new ManualResetEventSlim();
        var log = new MemoryLog();
        var ahead = new MadeAhead<string>("sprite", log);
        var preparing = ahead.Prepare(["slow", "broken"], name =>
        {
            if (name == "broken")
            {
                throw new InvalidOperationException("no paint");
            }

            started.Set();
            release.Wait();
            return "slow done";
        }, namesPerWorker: 1, maxWorkers: 2);

        // Without this wait Take could come before the worker has begun, and would then return
        // null instead of waiting.
        started.Wait();
        // Take blocks its thread, so it runs on another one, leaving this one free to release the
        // worker.
        var taking = Task.Run(() => ahead.Take("slow"));
        // The 100 ms delay must finish first, which shows that Take is still waiting for the
        // unfinished name.
        Assert.NotSame(taking, await Task.WhenAny(taking, Task.Delay(100)));
        release.Set();
        Assert.Equal("slow done", await taking);

        // Completes without throwing although one maker threw: the failure shows only as a null
        // from Take and a line in the log.
        await preparing;
        Assert.Null(ahead.Take("broken"));
        Assert.True(log.Contains("sprite 'broken' could not be made ahead"), string.Join('\n', log.Lines));
    }

    [Fact]
    public void The_opening_scene_is_kept_and_read_back()
    {
        var scene = new OpeningScene(["Ground_Farm", "Barn"], ["title_logo", "button_play"]);
        scene.Write(folder, new NullLog());

        var read = OpeningScene.Read(folder, new NullLog());

        Assert.True(read.SameAs(scene));
        Assert.Equal(["Ground_Farm", "Barn"], read.Models);
        // A leftover .tmp file would mean that the write did not clean up after itself.
        Assert.False(File.Exists(Path.Combine(folder, OpeningScene.FileName + ".tmp")));
    }

    /// <summary>
    /// Inputs that must all read as None. The last two are one past a limit: MostNames + 1
    /// well-formed lines, and one byte more than MostNames * (LongestName + 16). The garbage is
    /// computed and not random, so a failure can be repeated.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "nothing", [] },
        { "garbage", [.. Enumerable.Range(0, 3000).Select(i => (byte)(i * 91))] },
        { "another header", "some other file 1\nmodel Barn\n"u8.ToArray() },
        { "too many lines", System.Text.Encoding.UTF8.GetBytes("paddy-to-plate opening scene 1\n" + string.Concat(Enumerable.Repeat("model Barn\n", OpeningScene.MostNames + 1))) },
        { "too big", new byte[(OpeningScene.MostNames * (OpeningScene.LongestName + 16)) + 1] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_or_foreign_hint_is_no_hint(string what, byte[] bytes)
    {
        File.WriteAllBytes(Path.Combine(folder, OpeningScene.FileName), bytes);

        var read = OpeningScene.Read(folder, new NullLog());

        Assert.True(read.SameAs(OpeningScene.None), what);
    }

    [Fact]
    public void Lines_that_are_not_names_are_skipped_and_a_hint_that_cannot_be_kept_is_only_logged()
    {
        // One character over the limit. The bad lines stand between two good ones, Barn and logo,
        // so reading must go on past them and not stop at the first.
        var longName = new string('x', OpeningScene.LongestName + 1);
        File.WriteAllText(Path.Combine(folder, OpeningScene.FileName), $"paddy-to-plate opening scene 1\nmodel Barn\nmodel {longName}\nsprite a\u0007b\nsomething else\nsprite logo\n");

        var read = OpeningScene.Read(folder, new NullLog());

        Assert.Equal(["Barn"], read.Models);
        Assert.Equal(["logo"], read.Sprites);

        // A cache "folder" that is a file: nothing thrown, one line logged.
        var blocked = Path.Combine(folder, "blocked");
        // A file where a folder is expected makes the write fail without depending on access
        // rights.
        File.WriteAllText(blocked, "a file");
        var log = new MemoryLog();
        read.Write(blocked, log);
        Assert.True(log.Contains("could not be kept"), string.Join('\n', log.Lines));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
