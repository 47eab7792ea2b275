using PaddyToPlate.Core;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.Store;

namespace PaddyToPlate.Autoplay;

/// <summary>
/// An <see cref="AutoPlayer"/> at a host: steps the world with the player's input until the steps
/// run out, the player stops, or the whole Store is bought; and says how far it got. Given a way
/// to start the game again, some seeds are killed now and then (<see cref="KillPlan"/>): the world
/// is left as a kill -9 leaves it, a new one starts from the save on the disk as a fresh process
/// would, and a new player goes on from what that one shows.
/// </summary>
public sealed class AutoplayRun
{
    /// <summary>Two hours of game time.</summary>
    public const int DefaultFrames = 2 * 60 * 60 * GameTime.StepsPerSecond;

    private readonly ulong seed;
    private readonly Func<DateTime, GameHost>? startAgain;
    private readonly KillPlan? kills;
    private readonly List<TheStore> stalls = new();
    private long framesBefore;

    /// <summary>
    /// Adverts as a run with no window watches them: an interstitial closed once its close button
    /// is there, a rewarded video watched to its end, so a video offered
    /// pays as it would a player who waits for its close button; the autoplay and a replay of it
    /// see the same adverts end the same way.
    /// </summary>
    public static SimulatedAdOptions Adverts()
    {
        var ads = new SimulatedAdOptions { AutoCloseAfter = 6f };
        ads.AutoCloseRewardedAfter = ads.RewardedSeconds;
        return ads;
    }

    /// <param name="startAgain">Starts the game again on the same data folder, its clock at the given moment; null never kills.</param>
    public AutoplayRun(GameHost host, ulong seed, Func<DateTime, GameHost>? startAgain = null)
    {
        Host = host;
        this.seed = seed;
        this.startAgain = startAgain;
        kills = startAgain is null ? null : new KillPlan(seed);
        Player = new AutoPlayer(host.World, seed, host.CurrentInput);
    }

    /// <summary>The host playing now (a new one after each start again).</summary>
    public GameHost Host { get; private set; }

    public AutoPlayer Player { get; private set; }

    public AutoplayStuck? Stopped => Player.Stopped;

    /// <summary>Whether this run is ever killed and started again.</summary>
    public bool MayRestart => kills?.Kills ?? false;

    /// <summary>How many times the game was killed and started again.</summary>
    public int Restarts { get; private set; }

    /// <summary>The steps played, over every start.</summary>
    public long Frames => framesBefore + Host.Frame;

    /// <summary>Raised with the new host once it has played its first step after a start again.</summary>
    public event Action<GameHost>? Restarted;

    /// <summary>Every stall is open.</summary>
    public bool StoreComplete => Stalls() == stalls.Count && stalls.Count > 0;

    /// <summary>Plays up to <paramref name="frames"/> steps; false when the player stopped.</summary>
    public bool Play(long frames)
    {
        for (long i = 0; i < frames && Stopped is null; i++)
        {
            Step();
            if (i % GameTime.StepsPerSecond == 0 && StoreComplete)
            {
                break;
            }
        }

        return Stopped is null;
    }

    /// <summary>One step of play; the kill and the start again when the plan has one due.</summary>
    public void Step()
    {
        Host.Step(Player.Next());
        if (kills is not null && Frames >= kills.NextAt && Stopped is null)
        {
            KillAndStartAgain(kills.Killed(Frames));
        }
    }

    /// <summary>Game time in h:mm:ss.</summary>
    public static string Clock(long frames) => RunProgress.Clock(frames);

    /// <summary>How far it got: game time, game level, stalls open, coins (and the starts again, for a seed that has them).</summary>
    public string Summary()
    {
        var open = Stalls();
        var (level, coins) = Host.With(() => (UserData.GameLevel, UserData.Coins));
        var summary = FormattableString.Invariant($"{Clock(Frames)} of game time, game level {level}, stalls {open}/{stalls.Count}, coins {coins}");
        return MayRestart ? summary + FormattableString.Invariant($", killed and started again {Restarts} times") : summary;
    }

    /// <summary>The number of stalls in the Store, open or not (as of the last <see cref="Stalls"/>).</summary>
    public int StallCount => stalls.Count;

    /// <summary>The number of stalls open.</summary>
    public int Stalls()
    {
        using var scope = Host.World.Enter();
        stalls.Clear();
        Host.World.FindObjectsOfType(stalls, includeInactive: true);
        return stalls.Count(s => s.isUnlocked);
    }

    // The process dies where it stands; a while later the same command starts it again, its clock
    // on by the time it was down, and a player who remembers nothing plays on from the title.
    private void KillAndStartAgain(TimeSpan down)
    {
        var old = Host;
        var at = Frames;
        var now = old.Clock.UtcNow;
        old.Log.Info(FormattableString.Invariant($"Autoplay at {old.Frame}: killed (as by kill -9) after {Clock(at)} of play; started again {down.TotalSeconds:0} s later from the save"));
        old.Abandon();
        old.Dispose();
        framesBefore = at;
        Host = startAgain!(now + down);
        Player = new AutoPlayer(Host.World, seed, Host.CurrentInput);
        Restarts++;
        Host.Step(Player.Next());
        Restarted?.Invoke(Host);
    }
}
