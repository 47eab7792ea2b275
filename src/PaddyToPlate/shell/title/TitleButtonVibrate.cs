using PaddyToPlate.Core;

namespace PaddyToPlate.Shell;

/// <summary>The vibration switch: switching it on buzzes once so the player feels the choice.</summary>
public sealed class TitleButtonVibrate : TitleSwitchButton
{
    public override string CurrentSpriteName => UserData.IsVibrate ? SPRITE_ON : SPRITE_OFF;

    public override void OnClick()
    {
        UserData.IsVibrate = !UserData.IsVibrate;
        if (UserData.IsVibrate)
        {
            CustomVibration.Vibrate();
        }

        base.OnClick();
        RefreshSprite();
    }
}
