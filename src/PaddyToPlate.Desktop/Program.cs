/*
 * Passes arguments and console streams to Launcher.Run, whose result becomes the exit code.
 */
using PaddyToPlate.Desktop.App;

namespace PaddyToPlate.Desktop;

internal static class Program
{
    [STAThread]
    private static int Main(string[] args) => Launcher.Run(args, Console.Out, Console.Error);
}
