/*
 * Checks the audio output on an open device, with no device, and after a device fails. The tests
 * play generated tones through channels and read back the channel state, the cached effects and
 * the log. In both silent cases, calls must go on working without exceptions and the log must
 * explain the silence once.
 */
using Microsoft.Xna.Framework.Audio;
using PaddyToPlate.Desktop.Audio;
using PaddyToPlate.Engine.Audio;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>Run with ALSOFT_DRIVERS=null (as CI does): OpenAL opens a silent device.</summary>
[Collection(RenderingCollection.Name)]
public sealed class AudioOutputTests
{
    /// <summary>
    /// Makes a sine wave of about 175 Hz with a peak of 8000, well inside the range of a short. The
    /// sample count is rounded down: 0.05 seconds give 1102 samples.
    /// </summary>
    private static AudioClip Tone(string name, float seconds) =>
        new(name, 22050, seconds, () => Enumerable.Range(0, (int)(22050 * seconds)).Select(i => (short)(Math.Sin(i * 0.05) * 8000)).ToArray());

    [SoundDeviceFact]
    public void Clips_play_loop_pause_and_stop_on_a_channel()
    {
        using var output = MonoGameAudioOutput.Open(new MemoryLog());
        var channel = output.CreateChannel();
        var clip = Tone("tone", 2f);

        channel.Play(clip, 1f, 0.5f, loop: true);
        // Playing and paused are read at once into locals, because the Stop below ends both states
        // before the asserts run.
        var playing = channel.IsPlaying;
        channel.Pause();
        var paused = channel.IsPaused;
        channel.Resume();
        channel.Volume = 0.2f;
        channel.Pitch = 1.5f;
        channel.Stop();

        Assert.True(output.IsAvailable);
        // Stopping does not clear the clip: the channel still reports the one it last played.
        Assert.Same(clip, channel.Clip);
        Assert.True(playing);
        Assert.True(paused);
        Assert.False(channel.IsPlaying);
    }

    [SoundDeviceFact]
    public void One_sound_effect_is_made_per_clip_however_often_it_plays()
    {
        using var output = MonoGameAudioOutput.Open(new MemoryLog());

        var clip = Tone("click", 0.05f);
        // The effect is fetched before the plays, so the last assert shows that five plays did not
        // replace it.
        var first = output.EffectFor(clip);
        var channel = output.CreateChannel();
        for (var i = 0; i < 5; i++)
        {
            channel.Play(clip, 1f, 1f, false);
        }

        Assert.NotNull(first);
        Assert.Same(first, output.EffectFor(clip));
    }

    // A machine with no sound device at all: the game starts, every sound is a quiet no-op, and
    // the log says so once, however many channels and clips the game then uses.
    [Fact]
    public void With_no_sound_device_the_output_starts_silent_with_one_log_line()
    {
        var log = new MemoryLog();
        var opened = 0;

        // This opener counts its calls and then fails as a machine without sound hardware would.
        // The count must stay at 1, which shows that making and using channels does not try the
        // device again.
        using var output = MonoGameAudioOutput.Open(log, () =>
        {
            opened++;
            throw new NoAudioHardwareException("no device");
        });
        var channels = Enumerable.Range(0, 3).Select(_ => output.CreateChannel()).ToList();
        foreach (var channel in channels)
        {
            channel.Play(Tone("quiet", 0.1f), 1f, 1f, loop: true);
            channel.Pause();
            channel.Resume();
            channel.Stop();
        }

        Assert.Equal(1, opened);
        Assert.False(output.IsAvailable);
        Assert.All(channels, c => Assert.False(c.IsPlaying));
        Assert.Null(output.EffectFor(Tone("quiet", 0.1f)));
        var line = Assert.Single(log.Lines);
        Assert.Contains("No sound device", line, StringComparison.Ordinal);
        Assert.Contains("silently", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failing_device_turns_the_output_silent_with_one_log_line_and_no_exceptions()
    {
        var log = new MemoryLog();
        using var output = MonoGameAudioOutput.Open(log);
        var channel = output.CreateChannel();

        output.Fail(new InvalidOperationException("device lost"));
        // The second failure must add no further line about going silent.
        output.Fail(new InvalidOperationException("again"));
        channel.Play(Tone("late", 0.1f), 1f, 1f, false);

        Assert.False(output.IsAvailable);
        Assert.False(channel.IsPlaying);
        // Only lines with this word are counted, so other messages from opening the device do not
        // break the test.
        Assert.Single(log.Lines, l => l.Contains("silently", StringComparison.Ordinal));
        // A channel made after the failure must work too, not just the one that existed before it.
        Assert.False(output.CreateChannel().IsPlaying);
    }
}
