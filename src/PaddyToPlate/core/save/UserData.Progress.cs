/*
 * Exposes saved integers as static properties and lets other code listen for their changes. A
 * getter goes through ReadInt to the store of the UserDataState bound to the calling thread, so no
 * value is cached here. A setter goes through WriteInt, and the overload given an event name also
 * raises that event on the same state. The events hold no delegates themselves: add and remove
 * file the listener in that state under the event's name, the same string the setter raises. With
 * no state bound to the thread, these members throw InvalidOperationException.
 */
namespace PaddyToPlate.Core;

/// <content>Progress, tutorial steps and upgrade levels: integers written through on every set.</content>
public static partial class UserData
{
    /// <summary>The coin balance.</summary>
    public static int Coins
    {
        // The 500 is only a fallback for an absent key, and ReadInt does not write it. On an empty
        // store, Coins += 50 reads 500, then stores 550 and raises 550.
        get => ReadInt("KEY_COIN_AMOUNT", 500);
        // WriteInt does not compare old and new, so setting the same balance again still raises
        // the event. It also does not flush the store; UserData.Save does that.
        set => WriteInt("KEY_COIN_AMOUNT", value, nameof(OnUpdateCoin));
    }

    /// <summary>The game level, raised by each stall bought.</summary>
    public static int GameLevel
    {
        get => ReadInt("KEY_GameLevel", 1);
        // The key string ties this property to existing saves: with a different key, a stored
        // level would no longer be found and would read as 1.
        set => WriteInt("KEY_GameLevel", value, nameof(OnUpdateGameLevel));
    }

    /// <summary>The highest stall level number put on sale.</summary>
    public static int StoreUnlockedId
    {
        get => ReadInt("KEY_StoreUnlockedId", 0);
        // This overload of WriteInt raises nothing, so code that depends on the value has to read
        // it again after a change.
        set => WriteInt("KEY_StoreUnlockedId", value);
    }

    /// <summary>Farm and store tutorial step (1–12).</summary>
    public static int TutorialIndex
    {
        // An absent key reads as the first step, 1, so a fresh save starts the tutorial without
        // any setup.
        get => ReadInt("KEY_TutorialIndex", 1);
        set => WriteInt("KEY_TutorialIndex", value);
    }

    /// <summary>Bar tutorial step (1–5).</summary>
    public static int TutorialBarIndex
    {
        get => ReadInt("KEY_BarTutIndex", 1);
        set => WriteInt("KEY_BarTutIndex", value);
    }

    /// <summary>1 while the Bar tutorial popup is still to be shown.</summary>
    public static int IsBarTutorial
    {
        // The fallback is 1 rather than 0, so a fresh save still has the popup to come until
        // another value is stored.
        get => ReadInt("KEY_IsShowPopUpbarTutorial", 1);
        set => WriteInt("KEY_IsShowPopUpbarTutorial", value);
    }

    /// <summary>The character skin worn.</summary>
    public static int SkinIndex
    {
        get => ReadInt("KEY_SkinIndex", 0);
        // Wearing and owning are separate values: this setter neither checks IsCharaUnlocked nor
        // marks the skin as owned.
        set => WriteInt("KEY_SkinIndex", value, nameof(OnUpdateSkinIndex));
    }

    /// <summary>1 draws the debug coin button almost fully transparent (it still takes presses).</summary>
    public static int HideDebug
    {
        get => ReadInt("KEY_HIDE_DEBUG", 0);
        set => WriteInt("KEY_HIDE_DEBUG", value);
    }

    /// <summary>Walking speed level.</summary>
    public static int PlayerSpeedLv
    {
        get => ReadInt("KEY_PlayerSpeedLevel", 1);
        // The key and the event name are independent strings: the key finds the saved value, the
        // event name finds the listeners in memory.
        set => WriteInt("KEY_PlayerSpeedLevel", value, nameof(OnUpdatePlayerSpeedLv));
    }

    /// <summary>Carrying capacity level.</summary>
    public static int PlayerStackLv
    {
        get => ReadInt("KEY_PlayerStackLv", 1);
        set => WriteInt("KEY_PlayerStackLv", value, nameof(OnUpdatePlayerStackLv));
    }

    /// <summary>Farm barn capacity level.</summary>
    public static int FarmBarnLv
    {
        get => ReadInt("KEY_FarmBarnLv", 1);
        set => WriteInt("KEY_FarmBarnLv", value, nameof(OnUpdateFarmBarnLv));
    }

    /// <summary>Sea barn capacity level.</summary>
    public static int SeaBarnLv
    {
        get => ReadInt("KEY_SeaBarnLv", 1);
        set => WriteInt("KEY_SeaBarnLv", value, nameof(OnUpdateSeaBarnLv));
    }

    /// <summary>Farm staff hired.</summary>
    public static int FarmStaff
    {
        // Staff counts fall back to 0 while levels fall back to 1. A first FarmStaff++ therefore
        // reads 0, stores 1 and raises 1.
        get => ReadInt("KEY_FarmStaff", 0);
        set => WriteInt("KEY_FarmStaff", value, nameof(OnUpdateFarmStaff));
    }

    /// <summary>Farm staff walking speed level.</summary>
    public static int FarmStaffSpeed
    {
        // Stored apart from the head count, so this reads 1 even while FarmStaff is still 0.
        get => ReadInt("KEY_FarmStaffSpeed", 1);
        set => WriteInt("KEY_FarmStaffSpeed", value, nameof(OnUpdateFarmStaffSpeed));
    }

    /// <summary>Farm staff carrying capacity level.</summary>
    public static int FarmStaffStackLv
    {
        get => ReadInt("KEY_FarmStaffStackLv", 1);
        set => WriteInt("KEY_FarmStaffStackLv", value, nameof(OnUpdateFarmStaffStackLv));
    }

    /// <summary>Sea staff hired.</summary>
    public static int SeaStaff
    {
        get => ReadInt("KEY_SeaStaff", 0);
        set => WriteInt("KEY_SeaStaff", value, nameof(OnUpdateSeaStaff));
    }

    /// <summary>Sea staff walking speed level.</summary>
    public static int SeaStaffSpeed
    {
        get => ReadInt("KEY_SeaStaffSpeed", 1);
        set => WriteInt("KEY_SeaStaffSpeed", value, nameof(OnUpdateSeaStaffSpeed));
    }

    /// <summary>Sea staff carrying capacity level.</summary>
    public static int SeaStaffStackLv
    {
        get => ReadInt("KEY_SeaStaffStackLv", 1);
        set => WriteInt("KEY_SeaStaffStackLv", value, nameof(OnUpdateSeaStaffStackLv));
    }

    /// <summary>Rice factory input capacity level.</summary>
    public static int LuaCapacityLv
    {
        // Input and output capacity have separate keys and events, so raising this level leaves
        // GaoStack and its listeners untouched.
        get => ReadInt("KEY_LuaCapacityLv", 1);
        set => WriteInt("KEY_LuaCapacityLv", value, nameof(OnUpdateLuaCapacityLv));
    }

    /// <summary>Rice factory output capacity level.</summary>
    public static int GaoStack
    {
        get => ReadInt("KEY_GaoStack", 1);
        set => WriteInt("KEY_GaoStack", value, nameof(OnUpdateGaoStack));
    }

    /// <summary>Soy-sauce factory input capacity level.</summary>
    public static int DauNanhCapacityLv
    {
        get => ReadInt("KEY_DauNanhCapacityLv", 1);
        set => WriteInt("KEY_DauNanhCapacityLv", value, nameof(OnUpdateDauNanhCapacityLv));
    }

    /// <summary>Soy-sauce factory output capacity level.</summary>
    public static int NuocTuongStack
    {
        get => ReadInt("KEY_NuocTuongStack", 1);
        set => WriteInt("KEY_NuocTuongStack", value, nameof(OnUpdateNuocTuongStack));
    }

    /// <summary>
    /// The listener type must stay Action&lt;int&gt;: the state casts the stored list to the type
    /// of the raised value, and a mismatch under one name would throw InvalidCastException.
    /// </summary>
    public static event Action<int> OnUpdateCoin
    {
        add => State.AddHandler(nameof(OnUpdateCoin), value);
        // Removal looks in the state bound now, so unsubscribe with the same state bound as when
        // subscribing; otherwise the listener stays in the other state's list.
        remove => State.RemoveHandler(nameof(OnUpdateCoin), value);
    }

    public static event Action<int> OnUpdateGameLevel
    {
        add => State.AddHandler(nameof(OnUpdateGameLevel), value);
        remove => State.RemoveHandler(nameof(OnUpdateGameLevel), value);
    }

    public static event Action<int> OnUpdateSkinIndex
    {
        add => State.AddHandler(nameof(OnUpdateSkinIndex), value);
        remove => State.RemoveHandler(nameof(OnUpdateSkinIndex), value);
    }

    /// <summary>
    /// Subscribing passes no value, so a listener that needs the present level must read
    /// PlayerSpeedLv itself.
    /// </summary>
    public static event Action<int> OnUpdatePlayerSpeedLv
    {
        add => State.AddHandler(nameof(OnUpdatePlayerSpeedLv), value);
        remove => State.RemoveHandler(nameof(OnUpdatePlayerSpeedLv), value);
    }

    public static event Action<int> OnUpdatePlayerStackLv
    {
        add => State.AddHandler(nameof(OnUpdatePlayerStackLv), value);
        remove => State.RemoveHandler(nameof(OnUpdatePlayerStackLv), value);
    }

    /// <summary>
    /// Event names are only keys in an in-memory dictionary, so unlike the "KEY_" strings they can
    /// be renamed without losing saved values.
    /// </summary>
    public static event Action<int> OnUpdateFarmBarnLv
    {
        add => State.AddHandler(nameof(OnUpdateFarmBarnLv), value);
        remove => State.RemoveHandler(nameof(OnUpdateFarmBarnLv), value);
    }

    public static event Action<int> OnUpdateSeaBarnLv
    {
        add => State.AddHandler(nameof(OnUpdateSeaBarnLv), value);
        remove => State.RemoveHandler(nameof(OnUpdateSeaBarnLv), value);
    }

    public static event Action<int> OnUpdateFarmStaff
    {
        add => State.AddHandler(nameof(OnUpdateFarmStaff), value);
        remove => State.RemoveHandler(nameof(OnUpdateFarmStaff), value);
    }

    /// <summary>
    /// Names are compared whole and by ordinal, so the shared prefix with OnUpdateFarmStaff does
    /// not matter: changing the speed from 1 to 2 calls only this event's listeners.
    /// </summary>
    public static event Action<int> OnUpdateFarmStaffSpeed
    {
        add => State.AddHandler(nameof(OnUpdateFarmStaffSpeed), value);
        remove => State.RemoveHandler(nameof(OnUpdateFarmStaffSpeed), value);
    }

    public static event Action<int> OnUpdateFarmStaffStackLv
    {
        add => State.AddHandler(nameof(OnUpdateFarmStaffStackLv), value);
        remove => State.RemoveHandler(nameof(OnUpdateFarmStaffStackLv), value);
    }

    public static event Action<int> OnUpdateSeaStaff
    {
        add => State.AddHandler(nameof(OnUpdateSeaStaff), value);
        remove => State.RemoveHandler(nameof(OnUpdateSeaStaff), value);
    }

    public static event Action<int> OnUpdateSeaStaffSpeed
    {
        add => State.AddHandler(nameof(OnUpdateSeaStaffSpeed), value);
        remove => State.RemoveHandler(nameof(OnUpdateSeaStaffSpeed), value);
    }

    public static event Action<int> OnUpdateSeaStaffStackLv
    {
        add => State.AddHandler(nameof(OnUpdateSeaStaffStackLv), value);
        remove => State.RemoveHandler(nameof(OnUpdateSeaStaffStackLv), value);
    }

    public static event Action<int> OnUpdateLuaCapacityLv
    {
        add => State.AddHandler(nameof(OnUpdateLuaCapacityLv), value);
        remove => State.RemoveHandler(nameof(OnUpdateLuaCapacityLv), value);
    }

    public static event Action<int> OnUpdateGaoStack
    {
        add => State.AddHandler(nameof(OnUpdateGaoStack), value);
        remove => State.RemoveHandler(nameof(OnUpdateGaoStack), value);
    }

    public static event Action<int> OnUpdateDauNanhCapacityLv
    {
        add => State.AddHandler(nameof(OnUpdateDauNanhCapacityLv), value);
        remove => State.RemoveHandler(nameof(OnUpdateDauNanhCapacityLv), value);
    }

    /// <summary>
    /// Setting NuocTuongStack to 3 stores 3 first, then passes 3 to the listeners filed under this
    /// name, so one that reads the property back gets the new level.
    /// </summary>
    public static event Action<int> OnUpdateNuocTuongStack
    {
        add => State.AddHandler(nameof(OnUpdateNuocTuongStack), value);
        remove => State.RemoveHandler(nameof(OnUpdateNuocTuongStack), value);
    }
}
