/*
 * Plays whole games with the autoplay and checks what they leave behind. One test drives an
 * AutoplayRun directly on an in-process host and audits the world with a BookCheck between bursts
 * of play. The others go through Run, which hands command-line arguments to HeadlessRunner.TryRun
 * and captures both text outputs. The replay test needs its two runs in order, since the first
 * writes the recording that the second reads, each with its own data folder.
 */
using PaddyToPlate.Books;
using PaddyToPlate.Autoplay;
using PaddyToPlate.Core;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.Tests.Host;

namespace PaddyToPlate.Tests.Autoplay;

/// <summary>
/// The game playing itself from a fresh save, as a player would: through the tutorial and on to
/// more stalls, the books balanced after every second (BookCheck), and a recording of it that replays
/// to the same save.
/// </summary>
public sealed class AutoplayTests
{
    [Theory]
    [InlineData(1UL)]
    [InlineData(4UL)]
    [InlineData(6UL)]
    public void From_a_fresh_save_the_autoplay_finishes_the_tutorial_and_opens_four_stalls_in_half_an_hour_keeping_every_counter_in_range(ulong seed)
    {
        using var host = GameHost.Create(new GameHostConfig
        {
            Seed = seed,
            PlatformFactory = w => GameHost.LocalPlatform(w, null, new SilentAudioOutput(), seed, AutoplayRun.Adverts()),
        });
        var run = new AutoplayRun(host, seed);
        // One step is played before the books open, so their starting figures come from a game
        // already running.
        run.Play(1);
        using var books = new BookCheck(host.World);
        // Each pass plays 60 steps, one second, so the limit is 1,800 passes. Play returning false
        // ends the loop early, and the Stopped check below then reports why.
        for (var second = 0; second < 30 * 60 && run.Play(60); second++)
        {
            var fault = books.Check();
            Assert.True(fault is null, $"{fault} after {second} s");
        }

        Assert.True(run.Stopped is null, run.Stopped?.Message);
        Assert.True(host.With(() => UserData.TutorialIndex) >= 12 && host.With(() => UserData.IsBarTutorial) == 0, run.Summary());
        // A fresh game starts at level 1, so level 5 means four levels gained.
        Assert.True(host.With(() => UserData.GameLevel) >= 5, run.Summary());
        Assert.Contains(run.Player.Moves, m => m.StartsWith("Bar: cook", StringComparison.Ordinal));
    }

    [Fact]
    public void A_recorded_autoplay_replays_to_the_same_save_key_by_key()
    {
        using var first = new TempFolder();
        using var second = new TempFolder();
        var recording = first.File("autoplay.txt");

        // 18,000 steps at 60 a second are 300 seconds, which is the 0:05:00 expected in the
        // output.
        var (code, output, err) = Run("--autoplay", "--headless", "--frames", "18000", "--seed", "3", "--data-dir", first.Path, "--record", recording);
        Assert.True(code == 0, err);
        Assert.StartsWith("autoplay: 0:05:00 of game time, game level ", output, StringComparison.Ordinal);

        var (replayCode, replayed, replayErr) = Run("--headless", "--data-dir", second.Path, "--replay", recording);
        Assert.True(replayCode == 0, replayErr);
        // Only the last 16 characters are compared, so the text before them may differ between the
        // runs. Trim comes first because a trailing line break would otherwise count among them.
        Assert.Equal(output.Trim()[^16..], replayed.Trim()[^16..]);
        Assert.Empty(RecordedSession.Differences(RecordedSession.Save(first.Path), RecordedSession.Save(second.Path)));
    }

    [Fact]
    public void An_autoplay_cannot_replay_a_recording()
    {
        var (code, _, err) = Run("--autoplay", "--headless", "--replay", "x.txt");
        Assert.Equal(GameOptions.ExitBadInput, code);
        Assert.StartsWith("error: --autoplay and --replay cannot be used together", err, StringComparison.Ordinal);
    }

    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // A null result becomes -1, so a command line the runner did not take cannot pass for exit
        // code 0.
        var code = HeadlessRunner.TryRun(args, output, error, out _) ?? -1;
        return (code, output.ToString(), error.ToString());
    }
}
