/*
 * Flips UserData.IsMuteBGM before the base click and the sprite refresh, so CurrentSpriteName
 * already reflects the new setting.
 */
using PaddyToPlate.Core;

namespace PaddyToPlate.Shell;

/// <summary>The music switch.</summary>
public sealed class TitleButtonBGM : TitleSwitchButton
{
    public override string CurrentSpriteName => UserData.IsMuteBGM ? SPRITE_OFF : SPRITE_ON;

    public override void OnClick()
    {
        UserData.IsMuteBGM = !UserData.IsMuteBGM;
        base.OnClick();
        RefreshSprite();
    }
}
