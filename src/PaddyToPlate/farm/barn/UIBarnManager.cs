using PaddyToPlate.Books;
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Profiles;
using PaddyToPlate.Shell;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Farm;

/// <summary>
/// The barn's upgrade panel, shared by the Farm and the Sea: farmer speed and stack, hiring staff,
/// staff speed and stack, and the barn level. The farmer of the area opens it from the barn's
/// upgrade zone after setting <see cref="sceneType"/>.
/// </summary>
public sealed class UIBarnManager : Component
{
    public const string FRAME_SHORT = "pop_upgrade_barn";
    public const string FRAME_LONG = "pop_upgrade_barn_2";

    /// <summary>Why no worker can be hired although coins would pay: every kind of field bought has its worker.</summary>
    public const string NO_FREE_FIELD_EN = "Buy a new kind of field";
    public const string NO_FREE_FIELD_JP = "新しい種類の畑が必要";

    /// <summary>Not shown; may open.</summary>
    public const int STATUS_READY = 0;

    /// <summary>Shown.</summary>
    public const int STATUS_SHOWN = 1;

    /// <summary>Closed; may open again once the farmer has walked away.</summary>
    public const int STATUS_CLOSED = 2;

    /// <summary>Each area's barn board, whose level sign follows the panel's barn row.</summary>
    public readonly AreaLinks<StoreOfFarm> Boards = new();

    public StoreOfFarm? BarnOfFarm { get => Boards[SceneType.Farm]; set => Boards[SceneType.Farm] = value; }

    public StoreOfFarm? BarnOfSea { get => Boards[SceneType.Sea]; set => Boards[SceneType.Sea] = value; }

    public SceneType sceneType;

    // Labels in panel order.
    public Label? playerSpeedLvText;
    public Label? playerSpeedPercentText;
    public Label? playerStackLvText;
    public Label? playerStackValueText;
    public Label? staffCountText;
    public Label? staffMaxText;
    public Label? staffSpeedLvText;
    public Label? staffSpeedPercentText;
    public Label? staffStackLvText;
    public Label? staffStackValueText;
    public Label? barnLvText;
    public Label? barnCapacityText;

    public UpgradeButton? playerSpeedButton;
    public UpgradeButton? playerStackButton;
    public UpgradeButton? staffButton;
    public UpgradeButton? staffSpeedButton;
    public UpgradeButton? staffStackButton;
    public UpgradeButton? barnButton;

    public GameObject? handUpgradeUI;
    public SpriteWidget? staffIcon;
    public SpriteWidget? barnIcon;

    /// <summary>
    /// Prices quoted by the last refresh of each row; the click handlers charge these fields and do
    /// not work the price out again. They start at 0, which both TryPay and the hire handler
    /// refuse, so nothing can be bought before the rows are filled.
    /// </summary>
    public int PricePlayerSpeed;
    public int PricePlayerStack;
    public int PriceStaffSpeed;
    public int PriceStaffStack;
    public int PriceStaff;
    public int PriceBarn;

    /// <summary>Field groups a newly hired worker could still take.</summary>
    public int CountTask;

    /// <summary>
    /// Holds one of the STATUS constants. This class sets only STATUS_SHOWN and STATUS_CLOSED, so
    /// whoever opens the panel has to put it back to STATUS_READY.
    /// </summary>
    public int isShowingUIStatus;

    // Layout.
    public SpriteWidget? popupFrame;
    public Transform? title;
    public Transform? closeButton;
    public GameObject? farmerGroup;
    public GameObject? staffGroup;
    public GameObject? barnGroup;

    /// <summary>Where the hire button asks how many groups are free: each area's staff manager.</summary>
    public readonly AreaLinks<IStaffTaskCounter> StaffManagers = new();

    public IStaffTaskCounter? farmStaffManager { get => StaffManagers[SceneType.Farm]; set => StaffManagers[SceneType.Farm] = value; }

    public IStaffTaskCounter? seaStaffManager { get => StaffManagers[SceneType.Sea]; set => StaffManagers[SceneType.Sea] = value; }

    // The area whose events are subscribed while the panel is shown.
    private SceneType? listeningArea;

    // Made once: a method group turned into a delegate is a new object every time.
    private Action<int>? onPlayerSpeed;
    private Action<int>? onPlayerStack;
    private Action<int>? onStaff;
    private Action<int>? onStaffSpeed;
    private Action<int>? onStaffStack;
    private Action<int>? onBarn;

    /// <summary>The area served now: its levels, staff and prices.</summary>
    public AreaProfile Profile => AreaProfiles.Of(sceneType);

    private UpgradePrices Prices => Profile.Prices;

    private int StaffCount => UserData.GetLevel(Profile.StaffCount);

    private int StaffMax => Profile.StaffMax;

    private int StaffSpeedLevel => UserData.GetLevel(Profile.StaffSpeed);

    private int StaffStackLevel => UserData.GetLevel(Profile.StaffStack);

    private int BarnLevel => UserData.GetLevel(Profile.BarnLevel);

    /// <summary>The price of the next worker of an area: 1000, 3000 … on the Farm; 3000, 6000 … at Sea.</summary>
    public static int StaffPrice(SceneType area, int count) => AreaProfiles.Of(area).Prices.Staff(count);

    /// <summary>Serves <paramref name="area"/> and shows the panel (what the area's farmer does when its countdown runs out).</summary>
    public void Show(SceneType area)
    {
        // The area has to be set before activation, because OnEnable reads it to pick the events,
        // levels and prices.
        sceneType = area;
        GameObject.SetActive(true);
    }

    public void UpdatePlayerSpeedLv(int level) =>
        RefreshLevelRow(level, playerSpeedLvText, playerSpeedPercentText, BarnRules.SpeedPercent(level), NumberTexts.Percent, playerSpeedButton, level * Prices.PlayerSpeedStep, ref PricePlayerSpeed);

    public void UpdatePlayerSTACKLv(int level) =>
        RefreshLevelRow(level, playerStackLvText, playerStackValueText, BarnRules.CarryCapacity(level), null, playerStackButton, level * Prices.PlayerStackStep, ref PricePlayerStack);

    public void UpdateStaffSpeed(int level) =>
        RefreshLevelRow(level, staffSpeedLvText, staffSpeedPercentText, BarnRules.SpeedPercent(level), NumberTexts.Percent, staffSpeedButton, level * Prices.StaffSpeedStep, ref PriceStaffSpeed);

    public void UpdateStaffSTACKSLv(int level) =>
        RefreshLevelRow(level, staffStackLvText, staffStackValueText, BarnRules.CarryCapacity(level), null, staffStackButton, level * Prices.StaffStackStep, ref PriceStaffStack);

    public void UpdateBarnLevel(int level)
    {
        Boards[sceneType]?.UpdateBarnLevelText3D(level);
        RefreshLevelRow(level, barnLvText, barnCapacityText, BarnRules.StoreCapacity(level), null, barnButton, level * Prices.BarnStep, ref PriceBarn);
    }

    public void UpdateStaff(int count)
    {
        var hired = StaffCount;
        CountTask = CountNewTask();
        PriceStaff = Prices.Staff(hired);
        NumberTexts.Show(staffCountText, hired);
        NumberTexts.Show(staffMaxText, StaffMax, NumberTexts.OutOf);
        if (staffButton is null)
        {
            return;
        }

        if (hired > StaffMax - 1)
        {
            staffButton.MAX();
            return;
        }

        staffButton.SetPrice(PriceStaff);
        RefreshStaffButton(UserData.Coins);
    }

    public void OnButtonPlayerSpeedUpClicked()
    {
        Buy(PricePlayerSpeed, Profile.PlayerSpeed, playerSpeedButton, playerSpeedLvText);

        FinishTutorialStep();
    }

    public void OnButtonPlayerSTACKClicked()
    {
        Buy(PricePlayerStack, Profile.PlayerStack, playerStackButton, playerStackLvText);

        FinishTutorialStep();
    }

    public void OnButtonStaffSpeedUpClicked()
    {
        Buy(PriceStaffSpeed, Profile.StaffSpeed, staffSpeedButton, staffSpeedLvText);

        FinishTutorialStep();
    }

    public void OnButtonStaffSTACKClicked()
    {
        Buy(PriceStaffStack, Profile.StaffStack, staffStackButton, staffStackLvText);

        FinishTutorialStep();
    }

    public void OnButtonUpgradeBarnClicked()
    {
        Buy(PriceBarn, Profile.BarnLevel, barnButton, barnLvText);

        FinishTutorialStep();
    }

    public void OnButtonBuyStaffClicked()
    {
        if (CountTask <= 0)
        {
            return;
        }

        // The count check keeps a seventh (ninth at Sea) worker out even if the handler is reached without the button.
        if (PriceStaff > 0 && StaffCount >= 0 && UserData.Coins >= PriceStaff && StaffCount < StaffMax)
        {
            PlayButtonSound();
            Ledger.Debit(LedgerLine.StaffHired, PriceStaff);
            UserData.SetLevel(Profile.StaffCount, StaffCount + 1);

            var hired = StaffCount;
            Celebration.InstanceOrNull?.PlayUi(staffButton?.mysprite, Celebration.HiredText, AudioName.ITEMEQUIP6904, staffCountText);
            NumberTexts.Show(staffCountText, hired);
            CountTask = CountNewTask();
            if (hired > StaffMax - 1)
            {
                staffButton?.MAX();
            }
            else
            {
                PriceStaff = Prices.Staff(hired);
                staffButton?.SetPrice(PriceStaff);
                RefreshStaffButton(UserData.Coins);
            }

            CHECK_COIN_OTHER_BUTTON();
        }

        FinishTutorialStep();
    }

    public void OnButtonCloseBarnUIClicked()
    {
        PlayButtonSound();
        isShowingUIStatus = STATUS_CLOSED;
        GameObject.SetActive(false);
        FinishTutorialStep();
    }

    /// <summary>Re-decides every button that is not at its maximum against the coin balance.</summary>
    public void CHECK_COIN_OTHER_BUTTON()
    {
        var coins = UserData.Coins;
        if (StaffCount < StaffMax)
        {
            RefreshStaffButton(coins);
        }

        CheckLevelButton(staffSpeedButton, StaffSpeedLevel, PriceStaffSpeed, coins);
        CheckLevelButton(staffStackButton, StaffStackLevel, PriceStaffStack, coins);
        CheckLevelButton(barnButton, BarnLevel, PriceBarn, coins);
        CheckLevelButton(playerSpeedButton, UserData.PlayerSpeedLv, PricePlayerSpeed, coins);
        CheckLevelButton(playerStackButton, UserData.PlayerStackLv, PricePlayerStack, coins);
    }

    /// <summary>The short layout (no farmer rows) when true, the full one when false.</summary>
    public void SetShortPopup(bool value)
    {
        if (popupFrame is not null)
        {
            popupFrame.SpriteName = value ? FRAME_SHORT : FRAME_LONG;
            // Called after the sprite name is set, so that it works on the new frame.
            popupFrame.MakePixelPerfect();
        }

        // The short layout lowers the title and close button by 135 and raises the staff and barn
        // groups by 125, into the space of the hidden farmer rows. The barn group stays 90 below
        // the staff group in both layouts.
        SetY(title, value ? 275f : 410f);
        SetY(closeButton, value ? 315f : 450f);
        SetY(staffGroup?.Transform, value ? 125f : 0f);
        SetY(barnGroup?.Transform, value ? 35f : -90f);
        farmerGroup?.SetActive(!value);
    }

    protected override void OnEnable()
    {
        isShowingUIStatus = STATUS_SHOWN;
        SEManager.Instance?.PlaySE(Define.SE_POPUP, 0f, 1f, 1f);
        Listen(sceneType, true);
        UpdatePlayerSpeedLv(UserData.PlayerSpeedLv);
        UpdatePlayerSTACKLv(UserData.PlayerStackLv);
        UpdateStaff(StaffCount);
        UpdateStaffSpeed(StaffSpeedLevel);
        UpdateStaffSTACKSLv(StaffStackLevel);
        UpdateBarnLevel(BarnLevel);
        if (staffIcon is not null)
        {
            staffIcon.SpriteName = Profile.StaffIcon;
        }

        if (barnIcon is not null)
        {
            barnIcon.SpriteName = Profile.BarnIcon;
        }
    }

    protected override void OnDisable()
    {
        isShowingUIStatus = STATUS_CLOSED;
        // Unsubscribes from the area recorded by Listen and not from sceneType, which is public
        // and may have changed while the panel was shown.
        if (listeningArea is { } area)
        {
            Listen(area, false);
        }
    }

    private static void SetY(Transform? t, float y)
    {
        if (t is not null)
        {
            t.LocalPosition = new Vector3(t.LocalPosition.X, y, t.LocalPosition.Z);
        }
    }

    private static void CheckLevelButton(UpgradeButton? button, int level, int price, int coins)
    {
        if (level <= BarnRules.MAX_LEVEL - 1)
        {
            button?.SetAffordable(price, coins);
        }
    }

    // The words rise out of the row's level, clear of the price buttons.
    private static void Celebrate(UpgradeButton? button, Label? level, int value) =>
        Celebration.InstanceOrNull?.PlayUi(button?.mysprite, Celebration.LevelText(value), AudioName.ETFX_EXPLOSION_SPARKLE2, level);

    private static void PlayButtonSound() => SEManager.Instance?.PlaySE(Define.SE_BUTTON, 0f, 1f, 1f);

    private static bool TryPay(int price, int level)
    {
        // A level below 1 comes only from a damaged save; its price would be zero or negative and
        // the purchase would hand coins out, so it is refused.
        if (price <= 0 || level < 1 || UserData.Coins < price || level >= BarnRules.MAX_LEVEL)
        {
            return false;
        }

        PlayButtonSound();
        Ledger.Debit(LedgerLine.BarnUpgrade, price);
        return true;
    }

    // A worker takes a kind of field no other worker has: with every bought kind taken, no coins help.
    private void RefreshStaffButton(int coins)
    {
        if (CountTask > 0)
        {
            staffButton?.SetAffordable(PriceStaff, coins);
        }
        else
        {
            staffButton?.SetBlocked(NO_FREE_FIELD_EN, NO_FREE_FIELD_JP);
        }
    }

    private int CountNewTask() => StaffManagers[sceneType]?.CountNewTask() ?? 0;

    // One level bought: its price paid, the level up by one (its change event refreshes the row).
    private static void Buy(int price, LevelKey level, UpgradeButton? button, Label? label)
    {
        if (TryPay(price, UserData.GetLevel(level)))
        {
            UserData.SetLevel(level, UserData.GetLevel(level) + 1);
            Celebrate(button, label, UserData.GetLevel(level));
        }
    }

    private void RefreshLevelRow(int level, Label? levelLabel, Label? valueLabel, int value, NumberWriter? valueFormat, UpgradeButton? button, int price, ref int priceField)
    {
        NumberTexts.Show(levelLabel, level, NumberTexts.Level);
        NumberTexts.Show(valueLabel, value, valueFormat);
        if (level < BarnRules.MAX_LEVEL)
        {
            priceField = price;
            button?.SetPrice(price);
            button?.SetAffordable(price, UserData.Coins);
        }
        else
        {
            button?.MAX();
        }

        CHECK_COIN_OTHER_BUTTON();
    }

    /// <summary>
    /// Runs whether or not the purchase went through, so a refused click also moves index 11 to 12
    /// and hides the hand. Any other index is left as it is.
    /// </summary>
    private void FinishTutorialStep()
    {
        if (UserData.TutorialIndex == 11)
        {
            UserData.TutorialIndex = 12;
        }

        handUpgradeUI?.SetActive(false);
    }

    private void Listen(SceneType area, bool on)
    {
        if (on == listeningArea is not null)
        {
            return;
        }

        listeningArea = on ? area : null;
        var profile = AreaProfiles.Of(area);
        UserData.ListenLevel(profile.PlayerSpeed, onPlayerSpeed ??= UpdatePlayerSpeedLv, on);
        UserData.ListenLevel(profile.PlayerStack, onPlayerStack ??= UpdatePlayerSTACKLv, on);
        UserData.ListenLevel(profile.StaffCount, onStaff ??= UpdateStaff, on);
        UserData.ListenLevel(profile.StaffSpeed, onStaffSpeed ??= UpdateStaffSpeed, on);
        UserData.ListenLevel(profile.StaffStack, onStaffStack ??= UpdateStaffSTACKSLv, on);
        UserData.ListenLevel(profile.BarnLevel, onBarn ??= UpdateBarnLevel, on);
    }
}
