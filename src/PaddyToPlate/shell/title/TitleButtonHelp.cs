namespace PaddyToPlate.Shell;

/// <summary>The help entry of the settings panel; it has no page behind it yet, so it only clicks.</summary>
public sealed class TitleButtonHelp : TitleSwitchButton
{
    public TitleManager? titleManager;

    public override string CurrentSpriteName => SPRITE_OFF;

    public override void OnClick()
    {
        base.OnClick();
        RefreshSprite();
    }
}
