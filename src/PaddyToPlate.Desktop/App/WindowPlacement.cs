using System.Text;
using System.Text.Json;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Host;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// Where the player left the window: its size and place as a window (also while it is full screen,
/// so leaving full screen goes back there) and whether it was full screen. Kept in
/// <see cref="FileName"/> in the data folder, apart from the save: a damaged file costs the window's
/// place and nothing else.
/// </summary>
internal sealed record WindowPlacement(int Width, int Height, int X, int Y, bool FullScreen)
{
    public const string FileName = "window.json";

    // A window placed further off than this was on a display that is no longer there.
    private const int FarthestPlace = 100_000;

    /// <summary>
    /// The placement kept in <paramref name="dataDir"/>; null when there is none or it cannot be
    /// used, which is logged once (the file is written again when the window closes).
    /// </summary>
    public static WindowPlacement? Read(string dataDir, ILog log)
    {
        var path = Path.Combine(dataDir, FileName);
        string text;
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The window settings {path} cannot be read ({LogText.Cap(e.Message)}): the window opens at its default size and place");
            return null;
        }

        var reason = Problem(text, out var placement);
        if (reason is not null)
        {
            log.Error($"The window settings {path} are damaged ({reason}): the window opens at its default size and place");
        }

        return placement;
    }

    /// <summary>The placement a start with <paramref name="options"/> opens with: a --size given wins, as a window in the same place.</summary>
    public WindowPlacement Under(GameOptions options) =>
        options.SizeGiven ? this with { Width = options.Width, Height = options.Height, FullScreen = false } : this;

    /// <summary>Keeps the placement through a flushed temporary file renamed over the old one, so a kill leaves one whole file.</summary>
    public void Write(string dataDir, ILog log)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            WholeFile.Write(path, Encode());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The window settings could not be kept in {path} ({LogText.Cap(e.Message)}): the next start opens the window at its default size and place");
        }
    }

    // The file is read and written with the bare reader and writer: the serializer's first use
    // costs a start some 20 ms before its window opens, and the close as much again.
    private byte[] Encode()
    {
        using var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber(WidthName, Width);
            json.WriteNumber(HeightName, Height);
            json.WriteNumber(XName, X);
            json.WriteNumber(YName, Y);
            json.WriteBoolean(FullScreenName, FullScreen);
            json.WriteEndObject();
        }

        return bytes.ToArray();
    }

    private const string WidthName = "width";
    private const string HeightName = "height";
    private const string XName = "x";
    private const string YName = "y";
    private const string FullScreenName = "fullScreen";

    private static string? Problem(string text, out WindowPlacement? placement)
    {
        placement = null;
        int? w = null, h = null, x = null, y = null;
        bool? fullScreen = null;
        try
        {
            var json = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
            if (!json.Read() || json.TokenType != JsonTokenType.StartObject)
            {
                return "it is not an object";
            }

            // Members it does not know are passed over; one given twice counts as its last.
            while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
            {
                var name = json.GetString();
                json.Read();
                var fault = name switch
                {
                    WidthName => Whole(ref json, name, out w),
                    HeightName => Whole(ref json, name, out h),
                    XName => Whole(ref json, name, out x),
                    YName => Whole(ref json, name, out y),
                    FullScreenName => YesOrNo(ref json, name, out fullScreen),
                    _ => Skip(ref json),
                };
                if (fault is not null)
                {
                    return fault;
                }
            }

            // Whatever follows the object is read too: the reader refuses anything but white space.
            while (json.Read())
            {
            }
        }
        catch (JsonException e)
        {
            return LogText.Cap(e.Message);
        }

        if (w is not { } width || h is not { } height || x is not { } left || y is not { } top)
        {
            return "it needs width, height, x and y";
        }

        if (width is < GameOptions.MinSize or > GameOptions.MaxSize || height is < GameOptions.MinSize or > GameOptions.MaxSize)
        {
            return FormattableString.Invariant($"a size of {width}x{height}, not {GameOptions.MinSize} to {GameOptions.MaxSize} a side");
        }

        if (Math.Abs(left) > FarthestPlace || Math.Abs(top) > FarthestPlace)
        {
            return FormattableString.Invariant($"a place at {left},{top}");
        }

        placement = new WindowPlacement(width, height, left, top, fullScreen ?? false);
        return null;
    }

    // A member set to null counts as not given.
    private static string? Whole(ref Utf8JsonReader json, string name, out int? value)
    {
        value = null;
        if (json.TokenType == JsonTokenType.Null)
        {
            return null;
        }

        if (json.TokenType != JsonTokenType.Number || !json.TryGetInt32(out var n))
        {
            return $"{name} is not a whole number";
        }

        value = n;
        return null;
    }

    private static string? YesOrNo(ref Utf8JsonReader json, string name, out bool? value)
    {
        value = json.TokenType switch
        {
            JsonTokenType.True => true,
            JsonTokenType.False => false,
            _ => null,
        };
        return value is null && json.TokenType != JsonTokenType.Null ? $"{name} is not true or false" : null;
    }

    private static string? Skip(ref Utf8JsonReader json)
    {
        json.Skip();
        return null;
    }
}
