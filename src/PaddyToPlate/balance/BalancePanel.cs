namespace PaddyToPlate.Balance;

/// <summary>The panels of the balance chart: figures of one scale are drawn together.</summary>
public enum BalancePanel
{
    /// <summary>The balance and the coins thieves got away with.</summary>
    Coins,

    /// <summary>Game level, stalls open and workers hired: small whole numbers.</summary>
    Progress,

    /// <summary>Customers served since the run began.</summary>
    Customers,

    /// <summary>The barns' stock, one line a kind.</summary>
    Barn,

    /// <summary>The store's stock, one line a kind.</summary>
    Store,
}
