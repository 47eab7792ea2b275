using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// The title overlay that covers the first area until Play, and the settings panel, which opens
/// from the title and in play. While the panel is open the current area's character ignores touches.
/// </summary>
public sealed class TitleManager : Component
{
    /// <summary>The settings panel's object (beside the overlay, so that it also opens in play).</summary>
    public GameObject? settingPanel;

    /// <summary>The panel frame's scale-in; its duration is how long closing takes.</summary>
    public UiTweenScale? mainFrameScale;

    /// <summary>The button on the title that opens the panel.</summary>
    public GameObject? settingButton;

    /// <summary>The shopkeeper; the touch lock goes through the area's character instead.</summary>
    public IAreaCharacter? playerStore;

    public GameObject? HintArrow;
    public GameObject? StartStep;

    /// <summary>The panel's behaviour: its scaling, its keys and its Quit.</summary>
    public SettingsPanel? settings;

    private readonly List<(Widget Pointer, float Alpha)> coveredGuidance = new();

    /// <summary>True while the panel is shown, including while it scales out.</summary>
    public bool IsSettingShown => settings?.IsShown ?? false;

    /// <summary>
    /// Whether the panel may open now: always on the title; in play only where the top bar shows
    /// (not in the Bar) and no other popup holds the player's character, so that closing the panel
    /// never lets go of a character another popup still holds.
    /// </summary>
    public bool CanOpenSetting =>
        GameObject.ActiveSelf
        || (GameManager.Instance is { } gm
            && gm.sceneType != GameManager.SceneType.Bar
            && !gm.isShowingLevelUpPopUp
            && gm.CurrentCharacter is { IsOtherPopUp: false });

    public void ShowTitleMenu(bool isShow) => settingButton?.SetActive(isShow);

    /// <summary>Opens or closes the panel; the character's touches follow at once.</summary>
    public void ShowSetting(bool show)
    {
        LockOtherTouch(show);
        if (show)
        {
            settings?.Show();
        }
        else
        {
            settings?.Hide();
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
}
