using PaddyToPlate.Balance;

namespace PaddyToPlate.Host;

/// <summary>
/// What a run gets from the program that starts it and the game has no part of: whether its
/// standard output is a terminal (a progress bar is drawn only there) and the chart a report is
/// drawn with (none writes the CSV alone).
/// </summary>
public sealed record RunServices(bool Terminal = false, IBalanceChart? Chart = null)
{
    public static RunServices None { get; } = new();
}
