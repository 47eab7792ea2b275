using PaddyToPlate.Books;
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Progression;

/// <summary>
/// The level-up popup: what the level just reached brings and the coin bonus paid when the
/// collect button is pressed. The component sits on an object that stays active; the popup
/// itself (<see cref="popup"/>) is shown by <see cref="GameManager.ShowLevelUpPopUp"/>.
/// </summary>
/// <remarks>
/// Each opening starts from the layout the scene built (title text, font, size, colour and
/// height, the bonus label's place, both icons hidden), so a max-level popup leaves nothing
/// behind for the next one. Each level's bonus is paid once: the popup remembers the highest
/// level it has settled, and opening it again for a settled level (the Sea unlock notice opens
/// it after the stall purchase already did) shows what the level brings with no bonus.
/// </remarks>
public sealed class LevelUpManager : Component, ILevelUpPopup
{
    public const string MAX_TITLE_EN = "YOU HAVE UNLOCKED\nMAX LEVEL";
    public const string MAX_TITLE_JP = "最大レベルになりました";
    public const string MAX_TITLE_COLOR = "FF8C00";
    public const int MAX_TITLE_SIZE_EN = 36;
    public const int MAX_TITLE_SIZE_JP = 40;
    public const float TITLE_Y = 90f;
    public const float MAX_TITLE_Y = 40f;
    public const float MAX_BONUS_Y = -50f;
    public const float ICON_SCALE = 1.3f;

    /// <summary>The popup shown and hidden; the game manager activates the same object.</summary>
    public GameObject? popup;
    public SpriteWidget? newVegetableIcon;

    /// <summary>The new kind's name under its icon, in the player's language: an icon alone does not say what it is.</summary>
    public Label? newVegetableName;
    public GameObject? iconStage10;

    /// <summary>Drawn behind whichever picture is shown; hidden with both at the max level.</summary>
    public GameObject? iconBackdrop;
    public Label? bonusCoinLabel;

    /// <summary>The coin beside the bonus label; it stays put while the label's x follows its length.</summary>
    public GameObject? bonusCoinIcon;
    public Label? textLevelUp;
    public FastLocalizeLabel? fastLocalizeLabel;
    public GameObject? buttonGet;

    private TitleLook defaultTitle;
    private Vector3 defaultBonusPosition;
    private Vector3 defaultCoinPosition;
    private int settledLevel;
    private int shownLevel;
    private bool owed;

    /// <summary>The bonus of the popup being shown (0 when its level was settled already).</summary>
    public int bonusCoin { get; private set; }

    /// <summary>True from an opening until its collect button is pressed.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The highest level whose bonus is paid (or was left behind in an earlier session).</summary>
    public int SettledLevel => settledLevel;

    public void ShowPopup()
    {
        // A collect button still waiting from an earlier opening must not appear early.
        StopAllCoroutines();
        var level = UserData.GameLevel;
        shownLevel = level;
        IsOpen = true;
        popup?.SetActive(true);
        Rebuild();
        Celebration.InstanceOrNull?.PlayUi(textLevelUp, Celebration.LevelText(level), AudioName.SE_CLEAR);

        owed = level > settledLevel;
        bonusCoin = owed ? LevelUpRules.BonusFor(level) : 0;
        if (bonusCoinLabel is not null)
        {
            // A level already paid for shows what it brings and no bonus.
            bonusCoinLabel.GameObject.SetActive(owed);
            bonusCoinLabel.Text = LevelUpRules.BonusText(bonusCoin);
            var at = bonusCoinLabel.Transform.LocalPosition;
            bonusCoinLabel.Transform.LocalPosition = at with { X = LevelUpRules.BonusLabelX(bonusCoinLabel.Text.Length) };
        }

        SetTitleY(TITLE_Y);
        if (level == LevelUpRules.FIXED_PICTURE_LEVEL)
        {
            iconStage10?.SetActive(true);
        }
        else if (LevelUpRules.IconKind(level) is { } kind)
        {
            ShowIcon(kind);
        }
        else if (LevelUpRules.IsMaxLevel(level))
        {
            ShowMaxTitle();
        }

        bonusCoinIcon?.SetActive(owed);
        DelayedCall(LevelUpRules.CollectDelay(level), ShowCollectButton);
    }

    /// <summary>The collect button: pays the popup's bonus once and closes it.</summary>
    public void OnButtonCloseClicked()
    {
        // A second press (or a press after the popup closed) does nothing.
        if (!IsOpen)
        {
            return;
        }

        IsOpen = false;
        StopAllCoroutines();
        SEManager.Instance?.PlaySE(Define.SE_BUTTON, 0f, 1f, 1f);
        if (owed)
        {
            owed = false;
            settledLevel = Math.Max(settledLevel, shownLevel);
            Ledger.Credit(LedgerLine.LevelBonus, bonusCoin);
            Celebration.InstanceOrNull?.PlayUi(bonusCoinLabel, Celebration.PlusText(bonusCoin), AudioName.SE_GETCASH);
        }

        if (GameManager.InstanceOrNull is { } gm)
        {
            gm.isShowingLevelUpPopUp = false;
        }

        buttonGet?.SetActive(false);
        popup?.SetActive(false);
    }

    protected override void Awake()
    {
        // Levels reached before this run were paid for (or left unpaid) in an earlier session.
        settledLevel = UserData.GameLevel;
        if (textLevelUp is not null)
        {
            defaultTitle = new TitleLook(textLevelUp.FontSize, textLevelUp.Color, textLevelUp.Transform.LocalPosition);
        }

        if (bonusCoinLabel is not null)
        {
            defaultBonusPosition = bonusCoinLabel.Transform.LocalPosition;
        }

        if (bonusCoinIcon is not null)
        {
            defaultCoinPosition = bonusCoinIcon.Transform.LocalPosition;
        }
    }

    private void Rebuild()
    {
        buttonGet?.SetActive(false);
        iconStage10?.SetActive(false);
        newVegetableIcon?.GameObject.SetActive(false);
        newVegetableName?.GameObject.SetActive(false);
        iconBackdrop?.SetActive(true);
        if (bonusCoinLabel is not null)
        {
            bonusCoinLabel.Transform.LocalPosition = defaultBonusPosition;
        }

        if (bonusCoinIcon is not null)
        {
            bonusCoinIcon.Transform.LocalPosition = defaultCoinPosition;
        }

        if (textLevelUp is null)
        {
            return;
        }

        textLevelUp.FontSize = defaultTitle.Size;
        textLevelUp.Color = defaultTitle.Color;
        textLevelUp.Transform.LocalPosition = defaultTitle.Position;
        if (fastLocalizeLabel is not null)
        {
            // The localiser puts its text on when it first starts; an opening before that (or
            // after a max-level popup turned it off) gets the same text here.
            fastLocalizeLabel.Enabled = true;
            var japanese = Define.IsJapanese();
            textLevelUp.Text = japanese ? fastLocalizeLabel.Text_JP : fastLocalizeLabel.Text_EN;
            textLevelUp.Font = japanese ? JapaneseFont : UiFont.Default;
        }
    }

    private void ShowIcon(int kind)
    {
        if (newVegetableIcon is null)
        {
            return;
        }

        newVegetableIcon.SpriteName = LevelUpRules.IconSprite(kind);
        newVegetableIcon.MakePixelPerfect();
        newVegetableIcon.Size *= ICON_SCALE;
        newVegetableIcon.GameObject.SetActive(true);
        if (newVegetableName is not null)
        {
            var japanese = Define.IsJapanese();
            // Capitals in English, as the popup's other words.
            var name = KindNames.Of((FieldType)kind, japanese);
            newVegetableName.Text = japanese ? name : name.ToUpperInvariant();
            newVegetableName.Font = japanese ? JapaneseFont : UiFont.Default;
            newVegetableName.GameObject.SetActive(true);
        }
    }

    private void ShowMaxTitle()
    {
        if (textLevelUp is not null)
        {
            if (fastLocalizeLabel is not null)
            {
                fastLocalizeLabel.Enabled = false;
            }

            if (Define.IsJapanese())
            {
                textLevelUp.Text = MAX_TITLE_JP;
                textLevelUp.Font = JapaneseFont;
                textLevelUp.FontSize = MAX_TITLE_SIZE_JP;
            }
            else
            {
                textLevelUp.Text = MAX_TITLE_EN;
                textLevelUp.Font = UiFont.Default;
                textLevelUp.FontSize = MAX_TITLE_SIZE_EN;
            }

            textLevelUp.Color = Define.HexToColor(MAX_TITLE_COLOR);
            SetTitleY(MAX_TITLE_Y);
        }

        if (bonusCoinLabel is not null)
        {
            var at = bonusCoinLabel.Transform.LocalPosition;
            bonusCoinLabel.Transform.LocalPosition = at with { Y = MAX_BONUS_Y };
        }

        if (bonusCoinIcon is not null)
        {
            var at = bonusCoinIcon.Transform.LocalPosition;
            bonusCoinIcon.Transform.LocalPosition = at with { Y = MAX_BONUS_Y };
        }

        iconStage10?.SetActive(false);
        newVegetableIcon?.GameObject.SetActive(false);
        newVegetableName?.GameObject.SetActive(false);
        iconBackdrop?.SetActive(false);
    }

    private void ShowCollectButton() => buttonGet?.SetActive(true);

    private void SetTitleY(float y)
    {
        if (textLevelUp is not null)
        {
            var at = textLevelUp.Transform.LocalPosition;
            textLevelUp.Transform.LocalPosition = at with { Y = y };
        }
    }

    private static UiFont JapaneseFont => GameManager.InstanceOrNull?.JapaneseFont ?? UiFont.Japanese;

    private readonly record struct TitleLook(int Size, Color4 Color, Vector3 Position);
}
