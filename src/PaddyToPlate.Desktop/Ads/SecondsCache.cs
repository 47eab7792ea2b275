using System.Globalization;

namespace PaddyToPlate.Desktop.Ads;

/// <summary>Countdown texts made once per second value, so the card does not format strings every frame.</summary>
internal static class SecondsCache
{
    private static readonly string[] English = Enumerable.Range(0, 61).Select(s => string.Format(CultureInfo.InvariantCulture, "{0} s", s)).ToArray();
    private static readonly string[] Japan = Enumerable.Range(0, 61).Select(s => string.Format(CultureInfo.InvariantCulture, "あと {0} 秒", s)).ToArray();

    public static string EnglishText(int s) => s < English.Length ? English[s] : string.Format(CultureInfo.InvariantCulture, "{0} s", s);

    public static string JapaneseText(int s) => s < Japan.Length ? Japan[s] : string.Format(CultureInfo.InvariantCulture, "あと {0} 秒", s);
}
