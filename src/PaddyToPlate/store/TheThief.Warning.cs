using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Store;

/// <summary>
/// The warning icon of a run: above the thief while it is in view, held at the screen's edge while
/// it is not, its pointer turned towards the thief. Shown only in the Store.
/// </summary>
public sealed partial class TheThief
{
    /// <summary>How far above the thief's point the icon stands, in reference pixels.</summary>
    public const float ICON_RAISE = 160f;

    /// <summary>The highest the icon goes, in reference pixels: under the top bar, the alarm banner and the boost's countdown.</summary>
    public const float ICON_TOP = 230f;

    public Widget? Icon;
    public Widget? Arrow;
    public Camera? orthorCamera;

    private bool listening;

    /// <summary>Listener on area switches: the warning belongs to the Store; coming back to a run under way brings it back with the banner.</summary>
    public void SwitchScene(GameManager.SceneType scene)
    {
        if (scene == GameManager.SceneType.Store && IsShowingWarningIcon)
        {
            ShowWarning(true);
            storeManager?.ShowCaution();
        }
        else if (scene != GameManager.SceneType.Store)
        {
            ShowWarning(false);
        }
    }

    protected override void Start()
    {
        if (GameManager.InstanceOrNull is { } gm)
        {
            gm.OnSwitchScene += SwitchScene;
            listening = true;
        }
    }

    protected override void OnDestroy()
    {
        if (listening && GameManager.InstanceOrNull is { } gm)
        {
            gm.OnSwitchScene -= SwitchScene;
        }
    }

    // After the step has moved the thief.
    protected override void LateUpdate()
    {
        if (Icon is null || !Icon.GameObject.ActiveSelf || orthorCamera is null || Icon.Root is not { } root)
        {
            return;
        }

        var viewport = orthorCamera.WorldToViewport(Transform.Position);
        var clamped = new Vector2(Math.Clamp(viewport.X, 0.075f, 0.925f), Math.Clamp(viewport.Y, -0.05f, 0.85f));
        var width = (float)World.ScreenWidth;
        var height = (float)World.ScreenHeight;
        var at = root.ScreenToReference(new Vector2(clamped.X * width, clamped.Y * height));
        var parent = Icon.ParentWidget?.ReferencePosition ?? Vector2.Zero;
        var place = new Vector2(at.X, Math.Min(at.Y + ICON_RAISE, ICON_TOP)) - parent;
        Icon.Transform.LocalPosition = new Vector3(place, 0f);

        if (Arrow is not null)
        {
            var thief = root.ScreenToReference(new Vector2(viewport.X * width, viewport.Y * height));
            var from = Arrow.ReferencePosition;
            var angle = MathF.Atan2(thief.Y - from.Y, thief.X - from.X) * 180f / MathF.PI;
            Arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle + 90f);
        }
    }

    private void ShowWarning(bool value)
    {
        if (Icon is not null && Icon.GameObject.ActiveSelf != value)
        {
            Icon.GameObject.SetActive(value);
        }
    }
}
