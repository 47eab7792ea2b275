using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Ui;

/// <summary>
/// Keeps a control (a direct child of its root, or of an unmoved, unscaled object under it) as far
/// below the top of a screen taller than 9:16 as it is below the top of a 9:16 one. The root fits
/// the reference screen whole and centred, so the taller the screen, the more room above it: a bar
/// laid out near the reference top would float down with it, mid-screen on a tall narrow window.
/// Up to 9:16 (the shape the layout is finished for, and the widest frame a window gives) nothing
/// moves. Followed every step, so a resized window keeps it there; other moves of the control (a
/// tall screen's notch offset) add to it.
/// </summary>
public sealed class UiTopAnchor : Component
{
    /// <summary>Height ÷ width of the screen the layout is finished for.</summary>
    public const float FinishedAspect = 16f / 9f;

    private UiRoot? root;
    private float applied;

    protected internal override void OnEnable() => Follow();

    protected internal override void Update() => Follow();

    // The room above the reference screen beyond what a 9:16 screen of the same width has, in reference pixels.
    private static float ExtraRoomAbove(UiRoot root)
    {
        var visible = root.VisibleSize;
        return MathF.Max(0f, (visible.Y - MathF.Max(root.ReferenceHeight, visible.X * FinishedAspect)) * 0.5f);
    }

    private void Follow()
    {
        root ??= GetComponentInParent<UiRoot>();
        if (root is null)
        {
            return;
        }

        var shift = ExtraRoomAbove(root);
        if (shift == applied)
        {
            return;
        }

        Transform.LocalPosition += new Vector3(0f, shift - applied, 0f);
        applied = shift;
    }
}
