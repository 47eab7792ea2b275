using PaddyToPlate.Core;

namespace PaddyToPlate.Books;

/// <summary>One line booked: coins (no kind) or units of <see cref="Kind"/>, signed, and the counter they went to.</summary>
public readonly record struct LedgerEntry(LedgerLine Line, int Amount, FieldType Kind = default, CounterFamily Family = CounterFamily.CuaHang)
{
    public bool IsGoods => Line >= LedgerLine.Harvested;
}
