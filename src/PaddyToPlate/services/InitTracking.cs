using System.Globalization;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Services;

/// <summary>
/// Starts the reporting services at launch and brings the remote interstitial interval
/// ("inter_duration") to the ad controller. The remote-configuration steps continue on worker
/// threads: they only set flags, queue log lines and hand over the interval, which the frame loop
/// picks up in <see cref="Update"/>.
/// </summary>
public sealed class InitTracking : SingletonComponent<InitTracking>
{
    private const string INTER_DURATION = "inter_duration";
    private const long NoInterval = long.MinValue;

    private volatile bool isFinished;
    private long pendingInterval = NoInterval;
    private PlatformServices? services;
    private QueuedLog? threadLog;
    private IAttributionClient? attribution;
    private Task remoteSetup = Task.CompletedTask;

    /// <summary>The remote services are usable and analytics collection is on: events are sent.</summary>
    public bool IsFinished => isFinished;

    /// <summary>The dependency check → fetch → activation chain started at activation (tests wait on it).</summary>
    internal Task RemoteSetup => remoteSetup;

    public void ReportAnalytic(string key)
    {
        var finished = isFinished;
        World.Log.Info("Report Analytic: " + key + " , " + finished);
        if (finished)
        {
            services?.Analytics.LogEvent(key);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        threadLog = new QueuedLog(World.Log);
        services = World.GetService<PlatformServices>();
        if (services is null)
        {
            World.Log.Error("InitTracking: no platform services registered; nothing is reported.");
            return;
        }

        var social = services.Social;
        if (social.IsInitialized)
        {
            social.ActivateApp();
        }
        else
        {
            social.Initialize(social.ActivateApp);
        }

        remoteSetup = RunRemoteSetupAsync(services.RemoteConfig, threadLog);
    }

    protected override void Start()
    {
        // isFinished is deliberately not cleared here: the dependency check started on activation
        // may already have succeeded on a worker thread, and clearing it would silence analytics
        // for the whole run.
        if (services is null)
        {
            return;
        }

        attribution = services.Attribution.GetInstance(services.Settings.AttributionApiKey);
        attribution.Connect();
        services.Analytics.Initialize();
    }

    protected override void Update()
    {
        threadLog?.Flush();
        var interval = Interlocked.Exchange(ref pendingInterval, NoInterval);
        if (interval != NoInterval)
        {
            var ads = AdsManager.Instance;
            if (ads is not null)
            {
                ads.TimeNeedToShowAds = (int)interval;
            }
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            attribution?.Connect();
        }
    }

    private async Task RunRemoteSetupAsync(IRemoteConfigService remote, ILog log)
    {
        int status;
        try
        {
            status = await remote.CheckAndFixDependenciesAsync().ConfigureAwait(false);
        }
        catch (Exception e)
        {
            log.Error("Could not resolve all remote service dependencies: " + e.Message);
            return;
        }

        if (status != 0)
        {
            log.Error("Could not resolve all remote service dependencies: " + status);
            return;
        }

        remote.SetAnalyticsCollectionEnabled(true);
        isFinished = true;
        await FetchDataAsync(remote, log).ConfigureAwait(false);
    }

    private async Task FetchDataAsync(IRemoteConfigService remote, ILog log)
    {
        log.Info("Fetching data...");
        try
        {
            await remote.FetchAsync(TimeSpan.Zero).ConfigureAwait(false);
        }
        catch (Exception)
        {
            // A faulted fetch is still a completed one: its status tells what happened.
        }

        log.Info("Fetching FetchComplete...");
        switch (remote.LastFetchStatus)
        {
            case RemoteFetchStatus.Success:
                long value;
                try
                {
                    await remote.ActivateAsync().ConfigureAwait(false);
                    value = remote.GetLong(INTER_DURATION);
                }
                catch (Exception e)
                {
                    log.Error("Activating the remote values failed: " + e.Message);
                    return;
                }

                log.Info(INTER_DURATION + " : " + value.ToString(CultureInfo.InvariantCulture));
                Interlocked.Exchange(ref pendingInterval, unchecked((int)value));
                break;
            case RemoteFetchStatus.Failure:
                switch (remote.LastFetchFailureReason)
                {
                    case RemoteFetchFailureReason.Throttled:
                        log.Info("Fetch throttled until " + remote.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                        break;
                    case RemoteFetchFailureReason.Error:
                        log.Info("Fetch failed for unknown reason");
                        break;
                }

                break;
            case RemoteFetchStatus.Pending:
                log.Info("Latest Fetch call still pending.");
                break;
        }
    }
}
