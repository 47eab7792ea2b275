using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using PaddyToPlate.Autoplay;
using PaddyToPlate.Balance;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Host;

/// <summary>
/// Everything the game does without a window: --help, option errors, --print-save and --headless
/// runs (with --record / --replay). The desktop calls <see cref="TryRun"/> first and opens its
/// window only when this returns null.
/// </summary>
public static class HeadlessRunner
{
    public const int DefaultFrames = 600;

    /// <summary>Handles the run if no window is needed; returns its exit code, or null to open the window.</summary>
    public static int? TryRun(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, out GameOptions? options, RunServices? services = null)
    {
        options = GameOptions.Parse(args, out var error);
        if (options is null)
        {
            stderr.WriteLine("error: " + error);
            stderr.WriteLine(GameOptions.Usage);
            return 2;
        }

        if (options.Help)
        {
            stdout.WriteLine(GameOptions.Usage);
            return 0;
        }

        if (options.PrintSave)
        {
            return PrintSave(options, stdout, stderr);
        }

        return options.Headless || options.Sweep is not null ? Run(options, stdout, stderr, services ?? RunServices.None) : null;
    }

    /// <summary>Prepares the data folder, or says why it cannot be used.</summary>
    public static string? PrepareDataDirectory(GameOptions options, TextWriter stderr)
    {
        try
        {
            return DataDirectory.ResolveAndCreate(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"error: the data folder cannot be used: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Builds the host the window or the headless run plays with, from the options. The platform
    /// is built from the world and the run's seed; null gives the headless run's (silent sound). The
    /// save is the data folder's file unless <paramref name="store"/> is given (a benchmark's yardstick).
    /// </summary>
    /// <param name="startUtc">The moment the game's clock starts at (a start again after a kill); the wall clock's now when null.</param>
    public static GameHost? CreateHost(GameOptions options, string dataDir, FileLog log, TextWriter stderr, Func<World, ulong, PlatformServices>? platform, out InputReplay? replay, bool containComponentErrors = false, IKeyValueStore? store = null, DateTime? startUtc = null)
    {
        replay = null;
        if (options.ReplayPath is not null)
        {
            try
            {
                using var reader = new StreamReader(options.ReplayPath);
                replay = InputReplay.Parse(reader, out var replayError);
                if (replay is null)
                {
                    stderr.WriteLine("error: " + replayError);
                    return null;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                stderr.WriteLine($"error: cannot read {options.ReplayPath}: {e.Message}");
                return null;
            }

            if (ReplayConflict(options, replay) is { } conflict)
            {
                stderr.WriteLine("error: " + conflict);
                return null;
            }
        }

        // Opened before the world exists: a recording that cannot be written is an option error, not a crash.
        StreamWriter? recording = null;
        if (options.RecordPath is not null)
        {
            try
            {
                recording = new StreamWriter(options.RecordPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                stderr.WriteLine($"error: cannot write {options.RecordPath}: {e.Message}");
                return null;
            }
        }

        // A headless game keeps time by its steps, from the moment it starts (a replay from its
        // recorded start): it runs far faster than the wall clock, so the rules timed in wall-clock
        // seconds (the speed-up's three minutes, the offer waits) would otherwise last hours of play.
        // It also makes a seed play the same alone, in a sweep and under --record. A window played
        // by hand keeps the wall clock: its time away while paused, and a step dropped on a slow
        // frame, are time that passed.
        IClock clock = platform is null || options.RecordPath is not null || replay is not null
            ? new StepClock(replay?.ClockStartUtc ?? startUtc ?? DateTime.UtcNow)
            : SystemClock.Instance;
        var seed = replay?.Seed ?? options.Seed ?? (ulong)clock.UtcNow.Ticks;
        // The game sees the portrait frame a window of this size shows (bars on wider windows),
        // from the first step: the screen adjusters fit themselves once, as they start.
        var (windowWidth, windowHeight) = RunSize(options, replay);
        var (frameWidth, frameHeight) = PortraitFrame(windowWidth, windowHeight);
        var device = new DeviceInfo(frameWidth, frameHeight, "Desktop", DeviceInfo.DetectLanguage(replay?.Lang ?? options.Lang));
        // Only a headless run, which brings no platform of its own, waits at a flush for the write
        // before it: the window's thread must never wait for the disk.
        var headless = platform is null;
        var config = new GameHostConfig
        {
            Store = store ?? new FileKeyValueStore(dataDir, log) { WaitsForEarlierWrite = headless },
            Clock = clock,
            Seed = seed,
            Log = log,
            Device = device,
            DataDirectory = dataDir,
            ContainComponentErrors = containComponentErrors,
            DevTools = options.Dev,
            PlatformFactory = w => platform is null ? GameHost.LocalPlatform(w, dataDir, new SilentAudioOutput(), seed, AutoplayRun.Adverts()) : platform(w, seed),
        };
        var host = GameHost.Create(config);
        var adverts = (host.Platform.Ads as SimulatedAdSdk)?.Options;
        if (replay is { AdvertsByHand: true } && adverts is not null)
        {
            // The player closed them: the recording closes each at the step the player did.
            adverts.AutoCloseAfter = null;
            adverts.AutoCloseRewardedAfter = null;
        }

        if (recording is not null)
        {
            var start = clock is StepClock step ? step.StartUtc : clock.UtcNow;
            var byHand = adverts is { AutoCloseAfter: null, AutoCloseRewardedAfter: null };
            var recorder = new InputRecorder(recording, seed, start, device.ScreenWidth, device.ScreenHeight, device.Language, byHand);
            host.InputObserver = recorder.Record;
            host.Disposed += recorder.Dispose;
        }

        return host;
    }

    /// <summary>
    /// The window size a run opens at: a replay's recorded frame unless --size was given (which
    /// must then show that same frame, see <see cref="ReplayConflict"/>).
    /// </summary>
    public static (int Width, int Height) RunSize(GameOptions options, InputReplay? replay) =>
        replay is not null && !options.SizeGiven ? (replay.Width, replay.Height) : (options.Width, options.Height);

    /// <summary>Why the options cannot replay this recording faithfully, or null when they can.</summary>
    private static string? ReplayConflict(GameOptions options, InputReplay replay)
    {
        var recorded = PortraitFrame(replay.Width, replay.Height);
        if (options.SizeGiven && PortraitFrame(options.Width, options.Height) != recorded)
        {
            return FormattableString.Invariant(
                $"--size {options.Width}x{options.Height} does not match the recording's size {replay.Width}x{replay.Height}; leave --size out to replay at the recorded size");
        }

        if (options.Seed is { } seed && seed != replay.Seed)
        {
            return FormattableString.Invariant($"--seed {seed} does not match the recording's seed {replay.Seed}; leave --seed out to replay with it");
        }

        if (options.Lang is { } lang && replay.Lang is { } recordedLang && lang != recordedLang)
        {
            return $"--lang {lang} does not match the recording's language {recordedLang}; leave --lang out to replay in it";
        }

        return null;
    }

    /// <summary>The portrait frame (9:16 at the widest) that a window of the given size shows.</summary>
    public static (int Width, int Height) PortraitFrame(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        return (float)w / h > 9f / 16f ? (Math.Max(1, (int)MathF.Round(h * 9f / 16f)), h) : (w, h);
    }

    /// <summary>A digest of everything saved, so two runs can be compared.</summary>
    public static string Digest(IKeyValueStore store)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in store.Entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            text.Append(key).Append('=').Append(value.Kind switch
            {
                StoreValueKind.Int => value.Int.ToString(CultureInfo.InvariantCulture),
                StoreValueKind.Float => value.Float.ToString("R", CultureInfo.InvariantCulture),
                _ => value.Text,
            }).Append('\n');
        }

        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }

    private static int Run(GameOptions options, TextWriter stdout, TextWriter stderr, RunServices services)
    {
        var dataDir = PrepareDataDirectory(options, stderr);
        if (dataDir is null)
        {
            return 1;
        }

        if (options.Sweep is not null)
        {
            return AutoplaySweep.Run(options, dataDir, stdout, stderr);
        }

        var report = OpenReport(options, stderr, out var reportFailed);
        if (reportFailed)
        {
            return 1;
        }

        using var log = new FileLog(dataDir, stderr) { Verbose = options.Verbose };
        using var host = CreateHost(options, dataDir, log, stderr, null, out var replay);
        if (host is null)
        {
            return 2;
        }

        report?.Follow(host.World);
        var memory = services.MemoryReport ? new RunMemory(host.World) : null;
        var startAgain = StartAgain(options, dataDir, log, stderr);
        var code = options.SoakHours is { } hours ? RunSoak(hours, options, host, startAgain, report, stdout, stderr, services, memory) : options.Autoplay ? RunAutoplay(options, host, startAgain, report, stdout, stderr, services, memory) : RunSteps(options, replay, host, stdout, stderr, services, memory);
        var written = report?.Write(services.Chart, stdout, stderr) ?? true;
        return code != GameOptions.ExitOk || written ? code : GameOptions.ExitFailed;
    }

    private static int RunSteps(GameOptions options, InputReplay? replay, GameHost host, TextWriter stdout, TextWriter stderr, RunServices services, RunMemory? memory)
    {
        var frames = options.Frames ?? replay?.Length ?? DefaultFrames;
        var watch = Stopwatch.StartNew();
        var idle = host.CurrentInput;
        new RunProgress(host, frames, stdout, services.Terminal).Run(() =>
        {
            for (var i = 0; i < frames; i++)
            {
                host.Step(replay?.FrameAt(i) ?? idle);
            }
        });

        watch.Stop();
        var settled = memory?.Finish();
        host.Quit();
        var summary = host.With(() => $"coins {UserData.Coins}, level {UserData.GameLevel}, tutorial {UserData.TutorialIndex}");
        stdout.WriteLine(FormattableString.Invariant(
            $"ran {frames} steps ({frames / 60.0:0.##} s of game time) in {watch.Elapsed.TotalMilliseconds:0} ms; {summary}; state {Digest(host.Store)}"));
        PrintMemory(settled, stdout);
        return ReportSaveFailure(host.Store.LastSaveFailure, stderr);
    }

    /// <summary>The --report of the options, its folder made; <paramref name="failed"/> when it cannot be.</summary>
    public static BalanceReport? OpenReport(GameOptions options, TextWriter stderr, out bool failed)
    {
        var report = options.ReportDir is null ? null : BalanceReport.Open(options.ReportDir, stderr);
        failed = options.ReportDir is not null && report is null;
        return report;
    }

    /// <summary>
    /// How an autoplay on a data folder starts the game again after a kill: as the same command
    /// would, on the same folder and log, its clock from the given moment. A recorded or replayed
    /// run is one world from start to end, so it is never killed.
    /// </summary>
    public static Func<DateTime, GameHost>? StartAgain(GameOptions options, string dataDir, FileLog log, TextWriter stderr) =>
        options.RecordPath is not null || options.ReplayPath is not null
            ? null
            : start => CreateHost(options, dataDir, log, stderr, null, out _, startUtc: start) ?? throw new InvalidOperationException("the world could not be made again");

    // The game plays itself until the steps run out, every stall is bought, or the player stops.
    private static int RunAutoplay(GameOptions options, GameHost host, Func<DateTime, GameHost>? startAgain, BalanceReport? report, TextWriter stdout, TextWriter stderr, RunServices services, RunMemory? memory)
    {
        var frames = options.Frames ?? AutoplayRun.DefaultFrames;
        var watch = Stopwatch.StartNew();
        var run = new AutoplayRun(host, options.Seed ?? 0, startAgain);
        var progress = new RunProgress(host, frames, stdout, services.Terminal);
        Follow(run, progress, report);
        progress.Run(() => run.Play(frames - run.Frames));
        watch.Stop();
        var settled = memory?.Finish();
        using var last = run.Host;
        last.Quit();
        stdout.WriteLine(FormattableString.Invariant($"autoplay: {run.Summary()} (in {watch.Elapsed.TotalSeconds:0.#} s); state {Digest(last.Store)}"));
        PrintMemory(settled, stdout);
        var saved = ReportSaveFailure(last.Store.LastSaveFailure, stderr);
        if (run.Stopped is { } stuck)
        {
            stderr.WriteLine($"error: the autoplay stopped {stuck.Where} after {AutoplayRun.Clock(run.Frames)}: {stuck.Why}");
            return GameOptions.ExitAutoplayStuck;
        }

        return saved;
    }

    // The autoplay for hours of game time with the books checked every second, saving as a game does.
    private static int RunSoak(double hours, GameOptions options, GameHost host, Func<DateTime, GameHost>? startAgain, BalanceReport? report, TextWriter stdout, TextWriter stderr, RunServices services, RunMemory? memory)
    {
        var seconds = (long)Math.Ceiling(hours * 3600);
        var watch = Stopwatch.StartNew();
        using var soak = new SoakRun(host, options.Seed ?? 0, startAgain: startAgain);
        var progress = new RunProgress(host, seconds * GameTime.StepsPerSecond, stdout, services.Terminal);
        Follow(soak.Autoplay, progress, report);
        progress.Run(() => soak.Play(seconds));
        watch.Stop();
        var settled = memory?.Finish();
        using var last = soak.Autoplay.Host;
        last.Quit();
        stdout.WriteLine(FormattableString.Invariant($"soak: {soak.Autoplay.Summary()} (in {watch.Elapsed.TotalSeconds:0.#} s); {soak.Figures()}; state {Digest(last.Store)}"));
        PrintMemory(settled, stdout);
        var saved = ReportSaveFailure(last.Store.LastSaveFailure, stderr);
        if (soak.Fault is { } fault)
        {
            stderr.WriteLine("error: the books do not balance " + fault);
            return GameOptions.ExitBooksUnbalanced;
        }

        if (soak.Autoplay.Stopped is { } stuck)
        {
            stderr.WriteLine($"error: the autoplay stopped {stuck.Where} after {AutoplayRun.Clock(soak.Autoplay.Frames)}: {stuck.Why}");
            return GameOptions.ExitAutoplayStuck;
        }

        return saved;
    }

    private static void PrintMemory(RunMemoryFigures? settled, TextWriter stdout)
    {
        if (settled is not null)
        {
            stdout.WriteLine(settled.Line());
        }
    }

    // The progress bar and the report go on over every start of the run.
    private static void Follow(AutoplayRun run, RunProgress progress, BalanceReport? report) =>
        run.Restarted += host =>
        {
            var before = run.Frames - host.Frame;
            progress.Follow(host, before);
            report?.FollowAgain(host.World, before);
        };

    private static int PrintSave(GameOptions options, TextWriter stdout, TextWriter stderr)
    {
        var dataDir = PrepareDataDirectory(options, stderr);
        if (dataDir is null)
        {
            return 1;
        }

        // A look-up is no play: it leaves game.log and the kept logs to the last play, and what
        // it has to say (a damaged save, say) goes to the console.
        using var log = new FileLog(null, stderr) { Verbose = options.Verbose };
        var store = new FileKeyValueStore(dataDir, log);
        var state = new UserDataState(store, SystemClock.Instance, log, new DeviceInfo(options.Width, options.Height));
        using (UserDataState.Bind(state))
        {
            stdout.WriteLine(SavePrinter.ToJson(store));
        }

        return ReportSaveFailure(store.ProbeWritable(), stderr);
    }

    /// <summary>A save that cannot be written is never a success: the reason goes to stderr.</summary>
    public static int ReportSaveFailure(SaveFailure? failure, TextWriter stderr)
    {
        if (failure is null)
        {
            return GameOptions.ExitOk;
        }

        stderr.WriteLine($"error: progress cannot be saved to {failure.Path}: {failure.Reason}");
        return GameOptions.ExitSaveFailed;
    }
}
