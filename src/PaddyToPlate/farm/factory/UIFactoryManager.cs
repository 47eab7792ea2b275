using System.Globalization;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;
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

    private bool IsSoy => fieldType == FieldType.NuocTuong;

    private int CapacityLevel => IsSoy ? UserData.DauNanhCapacityLv : UserData.LuaCapacityLv;

    private int StackLevel => IsSoy ? UserData.NuocTuongStack : UserData.GaoStack;

    private IAreaCharacter? Farmer => player ?? GameManager.InstanceOrNull?.FarmCharacter;

    /// <summary>Serves the factory making <paramref name="product"/> and shows the panel.</summary>
    public void Show(FieldType product)
    {
        fieldType = product;
        GameObject.SetActive(true);
    }

    public void UpdateCapacity(int level)
    {
        SetText(capacityLvText, Level(level));
        SetText(capacityCurrentText, Number(BarnRules.StoreCapacity(level)));
        RefreshButton(capacityButtonUpgrade, level, level * (IsSoy ? 800 : 500), ref PriceCapacity);
        CHECK_COIN_OTHER_BUTTON();
    }

    public void UpdateStack(int level)
    {
        SetText(stackLevelText, Level(level));
        SetText(stackCurrentText, Number((level * STACK_STEP) + STACK_STEP));
        SetText(stackOffsetText, "(+63)");
        RefreshButton(stackButtonUpgrade, level, level * 500, ref PriceStack);
        CHECK_COIN_OTHER_BUTTON();
    }

    public void CHECK_COIN_OTHER_BUTTON()
    {
        var coins = UserData.Coins;
        if (CapacityLevel < BarnRules.MAX_LEVEL)
        {
            capacityButtonUpgrade?.SetButtonEnable(coins >= PriceCapacity);
        }

        if (StackLevel <= BarnRules.MAX_LEVEL - 1)
        {
            stackButtonUpgrade?.SetButtonEnable(coins >= PriceStack);
        }
    }

    public void OnButtonCapacityUpClicked()
    {
        if (!TryPay(PriceCapacity, CapacityLevel))
        {
            return;
        }

        if (IsSoy)
        {
            UserData.DauNanhCapacityLv += 1;
        }
        else
        {
            UserData.LuaCapacityLv += 1;
        }

        Celebration.InstanceOrNull?.PlayUi(capacityButtonUpgrade?.mysprite, Celebration.LevelText(CapacityLevel), AudioName.ETFX_EXPLOSION_SPARKLE2, capacityLvText);
    }

    public void OnButtonStackUpClicked()
    {
        if (!TryPay(PriceStack, StackLevel))
        {
            return;
        }

        if (IsSoy)
        {
            UserData.NuocTuongStack += 1;
        }
        else
        {
            UserData.GaoStack += 1;
        }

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
            IconList[i]?.SetActive(i == (IsSoy ? 1 : 0));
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

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Level(int level) => "Lv." + Number(level);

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
        UserData.Coins -= price;
        return true;
    }

    private static void RefreshButton(UpgradeButton? button, int level, int price, ref int priceField)
    {
        if (level < BarnRules.MAX_LEVEL)
        {
            priceField = price;
            button?.SetPriceText(Define.ConvertCoinView(price, 2));
            button?.SetButtonEnable(UserData.Coins >= price);
        }
        else
        {
            button?.MAX();
        }
    }

    private void Listen(FieldType kind, bool on)
    {
        var soy = kind == FieldType.NuocTuong;
        if (on)
        {
            if (listening is not null)
            {
                return;
            }

            listening = kind;
            if (soy)
            {
                UserData.OnUpdateDauNanhCapacityLv += UpdateCapacity;
                UserData.OnUpdateNuocTuongStack += UpdateStack;
            }
            else
            {
                UserData.OnUpdateLuaCapacityLv += UpdateCapacity;
                UserData.OnUpdateGaoStack += UpdateStack;
            }

            return;
        }

        listening = null;
        if (soy)
        {
            UserData.OnUpdateDauNanhCapacityLv -= UpdateCapacity;
            UserData.OnUpdateNuocTuongStack -= UpdateStack;
        }
        else
        {
            UserData.OnUpdateLuaCapacityLv -= UpdateCapacity;
            UserData.OnUpdateGaoStack -= UpdateStack;
        }
    }
}
