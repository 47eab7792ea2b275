using System.Globalization;
using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Core;

/// <content>The records of field groups, plots and stalls, each stored as one Base64 MS-NRBF text.</content>
public static partial class UserData
{
    /// <summary>
    /// The record of a crop field group (data key such as "Lua_0", stored under "KEY_OF_FIELD_Lua_0").
    /// A group seen for the first time gets { locked, 9 plots, no price } and it is stored at once.
    /// </summary>
    public static FieldData LoadField(string fieldType) => LoadFieldOrDefault(fieldType, landAmount: 9);

    /// <summary>As <see cref="LoadField"/> for pens and sea beds, whose new groups hold 1 plot.</summary>
    public static FieldData LoadFieldRanch(string fieldType) => LoadFieldOrDefault(fieldType, landAmount: 1);

    public static void SaveField(string fieldType, FieldData data) => PrefsUtility.SaveRecord(FieldKey(fieldType), data);

    /// <summary>
    /// The plot saved under the full plot key (such as "Lua_0_4"), or a new clear plot — not stored:
    /// plots are written when their group saves.
    /// </summary>
    public static LandData LoadLand(string landKey, int idx, FieldType seed) =>
        PrefsUtility.LoadRecord<LandData>(landKey)
        ?? new LandData { landId = idx, landStatus = LandStatus.Clear, seedType = seed };

    public static void SaveLand(string landKey, LandData data) => PrefsUtility.SaveRecord(landKey, data);

    /// <summary>The record of a stall; a stall seen for the first time gets the locked level-1 record, stored at once.</summary>
    public static StoreData LoadStore(int storeIdx)
    {
        var key = StoreKey(storeIdx);
        var data = PrefsUtility.LoadRecord<StoreData>(key);
        if (data is null)
        {
            data = new StoreData { storeStatus = 0, storeLevel = 1, currentPrice = -999, coinGet = 0, coinCount = 0, speedLevel = 1 };
            if (IsRecordSlot(key))
            {
                PrefsUtility.SaveRecord(key, data);
            }
        }

        return data;
    }

    public static void SaveStore(int storeIdx, StoreData data) => PrefsUtility.SaveRecord(StoreKey(storeIdx), data);

    public static string FieldKey(string dataKey) =>
        FieldKeys.GetOrAdd(dataKey, static k => string.Format(CultureInfo.InvariantCulture, FIELD_KEY_FORMAT, k));

    public static string StoreKey(int storeIdx) =>
        (uint)storeIdx < (uint)StoreKeys.Length ? StoreKeys[storeIdx] ??= FormatStoreKey(storeIdx) : FormatStoreKey(storeIdx);

    private static FieldData LoadFieldOrDefault(string dataKey, int landAmount)
    {
        var key = FieldKey(dataKey);
        var data = PrefsUtility.LoadRecord<FieldData>(key);
        if (data is null)
        {
            data = new FieldData { fieldStatus = 0, landAmount = landAmount, currentPrice = -999 };
            if (IsRecordSlot(key))
            {
                PrefsUtility.SaveRecord(key, data);
            }
        }

        return data;
    }

    // A number where a record belongs is read as the default but kept until the record's owner saves.
    private static bool IsRecordSlot(string key) => State.Store.KindOf(key) is null or StoreValueKind.Text;

    // Made once per stall and per group: the flush writes their records every few seconds.
    private static readonly string?[] StoreKeys = new string?[64];
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> FieldKeys = new(StringComparer.Ordinal);

    private static string FormatStoreKey(int storeIdx) => string.Format(CultureInfo.InvariantCulture, STORE_KEY_FORMAT, storeIdx);
}
