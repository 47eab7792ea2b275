/*
 * Runs a whole game host without a window and checks that rebound keys take over from the old
 * ones, both when read from a settings file and when chosen in the settings panel. Simulated key
 * presses go through InputMapper.Map with a KeyMap built from the host's settings, and the host is
 * stepped with the resulting frames. The panel test is one long walk in which each step relies on
 * the focus and bindings left by the step before, so its presses can't be reordered.
 */
using Microsoft.Xna.Framework.Input;
using PaddyToPlate.Core;
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Host;
using PaddyToPlate.Progression;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>Keys bound anew in the settings file do what the keys they replace did.</summary>
public sealed class KeyRemapTests : IDisposable
{
    private static readonly PortraitLayout Layout = PortraitLayout.ForWindow(540, 960);
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own settings folder, which
    /// Dispose removes.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("paddy-keys-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void The_offline_reward_is_collected_with_the_action_key_the_player_chose_and_no_longer_with_space()
    {
        // The file has to be there before the host is created with this data directory. Its list
        // replaces the default action keys rather than adding to them, which is why Space must
        // fail below.
        File.WriteAllText(Path.Combine(folder.FullName, PlayerSettings.FileName), """{ "keys": { "action": ["K"] } }""");
        var clock = new ManualClock();
        using var host = GameHost.Create(new GameHostConfig { Seed = 3, Clock = clock, Store = FarmSaves.InPlay(), DataDirectory = folder.FullName });
        var map = KeyMap.From(host.Settings.Keys, host.Log);
        host.PressPlay();
        host.RunSeconds(3f);
        // The reward opens for time away: pause, move the manual clock ten minutes on, resume. No
        // real time passes.
        host.SetPause(true);
        clock.Advance(TimeSpan.FromMinutes(10));
        host.SetPause(false);
        host.RunSeconds(1f);
        var reward = host.Find<OfflineRewardManager>()!;
        Assert.True(reward.IsOpen);
        var coins = host.With(() => UserData.Coins);

        // Space goes first, while the reward is still open; after K has closed it, a Space that
        // does nothing would prove nothing.
        Press(host, map, Keys.Space);
        Assert.True(reward.IsOpen);

        Press(host, map, Keys.K);
        Assert.False(reward.IsOpen);
        Assert.Equal(coins + reward.bonusCoin, host.With(() => UserData.Coins));
    }

    [Fact]
    public void The_action_key_bound_anew_from_the_panel_works_the_old_one_no_longer_does_and_reset_keys_brings_it_back()
    {
        using var host = GameHost.Create(new GameHostConfig { Seed = 3, DataDirectory = folder.FullName });
        var keyboard = new Keyboard(host);
        host.PressPlay();
        var panel = host.Find<TitleManager>()!.settings!;
        var list = panel.keyList!;
        // Reads the settings back from the folder, so the checks cover what was saved and not just
        // what the panel shows.
        string Kept() => string.Join(",", PlayerSettings.Read(folder.FullName, new MemoryLog()).Keys.KeysOf(GameAction.Action));
        keyboard.Press(Keys.F10);
        Assert.True(panel.IsShown);

        // Down to the Keys row, into the list, down to Action: the walking keys move the focus.
        keyboard.Press(Keys.Down, times: 6);
        keyboard.Press(Keys.Enter);
        Assert.True(panel.IsKeyListShown);
        // Action is the row at index 4, so a change in the order of the list alters this count and
        // the Rows[4] checks below.
        keyboard.Press(Keys.S, times: 4);
        Assert.Equal(list.ButtonOf(GameAction.Action), list.Column.Focused);

        // Escape gives up a wait; the next key pressed binds, and does nothing else.
        keyboard.Press(Keys.Space);
        Assert.Equal((GameAction?)GameAction.Action, list.Waiting);
        Assert.Equal("Press a key", list.Rows[4].Keys.Text);
        // During a wait, Escape ends only the wait and the list stays open; without one, the same
        // key closes the list further down.
        keyboard.Press(Keys.Escape);
        Assert.Null(list.Waiting);
        Assert.True(panel.IsKeyListShown);
        keyboard.Press(Keys.Enter);
        // K is the action key from this moment. If the binding press also reached the game, it
        // would press the focused button and start another wait, which the null check would catch.
        keyboard.Press(Keys.K);
        Assert.Null(list.Waiting);
        Assert.Equal(("K", "K"), (list.Rows[4].Keys.Text, Kept()));
        Assert.True(panel.IsKeyListShown);

        // Back in the panel, up to the music switch: Space no longer presses it, K does.
        keyboard.Press(Keys.Escape);
        Assert.False(panel.IsKeyListShown);
        // Undoes the six steps down made earlier, since the focus is still on the Keys row.
        keyboard.Press(Keys.Up, times: 6);
        keyboard.Press(Keys.Space);
        Assert.False(host.With(() => UserData.IsMuteBGM));
        keyboard.Press(Keys.K);
        Assert.True(host.With(() => UserData.IsMuteBGM));

        // Reset keys, reached with K: Space acts again, K no longer.
        keyboard.Press(Keys.Down, times: 6);
        keyboard.Press(Keys.K);
        keyboard.Press(Keys.Down, times: 7);
        keyboard.Press(Keys.K);
        Assert.Equal(("Space / Enter", "Space,Enter"), (list.Rows[4].Keys.Text, Kept()));
        // The list is closed first, leaving the focus on the Keys row, so opening it again shows
        // which key acts: K must not, Space must.
        keyboard.Press(Keys.Escape);
        keyboard.Press(Keys.K);
        Assert.False(panel.IsKeyListShown);
        keyboard.Press(Keys.Space);
        Assert.True(panel.IsKeyListShown);
    }

    [Fact]
    public void Walking_keys_bound_anew_steer_and_a_name_the_keyboard_lacks_is_logged_and_left_out()
    {
        var bindings = new KeyBindings();
        bindings.Rebind(GameAction.Up, "I");
        // An unknown name doesn't leave the action without a key: A still steers left below.
        bindings.Rebind(GameAction.Left, "NoSuchKey");
        var log = new MemoryLog();
        var map = KeyMap.From(bindings, log);

        Assert.Equal(1f, InputMapper.Steering(new KeyboardState(Keys.I), default, map).Y, 0.001f);
        Assert.Equal(0f, InputMapper.Steering(new KeyboardState(Keys.Up), default, map).Y, 0.001f);
        Assert.Equal(-1f, InputMapper.Steering(new KeyboardState(Keys.A), default, map).X, 0.001f);
        Assert.Contains(log.Lines, l => l.Contains("\"NoSuchKey\" for left"));
    }

    // The keyboard as the window hears it: the key list's wait first, then the player's keys.
    private sealed class Keyboard(GameHost host)
    {
        private readonly KeyPressCapture capture = new();
        /// <summary>
        /// The previous raw state, which the capture needs to tell a new press from a held key.
        /// </summary>
        private KeyboardState last;

        public void Press(Keys key, int times = 1)
        {
            for (var i = 0; i < times; i++)
            {
                // The key is held for two steps, then let go. The held step must not count as a
                // second press, and the release makes the next round a new one when the same key
                // is repeated.
                Frame(new KeyboardState(key));
                Frame(new KeyboardState(key));
                Frame(default);
                host.StepFrames(2);
            }
        }

        private void Frame(KeyboardState keys)
        {
            // When the capture keeps the keys for itself, the game sees an empty keyboard. The raw
            // state is remembered either way, so a key held past the binding is not taken for a
            // new press.
            var heard = capture.Take(host.Settings.Capture, keys, last) ? keys : default;
            last = keys;
            // The map is rebuilt each frame because the bindings change during the test.
            host.Step(InputMapper.Map(Layout, default, default, heard, default, true, null, KeyMap.From(host.Settings.Keys, null)));
        }
    }

    private static void Press(GameHost host, KeyMap map, Keys key)
    {
        var frame = InputMapper.Map(Layout, default, default, new KeyboardState(key), default, true, null, map);
        // Two held steps and a release make one press; the further 30 steps give the game time to
        // react before the caller checks.
        host.Step(frame);
        host.Step(frame);
        host.Step(InputFrame.Idle(frame.Pointer));
        host.StepFrames(30);
    }
}
