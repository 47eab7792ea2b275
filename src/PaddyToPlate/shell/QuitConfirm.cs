using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Shell;

/// <summary>The "quit the game?" question on the title: Yes asks the host to close, No puts it away.</summary>
public sealed class QuitConfirm : Component
{
    public bool IsShown => GameObject.ActiveSelf;

    public void Show()
    {
        GameObject.SetActive(true);
        SEManager.Instance?.PlaySE(Define.SE_POPUP, 0f, 1f, 1f);
    }

    public void Hide() => GameObject.SetActive(false);

    public void OnButtonYesClicked()
    {
        SEManager.Instance?.PlaySE(Define.SE_BUTTON, 0f, 1f, 1f);
        World.GetService<ApplicationLifetime>()?.RequestQuit();
    }

    public void OnButtonNoClicked()
    {
        SEManager.Instance?.PlaySE(Define.SE_BUTTON, 0f, 1f, 1f);
        Hide();
    }
}
