using System.Globalization;
using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Core;

/// <summary>
/// The save data: one property per saved value, each bound to a fixed key with a default for an
/// absent key, and change events raised after the write with the new value. Integer values are
/// written through to the store at once; <see cref="Save"/> writes the two cached settings and the
/// records area objects hold, and flushes the store to disk. No setter clamps: callers test before they subtract.
/// The values belong to the <see cref="UserDataState"/> bound to the calling thread.
/// </summary>
public static partial class UserData
{
    public const string FIELD_KEY_FORMAT = "KEY_OF_FIELD_{0}";
    public const string STORE_KEY_FORMAT = "KEY_OF_STORE_{0}";
    public const string FRUIT_UNLOCKED_KEY_FORMAT = "KEY_Fruit_{0}_Unlocked";
    public const string CHARA_UNLOCKED_KEY_FORMAT = "Chara_{0}_Unlocked";

    /// <summary>The bound store, for the few per-index values written to it directly.</summary>
    public static IKeyValueStore Store => State.Store;

    private static UserDataState State => UserDataState.Current;

    /// <summary>Puts everything held in memory into the store (see <see cref="WriteLiveState"/>), then flushes the whole store to disk.</summary>
    public static void Save()
    {
        WriteLiveState();
        State.Store.Save();
    }

    /// <summary>
    /// As <see cref="Save"/>, with the file written off this thread: the snapshot is of this moment.
    /// While an earlier write is still under way the changes stay, dirty, for the next flush.
    /// </summary>
    public static bool SaveInBackground()
    {
        WriteLiveState();
        return State.Store.BeginSave();
    }

    /// <summary>
    /// Writes what lives in memory between flushes: <see cref="IsMute"/>, <see cref="IsVibrate"/> and
    /// the changed records of every live <see cref="IRecordOwner"/>. Every flush comes after it, so
    /// the file always holds one moment of the game.
    /// </summary>
    public static void WriteLiveState()
    {
        var state = State;
        PrefsUtility.Save("IS_MUTE_KEY", IsMute);
        PrefsUtility.Save("IS_VIBRATE_KEY", IsVibrate);
        state.WriteChangedRecords();
    }

    /// <summary>Asks <paramref name="owner"/> for its changed records before every flush, until it is removed.</summary>
    public static void AddRecordOwner(IRecordOwner owner) => State.AddRecordOwner(owner);

    public static void RemoveRecordOwner(IRecordOwner owner) => State.RemoveRecordOwner(owner);

    /// <summary>Raises <see cref="OnUnlockedNewField"/> with the kind's number; stores nothing.</summary>
    public static void UnlockNewField(int fruitIdx) => State.Raise(nameof(OnUnlockedNewField), fruitIdx);

    public static event Action<int> OnUnlockedNewField
    {
        add => State.AddHandler(nameof(OnUnlockedNewField), value);
        remove => State.RemoveHandler(nameof(OnUnlockedNewField), value);
    }

    public static string FruitUnlockedKey(int fieldType) =>
        (uint)fieldType < (uint)FruitUnlockedKeys.Length
            ? FruitUnlockedKeys[fieldType] ??= FormatFruitUnlockedKey(fieldType)
            : FormatFruitUnlockedKey(fieldType);

    // Made once per kind: the Bar asks for every piece of every order.
    private static readonly string?[] FruitUnlockedKeys = new string?[64];

    private static string FormatFruitUnlockedKey(int fieldType) => string.Format(CultureInfo.InvariantCulture, FRUIT_UNLOCKED_KEY_FORMAT, fieldType);

    public static string CharaUnlockedKey(int skinIndex) => string.Format(CultureInfo.InvariantCulture, CHARA_UNLOCKED_KEY_FORMAT, skinIndex);

    /// <summary>True once a field group of this kind has been unlocked ("KEY_Fruit_{0}_Unlocked" holds 1).</summary>
    public static bool IsFruitUnlocked(int fieldType) => State.Store.GetInt(FruitUnlockedKey(fieldType), 0) == 1;

    public static void SetFruitUnlocked(int fieldType) => State.Store.SetInt(FruitUnlockedKey(fieldType), 1);

    /// <summary>True once the skin is owned ("Chara_{0}_Unlocked" holds 1).</summary>
    public static bool IsCharaUnlocked(int skinIndex) => State.Store.GetInt(CharaUnlockedKey(skinIndex), 0) == 1;

    public static void SetCharaUnlocked(int skinIndex) => State.Store.SetInt(CharaUnlockedKey(skinIndex), 1);

    private static int ReadInt(string key, int defaultValue) => State.Store.GetInt(key, defaultValue);

    private static void WriteInt(string key, int value) => State.Store.SetInt(key, value);

    private static void WriteInt(string key, int value, string eventName)
    {
        var state = State;
        state.Store.SetInt(key, value);
        state.Raise(eventName, value);
    }
}
