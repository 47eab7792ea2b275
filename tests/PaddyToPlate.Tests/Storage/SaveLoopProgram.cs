using System.Globalization;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Tests.Storage;

/// <summary>
/// The test assembly's entry point. The test runner never calls it; the crash tests start the
/// assembly as a child process with "save-loop DIR", and the child saves through the real store in
/// a loop, printing each number once its save has returned, until it is killed; or with
/// "busy-store DIR SEED" (<see cref="BusyStoreProgram"/>), or "autoplay-kill DIR SEED" (<see cref="AutoplayKillProgram"/>).
/// </summary>
public static class SaveLoopProgram
{
    public const string Command = "save-loop";

    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == BusyStoreProgram.Command)
        {
            return BusyStoreProgram.Run(args[1], ulong.Parse(args[2], CultureInfo.InvariantCulture));
        }

        if (args.Length == 3 && args[0] == AutoplayKillProgram.Command)
        {
            return AutoplayKillProgram.Run(args[1], ulong.Parse(args[2], CultureInfo.InvariantCulture));
        }

        if (args.Length != 2 || args[0] != Command)
        {
            return 2;
        }

        var store = new FileKeyValueStore(args[1], new MemoryLog());
        var n = store.GetInt("N", 0);
        Console.Out.WriteLine("ready " + n.ToString(CultureInfo.InvariantCulture));
        Console.Out.Flush();
        while (true)
        {
            n++;
            store.SetInt("N", n);

            // Files of varying size, so a torn write could not pass for a whole one.
            store.SetString("PAD", new string((char)('a' + (n % 26)), 4096 + (n % 1000 * 7)));
            store.Save();
            Console.Out.WriteLine(n.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }
}
