/*
 * Holds the fixed data of the two farming areas and the two factories, built once when the class
 * is first used. Static fields are filled in the order they are written: the barn kinds and the
 * factories come first, the areas read them, and the list of areas comes last. Moving a field
 * above one it reads would leave a null inside it. Small helpers build the drop-offs and the runs
 * of kinds, and lookups walk the list by area.
 */
using PaddyToPlate.Core;
using PaddyToPlate.DropOffs;
using PaddyToPlate.Farm;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Profiles;

/// <summary>The profiles of the farming areas and their factories.</summary>
public static class AreaProfiles
{
    /// <summary>Zone radii of the farmer's unloading: the barn's, a factory input's.</summary>
    public const float BARN_RADIUS = 6f;
    public const float FACTORY_RADIUS = 4f;

    // A barn keeps its area's kinds that have a barn counter (the Farm's paddy and soybeans go to
    // their factories, the barn keeps what those make): a carrier unloads there whatever it holds of them.
    private static readonly FieldType[] FarmBarnKinds =
        [FieldType.DuaChuot, FieldType.TrungGa, FieldType.ThitGa, FieldType.ThitHeo, FieldType.Gao, FieldType.NuocTuong];

    /// <summary>
    /// The same run of kinds as the Sea's own, so whatever is farmed there has a place in its barn.
    /// </summary>
    private static readonly FieldType[] SeaBarnKinds = Range(FieldType.Rong, FieldType.Cua);

    /// <summary>
    /// Input and the kind given to the input store must stay the same: AreaProfile finds the
    /// factory by the first and the drop-off by the second. At capacity level 3 the next level
    /// costs 3 × 500 = 1500.
    /// </summary>
    public static readonly FactoryProfile RiceMill = new()
    {
        Input = FieldType.Lua,
        Product = FieldType.Gao,
        InputStore = FactoryInput(FieldType.Lua, LevelKey.LuaCapacityLv),
        StackLevel = LevelKey.GaoStack,
        CapacityPriceStep = 500,
        StackPriceStep = 500,
        PanelIcon = 0,
        LayerHeight = 1f,
        SpawnAt = new(-0.75f, 0f, 2f),
        VatScale = new(1.6f, 2f, 1.6f),
        PickupTag = FarmTags.RicePickup,
    };

    public static readonly FactoryProfile SoyFactory = new()
    {
        Input = FieldType.DauNanh,
        Product = FieldType.NuocTuong,
        InputStore = FactoryInput(FieldType.DauNanh, LevelKey.DauNanhCapacityLv),
        StackLevel = LevelKey.NuocTuongStack,
        CapacityPriceStep = 800,
        StackPriceStep = 500,
        PanelIcon = 1,
        LayerHeight = 1.5f,
        SpawnAt = new(-2f, 0f, 0.75f),
        VatScale = new(3f, 3f, 3f),
        PickupTag = FarmTags.SoyPickup,
    };

    /// <summary>
    /// The truck's rice load at game level 3, barn level 2 and a draw of 4 is 3 + 8 + 15 + 20 = 46,
    /// before the barn's stock limits it. With 2 workers hired the next costs 2 × 2000 + 1000 =
    /// 5000. The vendor comes from game level 2, once two stocks hold 101 or more.
    /// </summary>
    public static readonly AreaProfile Farm = new()
    {
        Area = SceneType.Farm,
        StaffCount = LevelKey.FarmStaff,
        StaffSpeed = LevelKey.FarmStaffSpeed,
        StaffStack = LevelKey.FarmStaffStackLv,
        StaffMax = BarnRules.FARM_STAFF_MAX,
        Prices = new() { StaffBase = 1000, StaffStep = 2000, StaffSpeedStep = 800, StaffStackStep = 400, BarnStep = 500 },
        Kinds = Range(FieldType.Lua, FieldType.ThitHeo),
        Barn = Barn(FarmBarnKinds, LevelKey.FarmBarnLv),
        Factories = [RiceMill, SoyFactory],
        TruckLoads =
        [
            new(FieldType.Gao, 1, 4, 15, 5),
            new(FieldType.NuocTuong, 2, 3, 5, 5),
            new(FieldType.DuaChuot, 2, 3, 5, 5),
            new(FieldType.TrungGa, 2, 3, 5, 5),
            new(FieldType.ThitGa, 2, 3, 5, 5),
            new(FieldType.ThitHeo, 2, 3, 5, 5),
        ],
        Vendor = new()
        {
            AbsentUpToLevel = 1,
            ComingStock = 100,
            ComingStocksNeeded = 2,
            NextVisitDelay = 30f,
            Goods =
            [
                new(FieldType.Gao, 17), new(FieldType.Lua, 11), new(FieldType.DauNanh, 12), new(FieldType.NuocTuong, 18),
                new(FieldType.DuaChuot, 13), new(FieldType.TrungGa, 14), new(FieldType.ThitGa, 15), new(FieldType.ThitHeo, 16),
            ],
            PricePerGameLevel = 2,
            BonusPerGameLevel = 2,
            BonusBase = 200,
        },
        StaffIcon = "pop_icon_staff_1",
        BarnIcon = "pop_icon_barn_1",
    };

    /// <summary>
    /// Has no factories, so a carried kind can only go to the barn. The vendor comes from game
    /// level 7, once a single stock holds 81 or more, and its bonus there is 7 × 200 = 1400 for
    /// each large stock. The first worker costs 3000.
    /// </summary>
    public static readonly AreaProfile Sea = new()
    {
        Area = SceneType.Sea,
        StaffCount = LevelKey.SeaStaff,
        StaffSpeed = LevelKey.SeaStaffSpeed,
        StaffStack = LevelKey.SeaStaffStackLv,
        StaffMax = BarnRules.SEA_STAFF_MAX,
        Prices = new() { StaffBase = 3000, StaffStep = 3000, StaffSpeedStep = 1600, StaffStackStep = 800, BarnStep = 1000 },
        Kinds = Range(FieldType.Rong, FieldType.Cua),
        Waters = false,
        StaffUnloadPeriod = 0.15f,
        Barn = Barn(SeaBarnKinds, LevelKey.SeaBarnLv),
        TruckLoads = Array.ConvertAll(Range(FieldType.Rong, FieldType.Cua), k => new TruckLoad(k, 2, 3, 5, 5)),
        Vendor = new()
        {
            AbsentUpToLevel = 6,
            ComingStock = 80,
            ComingStocksNeeded = 1,
            NextVisitDelay = 40f,
            Goods =
            [
                new(FieldType.Rong, 25), new(FieldType.CaNgu, 27), new(FieldType.Muc, 29), new(FieldType.BachTuot, 31),
                new(FieldType.CaHoi, 33), new(FieldType.SoDiep, 35), new(FieldType.Tom, 37), new(FieldType.Cua, 39),
            ],
            PricePerGameLevel = 4,
            BonusPerGameLevel = 200,
            BonusBase = 0,
        },
        StaffIcon = "pop_icon_staff_3",
        BarnIcon = "pop_icon_barn_3",
    };

    /// <summary>The game's farming areas.</summary>
    public static readonly AreaProfile[] All = [Farm, Sea];

    /// <summary>The profile of a farming area; the Farm's for an area that farms nothing.</summary>
    public static AreaProfile Of(SceneType area) => Find(area) ?? Farm;

    /// <summary>The profile of <paramref name="area"/>, or null for an area that farms nothing.</summary>
    public static AreaProfile? Find(SceneType area)
    {
        foreach (var profile in All)
        {
            if (profile.Area == area)
            {
                return profile;
            }
        }

        // Null lets a caller tell an area without farming from the Farm, which Of hides by falling
        // back.
        return null;
    }

    private static DropOffRule Barn(FieldType[] kinds, LevelKey level) => new(kinds, CounterFamily.Kho, level, BARN_RADIUS, PausesForEveryRow: true);

    private static DropOffRule FactoryInput(FieldType input, LevelKey level) => new([input], CounterFamily.NhaMay, level, FACTORY_RADIUS, PausesForEveryRow: false);

    /// <summary>
    /// Both ends are included: values 3 to 5 give 3, 4 and 5. The run follows the enum's numbers,
    /// so a member inserted between the ends joins the area's fields, and for the Sea its barn and
    /// truck too. A last kind more than one below the first makes the count negative and throws.
    /// </summary>
    private static FieldType[] Range(FieldType first, FieldType last) =>
        Enumerable.Range((int)first, last - first + 1).Select(k => (FieldType)k).ToArray();
}
