using System.Text.Json;
using System.Text.Json.Serialization;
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

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
    };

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
            WholeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(new Stored(Width, Height, X, Y, FullScreen), Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The window settings could not be kept in {path} ({LogText.Cap(e.Message)}): the next start opens the window at its default size and place");
        }
    }

    private static string? Problem(string text, out WindowPlacement? placement)
    {
        placement = null;
        Stored? stored;
        try
        {
            stored = JsonSerializer.Deserialize<Stored>(text, Json);
        }
        catch (JsonException e)
        {
            return LogText.Cap(e.Message);
        }

        if (stored is not { Width: { } w, Height: { } h, X: { } x, Y: { } y })
        {
            return "it needs width, height, x and y";
        }

        if (w is < GameOptions.MinSize or > GameOptions.MaxSize || h is < GameOptions.MinSize or > GameOptions.MaxSize)
        {
            return FormattableString.Invariant($"a size of {w}x{h}, not {GameOptions.MinSize} to {GameOptions.MaxSize} a side");
        }

        if (Math.Abs(x) > FarthestPlace || Math.Abs(y) > FarthestPlace)
        {
            return FormattableString.Invariant($"a place at {x},{y}");
        }

        placement = new WindowPlacement(w, h, x, y, stored.FullScreen ?? false);
        return null;
    }

    // What the file holds: every member optional, so a missing one is told rather than read as zero.
    private sealed record Stored(int? Width, int? Height, int? X, int? Y, bool? FullScreen);
}
