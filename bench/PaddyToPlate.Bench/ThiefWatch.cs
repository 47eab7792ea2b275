using System.Runtime.CompilerServices;
using PaddyToPlate.Host;
using PaddyToPlate.Store;

namespace PaddyToPlate.Bench;

/// <summary>
/// Counts the thieves' runs and catches of a world, looked at every few steps (a run lasts
/// seconds): the proof that a case's thieves were at work while it was measured.
/// </summary>
internal sealed class ThiefWatch
{
    private static readonly ConditionalWeakTable<GameHost, ThiefWatch> Watches = new();
    private readonly List<TheThief> thieves;
    private readonly bool[] out_;
    private readonly bool[] caught;

    private ThiefWatch(GameHost host)
    {
        thieves = host.With(() =>
        {
            var all = new List<TheThief>();
            host.World.FindObjectsOfType(all, includeInactive: true);
            return all;
        });
        out_ = new bool[thieves.Count];
        caught = new bool[thieves.Count];
    }

    public int Runs { get; private set; }

    public int Catches { get; private set; }

    public static ThiefWatch Of(GameHost host) => Watches.GetValue(host, h => new ThiefWatch(h));

    /// <summary>The watch of <paramref name="host"/>, if one was made.</summary>
    public static ThiefWatch? Find(GameHost host) => Watches.TryGetValue(host, out var w) ? w : null;

    public void Look()
    {
        for (var i = 0; i < thieves.Count; i++)
        {
            var t = thieves[i];
            var isOut = t.GameObject.ActiveSelf;
            if (isOut && !out_[i])
            {
                Runs++;
                caught[i] = false;
            }

            if (isOut && t.hitPlayerOne && !caught[i])
            {
                Catches++;
                caught[i] = true;
            }

            out_[i] = isOut;
        }
    }

    public override string ToString() => $"{thieves.Count} thieves: {Runs} runs, {Catches} caught";
}
