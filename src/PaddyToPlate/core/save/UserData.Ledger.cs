using PaddyToPlate.Books;

namespace PaddyToPlate.Core;

/// <content>The books' one event: every coin and unit that came into the game or left it (see <see cref="Ledger"/>).</content>
public static partial class UserData
{
    public static event Action<LedgerEntry> OnLedger
    {
        add => State.AddHandler(nameof(OnLedger), value);
        remove => State.RemoveHandler(nameof(OnLedger), value);
    }

    internal static void Book(LedgerEntry entry) => State.Raise(nameof(OnLedger), entry);
}
