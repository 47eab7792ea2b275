/*
 * Builds the whole game shell for the service and audio tests without a window, real time or real
 * audio. The constructor wires the clock, log, world, save and services, adds fake clips, runs the
 * caller's prepare hook and only then creates the application object. Tests advance time with
 * Step, RunSeconds or RunUntil, and touch game code through Do, which makes this world current for
 * the length of the call. The step count is the one source of time, shared by the clock and
 * Seconds.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Audio;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Tests.Services;

/// <summary>
/// A hand-built world with the application object, a fresh save, recording audio and simulated
/// services. Every step moves the clock by exactly 1/60 s, so whole seconds land on whole steps.
/// </summary>
internal sealed class ShellHarness : IDisposable
{
    public static readonly DateTime Start = new(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public static readonly string[] SeClips = ["Click", "buble04", "SE_Decor", "SE_Getcash", "get_item"];

    public static readonly string[] BgmClips = ["BGM_Forest_Light_Wind", "BGM_Other"];

    /// <summary>
    /// Time is derived from this whole number instead of being summed up, so rounding never
    /// accumulates.
    /// </summary>
    private long steps;

    /// <param name="prepare">Runs after the services are registered and before the application object is created.</param>
    public ShellHarness(
        SimulatedAdOptions? adOptions = null,
        Func<ShellHarness, IRemoteConfigService>? remote = null,
        Action<ShellHarness>? prepare = null)
    {
        Clock = new ManualClock(Start);
        Log = new MemoryLog();
        World = new World(Clock, new GameRandom(1), Log);
        Store = new MemoryKeyValueStore();
        World.AddAmbient(new UserDataState(Store, Clock, Log, new DeviceInfo(1080, 1920)));

        DataFolder = Path.Combine(Path.GetTempPath(), "ptp-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        ThreadLog = new QueuedLog(Log);
        // Lines that services log from other threads wait in ThreadLog and reach Log when the
        // world steps.
        World.AddStepListener(ThreadLog.Flush);

        Audio = new RecordingAudioOutput(World);
        Vibrator = new NullVibrator();
        Ads = new SimulatedAdSdk(World, new GameRandom(99), adOptions);
        Analytics = new LocalAnalytics(DataFolder, Clock, Log);
        Attribution = new LocalAttribution(Log);
        // A custom factory receives a half-built harness: the log, data folder, audio and ads are
        // set, but Services and Main are still null.
        Remote = remote is null ? new LocalRemoteConfig(DataFolder, ThreadLog) : remote(this);
        Services = new PlatformServices(Audio, Vibrator, Ads, Remote, Analytics, Attribution, new LocalSocialSdk(Log), ServiceSettings.Defaults);
        // Services and clips are registered before CreateSelf, so the managers created from then
        // on can find them.
        World.SetService(Services);

        foreach (var name in SeClips)
        {
            World.Resources.AddClip("Audio/SE", FakeClip(name));
        }

        foreach (var name in BgmClips)
        {
            // Music clips last 2 s against 0.5 s for effects.
            World.Resources.AddClip("Audio/BGM", FakeClip(name, 2f));
        }

        // Do already works at this point, so the hook may change the save as well as write files,
        // but Main is still null.
        prepare?.Invoke(this);
        Main = MainManager.CreateSelf(World);
    }

    public ManualClock Clock { get; }

    public MemoryLog Log { get; }

    public World World { get; }

    public MemoryKeyValueStore Store { get; }

    public string DataFolder { get; }

    public QueuedLog ThreadLog { get; }

    public RecordingAudioOutput Audio { get; }

    public NullVibrator Vibrator { get; }

    public SimulatedAdSdk Ads { get; }

    public LocalAnalytics Analytics { get; }

    public LocalAttribution Attribution { get; }

    public IRemoteConfigService Remote { get; }

    public PlatformServices Services { get; }

    public MainManager Main { get; }

    /// <summary>Seconds of world time stepped so far.</summary>
    public double Seconds => steps / (double)GameTime.StepsPerSecond;

    /// <summary>A short silent clip of the given length.</summary>
    public static AudioClip FakeClip(string name, float seconds = 0.5f) =>
        new(name, 22050, seconds, () => new short[(int)(22050 * seconds)]);

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            steps++;
            // Multiplying before dividing keeps the error below one tick: step 1 gives 166,666
            // ticks and step 60 gives exactly one second. The clock moves first, so code run by
            // the step sees the new time.
            Clock.UtcNow = Start + TimeSpan.FromTicks(steps * TimeSpan.TicksPerSecond / GameTime.StepsPerSecond);
            World.Step(default(InputFrame));
        }
    }

    /// <summary>
    /// Rounds to the nearest step, so 0.1 s becomes 6 steps even if the product falls slightly
    /// below 6.
    /// </summary>
    public void RunSeconds(double seconds) => Step((int)Math.Round(seconds * GameTime.StepsPerSecond));

    /// <summary>Steps until <paramref name="condition"/> holds, failing after <paramref name="maxSeconds"/>.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds = 600)
    {
        // The condition is checked before each step, so one that already holds costs no time. The
        // default of 600 s allows 36,000 checks, and the state after the very last step is not
        // checked.
        var limit = (long)(maxSeconds * GameTime.StepsPerSecond);
        for (long i = 0; i < limit; i++)
        {
            if (Do(condition))
            {
                return;
            }

            Step();
        }

        Assert.Fail($"Condition not reached within {maxSeconds} s.");
    }

    /// <summary>Runs game code between steps with this world (and its save) current.</summary>
    public void Do(Action action)
    {
        using var scope = World.Enter();
        action();
    }

    public T Do<T>(Func<T> func)
    {
        // The function runs before the scope closes, so a lazy sequence returned from it would be
        // evaluated outside the world.
        using var scope = World.Enter();
        return func();
    }

    public void Dispose()
    {
        // A folder that is still in use or already gone raises an IOException, which must not turn
        // a passing test into a failure; other exceptions still surface.
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
