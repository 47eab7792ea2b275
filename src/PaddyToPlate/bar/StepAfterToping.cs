using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Bar;

/// <summary>
/// The shaping step: a nigiri is pressed by tapping ("Tap to Make") and, when the order asks for
/// it, seared with the torch: only time held with the needle in the good zone counts, 2.5 s of it
/// in all sear the piece, and the needle passing the burnt mark burns it. A bar under the zone
/// shows the time gathered, and the outcome is said in words. A gunkan only settles. Searing well
/// or badly leaves the score alone. The step keeps running under the stop-cooking popup, but a
/// press on the popup never reaches it.
/// </summary>
public sealed partial class StepAfterToping : Component
{
    public const string HINT_EN = "Tap to Make";
    public const string HINT_JP = "タップで握る";
    public const float CURSOR_COLD = -192f;
    public const float CURSOR_TOP = 188f;
    public const float CURSOR_GOOD = -30f;
    public const float CURSOR_BURNT = 185f;
    public const float CURSOR_RISE = 200f;
    public const float CURSOR_FALL = 150f;
    public const float GOOD_SECONDS = 2.5f;

    public static readonly Vector3 TorchRest = new(-10f, 6f, 0.536f);
    public static readonly Vector3 TorchAtWork = new(-3.6f, 6f, 0.536f);

    public GameObject? sushiGunkan;
    public GameObject? sushiNigiri;
    public SpriteWidget? progressUI;
    public Label? hintText;
    public GameObject? aburiUI;
    public Widget? aburiCursor;
    public GameObject? aburiModel;
    public GameObject? aburiMoving;
    public GameObject? aburiEffect;
    public GameObject? smokeEffect;
    public GameObject? RongForTrungGa;
    public GameObject? HandTut;
    public GameObject? HandTutAburi;

    /// <summary>The time gathered in the good zone, as a bar that fills toward 2.5 s and its number.</summary>
    public SpriteWidget? aburiTime;
    public Label? aburiTimeText;

    /// <summary>Says how the sear ended, in place of the gauge, until the piece goes on.</summary>
    public Label? aburiResult;

    public bool needTapToMake;
    public bool needAburi = true;
    public float cursorX = CURSOR_COLD;
    public float cursorXUpdate = CURSOR_COLD;
    public float goodTiming;
    public float timingTap;
    public float limitHapticTime;
    public float limitSETime;
    public bool isActiveSE;
    public NguyenLieu? nguyenLieu;

    /// <summary>
    /// The action key as ReadFinger last reported it, after the popup filter; comparing it with the
    /// new value gives the press and release edges.
    /// </summary>
    private bool actionWasHeld;
    /// <summary>
    /// Set while the key is down under the popup and kept after the popup closes, until the key is
    /// let go.
    /// </summary>
    private bool actionSwallowed;
    /// <summary>
    /// Whether the squash loop runs on the nigiri; SetPulse compares against it so that repeated
    /// calls do nothing.
    /// </summary>
    private bool pulsing;
    /// <summary>
    /// Stays false between Settled and Continue, so for that second Update passes the finger to
    /// neither Tap nor Sear.
    /// </summary>
    private bool searing;
    private Tween torchSwing;
    private readonly ToppingModels models = new();
    private readonly List<NguyenLieu> scratch = new();
    // Made once: the delayed calls of every piece.
    private Action? landed;
    private Action? toContinue;
    private Action? afterSear;

    /// <summary>How the last sear ended: true seared, false burnt, null none yet in this piece.</summary>
    public bool? SearSucceeded { get; private set; }

    public float Progress => progressUI?.FillAmount ?? 0f;

    /// <summary>The searing gauge is up and waiting for the torch.</summary>
    public bool IsSearing => searing;

    protected override void OnEnable()
    {
        var bar = RamenBar.InstanceOrNull;
        foreach (var rice in (ReadOnlySpan<GameObject?>)[sushiGunkan, sushiNigiri])
        {
            if (rice is not null)
            {
                rice.Transform.DoKill();
                rice.Transform.LocalPosition = new Vector3(0f, 6f, 0f);
                rice.Transform.LocalScale = Vector3.One;
            }
        }

        RongForTrungGa?.SetActive(false);
        var kind = bar?.SelectedNguyenLieuIdx ?? (int)FieldType.CaNgu;
        needAburi = bar?.NeedAburi ?? false;
        SearSucceeded = null;
        searing = false;
        PutTorchAway();
        aburiUI?.SetActive(false);
        aburiResult?.GameObject.SetActive(false);
        goodTiming = timingTap = limitHapticTime = limitSETime = 0f;
        isActiveSE = false;
        cursorX = cursorXUpdate = CURSOR_COLD;
        HandTut?.SetActive(false);
        HandTutAburi?.SetActive(false);
        actionWasHeld = BarTouch.ActionHeld(World);

        if (bar?.CurrentSushiTypeIdx == (int)SushiTYpe.GUNKAN)
        {
            needTapToMake = false;
            sushiNigiri?.SetActive(false);
            sushiGunkan?.SetActive(true);
            nguyenLieu = PutTopping(sushiGunkan, kind, onRice: false);
            sushiGunkan?.Transform.DoLocalMove(new Vector3(0f, 2.3f, 0f), 0.3f);
            Settled();
        }
        else
        {
            sushiNigiri?.SetActive(true);
            sushiGunkan?.SetActive(false);
            if (progressUI is not null)
            {
                progressUI.GameObject.SetActive(true);
                progressUI.FillAmount = 0f;
            }

            if (hintText is not null)
            {
                BarText.Set(hintText, HINT_EN, HINT_JP);
            }

            needTapToMake = true;
            nguyenLieu = PutTopping(sushiNigiri, kind, onRice: true);
            RongForTrungGa?.SetActive(kind == (int)FieldType.TrungGa);
            if (UserData.TutorialBarIndex == 1)
            {
                HandTut?.SetActive(true);
            }
        }
    }

    protected override void OnDisable()
    {
        StopAllCoroutines();
        StopTorch();
        // A sear left half done (the order abandoned) takes the torch off the counter too.
        PutTorchAway();
        aburiEffect?.SetActive(false);
        smokeEffect?.SetActive(false);
        progressUI?.GameObject.SetActive(false);
        aburiUI?.SetActive(false);
        aburiResult?.GameObject.SetActive(false);
        SetPulse(false);
        ToppingModels.PutAwayAll(GameObject, scratch);
        nguyenLieu = null;
    }

    protected override void Update()
    {
        var dt = World.Time.DeltaTime;
        // Read on every frame, even when neither branch below uses it, so that the key's edges and
        // the swallowed flag stay up to date.
        var (pressed, released, held) = ReadFinger();
        if (needTapToMake)
        {
            Tap(pressed, released, dt);
        }
        else if (needAburi && searing)
        {
            Sear(held, dt);
        }
    }

    /// <summary>This step's presses: the finger off the interface, or the action key while no popup is open.</summary>
    private (bool Pressed, bool Released, bool Held) ReadFinger()
    {
        var popup = RamenBar.InstanceOrNull is { PopupHoldsKeys: true };
        // A key that went down on the popup stays the popup's until it is let go.
        if (popup && BarTouch.ActionHeld(World))
        {
            actionSwallowed = true;
        }
        else if (!BarTouch.ActionHeld(World))
        {
            actionSwallowed = false;
        }

        // Example: the key goes down on the popup, so the flag is set. The popup closes with the
        // key still down: neither branch above runs, the flag stays and the key reads as not held.
        // Letting go clears the flag, and the next press counts. A key already held when the popup
        // opens reads as released on that frame.
        var actionHeld = !popup && !actionSwallowed && BarTouch.ActionHeld(World);
        var actionPressed = actionHeld && !actionWasHeld;
        var actionReleased = !actionHeld && actionWasHeld;
        actionWasHeld = actionHeld;
        return (
            BarTouch.Pressed(World) || actionPressed,
            BarTouch.Released(World) || actionReleased,
            BarTouch.Held(World) || actionHeld);
    }

    private void Tap(bool pressed, bool released, float dt)
    {
        // Tested before this frame's taps are added, so the tap that passes 0.98 finishes the
        // piece on the next frame. Clearing needTapToMake keeps this block from running twice.
        if (Progress > 0.98f)
        {
            if (progressUI is not null)
            {
                progressUI.FillAmount = 1f;
            }

            needTapToMake = false;
            sushiNigiri?.Transform.DoLocalMove(new Vector3(0f, 2.3f, 0f), 0.3f);
            SetPulse(false);
            if (sushiNigiri is not null)
            {
                sushiNigiri.Transform.LocalScale = Vector3.One;
            }

            progressUI?.GameObject.SetActive(false);
            Settled();
            return;
        }

        // Press and release each count, so one full tap fills the gauge by two steps.
        foreach (var tap in (ReadOnlySpan<bool>)[pressed, released])
        {
            if (!tap)
            {
                continue;
            }

            timingTap = 0.3f;
            SetPulse(true);
            if (progressUI is not null)
            {
                // A step grows with the frame time. At 60 frames a second it is 1/60 × 2.5, about
                // 0.042, so 24 steps, or 12 full taps, pass 0.98.
                progressUI.FillAmount += dt * 2.5f;
            }

            CustomVibration.Do(EVibrationType.VibrateSuperLight_Peek);
            HandTut?.SetActive(false);
        }

        // The pulse outlasts the last press or release by 0.3 s. While nobody taps, the timer
        // simply runs on below zero and SetPulse returns early.
        timingTap -= dt;
        if (timingTap < 0f)
        {
            SetPulse(false);
        }
    }

    /// <summary>The piece has been raised: a second later it goes on, or waits at the gauge for the torch.</summary>
    private void Settled()
    {
        // Delays count from this call: the landing sound comes 0.05 s before a gunkan's 0.3 s move
        // ends, and Continue 0.75 s after the sound.
        DelayedCall(0.25f, landed ??= Landed);
        DelayedCall(1f, toContinue ??= Continue);
    }

    private static void Landed()
    {
        CustomVibration.Do(EVibrationType.VibrateLight_Pop);
        SEManager.Instance?.PlaySE("SE_Foot_L");
    }

    private void Continue()
    {
        if (!needAburi)
        {
            RamenBar.InstanceOrNull?.NextSushi();
            return;
        }

        searing = true;
        aburiUI?.SetActive(true);
        cursorX = cursorXUpdate = CURSOR_COLD;
        PlaceNeedle();
        ShowGathered();
        if (aburiModel is not null)
        {
            aburiModel.SetActive(true);
            aburiModel.Transform.DoLocalMove(TorchAtWork, 0.5f);
            aburiModel.Transform.DoLocalRotate(Vector3.Zero, 0.5f);
        }

        if (RamenBar.InstanceOrNull?.CurrentSushiTypeIdx == (int)SushiTYpe.NIGIRI && UserData.TutorialBarIndex == 1)
        {
            HandTutAburi?.SetActive(true);
        }
    }

    /// <summary>
    /// Lays the chosen topping on the rice and returns its NguyenLieu. The result is null when
    /// there is no rice, when ToppingModels has no template for the kind, or when the model carries
    /// no such component.
    /// </summary>
    private NguyenLieu? PutTopping(GameObject? rice, int kind, bool onRice)
    {
        if (rice is null)
        {
            return null;
        }

        var model = models.Take(World, kind, rice);
        if (model is null)
        {
            return null;
        }

        model.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        model.SetActive(true);
        var piece = model.GetComponent<NguyenLieu>();
        if (onRice)
        {
            piece?.LoadOnTop();
        }

        return piece;
    }

    private void SetPulse(bool on)
    {
        // Tap asks for "off" on every idle frame; without this test each call would kill the
        // tweens on the nigiri and rewrite its scale.
        if (on == pulsing || sushiNigiri is null)
        {
            return;
        }

        pulsing = on;
        sushiNigiri.Transform.DoKill();
        if (on)
        {
            // The loop swings between the scale it starts from and the squashed one, so it has to
            // start from full size.
            sushiNigiri.Transform.LocalScale = Vector3.One;
            sushiNigiri.Transform.DoScale(new Vector3(1.1f, 0.85f, 1.1f), 0.1f).SetLoops(-1, LoopType.Yoyo);
        }
        else
        {
            sushiNigiri.Transform.LocalScale = Vector3.One;
        }
    }
}
