namespace PaddyToPlate.Shell;

/// <summary>Opens the settings panel, or closes it when <see cref="IsCloseButton"/> is set.</summary>
public sealed class TitleButtonSetting : ButtonAssistant
{
    public TitleManager? title;
    public bool IsCloseButton;

    public override void OnClick()
    {
        base.OnClick();
        title?.ShowSetting(!IsCloseButton);
    }

    protected override void Awake()
    {
        base.Awake();
        title ??= GetComponentInParent<TitleManager>();
    }
}
