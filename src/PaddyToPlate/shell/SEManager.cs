/*
 * Checks a requested effect's name against the clips the base class loaded, then starts it at once
 * or through a delayed call. Both routes meet in PlayDelaySE, which takes the first idle channel
 * in creation order. Init must have run before anything can sound.
 */
using PaddyToPlate.Platform;

namespace PaddyToPlate.Shell;

/// <summary>
/// Sound effects on 30 channels, at the player's sound volume; a sound asked for while all of them
/// play is dropped.
/// </summary>
public sealed class SEManager : AudioManager<SEManager>
{
    /// <summary>
    /// Init builds the channels and loads the clips from these values, so they have to be set by
    /// construction.
    /// </summary>
    public SEManager()
    {
        _audioSourceNum = 30;
        _volumeDefult = 1f;
        _isLoop = false;
        _audioDirectoryPath = "Audio/SE";
    }

    public override bool IsBGM() => false;

    public void PlaySE(string seName, float delay = 0f, float pitch = 1f, float volume = 1f)
    {
        if (string.IsNullOrEmpty(seName))
        {
            World.Log.Error("SE名空です。");
            return;
        }

        if (!_audoClipDic.ContainsKey(seName))
        {
            World.Log.Error(seName + "という名前のSEがありません");
            return;
        }

        if (delay == 0f)
        {
            PlayDelaySE(seName, pitch, volume);
        }
        else
        {
            DelayedCall(delay, PlayDelaySE, seName, pitch, volume);
        }
    }

    public void PlayDelaySE(string seName, float pitch, float volume)
    {
        // Tested when the sound is due, so muting during the delay still silences it.
        if (_isMute)
        {
            return;
        }

        foreach (var channel in _audioSourceList)
        {
            if (!channel.IsPlaying)
            {
                Play(channel, pitch, volume, seName);
                return;
            }
        }
    }

    public void Play(IAudioChannel channel, float pitch, float volume, string seName)
    {
        if (_audoClipDic.TryGetValue(seName, out var clip))
        {
            // With _volumeSetting at 0.4, a volume of 0.5 plays at 0.2.
            channel.Play(clip, pitch, volume * _volumeSetting, _isLoop);
        }
    }

    /// <summary>
    /// Scans past the first match because overlapping requests can put one clip on several
    /// channels.
    /// </summary>
    public void StopSE(string seName)
    {
        foreach (var channel in _audioSourceList)
        {
            if (channel.Clip?.Name == seName)
            {
                channel.Stop();
            }
        }
    }

    public void StopAllSE()
    {
        foreach (var channel in _audioSourceList)
        {
            channel.Stop();
        }
    }
}
