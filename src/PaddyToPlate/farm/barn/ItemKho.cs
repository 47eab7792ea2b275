using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Farm;

/// <summary>
/// A 3D stock counter: "amount/capacity" over a fill gauge, for one kind in a barn or at a
/// factory input. It follows the saved counters' change events, so every move of goods anywhere
/// shows at once.
/// </summary>
/// <remarks>
/// It listens while it is shown and reads the saved values afresh each time it is shown again:
/// a counter that only subscribed once would freeze after the first trip away from its area,
/// because hiding it drops the subscriptions.
/// </remarks>
public sealed class ItemKho : Component
{
    public const string CUTOFF = "_Cutoff";

    public SceneType sceneType;
    public FieldType fieldType;
    public TextMesh3D? amountLabel;

    public MeshRenderer? fillSprite;

    private AmountTexts? texts;
    private bool listening;
    private bool listensToAmount;

    // Made once: a method group turned into a delegate is a new object every time.
    private Action<int>? onLevel;
    private Action<int>? onAmount;

    private enum LevelSource
    {
        SeaBarn,
        FarmBarn,
        LuaCapacity,
        DauNanhCapacity,
    }

    /// <summary>The amount and capacity shown now.</summary>
    public (int Amount, int Capacity) Shown { get; private set; }

    public void UpdateLevel(int level) => Show(CurrentAmount(fieldType), level);

    public void UpdateAmount(int amount) => Show(amount, ReadLevel(AmountLevelSource()));

    protected override void OnEnable()
    {
        Listen(true);
        UpdateLevel(ReadLevel(PickedLevelSource()));
    }

    protected override void OnDisable() => Listen(false);

    protected override void OnDestroy() => Listen(false);

    private static int CurrentAmount(FieldType kind) => kind switch
    {
        FieldType.Lua => UserData.LuaNhaMay,
        FieldType.DauNanh => UserData.DauNanhNhaMay,
        >= FieldType.DuaChuot and <= FieldType.NuocTuong => UserData.GetCounter(kind, CounterFamily.Kho),
        _ => 0,
    };

    private static int ReadLevel(LevelSource source) => source switch
    {
        LevelSource.SeaBarn => UserData.SeaBarnLv,
        LevelSource.LuaCapacity => UserData.LuaCapacityLv,
        LevelSource.DauNanhCapacity => UserData.DauNanhCapacityLv,
        _ => UserData.FarmBarnLv,
    };

    private static void ListenLevel(LevelSource source, Action<int> handler, bool on)
    {
        switch (source)
        {
            case LevelSource.SeaBarn:
                if (on) { UserData.OnUpdateSeaBarnLv += handler; } else { UserData.OnUpdateSeaBarnLv -= handler; }
                break;
            case LevelSource.LuaCapacity:
                if (on) { UserData.OnUpdateLuaCapacityLv += handler; } else { UserData.OnUpdateLuaCapacityLv -= handler; }
                break;
            case LevelSource.DauNanhCapacity:
                if (on) { UserData.OnUpdateDauNanhCapacityLv += handler; } else { UserData.OnUpdateDauNanhCapacityLv -= handler; }
                break;
            default:
                if (on) { UserData.OnUpdateFarmBarnLv += handler; } else { UserData.OnUpdateFarmBarnLv -= handler; }
                break;
        }
    }

    // The level the counter is bound to when it starts listening.
    private LevelSource PickedLevelSource()
    {
        if (sceneType == SceneType.Sea)
        {
            return LevelSource.SeaBarn;
        }

        return fieldType switch
        {
            FieldType.Lua => LevelSource.LuaCapacity,
            FieldType.DauNanh => LevelSource.DauNanhCapacity,
            _ => LevelSource.FarmBarn,
        };
    }

    // The level an amount change is measured against (the same choice, tested in the other order).
    private LevelSource AmountLevelSource() =>
        sceneType == SceneType.Sea ? LevelSource.SeaBarn
        : fieldType == FieldType.DauNanh ? LevelSource.DauNanhCapacity
        : fieldType == FieldType.Lua ? LevelSource.LuaCapacity
        : LevelSource.FarmBarn;

    private void Listen(bool on)
    {
        if (listening == on)
        {
            return;
        }

        listening = on;
        ListenLevel(PickedLevelSource(), onLevel ??= UpdateLevel, on);
        if (on)
        {
            listensToAmount = ListenAmount(true);
        }
        else if (listensToAmount)
        {
            ListenAmount(false);
            listensToAmount = false;
        }
    }

    // A kind outside its area's list follows the level only.
    private bool ListenAmount(bool on)
    {
        var handler = onAmount ??= UpdateAmount;
        if (sceneType == SceneType.Sea)
        {
            return fieldType is >= FieldType.Rong and <= FieldType.Cua && BarnEvents.ListenKho(fieldType, handler, on);
        }

        switch (fieldType)
        {
            case FieldType.Lua:
                if (on) { UserData.OnUpdateLuaNhaMay += handler; } else { UserData.OnUpdateLuaNhaMay -= handler; }
                return true;
            case FieldType.DauNanh:
                if (on) { UserData.OnUpdateDauNanhNhaMay += handler; } else { UserData.OnUpdateDauNanhNhaMay -= handler; }
                return true;
            case FieldType.DuaChuot or FieldType.TrungGa or FieldType.ThitGa or FieldType.ThitHeo or FieldType.Gao or FieldType.NuocTuong:
                return BarnEvents.ListenKho(fieldType, handler, on);
            default:
                return false;
        }
    }

    private void Show(int amount, int level)
    {
        // A damaged negative count shows as the nothing it holds; a huge one as it is, with a full gauge.
        amount = Stock.Held(amount);
        var capacity = BarnRules.StoreCapacity(level);
        Shown = (amount, capacity);
        if (amountLabel is not null)
        {
            amountLabel.Text = (texts ??= AmountTexts.Of(World)).Text(amount, capacity);
        }

        var fill = capacity > 0 ? Math.Min(1f, (float)amount / capacity) : 1f;
        fillSprite?.Material.SetFloat(CUTOFF, fill);
    }
}
