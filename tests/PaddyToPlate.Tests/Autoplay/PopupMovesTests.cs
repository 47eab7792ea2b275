/*
 * Opens the shop repeatedly by its button and lets PopupMoves close it, with one guide and one
 * PopupMoves kept for all the openings so that anything they remember carries over.
 */
using PaddyToPlate.Autoplay;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Tests.Store;

namespace PaddyToPlate.Tests.Autoplay;

/// <summary>The autoplay's answers to popups, played through the host.</summary>
public sealed class PopupMovesTests
{
    [Fact]
    public void A_popup_opened_and_closed_again_and_again_is_closed_each_time_and_never_called_stuck()
    {
        using var host = GameHost.Create(new GameHostConfig { Seed = 3, Store = StoreSaves.Open(3, 1_000) });
        host.PressPlay();
        host.Idle(5);
        var guide = new GuideFollower(host.World, new Hands(host.World, host.CurrentInput));
        var popups = new PopupMoves(guide, new Random(1));
        var shop = host.FindObject("ButtonShop")!.GetComponent<Button>()!;

        for (var opening = 0; opening < 8; opening++)
        {
            host.Tap(shop);
            // The wait gives the panel time to open before Showing is asked; the shorter wait
            // after the answer does the same for closing.
            host.Idle(40);
            Assert.True(popups.Showing());
            foreach (var frame in popups.Answer()!)
            {
                host.Step(frame);
            }

            host.Idle(30);
            Assert.False(popups.Showing(), $"the shop is still open after its {opening + 1}th close");
        }

        // Any other move in the list, such as one made on taking the popup for stuck, fails here.
        // That each close worked is checked inside the loop.
        Assert.All(guide.Moves, m => Assert.Equal("tap close ShopPanel", m));
    }
}
