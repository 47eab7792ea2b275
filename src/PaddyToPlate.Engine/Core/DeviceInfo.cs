using System.Buffers;
using System.Globalization;

namespace PaddyToPlate.Engine.Core;

/// <summary>
/// What the game may ask about the device: screen size in pixels, model name and system language.
/// The host fills it in (and keeps the screen size current); tests build the one they need.
/// </summary>
public sealed class DeviceInfo
{
    public DeviceInfo(int screenWidth, int screenHeight, string deviceModel = "Desktop", string language = "en")
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        DeviceModel = deviceModel;
        Language = language;
    }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public string DeviceModel { get; set; }

    /// <summary>Two-letter language code such as "ja" or "en".</summary>
    public string Language { get; set; }

    // Where a locale name's language code ends; kept, as the game asks about the language often.
    private static readonly SearchValues<char> CodeEnds = SearchValues.Create("_-.@");

    public bool IsJapanese => string.Equals(TwoLetterCode(Language), "ja", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The language to show: the override (from --lang) when given, else the POSIX locale variables
    /// (LC_ALL, LC_MESSAGES, LANG, in the order the C library honours them), else the UI culture.
    /// The game only knows Japanese and English, so the answer is "ja" or "en".
    /// </summary>
    public static string DetectLanguage(string? overrideLang) =>
        DetectLanguage(overrideLang, Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);

    public static string DetectLanguage(string? overrideLang, Func<string, string?> getEnvironmentVariable, CultureInfo uiCulture)
    {
        var chosen = Usable(overrideLang)
            ?? Usable(getEnvironmentVariable("LC_ALL"))
            ?? Usable(getEnvironmentVariable("LC_MESSAGES"))
            ?? Usable(getEnvironmentVariable("LANG"))
            ?? uiCulture.TwoLetterISOLanguageName;
        return string.Equals(TwoLetterCode(chosen), "ja", StringComparison.OrdinalIgnoreCase) ? "ja" : "en";
    }

    // "C" and "POSIX" say nothing about the language, so the next source decides.
    private static string? Usable(string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return null;
        }

        var code = TwoLetterCode(value);
        return code.Length == 0 || code.Equals("C", StringComparison.OrdinalIgnoreCase) || code.Equals("POSIX", StringComparison.OrdinalIgnoreCase)
            ? null
            : value;
    }

    // "ja_JP.UTF-8", "ja-JP" and "ja" all name Japanese.
    private static string TwoLetterCode(string value)
    {
        var trimmed = value.Trim();
        var end = trimmed.AsSpan().IndexOfAny(CodeEnds);
        return end < 0 ? trimmed : trimmed[..end];
    }
}
