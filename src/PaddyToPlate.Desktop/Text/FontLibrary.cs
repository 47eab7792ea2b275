using FontStashSharp;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Desktop.Text;

/// <summary>
/// The game's typefaces, shipped inside the program: Quicksand Bold for Latin (rounded and
/// proportional) and Motoya L Maruberi for Japanese, with DejaVu Sans from the system behind them
/// for any glyph both lack. A face that cannot be read is logged and skipped; with none at all,
/// <see cref="Fonts"/> is null and text is drawn by the block fallback. A broken font never stops the game.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string BundledResource = "PaddyToPlate.Desktop.Fonts.MTLmr3m.ttf";
    public const string LatinResource = "PaddyToPlate.Desktop.Fonts.Quicksand-Bold.ttf";

    private static readonly string[] SystemFallbacks =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/Library/Fonts/Arial Unicode.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    };

    private readonly Dictionary<int, SpriteFontBase> sizes = new();

    public FontLibrary(ILog log, byte[]? bundledOverride = null)
    {
        var system = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1f, KernelWidth = 1, KernelHeight = 1, TextureWidth = 1024, TextureHeight = 1024 });
        var loaded = 0;

        // The first face that has a glyph draws it, so Latin comes from Quicksand.
        if (bundledOverride is null && ReadResource(LatinResource) is { } latin && TryAdd(system, latin, "bundled Quicksand", log))
        {
            loaded++;
        }

        var bundled = bundledOverride ?? ReadBundled();
        if (bundled is null)
        {
            log.Error($"The bundled font '{BundledResource}' is missing; using a system font");
        }
        else if (TryAdd(system, bundled, "bundled Motoya L Maruberi", log))
        {
            loaded++;
            UsesBundledFont = true;
        }

        foreach (var path in SystemFallbacks)
        {
            if (File.Exists(path) && TryAdd(system, File.ReadAllBytes(path), path, log))
            {
                loaded++;
                break;
            }
        }

        if (loaded == 0)
        {
            log.Error("No usable font found: text is drawn as blocks");
            system.Dispose();
            return;
        }

        Fonts = system;
    }

    /// <summary>Null when no font could be loaded at all.</summary>
    public FontSystem? Fonts { get; }

    public bool UsesBundledFont { get; }

    /// <summary>
    /// The face near a pixel size: whole pixels up to 24, steps of 4 above, so zooming 3D labels do
    /// not fill the glyph atlas with one set of glyphs per size (the caller scales the rest).
    /// </summary>
    public SpriteFontBase? Get(float pixelSize)
    {
        if (Fonts is null)
        {
            return null;
        }

        var rounded = pixelSize <= 24f ? (int)MathF.Round(pixelSize) : (int)MathF.Round(pixelSize / 4f) * 4;
        var key = Math.Clamp(rounded, 4, 256);
        if (!sizes.TryGetValue(key, out var font))
        {
            font = Fonts.GetFont(key);
            sizes[key] = font;
        }

        return font;
    }

    public void Dispose() => Fonts?.Dispose();

    public static byte[]? ReadBundled() => ReadResource(BundledResource);

    private static byte[]? ReadResource(string name)
    {
        using var stream = typeof(FontLibrary).Assembly.GetManifestResourceStream(name);
        if (stream is null)
        {
            return null;
        }

        // Read straight into one array of the resource's size: growing a copy through a memory
        // stream left megabytes of garbage on the large-object heap at every start.
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    // stb_truetype accepts some broken files and fails on first use, so each face is tried alone
    // (rasterising a few glyphs) before it joins the real font system.
    private static bool TryAdd(FontSystem system, byte[] bytes, string what, ILog log)
    {
        if (FontFileCheck.Problem(bytes) is { } problem)
        {
            log.Error($"Font '{what}' could not be loaded ({problem}); trying the next one");
            return false;
        }

        try
        {
            using (var probe = new FontSystem())
            {
                probe.AddFont(bytes);
                probe.GetFont(16).MeasureString("Ag");
            }

            system.AddFont(bytes);
            return true;
        }
        catch (Exception e)
        {
            log.Error($"Font '{what}' could not be loaded ({e.GetType().Name}: {e.Message}); trying the next one");
            return false;
        }
    }
}
