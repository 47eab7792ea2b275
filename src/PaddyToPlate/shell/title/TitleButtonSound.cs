using PaddyToPlate.Core;

namespace PaddyToPlate.Shell;

/// <summary>
/// The sound-effect switch. The setting flips before the click is asked for, so switching sound
/// on is heard and switching it off is silent.
/// </summary>
public sealed class TitleButtonSound : TitleSwitchButton
{
    public override string CurrentSpriteName => UserData.IsMute ? SPRITE_OFF : SPRITE_ON;

    public override void OnClick()
    {
        UserData.IsMute = !UserData.IsMute;
        base.OnClick();
        RefreshSprite();
    }
}
