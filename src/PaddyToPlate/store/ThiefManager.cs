using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Timing;

namespace PaddyToPlate.Store;

/// <summary>
/// Watches a list of stalls for a pile big enough to steal and sends its one thief after it. It
/// looks every 3 to 7 seconds while its thief is in, never while every thief is paused after a
/// catch, and not while an advert covers the game (the player could not see the thief coming).
/// </summary>
public sealed class ThiefManager : Component
{
    /// <summary>The stalls this manager watches, in scene order.</summary>
    public List<TheStore> StoreList = new();

    public TheThief? theThief;

    private Action? check;
    private CoroutineHandle pending;

    /// <summary>A check is waiting to run.</summary>
    public bool IsWaiting => pending.IsRunning;

    /// <summary>Looks at the stalls once: a thief goes after the first open stall with 30 coins or more.</summary>
    public void CheckStoreTarget()
    {
        if (StoreManager.InstanceOrNull is { isCallDelay: true })
        {
            return;
        }

        if (theThief is null)
        {
            return;
        }

        if (theThief.GameObject.ActiveSelf || MainManager.InstanceOrNull is { IsShowingAds: true })
        {
            DelayCheckStoreTarget();
            return;
        }

        // Which end of the list is looked at first is a fair coin.
        var fromFirst = World.Random.Range(0, 100) >= 51;
        var target = FindTarget(fromFirst);
        if (target is null)
        {
            DelayCheckStoreTarget();
            return;
        }

        theThief.GameObject.SetActive(true);
        theThief.SetTarget(target, target.countCoin);
    }

    /// <summary>Checks again in 3 to 7 seconds (a check already waiting is replaced).</summary>
    public void DelayCheckStoreTarget()
    {
        StopCoroutine(pending);
        pending = DelayedCall(ThiefRules.CheckDelay(World.Random), check ??= CheckStoreTarget);
    }

    /// <summary>Cancels the waiting check.</summary>
    public void StopWaitingOther()
    {
        StopCoroutine(pending);
        pending = default;
    }

    protected override void Start() => DelayCheckStoreTarget();

    protected override void Update() => theThief?.PutAwayCoin();

    private TheStore? FindTarget(bool fromFirst)
    {
        var count = StoreList.Count;
        for (var i = 0; i < count; i++)
        {
            var stall = StoreList[fromFirst ? i : count - 1 - i];
            if (stall.isUnlocked && stall.countCoin >= ThiefRules.THRESHOLD)
            {
                return stall;
            }
        }

        return null;
    }
}
