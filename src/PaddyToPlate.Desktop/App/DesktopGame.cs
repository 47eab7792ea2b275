using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using PaddyToPlate.Autoplay;
using PaddyToPlate.Desktop.Ads;
using PaddyToPlate.Desktop.Audio;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.Desktop.Text;
using PaddyToPlate.Desktop.Ui;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// The window: runs the host's world at exactly 60 steps a second and draws it as often as the
/// display allows: straight into the window when the portrait frame fills it exactly, otherwise
/// into a portrait render target shown letterboxed (and always so for --screenshot). Losing focus pauses
/// the game (which saves); closing quits it (which saves). F11 toggles full screen, F12 saves a
/// screenshot to the data folder. The frame is sized from the window's real drawing area every
/// frame, whatever full screen, a resize or a monitor change made of it. The window opens where
/// the player left it and keeps its placement when it loses focus and when it closes.
/// </summary>
internal sealed class DesktopGame : Game
{
    private static readonly Color BarColor = new(38, 30, 26);
    private readonly GraphicsDeviceManager graphics;
    private readonly Task<GameHost> pendingHost;
    private readonly PaddyToPlate.Engine.Logging.ILog log;
    // Set in Initialize, once the world built beside the opening window is ready; nothing reads it before.
    private GameHost host = null!;
    private DesktopRunOptions run;
    private readonly GamepadVibrator? vibrator;
    private const int AutoplayFast = 8;

    private readonly FixedStepper stepper = new();
    private AutoPlayer? autoplayer;
    // F9 plays the autoplay this many times as fast, and back.
    private int autoplaySpeed = 1;
    private (int Width, int Height)? fixedFrame;
    private FrameRenderer? renderer;
    private FontLibrary? fonts;
    private RenderTarget2D? target;
    // The frame is drawn straight into the window (no target, no copy).
    private bool direct;
    private SpriteBatch? present;
    private AdOverlay? ads;
    // Null where SDL's events cannot be heard: then the mouse and keys are only polled.
    private SdlInputWatch? inputWatch;
    private KeyMap keyMap = KeyMap.Default;
    private readonly KeyPressCapture keyPressCapture = new();
    private PortraitLayout layout;
    private Point mouseShift;
    // Where the window was before it went full screen, as a place to ask for again.
    private Point? windowedPlace;
    private KeyboardState lastKeys;
    private bool lastActive = true;
    private bool quitDone;
    private volatile bool closeRequested;
    private bool screenshotStepped;
    private readonly DesktopStart? start;
    private readonly StartupMarks? marks;
    private bool firstFramePresented;
    private bool firstStepMarked;
    private WindowPlacement? keptPlacement;
    private const int PlaceSettleFrames = 20;
    private Point? askedPlace;
    private int settleFrames;
    private Point placeShift;

    public DesktopGame(GameHost host, DesktopRunOptions run, GamepadVibrator? vibrator)
        : this(Task.FromResult(host), host.Log, run, vibrator, null)
    {
    }

    /// <summary>
    /// A window whose world is still being built (on a worker, while the window and its device
    /// open); the first update waits for it.
    /// </summary>
    public DesktopGame(Task<GameHost> host, PaddyToPlate.Engine.Logging.ILog log, DesktopRunOptions run, GamepadVibrator? vibrator, DesktopStart? start)
    {
        this.start = start;
        marks = start?.Marks;
        pendingHost = host;
        this.log = log;
        this.run = run;
        this.vibrator = vibrator;
        // A placement the file already holds is not written again: the flushed write cost a quit
        // some 10 ms.
        keptPlacement = run.KeptPlacement;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = run.Width,
            PreferredBackBufferHeight = run.Height,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredDepthStencilFormat = DepthFormat.Depth24,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Paddy to Plate";
        TouchPanel.EnableMouseTouchPoint = false;
    }

    /// <summary>
    /// Asks the window to close as if its close button were pressed (from any thread: Ctrl+C or
    /// SIGTERM in a terminal), so the game still quits through its save.
    /// </summary>
    public void RequestClose() => closeRequested = true;

    /// <summary>
    /// Set by the program that owns the process: once the window has closed (the save and the
    /// window's place written), it is hidden and its device, GL context and sound system are left
    /// for the process's end to take back, which it does at once; taking them down one by one cost
    /// every quit some 20 ms. A window made in a process that goes on (a test's) leaves it clean.
    /// </summary>
    public bool EndsWithProcess { get; init; }

    /// <summary>
    /// Before <see cref="Game.Run"/>: the window opens as <paramref name="placement"/> says (where
    /// the player left it, as this run asks for it), and <paramref name="kept"/> is what the data
    /// folder's file holds, which needs no writing again.
    /// </summary>
    public void Place(WindowPlacement? placement, WindowPlacement? kept)
    {
        run = placement is null
            ? run with { KeptPlacement = kept }
            : run with { Width = placement.Width, Height = placement.Height, Placement = placement, KeptPlacement = kept };
        keptPlacement = kept;
        graphics.PreferredBackBufferWidth = run.Width;
        graphics.PreferredBackBufferHeight = run.Height;
    }

    /// <summary>Set when a requested screenshot could not be written.</summary>
    public string? ScreenshotError { get; private set; }

    // Opened beside the world; there by the time the world is handed over.
    private MonoGameAudioOutput? Audio => start?.Audio;

    public FrameRenderer Renderer => renderer ?? throw new InvalidOperationException("Not initialised yet.");

    protected override void Initialize()
    {
        base.Initialize();
        marks?.Mark("graphics device ready");
        inputWatch = run.ScreenshotPath is null ? SdlInputWatch.TryStart() : null;
        fonts = start?.Fonts.GetAwaiter().GetResult() ?? new FontLibrary(log);
        marks?.Mark("fonts loaded");
        renderer = new FrameRenderer(GraphicsDevice, log, fonts, start?.Models.GetAwaiter().GetResult(), start?.Sprites, start?.EffectPixels.GetAwaiter().GetResult());
        present = new SpriteBatch(GraphicsDevice);
        marks?.Mark("renderer made");

        // What needs no world is made and first used while the world may still be being built.
        var pp = GraphicsDevice.PresentationParameters;
        var first = run.ScreenshotPath is not null ? PortraitLayout.ForWindow(run.Width, run.Height) : PortraitLayout.ForWindow(pp.BackBufferWidth, pp.BackBufferHeight);
        // A pinned replay's frame is not known until the world is: it starts with a target.
        direct = !run.FixedFrame && DrawsStraight(first);
        if (!direct)
        {
            EnsureTarget(first);
        }

        WarmUp();
        marks?.Mark("drawing warmed up");

        host = pendingHost.GetAwaiter().GetResult();
        marks?.Mark("world ready");
        fixedFrame = run.FixedFrame ? (host.Device.ScreenWidth, host.Device.ScreenHeight) : null;
        SpriteRecipes.PublishSizes(SpriteSizes.Of(host.World));
        FollowKeys();
        if (host.Platform.Ads is SimulatedAdSdk sdk)
        {
            ads = new AdOverlay(sdk, () => host.Device.IsJapanese);
            renderer.AddOverlay(ads);
        }

        UpdateLayout();
        if (run.Placement is { } placement)
        {
            Restore(placement);
        }
        else if (run.PlacementFolder is not null)
        {
            // Where the desktop put it: the borders its frame adds are all that is known of the
            // shift until the window is placed once.
            placeShift = WindowArea.FrameOffset(Window);
        }

        marks?.Mark("window initialised");
    }

    // The place only where a display still shows the window's top; full screen as it was left,
    // with the window's own size and place to come back to.
    private void Restore(WindowPlacement placement)
    {
        var place = new Point(placement.X, placement.Y);
        if (DisplayBounds.Reachable(new Rectangle(place, new Point(placement.Width, placement.Height)), DisplayBounds.All()))
        {
            PlaceWindow(place);
        }
        else
        {
            log.Info($"The window's last place ({place.X},{place.Y}) is on no display now: it opens where the desktop puts it");
        }

        if (placement.FullScreen)
        {
            ToggleFullScreen();
            windowedPlace = place;
        }
    }

    private void PlaceWindow(Point place)
    {
        Window.Position = place;
        askedPlace = place;
        settleFrames = 0;
    }

    // A window manager puts its frame, not the window, where a window is moved to, while the
    // window's place reads as its inside: once it has settled, the difference is how far every
    // place read must be taken back to be asked for again.
    private void MeasurePlaceShift()
    {
        // Full screen, the window's own place cannot be read: that waits until it is left.
        if (askedPlace is { } asked && !graphics.IsFullScreen && ++settleFrames == PlaceSettleFrames)
        {
            askedPlace = null;
            placeShift = Window.Position - asked;
        }
    }

    // What the next start opens with: while full screen, the window it leaves full screen for.
    private void KeepPlacement()
    {
        if (run.PlacementFolder is not { } folder || GraphicsDevice is null)
        {
            return;
        }

        var pp = GraphicsDevice.PresentationParameters;
        var place = graphics.IsFullScreen ? windowedPlace ?? Window.Position : Window.Position - placeShift;
        var placement = graphics.IsFullScreen
            ? new WindowPlacement(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight, place.X, place.Y, true)
            : new WindowPlacement(pp.BackBufferWidth, pp.BackBufferHeight, place.X, place.Y, false);
        if (placement != keptPlacement)
        {
            keptPlacement = placement;
            placement.Write(folder, log);
        }
    }

    // Each pipeline the first frame draws with, used once where the frame will be drawn (the
    // window or the target, cleared again; the driver compiles for what it draws into) and, for
    // the letterboxed copy, onto the window, which every frame clears first.
    private void WarmUp()
    {
        renderer!.WarmUp(direct ? null : target, start?.LastOpeningModels ?? []);
        if (!direct)
        {
            present!.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
            present.Draw(target!, new Rectangle(0, 0, 1, 1), Color.White);
            present.End();
        }
    }

    protected override void Update(GameTime gameTime)
    {
        UpdateLayout();
        Audio?.Pump();
        if (host.World.GetService<ApplicationLifetime>() is { QuitRequested: true })
        {
            // The player confirmed quitting on the title.
            closeRequested = true;
        }

        if (closeRequested)
        {
            Exit();
            return;
        }

        if (run.ScreenshotPath is not null)
        {
            // Screenshots step a fixed number of frames with no player, then draw once.
            if (screenshotStepped)
            {
                return;
            }

            screenshotStepped = true;
            if (run.AutoplaySeed is { } played)
            {
                autoplayer = new AutoPlayer(host.World, played, host.CurrentInput);
            }

            for (var i = 0; i < (run.Frames ?? DesktopRunOptions.ScreenshotFrames); i++)
            {
                // After a recording ends the pointer rests where it left off, lifted.
                host.Step(autoplayer?.Next() ?? (run.Replay is { } replay && host.Frame < replay.Length
                    ? replay.FrameAt(host.Frame)
                    : host.CurrentInput with { PointerDown = false }));
            }

            return;
        }

        if (FramesDone)
        {
            // --frames: the steps asked for have run; closing saves.
            Exit();
            return;
        }

        if (IsActive != lastActive)
        {
            lastActive = IsActive;
            host.SetPause(!IsActive);
            if (!IsActive)
            {
                KeepPlacement();
            }
        }

        MeasurePlaceShift();
        var keys = Keyboard.GetState();
        if (Presses(keys, Keys.F11) % 2 == 1)
        {
            ToggleFullScreen();
        }

        if (Presses(keys, Keys.F12) > 0)
        {
            SaveScreenshot(Path.Combine(host.DataDirectory ?? ".", $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss}.png"));
        }

        // While the key list waits for a key, the keyboard is the wait's alone.
        var heard = keys;
        if (!keyPressCapture.Take(host.Settings.Capture, keys, lastKeys))
        {
            heard = default;
            inputWatch?.Edges.Clear();
        }

        lastKeys = keys;
        vibrator?.Tick(gameTime.TotalGameTime.TotalSeconds);
        // The first frame shows the world as it was built, and the steps begin after it: when the
        // loop's first turn came late (a loaded machine), a step ran first, and with it every
        // component's start, inside the first frame's time.
        var steps = firstFramePresented ? stepper.Advance(gameTime.ElapsedGameTime.TotalSeconds) : 0;
        if (steps == 0)
        {
            return;
        }

        if (!firstStepMarked)
        {
            firstStepMarked = true;
            marks?.Mark(Audio is { Bank: { } bank } audio ? $"first step (sounds ready: {bank.ReadyCount} of {bank.Count}; {audio.Skipped} skipped)" : "first step");
        }

        var mouse = ReadMouse();
        var touches = TouchPanel.GetState();
        var pad = GamePad.GetState(PlayerIndex.One);
        if (run.AutoplaySeed is { } seed)
        {
            autoplayer ??= new AutoPlayer(host.World, seed, host.CurrentInput);
            if (Presses(keys, Keys.F9) % 2 == 1)
            {
                autoplaySpeed = autoplaySpeed == 1 ? AutoplayFast : 1;
            }

            steps *= autoplaySpeed;
        }

        for (var i = 0; i < steps && !FramesDone; i++)
        {
            // Each step takes the next press or release the system delivered, so a tap that came
            // and went within one frame, or two taps in one, still reach the game in order.
            var frame = InputMapper.Map(layout, mouse, touches, heard, pad, IsActive, inputWatch?.Edges, keyMap);
            // While a recording plays, its adverts end by themselves as in a headless replay: a
            // press on the card would close one at a moment the recording does not know.
            // A card the player closes is closed in the step's input, so a recording carries it.
            var replaying = run.Replay is { } playing && host.Frame < playing.Length;
            var closedByHand = GameKeys.None;
            if (!replaying && ads is not null)
            {
                var wasClosing = ads.IsClosing;
                frame = frame with { Keys = ads.HandleKeys(frame.Keys) };
                if (ads.HandlePointer(frame.Pointer, frame.PointerDown, layout.TargetWidth, layout.TargetHeight))
                {
                    frame = frame with { PointerDown = false, Keys = GameKeys.None };
                }

                closedByHand = ads.IsClosing && !wasClosing ? GameKeys.CloseAdvert : GameKeys.None;
                frame = frame with { Keys = frame.Keys | closedByHand };
            }

            // The autoplay plays instead of the mouse; a recording plays its own input, step by step, until it runs out.
            if (autoplayer is not null)
            {
                var next = autoplayer.Next();
                frame = next with { Keys = next.Keys | closedByHand };
                if (autoplayer.Stopped is not null)
                {
                    AutoplayStoppedAfter = AutoplayRun.Clock(host.Frame);
                    AutoplayShot = Path.Combine(host.DataDirectory ?? ".", "autoplay-stopped.png");
                    SaveScreenshot(AutoplayShot);
                    Exit();
                    return;
                }
            }

            host.Step(replaying ? run.Replay!.FrameAt(host.Frame) : frame);
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        if (renderer is null || present is null || (!direct && target is null))
        {
            return;
        }

        // Decoration moves only in frames that are drawn, for the game time the steps since the last one covered.
        host.World.TickView();
        renderer.Render(host.World, direct ? null : target);
        if (!firstFramePresented)
        {
            marks?.Mark("first frame drawn");
        }

        if (run.ScreenshotPath is not null && screenshotStepped)
        {
            SaveScreenshot(run.ScreenshotPath);
            Exit();
            return;
        }

        if (!direct)
        {
            GraphicsDevice.Clear(BarColor);
            present.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
            present.Draw(target, layout.Destination, Color.White);
            present.End();
        }

        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!firstFramePresented)
        {
            firstFramePresented = true;
            marks?.FirstFramePresented();
            start?.FirstFrameShown();
            if (marks is { ExitAfterFirstFrame: true })
            {
                Exit();
            }
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        KeepPlacement();
        QuitOnce();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && EndsWithProcess)
        {
            QuitOnce();
            WindowHiding.Hide(Window);
            return;
        }

        if (disposing)
        {
            QuitOnce();
            inputWatch?.Dispose();
            renderer?.Dispose();
            fonts?.Dispose();
            target?.Dispose();
            present?.Dispose();
        }

        base.Dispose(disposing);
    }

    private void QuitOnce()
    {
        if (!quitDone && host is not null)
        {
            quitDone = true;
            host.Quit();
        }
    }

    // The player's keys as the keyboard's, now and whenever they are bound anew.
    private void FollowKeys()
    {
        var bindings = host.Settings.Keys;
        void Rebuild()
        {
            keyMap = KeyMap.From(bindings, host.Log);
            if (inputWatch is not null)
            {
                inputWatch.Map = keyMap;
            }
        }

        bindings.Changed += Rebuild;
        Rebuild();
    }

    private bool FramesDone => run.Frames is { } limit && host.Frame >= limit;

    /// <summary>Where and why the autoplay stopped, when it did (the window then closes).</summary>
    public AutoplayStuck? AutoplayStopped => autoplayer?.Stopped;

    /// <summary>The picture of the screen the autoplay stopped at.</summary>
    public string? AutoplayShot { get; private set; }

    /// <summary>The game time the autoplay stopped at (h:mm:ss).</summary>
    public string? AutoplayStoppedAfter { get; private set; }

    // MonoGame reads the mouse against where it believes the window is, which is the display's
    // corner when full screen was asked for and not granted.
    private MouseState ReadMouse()
    {
        var m = Mouse.GetState(Window);
        return mouseShift == Point.Zero
            ? m
            : new MouseState(m.X + mouseShift.X, m.Y + mouseShift.Y, m.ScrollWheelValue, m.LeftButton, m.MiddleButton, m.RightButton, m.XButton1, m.XButton2, m.HorizontalScrollWheelValue);
    }

    // The presses of a window key since the last frame: heard from SDL's events where it can be
    // (a quick press falls between two polls), else seen going down in the poll.
    private int Presses(KeyboardState keys, Keys key) =>
        inputWatch?.TakePresses(key) ?? (keys.IsKeyDown(key) && !lastKeys.IsKeyDown(key) ? 1 : 0);

    private void ToggleFullScreen()
    {
        if (!graphics.IsFullScreen)
        {
            // Leaving full screen goes back to the preferred size: make that the size the player
            // dragged the window to, not the size it opened with; and come back to the same place.
            var pp = GraphicsDevice.PresentationParameters;
            graphics.PreferredBackBufferWidth = pp.BackBufferWidth;
            graphics.PreferredBackBufferHeight = pp.BackBufferHeight;
            windowedPlace = Window.Position - placeShift;
        }

        graphics.IsFullScreen = !graphics.IsFullScreen;
        graphics.ApplyChanges();
        if (!graphics.IsFullScreen && windowedPlace is { } place)
        {
            // MonoGame centres a window that leaves full screen on the display.
            PlaceWindow(place);
        }

        // The desktop may refuse or resize later: the frame follows the window, not the request.
        UpdateLayout();
    }

    private void UpdateLayout()
    {
        if (run.ScreenshotPath is null)
        {
            FitBackBufferToWindow();
        }

        var pp = GraphicsDevice.PresentationParameters;
        // A screenshot shows what a window of the asked size would: the portrait frame, with bars
        // when the size is wider than 9:16.
        layout = run.ScreenshotPath is not null
            ? PortraitLayout.ForWindow(run.Width, run.Height)
            : fixedFrame is { } frame
                ? PinnedLayout.Fit(frame.Width, frame.Height, pp.BackBufferWidth, pp.BackBufferHeight)
                : PortraitLayout.ForWindow(pp.BackBufferWidth, pp.BackBufferHeight);
        if (run.ScreenshotPath is null && (TouchPanel.DisplayWidth != pp.BackBufferWidth || TouchPanel.DisplayHeight != pp.BackBufferHeight))
        {
            // Touches are read in window pixels, as the mouse is. MonoGame scales them to the
            // preferred size only when the device changes, which is wrong in full screen and after
            // the player resizes the window.
            TouchPanel.DisplayWidth = pp.BackBufferWidth;
            TouchPanel.DisplayHeight = pp.BackBufferHeight;
        }

        if (inputWatch is not null)
        {
            inputWatch.Layout = layout;
        }

        direct = DrawsStraight(layout);
        if (!direct)
        {
            EnsureTarget(layout);
        }

        host.World.ScreenWidth = layout.TargetWidth;
        host.World.ScreenHeight = layout.TargetHeight;
        host.Device.ScreenWidth = layout.TargetWidth;
        host.Device.ScreenHeight = layout.TargetHeight;
    }

    // A frame that fills the window pixel for pixel is drawn straight into it; a screenshot always
    // has a target to save.
    private bool DrawsStraight(PortraitLayout frame)
    {
        var pp = GraphicsDevice.PresentationParameters;
        return run.ScreenshotPath is null && frame.FillsWindow(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private void EnsureTarget(PortraitLayout frame)
    {
        if (target is null || target.Width != frame.TargetWidth || target.Height != frame.TargetHeight)
        {
            target?.Dispose();
            target = new RenderTarget2D(GraphicsDevice, frame.TargetWidth, frame.TargetHeight, false, SurfaceFormat.Color, DepthFormat.Depth24, 0, RenderTargetUsage.PreserveContents);
        }
    }

    // Read each frame, so a full screen the desktop did not grant, a resize and a move to another
    // monitor all land on the window's real size before anything is laid out or drawn.
    private void FitBackBufferToWindow()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var backBuffer = new Point(pp.BackBufferWidth, pp.BackBufferHeight);
        var area = WindowArea.Of(Window, graphics.IsFullScreen);
        mouseShift = Window.ClientBounds.Location - area.Location;
        if (WindowFit.BackBufferFor(area.Size, backBuffer) is not { } client)
        {
            return;
        }

        host.Log.Info($"The window draws {client.X}x{client.Y}, not the {backBuffer.X}x{backBuffer.Y} asked for"
            + (graphics.IsFullScreen ? " (full screen was not granted)" : string.Empty) + ": the frame is fitted to the window");

        // What MonoGame itself does when the window reports a resize; ApplyChanges would ask for the
        // display's size again.
        pp.BackBufferWidth = client.X;
        pp.BackBufferHeight = client.Y;
        GraphicsDevice.Viewport = new Viewport(0, 0, client.X, client.Y);
    }

    private void SaveScreenshot(string path)
    {
        if (direct && renderer is not null)
        {
            // The window's frame has no target of its own: draw this one into one.
            EnsureTarget(layout);
            renderer.Render(host.World, target!);
        }

        if (target is null || present is null)
        {
            return;
        }

        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using var file = File.Create(path);
            var (w, h) = run.ScreenshotPath is not null
                ? (run.Width, run.Height)
                : (GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
            if (w == target.Width && h == target.Height)
            {
                target.SaveAsPng(file, w, h);
            }
            else
            {
                using var frame = new RenderTarget2D(GraphicsDevice, w, h);
                var fitted = PortraitLayout.ForWindow(w, h);
                GraphicsDevice.SetRenderTarget(frame);
                GraphicsDevice.Clear(BarColor);
                present.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
                present.Draw(target, fitted.Destination, Color.White);
                present.End();
                GraphicsDevice.SetRenderTarget(null);
                frame.SaveAsPng(file, w, h);
            }

            host.Log.Info($"Screenshot saved: {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            ScreenshotError = e.Message;
            host.Log.Error($"Screenshot not saved to {path}: {e.Message}");
        }
    }
}
