using System.Numerics;
using PaddyToPlate.Shell;
using PaddyToPlate.Autoplay;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Platform;
using PaddyToPlate.SceneData;
using PaddyToPlate.SceneData.Ambient;

namespace PaddyToPlate.Host;

/// <summary>
/// Owns one game world and drives it step by step: the desktop window, the headless runner, the
/// benchmarks and the scenario tests all play through it. The pointer helpers speak screen pixels
/// (origin bottom-left, y up) like the real input.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const string GameSceneName = "Game";

    private readonly float autosaveSeconds;
    private double lastAutosave;
    private bool abandoned;
    private InputFrame input;

    private GameHost(GameHostConfig config)
    {
        Log = config.Log ?? new MemoryLog();
        Clock = config.Clock ?? new ManualClock();
        Store = config.Store ?? new MemoryKeyValueStore();
        Device = config.Device ?? new DeviceInfo(540, 960);
        DataDirectory = config.DataDirectory;
        World = new World(Clock, new GameRandom(config.Seed), Log)
        {
            ScreenWidth = Device.ScreenWidth,
            ScreenHeight = Device.ScreenHeight,
            ContainComponentErrors = config.ContainComponentErrors,
        };
        if (Clock is StepClock stepClock)
        {
            stepClock.Attach(World);
        }

        autosaveSeconds = config.AutosaveSeconds;
        SaveState = new UserDataState(Store, Clock, Log, Device);
        World.AddAmbient(SaveState);
        World.SetService(Device);
        World.SetService(new AmbientSwitch(config.AmbientLife));
        World.SetService(new DeveloperTools(config.DevTools));
        Settings = config.Settings ?? PlayerSettings.Read(config.DataDirectory, Log);
        World.SetService(Settings);
        Platform = config.Platform ?? config.PlatformFactory?.Invoke(World) ?? HeadlessPlatform(World, config.DataDirectory, config.Seed);
        World.SetService(Platform);
        SceneResources.RegisterClips(World.Resources);
        World.AddStepListener(Autosave);
        input = InputFrame.Idle(new Vector2(Device.ScreenWidth / 2f, Device.ScreenHeight / 2f));

        MainManager.CreateSelf(World);
        if (config.BuildScene)
        {
            var areas = config.Areas ?? GameScene.Areas;
            World.Scenes.Register(GameSceneName, world => GameScene.Build(world, areas()));
            using var scope = World.Enter();
            SceneNavigator.Instance?.LoadScene(GameSceneName);
        }
    }

    public World World { get; }

    public ILog Log { get; }

    public IClock Clock { get; }

    public IKeyValueStore Store { get; }

    /// <summary>The player's text size and keys, kept beside the save.</summary>
    public PlayerSettings Settings { get; }

    public DeviceInfo Device { get; }

    public UserDataState SaveState { get; }

    public PlatformServices Platform { get; }

    public string? DataDirectory { get; }

    /// <summary>Called with every step's input before the step runs (recording).</summary>
    public Action<long, InputFrame>? InputObserver { get; set; }

    public long Frame => World.Time.FrameCount;

    /// <summary>Raised once when the host is disposed (recordings close then).</summary>
    public event Action Disposed = delegate { };

    public InputFrame CurrentInput => input;

    public static GameHost Create(GameHostConfig config) => new(config);

    /// <summary>A fresh headless world on an empty memory store: the usual start of a scenario test.</summary>
    public static GameHost CreateFresh(ulong seed = 1, IKeyValueStore? store = null, IClock? clock = null) =>
        new(new GameHostConfig { Seed = seed, Store = store, Clock = clock });

    /// <summary>Runs one step with <paramref name="frame"/> as the player's input.</summary>
    public void Step(InputFrame frame)
    {
        input = frame;
        InputObserver?.Invoke(World.Time.FrameCount, frame);
        // Before the step, as a press between steps reaches the advert: no reward for this instant.
        if ((frame.Keys & GameKeys.CloseAdvert) != 0 && Platform.Ads is SimulatedAdSdk { Showing: { CanClose: true } advert })
        {
            advert.Close();
        }

        World.Step(frame);
        if (Clock is ManualClock manual)
        {
            manual.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / GameTime.StepsPerSecond));
        }
    }

    /// <summary>Runs <paramref name="count"/> steps holding the current input.</summary>
    public void StepFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Step(input);
        }
    }

    public void RunSeconds(float seconds) => StepFrames((int)MathF.Round(seconds * GameTime.StepsPerSecond));

    public void MovePointer(Vector2 screen) => input = input with { Pointer = screen };

    /// <summary>Puts the pointer down at a screen point and runs one step.</summary>
    public void Press(Vector2 screen)
    {
        input = input with { Pointer = screen, PointerDown = true };
        Step(input);
    }

    /// <summary>Keeps the pointer down (optionally moving it) for <paramref name="frames"/> steps.</summary>
    public void Hold(int frames, Vector2? screen = null)
    {
        input = input with { Pointer = screen ?? input.Pointer, PointerDown = true };
        StepFrames(frames);
    }

    public void Release()
    {
        input = input with { PointerDown = false };
        Step(input);
    }

    /// <summary>A press and release at one point, as a tap on a button.</summary>
    public void Tap(Vector2 screen)
    {
        Press(screen);
        Release();
    }

    /// <summary>Taps the centre of a button's widget (through the real pointer path).</summary>
    public void Tap(Button button)
    {
        var root = button.GetComponentInParent<UiRoot>() ?? throw new InvalidOperationException($"{button.Name} is not under a UI root");
        var widget = button.Area ?? button.GetComponent<Widget>() ?? throw new InvalidOperationException($"{button.Name} has no widget");
        Tap(root.ReferenceToScreen(widget.ReferencePosition));
    }

    /// <summary>Presses Play on the title overlay, as a player does first; nothing when the title is gone.</summary>
    public void PressPlay()
    {
        var play = FindObject("TitleOverlay")?.Find("PlayButton")?.GetComponent<Button>();
        if (play is not null && play.IsActiveAndEnabled)
        {
            Tap(play);
            Step(input);
        }
    }

    /// <summary>Holds an intent key (Action, Cancel) for one step, then lets it go.</summary>
    public void PressKey(GameKeys key)
    {
        Step(input with { Keys = input.Keys | key });
        input = input with { Keys = input.Keys & ~key };
        Step(input);
    }

    /// <summary>
    /// Steers <paramref name="mover"/> to <paramref name="target"/> the way a player drags (see
    /// <see cref="Hands.DragTo"/>). Returns whether the mover arrived within the tolerance.
    /// </summary>
    public bool DragTo(Transform mover, Vector3 target, Camera camera, float tolerance = 0.4f, int maxSteps = 6000)
    {
        var hands = new Hands(World, input);
        Play(hands.DragTo(mover, target, camera, tolerance, maxSteps));
        return hands.Arrived;
    }

    /// <summary>Runs one step for every input a player's moves yield.</summary>
    public void Play(IEnumerable<InputFrame> frames)
    {
        foreach (var frame in frames)
        {
            Step(frame);
        }
    }

    /// <summary>Lets the player stand still (pointer up) for <paramref name="frames"/> steps.</summary>
    public void Idle(int frames)
    {
        input = input with { PointerDown = false, Keys = GameKeys.None, Move = Vector2.Zero };
        StepFrames(frames);
    }

    public void SetPause(bool paused)
    {
        World.SetApplicationPause(paused);
        if (paused)
        {
            Flush();
        }
    }

    /// <summary>Quits the world (saving) and flushes the store.</summary>
    public void Quit()
    {
        World.Quit();
        Flush();
    }

    public T? Find<T>() where T : class
    {
        using var scope = World.Enter();
        return World.FindObjectOfType<T>(includeInactive: true);
    }

    public GameObject? FindObject(string name)
    {
        using var scope = World.Enter();
        return World.FindByName(name);
    }

    /// <summary>Runs game code against this world's state (saved data, singletons).</summary>
    public T With<T>(Func<T> read)
    {
        using var scope = World.Enter();
        return read();
    }

    public void With(Action act)
    {
        using var scope = World.Enter();
        act();
    }

    /// <summary>
    /// Leaves the world as a kill -9 would: no quit, no flush, nothing more saved; the disk keeps
    /// what the save worker has written. A write under way is let end first (the kill comes just
    /// after it), so a game started next on the same folder reads a file no one is writing.
    /// </summary>
    public void Abandon()
    {
        abandoned = true;
        (Store as FileKeyValueStore)?.WaitForWrite();
    }

    public void Dispose()
    {
        if (!World.IsQuitting && !abandoned)
        {
            Quit();
        }

        Disposed();
        Disposed = delegate { };
    }

    /// <summary>Local stand-ins for every service; adverts close by themselves after a few seconds.</summary>
    public static PlatformServices HeadlessPlatform(World world, string? dataDirectory, ulong seed) =>
        LocalPlatform(world, dataDirectory, new RecordingAudioOutput(world), seed);

    /// <summary>Local services over the given audio output; settings from the data folder when there is one.</summary>
    public static PlatformServices LocalPlatform(World world, string? dataDirectory, IAudioOutput audio, ulong seed, SimulatedAdOptions? ads = null) =>
        PlatformServices.CreateLocal(
            world,
            dataDirectory ?? NoFilesFolder,
            audio,
            dataDirectory is null ? ServiceSettings.Defaults : ServiceSettings.Load(dataDirectory, Environment.GetEnvironmentVariable, world.Log),
            new GameRandom(seed ^ 0x5EED_AD5UL),
            ads ?? new SimulatedAdOptions { AutoCloseAfter = 6f });

    // A world with no data folder keeps its settings and analytics to itself.
    private static string NoFilesFolder => Path.Combine(Path.GetTempPath(), "paddy-to-plate-no-files", "none");

    // Pause and quit write now and wait for the disk: the process may end right after.
    private void Flush()
    {
        using var scope = World.Enter();
        try
        {
            UserData.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not write the save: " + LogText.Cap(e.Message));
        }
    }

    // Every few seconds: the records held in memory go into the store first, so the snapshot is
    // one step of the game; the file is written off this thread. A write still under way when the
    // time comes defers the flush to the first step after it has ended (a headless run's store
    // waits for it instead, so the same seed flushes at the same steps at every run).
    private void Autosave()
    {
        var now = World.Time.UnscaledTime;
        if (now - lastAutosave < autosaveSeconds)
        {
            return;
        }

        UserData.WriteLiveState();
        if (!Store.IsDirty || UserData.SaveInBackground())
        {
            lastAutosave = now;
        }
    }
}
