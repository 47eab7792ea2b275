namespace PaddyToPlate.Balance;

/// <summary>
/// The rows of a balance report, in arrays made once: however long the run, it holds at most
/// <see cref="Capacity"/> rows. When they are full, every other row is dropped and the rows that
/// follow come at twice the interval, so a run of hours keeps an even picture of all of it.
/// </summary>
public sealed class BalanceSamples
{
    public const int DefaultCapacity = 4096;

    private readonly long[] steps;
    private readonly long[] values;

    public BalanceSamples(int stepsPerRow, int capacity = DefaultCapacity)
    {
        if (stepsPerRow < 1 || capacity < 2 || capacity % 2 != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(capacity), "rows come at least a step apart, and an even number of them fits");
        }

        Interval = stepsPerRow;
        Capacity = capacity;
        steps = new long[capacity];
        values = new long[capacity * Width];
    }

    /// <summary>The figures of a row (the step comes apart).</summary>
    public static int Width => BalanceColumns.All.Count;

    public int Capacity { get; }

    public int Count { get; private set; }

    /// <summary>Steps between one row and the next: the interval asked for, doubled at each thinning.</summary>
    public long Interval { get; private set; }

    public long StepAt(int row) => steps[row];

    /// <summary>Game time of the row, in seconds.</summary>
    public double SecondsAt(int row) => steps[row] / 60.0;

    public long ValueAt(int row, int column) => values[(row * Width) + column];

    /// <summary>The row for <paramref name="step"/>, to be filled; thins the rows first when they are full.</summary>
    public Span<long> Add(long step)
    {
        if (Count == Capacity)
        {
            Thin();
        }

        steps[Count] = step;
        return values.AsSpan(Count++ * Width, Width);
    }

    // Keeps rows 0, 2, 4 …: they are the interval's double apart, so the rows to come continue them.
    private void Thin()
    {
        var kept = Count / 2;
        for (var row = 1; row < kept; row++)
        {
            steps[row] = steps[row * 2];
            values.AsSpan(row * 2 * Width, Width).CopyTo(values.AsSpan(row * Width, Width));
        }

        Count = kept;
        Interval *= 2;
    }
}
