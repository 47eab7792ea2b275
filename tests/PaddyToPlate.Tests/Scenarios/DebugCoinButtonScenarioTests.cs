/*
 * Starts a fresh game with the hide-debug setting at 0 and then at 1, and checks that the coin
 * button in the top bar differs only in its opacity: two taps must pay, click and leave the
 * setting alone in both cases.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Tests.Scenarios;

public sealed class DebugCoinButtonScenarioTests
{
    /// <summary>
    /// 1/255 is about 0.0039, so comparing alpha to four decimals still tells the nearly invisible
    /// button from a fully transparent one.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1f / 255f)]
    public void The_debug_button_in_the_top_bar_adds_50000_coins_a_press_shown_or_all_but_invisible(int hideDebug, float alpha)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("KEY_HIDE_DEBUG", hideDebug);
        using var host = GameHost.CreateFresh(store: store);
        host.PressPlay();
        host.StepFrames(2);
        var button = host.FindObject("ButtonDebugCoins")!.GetComponent<Button>()!;
        var sprite = button.GetComponent<SpriteWidget>()!;
        Assert.Equal(alpha, sprite.FinalColor.A, 4);
        Assert.Equal(alpha, button.NormalColor.A, 4);

        // It lies inside the top bar, where it covers none of the play buttons.
        var bar = host.FindObject("TopBar")!.GetComponent<Widget>()!.ReferenceRect;
        var rect = sprite.ReferenceRect;
        Assert.True(rect.Left >= bar.Left && rect.Right <= bar.Right && rect.Bottom >= bar.Bottom && rect.Top <= bar.Top, $"{rect} is not inside the top bar {bar}");

        // Both baselines are read just before the taps, so coins and clicks from starting the game
        // don't count.
        var coins = host.With(() => UserData.Coins);
        var clicks = Clicks(host);
        host.Tap(button);
        host.Tap(button);
        Assert.Equal(coins + (2 * DebugAddCoin.ADD_COINS), host.With(() => UserData.Coins));
        Assert.Equal(clicks + 2, Clicks(host));
        Assert.Equal(hideDebug, store.GetInt("KEY_HIDE_DEBUG"));
    }

    /// <summary>
    /// The cast throws unless the host's audio output is the recording one.
    /// </summary>
    private static int Clicks(GameHost host) => ((RecordingAudioOutput)host.Platform.Audio).Plays.Count(p => p.Clip == "Click");
}
