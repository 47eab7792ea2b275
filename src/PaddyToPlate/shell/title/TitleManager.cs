using System.Collections;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// The title overlay that covers the first area until Play, and its settings panel. While the
/// panel is open the current area's character ignores touches.
/// </summary>
public sealed class TitleManager : Component
{
    public GameObject? settingPanel;

    /// <summary>The panel frame's scale-in; its duration is how long closing takes.</summary>
    public UiTweenScale? mainFrameScale;

    /// <summary>The button on the title that opens the panel.</summary>
    public GameObject? settingButton;

    /// <summary>The shopkeeper; the touch lock goes through the area's character instead.</summary>
    public IAreaCharacter? playerStore;

    public GameObject? HintArrow;
    public GameObject? StartStep;

    private readonly List<(Widget Pointer, float Alpha)> coveredGuidance = new();
    private CoroutineHandle closing;

    /// <summary>True while the panel is shown, including while it scales out.</summary>
    public bool IsSettingShown => settingPanel is { ActiveSelf: true };

    public void ShowTitleMenu(bool isShow) => settingButton?.SetActive(isShow);

    public void ShowSetting(bool show)
    {
        LockOtherTouch(show);
        // A panel reopened while it scales out must not be hidden by the earlier close.
        StopCoroutine(closing);
        closing = default;
        if (show)
        {
            settingPanel?.SetActive(true);
            mainFrameScale?.PlayForward();
            return;
        }

        mainFrameScale?.PlayReverse();
        if (IsActiveAndEnabled)
        {
            closing = StartCoroutine(HideAfterClose());
        }
        else
        {
            settingPanel?.SetActive(false);
        }
    }

    /// <summary>Lifts the overlay; the title is not shown again during the run.</summary>
    public void HideTitle()
    {
        settingButton?.SetActive(false);
        GameObject.SetActive(false);
        foreach (var (pointer, alpha) in coveredGuidance)
        {
            pointer.Alpha = alpha;
        }

        coveredGuidance.Clear();
    }

    /// <summary>
    /// Keeps a tutorial pointer of the play interface out of sight while the title is up, so that
    /// it does not seem to point at the title's own buttons; Play brings it back. Whoever shows
    /// or hides the pointer meanwhile still does so: only its opacity is held at zero.
    /// </summary>
    public void CoverGuidance(Widget? pointer)
    {
        if (pointer is null || !GameObject.ActiveSelf)
        {
            return;
        }

        coveredGuidance.Add((pointer, pointer.Alpha));
        pointer.Alpha = 0f;
    }

    /// <summary>Blocks or releases the touches of the character of the current area (none in the Bar).</summary>
    public void LockOtherTouch(bool value)
    {
        if (GameManager.Instance?.CurrentCharacter is { } character)
        {
            character.IsOtherPopUp = value;
        }
    }

    private IEnumerator HideAfterClose()
    {
        var seconds = mainFrameScale?.Duration ?? 0f;
        if (mainFrameScale is { IgnoreTimeScale: true })
        {
            yield return new WaitForSecondsRealtime(seconds);
        }
        else
        {
            yield return new WaitForSeconds(seconds);
        }

        closing = default;
        settingPanel?.SetActive(false);
    }
}
