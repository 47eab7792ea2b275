namespace PaddyToPlate.Engine.Storage;

/// <summary>
/// The persistent store of integers, floats and texts. A key holds one value of one kind;
/// writing a value of another kind replaces it. Reads of an absent key (or a key of another
/// kind, or a float that is not a finite number) return the caller's default; a store with a log
/// says so once per key, and the stored value stays as it is until it is written.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    /// <summary>The kind of value held under <paramref name="key"/>, or null when it is absent.</summary>
    StoreValueKind? KindOf(string key);

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    /// <summary>Sets a text given as UTF-8 bytes; a store may keep them without making a string.</summary>
    void SetText(string key, ReadOnlySpan<byte> utf8) => SetString(key, System.Text.Encoding.UTF8.GetString(utf8));

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes the store to its backing medium and returns once it is written (no-op for memory stores).</summary>
    void Save();

    /// <summary>
    /// Starts writing the store as it is now without waiting for the medium; false (and nothing
    /// taken) while an earlier write is still under way. A store with no slow medium saves at once.
    /// </summary>
    bool BeginSave()
    {
        Save();
        return true;
    }

    /// <summary>Null while saving works; why the last save failed (or cannot work) otherwise.</summary>
    SaveFailure? LastSaveFailure { get; }

    /// <summary>True when something changed since the last <see cref="Save"/>.</summary>
    bool IsDirty { get; }

    /// <summary>Every key with its value, for diagnostics (--print-save).</summary>
    IEnumerable<KeyValuePair<string, StoreValue>> Entries { get; }
}
