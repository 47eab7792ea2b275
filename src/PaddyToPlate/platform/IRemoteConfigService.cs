namespace PaddyToPlate.Platform;

/// <summary>
/// Remote configuration with its analytics switch. The asynchronous operations may complete on a
/// worker thread; the status properties are safe to read from any thread once a task has completed.
/// </summary>
public interface IRemoteConfigService
{
    RemoteFetchStatus LastFetchStatus { get; }

    RemoteFetchFailureReason LastFetchFailureReason { get; }

    /// <summary>When a throttled fetch may be tried again (UTC).</summary>
    DateTime ThrottledEndTime { get; }

    /// <summary>Checks (and repairs, where it can) what the service needs; 0 means available.</summary>
    Task<int> CheckAndFixDependenciesAsync();

    void SetAnalyticsCollectionEnabled(bool enabled);

    /// <summary>Fetches values; a zero <paramref name="cacheExpiration"/> always asks the source again.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the last fetched values the ones <see cref="GetLong"/> returns.</summary>
    Task ActivateAsync();

    /// <summary>The active value of <paramref name="key"/>, or the service's default when the key is absent.</summary>
    long GetLong(string key);
}
