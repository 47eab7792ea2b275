using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Platform;

/// <summary>
/// The outside world as the game sees it, registered once per world with
/// <c>world.SetService(services)</c> and read with <c>World.GetService&lt;PlatformServices&gt;()</c>.
/// </summary>
public sealed record PlatformServices(
    IAudioOutput Audio,
    IVibrator Vibrator,
    IAdMediationSdk Ads,
    IRemoteConfigService RemoteConfig,
    IAnalytics Analytics,
    IAttributionSdk Attribution,
    ISocialSdk Social,
    ServiceSettings Settings)
{
    /// <summary>
    /// Local stand-ins for every service: simulated adverts, remote values from
    /// "remote-config.json" and analytics into "analytics.log" in <paramref name="dataFolder"/>.
    /// Lines written by the remote configuration's worker threads reach the world's log at the end of a step.
    /// </summary>
    /// <param name="adRandom">The ad simulation's own generator (not the game's rule generator).</param>
    public static PlatformServices CreateLocal(
        World world,
        string dataFolder,
        IAudioOutput audio,
        ServiceSettings settings,
        GameRandom adRandom,
        SimulatedAdOptions? adOptions = null,
        IVibrator? vibrator = null)
    {
        var threadLog = new QueuedLog(world.Log);
        world.AddStepListener(threadLog.Flush);
        return new PlatformServices(
            audio,
            vibrator ?? new NullVibrator(),
            new SimulatedAdSdk(world, adRandom, adOptions),
            new LocalRemoteConfig(dataFolder, threadLog),
            new LocalAnalytics(dataFolder, world.Clock, world.Log),
            new LocalAttribution(world.Log),
            new LocalSocialSdk(world.Log),
            settings);
    }
}
