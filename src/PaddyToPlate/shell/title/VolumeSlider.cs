using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// A volume setting in steps of ten percent: the minus and plus buttons, a press along the bar
/// (the nearest step to where it lands) and, while it has the keys' focus, left and right. Each
/// change plays the button sound, so the sound volume is heard as it is chosen.
/// </summary>
public sealed class VolumeSlider : Component, ISidewaysSetting
{
    public const int STEP = 10;

    /// <summary>The bar's filled part, as long as the volume.</summary>
    public SpriteWidget? fill;

    /// <summary>The bar a press lands on.</summary>
    public Widget? track;

    public Label? percentLabel;

    /// <summary>Reads the setting this slider shows (percent).</summary>
    public Func<int> Read = static () => UserData.VOLUME_MAX;

    /// <summary>Writes the setting this slider changes (percent).</summary>
    public Action<int> Write = static _ => { };

    public void OnButtonMinusClicked() => Nudge(-1);

    public void OnButtonPlusClicked() => Nudge(1);

    /// <summary>Moves the volume by <paramref name="steps"/> steps, within 0 to 100 percent.</summary>
    public void Nudge(int steps) => Set(Read() + (steps * STEP));

    /// <summary>A press on the bar: the step nearest to where it was let go.</summary>
    public void OnTrackClicked()
    {
        if (track is null || GetComponentInParent<UiRoot>() is not { } root)
        {
            return;
        }

        var rect = track.ReferenceRect;
        var at = root.ScreenToReference(World.Input.PointerPosition);
        if (rect.Contains(at))
        {
            Set((int)MathF.Round((at.X - rect.Left) / rect.Width * (UserData.VOLUME_MAX / STEP)) * STEP);
        }
    }

    /// <summary>Shows the setting as it is now.</summary>
    public void Refresh()
    {
        var percent = Read();
        if (fill is not null)
        {
            fill.FillAmount = percent / (float)UserData.VOLUME_MAX;
        }

        if (percentLabel is not null)
        {
            percentLabel.Text = FormattableString.Invariant($"{percent}%");
        }
    }

    protected override void OnEnable() => Refresh();

    private void Set(int percent)
    {
        Write(Math.Clamp(percent, 0, UserData.VOLUME_MAX));
        SEManager.Instance?.PlaySE(Define.SE_BUTTON, 0f, 1f, 1f);
        Refresh();
    }
}
