using System.Globalization;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Core;

/// <content>The sound, volume and vibration settings and the saved time stamps.</content>
public static partial class UserData
{
    private const string InteruptionKey = "INTERUPTION_TIME";

    /// <summary>
    /// Sound effects off. Read from the store once, then kept in memory; the setter changes only the
    /// memory copy, which reaches the store at the next flush (<see cref="WriteLiveState"/>).
    /// </summary>
    public static bool IsMute
    {
        get
        {
            var state = State;
            return state.IsMuteCache ??= PrefsUtility.Load("IS_MUTE_KEY", false);
        }

        set
        {
            var state = State;
            state.IsMuteCache = value;
            state.Raise(nameof(OnChangeMuteSetting), value);
        }
    }

    /// <summary>Vibration on (default true); cached like <see cref="IsMute"/>.</summary>
    public static bool IsVibrate
    {
        get
        {
            var state = State;
            return state.IsVibrateCache ??= PrefsUtility.Load("IS_VIBRATE_KEY", true);
        }

        set
        {
            var state = State;
            state.IsVibrateCache = value;
            state.Raise(nameof(OnChangeVibrateSetting), value);
        }
    }

    /// <summary>Music off: read from the store on every read and written to it by every set.</summary>
    public static bool IsMuteBGM
    {
        get => PrefsUtility.Load("IS_MUTE_BGM_KEY", false);
        set
        {
            PrefsUtility.Save("IS_MUTE_BGM_KEY", value);
            State.Raise(nameof(OnChangeMuteBGMSetting), value);
        }
    }

    /// <summary>The loudest a volume setting goes, in percent; the default of both.</summary>
    public const int VOLUME_MAX = 100;

    /// <summary>
    /// Music volume in percent (0–100), on top of the mute switch: read from the store on every
    /// read, written by every set that changes it; a stored value out of range reads as the nearest end.
    /// </summary>
    public static int MusicVolume
    {
        get => ReadVolume("KEY_MUSIC_VOLUME");
        set => WriteVolume("KEY_MUSIC_VOLUME", value, nameof(OnChangeMusicVolume));
    }

    /// <summary>Sound-effect volume in percent (0–100), kept as <see cref="MusicVolume"/> is.</summary>
    public static int SoundVolume
    {
        get => ReadVolume("KEY_SOUND_VOLUME");
        set => WriteVolume("KEY_SOUND_VOLUME", value, nameof(OnChangeSoundVolume));
    }

    public static event Action<int> OnChangeMusicVolume
    {
        add => State.AddHandler(nameof(OnChangeMusicVolume), value);
        remove => State.RemoveHandler(nameof(OnChangeMusicVolume), value);
    }

    public static event Action<int> OnChangeSoundVolume
    {
        add => State.AddHandler(nameof(OnChangeSoundVolume), value);
        remove => State.RemoveHandler(nameof(OnChangeSoundVolume), value);
    }

    public static event Action<bool> OnChangeMuteSetting
    {
        add => State.AddHandler(nameof(OnChangeMuteSetting), value);
        remove => State.RemoveHandler(nameof(OnChangeMuteSetting), value);
    }

    public static event Action<bool> OnChangeVibrateSetting
    {
        add => State.AddHandler(nameof(OnChangeVibrateSetting), value);
        remove => State.RemoveHandler(nameof(OnChangeVibrateSetting), value);
    }

    public static event Action<bool> OnChangeMuteBGMSetting
    {
        add => State.AddHandler(nameof(OnChangeMuteBGMSetting), value);
        remove => State.RemoveHandler(nameof(OnChangeMuteBGMSetting), value);
    }

    /// <summary>
    /// The <see cref="DateTimeBinary"/> form of the last time an advert closed or the game started,
    /// stored as base-2 digits; <see cref="long.MaxValue"/> (never) when absent or unreadable.
    /// Setting it never moves the stamp backwards; a real change starts a flush at once (written off
    /// the game's thread; one already under way leaves it to the next flush).
    /// </summary>
    public static long InteruptionTime
    {
        get => TryReadInteruptionTime(State, out var stored) ? stored : long.MaxValue;
        set
        {
            var state = State;

            // Only a readable stamp blocks an earlier one: unreadable text would otherwise lock the
            // stamp at "never" for good.
            if (TryReadInteruptionTime(state, out var stored) && DateTimeBinary.TicksOf(value) < DateTimeBinary.TicksOf(stored))
            {
                return;
            }

            state.Store.SetString(InteruptionKey, Convert.ToString(value, 2));
            SaveInBackground();
        }
    }

    /// <summary>
    /// The date-time saved under <paramref name="keyName"/>. The first read of a stamp (or of one that
    /// cannot be read, which is logged) saves the current local time and returns it, starting its clock.
    /// A number under the key reads as now too, but is kept until the game saves the stamp.
    /// </summary>
    public static DateTime LoadTimeOfKey(string keyName)
    {
        var state = State;
        if (state.Store.KindOf(keyName) is StoreValueKind.Int or StoreValueKind.Float)
        {
            _ = state.Store.GetString(keyName, string.Empty); // reported by the store
            return state.Clock.LocalNow;
        }

        var text = state.Store.GetString(keyName, string.Empty);
        if (text.Length > 0)
        {
            if (PrefsUtility.TryParseDateTime(text, state.LocalZone, out var saved))
            {
                return saved;
            }

            state.Log.Error($"Saved time {LogText.Cap(keyName)} is unreadable (\"{LogText.Cap(text)}\"); starting it again from now");
        }

        var now = state.Clock.LocalNow;
        SaveTimeOfKey(keyName, now);
        return now;
    }

    public static void SaveTimeOfKey(string keyName, DateTime value) => PrefsUtility.Save(keyName, value);

    private static int ReadVolume(string key) => Math.Clamp(PrefsUtility.Load(key, VOLUME_MAX), 0, VOLUME_MAX);

    private static void WriteVolume(string key, int value, string changed)
    {
        value = Math.Clamp(value, 0, VOLUME_MAX);
        if (value == ReadVolume(key))
        {
            return;
        }

        PrefsUtility.Save(key, value);
        State.Raise(changed, value);
    }

    private static bool TryReadInteruptionTime(UserDataState state, out long value)
    {
        value = 0;
        var text = state.Store.GetString(InteruptionKey, string.Empty);
        if (text.Length is 0 or > 64)
        {
            return false;
        }

        ulong bits = 0;
        foreach (var c in text)
        {
            if (c is not ('0' or '1'))
            {
                return false;
            }

            bits = (bits << 1) | (uint)(c - '0');
        }

        value = unchecked((long)bits);
        return true;
    }
}
