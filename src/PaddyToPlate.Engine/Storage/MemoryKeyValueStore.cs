namespace PaddyToPlate.Engine.Storage;

/// <summary>A store kept only in memory: tests, and the working copy behind <see cref="FileKeyValueStore"/>.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoreValue> values;

    public MemoryKeyValueStore()
        : this(new Dictionary<string, StoreValue>(StringComparer.Ordinal))
    {
    }

    public MemoryKeyValueStore(IEnumerable<KeyValuePair<string, StoreValue>> initial)
    {
        values = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
        foreach (var pair in initial)
        {
            values[pair.Key] = pair.Value;
        }
    }

    public bool IsDirty { get; private set; }

    /// <summary>How many times <see cref="Save"/> was called: lets tests see whether a flush happened.</summary>
    public int SaveCount { get; private set; }

    public int Count => values.Count;

    public IEnumerable<KeyValuePair<string, StoreValue>> Entries =>
        values.OrderBy(static p => p.Key, StringComparer.Ordinal).ToList();

    public bool HasKey(string key) => values.ContainsKey(key);

    public bool TryGet(string key, out StoreValue value) => values.TryGetValue(key, out value);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == StoreValueKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == StoreValueKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == StoreValueKind.Text ? v.Text ?? string.Empty : defaultValue;

    public void SetInt(string key, int value) => Put(key, StoreValue.Of(value));

    public void SetFloat(string key, float value) => Put(key, StoreValue.Of(value));

    public void SetString(string key, string value) => Put(key, StoreValue.Of(value ?? string.Empty));

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        if (values.Count > 0)
        {
            values.Clear();
            IsDirty = true;
        }
    }

    public void Save()
    {
        SaveCount++;
        IsDirty = false;
    }

    internal void MarkDirty() => IsDirty = true;

    private void Put(string key, StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        values[key] = value;
        IsDirty = true;
    }
}
