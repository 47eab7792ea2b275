namespace PaddyToPlate.Core;

/// <summary>
/// The one place where goods counters meet arithmetic. Saved counters are plain integers and a
/// damaged save may hold anything in them, so: a sum or an addition stops at the ends of the
/// integer range instead of wrapping round, and a negative counter holds nothing: it builds no
/// object, moves no goods, and play that adds to it starts again from zero.
/// </summary>
public static class Stock
{
    /// <summary>What a counter holds for building objects and moving goods: never below 0.</summary>
    public static int Held(int counter) => counter > 0 ? counter : 0;

    /// <summary><paramref name="a"/> + <paramref name="b"/>, stopping at <see cref="int.MaxValue"/> and <see cref="int.MinValue"/>.</summary>
    public static int Add(int a, int b) => Clamp((long)a + b);

    /// <summary>The sum of what each counter holds (negatives count as 0), stopping at <see cref="int.MaxValue"/>.</summary>
    public static int Total(int a, int b) => Clamp((long)Held(a) + Held(b));

    /// <inheritdoc cref="Total(int, int)"/>
    public static int Total(params ReadOnlySpan<int> counters)
    {
        long sum = 0;
        foreach (var c in counters)
        {
            sum += Held(c);
        }

        return Clamp(sum);
    }

    /// <summary>Rows of <paramref name="perRow"/> units that show <paramref name="units"/> (the last one partly filled); 0 for none.</summary>
    public static int Rows(int units, int perRow) => units <= 0 || perRow <= 0 ? 0 : ((units - 1) / perRow) + 1;

    /// <summary>Adds <paramref name="delta"/> to a saved counter: a negative counter counts as 0, the sum stops at the integer range.</summary>
    public static void AddTo(FieldType kind, CounterFamily family, int delta) =>
        UserData.SetCounter(kind, family, Add(Held(UserData.GetCounter(kind, family)), delta));

    /// <summary>A 64-bit figure brought into the integer range.</summary>
    public static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
