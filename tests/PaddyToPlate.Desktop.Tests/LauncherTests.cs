/*
 * Tests the desktop program from its command line: screenshots, replays, and its exit codes and
 * error messages. Most tests start the built program as a child process through RunProgram, then
 * judge it by exit code, combined output and the files it leaves. Replay tests make a recording
 * first, replay it into a separate data directory and compare the two saves. Only the bad-option
 * test and the headless runs call the code in this process.
 */
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Host;
using PaddyToPlate.Tests.Host;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// Tests in one xUnit collection run one after another, which keeps these from overlapping with the
/// other tests that use the shared graphics device.
/// </summary>
[Collection(RenderingCollection.Name)]
public sealed class LauncherTests : IDisposable
{
    /// <summary>
    /// Only a path: the folder isn't created here, so a test that writes into it has to create it
    /// first.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ptp-launcher-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Screenshot_runs_the_frames_saves_a_png_of_the_asked_size_and_exits_zero()
    {
        // Neither the folder nor "shots" exists yet, so the program must create them itself.
        var png = Path.Combine(folder, "shots", "title.png");
        var (code, output) = RunProgram("--screenshot", png, "--frames", "30", "--size", "360x640", "--data-dir", folder, "--lang", "ja");

        Assert.Equal(0, code);
        var (w, h) = PngSize(png);
        Assert.Equal((360, 640), (w, h));
        Assert.Contains("screenshot saved", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_screenshot_is_made_at_its_own_size_and_leaves_the_remembered_window_as_it_was()
    {
        Directory.CreateDirectory(folder);
        var remembered = Path.Combine(folder, WindowPlacement.FileName);
        // Differs from the default 540x960 in size and is full screen, so a screenshot that
        // followed the remembered window would come out wrong.
        const string Kept = "{ \"width\": 300, \"height\": 500, \"x\": 10, \"y\": 20, \"fullScreen\": true }";
        File.WriteAllText(remembered, Kept);
        var png = Path.Combine(folder, "default.png");

        var (code, output) = RunProgram("--screenshot", png, "--frames", "5", "--data-dir", folder);

        Assert.True(code == 0, output);
        Assert.Equal((540, 960), PngSize(png));
        // Compares the raw text, so even rewriting the same values in another layout would fail.
        Assert.Equal(Kept, File.ReadAllText(remembered));
    }

    [Fact]
    public void A_landscape_screenshot_shows_the_portrait_frame_between_bars()
    {
        var png = Path.Combine(folder, "wide.png");

        var (code, _) = RunProgram("--screenshot", png, "--frames", "10", "--size", "800x450", "--data-dir", folder);

        Assert.Equal(0, code);
        Assert.Equal((800, 450), PngSize(png));
        using var stream = File.OpenRead(png);
        using var image = Microsoft.Xna.Framework.Graphics.Texture2D.FromStream(SharedGraphics.Get().Device, stream);
        var pixels = new Microsoft.Xna.Framework.Color[800 * 450];
        image.GetData(pixels);
        // Middle row, column 20. A 9:16 frame 450 pixels high is about 253 wide and, when centred,
        // spans columns 273 to 527. Column 20 is therefore in the left bar, and the rectangle
        // below, columns 300 to 499, is inside the frame.
        var bar = pixels[(225 * 800) + 20];
        Assert.Equal((38, 30, 26), (bar.R, bar.G, bar.B));
        // A flat fill has a variance of 0, so this tells a drawn picture from an empty one.
        Assert.True(ImageStats.LumaVariance(pixels, 800, new Microsoft.Xna.Framework.Rectangle(300, 0, 200, 450)) > 50, "the frame between the bars is drawn");
    }

    [Fact]
    public void A_machine_with_no_usable_graphics_gets_one_error_line_not_a_crash()
    {
        // SDL's dummy video driver has no GL, as a desktop with broken drivers has none.
        var (code, output) = RunProgramWith(new Dictionary<string, string> { ["SDL_VIDEODRIVER"] = "dummy" }, "--screenshot", Path.Combine(folder, "none.png"), "--frames", "2", "--data-dir", folder);

        // A failure to start exits with 1; a command line that is refused exits with 2, as in the
        // tests below.
        Assert.Equal(1, code);
        Assert.Contains("error: no window could be opened", output, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_replay_in_the_window_runs_at_the_recorded_size_for_the_asked_steps_and_saves_what_the_recording_did()
    {
        var recordedDir = Path.Combine(folder, "recorded");
        var replayedDir = Path.Combine(folder, "replayed");
        var shotDir = Path.Combine(folder, "shot");
        Directory.CreateDirectory(recordedDir);
        var recording = Path.Combine(folder, "input.txt");
        RecordedSession.Record(recordedDir, recording, "--size", "720x1280", "--seed", "9");
        // A recording closes with a line such as "end 10", whose second word is the number of
        // steps.
        var steps = File.ReadLines(recording).Last().Split(' ')[1];
        var recorded = RecordedSession.Save(recordedDir);

        // The offscreen window is not 720x1280 (its back buffer keeps its own size): the game's
        // frame stays at the recorded size all the same, and the window closes after the steps.
        var (code, output) = RunProgram("--replay", recording, "--frames", steps, "--data-dir", replayedDir);
        Assert.True(code == 0, output);
        Assert.Empty(RecordedSession.Differences(recorded, RecordedSession.Save(replayedDir)));

        var png = Path.Combine(folder, "replay.png");
        // No size or frame count is given, so both must come from the recording.
        var (shotCode, shotOutput) = RunProgram("--screenshot", png, "--replay", recording, "--data-dir", shotDir);
        Assert.True(shotCode == 0, shotOutput);
        Assert.Equal((720, 1280), PngSize(png));
        Assert.Empty(RecordedSession.Differences(recorded, RecordedSession.Save(shotDir)));
    }

    [Fact]
    public void A_window_replay_of_an_autoplay_ends_with_the_save_of_its_headless_replay()
    {
        // Long enough for the first interstitial to show and close by itself (after about 2:30 of
        // game time): a window replay must see it end at the step the headless one does.
        var recording = Path.Combine(folder, "autoplay.txt");
        var recordedDir = Path.Combine(folder, "recorded");
        var headlessDir = Path.Combine(folder, "headless");
        var windowDir = Path.Combine(folder, "window");
        Directory.CreateDirectory(folder);
        // At 60 steps a second, 9600 frames are 160 seconds, or 2:40, just past the interstitial.
        Assert.Equal(0, HeadlessRunner.TryRun(["--autoplay", "--headless", "--seed", "9", "--frames", "9600", "--record", recording, "--data-dir", recordedDir], TextWriter.Null, TextWriter.Null, out _));
        Assert.Equal(0, HeadlessRunner.TryRun(["--replay", recording, "--headless", "--data-dir", headlessDir], TextWriter.Null, TextWriter.Null, out _));
        var headless = RecordedSession.Save(headlessDir);
        // The headless replay is first held against the recording itself, so a difference found
        // later comes from the window run.
        Assert.Empty(RecordedSession.Differences(RecordedSession.Save(recordedDir), headless));

        var (code, output) = RunProgram("--screenshot", Path.Combine(folder, "autoplay.png"), "--replay", recording, "--data-dir", windowDir);

        Assert.True(code == 0, output);
        Assert.Empty(RecordedSession.Differences(headless, RecordedSession.Save(windowDir)));
    }

    [Fact]
    public void A_window_replay_at_another_size_is_refused_before_a_window_opens()
    {
        var recording = Path.Combine(folder, "small.txt");
        Directory.CreateDirectory(folder);
        // The smallest recording needed here: a header, seed, clock, size and end, with no input.
        // Its size contradicts the option passed below.
        File.WriteAllText(recording, "paddy-to-plate-input 1\nseed 5\nclock 2026-01-01T00:00:00Z\nsize 720 1280\nend 10\n");

        var (code, output) = RunProgram("--replay", recording, "--size", "540x960", "--data-dir", folder);

        Assert.Equal(2, code);
        // Output puts standard output before standard error, so this also requires that nothing
        // was printed to standard output.
        Assert.StartsWith("error: --size 540x960 does not match the recording's size 720x1280", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "lots")]
    [InlineData("--size", "wide")]
    public void A_bad_option_prints_one_error_line_and_the_usage_and_exits_two(params string[] args)
    {
        var errors = new StringWriter();

        var code = Launcher.Run(args, new StringWriter(), errors);

        Assert.Equal(2, code);
        var lines = errors.ToString().Split('\n');
        Assert.StartsWith("error: ", lines[0], StringComparison.Ordinal);
        Assert.Contains("Usage:", errors.ToString(), StringComparison.Ordinal);
    }

    public void Dispose()
    {
        // Some tests, such as the bad-option one, never create the folder, and deleting a missing
        // directory throws.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The window path runs in its own process, as a player starts it: one GL context per process.
    internal static (int Code, string Output) RunProgram(params string[] args) => RunProgramWith(new Dictionary<string, string>(), args);

    private static (int Code, string Output) RunProgramWith(Dictionary<string, string> environment, params string[] args)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "PaddyToPlate.Desktop.dll");
        var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // ArgumentList passes each argument on whole, so a temporary path containing spaces needs
        // no quoting.
        start.ArgumentList.Add(program);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        // OpenAL Soft's null driver plays no sound, so the run needs no audio device. It is set
        // before the loop, so a caller's own value would win.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        using var process = System.Diagnostics.Process.Start(start)!;
        // Standard error is read in the background while standard output is drained. Reading them
        // in turn could deadlock: the child would block on a full pipe while this side waited for
        // the other to end.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, stdout + stderr.Result);
    }

    private static (int Width, int Height) PngSize(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(0x89, bytes[0]);
        Assert.Equal((byte)'P', bytes[1]);
        // PNG integers are big-endian. After the 8-byte signature come the IHDR chunk's length and
        // type, 4 bytes each, so the width is at 16 and the height at 20. A width of 360 is stored
        // as 00 00 01 68, which gives 256 + 104.
        int Be(int at) => (bytes[at] << 24) | (bytes[at + 1] << 16) | (bytes[at + 2] << 8) | bytes[at + 3];
        return (Be(16), Be(20));
    }
}
