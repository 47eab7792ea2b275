/*
 * Checks the harness's own audio recorder, because the other sound tests rely on clips ending at
 * the right step.
 */
using PaddyToPlate.Shell;
using PaddyToPlate.Tests.Services;

namespace PaddyToPlate.Tests.Shell.Audio;

public sealed class RecordingAudioOutputTests
{
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    [InlineData(0.5f, 60)]
    public void A_clip_sounds_for_its_length_divided_by_the_pitch(float pitch, int steps)
    {
        using var h = new ShellHarness();
        h.Step();
        h.Do(() => SEManager.Instance!.PlaySE(AudioName.CLICK, 0f, pitch));
        var channel = h.Audio.Channels[h.Audio.Plays[0].Channel];
        Assert.Equal(pitch, h.Audio.Plays[0].Pitch);

        // The click clip lasts 0.5 s, or 30 steps, so pitch 2 ends it after 15 and pitch 0.5 after
        // 60. Testing one step before the end and at the end pins the exact step.
        h.Step(steps - 1);
        Assert.True(channel.IsPlaying);
        h.Step();
        Assert.False(channel.IsPlaying);
    }
}
