/*
 * Exposes the player's balance, progress, tutorial position, skin and upgrade levels as static
 * integer properties over the save store bound to the calling thread. Values with a literal key go
 * through ReadInt and WriteInt, while upgrade levels go through GetLevel and SetLevel, which look
 * up key, default and event name in LevelTable. Reading an absent key yields its default without
 * storing it. Some setters also raise a change event, whose handlers live in the bound
 * UserDataState rather than in static fields. A state must therefore be bound before any member is
 * used, and a handler must be removed while the state it was added to is bound.
 */
namespace PaddyToPlate.Core;

/// <content>Progress, tutorial steps and upgrade levels: integers written through on every set.</content>
public static partial class UserData
{
    /// <summary>The coin balance.</summary>
    public static int Coins
    {
        // With nothing stored yet, Coins += 20 reads 500 here and then writes 520, so the starting
        // balance enters the store only with the first set.
        get => ReadInt("KEY_COIN_AMOUNT", 500);
        // The event carries the new balance, not the change: going from 500 to 470 raises 470.
        // There is no equality test, so setting the same balance again raises it too. A price must
        // be compared with the balance first, since 500 - 600 would be stored as -100.
        set => WriteInt("KEY_COIN_AMOUNT", value, nameof(OnUpdateCoin));
    }

    /// <summary>The game level, raised by each stall bought.</summary>
    public static int GameLevel
    {
        get => ReadInt("KEY_GameLevel", 1);
        // The store is written before the event is raised, so a handler that reads GameLevel back
        // already sees the new level.
        set => WriteInt("KEY_GameLevel", value, nameof(OnUpdateGameLevel));
    }

    /// <summary>The highest stall level number put on sale.</summary>
    public static int StoreUnlockedId
    {
        get => ReadInt("KEY_StoreUnlockedId", 0);
        // No event name is passed, so a set notifies nobody; code that shows this value has to
        // read it again.
        set => WriteInt("KEY_StoreUnlockedId", value);
    }

    /// <summary>Farm and store tutorial step (1–12).</summary>
    public static int TutorialIndex
    {
        get => ReadInt("KEY_TutorialIndex", 1);
        // The step range is a rule for callers, not enforced here: 13 would be stored and read
        // back as 13.
        set => WriteInt("KEY_TutorialIndex", value);
    }

    /// <summary>Bar tutorial step (1–5).</summary>
    public static int TutorialBarIndex
    {
        // The key is not spelled like the property. Keys are the saved format, so changing one
        // makes existing saves read as the default, here step 1.
        get => ReadInt("KEY_BarTutIndex", 1);
        set => WriteInt("KEY_BarTutIndex", value);
    }

    /// <summary>1 while the Bar tutorial popup is still to be shown.</summary>
    public static int IsBarTutorial
    {
        // The default of 1 makes the popup pending on a fresh save; it stays so until 0 is
        // written.
        get => ReadInt("KEY_IsShowPopUpbarTutorial", 1);
        set => WriteInt("KEY_IsShowPopUpbarTutorial", value);
    }

    /// <summary>The character skin worn.</summary>
    public static int SkinIndex
    {
        get => ReadInt("KEY_SkinIndex", 0);
        // Ownership is held separately under CharaUnlockedKey and is not consulted here, so any
        // index is stored and announced.
        set => WriteInt("KEY_SkinIndex", value, nameof(OnUpdateSkinIndex));
    }

    /// <summary>1 draws the debug coin button almost fully transparent (it still takes presses).</summary>
    public static int HideDebug
    {
        get => ReadInt("KEY_HIDE_DEBUG", 0);
        set => WriteInt("KEY_HIDE_DEBUG", value);
    }

    /// <summary>Walking speed level.</summary>
    public static int PlayerSpeedLv { get => GetLevel(LevelKey.PlayerSpeedLv); set => SetLevel(LevelKey.PlayerSpeedLv, value); }

    /// <summary>Carrying capacity level.</summary>
    public static int PlayerStackLv { get => GetLevel(LevelKey.PlayerStackLv); set => SetLevel(LevelKey.PlayerStackLv, value); }

    /// <summary>Farm barn capacity level.</summary>
    public static int FarmBarnLv { get => GetLevel(LevelKey.FarmBarnLv); set => SetLevel(LevelKey.FarmBarnLv, value); }

    /// <summary>Sea barn capacity level.</summary>
    public static int SeaBarnLv { get => GetLevel(LevelKey.SeaBarnLv); set => SetLevel(LevelKey.SeaBarnLv, value); }

    /// <summary>Farm staff hired.</summary>
    public static int FarmStaff { get => GetLevel(LevelKey.FarmStaff); set => SetLevel(LevelKey.FarmStaff, value); }

    /// <summary>Farm staff walking speed level.</summary>
    public static int FarmStaffSpeed { get => GetLevel(LevelKey.FarmStaffSpeed); set => SetLevel(LevelKey.FarmStaffSpeed, value); }

    /// <summary>Farm staff carrying capacity level.</summary>
    public static int FarmStaffStackLv { get => GetLevel(LevelKey.FarmStaffStackLv); set => SetLevel(LevelKey.FarmStaffStackLv, value); }

    /// <summary>Sea staff hired.</summary>
    public static int SeaStaff { get => GetLevel(LevelKey.SeaStaff); set => SetLevel(LevelKey.SeaStaff, value); }

    /// <summary>Sea staff walking speed level.</summary>
    public static int SeaStaffSpeed { get => GetLevel(LevelKey.SeaStaffSpeed); set => SetLevel(LevelKey.SeaStaffSpeed, value); }

    /// <summary>Sea staff carrying capacity level.</summary>
    public static int SeaStaffStackLv { get => GetLevel(LevelKey.SeaStaffStackLv); set => SetLevel(LevelKey.SeaStaffStackLv, value); }

    /// <summary>Rice factory input capacity level.</summary>
    public static int LuaCapacityLv { get => GetLevel(LevelKey.LuaCapacityLv); set => SetLevel(LevelKey.LuaCapacityLv, value); }

    /// <summary>Rice factory output capacity level.</summary>
    public static int GaoStack { get => GetLevel(LevelKey.GaoStack); set => SetLevel(LevelKey.GaoStack, value); }

    /// <summary>Soy-sauce factory input capacity level.</summary>
    public static int DauNanhCapacityLv { get => GetLevel(LevelKey.DauNanhCapacityLv); set => SetLevel(LevelKey.DauNanhCapacityLv, value); }

    /// <summary>Soy-sauce factory output capacity level.</summary>
    public static int NuocTuongStack { get => GetLevel(LevelKey.NuocTuongStack); set => SetLevel(LevelKey.NuocTuongStack, value); }

    /// <summary>
    /// The event's own name is the handler slot's key. The Coins setter raises by the same nameof,
    /// so adding, removing and raising all meet in one slot.
    /// </summary>
    public static event Action<int> OnUpdateCoin
    {
        add => State.AddHandler(nameof(OnUpdateCoin), value);
        remove => State.RemoveHandler(nameof(OnUpdateCoin), value);
    }

    public static event Action<int> OnUpdateGameLevel
    {
        add => State.AddHandler(nameof(OnUpdateGameLevel), value);
        remove => State.RemoveHandler(nameof(OnUpdateGameLevel), value);
    }

    /// <summary>
    /// The argument type is part of the contract: a slot is created for Action&lt;int&gt; on first
    /// use, and using the same name with another type would fail its cast.
    /// </summary>
    public static event Action<int> OnUpdateSkinIndex
    {
        add => State.AddHandler(nameof(OnUpdateSkinIndex), value);
        remove => State.RemoveHandler(nameof(OnUpdateSkinIndex), value);
    }

    /// <summary>
    /// From here on the accessors find their slot through LevelTable.Event, the same lookup
    /// SetLevel raises with. The LevelKey given here must match the one in the property of that
    /// level, or listeners would hear about a different upgrade.
    /// </summary>
    public static event Action<int> OnUpdatePlayerSpeedLv { add => AddLevelHandler(LevelKey.PlayerSpeedLv, value); remove => RemoveLevelHandler(LevelKey.PlayerSpeedLv, value); }

    public static event Action<int> OnUpdatePlayerStackLv { add => AddLevelHandler(LevelKey.PlayerStackLv, value); remove => RemoveLevelHandler(LevelKey.PlayerStackLv, value); }

    /// <summary>
    /// Setting FarmBarnLv to 3 stores 3 and then raises this with 3. ListenLevel reaches the same
    /// slot, so a handler added here can also be removed there.
    /// </summary>
    public static event Action<int> OnUpdateFarmBarnLv { add => AddLevelHandler(LevelKey.FarmBarnLv, value); remove => RemoveLevelHandler(LevelKey.FarmBarnLv, value); }

    public static event Action<int> OnUpdateSeaBarnLv { add => AddLevelHandler(LevelKey.SeaBarnLv, value); remove => RemoveLevelHandler(LevelKey.SeaBarnLv, value); }

    /// <summary>
    /// Carries the total hired, not the number just added: going from 2 to 3 raises 3.
    /// </summary>
    public static event Action<int> OnUpdateFarmStaff { add => AddLevelHandler(LevelKey.FarmStaff, value); remove => RemoveLevelHandler(LevelKey.FarmStaff, value); }

    public static event Action<int> OnUpdateFarmStaffSpeed { add => AddLevelHandler(LevelKey.FarmStaffSpeed, value); remove => RemoveLevelHandler(LevelKey.FarmStaffSpeed, value); }

    public static event Action<int> OnUpdateFarmStaffStackLv { add => AddLevelHandler(LevelKey.FarmStaffStackLv, value); remove => RemoveLevelHandler(LevelKey.FarmStaffStackLv, value); }

    public static event Action<int> OnUpdateSeaStaff { add => AddLevelHandler(LevelKey.SeaStaff, value); remove => RemoveLevelHandler(LevelKey.SeaStaff, value); }

    public static event Action<int> OnUpdateSeaStaffSpeed { add => AddLevelHandler(LevelKey.SeaStaffSpeed, value); remove => RemoveLevelHandler(LevelKey.SeaStaffSpeed, value); }

    public static event Action<int> OnUpdateSeaStaffStackLv { add => AddLevelHandler(LevelKey.SeaStaffStackLv, value); remove => RemoveLevelHandler(LevelKey.SeaStaffStackLv, value); }

    public static event Action<int> OnUpdateLuaCapacityLv { add => AddLevelHandler(LevelKey.LuaCapacityLv, value); remove => RemoveLevelHandler(LevelKey.LuaCapacityLv, value); }

    public static event Action<int> OnUpdateGaoStack { add => AddLevelHandler(LevelKey.GaoStack, value); remove => RemoveLevelHandler(LevelKey.GaoStack, value); }

    public static event Action<int> OnUpdateDauNanhCapacityLv { add => AddLevelHandler(LevelKey.DauNanhCapacityLv, value); remove => RemoveLevelHandler(LevelKey.DauNanhCapacityLv, value); }

    public static event Action<int> OnUpdateNuocTuongStack { add => AddLevelHandler(LevelKey.NuocTuongStack, value); remove => RemoveLevelHandler(LevelKey.NuocTuongStack, value); }
}
