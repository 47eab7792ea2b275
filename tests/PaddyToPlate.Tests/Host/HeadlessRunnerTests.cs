/*
 * Runs the game without a window through HeadlessRunner and checks its exit codes, its output and
 * the files it leaves. Most tests pass arguments to TryRun by way of Run, which collects both
 * output streams as text. Those that need to look inside a running game build a host with
 * CreateHost instead. Several runs may share one temporary folder, because a later run has to find
 * the save and logs of an earlier one.
 */
using System.Text.Json;
using PaddyToPlate.Host;

namespace PaddyToPlate.Tests.Host;

public sealed class HeadlessRunnerTests
{
    /// <summary>
    /// The cases cover an unknown option, values that are missing or unreadable, and values that
    /// read well but are refused: 10x10 is no accepted size, and a seed cannot be negative.
    /// Recording and replaying are each valid alone but not together.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames")]
    [InlineData("--size", "540by960")]
    [InlineData("--size", "10x10")]
    [InlineData("--lang", "fr")]
    [InlineData("--seed", "-4")]
    [InlineData("--record", "a.txt", "--replay", "b.txt")]
    public void A_bad_option_prints_one_line_and_the_usage_and_exits_2(params string[] args)
    {
        var (code, _, err) = Run(args);
        Assert.Equal(2, code);
        var lines = err.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The error has to come before the usage, so the reason is the first thing the player
        // reads.
        Assert.StartsWith("error: ", lines[0]);
        Assert.Contains("Usage:", err);
    }

    [Fact]
    public void Help_prints_the_usage_and_a_window_run_is_left_to_the_desktop()
    {
        var (code, output, _) = Run("--help");
        Assert.Equal(0, code);
        Assert.Contains("--print-save", output);
        Assert.Contains("--dev ", output);
        // TryRun is called directly because Run would turn its null into -1. Null means the run
        // was not handled here, and the parsed options are still handed out for the desktop to
        // use.
        Assert.Null(HeadlessRunner.TryRun(new[] { "--size", "600x1000" }, TextWriter.Null, TextWriter.Null, out var options));
        Assert.Equal(600, options!.Width);
    }

    [Fact]
    public void A_headless_run_saves_and_print_save_shows_every_key_with_records_decoded()
    {
        using var dir = new TempFolder();
        var (code, output, err) = Run("--headless", "--frames", "600", "--data-dir", dir.Path, "--seed", "3");
        Assert.True(code == 0, err);
        Assert.Contains("ran 600 steps", output);
        Assert.True(File.Exists(dir.File("save.dat")));
        Assert.True(File.Exists(dir.File("game.log")));

        // The second run reads the same folder, so it shows what the first one really saved.
        var (printCode, json, _) = Run("--print-save", "--data-dir", dir.Path);
        Assert.Equal(0, printCode);
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        Assert.Equal("int", root.GetProperty("Chara_0_Unlocked").GetProperty("type").GetString());
        Assert.Equal(1, root.GetProperty("Chara_0_Unlocked").GetProperty("value").GetInt32());
        Assert.Equal("text", root.GetProperty("INTERUPTION_TIME").GetProperty("type").GetString());
        // A record is stored under one key, and its decoded fields appear in a "record" object
        // with the name of their type.
        var field = root.GetProperty("KEY_OF_FIELD_Lua_0").GetProperty("record");
        Assert.Equal("FieldData", field.GetProperty("type").GetString());
        Assert.Equal(9, field.GetProperty("landAmount").GetInt32());
        Assert.Equal(100, field.GetProperty("currentPrice").GetInt32());
    }

    [Fact]
    public void Only_a_play_starts_a_new_log_and_debug_lines_reach_it_only_with_verbose()
    {
        using var dir = new TempFolder();
        Assert.Equal(0, Run("--headless", "--frames", "60", "--data-dir", dir.Path, "--verbose").Code);
        // Shows that 60 steps do produce this debug line, without which its absence from the next
        // play would prove nothing.
        Assert.Contains("show rectangle False", File.ReadAllLines(dir.File("game.log")));
        Assert.Equal(0, Run("--headless", "--frames", "60", "--data-dir", dir.Path).Code);
        var played = File.ReadAllLines(dir.File("game.log"));
        Assert.Contains("AdsManager Start", played);
        Assert.DoesNotContain(played, l => l.StartsWith("show rectangle", StringComparison.Ordinal) || l.StartsWith("TotalSecond", StringComparison.Ordinal));
        // Taken after two plays, so it holds game.log and game.log.1 with their contents.
        var logs = Logs(dir);

        // Look-ups, however many, keep the last play's log in game.log and the one before in game.log.1.
        string[][] lookUps = [["--print-save"], ["--print-save", "--verbose"], ["--help"], ["--frames", "x"], ["--print-save"]];
        foreach (var lookUp in lookUps)
        {
            // The exit codes are ignored on purpose, as "--frames x" is refused. A refused run
            // must leave the logs alone too.
            Run([.. lookUp, "--data-dir", dir.Path]);
        }

        // The names and the contents must both match, so a log that was added, renumbered or
        // appended to would fail here.
        Assert.Equal(logs, Logs(dir));
        Assert.Equal(0, Run("--headless", "--frames", "60", "--data-dir", dir.Path).Code);
        // The next play moves the earlier log to game.log.1 unchanged, which shows that the
        // look-ups took no number in between.
        Assert.Equal(played, File.ReadAllLines(dir.File("game.log.1")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_dev_gives_the_world_the_developers_coin_button(bool dev)
    {
        using var dir = new TempFolder();
        string[] args = dev ? ["--headless", "--dev"] : ["--headless"];
        var options = GameOptions.Parse(args, out _)!;
        using var log = new FileLog(null, TextWriter.Null);
        using var host = HeadlessRunner.CreateHost(options, dir.Path, log, TextWriter.Null, null, out _)!;
        host.StepFrames(2);

        // Comparing with dev checks both directions: the button is there with the option and
        // missing without it.
        Assert.Equal(dev, host.FindObject("ButtonDebugCoins") is not null);
    }

    /// <summary>
    /// The columns are window, recorded and bySteps. Only a window without a recording gets a clock
    /// other than StepClock; adding --record brings the step clock back.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_game_keeps_time_by_its_steps_unless_a_window_plays_it_unrecorded(bool window, bool recorded, bool bySteps)
    {
        using var dir = new TempFolder();
        string[] args = recorded ? ["--record", dir.File("play.txt")] : [];
        var options = GameOptions.Parse(args, out _)!;
        using var log = new FileLog(null, TextWriter.Null);
        // Passing a platform factory is what makes the host count as a window's here, with silent
        // audio so that no sound device is needed. Null leaves it a headless one.
        Func<PaddyToPlate.Engine.Core.World, ulong, PaddyToPlate.Platform.PlatformServices>? platform =
            window ? (w, seed) => GameHost.LocalPlatform(w, dir.Path, new PaddyToPlate.Platform.SilentAudioOutput(), seed) : null;
        using var host = HeadlessRunner.CreateHost(options, dir.Path, log, TextWriter.Null, platform, out _)!;

        Assert.Equal(bySteps, host.Clock is StepClock);
    }

    [Fact]
    public void A_damaged_recording_is_refused_with_its_line()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("bad.txt"), "paddy-to-plate-input 1\nseed 1\n12 x y\n");
        var (code, _, err) = Run("--headless", "--data-dir", dir.Path, "--replay", dir.File("bad.txt"));
        Assert.Equal(2, code);
        Assert.Contains("line 3", err);
    }

    [Fact]
    public void A_recording_that_cannot_be_written_is_refused_without_running()
    {
        using var dir = new TempFolder();
        // The parent folder does not exist, so the recording file cannot be created.
        var unwritable = Path.Combine(dir.Path, "no-such-folder", "input.txt");
        var (code, output, err) = Run("--headless", "--frames", "10", "--data-dir", dir.Path, "--record", unwritable);
        Assert.Equal(2, code);
        Assert.StartsWith("error: cannot write " + unwritable, err);
        // A finished headless run reports "ran N steps", so its absence shows the refusal came
        // before the game was played.
        Assert.DoesNotContain("ran ", output);
    }

    /// <summary>
    /// The frame is at least as tall as 9:16. A wider window keeps its height and loses width: 720
    /// x 9 / 16 is 405, and 960 x 9 / 16 is 540. A taller one, such as 540x1200, is used whole.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 540, 960)]
    [InlineData(540, 1200, 540, 1200)]
    [InlineData(1280, 720, 405, 720)]
    [InlineData(960, 960, 540, 960)]
    public void The_game_sees_the_portrait_frame_of_the_window(int w, int h, int frameW, int frameH) =>
        Assert.Equal((frameW, frameH), HeadlessRunner.PortraitFrame(w, h));

    /// <summary>
    /// Maps each log's file name to its text, so two snapshots can be compared in one assertion.
    /// </summary>
    private static Dictionary<string, string> Logs(TempFolder dir) =>
        Directory.GetFiles(dir.Path, "game.log*").ToDictionary(f => Path.GetFileName(f), File.ReadAllText);

    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // A null result, meaning the run was left to the desktop, becomes -1 so that it cannot
        // pass for a real exit code.
        var code = HeadlessRunner.TryRun(args, output, error, out _) ?? -1;
        return (code, output.ToString(), error.ToString());
    }
}
