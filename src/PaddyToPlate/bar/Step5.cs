using System.Collections;
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Bar;

/// <summary>
/// The topping step: a piece held for more than 0.2 s leaves the case with the finger; dropped
/// within 3 units of the rice it becomes the piece's topping (and is scored), farther away it
/// goes back to its box.
/// </summary>
public sealed class Step5 : Component
{
    public const float PICK_SECONDS = 0.2f;
    public const float DROP_DISTANCE = 3f;

    // One pass of the hint over the arrow: the time of a pass over the piece, in taps of 0.25 s.
    private const float HINT_SECONDS = 2.1f;
    private const int HINT_PULSES = 8;

    // A little longer than the case's turn of 0.2 s.
    private const float CASE_SETTLE_SECONDS = 0.25f;

    public GameObject? HandTutorial;
    public GameObject? handSprite;
    public Camera? myCamera;
    public GameObject? sushiGunkan;
    public GameObject? sushiNigiri;
    public CaseManager? caseManager;
    public GameObject? targetNguyenLieu;
    public GameObject? SelectedNguyenLieuParrent;
    public Engine.Resources.Prefab? RongChoTrung;

    public NguyenLieu? nguyenLieuSelect;
    /// <summary>
    /// Seconds the finger has been down on nguyenLieuSelect; set back to 0 when a press finds a
    /// piece.
    /// </summary>
    public float selectTime;
    public bool isTopingDone;
    public Vector3 lastTouch;

    private readonly BarTouch touch = new();
    private readonly List<NguyenLieu> pieces = new();
    private GameObject? eggBand;
    private CoroutineHandle hint;
    private Action? toShaping;

    public bool IsSelectNguyenLieu { get; private set; }

    protected override void OnEnable()
    {
        LayBackPieces();
        HandTutorial?.SetActive(false);
        var bar = RamenBar.InstanceOrNull;
        var gunkan = bar?.CurrentSushiTypeIdx == (int)SushiTYpe.GUNKAN;
        sushiGunkan?.SetActive(gunkan);
        sushiNigiri?.SetActive(!gunkan);
        if (UserData.TutorialBarIndex == 1 && HandTutorial is not null)
        {
            HandTutorial.SetActive(true);
            hint = StartCoroutine(FingerHint());
        }

        bar?.ShowRecipeUI(true);
        isTopingDone = false;
    }

    protected override void OnDisable()
    {
        StopAllCoroutines();
        hint = default;
        PutAwayEggBand();
        LayBackPieces();
        caseManager?.ResetInit();
    }

    /// <summary>
    /// The piece laid on the rice, and one still in the finger when the order was abandoned, go
    /// back to their boxes; anything else left on the rice goes.
    /// </summary>
    private void LayBackPieces()
    {
        if (nguyenLieuSelect is { inCase: true } carried)
        {
            carried.BackInCase();
        }

        IsSelectNguyenLieu = false;
        nguyenLieuSelect = null;
        if (SelectedNguyenLieuParrent is null)
        {
            return;
        }

        var placed = SelectedNguyenLieuParrent.Transform;
        for (var i = placed.ChildCount - 1; i >= 0; i--)
        {
            var child = placed.GetChild(i).GameObject;
            if (child.GetComponent<NguyenLieu>() is { inCase: true } piece)
            {
                piece.BackInCase();
            }
            else
            {
                World.Destroy(child);
            }
        }
    }

    /// <summary>The topping is on: shaping follows after 1.5 s (an egg nigiri shows its seaweed band meanwhile).</summary>
    public void TopingDone()
    {
        // Set first, so Update takes no more input during the 1.5 s wait.
        isTopingDone = true;
        var bar = RamenBar.InstanceOrNull;
        if (bar is not null && bar.CurrentSushiTypeIdx == (int)SushiTYpe.NIGIRI && bar.SelectedNguyenLieuIdx == (int)FieldType.TrungGa && RongChoTrung is not null)
        {
            eggBand = World.Pool.Spawn(RongChoTrung, GameObject);
            eggBand.Transform.LocalPosition = Vector3.Zero;
            eggBand.SetActive(true);
        }

        HideHand();
        DelayedCall(1.5f, toShaping ??= ToShaping);
    }

    private void ToShaping()
    {
        PutAwayEggBand();
        RamenBar.InstanceOrNull?.ShowStepAfterToping();
    }

    // The band is kept for the next egg nigiri.
    private void PutAwayEggBand()
    {
        // Both ToShaping and OnDisable come here; clearing the field makes the second call do
        // nothing, so a band is not released to the pool twice.
        if (eggBand is not null)
        {
            World.Pool.Release(eggBand);
            eggBand = null;
        }
    }

    /// <summary>The egg nigiri's seaweed band while it waits for shaping.</summary>
    public GameObject? EggBand => eggBand;

    protected override void Update()
    {
        if (isTopingDone || RamenBar.InstanceOrNull is not { IsShowingQuitPopup: false })
        {
            return;
        }

        // While the case itself is being dragged the finger belongs to it: no piece is picked and
        // selectTime stands still.
        if (caseManager is { isDraging: true })
        {
            handSprite?.SetActive(false);
            return;
        }

        if (BarTouch.Pressed(World))
        {
            touch.SurfacePoint(myCamera, out lastTouch);
            foreach (var hit in touch.HitsUnderFinger(myCamera))
            {
                // The tag sits on the collider's object while the NguyenLieu may be on a parent,
                // hence the search upwards. The first hit that passes wins, and pieces marked as
                // particles are passed over.
                if (hit.Collider.GameObject.CompareTag(NguyenLieu.FRUIT_TAG) && hit.Collider.GetComponentInParent<NguyenLieu>() is { isParticle: false } piece)
                {
                    nguyenLieuSelect = piece;
                    selectTime = 0f;
                    break;
                }
            }
        }

        if (nguyenLieuSelect is null)
        {
            return;
        }

        if (BarTouch.Held(World))
        {
            Carry(nguyenLieuSelect);
        }
        else
        {
            Drop(nguyenLieuSelect);
        }
    }

    /// <summary>
    /// Called each frame the finger stays down. Up to PICK_SECONDS it only counts time, so a short
    /// tap leaves the piece where it lies; after that the piece follows the finger.
    /// </summary>
    private void Carry(NguyenLieu piece)
    {
        selectTime += World.Time.DeltaTime;
        if (selectTime <= PICK_SECONDS)
        {
            return;
        }

        // True for one frame per pick, so the sound and the vibration come once and not on each
        // frame of the carry.
        if (!IsSelectNguyenLieu)
        {
            IsSelectNguyenLieu = true;
            SEManager.Instance?.PlaySE("SE_Select_Vege");
            CustomVibration.Do(EVibrationType.VibrateLight_Pop);
            handSprite?.SetActive(false);
        }

        // When the finger is off the surface the piece stays at its last position instead of
        // jumping.
        if (touch.SurfacePoint(myCamera, out var p))
        {
            piece.Transform.Position = p + new Vector3(0f, 0f, 0.5f);
        }

        piece.Transform.LocalScale = piece.realScale;
    }

    private void Drop(NguyenLieu piece)
    {
        // Released before the pick time was reached: the piece was not moved, so forgetting it is
        // enough.
        if (!IsSelectNguyenLieu)
        {
            nguyenLieuSelect = null;
            return;
        }

        if (SelectedNguyenLieuParrent is not null)
        {
            piece.Transform.SetParent(SelectedNguyenLieuParrent.Transform, true);
        }

        var at = piece.Transform.Position;
        // Without a target the piece's own position stands in, the distance becomes 0 and the drop
        // counts as a hit.
        var target = targetNguyenLieu?.Transform.Position ?? at;
        // The target takes the piece's height, so only the distance across the surface counts. A
        // piece at (1, 5, 2) over a target at (0, 0, 0) gives the square root of 5, about 2.24,
        // which is within 3 despite the height.
        var d = Vector3.Distance(at, new Vector3(target.X, at.Y, target.Z));
        if (d < DROP_DISTANCE)
        {
            piece.Transform.Position = target;
            piece.UnSelectRightPlace();
            TopingDone();
        }
        else
        {
            piece.UnSelectPutBack();
        }

        nguyenLieuSelect = null;
        IsSelectNguyenLieu = false;
        CustomVibration.Do(EVibrationType.VibrateSuperLight_Peek);
    }

    private void HideHand()
    {
        handSprite?.SetActive(false);
        HandTutorial?.SetActive(false);
    }

    /// <summary>
    /// While the tutorial runs, the hand picks the wanted piece up and carries it to the rice; when
    /// the piece lies on a page out of view (a tutorial order left unfinished comes back with the
    /// kinds bought meanwhile, which fill the later pages), it taps the arrow that turns the case
    /// there first. It never points where there is nothing to do.
    /// </summary>
    private IEnumerator FingerHint()
    {
        var hand = HandTutorial!.Transform;

        // From the next step: the case fills its boxes and shows its arrows as it is switched on, after this step.
        yield return null;
        do
        {
            var wanted = WantedPiece();
            if (wanted is not null && caseManager is { } box && box.ArrowToward(CaseManager.PageOf(wanted), out var arrow))
            {
                yield return TapArrow(hand, arrow, box);
                continue;
            }

            var from = wanted is null ? hand.Position : wanted.Transform.Position + new Vector3(0f, 0.5f, 0f);
            var to = targetNguyenLieu?.Transform.Position ?? from;
            hand.Position = from;
            handSprite?.SetActive(wanted is not null && !IsSelectNguyenLieu && caseManager is not { isDraging: true });
            yield return new WaitForSeconds(0.3f);
            hand.DoScale(1.2f, 0.25f).SetLoops(2, LoopType.Yoyo);
            yield return new WaitForSeconds(0.5f);
            hand.DoMove(to, 1.3f);
            yield return new WaitForSeconds(1.3f);
            EndHint(hand);
        }
        while (UserData.TutorialBarIndex == 1 && !isTopingDone);
    }

    // Taps on the arrow for as long as one pass of the hint, or until the case turns; a turn is
    // waited out, so the next pass starts from where the piece comes to rest.
    private IEnumerator TapArrow(Transform hand, Vector3 arrow, CaseManager box)
    {
        var page = box.caseIndex;
        hand.Position = arrow;
        handSprite?.SetActive(!IsSelectNguyenLieu && !box.isDraging);
        hand.DoScale(1.2f, 0.25f).SetLoops(HINT_PULSES, LoopType.Yoyo);
        for (var t = 0f; t < HINT_SECONDS && box.caseIndex == page; t += World.Time.DeltaTime)
        {
            yield return null;
        }

        EndHint(hand);
        if (box.caseIndex != page)
        {
            yield return new WaitForSeconds(CASE_SETTLE_SECONDS);
        }
    }

    private void EndHint(Transform hand)
    {
        handSprite?.SetActive(false);
        hand.DoKill();
        hand.LocalScale = Vector3.One;
    }

    private NguyenLieu? WantedPiece()
    {
        var want = RamenBar.InstanceOrNull?.TopingWantId ?? -1;
        pieces.Clear();
        caseManager?.GetPieces(pieces);
        foreach (var piece in pieces)
        {
            if (piece.fruitType == want && !piece.IsDestroyed)
            {
                return piece;
            }
        }

        return null;
    }
}
