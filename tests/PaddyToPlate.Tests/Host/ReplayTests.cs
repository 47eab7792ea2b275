/*
 * Runs the headless game on recorded input and checks that a replay rebuilds the recorded save,
 * and that conflicting options or malformed recordings are turned away. Most tests write a
 * recording to a temporary folder, start the program through Run and judge it by exit code, output
 * and error text: 0 for a finished run, 2 for a refusal. The line limit is tested on
 * InputReplay.Parse directly, because that call lets the limit be lowered to a few lines.
 * RecordedSession supplies the recorded play-through and the key-by-key comparison of saves.
 */
using PaddyToPlate.Host;

namespace PaddyToPlate.Tests.Host;

public sealed class ReplayTests
{
    [Fact]
    public void A_replay_of_drags_and_taps_at_720x1280_ends_with_the_recorded_save_key_by_key()
    {
        // The replay gets a folder of its own, so it starts without the recorded run's save and
        // has to earn the same values from the input.
        using var first = new TempFolder();
        using var second = new TempFolder();
        var recording = first.File("input.txt");
        var digest = RecordedSession.Record(first.Path, recording, "--size", "720x1280", "--seed", "77");
        // Shows that the size given to the recorder reached the file, which the replay depends on
        // because it is given no size itself.
        Assert.Contains("size 720 1280", File.ReadAllText(recording));

        // No --size, --seed or --lang: all of it comes from the recording.
        var (code, output, err) = Run("--headless", "--data-dir", second.Path, "--replay", recording);

        Assert.True(code == 0, err);
        // The digest must close the output, so anything printed after the state line fails here.
        Assert.EndsWith("state " + digest, output.Trim(), StringComparison.Ordinal);
        var recorded = RecordedSession.Save(first.Path);
        // The digest can only say that two stores differ; this comparison names the differing keys
        // when it fails.
        Assert.Empty(RecordedSession.Differences(recorded, RecordedSession.Save(second.Path)));
        // Two equal saves would not show how much was paid. The recorded session itself checks
        // only for fewer than 500 coins, so the exact remainder is pinned here; a missing key
        // throws.
        Assert.Equal(400, recorded["KEY_COIN_AMOUNT"].Int);
    }

    /// <summary>
    /// A null refusal marks options the replay accepts. Against the recorded 720x1280, 1280x1280 is
    /// accepted with another width, while 720x1000 is refused with another height. 540x960 is
    /// refused although its proportions are the recorded ones.
    /// </summary>
    [Theory]
    [InlineData("--size 540x960", "--size 540x960 does not match the recording's size 720x1280")]
    [InlineData("--size 720x1000", "--size 720x1000 does not match")]
    [InlineData("--seed 6", "--seed 6 does not match the recording's seed 5")]
    [InlineData("--lang en", "--lang en does not match the recording's language ja")]
    [InlineData("--size 720x1280 --seed 5 --lang ja", null)]
    [InlineData("--size 1280x1280", null)]
    public void A_replay_refuses_a_size_seed_or_language_other_than_the_recorded_one(string extra, string? refusal)
    {
        using var dir = new TempFolder();
        // The single step line is step 0, so the 30 steps reported by an accepted run come from
        // the 'end' line.
        File.WriteAllText(dir.File("in.txt"), "paddy-to-plate-input 1\nseed 5\nclock 2026-01-01T00:00:00.0000000Z\nsize 720 1280\nlang ja\n0 360 640 0 0 0 0\nend 30\n");
        var args = new List<string> { "--headless", "--data-dir", dir.Path, "--replay", dir.File("in.txt") };
        // Options are cut at single spaces, so a row can't hold a value that contains one.
        args.AddRange(extra.Split(' '));

        var (code, output, err) = Run([.. args]);

        if (refusal is null)
        {
            Assert.True(code == 0, err);
            Assert.Contains("ran 30 steps", output, StringComparison.Ordinal);
            return;
        }

        Assert.Equal(2, code);
        // Just one line may be printed, but only its start is compared, so a row may stop partway
        // through the message.
        var line = Assert.Single(err.Trim().Split('\n'));
        Assert.StartsWith("error: " + refusal, line, StringComparison.Ordinal);
        // The missing save file shows that the refusal came before a game had stored its state.
        Assert.False(File.Exists(dir.File("save.dat")), "nothing ran");
    }

    [Theory]
    [InlineData("", "is empty")]
    [InlineData("paddy-to-plate-input 2\n", "line 1 is not 'paddy-to-plate-input 1'")]
    [InlineData("\u001b[2J\u0007\u0000junk\n", "line 1 is not 'paddy-to-plate-input 1': this is not an input recording: '?[2J??junk'")]
    [InlineData("paddy-to-plate-input 1\nseed 1 clock 2026-01-01T00:00:00Z\n", "line 2 needs 'seed N'")]
    [InlineData("HEADER 12 x y\n", "line 6 is not understood")]
    [InlineData("HEADER 0 1 2 0 0 0 0\n5 1 2 1 0 0 0\n5 1 2 0 0 0 0\n", "line 8 has step 5, which does not come after step 5")]
    [InlineData("HEADER 9 1 2 0 0 0 0\n3 1 2 1 0 0 0\n", "line 7 has step 3, which does not come after step 9")]
    [InlineData("HEADER -1 1 2 0 0 0 0\n", "line 6 needs a step number from 0 to 2147483646")]
    [InlineData("HEADER 2147483647 1 2 0 0 0 0\n", "line 6 needs a step number")]
    [InlineData("HEADER 99999999999999999999999 1 2 0 0 0 0\n", "line 6 needs a step number")]
    [InlineData("HEADER 0 NaN 2 0 0 0 0\n", "line 6 needs a pointer x and y")]
    [InlineData("HEADER 0 1 1e30 0 0 0 0\n", "line 6 needs a pointer x and y")]
    [InlineData("HEADER 0 1 2 2 0 0 0\n", "line 6 needs 'down' as 0 or 1")]
    [InlineData("HEADER 0 1 2 0 -1 0 0\n", "line 6 needs 'keys' from 0 to 15")]
    [InlineData("HEADER 0 1 2 0 16 0 0\n", "line 6 needs 'keys' from 0 to 15")]
    [InlineData("HEADER 0 1 2 0 0 1e9 0\n", "line 6 needs moveX and moveY from -1 to 1")]
    [InlineData("HEADER end 2147483648\n", "line 6 needs 'end N' with N from 0 to 2147483647")]
    [InlineData("HEADER end -3\n", "line 6 needs 'end N'")]
    [InlineData("HEADER 40 1 2 0 0 0 0\nend 40\n", "line 7 ends the recording before its step 40")]
    [InlineData("HEADER end 10\n3 1 2 0 0 0 0\n", "line 7 follows the 'end' line")]
    [InlineData("HEADER 0 1 2 0 0 0 0\nseed 4\n", "line 7 'seed' must come before the first step")]
    [InlineData("HEADER seed 4\n", "line 6 is a second 'seed' line")]
    [InlineData("paddy-to-plate-input 1\nseed 1\nclock 2026-01-01T00:00:00Z\nsize -540 960\n", "line 4 needs 'size W H', each 64 to 8192 pixels")]
    [InlineData("paddy-to-plate-input 1\nseed 1\nclock 9999-12-31T23:59:59Z\nsize 540 960\n", "line 3 needs 'clock'")]
    [InlineData("paddy-to-plate-input 1\nseed 1\nclock yesterday\nsize 540 960\n", "line 3 needs 'clock'")]
    [InlineData("paddy-to-plate-input 1\nseed 1\nclock 2026-01-01T00:00:00Z\nlang fr\n", "line 4 needs 'lang ja' or 'lang en'")]
    [InlineData("paddy-to-plate-input 1\nseed 1\nclock 2026-01-01T00:00:00Z\n0 1 2 0 0 0 0\n", "has no 'size' line")]
    [InlineData("HEADER LONG", "line 6 is longer than 256 characters")]
    public void A_malformed_recording_gets_one_clear_line_and_exit_2(string text, string expected)
    {
        using var dir = new TempFolder();
        // HEADER is replaced together with its trailing space, so the following text starts its
        // own line. LONG becomes five million digits without a line break, which keeps the
        // attribute short.
        text = text.Replace("HEADER ", "paddy-to-plate-input 1\nseed 1\nclock 2026-01-01T00:00:00Z\nsize 540 960\nlang en\n", StringComparison.Ordinal)
            .Replace("LONG", new string('7', 5_000_000), StringComparison.Ordinal);
        File.WriteAllText(dir.File("bad.txt"), text);

        var (code, output, err) = Run("--headless", "--data-dir", dir.Path, "--replay", dir.File("bad.txt"));

        Assert.Equal(2, code);
        var line = Assert.Single(err.Trim().Split('\n'));
        Assert.StartsWith("error: input recording " + expected, line, StringComparison.Ordinal);
        // Bounds the message even for the five-million-character line, so a bad recording can't
        // flood the error output.
        Assert.True(line.Length < 250, line);
        Assert.Empty(output);
    }

    [Fact]
    public void A_recording_past_the_line_limit_is_refused()
    {
        // Four header lines and 20 steps make 24 lines: a limit of 24 accepts the text and 23
        // refuses it, so the limit itself is still allowed.
        var text = "paddy-to-plate-input 1\nseed 1\nclock 2026-01-01T00:00:00Z\nsize 540 960\n"
            + string.Concat(Enumerable.Range(0, 20).Select(i => $"{i} 1 2 0 0 0 0\n"));

        Assert.NotNull(InputReplay.Parse(new StringReader(text), out _, maxLines: 24));
        Assert.Null(InputReplay.Parse(new StringReader(text), out var error, maxLines: 23));
        Assert.Equal("input recording has more than 23 lines", error);
    }

    /// <summary>
    /// The first value is one above the int maximum and the second is too large for 64 bits as
    /// well, so numeric overflow must end in the same message as a negative count.
    /// </summary>
    [Theory]
    [InlineData("2147483648")]
    [InlineData("99999999999999999999")]
    [InlineData("-1")]
    public void A_step_count_outside_0_to_2147483647_is_refused(string frames)
    {
        var (code, output, err) = Run("--headless", "--frames", frames);

        Assert.Equal(2, code);
        Assert.StartsWith("error: --frames needs a whole number of steps from 0 to 2147483647", err, StringComparison.Ordinal);
        Assert.Empty(output);
    }

    /// <summary>
    /// Starts the program in-process with captured writers. TryRun may return no exit code; -1 then
    /// stands in, which matches neither the 0 nor the 2 that the tests expect.
    /// </summary>
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = HeadlessRunner.TryRun(args, output, error, out _) ?? -1;
        return (code, output.ToString(), error.ToString());
    }
}
