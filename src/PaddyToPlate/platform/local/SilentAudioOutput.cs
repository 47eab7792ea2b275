namespace PaddyToPlate.Platform;

/// <summary>The output for a machine without a sound device: the game runs unchanged, silently.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public IAudioChannel CreateChannel() => new SilentAudioChannel();
}
