using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Store;

namespace PaddyToPlate.Autoplay;

/// <summary>
/// The shopkeeper's own choices once the guidance has nothing to show: chase a thief, walk over
/// the coin piles and the dropped coins, open a gift box, buy a stall the coins on screen pay
/// for (or one that opens for a video; now and then one they only pay towards), stand at an open stall for its upgrades, and go to the
/// Farm when the rice runs out, else now and then to the Farm or the Sea.
/// </summary>
public sealed class StorePlay
{
    private readonly World world;
    private readonly GuideFollower guide;
    private readonly Random whim;
    private readonly Travel travel;
    private readonly List<TheStore> stalls = new();
    private readonly List<DroppedCoin> dropped = new();

    // When each stall that opens for a video was last tried: a video that did not come is not waited for again at once.
    private readonly Dictionary<TheStore, long> videoTried = new();

    public StorePlay(World world, GuideFollower guide, Random whim, Travel travel)
    {
        this.world = world;
        this.guide = guide;
        this.whim = whim;
        this.travel = travel;
    }

    /// <summary>How many moves in the Store since it was last entered.</summary>
    public int MovesThisVisit { get; set; }

    public IEnumerable<InputFrame> Move(long coins)
    {
        MovesThisVisit++;
        Collect();
        if (Thief() is { } thief)
        {
            return Walk(thief.Transform.Position, "catch the thief", 90, 0);
        }

        if (dropped.Find(c => c.GameObject.ActiveInHierarchy) is { } coin)
        {
            return Walk(coin.Transform.Position, "pick up dropped coins", 600, 10);
        }

        var onSale = stalls.FindAll(s => s.IsActive && !s.isUnlocked && s.priceGroup is { ActiveInHierarchy: true } && (s.NeedUnlockByAd ? !TriedLately(s) : ScreenNumbers.Read(s.priceLabel?.Text) <= coins || (coins > 0 && whim.Next(40) == 0)));
        if (onSale.Count > 0)
        {
            var stall = onSale[whim.Next(onSale.Count)];
            var stand = stall.NeedUnlockByAd ? 20 * 60 : 4 * 60;
            if (stall.NeedUnlockByAd)
            {
                videoTried[stall] = world.Time.FrameCount;
            }

            return Walk(stall.StandPosition, "buy " + stall.Name, 1500, stand);
        }

        if (guide.FindOrNull("GiftBox") is { ActiveInHierarchy: true } box)
        {
            return Walk(box.Transform.Position, "open the gift box", 1500, 40);
        }

        // Piles keep coming while the stalls sell: after a long while the player leaves them for
        // later, and soon when the Sea has just opened.
        if ((MovesThisVisit > 60 && whim.Next(4) == 0) || (MovesThisVisit > 5 && travel.SeaToSee()))
        {
            return Leave();
        }

        var piles = stalls.FindAll(s => s.isUnlocked && s.coinZone is { ActiveInHierarchy: true } && s.CoinList.Exists(c => c.ActiveInHierarchy));
        if (piles.Count > 0)
        {
            var pile = piles[whim.Next(piles.Count)];
            return Walk(pile.coinZone!.Transform.Position, $"collect {pile.Name}'s coins", 1500, 20);
        }

        // A detour: a few steps somewhere on the floor, for no reason.
        if (whim.Next(30) == 0 && stalls.Count > 0)
        {
            var somewhere = stalls[whim.Next(stalls.Count)].StandPosition + new Vector3(whim.Next(-4, 5), 0f, whim.Next(-3, 4));
            return Walk(somewhere, "wander", 600, 30);
        }

        var open = stalls.FindAll(s => s.isUnlocked);
        if (open.Count > 0 && whim.Next(4) == 0)
        {
            var stall = open[whim.Next(open.Count)];
            return Walk(stall.StandPosition, "stand at " + stall.Name, 1500, 4 * 60);
        }

        // With the shelves out of rice nothing sells: the Farm is where more comes from. Otherwise,
        // after a while, on to a farming area.
        if (MovesThisVisit > 3 && OutOfRice())
        {
            MovesThisVisit = 0;
            return travel.To(Core.GameManager.SceneType.Farm);
        }

        return MovesThisVisit > 30 && whim.Next(3) == 0 ? Leave() : guide.Hands.Idle(60);
    }

    private IEnumerable<InputFrame> Leave()
    {
        MovesThisVisit = 0;
        return travel.To(travel.Next(Core.GameManager.SceneType.Farm, 3));
    }

    private IEnumerable<InputFrame> Walk(Vector3 to, string what, int maxSteps, int wait)
    {
        guide.Note("Store: " + what);
        var keeper = guide.Keeper;
        return guide.Hands.DragTo(keeper.Transform, to, keeper.myCamera!, 0.5f, maxSteps).Concat(guide.Hands.Idle(wait));
    }

    private bool TriedLately(TheStore stall) =>
        videoTried.TryGetValue(stall, out var at) && world.Time.FrameCount - at < 3 * 60 * 60;

    // The stock panel shows no rice (its row is gone, or reads 0).
    private bool OutOfRice()
    {
        var row = guide.FindOrNull("Row_" + Core.FieldType.Gao);
        return row is not { ActiveInHierarchy: true } || ScreenNumbers.Read(row.Find("Amount")?.GetComponent<Engine.Ui.Label>()?.Text) == 0;
    }

    private TheThief? Thief()
    {
        var thief = guide.Read(() => world.FindObjectOfType<TheThief>());
        return thief is { GameObject.ActiveInHierarchy: true, IsEscaping: false } ? thief : null;
    }

    private void Collect()
    {
        using var scope = world.Enter();
        stalls.Clear();
        world.FindObjectsOfType(stalls);
        stalls.Sort((a, b) => a.storeIndex.CompareTo(b.storeIndex));
        dropped.Clear();
        world.FindObjectsOfType(dropped);
    }
}
