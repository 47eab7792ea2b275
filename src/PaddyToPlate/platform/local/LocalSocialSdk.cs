/*
 * Stands in for the network SDK by logging and counting calls on the caller's thread.
 */
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Platform;

/// <summary>A social SDK that initialises at once and only logs activations.</summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    private readonly ILog log;

    public LocalSocialSdk(ILog log) => this.log = log;

    public bool IsInitialized { get; private set; }

    public int ActivationCount { get; private set; }

    public void Initialize(Action onInitialized)
    {
        IsInitialized = true;
        log.Info("Social: initialised");
        // Runs inside Initialize, after the flag is set, so the callback already sees
        // IsInitialized as true. A repeated Initialize runs its callback again.
        onInitialized();
    }

    public void ActivateApp()
    {
        ActivationCount++;
        log.Info("Social: app activated");
    }
}
