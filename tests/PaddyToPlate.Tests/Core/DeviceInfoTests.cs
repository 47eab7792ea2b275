/*
 * Checks the order in which the game language is chosen: an explicit override, then LC_ALL, then
 * LANG, then the UI culture, with English for whatever is not Japanese.
 */
using System.Globalization;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Tests.Core;

public sealed class DeviceInfoTests
{
    [Theory]
    [InlineData("ja", null, null, "en-US", "ja")] // --lang wins
    [InlineData("en", "ja_JP.UTF-8", null, "ja-JP", "en")]
    [InlineData(null, "ja_JP.UTF-8", "en_US.UTF-8", "en-US", "ja")] // LC_ALL before LANG
    [InlineData(null, null, "ja_JP.UTF-8", "en-US", "ja")]
    [InlineData(null, null, "en_GB.UTF-8", "ja-JP", "en")]
    [InlineData(null, "C", "C.UTF-8", "ja-JP", "ja")] // "C" names no language: the UI culture decides
    [InlineData(null, null, null, "ja-JP", "ja")]
    [InlineData(null, null, null, "fr-FR", "en")] // only Japanese and English exist
    public void DetectLanguage_prefers_override_then_locale_then_culture(string? overrideLang, string? lcAll, string? lang, string culture, string expected)
    {
        // Takes the place of the real environment and answers null for other names, so the result
        // does not depend on the machine running the test.
        string? Env(string name) => name switch
        {
            "LC_ALL" => lcAll,
            "LANG" => lang,
            _ => null,
        };

        Assert.Equal(expected, DeviceInfo.DetectLanguage(overrideLang, Env, new CultureInfo(culture)));
    }
}
