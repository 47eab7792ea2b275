using PaddyToPlate.Core;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.Store;

namespace PaddyToPlate.Autoplay;

/// <summary>
/// An <see cref="AutoPlayer"/> at a host: steps the world with the player's input until the steps
/// run out, the player stops, or the whole Store is bought; and says how far it got.
/// </summary>
public sealed class AutoplayRun
{
    /// <summary>Two hours of game time.</summary>
    public const int DefaultFrames = 2 * 60 * 60 * GameTime.StepsPerSecond;

    private readonly GameHost host;
    private readonly List<TheStore> stalls = new();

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

    public AutoplayRun(GameHost host, ulong seed)
    {
        this.host = host;
        Player = new AutoPlayer(host.World, seed, host.CurrentInput);
    }

    public AutoPlayer Player { get; }

    public AutoplayStuck? Stopped => Player.Stopped;

    /// <summary>Every stall is open.</summary>
    public bool StoreComplete => Stalls() == stalls.Count && stalls.Count > 0;

    /// <summary>Plays up to <paramref name="frames"/> steps; false when the player stopped.</summary>
    public bool Play(long frames)
    {
        for (long i = 0; i < frames && Stopped is null; i++)
        {
            host.Step(Player.Next());
            if (i % GameTime.StepsPerSecond == 0 && StoreComplete)
            {
                break;
            }
        }

        return Stopped is null;
    }

    /// <summary>Game time in h:mm:ss.</summary>
    public static string Clock(long frames) => RunProgress.Clock(frames);

    /// <summary>How far it got: game time, game level, stalls open, coins.</summary>
    public string Summary()
    {
        var open = Stalls();
        var (level, coins) = host.With(() => (UserData.GameLevel, UserData.Coins));
        return FormattableString.Invariant($"{Clock(host.Frame)} of game time, game level {level}, stalls {open}/{stalls.Count}, coins {coins}");
    }

    /// <summary>The number of stalls in the Store, open or not (as of the last <see cref="Stalls"/>).</summary>
    public int StallCount => stalls.Count;

    /// <summary>The number of stalls open.</summary>
    public int Stalls()
    {
        using var scope = host.World.Enter();
        stalls.Clear();
        host.World.FindObjectsOfType(stalls, includeInactive: true);
        return stalls.Count(s => s.isUnlocked);
    }
}
