using PaddyToPlate.Core;
using PaddyToPlate.Store;

namespace PaddyToPlate.Balance;

/// <summary>
/// The figures of a balance row, in the order of the CSV's columns after the step and the time:
/// the fixed figures first, then the barn's and the store's stock for every kind of the stock panel.
/// </summary>
public static class BalanceColumns
{
    public const int Coins = 0;
    public const int GameLevel = 1;
    public const int StallsOpen = 2;
    public const int FarmWorkers = 3;
    public const int SeaWorkers = 4;
    public const int CustomersServed = 5;
    public const int CoinsStolen = 6;

    /// <summary>The first barn stock column; the store's follow the barn's, kind for kind.</summary>
    public const int FirstStock = 7;

    /// <summary>The kinds whose barn and store stock are followed, in the stock panel's order.</summary>
    public static IReadOnlyList<FieldType> Kinds => StoreRules.StockPanelKinds;

    public static IReadOnlyList<BalanceColumn> All { get; } = Build();

    public static int BarnStock(int kind) => FirstStock + kind;

    public static int StoreStock(int kind) => FirstStock + Kinds.Count + kind;

    private static BalanceColumn[] Build()
    {
        var columns = new List<BalanceColumn>
        {
            new("coins", "balance", BalancePanel.Coins),
            new("game_level", "game level", BalancePanel.Progress),
            new("stalls_open", "stalls open", BalancePanel.Progress),
            new("farm_workers", "farm workers", BalancePanel.Progress),
            new("sea_workers", "sea workers", BalancePanel.Progress),
            new("customers_served", "customers served", BalancePanel.Customers),
            new("coins_stolen", "stolen by thieves", BalancePanel.Coins),
        };
        foreach (var (family, panel) in new[] { ("barn", BalancePanel.Barn), ("store", BalancePanel.Store) })
        {
            foreach (var kind in Kinds)
            {
                var label = KindNames.Of(kind, japanese: false).ToLowerInvariant();
                columns.Add(new(family + "_" + label.Replace(' ', '_'), label, panel, StoreRules.SeaKinds.Any(k => k.Kind == kind)));
            }
        }

        return [.. columns];
    }
}
