using System.Text.Json;
using System.Text.Json.Serialization;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Shell;

/// <summary>
/// How the player likes the game to read and answer: the text size and the keys. Kept in
/// <see cref="FileName"/> in the data folder, apart from the save: a damaged file is one log line
/// and the defaults, and costs nothing the player owns.
/// </summary>
public sealed partial class PlayerSettings
{
    public const string FileName = "settings.json";

    /// <summary>The text sizes offered, in percent of the designed size.</summary>
    public static readonly IReadOnlyList<int> TextSizes = [100, 125, 150];

    private int textSize = 100;
    private KeyCapture? capture;

    /// <summary>The folder the settings are kept in; null keeps them in memory only.</summary>
    public string? Folder { get; init; }

    public KeyBindings Keys { get; } = new();

    /// <summary>The key list's wait for the next key, which binds to the action chosen.</summary>
    public KeyCapture Capture => capture ??= new KeyCapture(Keys);

    /// <summary>Percent of the designed size every label is printed at: one of <see cref="TextSizes"/>.</summary>
    public int TextSize
    {
        get => textSize;
        set
        {
            var size = TextSizes.Contains(value) ? value : 100;
            if (size != textSize)
            {
                textSize = size;
                TextSizeChanged?.Invoke(size);
            }
        }
    }

    public event Action<int>? TextSizeChanged;

    /// <summary>The next size of <see cref="TextSizes"/>, round to the first after the last.</summary>
    public void NextTextSize()
    {
        var i = TextSizes.ToList().IndexOf(textSize);
        TextSize = TextSizes[(i + 1) % TextSizes.Count];
    }

    /// <summary>
    /// The settings kept in <paramref name="folder"/>; the defaults when there are none, and when the
    /// file cannot be read or used, which is logged (a part that can be used is kept).
    /// </summary>
    public static PlayerSettings Read(string? folder, ILog log)
    {
        var settings = new PlayerSettings { Folder = folder };
        if (folder is null)
        {
            return settings;
        }

        var path = Path.Combine(folder, FileName);
        Stored? stored;
        try
        {
            if (!File.Exists(path))
            {
                return settings;
            }

            stored = JsonSerializer.Deserialize(File.ReadAllBytes(path), StoredJson.Default.Stored);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Error($"The settings {path} cannot be used ({LogText.Cap(e.Message)}): the text size and the keys are the defaults");
            return settings;
        }

        var problems = new List<string>();
        if (stored?.TextSize is { } size)
        {
            if (TextSizes.Contains(size))
            {
                settings.textSize = size;
            }
            else
            {
                problems.Add($"text size {size} is not one of {string.Join(", ", TextSizes)}");
            }
        }

        if (stored?.Keys is { } keys)
        {
            settings.Keys.FromSaved(keys, problems);
        }

        if (problems.Count > 0)
        {
            log.Error($"The settings {path} are damaged in part ({LogText.Cap(string.Join("; ", problems))}): those take their defaults");
        }

        return settings;
    }

    /// <summary>Keeps the settings, whole or as they were before (see <see cref="WholeFile"/>).</summary>
    public void Write(ILog log)
    {
        if (Folder is null)
        {
            return;
        }

        var path = Path.Combine(Folder, FileName);
        try
        {
            WholeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(new Stored { TextSize = textSize, Keys = Keys.ToSaved() }, StoredJson.Default.Stored));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The settings could not be kept in {path} ({LogText.Cap(e.Message)}): they last until the game closes");
        }
    }

    // Made at build: by reflection, the serializer's first use emits code, which a start with a
    // settings file paid for in the world's build, which the window waits for.
    [JsonSourceGenerationOptions(WriteIndented = true)]
    [JsonSerializable(typeof(Stored))]
    private sealed partial class StoredJson : JsonSerializerContext;

    // The file's form.
    private sealed class Stored
    {
        [JsonPropertyName("textSize")]
        public int? TextSize { get; set; }

        [JsonPropertyName("keys")]
        public Dictionary<string, string[]?>? Keys { get; set; }
    }
}
