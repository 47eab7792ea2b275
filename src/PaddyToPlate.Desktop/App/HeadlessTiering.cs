using System.Collections;
using System.Runtime.InteropServices;
using System.Text;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// A headless run (<c>--headless</c>, <c>--sweep</c>) starts again in the same process with the
/// tiered compilation the bench's headless rows are measured with: counting calls from the start,
/// and optimising a method after 1,000 calls (<c>build/Tiering.targets</c> says why). The window
/// keeps the runtime's defaults, which start it faster; a headless run steps hundreds of thousands of
/// times, and with the defaults the counting never began while its world kept meeting new code,
/// so its step ran at about twice its settled cost for good. The settings are read only when the
/// runtime starts, so the run replaces its own image (<c>execve</c>, same process, same standard
/// streams) with them set; where that cannot be done (not Linux, or it failed) the run goes on as
/// it is, only slower. A run that already names either setting is left alone.
/// </summary>
internal static class HeadlessTiering
{
    public const string DelayVariable = "DOTNET_TC_CallCountingDelayMs";
    public const string ThresholdVariable = "DOTNET_TC_CallCountThreshold";

    public static void Apply(string[] args)
    {
        if (!OperatingSystem.IsLinux() || !Array.Exists(args, a => a is "--headless" or "--sweep")
            || Environment.GetEnvironmentVariable(DelayVariable) is not null
            || Environment.GetEnvironmentVariable(ThresholdVariable) is not null)
        {
            return;
        }

        try
        {
            // Each argument ends in a NUL; only the last NUL goes, so an empty last argument stays.
            var line = File.ReadAllText("/proc/self/cmdline", Encoding.UTF8);
            var argv = (line.EndsWith('\0') ? line[..^1] : line).Split('\0');
            var environment = new List<string?>();
            foreach (DictionaryEntry e in Environment.GetEnvironmentVariables())
            {
                environment.Add($"{e.Key}={e.Value}");
            }

            environment.Add(DelayVariable + "=0");
            // The runtime reads its DOTNET_ numbers as hexadecimal: 3E8 is 1,000 calls.
            environment.Add(ThresholdVariable + "=3E8");
            environment.Add(null);
            string?[] arguments = [.. argv, null];

            // Returns only when the image could not be replaced.
            _ = Execve("/proc/self/exe", arguments, [.. environment]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            // Run as it is.
        }
    }

    // On Linux a string marshalled as LPStr is UTF-8.
    [DllImport("libc", EntryPoint = "execve", SetLastError = true)]
    private static extern int Execve(
        [MarshalAs(UnmanagedType.LPStr)] string path,
        [MarshalAs(UnmanagedType.LPArray, ArraySubType = UnmanagedType.LPStr)] string?[] argv,
        [MarshalAs(UnmanagedType.LPArray, ArraySubType = UnmanagedType.LPStr)] string?[] envp);
}
