using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Autoplay;
using PaddyToPlate.Charts;
using PaddyToPlate.Desktop.Audio;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.SceneData;
using PaddyToPlate.Sound;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// Start-up: everything that needs no window (help, bad options, --print-save, --headless) is the
/// headless runner's; otherwise the world is built over real sound and a gamepad rumble and the
/// window opens (or, for --screenshot, renders the frames and saves the picture).
/// </summary>
internal static class Launcher
{
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var chart = new BalanceChart();
        var handled = HeadlessRunner.TryRun(args, stdout, stderr, out var options, new RunServices(Terminal: ReferenceEquals(stdout, Console.Out) && !Console.IsOutputRedirected, chart, Environment.GetEnvironmentVariable(RunServices.MemoryReportVariable) == "1"));
        if (handled is { } code)
        {
            return code;
        }

        var dataDir = HeadlessRunner.PrepareDataDirectory(options!, stderr);
        if (dataDir is null)
        {
            return 1;
        }

        var report = HeadlessRunner.OpenReport(options!, stderr, out var reportFailed);
        if (reportFailed)
        {
            return 1;
        }

        StartupProfile.Start(dataDir);
        using var log = new FileLog(dataDir, stderr) { Verbose = options!.Verbose };
        var marks = new StartupMarks(log, stdout);
        marks.Mark("options read, log open");
        using var start = new DesktopStart(marks, log, Path.Combine(dataDir, StartupProfile.CacheFolder));
        var vibrator = new GamepadVibrator();
        var screenshot = options.Screenshot is not null;
        // A player's session keeps going past a fault in one object, from the scene's start on;
        // the log keeps the details. A plain run builds its world on a worker while the window
        // opens; a recording or a replay is read and checked first, so its errors come before any window.
        InputReplay? replay = null;
        GameHost? Build(IAudioOutput audio, out InputReplay? r)
        {
            var host = HeadlessRunner.CreateHost(options, dataDir, log, stderr, (w, seed) => Platform(w, dataDir, audio, vibrator, seed, screenshot, options.Autoplay || options.ReplayPath is not null), out r, containComponentErrors: true);
            if (host is not null)
            {
                report?.Follow(host.World);
            }

            return host;
        }

        var building = new TaskCompletionSource<GameHost?>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (options.ReplayPath is null && options.RecordPath is null)
        {
            // A thread of its own: the first use of the thread pool costs the window's thread time.
            _ = Task.Factory.StartNew(
                () =>
                {
                    try
                    {
                        var built = Build(start.OpenAudio(), out _);
                        marks.Mark("world built");
                        if (built is not null)
                        {
                            start.PrepareModelsFor(built.World);
                        }

                        building.SetResult(built);
                    }
                    catch (Exception e)
                    {
                        building.SetException(e);
                    }
                },
                CancellationToken.None,
                TaskCreationOptions.LongRunning,
                TaskScheduler.Default);
        }
        else
        {
            var built = Build(start.OpenAudio(), out replay);
            if (built is null)
            {
                return 2;
            }

            marks.Mark("world built");
            building.SetResult(built);
        }

        using var owned = new HostOwner(building.Task);
        var (width, height) = HeadlessRunner.RunSize(options, replay);
        var frames = options.Frames ?? (screenshot ? replay?.Length ?? DesktopRunOptions.ScreenshotFrames : null);
        // A picture or a replay is made at the size asked for, and leaves the player's window as it was.
        var remembers = !screenshot && replay is null;
        // Read beside the window's own start, which needs it only once the window is made (the JSON
        // reader's first use costs a few milliseconds).
        var keptRead = remembers
            ? Task.Factory.StartNew(() => WindowPlacement.Read(dataDir, log), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)
            : Task.FromResult<WindowPlacement?>(null);
        var run = new DesktopRunOptions(width, height, options.Screenshot, frames, replay, FixedFrame: replay is not null || options.RecordPath is not null, PlacementFolder: remembers ? dataDir : null, AutoplaySeed: options.Autoplay ? options.Seed ?? 0 : null);
        try
        {
            using var game = new DesktopGame(owned.Host, log, run, vibrator, start) { EndsWithProcess = true };
            var kept = keptRead.GetAwaiter().GetResult();
            game.Place(kept?.Under(options), kept);
            marks.Mark("window created");
            start.BeginAfterWindow();
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close(game));
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close(game));
            game.Run();
            if (game.ScreenshotError is not null)
            {
                stderr.WriteLine("error: screenshot not saved: " + game.ScreenshotError);
                return 1;
            }

            if (report is not null && !report.Write(chart, stdout, stderr))
            {
                return 1;
            }

            if (game.AutoplayStopped is { } stuck)
            {
                stderr.WriteLine($"error: the autoplay stopped {stuck.Where} after {game.AutoplayStoppedAfter}: {stuck.Why} (the screen of that moment is in {game.AutoplayShot})");
                return GameOptions.ExitAutoplayStuck;
            }
        }
        catch (Exception e) when (e is InvalidOperationException or PlatformNotSupportedException or DllNotFoundException or TypeInitializationException or NoSuitableGraphicsDeviceException)
        {
            stderr.WriteLine($"error: no window could be opened ({e.GetType().Name}: {e.Message}); try --headless, or SDL_VIDEODRIVER=offscreen");
            return 1;
        }

        if (screenshot)
        {
            stdout.WriteLine($"screenshot saved to {options.Screenshot}");
        }

        return 0;
    }

    // A terminal's Ctrl+C or a SIGTERM closes the window the normal way, which saves.
    private static Action<PosixSignalContext> Close(DesktopGame game) => context =>
    {
        context.Cancel = true;
        game.RequestClose();
    };

    private static PlatformServices Platform(World world, string dataDir, IAudioOutput audio, GamepadVibrator vibrator, ulong seed, bool screenshot, bool selfClosing)
    {
        // A screenshot run has nobody to press an advert's close button; the autoplay watches each
        // to its end, and a replay sees each end when the headless replay of its recording does.
        var ads = selfClosing ? AutoplayRun.Adverts() : screenshot ? new SimulatedAdOptions { AutoCloseAfter = 6f } : new SimulatedAdOptions();
        return GameHost.LocalPlatform(world, dataDir, audio, seed, ads) with { Vibrator = vibrator };
    }
}
