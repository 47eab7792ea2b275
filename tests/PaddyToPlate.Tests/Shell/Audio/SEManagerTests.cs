/*
 * Covers how SEManager shares out its channels, stops sounds, delays them and handles muting and
 * bad names. Tests request sounds through Do and read Audio.Plays for what was started and the
 * channels for what is still sounding. Half-second fake clips and fixed steps make the end of each
 * sound exact: 30 steps. The bad-name test also runs against BGMManager, which follows the same
 * rule.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Shell;
using PaddyToPlate.Tests.Services;

namespace PaddyToPlate.Tests.Shell.Audio;

public sealed class SEManagerTests
{
    [Fact]
    public void Thirty_one_requests_in_one_frame_play_thirty_one_per_channel()
    {
        using var h = new ShellHarness();
        h.Step();
        var se = h.Do(() => SEManager.Instance!);
        h.Do(() =>
        {
            for (var i = 0; i < 31; i++)
            {
                se.PlaySE(AudioName.SE_GETCASH);
            }
        });

        // There are 30 channels, so the 31st request is dropped and does not cut off a sound that
        // is already playing.
        Assert.Equal(30, h.Audio.Plays.Count);
        // Comparing the sequences also fixes the order: free channels are taken from first to
        // last, each used once.
        Assert.Equal(se.Channels, h.Audio.Plays.Select(p => h.Audio.Channels[p.Channel]));
        Assert.All(h.Audio.Plays, p => Assert.False(p.Loop));
        Assert.All(se.Channels, c => Assert.True(c.IsPlaying));

        // The 0.5 s clips are over after 30 steps; the first channel takes the next sound.
        h.Step(30);
        Assert.Equal(0, h.Audio.CountPlaying());
        h.Do(() => se.PlaySE(AudioName.CLICK));
        Assert.Same(se.Channels[0], h.Audio.Channels[h.Audio.Plays[^1].Channel]);
    }

    [Fact]
    public void StopSE_stops_only_the_channels_playing_that_clip()
    {
        using var h = new ShellHarness();
        h.Step();
        var se = h.Do(() => SEManager.Instance!);
        h.Do(() =>
        {
            se.PlaySE(AudioName.SE_DECOR);
            se.PlaySE(AudioName.CLICK);
            se.PlaySE(AudioName.SE_DECOR);
        });

        h.Do(() => se.StopSE(AudioName.SE_DECOR));

        // The requests filled the first three channels in order, so stopping the decor clip must
        // silence the first and third and leave the click in the second.
        var playing = se.Channels.Where(c => c.IsPlaying).ToList();
        Assert.Single(playing);
        Assert.Equal(AudioName.CLICK, playing[0].Clip!.Name);

        h.Do(se.StopAllSE);
        Assert.Equal(0, h.Audio.CountPlaying());
    }

    [Theory]
    [InlineData(false, true)]  // sound turned off: that very click is silent
    [InlineData(true, false)]  // sound turned on: that very click is heard
    public void The_sound_toggle_applies_to_its_own_click(bool mutedBefore, bool mutedAfter)
    {
        // The starting value is saved in prepare, before the application object exists, so the
        // managers start up with it already in place.
        using var h = new ShellHarness(prepare: x => x.Do(() => UserData.IsMute = mutedBefore));
        h.Step();

        // The order matters: the setting flips first and the click follows within the same call,
        // with no step between, so a mute flag refreshed only on the next frame would fail.
        h.Do(() =>
        {
            UserData.IsMute = !UserData.IsMute;
            SEManager.Instance!.PlaySE(Define.SE_BUTTON);
        });

        Assert.Equal(mutedAfter, h.Do(() => UserData.IsMute));
        Assert.Equal(mutedAfter ? 0 : 1, h.Audio.Plays.Count);
    }

    [Fact]
    public void A_delayed_sound_waits_for_game_time()
    {
        using var h = new ShellHarness();
        h.Step();
        h.Do(() => SEManager.Instance!.PlaySE(AudioName.GET_ITEM, 0.5f));

        // The 0.5 s delay equals 30 steps, so nothing may be recorded after 29 and the sound must
        // start on the next one.
        h.Step(29);
        Assert.Empty(h.Audio.Plays);
        h.Step();
        Assert.Equal(AudioName.GET_ITEM, Assert.Single(h.Audio.Plays).Clip);
    }

    /// <summary>
    /// The expected lines are matched whole, so the logged texts must stay exactly as written here.
    /// </summary>
    [Theory]
    [InlineData(false, "", "SE名空です。")]
    [InlineData(false, "SE_Nothing", "SE_Nothingという名前のSEがありません")]
    [InlineData(true, "", "BGM名空です。")]
    [InlineData(true, "BGM_Nothing", "BGM_Nothingという名前のBGMがありません")]
    public void Empty_and_unknown_names_are_logged_and_ignored(bool music, string name, string line)
    {
        using var h = new ShellHarness();
        h.Step();

        h.Do(() =>
        {
            if (music)
            {
                // A real track is played first, so the single recorded play and the remembered
                // name can be shown to survive the bad request.
                BGMManager.Instance!.PlayBGM(AudioName.BGM_FOREST_LIGHT_WIND);
                BGMManager.Instance!.PlayBGM(name);
            }
            else
            {
                SEManager.Instance!.PlaySE(name);
            }
        });

        Assert.Contains(line, h.Log.Lines);
        Assert.Equal(music ? 1 : 0, h.Audio.Plays.Count);
        if (music)
        {
            // A bad name is not remembered: unmuting later still plays the real track.
            Assert.Equal(AudioName.BGM_FOREST_LIGHT_WIND, h.Do(() => BGMManager.Instance!.LastBGMName));
        }
    }
}
