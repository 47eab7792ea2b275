using PaddyToPlate.Books;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Host;

namespace PaddyToPlate.Autoplay;

/// <summary>
/// The autoplay for a long while with the books checked after every second of game time
/// (<see cref="BookCheck"/>), and the world's objects and the managed memory sampled every
/// minute (<see cref="GrowthWatch"/>). The autoplay keeps playing past the last stall. A seed
/// that is killed and started again (<see cref="AutoplayRun"/>) opens its books anew on each
/// start, and they must open on what the last flush put on the disk.
/// </summary>
public sealed class SoakRun : IDisposable
{
    private const int SampleSeconds = 60;
    private const double WarmUpSeconds = 20 * 60;

    private readonly AutoplayRun run;
    private readonly FlushedHoldings flushed = new();
    private readonly GrowthWatch objects = new("the world's objects", WarmUpSeconds, 5_000);
    private readonly GrowthWatch memory;
    private BookCheck books;

    /// <param name="measureMemory">Whether to watch the process's managed memory (a test process shares it with other tests).</param>
    /// <param name="startAgain">Starts the game again on the same data folder (see <see cref="AutoplayRun"/>); null never kills.</param>
    public SoakRun(GameHost host, ulong seed, bool measureMemory = true, Func<DateTime, GameHost>? startAgain = null)
    {
        run = new AutoplayRun(host, seed, startAgain);
        // The books open once the world has started: the stalls and fields read their records in their first step.
        host.Step(run.Player.Next());
        books = new BookCheck(host.World);
        flushed.Follow(host, books);
        run.Restarted += OpenAgain;
        memory = new GrowthWatch("the managed memory (bytes)", WarmUpSeconds, measureMemory ? 256L << 20 : long.MaxValue / 4);
        MeasureMemory = measureMemory;
    }

    public AutoplayRun Autoplay => run;

    public BookCheck Books => books;

    public bool MeasureMemory { get; }

    /// <summary>The first fault the books or the samples showed, with its game time; null while none.</summary>
    public string? Fault { get; private set; }

    public GrowthWatch Objects => objects;

    public GrowthWatch Memory => memory;

    /// <summary>Plays <paramref name="seconds"/> of game time; false at the first fault or when the autoplay stops.</summary>
    public bool Play(long seconds)
    {
        for (long s = 0; s < seconds && Fault is null && run.Stopped is null; s++)
        {
            for (var i = 0; i < GameTime.StepsPerSecond && run.Stopped is null && Fault is null; i++)
            {
                run.Step();
            }

            if (Fault is not null)
            {
                break;
            }

            var at = run.Frames / GameTime.StepsPerSecond;
            var fault = books.Check();
            if (fault is null && at % SampleSeconds == 0)
            {
                fault = objects.Sample(at, run.Host.World.CountObjects())
                    ?? (MeasureMemory ? memory.Sample(at, GC.GetTotalMemory(forceFullCollection: false)) : null);
            }

            if (fault is not null)
            {
                Fault = $"at {AutoplayRun.Clock(run.Frames)}: {fault}";
            }
        }

        return Fault is null && run.Stopped is null;
    }

    /// <summary>The soak's figures: the books' totals (since the last start) and the samples' peaks.</summary>
    public string Figures()
    {
        var figures = FormattableString.Invariant(
            $"coins held {books.CoinsHeld()} = {books.CoinsAtStart} at start + {books.Credits} credited - {books.Debits} debited; objects {objects.Last} (peak {objects.Peak})");
        if (run.MayRestart)
        {
            figures += FormattableString.Invariant($"; killed and started again {run.Restarts} times, the books opening each time on the last flush");
        }

        return MeasureMemory ? figures + FormattableString.Invariant($", managed memory {memory.Last >> 20} MB (peak {memory.Peak >> 20} MB)") : figures;
    }

    public void Dispose() => books.Dispose();

    // A start again: the old world's books go with it, and the new ones open on what was flushed.
    private void OpenAgain(GameHost host)
    {
        var expected = flushed.OnDisk;
        books.Dispose();
        books = new BookCheck(host.World);
        var opened = books.Holdings();
        if (opened != expected)
        {
            Fault = $"at {AutoplayRun.Clock(run.Frames)}: started again after a kill, the save held {opened}; the last flush held {expected}";
        }

        flushed.Follow(host, books);
    }
}
