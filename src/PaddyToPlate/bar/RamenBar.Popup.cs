using PaddyToPlate.Core;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Bar;

/// <content>The stop-cooking popup and leaving the Bar.</content>
public sealed partial class RamenBar
{
    public const string QUIT_TEXT_JP = "本当に料理をやめますか？";
    public const string QUIT_TEXT_EN = "Do you want to stop\n the cooking progress and\nback to {0}?";

    /// <summary>Offers to stop cooking (the Bar's quit button). Outside the Bar there is nothing to stop.</summary>
    public void ShowQuitBarPopup()
    {
        if (GameManager.InstanceOrNull is not { sceneType: GameManager.SceneType.Bar } gm || IsShowingQuitPopup)
        {
            return;
        }

        SEManager.Instance?.StopSE("SE_Decor");
        SEManager.Instance?.StopSE("swing");
        if (quitBarPopupText is not null)
        {
            if (Define.IsJapanese())
            {
                quitBarPopupText.Text = QUIT_TEXT_JP;
                quitBarPopupText.Font = gm.JapaneseFont;
            }
            else
            {
                var back = gm.previousSceneType switch
                {
                    GameManager.SceneType.Sea => "Sea",
                    GameManager.SceneType.Farm => "Farm",
                    _ => "Store",
                };
                quitBarPopupText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, QUIT_TEXT_EN, back);
            }
        }

        SetActive(quitBarPopup, true);
        IsShowingQuitPopup = true;
    }

    /// <summary>The popup's confirm button: the order is abandoned and nothing is paid.</summary>
    public void OnButtonQuitBarClick()
    {
        SEManager.Instance?.StopAllSE();
        SEManager.Instance?.PlaySE(Define.SE_BUTTON);
        CloseRamen();
    }

    /// <summary>The popup's cancel button: the step in progress goes on where it was.</summary>
    public void OnButtonClosePopupClick()
    {
        SEManager.Instance?.PlaySE(Define.SE_BUTTON);
        SetActive(quitBarPopup, false);
        IsShowingQuitPopup = false;
        popupClosedFrame = World.Time.FrameCount;
    }

    /// <summary>
    /// The popup takes the keys: while it is open, and in the step it closed in, so the key that
    /// answered it is not also a tap, a torch hold or a choice below.
    /// </summary>
    public bool PopupHoldsKeys => IsShowingQuitPopup || popupClosedFrame == World.Time.FrameCount;

    /// <summary>Leaves the Bar for the area the player came from, with no advert.</summary>
    public void CloseRamen()
    {
        SetActive(quitBarPopup, false);
        IsShowingQuitPopup = false;
        HideSteps();

        // A second request in the same step (a button and a key together) finds the Bar already left.
        if (GameManager.InstanceOrNull is not { sceneType: GameManager.SceneType.Bar } gm)
        {
            return;
        }

        gm.IsFromCook = true;
        gm.QuitBarNow();
    }
}
