using PaddyToPlate.Sea;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Autoplay;

/// <summary>
/// A visit to the Sea: the sea beds the coins on screen pay for (in the player's own choice, as
/// no hand points there; now and then one they only pay towards), the fish house's upgrade pad
/// (sea workers hired when the panel allows), a round of sowing and harvesting by hand with the
/// catch unloaded at the fish house, the fishmonger's offer when the cart waits, then back to the
/// Store or the Farm as the player fancies.
/// </summary>
public sealed class SeaPlay : AreaVisit
{
    public SeaPlay(GuideFollower guide, Random whim, Travel travel)
        : base(guide, whim, travel, FieldCharacter.Of(guide.Find<SeaPlayer>()))
    {
    }

    /// <summary>Plans the visit just begun: beds, the pad, a round by hand, the fishmonger, the way back.</summary>
    public override void Arrive()
    {
        Plan.Clear();
        Plan.Then(coins => Work.BuyField(coins, Whim.Next(8) == 0));
        Plan.Then(coins => Whim.Next(2) == 0 ? Work.BuyField(coins) : null);
        foreach (var pad in Work.Pads())
        {
            Plan.Then(_ => Work.StandOn(pad));
        }

        // Now and then the player leaves in the middle of the visit.
        if (Whim.Next(12) == 0)
        {
            Plan.Then(_ => Travel.To(Away()));
        }

        // With few coins, or now and then, the player fishes a round himself.
        Plan.Then(coins => coins < 3000 || Whim.Next(2) == 0 ? Work.FarmARound() : null);
        Plan.Then(_ => Work.Vendor());
        Plan.Then(_ => Travel.To(Away()));
    }

    private SceneType Away() => Whim.Next(3) == 0 ? SceneType.Farm : SceneType.Store;
}
