using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// The list of keys, in the settings panel's place: each action with the keys it has. Choosing one
/// waits for the next key the keyboard reports and binds it (see <see cref="KeyCapture"/>); Reset
/// keys brings every default back. A change is kept in the settings file at once. The keys and a
/// gamepad reach every row as in the panel; while a row waits, the keyboard belongs to the wait and
/// the cancel key (or B) gives it up.
/// </summary>
public sealed class KeyRemapList : Component
{
    /// <summary>The panel the list stands in; its close button and cancel go back to it.</summary>
    public SettingsPanel? panel;

    /// <summary>Each action's key button and its label, in the list's order.</summary>
    public List<(GameAction Action, Button Button, Label Keys)> Rows = new();

    /// <summary>Shown on a row while it waits for its key.</summary>
    public string WaitingText = "Press a key";

    public string KeySprite = "button_green";

    public string WaitingSprite = "button_red";

    private PlayerSettings? settings;

    // The step the list opened: the key that opened it is not the list's.
    private long openedAt;

    public ControlColumn Column { get; } = new();

    /// <summary>The action whose row waits for a key, if any.</summary>
    public GameAction? Waiting => settings?.Capture.Waiting;

    public Button? ButtonOf(GameAction action) => Rows.Find(r => r.Action == action).Button;

    /// <summary>A row pressed: it waits for its key, or stops waiting when it already was.</summary>
    public void Choose(GameAction action)
    {
        SEManager.Instance?.PlaySE(Define.SE_BUTTON, 0f, 1f, 1f);
        if (settings is null)
        {
            return;
        }

        if (settings.Capture.Waiting == action)
        {
            settings.Capture.Stop();
        }
        else
        {
            settings.Capture.Begin(action);
        }
    }

    public void OnButtonResetClicked()
    {
        SEManager.Instance?.PlaySE(Define.SE_BUTTON, 0f, 1f, 1f);
        settings?.Capture.Stop();
        settings?.Keys.Reset();
    }

    /// <summary>The cancel key: a waiting row stops waiting, else the panel comes back.</summary>
    public void Back()
    {
        if (settings?.Capture.Waiting is not null)
        {
            settings.Capture.Stop();
            return;
        }

        panel?.CloseKeys();
    }

    public void OnButtonCloseClicked()
    {
        SEManager.Instance?.PlaySE(Define.SE_BUTTON, 0f, 1f, 1f);
        settings?.Capture.Stop();
        panel?.CloseKeys();
    }

    protected override void OnEnable()
    {
        settings = World.GetService<PlayerSettings>();
        if (settings is not null)
        {
            settings.Keys.Changed += Keep;
            settings.Capture.Changed += Refresh;
        }

        openedAt = World.Time.FrameCount;
        Column.Reset();
        Refresh();
    }

    protected override void OnDisable()
    {
        if (settings is not null)
        {
            settings.Keys.Changed -= Keep;
            settings.Capture.Changed -= Refresh;
            settings.Capture.Stop();
        }
    }

    protected override void Update()
    {
        // While a row waits, what the keyboard says is the wait's.
        if (Waiting is null && Column.Step(World) && openedAt != World.Time.FrameCount)
        {
            Column.Focused!.Click();
        }
    }

    private void Keep()
    {
        settings?.Write(World.Log);
        Refresh();
    }

    private void Refresh()
    {
        foreach (var (action, button, label) in Rows)
        {
            var waiting = Waiting == action;
            label.Text = waiting ? WaitingText : string.Join(" / ", settings?.Keys.KeysOf(action) ?? []);
            button.NormalSprite = waiting ? WaitingSprite : KeySprite;
        }
    }
}
