/*
 * Runs a whole game host on an in-memory store to check that the DevTools setting, not the saved
 * KEY_HIDE_DEBUG flag, decides whether the top bar has a coin button. With the tools on, the flag
 * only changes the button's opacity, and two taps must pay and click twice either way. With them
 * off, taps at two spots in the bar must change neither coins nor clicks. Each test writes the
 * flag before Start and takes its baselines after PressPlay.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Tests.Scenarios;

public sealed class DebugCoinButtonScenarioTests
{
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1f / 255f)]
    public void With_the_developers_tools_the_top_bar_button_adds_50000_coins_a_press_shown_or_all_but_invisible(int hideDebug, float alpha)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("KEY_HIDE_DEBUG", hideDebug);
        using var host = Start(store, devTools: true);
        host.StepFrames(2);
        var button = host.FindObject("ButtonDebugCoins")!.GetComponent<Button>()!;
        var sprite = button.GetComponent<SpriteWidget>()!;
        // Compared to four decimals, 1/255 (about 0.0039) still differs from 0, so a button that
        // vanished altogether would fail.
        Assert.Equal(alpha, sprite.FinalColor.A, 4);
        Assert.Equal(alpha, button.NormalColor.A, 4);

        // It lies inside the top bar, where it covers none of the play buttons, neither counter,
        // nor the title's settings gear.
        var bar = RectOf(host, "TopBar");
        var rect = sprite.ReferenceRect;
        // Y grows upwards here, so Bottom is the smaller value; sharing an edge with the bar still
        // counts as inside.
        Assert.True(rect.Left >= bar.Left && rect.Right <= bar.Right && rect.Bottom >= bar.Bottom && rect.Top <= bar.Top, $"{rect} is not inside the top bar {bar}");
        foreach (var neighbour in new[] { "SettingButton", "CoinText", "GameLevelLabel" })
        {
            Assert.True(rect.Intersect(RectOf(host, neighbour)).IsEmpty, $"{rect} overlaps {neighbour} at {RectOf(host, neighbour)}");
        }

        host.PressPlay();
        var coins = host.With(() => UserData.Coins);
        var clicks = Clicks(host);
        host.Tap(button);
        host.Tap(button);
        Assert.Equal(coins + (2 * DebugAddCoin.ADD_COINS), host.With(() => UserData.Coins));
        Assert.Equal(clicks + 2, Clicks(host));
        Assert.Equal(hideDebug, store.GetInt("KEY_HIDE_DEBUG"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_normal_start_has_no_coin_button_and_a_press_where_it_would_be_gives_nothing(int hideDebug)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("KEY_HIDE_DEBUG", hideDebug);
        using var host = Start(store, devTools: false);
        host.PressPlay();
        host.StepFrames(2);

        Assert.Null(host.FindObject("ButtonDebugCoins"));
        var tools = new List<DebugAddCoin>();
        // Inactive objects are searched too, so a button that was merely hidden would fail the
        // test.
        host.World.FindObjectsOfType(tools, includeInactive: true);
        Assert.Empty(tools);
        var coins = host.With(() => UserData.Coins);
        var clicks = Clicks(host);
        var root = host.Find<UiRoot>()!;
        var bar = RectOf(host, "TopBar");
        // Where the developer's button stands with --dev, and the bar's right end where it once stood.
        foreach (var place in new[] { new Vector2(bar.Center.X - 25f, bar.Center.Y), new Vector2(bar.Center.X + 286f, bar.Center.Y) })
        {
            // The places are in the reference units of the widget rectangles, while a tap needs
            // screen coordinates.
            host.Tap(root.ReferenceToScreen(place));
            host.StepFrames(30);
        }

        Assert.Equal(coins, host.With(() => UserData.Coins));
        Assert.Equal(clicks, Clicks(host));
    }

    private static GameHost Start(MemoryKeyValueStore store, bool devTools) =>
        GameHost.Create(new GameHostConfig { Seed = 1, Store = store, DevTools = devTools });

    private static UiRect RectOf(GameHost host, string name) => host.FindObject(name)!.GetComponent<Widget>()!.ReferenceRect;

    /// <summary>
    /// Counts every "Click" recorded so far, so callers compare two readings; the cast throws if
    /// the host's audio is not the recording output.
    /// </summary>
    private static int Clicks(GameHost host) => ((RecordingAudioOutput)host.Platform.Audio).Plays.Count(p => p.Clip == "Click");
}
