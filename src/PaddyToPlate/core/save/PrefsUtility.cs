using System.Globalization;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Core;

/// <summary>
/// The typed encodings of the save store (bound through <see cref="UserDataState.Current"/>):
/// integers, floats and texts in their own slots; decimals as their invariant text; date-times as
/// the decimal text of <see cref="DateTimeBinary"/>; bools as the key's own name (true) or the
/// empty text (false); records and collections as Base64 text of MS-NRBF bytes.
/// Every read returns the caller's default when the key is absent, holds a value of another kind
/// (the store logs that once per key) or, for a float, holds NaN or an infinity.
/// </summary>
public static class PrefsUtility
{
    private static UserDataState State => UserDataState.Current;

    private static IKeyValueStore Store => State.Store;

    public static void Save(string key, int value) => Store.SetInt(key, value);

    public static void Save(string key, float value) => Store.SetFloat(key, value);

    public static void Save(string key, string value) => Store.SetString(key, value);

    public static void Save(string key, decimal value) => Store.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Through a kept buffer: the stamps written as the player moves between areas make no garbage.</summary>
    public static void Save(string key, DateTime value) => SaveTimeBinary(key, DateTimeBinary.ToBinary(value, State.LocalZone));

    /// <summary>A date-time already in its saved 64-bit form.</summary>
    internal static void SaveTimeBinary(string key, long binary) => State.Records.Write(State.Store, key, binary);

    public static void Save(string key, bool value) => Store.SetString(key, value ? key : string.Empty);

    public static int Load(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    public static float Load(string key, float defaultValue) => Store.GetFloat(key, defaultValue);

    public static string Load(string key, string defaultValue) => Store.GetString(key, defaultValue);

    public static decimal Load(string key, decimal defaultValue)
    {
        var text = Store.GetString(key, string.Empty);
        if (text.Length == 0)
        {
            return defaultValue;
        }

        if (decimal.TryParse(text, NumberStyles.Number, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        State.Log.Error($"Saved number {LogText.Cap(key)} is unreadable (\"{LogText.Cap(text)}\"); using the default");
        return defaultValue;
    }

    public static DateTime Load(string key, DateTime defaultValue)
    {
        var state = State;
        var text = state.Store.GetString(key, string.Empty);
        if (text.Length == 0)
        {
            return defaultValue;
        }

        if (TryParseDateTime(text, state.LocalZone, out var value))
        {
            return value;
        }

        state.Log.Error($"Saved date {LogText.Cap(key)} is unreadable (\"{LogText.Cap(text)}\"); using the default");
        return defaultValue;
    }

    /// <summary>
    /// True for a non-empty text, false for the empty text, the default when the key is absent or
    /// holds a number (which the store reports).
    /// </summary>
    public static bool Load(string key, bool defaultValue)
    {
        var store = Store;
        var kind = store.KindOf(key);
        if (kind is null)
        {
            return defaultValue;
        }

        // Read even when it is a number: the store reports the mismatch.
        var text = store.GetString(key, string.Empty);
        return kind == StoreValueKind.Text ? text.Length > 0 : defaultValue;
    }

    /// <summary>Saves a list of <see cref="int"/> or <see cref="string"/>.</summary>
    public static void SaveList<T>(string key, List<T> list)
    {
        RequireElement<T>();
        Store.SetString(key, Serialize(list));
    }

    /// <summary>The saved list, or an empty one when absent or unreadable.</summary>
    public static List<T> LoadList<T>(string key)
    {
        RequireElement<T>();
        return LoadShape<List<T>>(key, "list") ?? new List<T>();
    }

    /// <summary>Saves a dictionary whose keys and values are each <see cref="int"/> or <see cref="string"/>.</summary>
    public static void SaveDict<TKey, TValue>(string key, Dictionary<TKey, TValue> dict)
        where TKey : notnull
    {
        RequireElement<TKey>();
        RequireElement<TValue>();
        Store.SetString(key, Serialize(dict));
    }

    /// <summary>The saved dictionary, or an empty one when absent or unreadable.</summary>
    public static Dictionary<TKey, TValue> LoadDict<TKey, TValue>(string key)
        where TKey : notnull
    {
        RequireElement<TKey>();
        RequireElement<TValue>();
        return LoadShape<Dictionary<TKey, TValue>>(key, "dictionary") ?? new Dictionary<TKey, TValue>();
    }

    /// <summary>Base64 MS-NRBF text of a record (<see cref="FieldData"/>, <see cref="LandData"/>, <see cref="StoreData"/>) or a saved collection.</summary>
    public static string Serialize(object value) => Convert.ToBase64String(SaveRecordCodec.Encode(value));

    /// <summary>The record or collection in <paramref name="text"/>, or null when it cannot be read.</summary>
    public static object? Deserialize(string text) => TryDeserialize(text, out var value, out _) ? value : null;

    public static bool TryDeserialize(string text, out object? value, out string reason)
    {
        value = null;
        var bytes = new byte[(text.Length * 3 / 4) + 3];
        if (!Convert.TryFromBase64String(text, bytes, out var length))
        {
            reason = "not Base64 text";
            return false;
        }

        return SaveRecordCodec.TryDecode(bytes[..length], out value, out reason);
    }

    /// <summary>
    /// The record under <paramref name="key"/>, or null when the key is absent or empty, or when its
    /// text cannot be read as a <typeparamref name="T"/> (which is logged): callers then use their default.
    /// </summary>
    internal static T? LoadRecord<T>(string key)
        where T : class => LoadShape<T>(key, "record");

    internal static void SaveRecord(string key, FieldData record) => State.Records.Write(State.Store, key, record);

    internal static void SaveRecord(string key, StoreData record) => State.Records.Write(State.Store, key, record);

    internal static void SaveRecord(string key, LandData record) => State.Records.Write(State.Store, key, record);

    internal static bool TryParseDateTime(string text, TimeZoneInfo zone, out DateTime value)
    {
        value = default;
        return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var binary)
            && DateTimeBinary.TryFromBinary(binary, zone, out value);
    }

    private static T? LoadShape<T>(string key, string what)
        where T : class
    {
        var state = State;
        var text = state.Store.GetString(key, string.Empty);
        if (text.Length == 0)
        {
            return null;
        }

        if (TryDeserialize(text, out var value, out var reason) && value is T typed)
        {
            return typed;
        }

        if (reason.Length == 0)
        {
            reason = $"it holds a {value?.GetType().Name}, not a {typeof(T).Name}";
        }

        state.Log.Error($"Saved {what} {LogText.Cap(key)} cannot be read ({reason}); using the default");
        return null;
    }

    private static void RequireElement<T>()
    {
        if (typeof(T) != typeof(int) && typeof(T) != typeof(string))
        {
            throw new NotSupportedException($"Saved collections hold int or string, not {typeof(T)}.");
        }
    }
}
