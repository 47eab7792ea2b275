using System.Collections;
using PaddyToPlate.Engine.Timing;

namespace PaddyToPlate.Farm;

/// <summary>
/// The growing sequence of a freshly seeded plant, made once per plant and restarted at every
/// seeding (plots are seeded over and over on a busy farm): half a second, then the seed shows;
/// then either the little plant sprouts (crops, after 0.75 s) or the grown animal or catch appears
/// (pens and sea beds, after 3 s). A restart begins a new pass; the pass it replaces has always been
/// stopped first, so it is never resumed.
/// </summary>
internal sealed class SeedSprouting : IEnumerator
{
    private static readonly WaitForSeconds HalfSecond = new(0.5f);
    private static readonly WaitForSeconds SproutWait = new(0.75f);
    private static readonly WaitForSeconds SelfGrowWait = new(3f);

    private readonly Action showSeed;
    private readonly Action sprout;
    private readonly Action showGrown;
    private bool bySelf;
    private int stage;

    public SeedSprouting(Action showSeed, Action sprout, Action showGrown)
    {
        this.showSeed = showSeed;
        this.sprout = sprout;
        this.showGrown = showGrown;
    }

    public object? Current { get; private set; }

    /// <summary>Starts a new pass: by itself (pens and sea beds) or to a sprout (crops).</summary>
    public SeedSprouting Restart(bool growsBySelf)
    {
        bySelf = growsBySelf;
        stage = 0;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        switch (stage)
        {
            case 0:
                stage = 1;
                Current = HalfSecond;
                return true;
            case 1:
                stage = 2;
                showSeed();
                Current = bySelf ? SelfGrowWait : SproutWait;
                return true;
            case 2:
                stage = 3;
                Current = null;
                if (bySelf)
                {
                    showGrown();
                }
                else
                {
                    sprout();
                }

                return false;
            default:
                return false;
        }
    }

    public void Reset() => Restart(bySelf);
}
