using System.Globalization;
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Resources;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Store;

/// <summary>
/// One diner. In the Store a stall makes it, queues it, seats it at a free table and takes its bill;
/// the diner walks itself between those points, eats for a time that shrinks with the stall's speed
/// level, and walks off. The Bar's diners use the same class standing still (<see cref="WaitingRamenBarCall"/>).
/// </summary>
/// <remarks>
/// Store diners are pooled: <see cref="Begin"/> gives a reused one a new look and a clean state, and
/// walking off hands it back to the pool instead of destroying it.
/// </remarks>
public sealed partial class TheCustomer : Component
{
    public const string SKIN_PATH = "Prefabs/STORE/skin_{0}";

    // The looks' paths, made once: a diner draws a new look every time it comes back from the pool.
    private static readonly string[] SkinPaths = [.. Enumerable.Range(0, LAST_LOOK + 1).Select(i => string.Format(CultureInfo.InvariantCulture, SKIN_PATH, i))];
    public const int FIRST_LOOK = 2;
    public const int LAST_LOOK = 21;
    public const float LOOK_SCALE = 6f;
    public const float LOOK_HEIGHT = 0.2f;
    private const float ARRIVED = 0.1f;

    public enum State
    {
        Coming = 0,
        Waiting = 1,
        GotoTable = 2,
        Eating = 3,
        GoOut = 4,
    }

    // Scene setting.
    public bool WaitingRamenBarCall;

    // State.
    public Animator? animator;
    public TheCustomerBowl? bowl;
    public int myModelIndex = FIRST_LOOK;
    public string lastAnim = string.Empty;
    public string lastAnimNew = string.Empty;
    public State myState = State.Coming;
    public Vector3 TargetMoving;
    public Vector3 TargetEating;
    public TheStore? refStore;
    public int tableIndex = -1;
    public float eatingTime;
    public int storeSpeedLevel = 1;
    public bool needCallSpeedUp;

    private GameObject? look;
    private bool begun;

    // The way the diner last walked, which its look turns to face: the turn is only seen, so it
    // runs on the view tick; back in view after the Store was hidden, the look faces it at once.
    private Vector3 heading;
    private bool faceAtOnce;

    /// <summary>The look model (scaled and raised), or none.</summary>
    public GameObject? Look => look;

    /// <summary>Seconds after which the plate shows, at <paramref name="speedLevel"/>, boosted or not.</summary>
    public static float PlateTime(int speedLevel, bool boosted) => (0.53f - (0.035f * speedLevel)) * (boosted ? 0.6f : 1f);

    /// <summary>Seconds a meal lasts at <paramref name="speedLevel"/>, boosted or not.</summary>
    public static float MealTime(int speedLevel, bool boosted) => (4.2f - (0.2f * speedLevel)) * (boosted ? 0.6f : 1f);

    /// <summary>Walking speed in units per second at <paramref name="speedLevel"/>, boosted or not.</summary>
    public static float WalkSpeed(int speedLevel, bool boosted) => (1.9f + (0.1f * speedLevel)) * (boosted ? 1.5f : 1f);

    /// <summary>
    /// Starts a Store visit from scratch: a newly drawn look, no table, no meal, the stall's speed
    /// level, and no boost until the stall says so.
    /// </summary>
    public void Begin(int speedLevel)
    {
        begun = true;
        myState = State.Coming;
        storeSpeedLevel = speedLevel;
        needCallSpeedUp = false;
        eatingTime = 0f;
        tableIndex = -1;
        refStore = null;
        lastAnim = string.Empty;
        lastAnimNew = string.Empty;
        heading = Vector3.Zero;
        faceAtOnce = false;
        if (!WaitingRamenBarCall)
        {
            // The look is decoration: drawn from the cosmetic stream, so the number of looks never
            // shifts the bill portions and arrival times drawn from the rules' stream.
            UseLook(World.Cosmetic.Range(FIRST_LOOK, LAST_LOOK + 1));
        }
    }

    public void SetAnim(string anim)
    {
        lastAnim = anim;
        animator?.SetTrigger(anim);
    }

    /// <summary>Fires <paramref name="anim"/> only when it differs from the last one fired this way.</summary>
    public void SetAnimNew(string anim)
    {
        if (anim == lastAnimNew)
        {
            return;
        }

        lastAnimNew = anim;
        animator?.SetTrigger(anim);
    }

    protected override void Start()
    {
        if (!begun && !WaitingRamenBarCall)
        {
            Begin(storeSpeedLevel);
        }
    }

    protected override void Update()
    {
        if (animator is null || animator.IsDestroyed)
        {
            animator = look?.GetComponentInChildren<Animator>(true) ?? GetComponentInChildren<Animator>(true);
            return;
        }

        if (WaitingRamenBarCall)
        {
            return;
        }

        var inStore = GameManager.InstanceOrNull?.sceneType == SceneType.Store;
        if (animator.GameObject.ActiveSelf != inStore)
        {
            animator.GameObject.SetActive(inStore);
            faceAtOnce = inStore;
        }

        var dt = World.Time.DeltaTime;
        var step = dt * WalkSpeed(storeSpeedLevel, needCallSpeedUp);
        switch (myState)
        {
            case State.Coming:
                if (Reached(TargetMoving))
                {
                    SetAnimNew("idle");
                }
                else
                {
                    WalkTowards(TargetMoving, step);
                    SetAnimNew("walk");
                }

                if (Transform.LocalPosition.X < 2.1f)
                {
                    myState = State.Waiting;
                }

                break;
            case State.Waiting:
                SetAnimNew("idle");
                break;
            case State.GotoTable:
                GoToTable(step);
                break;
            case State.Eating:
                Eat();
                break;
            case State.GoOut:
                if (Reached(TargetMoving))
                {
                    Leave();
                }
                else
                {
                    WalkTowards(TargetMoving, step);
                    SetAnimNew("walk");
                }

                break;
        }
    }

    protected override void ViewUpdate(float deltaTime)
    {
        // The model (the animator's object) is hidden while the Store is not the area in view.
        if (look is null || animator is not { GameObject.ActiveInHierarchy: true } || heading == Vector3.Zero)
        {
            return;
        }

        var facing = MathUtil.LookRotation(heading, Vector3.UnitY);
        var t = look.Transform;
        t.LocalRotation = faceAtOnce ? facing : Quaternion.Slerp(t.LocalRotation, facing, Math.Clamp(deltaTime * 10f, 0f, 1f));
        faceAtOnce = false;
    }

    private void GoToTable(float step)
    {
        if (Reached(TargetEating))
        {
            myState = State.Eating;
            SetAnimNew("idle");
        }
        else if (Reached(TargetMoving))
        {
            // First to a point in front of the table, then onto the seat.
            TargetMoving = TargetEating;
        }
        else
        {
            WalkTowards(TargetMoving, step);
            SetAnimNew("walk");
        }
    }

    private void Eat()
    {
        // Meals are timed in real seconds: a paused game (an advert) does not stretch them.
        eatingTime += World.Time.UnscaledDeltaTime;
        if (eatingTime > MealTime(storeSpeedLevel, needCallSpeedUp))
        {
            myState = State.GoOut;
            TargetMoving = Transform.LocalPosition + new Vector3(-3f, 0f, -3f);
            if (refStore is not null && tableIndex >= 0)
            {
                refStore.ShowSushiOnTable(tableIndex, false);
                refStore.CheckBill(tableIndex);
            }

            SetAnimNew("walk");
        }
        else if (eatingTime > PlateTime(storeSpeedLevel, needCallSpeedUp))
        {
            SetAnimNew("eating");
            refStore?.ShowSushiOnTable(tableIndex, true);
        }
    }

    private bool Reached(Vector3 target) => Vector3.Distance(Transform.LocalPosition, target) < ARRIVED;

    private void WalkTowards(Vector3 target, float step)
    {
        var to = target - Transform.LocalPosition;
        if (to.LengthSquared() < 1e-10f)
        {
            return;
        }

        var d = Vector3.Normalize(to);
        Transform.LocalPosition += d * step;
        var flat = new Vector3(d.X, 0f, d.Z);
        if (flat.LengthSquared() > 1e-8f)
        {
            heading = Vector3.Normalize(flat);
        }
    }

    // Walked off: back to the pool (or gone, when the pool did not make it).
    private void Leave()
    {
        refStore?.ForgetCustomer(this);
        refStore = null;
        tableIndex = -1;
        World.Pool.Release(GameObject);
    }
}
