using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Ui;

/// <summary>
/// The top of a screen UI tree. Everything below is laid out in reference pixels of a
/// <see cref="ReferenceWidth"/> × <see cref="ReferenceHeight"/> portrait screen, origin at the
/// screen centre, y up.
/// </summary>
/// <remarks>
/// <para>
/// Screen fitting: the reference screen is scaled uniformly by
/// <c>min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight)</c> and centred, so it always fits
/// whole. A window wider than the reference aspect keeps the full reference height and gets bars
/// left and right; a narrower one keeps the full width and gets bars above and below. The layout
/// therefore stays portrait on a landscape desktop window. Points in the bars still convert; they
/// simply lie beyond ±width/2 or ±height/2.
/// </para>
/// <para>
/// Pointer: the root reads the pointer right after the world latches input, before any
/// component's update. A press on the topmost enabled button (or blocking widget, or scroll view)
/// under the pointer is claimed: <c>World.Input.PointerOverUi</c> is true in that step, in every
/// step the pointer stays held and in the release step, so game code can ignore it. Releasing
/// over the same button raises its click. Draw and hit order: a depth-first walk, an object's
/// widgets before its children, siblings by <see cref="Widget.Depth"/> then sibling order (later
/// on top). Hit-testing ignores alpha, so nearly invisible buttons still work.
/// </para>
/// </remarks>
public sealed class UiRoot : Component
{
    private readonly List<UiDrawEntry> entries = new();
    private readonly List<List<Transform>> childLists = new();
    private readonly List<List<int>> depthLists = new();
    private readonly List<Widget> widgetScratch = new();
    private bool pressActive;
    private Vector2 pressStart;
    private Vector2 lastPointer;
    private ScrollView? dragCandidate;
    private float textScale = 1f;

    public float ReferenceWidth { get; set; } = 640f;

    public float ReferenceHeight { get; set; } = 960f;

    /// <summary>Among several roots, a higher order is drawn above and takes presses first.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// How much larger than designed every label below this root is printed (1 to
    /// <see cref="MaxTextScale"/>): the player's text size. A label grows into its box and wraps or
    /// shrinks within its width limit, so a bigger text never leaves the panel or button it is on.
    /// </summary>
    public float TextScale
    {
        get => textScale;
        set => textScale = float.IsFinite(value) ? Math.Clamp(value, 1f, MaxTextScale) : 1f;
    }

    public const float MaxTextScale = 2f;

    /// <summary>Reference pixels a press must travel before it becomes a scroll drag.</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>The button a held press started on, while the press may still click it.</summary>
    public Button? PressedButton { get; private set; }

    public Button? HoverButton { get; private set; }

    public ScrollView? DraggingView { get; private set; }

    /// <summary>Screen pixels per reference pixel.</summary>
    public float Scale
    {
        get
        {
            var (w, h) = ScreenSize;
            return MathF.Min(w / MathF.Max(1f, ReferenceWidth), h / MathF.Max(1f, ReferenceHeight));
        }
    }

    /// <summary>Where the reference screen lands, in screen pixels (origin bottom-left); outside it are the bars.</summary>
    public UiRect ScreenViewport
    {
        get
        {
            var (w, h) = ScreenSize;
            var s = Scale;
            return UiRect.FromCenter(new Vector2(w * 0.5f, h * 0.5f), ReferenceWidth * s, ReferenceHeight * s);
        }
    }

    /// <summary>The whole window measured in reference pixels (at least the reference size); size full-screen backdrops with it.</summary>
    public Vector2 VisibleSize
    {
        get
        {
            var (w, h) = ScreenSize;
            var s = Scale;
            return new Vector2(w / s, h / s);
        }
    }

    private (float W, float H) ScreenSize => (MathF.Max(1f, World.ScreenWidth), MathF.Max(1f, World.ScreenHeight));

    public Vector2 ScreenToReference(Vector2 screen)
    {
        var (w, h) = ScreenSize;
        return (screen - new Vector2(w * 0.5f, h * 0.5f)) / Scale;
    }

    public Vector2 ReferenceToScreen(Vector2 reference)
    {
        var (w, h) = ScreenSize;
        return (reference * Scale) + new Vector2(w * 0.5f, h * 0.5f);
    }

    /// <summary>Whether a press at this screen point would land on a button, blocking widget or scroll view of this root.</summary>
    public bool IsPointerOverWidget(Vector2 screenPoint) => HitTest(screenPoint) is not null;

    /// <summary>The topmost widget at a screen point that takes presses (see <see cref="HitTestReference"/>).</summary>
    public Widget? HitTest(Vector2 screenPoint) => HitTestReference(ScreenToReference(screenPoint), out _);

    /// <summary>
    /// The topmost widget at a reference point that takes presses: the area of an interactable
    /// button, a widget with <see cref="Widget.BlocksInput"/>, or a scroll view. Other widgets let
    /// presses through. <paramref name="button"/> is the button hit, if any.
    /// </summary>
    public Widget? HitTestReference(Vector2 reference, out Button? button)
    {
        button = null;
        Collect();
        var rootInverse = RootInverse();
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.HasClip && !e.Clip.Contains(reference))
            {
                continue;
            }

            var w = e.Widget;
            if (!w.Contains(reference, w.LocalToReferenceUnder(rootInverse)))
            {
                continue;
            }

            if (w.GameObject.GetComponent<Button>() is { IsInteractable: true } b && b.Area == w)
            {
                button = b;
                return w;
            }

            if (w.CatchesPointer)
            {
                return w;
            }
        }

        return null;
    }

    /// <summary>Every active, enabled widget of this tree from back to front (the order to draw them in).</summary>
    public void CollectDrawList(List<Widget> results)
    {
        Collect();
        foreach (var e in entries)
        {
            results.Add(e.Widget);
        }
    }

    /// <summary>A press began on this root and has not been released or cancelled.</summary>
    internal bool IsPressActive => pressActive;

    /// <summary>
    /// The button under the resting pointer takes its hover look (on the view tick); true when the
    /// pointer is over one of this root's press-taking widgets.
    /// </summary>
    internal bool HoverPointer(bool coveredAbove)
    {
        Button? topButton = null;
        var top = coveredAbove ? null : HitTestReference(ScreenToReference(World.Input.PointerPosition), out topButton);
        if (!pressActive && !World.Input.PointerHeld)
        {
            SetHover(topButton);
        }

        return top is not null;
    }

    /// <summary>Runs this step's pointer; true when the pointer is over one of this root's press-taking widgets.</summary>
    internal bool ProcessPointer(bool coveredAbove)
    {
        var input = World.Input;
        var pointer = ScreenToReference(input.PointerPosition);
        Button? topButton = null;
        var top = coveredAbove ? null : HitTestReference(pointer, out topButton);

        if (input.PointerPressed)
        {
            CancelPress();
            if (top is not null && !input.PointerOverUi)
            {
                pressActive = true;
                pressStart = pointer;
                lastPointer = pointer;
                PressedButton = topButton;
                dragCandidate = top as ScrollView ?? top.GetComponentInParent<ScrollView>();
                SetHover(null);
                topButton?.SetState(ButtonState.Pressed);
                input.PointerOverUi = true;
            }
        }
        else if (pressActive && input.PointerHeld)
        {
            input.PointerOverUi = true;
            Hold(pointer, top);
        }
        else if (pressActive)
        {
            input.PointerOverUi = true;
            if (Release(top))
            {
                // The click may have shown or hidden widgets.
                top = coveredAbove ? null : HitTestReference(pointer, out topButton);
            }
        }

        if (!pressActive && !input.PointerHeld)
        {
            SetHover(topButton);
        }

        return top is not null;
    }

    protected internal override void OnEnable() => UiInputRouter.For(World).Add(this);

    protected internal override void OnDisable()
    {
        CancelPress();
        SetHover(null);
        UiInputRouter.For(World).Remove(this);
    }

    private void Hold(Vector2 pointer, Widget? top)
    {
        if (DraggingView is null && dragCandidate is { IsActiveAndEnabled: true } candidate
            && Vector2.Distance(pointer, pressStart) > DragThreshold)
        {
            // The press becomes a drag: the button under it no longer clicks.
            PressedButton?.SetState(ButtonState.Normal);
            PressedButton = null;
            DraggingView = candidate;
            candidate.BeginDrag();
            candidate.DragBy(pointer - pressStart);
        }
        else if (DraggingView is not null)
        {
            DraggingView.DragBy(pointer - lastPointer);
        }

        lastPointer = pointer;
        if (PressedButton is { } b)
        {
            if (!b.IsInteractable)
            {
                PressedButton = null;
            }
            else
            {
                b.SetState(top == b.Area ? ButtonState.Pressed : ButtonState.Normal);
            }
        }
    }

    /// <returns>Whether a click was raised.</returns>
    private bool Release(Widget? top)
    {
        var button = PressedButton;
        var view = DraggingView;
        pressActive = false;
        PressedButton = null;
        DraggingView = null;
        dragCandidate = null;
        view?.EndDrag();
        if (button is null || !button.IsInteractable)
        {
            return false;
        }

        if (top != button.Area)
        {
            button.SetState(ButtonState.Normal);
            return false;
        }

        button.SetState(ButtonState.Hover);
        HoverButton = button;
        return button.Click();
    }

    private void CancelPress()
    {
        PressedButton?.SetState(ButtonState.Normal);
        DraggingView?.EndDrag();
        PressedButton = null;
        DraggingView = null;
        dragCandidate = null;
        pressActive = false;
    }

    private void SetHover(Button? button)
    {
        if (button == HoverButton)
        {
            return;
        }

        if (HoverButton is { State: ButtonState.Hover } old)
        {
            old.SetState(ButtonState.Normal);
        }

        HoverButton = button;
        button?.SetState(ButtonState.Hover);
    }

    private Matrix4x4 RootInverse() =>
        Matrix4x4.Invert(Transform.LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    private void Collect()
    {
        entries.Clear();
        Walk(Transform, 0, false, default);
    }

    private void Walk(Transform node, int level, bool hasClip, UiRect clip)
    {
        var go = node.GameObject;
        if (!go.ActiveInHierarchy || (level > 0 && go.GetComponent<UiRoot>() is not null))
        {
            return;
        }

        widgetScratch.Clear();
        go.GetComponents(widgetScratch);
        SortByDepth(widgetScratch);
        foreach (var w in widgetScratch)
        {
            if (w.IsActiveAndEnabled)
            {
                entries.Add(new UiDrawEntry(w, hasClip, clip));
            }
        }

        if (node.ChildCount == 0)
        {
            return;
        }

        if (go.GetComponent<ScrollView>() is { ClipsContent: true, IsActiveAndEnabled: true } view)
        {
            var rect = view.ReferenceRect;
            clip = hasClip ? clip.Intersect(rect) : rect;
            hasClip = true;
        }

        while (childLists.Count <= level)
        {
            childLists.Add(new List<Transform>());
            depthLists.Add(new List<int>());
        }

        var children = childLists[level];
        var depths = depthLists[level];
        children.Clear();
        depths.Clear();
        var sorted = true;
        var all = node.Children;
        for (var i = 0; i < all.Count; i++)
        {
            var depth = DepthOf(all[i]);
            sorted &= i == 0 || depths[i - 1] <= depth;
            children.Add(all[i]);
            depths.Add(depth);
        }

        if (!sorted)
        {
            SortByDepth(children, depths);
        }

        foreach (var child in children)
        {
            Walk(child, level + 1, hasClip, clip);
        }
    }

    private static void SortByDepth(List<Widget> list)
    {
        // Insertion sort: stable, and the lists are short.
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].Depth > item.Depth)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }

    // Siblings with their depths read once beside them (most are in order already and skip this).
    private static void SortByDepth(List<Transform> list, List<int> depths)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var depth = depths[i];
            var j = i - 1;
            while (j >= 0 && depths[j] > depth)
            {
                list[j + 1] = list[j];
                depths[j + 1] = depths[j];
                j--;
            }

            list[j + 1] = item;
            depths[j + 1] = depth;
        }
    }

    private static int DepthOf(Transform t) => t.GameObject.GetComponent<Widget>()?.Depth ?? 0;
}
