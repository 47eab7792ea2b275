/*
 * Drives an AdOverlay over a simulated ad SDK to check who owns each press and key while an
 * interstitial shows and just after it closes. ShowingInterstitial brings a world to the point
 * where the card is up, and Run steps that world so the countdown and the closing can happen.
 * Pointer and key state goes straight into the overlay, whose answer says what is left for the
 * game. A fresh overlay has seen no input, so the order of the calls is itself what is tested.
 */
using System.Numerics;
using PaddyToPlate.Desktop.Ads;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Desktop.Tests;

public sealed class AdOverlayTests
{
    private const int W = 540;
    private const int H = 960;

    [Fact]
    public void The_card_takes_every_press_and_its_close_button_closes_the_interstitial_once_offered()
    {
        var (world, sdk) = ShowingInterstitial();
        var overlay = new AdOverlay(sdk, () => false);
        var close = CloseButtonPoint();

        Assert.True(overlay.HandlePointer(close, true, W, H));
        // The card swallows the press, but its five seconds are not over, so no close is asked for
        // yet.
        Assert.False(sdk.Showing!.IsCloseRequested);
        // This release is needed: without it the press after the wait would count as the same one
        // still held and close nothing.
        overlay.HandlePointer(close, false, W, H);

        Run(world, 6f);
        Assert.True(sdk.Showing!.CanClose);
        overlay.HandlePointer(close, true, W, H);
        Assert.True(sdk.Showing!.IsCloseRequested);

        // Pressing only sets the request; the card goes away when the world is stepped.
        Run(world, 0.1f);
        Assert.Null(sdk.Showing);
        Assert.False(overlay.HandlePointer(close, false, W, H));
    }

    [Fact]
    public void Holding_the_pointer_over_the_close_button_does_not_close_it_without_a_new_press()
    {
        var (world, sdk) = ShowingInterstitial();
        var overlay = new AdOverlay(sdk, () => true);
        var close = CloseButtonPoint();
        overlay.HandlePointer(close, true, W, H);

        Run(world, 6f);
        // The button is now on offer, but the pointer has been down since before that, so this is
        // no new press.
        overlay.HandlePointer(close, true, W, H);

        Assert.False(sdk.Showing!.IsCloseRequested);
    }

    [Theory]
    [InlineData(GameKeys.Action)]
    [InlineData(GameKeys.Cancel)]
    public void The_action_or_cancel_key_closes_the_card_once_offered_and_one_held_since_before_needs_a_new_press(GameKeys key)
    {
        var (world, sdk) = ShowingInterstitial();
        var overlay = new AdOverlay(sdk, () => false);

        overlay.HandleKeys(key);
        Assert.False(sdk.Showing!.IsCloseRequested);
        Run(world, 6f);
        overlay.HandleKeys(key);
        Assert.False(sdk.Showing!.IsCloseRequested);

        // No keys down counts as letting go, which makes the next call a new press.
        overlay.HandleKeys(GameKeys.None);
        overlay.HandleKeys(key);
        Assert.True(sdk.Showing!.IsCloseRequested);
    }

    [Fact]
    public void The_press_that_closes_the_card_stays_the_cards_until_let_go_and_the_next_press_is_the_games()
    {
        // The close button lies over the top bar's shop button: the held press, once the card had
        // gone, reached the game as a press of its own and opened the shop.
        var (world, sdk) = ShowingInterstitial();
        var overlay = new AdOverlay(sdk, () => false);
        var close = CloseButtonPoint();
        Run(world, 6f);

        Assert.True(overlay.HandlePointer(close, true, W, H));
        Run(world, 0.1f);
        Assert.Null(sdk.Showing);
        // The card is gone but the press that closed it is still held, so the overlay keeps
        // claiming it. The release on the next line ends that claim.
        Assert.True(overlay.HandlePointer(close, true, W, H));
        Assert.False(overlay.HandlePointer(close, false, W, H));
        Assert.False(overlay.HandlePointer(close, true, W, H));
    }

    [Theory]
    [InlineData(GameKeys.Action)]
    [InlineData(GameKeys.Cancel)]
    public void The_key_that_closes_the_card_stays_the_cards_until_let_go_and_other_keys_reach_the_game(GameKeys key)
    {
        var (world, sdk) = ShowingInterstitial();
        var overlay = new AdOverlay(sdk, () => false);
        Run(world, 6f);

        overlay.HandleKeys(key);
        Run(world, 0.1f);
        Assert.Null(sdk.Showing);
        // Only the closing key is held back: the other bit in the same call passes through.
        Assert.Equal(GameKeys.Settings, overlay.HandleKeys(key | GameKeys.Settings));
        Assert.Equal(GameKeys.None, overlay.HandleKeys(GameKeys.None));
        Assert.Equal(key, overlay.HandleKeys(key));
    }

    [Fact]
    public void The_countdown_bar_fills_as_the_seconds_run_out_and_stays_full_once_they_have()
    {
        var (world, sdk) = ShowingInterstitial();
        var view = sdk.Showing!;
        var fills = new List<float> { AdOverlay.CountdownFill(view) };
        for (var i = 0; i < 8; i++)
        {
            Run(world, 1f);
            fills.Add(AdOverlay.CountdownFill(view));
        }

        Assert.InRange(fills[0], 0f, 0.05f);
        // Two of the five seconds have gone by here, plus a few extra steps, so the fill is a
        // little over 0.4.
        Assert.InRange(fills[2], 0.35f, 0.45f);
        Assert.True(view.IsCountdownComplete);
        Assert.Equal(fills.OrderBy(f => f), fills);
        Assert.All(fills.Skip(5), f => Assert.Equal(1f, f));
    }

    private static Vector2 CloseButtonPoint()
    {
        var layout = AdCardLayout.For(W, H);
        // The layout counts Y from the opposite edge to the pointer, so Y is turned over within
        // the height.
        return new Vector2(layout.Close.Center.X, H - layout.Close.Center.Y);
    }

    private static (World World, SimulatedAdSdk Sdk) ShowingInterstitial()
    {
        var world = new World(new ManualClock(), new GameRandom(9), new MemoryLog());
        var sdk = new SimulatedAdSdk(world, new GameRandom(4), new SimulatedAdOptions { LoadLatencySeconds = 0.1f, InterstitialSeconds = 5f });
        // The order matters: initialise, load, wait out the 0.1 second latency, and only then
        // show. The last short run lets the card appear.
        sdk.Initialize(() => { });
        Run(world, 0.1f);
        sdk.LoadInterstitial("inter");
        Run(world, 0.5f);
        Assert.True(sdk.IsInterstitialReady("inter"));
        sdk.ShowInterstitial("inter");
        Run(world, 0.1f);
        Assert.NotNull(sdk.Showing);
        return (world, sdk);
    }

    private static void Run(World world, float seconds)
    {
        // The extra step makes up for the cast cutting off fractions, and gives at least one step:
        // 0.1 seconds is 7 steps, 6 seconds is 361.
        for (var i = 0; i < (int)(seconds * 60) + 1; i++)
        {
            world.Step(InputFrame.Idle(Vector2.Zero));
        }
    }
}
