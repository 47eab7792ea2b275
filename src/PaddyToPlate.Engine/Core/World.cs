using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Tweens;

namespace PaddyToPlate.Engine.Core;

/// <summary>
/// One game world: its objects, clock, random numbers, input, physics, tweens and timed sequences.
/// <see cref="Step"/> runs one fixed step in this order:
/// step-start listeners → input latched → time advanced → input processors (the widget layer claims presses) → pending
/// <c>Start</c> calls → physics (bodies move, trigger-stay callbacks) → <c>Update</c> → timed sequences and delayed calls → tweens → <c>LateUpdate</c> →
/// deferred destruction → step listeners (autosave and the like). What is only seen moves apart from
/// the steps, in <see cref="TickView"/>, which a host that draws calls before each frame.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? current;

    private readonly List<Component> updaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly List<Component> viewUpdaters = new();
    private readonly List<Component> allComponents = new();
    private readonly List<Component> startQueue = new();
    private readonly List<GameObject> roots = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<IAmbient> ambients = new();
    private readonly List<Action> stepListeners = new();
    private readonly List<Action> stepStartListeners = new();
    private readonly List<Action> viewListeners = new();
    // Mixed into the run's seed for the cosmetic generator, so the two sequences never line up.
    private const ulong CosmeticSeedSalt = 0xC05E_71C5_DEC0_0A11UL;
    private const ulong ViewSeedSalt = 0x51E7_F0A3_B1DD_5EE1UL;

    private readonly List<Action> inputProcessors = new();
    private object?[] services = new object?[16];
    private readonly HashSet<(Component, string)> reportedErrors = new();
    private int nextObjectId;
    private int nextComponentOrder;
    private int enterDepth;
    private World? outer;
    private PrefabPool? pool;
    private double viewTime;

    public World(IClock clock, GameRandom random, ILog log)
    {
        Clock = clock;
        Random = random;
        Cosmetic = new GameRandom(random.Seed ^ CosmeticSeedSalt);
        ViewRandom = new GameRandom(random.Seed ^ ViewSeedSalt);
        Log = log;
        Time = new GameTime();
        Scheduler = new Scheduler(this, Time);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenEngine(this);
        Scenes = new SceneManager(this);
    }

    /// <summary>The world whose step (or explicit <see cref="Enter"/> scope) is running on this thread.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");

    public static World? CurrentOrNull => current;

    public IClock Clock { get; }

    /// <summary>The rules' generator: every draw that can change a game's outcome, and nothing else.</summary>
    public GameRandom Random { get; }

    /// <summary>
    /// Decoration's generator (a worker's pose, a fruit's hop, particles), seeded from the run's seed
    /// apart from <see cref="Random"/>: adding or removing a cosmetic effect never shifts the rules' draws.
    /// </summary>
    public GameRandom Cosmetic { get; }

    /// <summary>
    /// The generator of what moves only when drawn (<see cref="Component.ViewUpdate"/>: birds,
    /// clouds, animals pottering). Apart from <see cref="Cosmetic"/>, because frames are drawn as
    /// often as the machine manages: the steps' decoration must not depend on it.
    /// </summary>
    public GameRandom ViewRandom { get; }

    public ILog Log { get; }

    public GameTime Time { get; }

    public InputState Input { get; } = new();

    public Scheduler Scheduler { get; }

    public PhysicsWorld Physics { get; }

    public TweenEngine Tweens { get; }

    public ResourceRegistry Resources { get; } = new();

    /// <summary>Reusable copies of templates for things made and dropped per event.</summary>
    public PrefabPool Pool => pool ??= new PrefabPool(this);

    public SceneManager Scenes { get; }

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Every object of the world, shown or hidden; walks the whole tree, for checks and measurements.</summary>
    public int CountObjects()
    {
        var n = 0;
        var open = new Stack<Transform>();
        foreach (var root in roots)
        {
            open.Push(root.Transform);
        }

        while (open.Count > 0)
        {
            var t = open.Pop();
            n++;
            for (var i = 0; i < t.ChildCount; i++)
            {
                open.Push(t.GetChild(i));
            }
        }

        return n;
    }

    /// <summary>Screen size in pixels, kept up to date by the host (window or headless).</summary>
    public int ScreenWidth { get; set; } = 540;

    public int ScreenHeight { get; set; } = 960;

    public bool IsQuitting { get; private set; }

    /// <summary>
    /// When set, an exception thrown by one component's Start, Update or LateUpdate (or by a timed
    /// sequence) is logged — once per component and callback — and the step goes on, so one faulty
    /// object cannot take the whole game down. Off by default so that tests see every fault.
    /// </summary>
    public bool ContainComponentErrors { get; set; }

    public bool IsPaused { get; private set; }

    public void AddAmbient(IAmbient ambient)
    {
        ambients.Add(ambient);
        if (enterDepth > 0)
        {
            ambient.Enter();
        }
    }

    public void AddStepListener(Action listener) => stepListeners.Add(listener);

    /// <summary>
    /// Registers a handler run first in every step, before input: the place to take back what a
    /// step listener put on only for the picture (a celebration's pop), so no rule ever sees it.
    /// </summary>
    public void AddStepStartListener(Action listener) => stepStartListeners.Add(listener);

    /// <summary>
    /// Registers a handler that reads the step's input before any component does, so the widget
    /// layer can claim a press (<see cref="InputState.PointerOverUi"/>) before game code looks at
    /// the pointer. Handlers run in registration order, after the clock has advanced.
    /// </summary>
    public void AddInputProcessor(Action processor) => inputProcessors.Add(processor);

    /// <summary>
    /// Registers a handler run at the start of each view tick, before the components' view
    /// updates: for what only the eye needs of the last step's input (the button under a resting pointer).
    /// </summary>
    public void AddViewListener(Action listener) => viewListeners.Add(listener);

    public void RemoveInputProcessor(Action processor) => inputProcessors.Remove(processor);

    public void SetService<T>(T service) where T : class
    {
        var slot = TypeSlots.Of<T>();
        TypeSlots.Fit(ref services, slot);
        services[slot] = service;
    }

    public T? GetService<T>() where T : class
    {
        var slot = TypeSlots.Of<T>();
        return slot < services.Length ? (T?)services[slot] : null;
    }

    /// <summary>The world's <typeparamref name="T"/>, made and registered on first use.</summary>
    public T Service<T>() where T : class, new()
    {
        if (GetService<T>() is not { } service)
        {
            service = new T();
            SetService(service);
        }

        return service;
    }

    /// <summary>Makes this world current on this thread until the scope is disposed.</summary>
    public WorldScope Enter()
    {
        if (enterDepth++ == 0)
        {
            outer = current;
            current = this;
            foreach (var a in ambients)
            {
                a.Enter();
            }
        }

        return new WorldScope(this);
    }

    internal void Exit()
    {
        if (--enterDepth == 0)
        {
            for (var i = ambients.Count - 1; i >= 0; i--)
            {
                ambients[i].Exit();
            }

            current = outer;
            outer = null;
        }
    }

    public GameObject CreateObject(string name, GameObject? parent = null, bool active = true)
    {
        var go = new GameObject(this, name, nextObjectId++);
        if (!active)
        {
            go.SetActive(false);
        }

        if (parent is null)
        {
            roots.Add(go);
            go.RefreshHierarchy();
        }
        else
        {
            go.Transform.SetParent(parent.Transform, false);
        }

        return go;
    }

    /// <summary>Builds a template's object tree, placed under <paramref name="parent"/>.</summary>
    public GameObject Instantiate(Prefab prefab, GameObject? parent = null)
    {
        var go = prefab.Build(this);
        if (parent is not null)
        {
            go.Transform.SetParent(parent.Transform, false);
        }

        return go;
    }

    public GameObject? Instantiate(string resourcePath, GameObject? parent = null)
    {
        var prefab = Resources.Load(resourcePath);
        if (prefab is null)
        {
            Log.Error($"Resource not found: {resourcePath}");
            return null;
        }

        return Instantiate(prefab, parent);
    }

    /// <summary>Destroys the object and its children at the end of the current step.</summary>
    public void Destroy(GameObject go)
    {
        if (!go.IsDestroyed && !destroyQueue.Contains(go))
        {
            destroyQueue.Add(go);
        }
    }

    /// <summary>The first active, enabled component of type T in creation order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in allComponents)
        {
            if (c is T t && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled))
            {
                return t;
            }
        }

        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var c in allComponents)
        {
            if (c is T t && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled))
            {
                results.Add(t);
            }
        }
    }

    public GameObject? FindByName(string name)
    {
        foreach (var c in allComponents)
        {
            if (c.GameObject.Name == name && !c.GameObject.IsDestroyed)
            {
                return c.GameObject;
            }
        }

        foreach (var r in roots)
        {
            if (r.Name == name)
            {
                return r;
            }
        }

        return null;
    }

    /// <summary>Runs one fixed step with the given input.</summary>
    public void Step(InputFrame input)
    {
        using var scope = Enter();
        var probe = Probe;
        probe?.Before();
        for (var i = 0; i < stepStartListeners.Count; i++)
        {
            stepStartListeners[i]();
        }

        Input.Begin(input);
        Time.Advance();
        Input.PointerOverUi = false;
        for (var i = 0; i < inputProcessors.Count; i++)
        {
            inputProcessors[i]();
        }

        probe?.After("step start, input");
        probe?.Before();
        RunStarts();
        probe?.After("starts");
        probe?.Before();
        Physics.Step(Time.DeltaTime);
        probe?.After("physics");
        for (var i = 0; i < updaters.Count; i++)
        {
            var c = updaters[i];
            if (c.Started && c.IsActiveAndEnabled)
            {
                probe?.Before();
                if (ContainComponentErrors)
                {
                    try
                    {
                        c.Update();
                    }
                    catch (Exception e)
                    {
                        ReportComponentError(c, nameof(Component.Update), e);
                    }
                }
                else
                {
                    c.Update();
                }

                probe?.After(c);
            }
        }

        Scheduler.Tick(probe);
        probe?.Before();
        Tweens.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
        probe?.After("tweens");
        for (var i = 0; i < lateUpdaters.Count; i++)
        {
            var c = lateUpdaters[i];
            if (c.Started && c.IsActiveAndEnabled)
            {
                probe?.Before();
                if (ContainComponentErrors)
                {
                    try
                    {
                        c.LateUpdate();
                    }
                    catch (Exception e)
                    {
                        ReportComponentError(c, nameof(Component.LateUpdate), e);
                    }
                }
                else
                {
                    c.LateUpdate();
                }

                probe?.After(c);
            }
        }

        probe?.Before();
        FlushDestroyed();
        for (var i = 0; i < stepListeners.Count; i++)
        {
            stepListeners[i]();
        }

        probe?.After("destroy, step end");
    }

    /// <summary>
    /// The view tick, run by a host that draws, once before each frame it draws; no step runs it,
    /// so a headless world never does. Every started, active and enabled component with a
    /// <see cref="Component.ViewUpdate"/> gets the scaled game seconds the steps since the last
    /// view tick covered (a frame with no step in between moves nothing), after its
    /// <see cref="Component.ViewStart"/> the first time. A hidden area's objects
    /// are inactive, so only what can be drawn moves. What it writes no step reads, so a drawn
    /// game plays and saves exactly as a headless one.
    /// </summary>
    public void TickView()
    {
        var elapsed = (float)(Time.Time - viewTime);
        if (elapsed <= 0f)
        {
            return;
        }

        viewTime = Time.Time;
        using var scope = Enter();
        for (var i = 0; i < viewListeners.Count; i++)
        {
            viewListeners[i]();
        }

        for (var i = 0; i < viewUpdaters.Count; i++)
        {
            var c = viewUpdaters[i];
            if (!c.Started || !c.IsActiveAndEnabled)
            {
                continue;
            }

            if (ContainComponentErrors)
            {
                try
                {
                    ViewFrame(c, elapsed);
                }
                catch (Exception e)
                {
                    ReportComponentError(c, nameof(Component.ViewUpdate), e);
                }
            }
            else
            {
                ViewFrame(c, elapsed);
            }
        }
    }

    private static void ViewFrame(Component c, float elapsed)
    {
        if (!c.ViewStarted)
        {
            c.ViewStarted = true;
            c.ViewStart();
        }

        c.ViewUpdate(elapsed);
    }

    /// <summary>Set by the benchmark to see what each part of a step costs; null in the game.</summary>
    public IStepProbe? Probe { get; set; }

    /// <summary>The application lost (true) or regained (false) the foreground.</summary>
    public void SetApplicationPause(bool paused)
    {
        using var scope = Enter();
        IsPaused = paused;
        ForEachActive(c => c.OnApplicationPause(paused));
    }

    public void Quit()
    {
        if (IsQuitting)
        {
            return;
        }

        using var scope = Enter();
        IsQuitting = true;
        ForEachActive(static c => c.OnApplicationQuit());
    }

    internal int NextComponentOrder() => nextComponentOrder++;

    internal void ReportComponentError(Component c, string callback, Exception e)
    {
        if (reportedErrors.Add((c, callback)))
        {
            Log.Error($"{c.GetType().Name} on '{c.Name}' failed in {callback} and keeps running: {e}");
        }
    }

    internal void OnParentChanged(GameObject go)
    {
        if (go.Parent is null)
        {
            if (!roots.Contains(go))
            {
                roots.Add(go);
            }
        }
        else
        {
            roots.Remove(go);
        }
    }

    internal void Register(Component c)
    {
        allComponents.Add(c);
        var type = c.GetType();
        if (LifecycleOverrides.Overrides(type, nameof(Component.Update)))
        {
            updaters.Add(c);
        }

        if (LifecycleOverrides.Overrides(type, nameof(Component.LateUpdate)))
        {
            lateUpdaters.Add(c);
        }

        if (LifecycleOverrides.Overrides(type, nameof(Component.ViewUpdate)))
        {
            viewUpdaters.Add(c);
        }
    }

    internal void QueueStart(Component c)
    {
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            startQueue.Add(c);
        }
    }

    private void RunStarts()
    {
        // Starts may create objects whose own starts wait for the next step.
        var count = startQueue.Count;
        for (var i = 0; i < count; i++)
        {
            var c = startQueue[i];
            c.StartQueued = false;
            if (!c.Started && c.IsActiveAndEnabled)
            {
                c.Started = true;
                if (ContainComponentErrors)
                {
                    try
                    {
                        c.Start();
                    }
                    catch (Exception e)
                    {
                        ReportComponentError(c, nameof(Component.Start), e);
                    }
                }
                else
                {
                    c.Start();
                }
            }
        }

        startQueue.RemoveRange(0, count);
    }

    private void ForEachActive(Action<Component> action)
    {
        for (var i = 0; i < allComponents.Count; i++)
        {
            var c = allComponents[i];
            if (c.IsActiveAndEnabled)
            {
                action(c);
            }
        }
    }

    private void FlushDestroyed()
    {
        if (destroyQueue.Count == 0)
        {
            return;
        }

        for (var i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }

        destroyQueue.Clear();
        allComponents.RemoveAll(static c => c.IsDestroyed);
        updaters.RemoveAll(static c => c.IsDestroyed);
        lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        viewUpdaters.RemoveAll(static c => c.IsDestroyed);
    }

    private void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        for (var i = go.Transform.ChildCount - 1; i >= 0; i--)
        {
            DestroyNow(go.Transform.GetChild(i).GameObject);
        }

        if (go.ActiveInHierarchy)
        {
            foreach (var c in go.Components)
            {
                if (c.Enabled && !c.IsDestroyed)
                {
                    c.InvokeDisable();
                }
            }
        }

        foreach (var c in go.Components)
        {
            Scheduler.StopAll(c);
            if (c.Awoken)
            {
                c.OnDestroy();
            }
        }

        go.MarkDestroyed();
        Physics.RemoveAll(go);
        Tweens.KillAll(go);
        if (go.Transform.Parent is { } parent)
        {
            parent.RemoveChildForDestroy(go.Transform);
        }
        else
        {
            roots.Remove(go);
        }
    }
}
