using System.Globalization;
using PaddyToPlate.Autoplay;
using PaddyToPlate.Books;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Tests.Storage;

/// <summary>
/// The child of the autoplay kill test: the autoplay headless on a data folder, from whatever save
/// it holds, autosaving four times a second through the real file store, with the books kept
/// (<see cref="SoakRun"/>). It prints the books' figures once they are open ("start …"), at every
/// flush it takes ("taken STEP …"), once that flush is on the disk ("saved STEP"), any fault of
/// the books ("fault …") and its step count every 60 steps, until killed; or, once every stall is
/// bought, quits (saving) and says so with the game level, the stalls and the books ("end …").
/// </summary>
internal static class AutoplayKillProgram
{
    public const string Command = "autoplay-kill";
    public const string Start = "start ";
    public const string Taken = "taken ";
    public const string Saved = FlushLines.Saved;
    public const string Fault = "fault ";
    public const string End = "end ";

    public static int Run(string dataDir, ulong seed)
    {
        var store = new FileKeyValueStore(dataDir, new NullLog());
        using var host = GameHost.Create(new GameHostConfig
        {
            Seed = seed,
            Store = store,
            Log = new NullLog(),
            AutosaveSeconds = 0.25f,
            PlatformFactory = w => GameHost.LocalPlatform(w, null, new SilentAudioOutput(), seed, AutoplayRun.Adverts()),
        });
        using var soak = new SoakRun(host, seed, measureMemory: false);
        Print(Start + Figures(soak.Books));
        FlushLines.Follow(host, store, 60, step => Print(Taken + step.ToString(CultureInfo.InvariantCulture) + " " + Figures(soak.Books)));

        while (soak.Play(60))
        {
            if (soak.Autoplay.StoreComplete)
            {
                host.Quit();
                var (level, stalls) = host.With(() => (UserData.GameLevel, soak.Autoplay.Stalls()));
                Print(FormattableString.Invariant($"{End}level {level} stalls {stalls} after {host.Frame} steps, {Figures(soak.Books)}"));
                return 0;
            }
        }

        Print(Fault + (soak.Fault ?? soak.Autoplay.Stopped?.Message));
        return 1;
    }

    /// <summary>The coins held and the units of every kind held, as the books count them.</summary>
    public static string Figures(BookCheck books) => books.Holdings();

    private static void Print(string line) => FlushLines.Print(line);
}
