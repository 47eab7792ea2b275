/*
 * Pins down when BGMManager starts, keeps, stops and fades a track. Each test takes the manager
 * after one step, drives it through Do and compares Audio.Plays, which gains an entry per started
 * sound, with the state of the first channel. Together they show that the last requested track
 * outlives both a stop and a mute, so the game can bring it back later.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Shell;
using PaddyToPlate.Tests.Services;

namespace PaddyToPlate.Tests.Shell.Audio;

public sealed class BGMManagerTests
{
    private const string Forest = AudioName.BGM_FOREST_LIGHT_WIND;

    [Fact]
    public void The_playing_track_is_not_restarted_but_Farm_Store_Farm_starts_it_again()
    {
        using var h = new ShellHarness();
        h.Step();
        var bgm = h.Do(() => BGMManager.Instance!);

        h.Do(() => bgm.PlayBGM(Forest));          // Farm
        h.RunSeconds(3);
        h.Do(() => bgm.PlayBGM(Forest));          // Farm → Sea keeps the music
        // Still one entry, because asking for the track that is already playing leaves it running.
        Assert.Single(h.Audio.Plays);

        h.Do(bgm.StopBGM);                        // Store
        Assert.False(bgm.Channels[0].IsPlaying);
        h.Step();
        // The same name does start again here, since the earlier stop means the channel is no
        // longer playing it.
        h.Do(() => bgm.PlayBGM(Forest));          // back to the Farm

        Assert.Equal(2, h.Audio.Plays.Count);
        var replay = h.Audio.Plays[1];
        Assert.Equal(Forest, replay.Clip);
        Assert.Equal(0.5f, replay.Volume);
        Assert.True(replay.Loop);
        Assert.True(bgm.Channels[0].IsPlaying);
    }

    [Fact]
    public void Unmuting_in_the_Store_plays_the_last_track_asked_for()
    {
        using var h = new ShellHarness();
        h.Step();
        var bgm = h.Do(() => BGMManager.Instance!);
        h.Do(() => bgm.PlayBGM(Forest));
        h.Do(bgm.StopBGM);                        // in the Store: no music

        h.Do(() => UserData.IsMuteBGM = true);
        Assert.False(bgm.Channels[0].IsPlaying);
        h.Do(() => bgm.PlayBGM(Forest));          // asked for while muted: remembered, not played
        Assert.Single(h.Audio.Plays);

        // Clearing the setting is enough to start the music, with no further PlayBGM call; the
        // track comes from the request made while muted.
        h.Do(() => UserData.IsMuteBGM = false);
        Assert.True(bgm.Channels[0].IsPlaying);
        Assert.Equal(2, h.Audio.Plays.Count);
        Assert.Equal(Forest, h.Audio.Plays[^1].Clip);
    }

    [Fact]
    public void Muting_stops_the_music_at_once()
    {
        using var h = new ShellHarness();
        h.Step();
        var bgm = h.Do(() => BGMManager.Instance!);
        h.Do(() => bgm.PlayBGM(Forest));

        h.Do(() => UserData.IsMuteBGM = true);

        Assert.False(bgm.Channels[0].IsPlaying);
        // The volume is untouched, which shows that muting stops the channel instead of turning it
        // down; a later unmute needs no volume to restore.
        Assert.Equal(0.5f, bgm.Channels[0].Volume);
    }

    [Fact]
    public void A_fade_runs_on_frame_time_then_plays_the_next_track_at_full_music_volume()
    {
        using var h = new ShellHarness();
        h.Step();
        var bgm = h.Do(() => BGMManager.Instance!);
        h.Do(() => bgm.PlayBGM(Forest));
        h.Do(() => bgm.FadeOutBGM("BGM_Other"));

        h.RunSeconds(0.5);                        // 0.5 − 0.5 × 0.9 = 0.05 left
        Assert.True(bgm.IsFadeOut);
        Assert.InRange(bgm.Channels[0].Volume, 0.04f, 0.06f);

        // The remaining 0.05 takes about 0.056 s at 0.9 per second, or 4 steps, so these 6 steps
        // are enough to finish the fade and start the next track.
        h.RunSeconds(0.1);
        Assert.False(bgm.IsFadeOut);
        Assert.Equal("BGM_Other", h.Audio.Plays[^1].Clip);
        // The fade lowered this same channel to zero, so its volume has to be put back or the new
        // track would be silent.
        Assert.Equal(0.5f, bgm.Channels[0].Volume);
        Assert.Equal("BGM_Other", bgm.LastBGMName);
    }
}
