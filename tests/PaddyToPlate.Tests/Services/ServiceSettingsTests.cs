/*
 * Verifies how ServiceSettings.Load picks each value and how keys are kept out of logs and printed
 * text. Every test works in its own temporary folder, which the constructor creates and Dispose
 * removes, and passes the environment in as a lookup function, so the machine's real variables
 * play no part. Rejected input is expected to leave a log line and fall through to the next
 * source.
 */
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Tests.Services;

public sealed class ServiceSettingsTests : IDisposable
{
    /// <summary>
    /// Has the 86 characters a valid SDK key needs here; the precedence test asserts that length
    /// first, so a mistyped constant fails there with a clear cause.
    /// </summary>
    private const string SdkKeyFromEnvironment = "env_key_0123456789_0123456789_0123456789_0123456789_0123456789_0123456789_012345678901";
    private const string BadSdkKey = "short_secret_key";
    /// <summary>
    /// xUnit creates a new instance for each test, so the random suffix gives each one a separate
    /// folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ptp-settings-" + Guid.NewGuid().ToString("N"));

    public ServiceSettingsTests() => Directory.CreateDirectory(folder);

    [Fact]
    public void The_shipped_defaults_have_the_expected_formats()
    {
        var d = ServiceSettings.Defaults;
        Assert.True(ServiceSettings.IsAdUnitId(d.BannerAdUnitId));
        Assert.True(ServiceSettings.IsAdUnitId(d.InterAdUnitId));
        Assert.True(ServiceSettings.IsAdUnitId(d.RewardAdUnitId));
        Assert.True(ServiceSettings.IsAdSdkKey(d.AdSdkKey));
        Assert.True(ServiceSettings.IsAttributionApiKey(d.AttributionApiKey));
    }

    /// <summary>
    /// Covers the sources in one load. The banner id comes from the file and the interstitial id
    /// from the environment. The SDK key in the file is malformed, so the environment supplies it;
    /// the reward id in the environment is malformed, so the default remains. The attribution key
    /// is set nowhere and also stays at its default.
    /// </summary>
    [Fact]
    public void Each_value_comes_from_the_file_else_the_environment_else_the_default()
    {
        Assert.Equal(86, SdkKeyFromEnvironment.Length);
        // With two dollar signs, single braces are literal JSON and only double braces insert a
        // value.
        File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), $$"""
            { "bannerAdUnitId": "00000000000abcde", "adSdkKey": "{{BadSdkKey}}" }
            """);
        var environment = new Dictionary<string, string>
        {
            [ServiceSettings.InterAdUnitIdVariable] = "1234567890ABCDEF",
            [ServiceSettings.AdSdkKeyVariable] = SdkKeyFromEnvironment,
            [ServiceSettings.RewardAdUnitIdVariable] = "not-hex",
        };
        var log = new MemoryLog();

        var s = ServiceSettings.Load(folder, n => environment.GetValueOrDefault(n), log);

        Assert.Equal("00000000000abcde", s.BannerAdUnitId);
        Assert.Equal("1234567890ABCDEF", s.InterAdUnitId);
        Assert.Equal(ServiceSettings.Defaults.RewardAdUnitId, s.RewardAdUnitId);
        Assert.Equal(SdkKeyFromEnvironment, s.AdSdkKey);
        Assert.Equal(ServiceSettings.Defaults.AttributionApiKey, s.AttributionApiKey);
        Assert.Contains(log.Lines, l => l.Contains("adSdkKey", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Contains(ServiceSettings.RewardAdUnitIdVariable, StringComparison.Ordinal));
        // The log must name the rejected setting without repeating its value, since even a
        // malformed key may be a secret.
        Assert.DoesNotContain(log.Lines, l => l.Contains(BadSdkKey, StringComparison.Ordinal));
    }

    [Fact]
    public void A_malformed_file_is_reported_and_skipped()
    {
        File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), "{ bannerAdUnitId: ");
        var log = new MemoryLog();

        var s = ServiceSettings.Load(folder, _ => null, log);

        // Compares the whole settings value, so a half-read file that changed any one property
        // would fail.
        Assert.Equal(ServiceSettings.Defaults, s);
        Assert.Contains(log.Lines, l => l.Contains(ServiceSettings.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public void Printing_the_settings_masks_both_keys()
    {
        // Holds the settings, not a string; the masking under test happens in ToString. The ad
        // unit id must stay readable there.
        var text = ServiceSettings.Defaults with { AdSdkKey = SdkKeyFromEnvironment };

        Assert.DoesNotContain(SdkKeyFromEnvironment, text.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain(ServiceSettings.Defaults.AttributionApiKey, text.ToString(), StringComparison.Ordinal);
        Assert.Contains(ServiceSettings.Defaults.BannerAdUnitId, text.ToString(), StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
