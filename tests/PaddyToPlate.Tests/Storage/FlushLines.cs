using System.Globalization;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Host;

namespace PaddyToPlate.Tests.Storage;

/// <summary>
/// What a crash test's child says on standard output as it plays: its step count every few steps,
/// and the step of each flush once that flush is on the disk ("saved STEP"), so the test can kill it
/// at a point of play it knows the save has reached.
/// </summary>
internal static class FlushLines
{
    public const string Saved = "saved ";

    /// <summary>Follows the host's autosaves; <paramref name="taken"/> hears each flush at the step it is taken.</summary>
    public static void Follow(GameHost host, FileKeyValueStore store, int countEvery, Action<long>? taken = null)
    {
        var writes = store.WriteCount;
        var takenAt = -1L;
        var reported = true;
        host.World.AddStepListener(() =>
        {
            // A write is taken only once the one before it has ended, so a new one tells that the
            // last is on the disk as surely as the worker's end does; the autosave ran first in
            // this step, so a new write holds this step's state.
            if (store.WriteCount != writes)
            {
                if (!reported)
                {
                    Print(Saved + takenAt.ToString(CultureInfo.InvariantCulture));
                }

                writes = store.WriteCount;
                takenAt = host.Frame;
                reported = false;
                taken?.Invoke(takenAt);
            }

            if (!reported && !store.IsWriting)
            {
                Print(Saved + takenAt.ToString(CultureInfo.InvariantCulture));
                reported = true;
            }

            if (host.Frame % countEvery == 0)
            {
                Print(host.Frame.ToString(CultureInfo.InvariantCulture));
            }
        });
    }

    public static void Print(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
