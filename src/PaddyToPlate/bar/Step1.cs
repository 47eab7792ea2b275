/*
 * Runs the rice step from enabling to handover. OnEnable takes over the customer group, starts the
 * tutorial hand when the tutorial index is 1 and clears the ball through ResetStep. Update then
 * lets Gather turn finger movement into ball position, ball size and bar fill. Once size or fill
 * passes 0.99, Finish sets StepDone, which makes later Updates return at once, and schedules Lift
 * and then Onward. Onward asks the bar for the next step, and OnDisable resets everything again.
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
/// The rice step: swiping over the work surface gathers a ball of rice; about two seconds of
/// moving swipe finish it. Holding still, or swiping off the surface, gathers nothing.
/// </summary>
public sealed class Step1 : Component
{
    public const string HINT_EN = "Swipe to Collect";
    public const string HINT_JP = "スワイプで集める";
    public const float MAX_DISTANCE = 1.6f;

    public SpriteWidget? progressUI;
    public Label? hintText;
    public Camera? myCamera;
    public GameObject? customerGroup;
    public GameObject? vatCom;
    public ParticleEffect? vatComParticle;
    public GameObject? circleCenter;
    public GameObject? vatComLarge;
    public GameObject? vatComSmall;
    public List<GameObject> HandPath = new();
    public GameObject? HandTut;

    public Vector3 lastTouch;
    public Vector3 direction;
    public Vector3 smoothPos;
    /// <summary>
    /// Size used while gathering, kept apart from the ball's real scale. ResetStep sets the real
    /// scale to zero, so the ball has no size until the first moving swipe gives it one just above
    /// 0.5.
    /// </summary>
    public float vatComScale = 0.5f;

    private readonly BarTouch touch = new();
    private readonly TutorialHandPath hand = new();
    // Made once: the delayed calls of every ball of rice.
    private Action? lift;
    private Action<RamenBar>? onward;

    public bool StepDone { get; private set; }

    public float Progress => progressUI?.FillAmount ?? 0f;

    protected override void OnEnable()
    {
        progressUI?.GameObject.SetActive(true);
        vatComScale = 0.5f;
        if (customerGroup is not null)
        {
            customerGroup.Transform.SetParent(Transform, false);
            customerGroup.Transform.LocalPosition = Vector3.Zero;
            customerGroup.Transform.LocalScale = Vector3.One;
        }

        if (UserData.TutorialBarIndex == 1)
        {
            hand.Start(HandTut, HandPath);
        }
        else
        {
            HandTut?.SetActive(false);
        }

        ResetStep();
    }

    protected override void OnDisable()
    {
        progressUI?.GameObject.SetActive(false);
        hand.Stop(HandTut);
        StopAllCoroutines();
        ResetStep();
    }

    protected override void Update()
    {
        if (StepDone || vatCom is null || RamenBar.InstanceOrNull is not { } bar)
        {
            return;
        }

        if (!bar.IsShowingQuitPopup)
        {
            Gather();
        }

        // Size needs (0.99 - 0.5) / 0.25 = 1.96 s of moving swipe and the bar 0.99 / 0.5 = 1.98 s,
        // so size normally ends the step. Without a progressUI, Progress stays 0 and size alone
        // decides.
        if (vatCom.Transform.LocalScale.X > 0.99f || Progress > 0.99f)
        {
            Finish(bar);
        }
    }

    private void Gather()
    {
        var dt = World.Time.DeltaTime;
        // A new press starts from its own point, so the gap since the last swipe ended does not
        // count as movement.
        if (BarTouch.Pressed(World) && touch.SurfacePoint(myCamera, out var start))
        {
            lastTouch = start;
            vatComParticle?.Play();
        }

        if (!BarTouch.Held(World))
        {
            return;
        }

        // Off the surface nothing is gathered, and the swipe picks up again from where it left it.
        if (!touch.SurfacePoint(myCamera, out var p))
        {
            return;
        }

        direction = new Vector3(p.X - lastTouch.X, 0f, p.Z - lastTouch.Z);
        if (direction.Length() > 0.001f)
        {
            var ball = vatCom!.Transform;
            var centre = CentreLocal;
            // At 60 frames a second dt * 40 is about 0.67, so the target follows two thirds of the
            // finger's travel.
            smoothPos += direction * dt * 40f;
            var offset = smoothPos - centre;
            // A target 2.0 from the centre is pulled back to 1.6 in the same direction. The length
            // is above 1.6 here, so Normalize does not get a zero vector.
            if (offset.Length() > MAX_DISTANCE)
            {
                smoothPos = centre + (Vector3.Normalize(offset) * MAX_DISTANCE);
            }

            // The ball closes about a third of the gap per frame at 60 frames a second; the clamp
            // keeps a long frame from overshooting the target.
            ball.LocalPosition = Vector3.Lerp(ball.LocalPosition, smoothPos, Math.Clamp(dt * 20f, 0f, 1f));
            if (vatComScale < 1f)
            {
                vatComScale += dt * 0.25f;
            }

            ball.LocalScale = new Vector3(vatComScale);
            if (progressUI is not null)
            {
                progressUI.FillAmount += dt * 0.5f;
            }

            PlaceParticles();
            vatComSmall?.Transform.Rotate(new Vector3(direction.X * 150f, 0f, direction.Z * 150f));
            CustomVibration.Do(EVibrationType.VibrateSuperLight_Peek);
            hand.Stop(HandTut);
        }

        lastTouch = p;
    }

    private void Finish(RamenBar bar)
    {
        StepDone = true;
        if (progressUI is not null)
        {
            progressUI.FillAmount = 1f;
        }

        // Lift's one-second tweens start at 0.2 s and end at about 1.2 s, so they have played out
        // when Onward changes the step at 1.5 s.
        DelayedCall(0.2f, lift ??= Lift);
        DelayedCall(1.5f, onward ??= Onward, bar);
    }

    private void Lift()
    {
        progressUI?.GameObject.SetActive(false);
        vatCom?.Transform.DoLocalMove(new Vector3(0f, 3.3f, 3f), 1f);
        vatComLarge?.Transform.DoScale(1.6f, 1f);
        CustomVibration.Do(EVibrationType.Success);
        SEManager.Instance?.PlaySE("buble02");
    }

    private static void Onward(RamenBar bar)
    {
        if (bar.CurrentSushiTypeIdx == (int)SushiTYpe.GUNKAN)
        {
            bar.ShowStepRolling();
        }
        else
        {
            bar.ShowStepToping();
        }
    }

    private Vector3 CentreLocal => circleCenter?.Transform.LocalPosition ?? Vector3.Zero;

    private void ResetStep()
    {
        StepDone = false;
        if (vatCom is not null)
        {
            // Lift's tweens are killed before the values are set, or a running one would write
            // over them.
            vatCom.Transform.DoKill();
            vatCom.Transform.LocalPosition = CentreLocal;
            vatCom.Transform.LocalScale = Vector3.Zero;
        }

        smoothPos = CentreLocal;
        if (vatComLarge is not null)
        {
            vatComLarge.Transform.DoKill();
            vatComLarge.Transform.LocalScale = Vector3.Zero;
        }

        // Comes after the ball is placed, because the particles take their position from it.
        PlaceParticles();
        if (progressUI is not null)
        {
            progressUI.FillAmount = 0f;
        }

        if (hintText is not null)
        {
            BarText.Set(hintText, HINT_EN, HINT_JP);
        }
    }

    private void PlaceParticles()
    {
        if (vatComParticle is not null && vatCom is not null)
        {
            vatComParticle.Transform.LocalPosition = vatCom.Transform.LocalPosition - new Vector3(0f, 0.1f, 0f);
        }
    }
}
