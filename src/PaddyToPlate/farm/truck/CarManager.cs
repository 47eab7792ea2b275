using System.Collections;
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Farm;

/// <summary>
/// The Farm's truck: whenever the barn holds rice, soy sauce, cucumbers, eggs, chicken or pork it
/// loads a batch, drives off along its road, delivers the batch to the Store's stock and comes
/// back. It runs for the whole game, whichever area is shown; only its model hides with the Farm.
/// </summary>
/// <remarks>
/// The loads are fixed four seconds before the delivery takes them from the barn, and a vendor sale
/// in between can leave less in the barn than was loaded. The delivery then takes what is there:
/// every unit that reaches the Store's stock came out of the barn, and no barn stock goes below 0.
/// Until the delivery the goods are still counted in the barn, so a quit mid-trip loses nothing.
/// </remarks>
public sealed partial class CarManager : Component
{
    public const float SHOW_BOXES_TIME = 1.5f;
    public const float DRIVE_OUT_TIME = 2f;
    public const float AT_STORE_TIME = 2.5f;
    public const float AFTER_DELIVERY_TIME = 1f;
    public const float DRIVE_OFF_TIME = 1f;
    public const float DRIVE_IN_TIME = 2f;

    private static readonly WaitForSeconds ShowBoxesWait = new(SHOW_BOXES_TIME);
    private static readonly WaitForSeconds AtStoreWait = new(AT_STORE_TIME);
    private static readonly WaitForSeconds AfterDeliveryWait = new(AFTER_DELIVERY_TIME);
    private static readonly WaitForSeconds DriveOffWait = new(DRIVE_OFF_TIME);

    public AnimationCurve? movingOutCurve;
    public AnimationCurve? movingInCurve;

    /// <summary>The cargo boxes: each animation shows its box played forward and hides it played backward.</summary>
    public List<UiTweenScale?> BoxList = new();

    public Vector3 inPos = new(-80f, 0f, 20.5f);
    public Vector3 centerPos = new(-11f, 0f, 20.5f);
    public Vector3 outPos = new(50f, 0f, 20.5f);
    public Vector3 outPos2 = new(100f, 0f, 20.5f);

    public bool NeedMoving;

    /// <summary>The pause at the barn between trips (and between two looks at an empty barn).</summary>
    public float waitingTime = TruckRules.BASE_WAITING_TIME;

    private CoroutineHandle loop;
    private WaitForSeconds? parkedWait;
    private bool started;

    /// <summary>
    /// Raised after each delivery with the units of each kind that reached the Store (in
    /// the profile's truck kinds' order; the list is reused by the next delivery).
    /// </summary>
    public event Action<IReadOnlyList<int>> OnDelivered = delegate { };

    /// <summary>What the truck waits at the barn: never less than its drive back, so a trip never starts mid-drive.</summary>
    public float ParkedTime => MathF.Max(waitingTime, DRIVE_IN_TIME);

    public void UpdateGameLevel(int level) => waitingTime = TruckRules.WaitingTime(level);

    // The pause at the barn, made again only when the game level changes it.
    private WaitForSeconds ParkedWait()
    {
        if (parkedWait is null || parkedWait.Seconds != ParkedTime)
        {
            parkedWait = new WaitForSeconds(ParkedTime);
        }

        return parkedWait;
    }

    /// <summary>The truck's loop, for as long as it exists.</summary>
    public IEnumerator CarSequence()
    {
        while (true)
        {
            CheckNeedMoving();
            if (!NeedMoving)
            {
                yield return ParkedWait();
                continue;
            }

            ShowBoxes(true);
            yield return ShowBoxesWait;
            Drive(outPos, DRIVE_OUT_TIME, movingOutCurve);
            yield return AtStoreWait;
            ShowBoxes(false);
            GiaoChoCuaHang();
            yield return AfterDeliveryWait;
            Drive(outPos2, DRIVE_OFF_TIME, movingOutCurve);
            yield return DriveOffWait;
            Transform.LocalPosition = inPos;
            Drive(centerPos, DRIVE_IN_TIME, movingInCurve);
            yield return ParkedWait();
        }
    }

    protected override void Start()
    {
        started = true;
        UserData.OnUpdateGameLevel += UpdateGameLevel;
        UpdateGameLevel(UserData.GameLevel);
        loop = StartCoroutine(CarSequence());
    }

    protected override void OnEnable()
    {
        // Hiding an object stops its timed sequences; the truck takes up its loop again from the barn.
        if (started && loop.IsDone)
        {
            Transform.LocalPosition = centerPos;
            loop = StartCoroutine(CarSequence());
        }
    }

    protected override void OnDestroy()
    {
        if (started)
        {
            UserData.OnUpdateGameLevel -= UpdateGameLevel;
        }
    }

    private void Drive(Vector3 to, float seconds, AnimationCurve? curve)
    {
        var tween = Transform.DoLocalMove(to, seconds);
        if (curve is not null)
        {
            tween.SetEase(curve);
        }
    }

    private void ShowBoxes(bool show)
    {
        foreach (var box in BoxList)
        {
            if (box is null)
            {
                continue;
            }

            // A box hidden with the Farm takes its end state at once, so it is right when the Farm comes back.
            if (!box.GameObject.ActiveInHierarchy)
            {
                box.Sample(show ? 1f : 0f);
            }

            box.Play(show);
        }
    }
}
