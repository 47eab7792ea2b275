using PaddyToPlate.Desktop.Audio;
using PaddyToPlate.Engine.Audio;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// A test that needs a working sound device (ALSOFT_DRIVERS=null gives a silent one): on a machine
/// with none it is reported as skipped, with the reason, rather than passing without checking.
/// </summary>
public sealed class SoundDeviceFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Missing = new(() =>
    {
        var log = new MemoryLog();
        using var output = MonoGameAudioOutput.Open(log);

        // Some drivers open and then fail on the first sound: make one.
        var probe = new AudioClip("probe", 22050, 0.01f, () => new short[220]);
        return output.EffectFor(probe) is not null && output.IsAvailable ? null : "no sound device could be opened (" + string.Join("; ", log.Lines) + "); run with ALSOFT_DRIVERS=null";
    });

    public SoundDeviceFactAttribute()
    {
        if (Missing.Value is { } reason)
        {
            Skip = reason;
        }
    }
}
