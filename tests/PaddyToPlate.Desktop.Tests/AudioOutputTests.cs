using PaddyToPlate.Desktop.Audio;
using PaddyToPlate.Engine.Audio;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>Run with ALSOFT_DRIVERS=null (as CI does): OpenAL opens a silent device.</summary>
[Collection(RenderingCollection.Name)]
public sealed class AudioOutputTests
{
    private static AudioClip Tone(string name, float seconds) =>
        new(name, 22050, seconds, () => Enumerable.Range(0, (int)(22050 * seconds)).Select(i => (short)(Math.Sin(i * 0.05) * 8000)).ToArray());

    [Fact]
    public void Clips_play_loop_pause_and_stop_on_a_channel()
    {
        using var output = MonoGameAudioOutput.Open(new MemoryLog());
        var channel = output.CreateChannel();
        var clip = Tone("tone", 2f);

        channel.Play(clip, 1f, 0.5f, loop: true);
        var playing = channel.IsPlaying;
        channel.Pause();
        var paused = channel.IsPaused;
        channel.Resume();
        channel.Volume = 0.2f;
        channel.Pitch = 1.5f;
        channel.Stop();

        Assert.Same(clip, channel.Clip);
        Assert.False(channel.IsPlaying);
        if (output.IsAvailable)
        {
            Assert.True(playing);
            Assert.True(paused);
        }
    }

    [Fact]
    public void One_sound_effect_is_made_per_clip_however_often_it_plays()
    {
        using var output = MonoGameAudioOutput.Open(new MemoryLog());
        if (!output.IsAvailable)
        {
            return;
        }

        var clip = Tone("click", 0.05f);
        var first = output.EffectFor(clip);
        var channel = output.CreateChannel();
        for (var i = 0; i < 5; i++)
        {
            channel.Play(clip, 1f, 1f, false);
        }

        Assert.Same(first, output.EffectFor(clip));
    }

    [Fact]
    public void A_failing_device_turns_the_output_silent_with_one_log_line_and_no_exceptions()
    {
        var log = new MemoryLog();
        using var output = MonoGameAudioOutput.Open(log);
        var channel = output.CreateChannel();

        output.Fail(new InvalidOperationException("device lost"));
        output.Fail(new InvalidOperationException("again"));
        channel.Play(Tone("late", 0.1f), 1f, 1f, false);

        Assert.False(output.IsAvailable);
        Assert.False(channel.IsPlaying);
        Assert.Single(log.Lines, l => l.Contains("silently", StringComparison.Ordinal));
        Assert.False(output.CreateChannel().IsPlaying);
    }
}
