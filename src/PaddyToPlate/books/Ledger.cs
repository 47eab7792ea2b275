using PaddyToPlate.Core;

namespace PaddyToPlate.Books;

/// <summary>
/// The one way coins enter or leave the balance and goods appear or go: each change is made here
/// and booked at once (<see cref="UserData.OnLedger"/>), so a listener can keep the books beside
/// play and tell a change nobody booked from one the rules made.
/// </summary>
public static class Ledger
{
    /// <summary>Adds <paramref name="amount"/> to the balance (stopping at the integer range); returns what it added.</summary>
    public static int Credit(LedgerLine line, int amount)
    {
        var before = UserData.Coins;
        var after = Stock.Add(before, amount);
        UserData.Coins = after;
        Book(line, after - before);
        return after - before;
    }

    /// <summary>Takes <paramref name="amount"/> off the balance.</summary>
    public static void Debit(LedgerLine line, int amount)
    {
        UserData.Coins -= amount;
        Book(line, -amount);
    }

    /// <summary>Adds <paramref name="units"/> to a goods counter as <see cref="Stock.AddTo"/> does, booking what it added.</summary>
    public static void AddGoods(FieldType kind, CounterFamily family, int units, LedgerLine line)
    {
        var before = Stock.Held(UserData.GetCounter(kind, family));
        Stock.AddTo(kind, family, units);
        var added = UserData.GetCounter(kind, family) - before;
        if (added != 0)
        {
            UserData.Book(new LedgerEntry(line, added, kind, family));
        }
    }

    /// <summary>Books a change the caller made (coins into a pile, goods taken or made).</summary>
    public static void Book(LedgerLine line, int amount, FieldType kind = default)
    {
        if (amount != 0)
        {
            UserData.Book(new LedgerEntry(line, amount, kind));
        }
    }
}
