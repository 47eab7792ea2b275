/*
 * Turns a moving swipe into the rolling of the rice and the wrapping of its strip. OnEnable
 * gathers the markers and segments and puts angles, gauge and loose strip back to the start. Each
 * frame Update calls Roll, which calls Turn when the finger has moved far enough, and Turn lets
 * LayNext test at most one marker. pChecked indexes listPoint, rongList and rongScales alike, so
 * the three must keep the same order. Once the gauge passes 0.98, Update closes the step and asks
 * the bar for the topping step.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Bar;

/// <summary>
/// The gunkan roll: swiping turns the rice while the seaweed strip wraps round it, one segment per
/// marker whose line to <see cref="fitPoint"/> meets the rice. A full turn takes 3.25 s of moving swipe.
/// </summary>
public sealed class StepGunkanRoll : Component
{
    public const string HINT_EN = "Swipe to Roll";
    public const string HINT_JP = "スワイプで巻く";
    /// <summary>
    /// Sets the pace of the wrapping: one marker falls due about every 360 / 43 = 8.4 degrees of
    /// turning.
    /// </summary>
    public const int SEGMENTS = 43;
    public const float TURN_SPEED = 120f;

    public static readonly Vector3 rongPlaneInitPos = new(-0.2472076f, 2.5f, 0.4461729f);
    public static readonly Vector3 rongPlaneInitRot = new(0f, -27f, 0f);
    public static readonly Vector3 rongPlaneInitScale = new(-4.25f, 1.25f, 1f);

    public SpriteWidget? progressUI;
    public Label? hintText;
    public Camera? myCamera;
    public GameObject? vatCom;
    public GameObject? fitPoint;
    public GameObject? rongPlane;
    public GameObject? pointGroup;
    public GunkanCreator? gunkanCreator;
    public List<GameObject> HandPath = new();
    public GameObject? HandTut;

    /// <summary>
    /// The angle the swipe has earned; it drives the gauge. The rice itself is drawn at
    /// vatComSmoothAngleY, which trails behind.
    /// </summary>
    public float vatComAngleY = -30f;
    public float vatComSmoothAngleY = -30f;
    /// <summary>
    /// Grows in step with vatComAngleY but starts at 0 instead of -30; it is used to work out how
    /// many markers are due.
    /// </summary>
    public float stepAngle;
    public float smoothScaleX = 4.5f;
    /// <summary>
    /// Number of markers passed so far, and so also the index of the next one to test.
    /// </summary>
    public int pChecked;
    public Vector3 lastTouch;

    private readonly List<GameObject> listPoint = new();
    private readonly List<RongObject> rongList = new();
    /// <summary>
    /// Full size of each segment, by its index in rongList. LayNext needs it because it flattens a
    /// segment before growing it.
    /// </summary>
    private readonly List<Vector3> rongScales = new();
    private readonly BarTouch touch = new();
    private readonly TutorialHandPath hand = new();

    public bool StepDone { get; private set; }

    public IReadOnlyList<RongObject> RongList => rongList;

    public IReadOnlyList<GameObject> ListPoint => listPoint;

    public float Progress => progressUI?.FillAmount ?? 0f;

    protected override void OnEnable()
    {
        gunkanCreator?.Build();
        listPoint.Clear();
        if (pointGroup is not null)
        {
            // By index: a foreach over the children's read-only list would box its enumerator every roll.
            var points = pointGroup.Transform;
            for (var i = 0; i < points.ChildCount; i++)
            {
                listPoint.Add(points.GetChild(i).GameObject);
            }
        }

        StepDone = false;
        pChecked = 0;
        stepAngle = 0f;
        smoothScaleX = 4.5f;
        // The start angle of -30 is also the zero of the gauge formula in Roll, so the two must
        // change together.
        vatComAngleY = vatComSmoothAngleY = -30f;
        if (vatCom is not null)
        {
            vatCom.Transform.LocalEulerAngles = new Vector3(0f, -30f, 0f);
        }

        if (progressUI is not null)
        {
            progressUI.GameObject.SetActive(true);
            progressUI.FillAmount = 0f;
        }

        if (hintText is not null)
        {
            BarText.Set(hintText, HINT_EN, HINT_JP);
        }

        if (UserData.TutorialBarIndex == 1)
        {
            hand.Start(HandTut, HandPath);
        }
        else
        {
            HandTut?.SetActive(false);
        }

        CollectSegments();
        // LayNext hides each marker it passes, so they are all shown again for the next roll.
        foreach (var marker in listPoint)
        {
            marker.SetActive(true);
        }

        if (rongPlane is not null)
        {
            rongPlane.Transform.LocalPosition = rongPlaneInitPos;
            rongPlane.Transform.LocalEulerAngles = rongPlaneInitRot;
            rongPlane.Transform.LocalScale = rongPlaneInitScale;
        }
    }

    protected override void OnDisable()
    {
        progressUI?.GameObject.SetActive(false);
        hand.Stop(HandTut);
        StopAllCoroutines();
    }

    protected override void Update()
    {
        // StepDone stays true until the next OnEnable, so the closing call below is scheduled
        // once.
        if (StepDone || RamenBar.InstanceOrNull is not { } bar)
        {
            return;
        }

        if (!bar.IsShowingQuitPopup)
        {
            Roll();
        }

        // 0.98 of the gauge is an angle of 0.98 × 390 - 30 = 352.2 degrees, so the step ends a
        // little before the full turn.
        if (Progress > 0.98f)
        {
            StepDone = true;
            progressUI?.GameObject.SetActive(false);
            CustomVibration.Do(EVibrationType.Success);
            SEManager.Instance?.PlaySE("buble02");
            // The bar is passed as an argument, which lets the lambda be static and capture
            // nothing.
            DelayedCall(1.5f, static b => b.ShowStepToping(), bar);
        }
    }

    private void CollectSegments()
    {
        // Done on the first roll alone: later the segments may have been flattened by LayNext, and
        // their scales would be recorded wrongly. Inactive ones are included.
        if (rongList.Count == 0 && vatCom is not null)
        {
            vatCom.GetComponentsInChildren(rongList, includeInactive: true);
            foreach (var segment in rongList)
            {
                rongScales.Add(segment.Transform.LocalScale);
            }
        }

        foreach (var segment in rongList)
        {
            segment.GameObject.SetActive(false);
        }

        // The first and last segments are visible from the start; the others appear as their
        // markers are passed.
        if (rongList.Count > 0)
        {
            rongList[0].GameObject.SetActive(true);
            rongList[^1].GameObject.SetActive(true);
        }
    }

    private void Roll()
    {
        // A new press restarts the measuring, so the jump from where the last swipe ended is not
        // taken for movement.
        if (BarTouch.Pressed(World) && touch.SurfacePoint(myCamera, out var start))
        {
            lastTouch = start;
        }

        if (!BarTouch.Held(World) || !touch.SurfacePoint(myCamera, out var p))
        {
            return;
        }

        var dt = World.Time.DeltaTime;
        // Distance decides just whether this frame counts, not how far the rice turns. lastTouch
        // is renewed each held frame, so a drag slower than 0.1 units a frame never adds up to a
        // turn.
        if ((p - lastTouch).Length() > 0.1f)
        {
            if (vatComAngleY < 360f)
            {
                Turn(dt);
            }

            if (progressUI is not null)
            {
                // Maps -30..360 degrees to 0..1; at 165 degrees, for example, 195 / 390 gives 0.5.
                progressUI.FillAmount = (vatComAngleY + 30f) / 390f;
            }

            hand.Stop(HandTut);
        }

        lastTouch = p;
    }

    private void Turn(float dt)
    {
        stepAngle += dt * TURN_SPEED;
        vatComAngleY += dt * TURN_SPEED;
        // Closes a share of the gap each frame: at 60 frames a second 10/60, one sixth.
        vatComSmoothAngleY += (vatComAngleY - vatComSmoothAngleY) * dt * 10f;
        if (vatCom is not null)
        {
            vatCom.Transform.LocalEulerAngles = new Vector3(0f, vatComSmoothAngleY, 0f);
        }

        // Markers that should be passed by now: after 90 degrees, 90 × 43 / 360 = 10.75, rounded
        // to 11. One is tested per call, so a marker that fails is tried again on later moving
        // frames while the count runs ahead.
        var due = (int)MathF.Round(stepAngle * SEGMENTS / 360f, MidpointRounding.ToEven);
        if (pChecked < due && pChecked < listPoint.Count)
        {
            LayNext();
            CustomVibration.Do(EVibrationType.VibrateSuperLight_Peek);
        }

        if (rongPlane is null || fitPoint is null)
        {
            return;
        }

        var plane = rongPlane.Transform;
        // Needs a passed marker to follow, hence the test for more than 0. The clamp keeps a frame
        // longer than 0.05 s from overshooting it.
        if (pChecked > 0 && pChecked < listPoint.Count)
        {
            var last = listPoint[pChecked - 1].Transform.Position;
            plane.Position = Vector3.Lerp(plane.Position, last, Math.Clamp(dt * 20f, 0f, 1f));
        }

        // The loose strip shortens as segments are laid: its target length is 5 with none, about
        // 2.67 after 20 and 0 after 43.
        smoothScaleX += (((SEGMENTS - pChecked) * 5f / SEGMENTS) - smoothScaleX) * dt * 10f;
        var scale = plane.LocalScale;
        plane.LocalScale = new Vector3(smoothScaleX, scale.Y, scale.Z);
        // LookAt sets the whole rotation, so afterwards the tilt about X is removed and the
        // heading turned by a quarter.
        plane.LookAt(fitPoint.Transform.Position);
        var euler = plane.LocalEulerAngles;
        plane.LocalEulerAngles = new Vector3(0f, euler.Y - 90f, euler.Z);
    }

    /// <summary>Tests the next marker: when its line to the fit point meets the rice, its segment is laid.</summary>
    private void LayNext()
    {
        var marker = listPoint[pChecked];
        // A miss returns without raising pChecked, so the same marker stays next in line. Turn has
        // already checked that the index is within listPoint.
        if (fitPoint is null || !World.Physics.Linecast(marker.Transform.Position, fitPoint.Transform.Position, out _))
        {
            return;
        }

        marker.SetActive(false);
        // A marker without a matching segment is still counted, so a shorter rongList does not
        // stall the roll.
        if (pChecked < rongList.Count)
        {
            var segment = rongList[pChecked].Transform;
            segment.DoKill();
            // The segment starts with no width and unrolls to its recorded scale in 0.1 s.
            segment.LocalScale = new Vector3(0f, 1.25f, 1f);
            segment.GameObject.SetActive(true);
            segment.DoScale(rongScales[pChecked], 0.1f);
        }

        pChecked++;
    }
}
