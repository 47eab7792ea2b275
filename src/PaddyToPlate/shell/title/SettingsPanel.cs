using System.Collections;
using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Shell;

/// <summary>
/// The settings panel, on the title and in play: it scales in and out, and the keys or a gamepad
/// reach every control in a column (up and down move the focus, the action key presses it, left
/// and right change a focused volume). Its Quit saves first and closes the game only when the
/// save is on the disk.
/// </summary>
public sealed class SettingsPanel : Component
{
    /// <summary>The frame's scale-in; its duration is how long closing takes.</summary>
    public UiTweenScale? frameScale;

    /// <summary>The frame the controls and the focus marker stand in.</summary>
    public GameObject? frame;

    public Widget? focusMarker;

    /// <summary>Every control, top to bottom, in the order the keys move through them.</summary>
    public List<Button> Controls = new();

    private readonly KeyFocus focus = new() { Vertical = true };
    private CoroutineHandle closing;
    private bool sidewaysWasPushed;

    /// <summary>True while the panel is shown, including while it scales out.</summary>
    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>The control the keys would press, or null while none is shown.</summary>
    public Button? FocusedControl => focus.Index < Controls.Count ? Controls[focus.Index] : null;

    /// <summary>Opens the panel; the focus starts at the top.</summary>
    public void Show()
    {
        // A panel reopened while it scales out must not be hidden by the earlier close.
        StopCoroutine(closing);
        closing = default;
        focus.Index = 0;
        GameObject.SetActive(true);
        frameScale?.PlayForward();
        Mark();
    }

    /// <summary>Scales the panel out, then hides it.</summary>
    public void Hide()
    {
        StopCoroutine(closing);
        closing = default;
        frameScale?.PlayReverse();
        if (IsActiveAndEnabled)
        {
            closing = StartCoroutine(HideAfterClose());
        }
        else
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Saves, then asks the game to close. A save that cannot be written keeps the game open: the
    /// save notice says why, and nothing the player owns is left behind.
    /// </summary>
    public void OnButtonQuitClicked()
    {
        SEManager.Instance?.PlaySE(Define.SE_BUTTON, 0f, 1f, 1f);
        UserData.Save();
        if (UserData.Store.LastSaveFailure is { } failure)
        {
            World.Log.Error($"Quit from the settings: the game stays open, its progress could not be saved ({failure.Reason})");
            return;
        }

        World.GetService<ApplicationLifetime>()?.RequestQuit();
    }

    protected override void Update()
    {
        // Nothing is pressed while the panel scales out.
        if (closing.IsRunning || Controls.Count == 0)
        {
            return;
        }

        var take = focus.Step(World, Controls.Count);
        var focused = Controls[focus.Index];
        var slider = focused.GetComponentInParent<VolumeSlider>();
        var x = World.Input.MoveAxis.X;
        var sideways = MathF.Abs(x) > 0.5f;
        if (sideways && !sidewaysWasPushed && slider is not null)
        {
            slider.Nudge(x > 0 ? 1 : -1);
        }

        sidewaysWasPushed = sideways;
        Mark();

        // A volume is changed sideways; the action key presses anything else.
        if (take && slider is null)
        {
            focused.Click();
        }
    }

    // The marker frames the focused control, in the frame's own coordinates.
    private void Mark()
    {
        if (focusMarker is null || frame is null || FocusedControl?.GetComponent<Widget>() is not { } over)
        {
            return;
        }

        var at = System.Numerics.Vector3.Zero;
        for (var t = over.Transform; t is not null && t.GameObject != frame; t = t.Parent)
        {
            at += t.LocalPosition;
        }

        focusMarker.Transform.LocalPosition = at;
        focusMarker.Size = over.Size + new System.Numerics.Vector2(20f, 20f);
    }

    private IEnumerator HideAfterClose()
    {
        var seconds = frameScale?.Duration ?? 0f;
        if (frameScale is { IgnoreTimeScale: true })
        {
            yield return new WaitForSecondsRealtime(seconds);
        }
        else
        {
            yield return new WaitForSeconds(seconds);
        }

        closing = default;
        GameObject.SetActive(false);
    }
}
