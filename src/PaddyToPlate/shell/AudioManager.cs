using PaddyToPlate.Core;
using PaddyToPlate.Engine.Audio;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Shell;

/// <summary>
/// Common base of the two sound players: a pool of channels on the platform's audio output, the
/// clips of one resource folder by name, and the two mute settings and its volume setting followed
/// through their events.
/// The clips are read once, at initialisation, so the scene data must have registered them before
/// the application object creates the players.
/// </summary>
public abstract class AudioManager<T> : SingletonComponent<T>
    where T : AudioManager<T>
{
    protected float _pitch;
    protected string _nextAudioName = string.Empty;
    protected bool _isMute;
    protected bool _isMuteBGM;

    /// <summary>The player's volume for this player's sounds, 0 to 1 (the settings' percent).</summary>
    protected float _volumeSetting = 1f;
    protected readonly List<IAudioChannel> _audioSourceList = new();
    protected int _audioSourceNum;
    protected float _volumeDefult;
    protected bool _isLoop;
    protected readonly Dictionary<string, AudioClip> _audoClipDic = new(StringComparer.Ordinal);
    protected string _audioDirectoryPath = string.Empty;
    private bool subscribed;

    protected AudioManager() => _pitch = 1f;

    /// <summary>Channels in creation order (read-only view, for tests and the debug overlay).</summary>
    public IReadOnlyList<IAudioChannel> Channels => _audioSourceList;

    public bool HasClip(string name) => _audoClipDic.ContainsKey(name);

    protected override void Init()
    {
        base.Init();
        // No device: the world still runs, every sound is simply unheard.
        var output = World.GetService<PlatformServices>()?.Audio ?? new SilentAudioOutput();
        for (var i = 0; i < _audioSourceNum; i++)
        {
            var channel = output.CreateChannel();
            channel.Volume = _volumeDefult;
            channel.Loop = _isLoop;
            channel.Pitch = _pitch;
            _audioSourceList.Add(channel);
        }

        foreach (var clip in World.Resources.LoadAllClips(_audioDirectoryPath))
        {
            _audoClipDic[clip.Name] = clip;
        }
    }

    protected override void Start()
    {
        _isMute = UserData.IsMute;
        UserData.OnChangeMuteSetting += SetIsMute;
        _isMuteBGM = UserData.IsMuteBGM;
        UserData.OnChangeMuteBGMSetting += SetIsMuteBGM;
        SetVolumeSetting(IsBGM() ? UserData.MusicVolume : UserData.SoundVolume);
        if (IsBGM())
        {
            UserData.OnChangeMusicVolume += SetVolumeSetting;
        }
        else
        {
            UserData.OnChangeSoundVolume += SetVolumeSetting;
        }

        subscribed = true;
    }

    /// <summary>Follows the player's volume setting (percent); sounds already playing keep theirs.</summary>
    public virtual void SetVolumeSetting(int percent) => _volumeSetting = percent / (float)UserData.VOLUME_MAX;

    public virtual void SetIsMute(bool isMute) => _isMute = isMute;

    public virtual void SetIsMuteBGM(bool isMuteBGM) => _isMuteBGM = isMuteBGM;

    public virtual void ChangePitch(float pitch)
    {
        if (pitch == _pitch)
        {
            return;
        }

        _pitch = pitch;
        foreach (var channel in _audioSourceList)
        {
            channel.Pitch = pitch;
        }
    }

    public abstract bool IsBGM();

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            using var scope = World.Enter();
            UserData.OnChangeMuteSetting -= SetIsMute;
            UserData.OnChangeMuteBGMSetting -= SetIsMuteBGM;
            UserData.OnChangeMusicVolume -= SetVolumeSetting;
            UserData.OnChangeSoundVolume -= SetVolumeSetting;
            subscribed = false;
        }

        base.OnDestroy();
    }
}
