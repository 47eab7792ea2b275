using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Autoplay;

/// <summary>
/// A visit to the Farm with nothing pointed at: its upgrade pads in the player's order (the panels
/// then answered by <see cref="PopupMoves"/>), a round farmed by hand, the fields on sale the coins
/// pay for, the vendor's cart when it waits, then on to the Store (or, once it is open, now and
/// then the Sea).
/// </summary>
public sealed class FarmPlay : AreaVisit
{
    public FarmPlay(GuideFollower guide, Random whim, Travel travel)
        : base(guide, whim, travel, FieldCharacter.Of(guide.Farmer))
    {
    }

    /// <summary>Plans the visit just begun: every pad of the area, in a whimsical order, then the fields, the vendor and the way on.</summary>
    public override void Arrive()
    {
        Plan.Clear();
        foreach (var pad in Work.Pads())
        {
            Plan.Then(_ => Work.StandOn(pad));

            // Now and then the player leaves in the middle of the visit.
            if (Whim.Next(12) == 0)
            {
                Plan.Then(_ => Travel.To(SceneType.Store));
            }
        }

        // Short of coins, or now and then, the player farms a round by hand: the workers may not be enough.
        Plan.Then(coins => coins < 500 || Whim.Next(3) == 0 ? Work.FarmARound() : null);
        Plan.Then(coins => Work.BuyField(coins));
        Plan.Then(_ => Work.Vendor());
        Plan.Then(_ => Travel.To(Travel.Next(SceneType.Store, 3)));
    }
}
