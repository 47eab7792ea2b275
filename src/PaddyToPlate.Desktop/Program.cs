/*
 * Passes the arguments to HeadlessTiering first, then to Launcher, whose result becomes the
 * process exit code.
 */
using PaddyToPlate.Desktop.App;

namespace PaddyToPlate.Desktop;

internal static class Program
{
    [STAThread]
    private static int Main(string[] args)
    {
        HeadlessTiering.Apply(args);
        return Launcher.Run(args, Console.Out, Console.Error);
    }
}
