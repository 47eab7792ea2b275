namespace PaddyToPlate.Books;

/// <summary>
/// Why coins or goods came into the game or left it. Moves within the books (a pile collected, a
/// payment toward a price, a load trucked, a pile a thief takes) are no line: they change nothing
/// the books add up.
/// </summary>
public enum LedgerLine
{
    // Coins: credits are positive, debits negative.
    Bill,
    VendorSale,
    LevelBonus,
    BarReward,
    OfflineReward,
    CoinReward,
    DevCoins,
    StallBought,
    FieldBought,
    StallUpgrade,
    BarnUpgrade,
    StaffHired,
    FactoryUpgrade,

    // Goods, in units of a kind: what appears is positive, what goes negative.
    Harvested,
    Made,
    Milled,
    Eaten,
    Sold,
    TakenWhileAway,
}
