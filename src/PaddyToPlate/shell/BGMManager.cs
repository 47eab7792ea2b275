using PaddyToPlate.Core;

namespace PaddyToPlate.Shell;

/// <summary>
/// One looping music track at half volume (times the player's music volume); asking for the track
/// already playing leaves it be.
/// </summary>
public sealed class BGMManager : AudioManager<BGMManager>
{
    private const float Volume = 0.5f;
    private const float FadeOutPerSecond = 0.9f;
    private string _lastBGMName = string.Empty;
    private bool _isFadeOut;

    public BGMManager()
    {
        _audioSourceNum = 1;
        _volumeDefult = Volume;
        _isLoop = true;
        _audioDirectoryPath = "Audio/BGM";
    }

    /// <summary>The track last asked for, played again when music is unmuted.</summary>
    public string LastBGMName => _lastBGMName;

    public bool IsFadeOut => _isFadeOut;

    public override bool IsBGM() => true;

    public void PlayBGM(string bgmName)
    {
        if (string.IsNullOrEmpty(bgmName))
        {
            World.Log.Error("BGM名空です。");
            return;
        }

        if (!_audoClipDic.TryGetValue(bgmName, out var clip))
        {
            World.Log.Error(bgmName + "という名前のBGMがありません");
            return;
        }

        _lastBGMName = bgmName;
        if (_isMuteBGM || UserData.IsMuteBGM)
        {
            return;
        }

        var channel = _audioSourceList[0];
        if (channel.IsPlaying && channel.Clip?.Name == bgmName)
        {
            return;
        }

        _isFadeOut = false;
        _nextAudioName = string.Empty;
        channel.Play(clip, _pitch, Volume * _volumeSetting, _isLoop);
    }

    public void StopBGM()
    {
        var channel = _audioSourceList[0];
        channel.Stop();
        channel.Volume = Volume * _volumeSetting;
        _isFadeOut = false;
    }

    /// <summary>The music playing follows the volume at once (a fade-out carries on from where it is).</summary>
    public override void SetVolumeSetting(int percent)
    {
        base.SetVolumeSetting(percent);
        if (!_isFadeOut && _audioSourceList.Count > 0)
        {
            _audioSourceList[0].Volume = Volume * _volumeSetting;
        }
    }

    /// <summary>Fades the music out, then plays <paramref name="nextBGMName"/> if it is not empty.</summary>
    public void FadeOutBGM(string nextBGMName)
    {
        _nextAudioName = nextBGMName;
        _isFadeOut = true;
    }

    public void ChangeLoop(bool isLoop)
    {
        _isLoop = isLoop;
        _audioSourceList[0].Loop = isLoop;
    }

    public void Pause() => _audioSourceList[0].Pause();

    public void Resume() => _audioSourceList[0].Resume();

    public override void SetIsMuteBGM(bool isMuteBGM)
    {
        base.SetIsMuteBGM(isMuteBGM);
        if (isMuteBGM)
        {
            StopBGM();
        }
        else
        {
            PlayBGM(_lastBGMName);
        }
    }

    protected override void Update()
    {
        if (!_isFadeOut)
        {
            return;
        }

        // Scaled frame time: the fade stands still with the game under an interstitial.
        var channel = _audioSourceList[0];
        channel.Volume -= World.Time.DeltaTime * FadeOutPerSecond;
        if (channel.Volume <= 0f)
        {
            var next = _nextAudioName;
            StopBGM();
            if (!string.IsNullOrEmpty(next))
            {
                PlayBGM(next);
            }
        }
    }
}
