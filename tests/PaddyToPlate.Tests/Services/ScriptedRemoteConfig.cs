/*
 * Stands in for the remote service in tests that need control over the order and outcome of the
 * chain. The test completes Dependencies, the chain then fetches on a pool thread, and the
 * scripted status and reason become the result.
 */
using PaddyToPlate.Platform;

namespace PaddyToPlate.Tests.Services;

/// <summary>A remote configuration whose dependency check finishes when the test says and whose fetch ends as scripted.</summary>
internal sealed class ScriptedRemoteConfig : IRemoteConfigService
{
    /// <summary>
    /// Written on a pool thread and read by the test, hence the interlocked increment and volatile
    /// read.
    /// </summary>
    private int fetchCount;
    private volatile bool fetched;
    private volatile bool collectionEnabled;

    /// <summary>
    /// Continuations run asynchronously so that SetResult returns to the test at once instead of
    /// running the waiting chain inside the call.
    /// </summary>
    public TaskCompletionSource<int> Dependencies { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public RemoteFetchStatus FetchStatus { get; init; } = RemoteFetchStatus.Success;

    public RemoteFetchFailureReason FailureReason { get; init; } = RemoteFetchFailureReason.Invalid;

    public long InterDuration { get; init; } = 30;

    public int FetchCount => Volatile.Read(ref fetchCount);

    public bool CollectionEnabled => collectionEnabled;

    /// <summary>
    /// Reports Success until a fetch has run, then the scripted status.
    /// </summary>
    public RemoteFetchStatus LastFetchStatus => fetched ? FetchStatus : RemoteFetchStatus.Success;

    public RemoteFetchFailureReason LastFetchFailureReason => FailureReason;

    /// <summary>
    /// One hour after ShellHarness.Start, so a throttled fetch ends in the future of the world
    /// clock.
    /// </summary>
    public DateTime ThrottledEndTime { get; } = new(2025, 3, 1, 13, 0, 0, DateTimeKind.Utc);

    public Task<int> CheckAndFixDependenciesAsync() => Dependencies.Task;

    public void SetAnalyticsCollectionEnabled(bool enabled) => collectionEnabled = enabled;

    /// <summary>
    /// The assertion runs inside the task, so a non-zero cache time faults the returned task and
    /// leaves the fetch uncounted.
    /// </summary>
    public Task FetchAsync(TimeSpan cacheExpiration) => Task.Run(() =>
    {
        Assert.Equal(TimeSpan.Zero, cacheExpiration);
        Interlocked.Increment(ref fetchCount);
        fetched = true;
    });

    public Task ActivateAsync() => Task.Run(() => { });

    public long GetLong(string key) => key == "inter_duration" ? InterDuration : 0;
}
