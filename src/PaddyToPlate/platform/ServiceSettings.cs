/*
 * Resolves the identifiers and keys one by one, so a bad entry costs only that entry and not the
 * whole set. Load reads the optional file once into a map from name to text, and Pick then walks
 * file, environment and default for each value, testing the first two against a format pattern. A
 * missing or unreadable file becomes null and Load carries on without it, whereas unusable
 * embedded defaults throw. The file is read only during Load, so a later edit takes effect with
 * the next call.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Platform;

/// <summary>
/// Identifiers and keys of the outside services. Each value is taken from "services.json" in the
/// data folder if it is there and well-formed, else from its environment variable, else from the
/// placeholder defaults shipped in the assembly (config/services.default.json). The keys are
/// secrets of the release build: they never appear in logs except in masked form.
/// </summary>
public sealed partial record ServiceSettings(
    string BannerAdUnitId,
    string InterAdUnitId,
    string RewardAdUnitId,
    string AdSdkKey,
    string AttributionApiKey)
{
    public const string FileName = "services.json";
    /// <summary>
    /// Load passes these names to the environment delegate. Renaming one makes existing set-ups
    /// fall through to the default without a log line, because an unset variable is not reported.
    /// </summary>
    public const string BannerAdUnitIdVariable = "PADDY_BANNER_AD_UNIT_ID";
    public const string InterAdUnitIdVariable = "PADDY_INTER_AD_UNIT_ID";
    public const string RewardAdUnitIdVariable = "PADDY_REWARD_AD_UNIT_ID";
    public const string AdSdkKeyVariable = "PADDY_AD_SDK_KEY";
    public const string AttributionApiKeyVariable = "PADDY_ATTRIBUTION_API_KEY";

    private const string DefaultsResource = "PaddyToPlate.services.default.json";

    /// <summary>
    /// Read on first use and then shared. Lazy also keeps an exception thrown by ReadDefaults, so a
    /// failed first read fails the same way on each later access.
    /// </summary>
    private static readonly Lazy<ServiceSettings> defaults = new(ReadDefaults);

    /// <summary>The placeholders shipped with the build; they satisfy the formats but reach no real account.</summary>
    public static ServiceSettings Defaults => defaults.Value;

    /// <param name="dataFolder">Folder that may hold "services.json"; null skips the file.</param>
    /// <param name="environment">Reads an environment variable (the host passes <see cref="Environment.GetEnvironmentVariable(string)"/>).</param>
    public static ServiceSettings Load(string? dataFolder, Func<string, string?> environment, ILog log)
    {
        var file = ReadFile(dataFolder, log);
        // The defaults are fetched even when file and environment supply everything, so a build
        // without the embedded resource fails here at once.
        var d = Defaults;
        return new ServiceSettings(
            Pick("bannerAdUnitId", BannerAdUnitIdVariable, IsAdUnitId, file, environment, d.BannerAdUnitId, log, secret: false),
            Pick("interAdUnitId", InterAdUnitIdVariable, IsAdUnitId, file, environment, d.InterAdUnitId, log, secret: false),
            Pick("rewardAdUnitId", RewardAdUnitIdVariable, IsAdUnitId, file, environment, d.RewardAdUnitId, log, secret: false),
            Pick("adSdkKey", AdSdkKeyVariable, IsAdSdkKey, file, environment, d.AdSdkKey, log, secret: true),
            Pick("attributionApiKey", AttributionApiKeyVariable, IsAttributionApiKey, file, environment, d.AttributionApiKey, log, secret: true));
    }

    /// <summary>16 hexadecimal digits.</summary>
    public static bool IsAdUnitId(string value) => AdUnitIdPattern().IsMatch(value);

    /// <summary>86 letters, digits or underscores.</summary>
    public static bool IsAdSdkKey(string value) => AdSdkKeyPattern().IsMatch(value);

    /// <summary>32 upper-case letters or digits.</summary>
    public static bool IsAttributionApiKey(string value) => AttributionApiKeyPattern().IsMatch(value);

    /// <summary>The first four characters and the length: enough to tell keys apart in a log, useless to anyone reading it.</summary>
    public static string Mask(string secret) =>
        secret.Length <= 8 ? $"**** ({secret.Length} chars)" : $"{secret[..4]}**** ({secret.Length} chars)";

    /// <summary>
    /// The text a record generates for itself would print both keys in full; this override keeps
    /// them masked when a settings object is logged or interpolated.
    /// </summary>
    public override string ToString() =>
        $"ServiceSettings {{ BannerAdUnitId = {BannerAdUnitId}, InterAdUnitId = {InterAdUnitId}, RewardAdUnitId = {RewardAdUnitId}, AdSdkKey = {Mask(AdSdkKey)}, AttributionApiKey = {Mask(AttributionApiKey)} }}";

    /// <summary>
    /// Returns the first well-formed value in the order file, environment, fallback. For example, a
    /// file entry "xyz" for bannerAdUnitId is not 16 hexadecimal digits, so it is logged and
    /// PADDY_BANNER_AD_UNIT_ID is tried next. The fallback is returned without a format check.
    /// </summary>
    private static string Pick(
        string jsonName,
        string variable,
        Func<string, bool> isValid,
        Dictionary<string, string>? file,
        Func<string, string?> environment,
        string fallback,
        ILog log,
        bool secret)
    {
        if (file is not null && file.TryGetValue(jsonName, out var fromFile))
        {
            if (isValid(fromFile))
            {
                return fromFile;
            }

            log.Error($"{FileName}: {jsonName} is not in the expected format ({Shown(fromFile, secret)}); ignoring it.");
        }

        var fromEnvironment = environment(variable);
        // An empty variable counts as unset and is passed over silently, while an empty string in
        // the file goes through the format check and is reported.
        if (!string.IsNullOrEmpty(fromEnvironment))
        {
            if (isValid(fromEnvironment))
            {
                return fromEnvironment;
            }

            log.Error($"{variable} is not in the expected format ({Shown(fromEnvironment, secret)}); ignoring it.");
        }

        return fallback;
    }

    /// <summary>
    /// Rejected values go through here before they are logged, since a mistyped key may still hold
    /// most of the real one.
    /// </summary>
    private static string Shown(string value, bool secret) => secret ? Mask(value) : value;

    /// <summary>
    /// Null means that there is no usable file, and Pick then starts with the environment. A
    /// missing file is normal and is not logged.
    /// </summary>
    private static Dictionary<string, string>? ReadFile(string? dataFolder, ILog log)
    {
        if (dataFolder is null)
        {
            return null;
        }

        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // Only the exception's type is logged, as its message could quote text from a file
            // that holds keys.
            log.Error($"{path} could not be read ({e.GetType().Name}); using environment variables and defaults.");
            return null;
        }
    }

    /// <summary>
    /// Serves both the data-folder file and the embedded defaults. Names are case-sensitive, and
    /// when a name occurs twice the last string wins.
    /// </summary>
    private static Dictionary<string, string> Parse(string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            // Thrown as JsonException so that ReadFile handles a wrong root, such as an array,
            // like any other malformed file.
            throw new JsonException("The settings file must hold one object.");
        }

        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            // Numbers, nulls and nested values are skipped, so Pick treats such an entry as absent
            // and logs nothing about it.
            if (p.Value.ValueKind == JsonValueKind.String)
            {
                values[p.Name] = p.Value.GetString()!;
            }
        }

        return values;
    }

    private static ServiceSettings ReadDefaults()
    {
        using var stream = typeof(ServiceSettings).Assembly.GetManifestResourceStream(DefaultsResource)
            ?? throw new InvalidOperationException($"The build lacks its embedded {DefaultsResource}.");
        using var reader = new StreamReader(stream);
        var values = Parse(reader.ReadToEnd());
        // The indexer throws when a name is missing, so each of these entries must be in the
        // embedded file as a string.
        return new ServiceSettings(
            values["bannerAdUnitId"],
            values["interAdUnitId"],
            values["rewardAdUnitId"],
            values["adSdkKey"],
            values["attributionApiKey"]);
    }

    [GeneratedRegex("^[0-9A-Fa-f]{16}$")]
    private static partial Regex AdUnitIdPattern();

    [GeneratedRegex("^[A-Za-z0-9_]{86}$")]
    private static partial Regex AdSdkKeyPattern();

    [GeneratedRegex("^[A-Z0-9]{32}$")]
    private static partial Regex AttributionApiKeyPattern();
}
