using System.Collections;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Shell;

/// <summary>
/// The settings panel, on the title and in play: it scales in and out, and the keys or a gamepad
/// reach every control in a column (up and down move the focus, the action key presses it, left
/// and right change a focused volume or the text size). Its Keys row opens the list of keys in the
/// frame's place. Its Quit saves first and closes the game only when the save is on the disk.
/// </summary>
public sealed class SettingsPanel : Component
{
    /// <summary>The frame's scale-in; its duration is how long closing takes.</summary>
    public UiTweenScale? frameScale;

    /// <summary>The frame the controls and the focus marker stand in.</summary>
    public GameObject? frame
    {
        get => column.Frame;
        set => column.Frame = value;
    }

    public Widget? focusMarker
    {
        get => column.Marker;
        set => column.Marker = value;
    }

    /// <summary>The list of keys, opened from the panel's Keys row over its frame.</summary>
    public KeyRemapList? keyList;

    private readonly ControlColumn column = new();
    private CoroutineHandle closing;
    private bool sidewaysWasPushed;

    // The step the list of keys gave the frame back: the key that closed it is not the panel's.
    private long keysClosedAt = -1;

    /// <summary>Every control, top to bottom, in the order the keys move through them.</summary>
    public List<Button> Controls => column.Controls;

    /// <summary>True while the panel is shown, including while it scales out.</summary>
    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>The control the keys would press, or null while none is shown.</summary>
    public Button? FocusedControl => column.Focused;

    /// <summary>True while the list of keys stands in the panel's place.</summary>
    public bool IsKeyListShown => keyList is { GameObject.ActiveSelf: true };

    /// <summary>Opens the panel; the focus starts at the top.</summary>
    public void Show()
    {
        // A panel reopened while it scales out must not be hidden by the earlier close.
        StopCoroutine(closing);
        closing = default;
        CloseKeys();
        GameObject.SetActive(true);
        frameScale?.PlayForward();
        column.Reset();
    }

    /// <summary>The Keys row: the list of keys in the frame's place.</summary>
    public void OpenKeys()
    {
        if (keyList is null)
        {
            return;
        }

        frame?.SetActive(false);
        keyList.GameObject.SetActive(true);
    }

    /// <summary>Back from the list of keys to the panel's frame.</summary>
    public void CloseKeys()
    {
        if (!IsKeyListShown)
        {
            return;
        }

        keyList!.GameObject.SetActive(false);
        frame?.SetActive(true);
        keysClosedAt = World.Time.FrameCount;
    }

    /// <summary>
    /// What the cancel key does inside the panel before it closes it: a key list waiting for a key
    /// stops waiting, an open key list goes back to the panel. False when there is nothing of the sort.
    /// </summary>
    public bool Back()
    {
        if (!IsKeyListShown)
        {
            return false;
        }

        keyList!.Back();
        return true;
    }

    /// <summary>Scales the panel out, then hides it.</summary>
    public void Hide()
    {
        CloseKeys();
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
        if (closing.IsRunning || Controls.Count == 0 || IsKeyListShown || keysClosedAt == World.Time.FrameCount)
        {
            return;
        }

        var take = column.Step(World);
        var focused = column.Focused!;
        var setting = focused.GetComponentInParent<ISidewaysSetting>();
        var x = World.Input.MoveAxis.X;
        var sideways = MathF.Abs(x) > 0.5f;
        if (sideways && !sidewaysWasPushed && setting is not null)
        {
            setting.Nudge(x > 0 ? 1 : -1);
        }

        sidewaysWasPushed = sideways;

        // A volume is changed sideways; the action key presses anything else (the text size's
        // value takes the next size).
        if (take && setting is not VolumeSlider)
        {
            focused.Click();
        }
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
