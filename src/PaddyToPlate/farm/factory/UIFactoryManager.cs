using PaddyToPlate.Books;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Profiles;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Farm;

/// <summary>
/// The factory upgrade panel, shared by the rice mill and the soy-sauce factory: input capacity
/// and output stack. While it is open the farmer ignores touches.
/// </summary>
public sealed class UIFactoryManager : Component
{
    public const int STACK_STEP = 63;

    /// <summary>Which factory is served: <see cref="FieldType.Gao"/> (rice mill) or <see cref="FieldType.NuocTuong"/> (soy factory).</summary>
    public FieldType fieldType = FieldType.Gao;

    /// <summary>Icon 0 for the rice mill, icon 1 for the soy factory.</summary>
    public List<GameObject?> IconList = new();
    public Label? stackLevelText;
    public Label? stackCurrentText;
    public Label? stackOffsetText;
    public UpgradeButton? stackButtonUpgrade;
    public Label? capacityLvText;
    public Label? capacityCurrentText;
    public UpgradeButton? capacityButtonUpgrade;
    public int PriceCapacity;
    public int PriceStack;

    /// <summary>The farmer frozen while the panel is open; the game manager's Farm character when not set.</summary>
    public IAreaCharacter? player;

    // The factory whose events are subscribed while shown.
    private FieldType? listening;

    // Made once: a method group turned into a delegate is a new object every time.
    private Action<int>? onCapacity;
    private Action<int>? onStack;

    /// <summary>The factory served now.</summary>
    public FactoryProfile Factory => Served(fieldType);

    private int CapacityLevel => UserData.GetLevel(Factory.CapacityLevel);

    private int StackLevel => UserData.GetLevel(Factory.StackLevel);

    private IAreaCharacter? Farmer => player ?? GameManager.InstanceOrNull?.FarmCharacter;

    /// <summary>Serves the factory making <paramref name="product"/> and shows the panel.</summary>
    public void Show(FieldType product)
    {
        fieldType = product;
        GameObject.SetActive(true);
    }

    public void UpdateCapacity(int level)
    {
        NumberTexts.Show(capacityLvText, level, NumberTexts.Level);
        NumberTexts.Show(capacityCurrentText, BarnRules.StoreCapacity(level));
        RefreshButton(capacityButtonUpgrade, level, level * Factory.CapacityPriceStep, ref PriceCapacity);
        CHECK_COIN_OTHER_BUTTON();
    }

    public void UpdateStack(int level)
    {
        NumberTexts.Show(stackLevelText, level, NumberTexts.Level);
        NumberTexts.Show(stackCurrentText, (level * STACK_STEP) + STACK_STEP);
        SetText(stackOffsetText, "(+63)");
        RefreshButton(stackButtonUpgrade, level, level * Factory.StackPriceStep, ref PriceStack);
        CHECK_COIN_OTHER_BUTTON();
    }

    public void CHECK_COIN_OTHER_BUTTON()
    {
        var coins = UserData.Coins;
        if (CapacityLevel < BarnRules.MAX_LEVEL)
        {
            capacityButtonUpgrade?.SetAffordable(PriceCapacity, coins);
        }

        if (StackLevel <= BarnRules.MAX_LEVEL - 1)
        {
            stackButtonUpgrade?.SetAffordable(PriceStack, coins);
        }
    }

    public void OnButtonCapacityUpClicked()
    {
        if (!TryPay(PriceCapacity, CapacityLevel))
        {
            return;
        }

        UserData.SetLevel(Factory.CapacityLevel, CapacityLevel + 1);

        Celebration.InstanceOrNull?.PlayUi(capacityButtonUpgrade?.mysprite, Celebration.LevelText(CapacityLevel), AudioName.ETFX_EXPLOSION_SPARKLE2, capacityLvText);
    }

    public void OnButtonStackUpClicked()
    {
        if (!TryPay(PriceStack, StackLevel))
        {
            return;
        }

        UserData.SetLevel(Factory.StackLevel, StackLevel + 1);

        Celebration.InstanceOrNull?.PlayUi(stackButtonUpgrade?.mysprite, Celebration.LevelText(StackLevel), AudioName.ETFX_EXPLOSION_SPARKLE2, stackLevelText);
    }

    public void OnButtonCloseBarnUIClicked()
    {
        SEManager.Instance?.PlaySE(Define.SE_BUTTON, 0f, 1f, 1f);
        GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        SEManager.Instance?.PlaySE(Define.SE_POPUP, 0f, 1f, 1f);
        Listen(fieldType, true);
        UpdateCapacity(CapacityLevel);
        UpdateStack(StackLevel);
        for (var i = 0; i < IconList.Count; i++)
        {
            IconList[i]?.SetActive(i == Factory.PanelIcon);
        }

        if (Farmer is { } farmer)
        {
            farmer.IsOtherPopUp = true;
        }
    }

    protected override void OnDisable()
    {
        if (listening is { } kind)
        {
            Listen(kind, false);
        }

        if (Farmer is { } farmer)
        {
            farmer.IsOtherPopUp = false;
        }
    }

    // The panel opens on the rice mill until a factory names itself.
    private static FactoryProfile Served(FieldType product) => AreaProfiles.Farm.FactoryMaking(product) ?? AreaProfiles.RiceMill;

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    // A full level is refused here too, so a shortcut press can never push a level past 10.
    private static bool TryPay(int price, int level)
    {
        // A level below 1 comes only from a damaged save; its price would be zero or negative and
        // the purchase would hand coins out, so it is refused.
        if (price <= 0 || level < 1 || UserData.Coins < price || level >= BarnRules.MAX_LEVEL)
        {
            return false;
        }

        SEManager.Instance?.PlaySE(Define.SE_BUTTON, 0f, 1f, 1f);
        Ledger.Debit(LedgerLine.FactoryUpgrade, price);
        return true;
    }

    private static void RefreshButton(UpgradeButton? button, int level, int price, ref int priceField)
    {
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
    }

    private void Listen(FieldType kind, bool on)
    {
        if (on == listening is not null)
        {
            return;
        }

        listening = on ? kind : null;
        var factory = Served(kind);
        UserData.ListenLevel(factory.CapacityLevel, onCapacity ??= UpdateCapacity, on);
        UserData.ListenLevel(factory.StackLevel, onStack ??= UpdateStack, on);
    }
}
