using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Engine.Storage;

/// <summary>A store kept only in memory: tests, and the working copy behind <see cref="FileKeyValueStore"/>.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoreValue> values;

    // Texts set as bytes (SetText); their entry in values is a text with no string.
    private readonly Dictionary<string, HeldText> held = new(StringComparer.Ordinal);

    // Keys whose unreadable value was already reported: one line per key, not one per read.
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public MemoryKeyValueStore()
        : this(new Dictionary<string, StoreValue>(StringComparer.Ordinal))
    {
    }

    /// <summary>
    /// Fills the dictionary directly instead of through Put, so a store starts clean whatever it is
    /// given. When a key repeats, the last pair wins.
    /// </summary>
    public MemoryKeyValueStore(IEnumerable<KeyValuePair<string, StoreValue>> initial)
    {
        values = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
        foreach (var pair in initial)
        {
            values[pair.Key] = pair.Value;
        }
    }

    /// <summary>Where a value read as the default (another kind, a non-finite float) is reported.</summary>
    public ILog? Log { get; set; }

    /// <summary>
    /// Set only by a write or delete that really changes something, or by MarkDirty; only Save
    /// clears it.
    /// </summary>
    public bool IsDirty { get; private set; }

    /// <summary>How many times <see cref="Save"/> was called: lets tests see whether a flush happened.</summary>
    public int SaveCount { get; private set; }

    public int Count => values.Count;

    public SaveFailure? LastSaveFailure => null;

    public IEnumerable<KeyValuePair<string, StoreValue>> Entries =>
        values.OrderBy(static p => p.Key, StringComparer.Ordinal).Select(p => new KeyValuePair<string, StoreValue>(p.Key, Resolve(p.Key, p.Value))).ToList();

    public bool HasKey(string key) => values.ContainsKey(key);

    public StoreValueKind? KindOf(string key) => values.TryGetValue(key, out var v) ? v.Kind : null;

    public bool TryGet(string key, out StoreValue value)
    {
        if (!values.TryGetValue(key, out value))
        {
            return false;
        }

        value = Resolve(key, value);
        return true;
    }

    /// <summary>
    /// Kinds are not converted: a key holding the float 3 reads here as defaultValue, and the
    /// mismatch is reported.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }

        if (v.Kind == StoreValueKind.Int)
        {
            return v.Int;
        }

        ReportKind(key, StoreValueKind.Int, v.Kind);
        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }

        if (v.Kind != StoreValueKind.Float)
        {
            ReportKind(key, StoreValueKind.Float, v.Kind);
            return defaultValue;
        }

        if (float.IsFinite(v.Float))
        {
            return v.Float;
        }

        // A NaN or an infinity would spread into every sum and position it touches.
        Report(key, $"Saved float \"{LogText.Cap(key)}\" is {v.Float.ToString(System.Globalization.CultureInfo.InvariantCulture)}, not a finite number: "
            + $"reading it as the default {defaultValue.ToString(System.Globalization.CultureInfo.InvariantCulture)}; the stored value is kept until the game writes this key");
        return defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }

        if (v.Kind == StoreValueKind.Text)
        {
            return v.Text ?? held[key].Read();
        }

        ReportKind(key, StoreValueKind.Text, v.Kind);
        return defaultValue;
    }

    public void SetInt(string key, int value) => Put(key, StoreValue.Of(value));

    public void SetFloat(string key, float value) => Put(key, StoreValue.Of(value));

    /// <summary>
    /// Null is stored as an empty text, so HasKey is true afterwards; DeleteKey is the way to
    /// remove a key.
    /// </summary>
    public void SetString(string key, string value) => Put(key, StoreValue.Of(value ?? string.Empty));

    /// <summary>
    /// Sets a text from its UTF-8 bytes, kept in a buffer of the key's own that later writes reuse:
    /// a value rewritten often (a record at every flush) makes no garbage.
    /// </summary>
    public void SetText(string key, ReadOnlySpan<byte> utf8)
    {
        ArgumentNullException.ThrowIfNull(key);
        reported.Remove(key);
        if (held.TryGetValue(key, out var text))
        {
            if (text.Span.SequenceEqual(utf8))
            {
                return;
            }
        }
        else
        {
            if (values.TryGetValue(key, out var old) && old.Kind == StoreValueKind.Text && SameText(old.Text!, utf8))
            {
                return;
            }

            text = new HeldText();
            held[key] = text;
            values[key] = new StoreValue(StoreValueKind.Text, 0, 0f, null);
        }

        text.Set(utf8);
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        reported.Remove(key);
        held.Remove(key);
        if (values.Remove(key))
        {
            IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        reported.Clear();
        held.Clear();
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

    /// <summary>The name of a kind as the log and --print-save show it.</summary>
    public static string KindName(StoreValueKind kind) => kind switch
    {
        StoreValueKind.Int => "int",
        StoreValueKind.Float => "float",
        _ => "text",
    };

    internal void MarkDirty() => IsDirty = true;

    /// <summary>
    /// Copies every entry into <paramref name="entries"/>, unsorted, and the bytes of texts held as
    /// bytes into <paramref name="pool"/> (both grown when too small); returns how many entries.
    /// Strings are shared, not copied: they never change.
    /// </summary>
    internal int CopyTo(ref SnapshotEntry[] entries, ref byte[] pool)
    {
        var bytes = 0;
        foreach (var text in held.Values)
        {
            bytes += text.Length;
        }

        SaveBuffers.Ensure(ref entries, values.Count);
        SaveBuffers.Ensure(ref pool, bytes);
        var n = 0;
        var at = 0;
        foreach (var (key, value) in values)
        {
            if (value.Kind == StoreValueKind.Text && value.Text is null)
            {
                var text = held[key].Span;
                text.CopyTo(pool.AsSpan(at));
                entries[n++] = new SnapshotEntry(key, value, at, text.Length);
                at += text.Length;
            }
            else
            {
                entries[n++] = new SnapshotEntry(key, value, -1, 0);
            }
        }

        return n;
    }

    // A text of plain ASCII (what records are) compared without decoding; anything else counts as changed.
    private static bool SameText(string text, ReadOnlySpan<byte> utf8)
    {
        if (text.Length != utf8.Length)
        {
            return false;
        }

        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != utf8[i] || utf8[i] >= 0x80)
            {
                return false;
            }
        }

        return true;
    }

    private StoreValue Resolve(string key, StoreValue value) =>
        value.Kind == StoreValueKind.Text && value.Text is null ? StoreValue.Of(held[key].Read()) : value;

    private void ReportKind(string key, StoreValueKind expected, StoreValueKind found) =>
        Report(key, $"Saved value \"{LogText.Cap(key)}\" is {Article(found)} {KindName(found)} where the game reads {Article(expected)} {KindName(expected)}: "
            + "reading it as the default; the stored value is kept until the game writes this key");

    private static string Article(StoreValueKind kind) => kind == StoreValueKind.Int ? "an" : "a";

    private void Report(string key, string line)
    {
        // Log is tested first, so reads made without a log do not use up the key's one report.
        if (Log is not null && reported.Add(key))
        {
            Log.Error(line);
        }
    }

    private void Put(string key, StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        reported.Remove(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        values[key] = value;
        held.Remove(key);
        IsDirty = true;
    }
}
