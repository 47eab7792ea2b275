using PaddyToPlate.Balance;

namespace PaddyToPlate.Host;

/// <summary>
/// What a run gets from the program that starts it and the game has no part of: whether its
/// standard output is a terminal (a progress bar is drawn only there) and the chart a report is
/// drawn with (none writes the CSV alone); and whether a headless run ends with a line of what its
/// managed memory did after its first game minute (<see cref="RunMemory"/>; the benchmarks read it).
/// </summary>
public sealed record RunServices(bool Terminal = false, IBalanceChart? Chart = null, bool MemoryReport = false)
{
    /// <summary>Set to 1, a headless run prints its <see cref="RunMemoryFigures.Line"/> at the end.</summary>
    public const string MemoryReportVariable = "PADDYTOPLATE_MEMORY_REPORT";

    public static RunServices None { get; } = new();
}
