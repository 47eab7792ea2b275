namespace PaddyToPlate.Platform;

/// <summary>The sound device as the game sees it: a source of playback channels.</summary>
public interface IAudioOutput
{
    IAudioChannel CreateChannel();
}
