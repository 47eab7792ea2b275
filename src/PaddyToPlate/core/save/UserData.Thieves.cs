namespace PaddyToPlate.Core;

/// <content>
/// Where the coins of a theft are: a pile a thief got away with is counted as stolen, the coins a
/// caught thief dropped are counted as lying on the floor until the shopkeeper picks them up. With
/// the balance and the stalls' piles, they keep the coin books whole in every save.
/// </content>
public static partial class UserData
{
    /// <summary>Every coin thieves have got away with, in all.</summary>
    public static int CoinsStolen
    {
        get => ReadInt("KEY_COINS_STOLEN", 0);
        set => WriteInt("KEY_COINS_STOLEN", value);
    }

    /// <summary>The value of the coins a caught thief dropped that are still on the Store's floor.</summary>
    public static int CoinsDropped
    {
        get => ReadInt("KEY_COINS_DROPPED", 0);
        set => WriteInt("KEY_COINS_DROPPED", value);
    }
}
