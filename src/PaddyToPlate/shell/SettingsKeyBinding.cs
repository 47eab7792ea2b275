using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;

namespace PaddyToPlate.Shell;

/// <summary>
/// The settings key (F10, gamepad Start) opens the settings panel wherever its button could be
/// pressed (the title's gear, the top bar's) and closes it again, as the buttons do.
/// </summary>
public sealed class SettingsKeyBinding : Component
{
    public TitleManager? title;

    protected override void Update()
    {
        if (title is null || !World.Input.KeyPressed(GameKeys.Settings))
        {
            return;
        }

        if (title.IsSettingShown)
        {
            SEManager.Instance?.PlaySE(Define.SE_BUTTON, 0f, 1f, 1f);
            title.ShowSetting(false);
        }
        else if (title.CanOpenSetting)
        {
            SEManager.Instance?.PlaySE(Define.SE_BUTTON, 0f, 1f, 1f);
            title.ShowSetting(true);
        }
    }
}
