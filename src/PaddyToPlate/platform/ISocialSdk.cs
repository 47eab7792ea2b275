namespace PaddyToPlate.Platform;

/// <summary>The social network SDK, used only to report app activations.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    void Initialize(Action onInitialized);

    void ActivateApp();
}
