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
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("paddy-keys-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void The_offline_reward_is_collected_with_the_action_key_the_player_chose_and_no_longer_with_space()
    {
        File.WriteAllText(Path.Combine(folder.FullName, PlayerSettings.FileName), """{ "keys": { "action": ["K"] } }""");
        var clock = new ManualClock();
        using var host = GameHost.Create(new GameHostConfig { Seed = 3, Clock = clock, Store = FarmSaves.InPlay(), DataDirectory = folder.FullName });
        var map = KeyMap.From(host.Settings.Keys, host.Log);
        host.PressPlay();
        host.RunSeconds(3f);
        host.SetPause(true);
        clock.Advance(TimeSpan.FromMinutes(10));
        host.SetPause(false);
        host.RunSeconds(1f);
        var reward = host.Find<OfflineRewardManager>()!;
        Assert.True(reward.IsOpen);
        var coins = host.With(() => UserData.Coins);

        Press(host, map, Keys.Space);
        Assert.True(reward.IsOpen);

        Press(host, map, Keys.K);
        Assert.False(reward.IsOpen);
        Assert.Equal(coins + reward.bonusCoin, host.With(() => UserData.Coins));
    }

    [Fact]
    public void Walking_keys_bound_anew_steer_and_a_name_the_keyboard_lacks_is_logged_and_left_out()
    {
        var bindings = new KeyBindings();
        bindings.Rebind(GameAction.Up, "I");
        bindings.Rebind(GameAction.Left, "NoSuchKey");
        var log = new MemoryLog();
        var map = KeyMap.From(bindings, log);

        Assert.Equal(1f, InputMapper.Steering(new KeyboardState(Keys.I), default, map).Y, 0.001f);
        Assert.Equal(0f, InputMapper.Steering(new KeyboardState(Keys.Up), default, map).Y, 0.001f);
        Assert.Equal(-1f, InputMapper.Steering(new KeyboardState(Keys.A), default, map).X, 0.001f);
        Assert.Contains(log.Lines, l => l.Contains("\"NoSuchKey\" for left"));
    }

    private static void Press(GameHost host, KeyMap map, Keys key)
    {
        var frame = InputMapper.Map(Layout, default, default, new KeyboardState(key), default, true, null, map);
        host.Step(frame);
        host.Step(frame);
        host.Step(InputFrame.Idle(frame.Pointer));
        host.StepFrames(30);
    }
}
