namespace PaddyToPlate.Shell;

/// <summary>
/// Opens the settings panel (when it may open: see <see cref="TitleManager.CanOpenSetting"/>), or
/// closes it when <see cref="IsCloseButton"/> is set.
/// </summary>
public sealed class TitleButtonSetting : ButtonAssistant
{
    public TitleManager? title;
    public bool IsCloseButton;

    public override void OnClick()
    {
        if (!IsCloseButton && title is { CanOpenSetting: false })
        {
            return;
        }

        base.OnClick();
        title?.ShowSetting(!IsCloseButton);
    }

    protected override void Awake()
    {
        base.Awake();
        title ??= GetComponentInParent<TitleManager>();
    }
}
