using System.Globalization;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Farm;

/// <summary>
/// The "amount/capacity" texts of the stock counters, shared by every counter of a world. A
/// capacity's whole table (0 to the capacity) is written the first time a counter shows it, when the
/// counter is shown or the level changes, so a drop-off never formats a text of its own.
/// </summary>
public sealed class AmountTexts
{
    /// <summary>Capacities above this (only a damaged save reaches them) get their texts one at a time.</summary>
    public const int MOST_TABLED_CAPACITY = 5_000;

    private readonly Dictionary<int, string[]> tables = new();

    /// <summary>The world's table, made on first use.</summary>
    public static AmountTexts Of(World world) => world.Service<AmountTexts>();

    /// <summary>The text for <paramref name="amount"/> of <paramref name="capacity"/>, e.g. "120/550".</summary>
    public string Text(int amount, int capacity)
    {
        if (amount < 0 || amount > capacity || capacity > MOST_TABLED_CAPACITY)
        {
            return Format(amount, capacity);
        }

        return Table(capacity)[amount];
    }

    private static string Format(int amount, int capacity)
    {
        Span<char> text = stackalloc char[24];
        amount.TryFormat(text, out var a, provider: CultureInfo.InvariantCulture);
        text[a] = '/';
        capacity.TryFormat(text[(a + 1)..], out var c, provider: CultureInfo.InvariantCulture);
        return new string(text[..(a + 1 + c)]);
    }

    private string[] Table(int capacity)
    {
        if (!tables.TryGetValue(capacity, out var table))
        {
            table = new string[capacity + 1];
            for (var amount = 0; amount <= capacity; amount++)
            {
                table[amount] = Format(amount, capacity);
            }

            tables.Add(capacity, table);
        }

        return table;
    }
}
