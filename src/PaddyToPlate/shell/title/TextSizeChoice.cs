using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// The text size row: minus and plus step through the sizes offered, a press on the value takes
/// the next (round to the smallest after the largest), left and right step while it has the keys'
/// focus. The interface follows at once, and the choice is kept in the settings file.
/// </summary>
public sealed class TextSizeChoice : Component, ISidewaysSetting
{
    public Label? valueLabel;

    private PlayerSettings? settings;

    public void OnButtonMinusClicked() => Nudge(-1);

    public void OnButtonPlusClicked() => Nudge(1);

    public void OnValueClicked() => Change(static s => s.NextTextSize());

    public void Nudge(int steps) => Change(s =>
    {
        var sizes = PlayerSettings.TextSizes;
        var at = Math.Max(0, sizes.ToList().IndexOf(s.TextSize));
        s.TextSize = sizes[Math.Clamp(at + steps, 0, sizes.Count - 1)];
    });

    protected override void OnEnable()
    {
        settings = World.GetService<PlayerSettings>();
        Refresh();
    }

    private void Change(Action<PlayerSettings> change)
    {
        SEManager.Instance?.PlaySE(Define.SE_BUTTON, 0f, 1f, 1f);
        if (settings is null)
        {
            return;
        }

        var before = settings.TextSize;
        change(settings);
        if (settings.TextSize != before)
        {
            settings.Write(World.Log);
            Refresh();
        }
    }

    private void Refresh()
    {
        if (valueLabel is not null)
        {
            valueLabel.Text = FormattableString.Invariant($"{settings?.TextSize ?? 100}%");
        }
    }
}
