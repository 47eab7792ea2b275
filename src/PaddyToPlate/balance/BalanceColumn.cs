namespace PaddyToPlate.Balance;

/// <summary>
/// One figure the balance report follows: its CSV column, its name in the chart's legend, its
/// panel, and for a stock whether its kind is one of the Sea's.
/// </summary>
public sealed record BalanceColumn(string Name, string Label, BalancePanel Panel, bool SeaKind = false);
