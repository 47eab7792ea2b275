using System.Collections;
using PaddyToPlate.Engine.Timing;

namespace PaddyToPlate.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. Callbacks, in the order the world makes them:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active in the hierarchy (even if this component is disabled);</item>
/// <item><see cref="OnEnable"/> each time the component becomes enabled on an active object;</item>
/// <item><see cref="Start"/> once, at the beginning of the first step in which the component is active and enabled;</item>
/// <item><see cref="Update"/> every step, then timed sequences resume, then tweens advance, then <see cref="LateUpdate"/> (after all movement);</item>
/// <item><see cref="OnDisable"/> when disabled or when the object leaves the active hierarchy (its timed sequences stop then);</item>
/// <item><see cref="OnApplicationPause"/> and <see cref="OnApplicationQuit"/> for every active component;</item>
/// <item><see cref="OnDestroy"/> at the end of the step in which the object was destroyed.</item>
/// </list>
/// A deactivated object keeps its state and receives no step callbacks. Apart from the steps,
/// <see cref="ViewUpdate"/> runs once per drawn frame (<see cref="World.TickView"/>), never in a step.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            GameObject.SceneChanged();
            if (!GameObject.ActiveInHierarchy || IsDestroyed)
            {
                return;
            }

            if (value)
            {
                InvokeEnable();
            }
            else
            {
                InvokeDisable();
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    public bool IsDestroyed { get; private set; }

    internal bool Awoken { get; private set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    internal bool ViewStarted { get; set; }

    internal int Order { get; private set; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a timed sequence owned by this component.</summary>
    public CoroutineHandle StartCoroutine(IEnumerator routine) => World.Scheduler.Start(this, routine);

    /// <summary>Stops the run <paramref name="routine"/> if it is still going; a finished or default handle is ignored.</summary>
    public static void StopCoroutine(CoroutineHandle routine) => Scheduler.Stop(routine);

    public void StopAllCoroutines() => World.Scheduler.StopAll(this);

    /// <summary>Runs <paramref name="action"/> once after <paramref name="seconds"/> of scaled game time.</summary>
    public CoroutineHandle DelayedCall(float seconds, Action action) => World.Scheduler.Delay(this, seconds, DelayedAction.Of(action));

    public CoroutineHandle DelayedCall<T1>(float seconds, Action<T1> action, T1 arg1) =>
        World.Scheduler.Delay(this, seconds, DelayedAction.Of(action, arg1));

    public CoroutineHandle DelayedCall<T1, T2>(float seconds, Action<T1, T2> action, T1 arg1, T2 arg2) =>
        World.Scheduler.Delay(this, seconds, DelayedAction.Of(action, arg1, arg2));

    public CoroutineHandle DelayedCall<T1, T2, T3>(float seconds, Action<T1, T2, T3> action, T1 arg1, T2 arg2, T3 arg3) =>
        World.Scheduler.Delay(this, seconds, DelayedAction.Of(action, arg1, arg2, arg3));

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>
    /// Once, right before the first <see cref="ViewUpdate"/>: where decoration sets itself up, so
    /// that a world never drawn never pays for it.
    /// </summary>
    protected internal virtual void ViewStart()
    {
    }

    /// <summary>
    /// Decoration's frame: called before a frame is drawn, with the scaled game seconds since the
    /// last one, and never in a step, so a world that is not drawn (headless) never pays for it.
    /// It may write only what no step reads: the pose of a decorative object, an animation's phase.
    /// </summary>
    protected internal virtual void ViewUpdate(float deltaTime)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Called every physics step while another collider stays inside this object's trigger.</summary>
    protected internal virtual void OnTriggerStay(Physics.Collider other)
    {
    }

    internal void Attach(GameObject owner, int order)
    {
        GameObject = owner;
        Order = order;
    }

    internal void InvokeAwake()
    {
        if (Awoken)
        {
            return;
        }

        Awoken = true;
        Awake();
    }

    internal void InvokeEnable()
    {
        OnEnable();
        World.QueueStart(this);
    }

    internal void InvokeDisable()
    {
        World.Scheduler.StopAll(this);
        OnDisable();
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        GameObject.SceneChanged();
    }
}
