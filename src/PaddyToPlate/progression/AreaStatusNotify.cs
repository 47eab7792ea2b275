using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Progression;

/// <summary>
/// The small notice about the Sea area: locked until level 7, or newly unlocked. While it shows,
/// the character of the area it opened in ignores touches. Its OK button after the unlock notice
/// opens the level-up popup, which pays the level's bonus only if that level is not settled yet.
/// </summary>
public sealed class AreaStatusNotify : Component, IAreaStatusNotice
{
    public const string LOCK_TITLE_EN = "SEA AREA";
    public const string LOCK_TITLE_JP = "海エリア";
    public const string LOCK_MESSAGE_EN = "Unlocked at level 7";
    public const string LOCK_MESSAGE_JP = "Level7でアンロックされます。";
    public const string UNLOCK_TITLE_EN = "NEW AREA";
    public const string UNLOCK_TITLE_JP = "新しいエリア";
    public const string UNLOCK_MESSAGE_EN = "Sea area was unlocked";
    public const string UNLOCK_MESSAGE_JP = "海エリアがアンロックされました！";
    public const string SE_UNLOCKED_OK = "powerupdrink_popup";

    /// <summary>The notice shown and hidden (a child of this component's object).</summary>
    public GameObject? notice;
    public Label? titleText;
    public Label? messageText;

    /// <summary>The character blocked by the notice being shown, released by OK.</summary>
    private IAreaCharacter? blocked;

    /// <summary>The shopkeeper (none until the Store has one).</summary>
    public IAreaCharacter? playerStore => GameManager.InstanceOrNull?.StoreCharacter;

    /// <summary>The notice being shown is the unlock notice.</summary>
    public bool isUnlockedSeaArea { get; private set; }

    public bool IsShown => notice is { ActiveSelf: true };

    public void ShowSeaLock()
    {
        isUnlockedSeaArea = false;
        SetTexts(LOCK_TITLE_JP, LOCK_MESSAGE_JP, LOCK_TITLE_EN, LOCK_MESSAGE_EN);
        Show();
        SEManager.Instance?.PlaySE(Define.SE_POPUP, 0f, 1f, 1f);
    }

    public void ShowSeaUnlocked()
    {
        isUnlockedSeaArea = true;
        SetTexts(UNLOCK_TITLE_JP, UNLOCK_MESSAGE_JP, UNLOCK_TITLE_EN, UNLOCK_MESSAGE_EN);
        Show();
    }

    public void OnButtonOKClicked()
    {
        // A second press on a notice already put away does nothing.
        if (!IsShown)
        {
            return;
        }

        var unlocked = isUnlockedSeaArea;
        isUnlockedSeaArea = false;
        SEManager.Instance?.PlaySE(unlocked ? SE_UNLOCKED_OK : Define.SE_BUTTON, 0f, 1f, 1f);
        if (blocked is not null)
        {
            blocked.IsOtherPopUp = false;
            blocked = null;
        }

        notice?.SetActive(false);
        if (unlocked)
        {
            GameManager.InstanceOrNull?.ShowLevelUpPopUp();
        }
    }

    protected override void Awake()
    {
        // Both labels speak Japanese from the start on a Japanese device (the game manager's
        // font is put on again as each notice opens; it may not be running yet here).
        if (Define.IsJapanese())
        {
            SetFont(UiFont.Japanese);
        }
    }

    private void SetTexts(string titleJp, string messageJp, string titleEn, string messageEn)
    {
        var japanese = Define.IsJapanese();
        if (japanese)
        {
            SetFont(GameManager.InstanceOrNull?.JapaneseFont ?? UiFont.Japanese);
        }

        if (titleText is not null)
        {
            titleText.Text = japanese ? titleJp : titleEn;
        }

        if (messageText is not null)
        {
            messageText.Text = japanese ? messageJp : messageEn;
        }
    }

    private void SetFont(UiFont font)
    {
        if (titleText is not null)
        {
            titleText.Font = font;
        }

        if (messageText is not null)
        {
            messageText.Font = font;
        }
    }

    private void Show()
    {
        // The character of the area the notice opens in; in the Bar there is none.
        var character = GameManager.InstanceOrNull?.CurrentCharacter;
        if (blocked is not null && !ReferenceEquals(blocked, character))
        {
            blocked.IsOtherPopUp = false;
        }

        blocked = character;
        if (character is not null)
        {
            character.IsOtherPopUp = true;
        }

        notice?.SetActive(true);
    }
}
