using System.Text.Json;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Platform;

/// <summary>
/// Remote configuration served from "remote-config.json" in the data folder: one JSON object of
/// whole numbers, e.g. <c>{ "inter_duration": 60 }</c>. A missing or malformed file makes the fetch
/// fail with reason <see cref="RemoteFetchFailureReason.Error"/>, so the game keeps its values.
/// Work runs on the thread pool like a network service; the log passed in must accept lines from
/// any thread (see <see cref="QueuedLog"/>).
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfigService
{
    public const string FileName = "remote-config.json";

    private readonly object gate = new();
    private readonly string path;
    private readonly ILog log;
    private readonly int dependencyStatus;
    private readonly Dictionary<string, long> defaults;
    private Dictionary<string, long> fetched = new(StringComparer.Ordinal);
    private Dictionary<string, long> active = new(StringComparer.Ordinal);
    private RemoteFetchStatus lastStatus = RemoteFetchStatus.Success;
    private RemoteFetchFailureReason lastReason = RemoteFetchFailureReason.Invalid;
    private bool collectionEnabled;

    /// <param name="dependencyStatus">What the dependency check reports; anything but 0 plays an unusable service.</param>
    /// <param name="defaults">Values returned for keys the file lacks; "inter_duration" defaults to 30 so that a file without it keeps the usual pacing.</param>
    public LocalRemoteConfig(string dataFolder, ILog log, int dependencyStatus = 0, IReadOnlyDictionary<string, long>? defaults = null)
    {
        path = Path.Combine(dataFolder, FileName);
        this.log = log;
        this.dependencyStatus = dependencyStatus;
        this.defaults = defaults is null
            ? new Dictionary<string, long>(StringComparer.Ordinal) { ["inter_duration"] = 30 }
            : new Dictionary<string, long>(defaults, StringComparer.Ordinal);
    }

    public RemoteFetchStatus LastFetchStatus
    {
        get
        {
            lock (gate)
            {
                return lastStatus;
            }
        }
    }

    public RemoteFetchFailureReason LastFetchFailureReason
    {
        get
        {
            lock (gate)
            {
                return lastReason;
            }
        }
    }

    /// <summary>A local file is never throttled.</summary>
    public DateTime ThrottledEndTime => DateTime.MinValue;

    public bool IsAnalyticsCollectionEnabled
    {
        get
        {
            lock (gate)
            {
                return collectionEnabled;
            }
        }
    }

    public Task<int> CheckAndFixDependenciesAsync() => Task.Run(() => dependencyStatus);

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        lock (gate)
        {
            collectionEnabled = enabled;
        }
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        lock (gate)
        {
            lastStatus = RemoteFetchStatus.Pending;
        }

        // Every fetch reads the file again: there is no cache to expire.
        return Task.Run(Fetch);
    }

    public Task ActivateAsync() => Task.Run(() =>
    {
        lock (gate)
        {
            active = fetched;
        }
    });

    public long GetLong(string key)
    {
        lock (gate)
        {
            if (active.TryGetValue(key, out var v))
            {
                return v;
            }

            return defaults.TryGetValue(key, out var d) ? d : 0;
        }
    }

    private void Fetch()
    {
        Dictionary<string, long>? values = null;
        if (!File.Exists(path))
        {
            // The file is optional: most players never have one, so this is no warning.
            log.Info($"{FileName} not found at {path}: the fetch fails and the current values stay.");
        }
        else
        {
            try
            {
                values = Parse(File.ReadAllText(path));
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException or InvalidOperationException)
            {
                log.Error($"{FileName} at {path} is malformed ({e.Message}): the fetch fails and the current values stay.");
            }
        }

        lock (gate)
        {
            if (values is null)
            {
                lastStatus = RemoteFetchStatus.Failure;
                lastReason = RemoteFetchFailureReason.Error;
            }
            else
            {
                fetched = values;
                lastStatus = RemoteFetchStatus.Success;
                lastReason = RemoteFetchFailureReason.Invalid;
            }
        }
    }

    private static Dictionary<string, long> Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the file must hold one JSON object");
        }

        var values = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt64(out var v))
            {
                throw new FormatException($"\"{p.Name}\" is not a whole number");
            }

            values[p.Name] = v;
        }

        return values;
    }
}
