using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Bar;

/// <summary>
/// The ingredient case: a strip of three boxes, one in view. A drag of more than one unit turns
/// the page; a shorter one snaps back. The arrows turn it too, at most once per 0.25 s.
/// </summary>
public sealed class CaseManager : Component
{
    public const string GROUP_PATH = "Prefabs/RamenBar/NguyenLieuGroup";
    public const float PAGE_WIDTH = 7f;
    public const float REST_Z = -0.57f;

    /// <summary>Where the case rests in the world after the topping step.</summary>
    public static readonly Vector3 RestWorldPosition = new(100f, 0f, -0.57f);

    public Step5? step5Manger;
    public List<GameObject> BoxList = new();
    public Camera? myCamera;
    public GameObject? leftArrow;
    public GameObject? rightArrow;
    public GameObject? arrowGroup;
    public List<MeshRenderer> DotList = new();
    public Collider? caseCollider;

    public int caseIndex;
    public int totalPage = 3;
    public float firstX;
    public Vector3 mOffset;
    public float mZCoord;
    public bool isTouching;
    public GameObject? FruitGroup;

    private readonly BarTouch touch = new();
    // Every piece the case was made with, wherever it is now.
    private readonly List<NguyenLieu> allPieces = new();
    private readonly Action dragEnded;
    private readonly Action touchEnded;
    private bool pressedOnCase;
    private Tween moving;

    public CaseManager()
    {
        dragEnded = () => isDraging = false;
        touchEnded = () => isTouching = false;
    }

    public bool isDraging { get; private set; }

    /// <summary>The pieces now in the case.</summary>
    public void GetPieces(List<NguyenLieu> results) => FruitGroup?.GetComponentsInChildren(results);

    /// <summary>
    /// Every piece in its box, as a freshly made case holds them: the case is made once, and each
    /// refill lays back the piece that was taken (and any left where a finger dropped it).
    /// </summary>
    public void FillCase()
    {
        if (FruitGroup is null || FruitGroup.IsDestroyed)
        {
            FruitGroup = World.Instantiate(GROUP_PATH, GameObject);
            allPieces.Clear();
            FruitGroup?.GetComponentsInChildren(allPieces, includeInactive: true);
        }
        else
        {
            FruitGroup.Transform.LocalPosition = Vector3.Zero;
            FruitGroup.Transform.LocalRotation = Quaternion.Identity;
            FruitGroup.Transform.LocalScale = Vector3.One;
        }

        foreach (var piece in allPieces)
        {
            if (!piece.IsDestroyed)
            {
                piece.BackInCase();
            }
        }

        totalPage = PagesInUse();
    }

    // Pages up to the last one that holds an unlocked kind: early in the game the case has one
    // page, and the arrows and the drag never turn to an empty one. Counted over every piece the
    // case was made with, by its box: while the case is being shown again its pieces are not yet
    // active in the hierarchy, and a count of the active ones found a single page from the second
    // topping on, so the toppings of the later pages could not be reached.
    private int PagesInUse()
    {
        var last = 0;
        foreach (var piece in allPieces)
        {
            if (!piece.IsDestroyed && piece.inCase && NguyenLieu.IsAvailable(piece.fruitType))
            {
                last = Math.Max(last, PageOf(piece));
            }
        }

        return Math.Clamp(last + 1, 1, 3);
    }

    /// <summary>The page of the case a piece of it lies on, 0 to 2.</summary>
    public static int PageOf(NguyenLieu piece) => (int)MathF.Round(piece.initPos.X / PAGE_WIDTH);

    /// <summary>
    /// The arrow that turns the case toward <paramref name="page"/>, as the point of the case's
    /// plane the camera sees under it (where a hand in the counter's world shows over the arrow);
    /// false while that page is in view or no shown arrow leads there.
    /// </summary>
    public bool ArrowToward(int page, out Vector3 point)
    {
        point = Vector3.Zero;
        var arrow = page > caseIndex ? rightArrow : page < caseIndex ? leftArrow : null;
        if (arrow is not { ActiveSelf: true } || arrow.GetComponent<Widget>() is not { Root: { } root } widget)
        {
            return false;
        }

        return OnCasePlane(root.ReferenceToScreen(widget.ReferenceRect.Center), out point);
    }

    public void ResetInit()
    {
        StopAllCoroutines();
        Transform.DoKill();
        isTouching = false;
        firstX = 0f;
        isDraging = false;
        pressedOnCase = false;
        mZCoord = 0f;
        caseIndex = 0;
        mOffset = Vector3.Zero;
        UpdateCase(removeAnim: true);
        Transform.LocalPosition = new Vector3(0f, 0f, REST_Z);
        Transform.Position = RestWorldPosition;
        arrowGroup?.SetActive(false);
    }

    public void UpdateCase(bool removeAnim)
    {
        var pages = Math.Clamp(totalPage, 1, 3);
        for (var i = 0; i < DotList.Count; i++)
        {
            var dot = DotList[i];
            var shown = i < pages;
            dot.GameObject.SetActive(shown);
            var x = pages switch { 3 => (i - 1) * 0.25f, 2 => (i == 0 ? -0.15f : 0.15f), _ => 0f };
            var p = dot.Transform.LocalPosition;
            dot.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
            dot.Material.Color = Engine.Rendering.Color4.White.WithAlpha(i == caseIndex ? 1f : 0.4f);
        }

        leftArrow?.SetActive(pages > 1 && caseIndex > 0);
        rightArrow?.SetActive(pages > 1 && caseIndex < pages - 1);
        for (var i = 0; i < BoxList.Count; i++)
        {
            BoxList[i].SetActive(i < pages);
        }

        if (removeAnim)
        {
            Transform.LocalPosition = new Vector3(0f, 0f, REST_Z);
        }
        else
        {
            moving = Transform.DoLocalMove(new Vector3(caseIndex * -PAGE_WIDTH, 0f, REST_Z), 0.2f);
        }
    }

    public void OnLeftArrowClick()
    {
        if (!Debounce())
        {
            return;
        }

        if (caseIndex > 0)
        {
            caseIndex--;
            UpdateCase(false);
            SEManager.Instance?.PlaySE("SE_ToCuttingBoard");
        }
    }

    public void OnRightArrowClick()
    {
        if (!Debounce())
        {
            return;
        }

        if (caseIndex <= Math.Clamp(totalPage, 1, 3) - 2)
        {
            caseIndex++;
            UpdateCase(false);
            SEManager.Instance?.PlaySE("SE_ToCuttingBoard");
        }
    }

    protected override void OnEnable()
    {
        FillCase();
        caseIndex = Math.Min(caseIndex, totalPage - 1);
        UpdateCase(removeAnim: true);
        arrowGroup?.SetActive(true);
    }

    protected override void Update()
    {
        var carrying = step5Manger is { IsSelectNguyenLieu: true };
        var popup = RamenBar.InstanceOrNull is { IsShowingQuitPopup: true };
        if (BarTouch.Pressed(World))
        {
            var finger = Vector3.Zero;
            pressedOnCase = !carrying && !popup && UnderFinger() && FingerOnCasePlane(out finger);
            if (pressedOnCase)
            {
                moving.Kill();
                firstX = Transform.LocalPosition.X;
                mZCoord = Transform.Position.Y;
                mOffset = Transform.Position - finger;
            }
        }

        if (!pressedOnCase)
        {
            return;
        }

        if (carrying || popup)
        {
            // A piece was picked up after all: the case goes back to its page.
            pressedOnCase = false;
            UpdateCase(false);
            return;
        }

        if (BarTouch.Held(World))
        {
            if (FingerOnCasePlane(out var finger))
            {
                var x = finger.X + mOffset.X - Transform.Parent!.Position.X;
                var p = Transform.LocalPosition;
                Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
                if (MathF.Abs(x - firstX) > 1f)
                {
                    isDraging = true;
                }
            }
        }
        else if (BarTouch.Released(World) || !World.Input.PointerHeld)
        {
            pressedOnCase = false;
            EndDrag();
        }
    }

    private void EndDrag()
    {
        var diff = Transform.LocalPosition.X - firstX;
        if (MathF.Abs(diff) < 1f)
        {
            // A drag that went past one unit and came back still ends: the pieces take touches again.
            UpdateCase(false);
            DelayedCall(0.2f, dragEnded);
            return;
        }

        var pages = Math.Clamp(totalPage, 1, 3);
        if (diff > 1f && caseIndex > 0)
        {
            caseIndex--;
        }
        else if (diff < -1f && caseIndex < pages - 1)
        {
            caseIndex++;
        }

        if (pages == 1)
        {
            caseIndex = 0;
        }

        UpdateCase(false);
        SEManager.Instance?.PlaySE("SE_ToCuttingBoard");
        DelayedCall(0.2f, dragEnded);
    }

    private bool Debounce()
    {
        if (isTouching)
        {
            return false;
        }

        isTouching = true;
        DelayedCall(0.25f, touchEnded);
        return true;
    }

    private bool UnderFinger()
    {
        foreach (var hit in touch.HitsUnderFinger(myCamera))
        {
            if (hit.Collider == caseCollider)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The finger's point on the horizontal plane through the case.</summary>
    private bool FingerOnCasePlane(out Vector3 point) => OnCasePlane(World.Input.PointerPosition, out point);

    /// <summary>The point of the horizontal plane through the case under a screen point.</summary>
    private bool OnCasePlane(Vector2 screen, out Vector3 point)
    {
        point = Vector3.Zero;
        if (myCamera is null)
        {
            return false;
        }

        var ray = myCamera.ScreenPointToRay(screen);
        var y = Transform.Position.Y;
        if (MathF.Abs(ray.Direction.Y) < 1e-5f)
        {
            return false;
        }

        var t = (y - ray.Origin.Y) / ray.Direction.Y;
        if (t < 0f)
        {
            return false;
        }

        point = ray.GetPoint(t);
        return true;
    }
}
