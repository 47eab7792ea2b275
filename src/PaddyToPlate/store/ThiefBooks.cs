using PaddyToPlate.Core;

namespace PaddyToPlate.Store;

/// <summary>
/// The one place a theft moves coins between the books: a pile a thief got away with becomes
/// stolen, a caught thief's pile becomes coins on the floor, and a coin picked up from the floor
/// goes to the balance. Each move changes its counters in one step, so every save balances.
/// </summary>
public static class ThiefBooks
{
    /// <summary>A thief got away with a pile worth <paramref name="coinGet"/>.</summary>
    public static void Escaped(int coinGet) => UserData.CoinsStolen = Stock.Add(Stock.Held(UserData.CoinsStolen), Stock.Held(coinGet));

    /// <summary>
    /// A caught thief dropped <paramref name="split"/> from a pile worth <paramref name="coinGet"/>:
    /// the coins lie on the floor; whatever of the pile they do not carry counts as stolen.
    /// </summary>
    public static void Caught(int coinGet, LootSplit split)
    {
        var dropped = Stock.Clamp(split.Total);
        UserData.CoinsDropped = Stock.Add(Stock.Held(UserData.CoinsDropped), dropped);
        if (Stock.Held(coinGet) > dropped)
        {
            Escaped(Stock.Held(coinGet) - dropped);
        }
    }

    /// <summary>The shopkeeper picked up a dropped coin worth <paramref name="value"/>; returns what reached the balance.</summary>
    public static int PickedUp(int value)
    {
        var onFloor = Stock.Held(UserData.CoinsDropped);
        var credit = Math.Min(Stock.Held(value), onFloor);
        UserData.CoinsDropped = onFloor - credit;
        UserData.Coins = Stock.Add(UserData.Coins, credit);
        return credit;
    }

    /// <summary>
    /// At start: coins a caught thief dropped that were still on the floor when the game last
    /// stopped are the player's, and go to the balance (the floor starts empty).
    /// </summary>
    public static int SettleLeftOnFloor()
    {
        var onFloor = Stock.Held(UserData.CoinsDropped);
        if (UserData.CoinsDropped != 0)
        {
            UserData.CoinsDropped = 0;
        }

        if (onFloor > 0)
        {
            UserData.Coins = Stock.Add(UserData.Coins, onFloor);
        }

        return onFloor;
    }
}
