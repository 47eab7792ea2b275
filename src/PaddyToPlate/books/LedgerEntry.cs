using PaddyToPlate.Core;

namespace PaddyToPlate.Books;

/// <summary>One line booked: coins (no kind) or units of <see cref="Kind"/>, signed.</summary>
public readonly record struct LedgerEntry(LedgerLine Line, int Amount, FieldType Kind = default)
{
    public bool IsGoods => Line >= LedgerLine.Harvested;
}
