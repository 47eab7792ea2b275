using System.Diagnostics;

namespace PaddyToPlate.Bench;

/// <summary>
/// A case's first ten game minutes in a process that has stepped nothing yet: compiling the code
/// the step runs (and its later tiers) is part of the figure, as it is in a headless run. Run it
/// before any other case of the process, or that case's warm code flatters it.
/// </summary>
internal static class ColdStepBench
{
    private const int StepsPerMinute = 3600;
    private const int Minutes = 10;

    public static void Run(WarmStepBench.Case c)
    {
        var opened = Stopwatch.StartNew();
        var host = c.Open();
        var step = c.StepOf(host);
        opened.Stop();
        try
        {
            var perMinute = new double[Minutes];
            var compiled = new long[Minutes];
            var compiling = new double[Minutes];
            for (var m = 0; m < Minutes; m++)
            {
                var methods = System.Runtime.JitInfo.GetCompiledMethodCount();
                var jit = System.Runtime.JitInfo.GetCompilationTime();
                var t0 = Stopwatch.GetTimestamp();
                for (var s = 0; s < StepsPerMinute; s++)
                {
                    step();
                }

                perMinute[m] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1000.0 / StepsPerMinute;
                compiled[m] = System.Runtime.JitInfo.GetCompiledMethodCount() - methods;
                compiling[m] = (System.Runtime.JitInfo.GetCompilationTime() - jit).TotalMilliseconds;
            }

            var mean = perMinute.Average();
            Console.WriteLine(FormattableString.Invariant(
                $"| {c.Name,-41} | first 10 game minutes, cold | {mean,6:0.0} µs a step | {1e6 / 60.0 / mean,5:0} simulated s per wall s | opened in {opened.Elapsed.TotalMilliseconds:0} ms |"));
            Console.WriteLine("|   µs a step, minute by minute: " + string.Join(", ", perMinute.Select(v => v.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture))) + " |");
            Console.WriteLine("|   methods compiled (all threads), minute by minute: " + string.Join(", ", compiled) + " |");
            Console.WriteLine("|   ms compiling (all threads), minute by minute: " + string.Join(", ", compiling.Select(v => v.ToString("0", System.Globalization.CultureInfo.InvariantCulture))) + " |");
            var thieves = ThiefWatch.Find(host) is { } watch ? $"{watch}; " : string.Empty;
            Console.WriteLine($"|   {thieves}save at the end: {SaveDigest.AtQuit(host)} |");
        }
        finally
        {
            host.Dispose();
        }
    }
}
