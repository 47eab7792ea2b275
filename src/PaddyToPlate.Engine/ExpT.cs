/*
 * Writes a label to standard error with milliseconds elapsed since T0, taken at type
 * initialization, and the raw timestamp.
 */
namespace PaddyToPlate.Engine;
public static class ExpT
{
    public static long T0 = System.Diagnostics.Stopwatch.GetTimestamp();
    public static void X(string w) => Console.Error.WriteLine($"bare {w} {System.Diagnostics.Stopwatch.GetElapsedTime(T0).TotalMilliseconds:0.0} raw {System.Diagnostics.Stopwatch.GetTimestamp()}");
}
