using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Store;

/// <summary>
/// One thief: runs in from the Store's entrance side to a stall's pile, takes it if it still holds
/// 30 coins and runs back out, the pile lost with it. Touched on the way (by the shopkeeper or the
/// guard) it drops what it carries on the floor, runs off fast, and every thief stays away for
/// 120 s. The run is a per-step state, so a run makes nothing.
/// </summary>
/// <remarks>
/// The thief's parent carries no offset: its position, the stall's and the goals are all world
/// points, and x = 0 is the edge of the Store's floor.
/// </remarks>
public sealed partial class TheThief : Component, IStoreThief
{
    public const string TAG = "ThiefTag";
    public const string RUN = "run";
    public const string RUN_STOLE = "run_stole";

    /// <summary>
    /// How many of the biggest drops the coins kept put away make: a player who leaves a catch or two
    /// on the floor for minutes still finds the next catches' coins made.
    /// </summary>
    public const int DROPS_KEPT = 4;

    /// <summary>Where the thief stands before it runs in to the stall, from the stall's position.</summary>
    public static readonly Vector3 TakeOffset = new(5f, 0.2f, 1.5f);

    public StoreManager? storeManager;
    public ThiefManager? thiefManager;
    public Vector3 initPosition = new(3f, 0f, -58f);
    public TheStore? theStore;

    /// <summary>The loot in the thief's hands, and its bills (one per coin over 30).</summary>
    public GameObject? cash;
    public List<GameObject> cashList = new();

    /// <summary>A coin a caught thief drops (tag "DropGem", a body that falls and settles).</summary>
    public Prefab? cash3DBase;

    /// <summary>Where the coins go under when dropped; the Store's floor (so they hide with it).</summary>
    public GameObject? dropParent;

    /// <summary>The sideways pushes a dropped coin may get.</summary>
    public int[] force = { -220, -150, 150, 220 };

    public Animator? animator;
    public bool IsShowingWarningIcon;
    public bool wasFailedThisTime;
    public bool hitPlayerOne;

    private Leg leg;
    private Vector3 legFrom;
    private Vector3 legTo;
    private float legSeconds;
    private float legElapsed;
    private int coinCountAtStart;
    private bool carrying;

    private enum Leg
    {
        None,
        RunIn,
        RunOut,
        Escape,
    }

    /// <summary>The thief holds a stall's pile.</summary>
    public bool IsCarrying => carrying;

    /// <summary>The thief has been touched on this run and is running off.</summary>
    public bool IsEscaping => leg == Leg.Escape;

    /// <summary>Starts a run at <paramref name="theStoreTarget"/>, whose pile held <paramref name="coinCount"/> coins when it was chosen.</summary>
    public void SetTarget(TheStore theStoreTarget, int coinCount)
    {
        leg = Leg.None;
        hitPlayerOne = false;
        carrying = false;
        IsShowingWarningIcon = true;
        if (GameManager.InstanceOrNull?.sceneType == GameManager.SceneType.Store)
        {
            ShowWarning(true);
            storeManager?.ShowCaution();
        }

        wasFailedThisTime = false;
        theStore = theStoreTarget;
        coinCountAtStart = coinCount;
        cash?.SetActive(false);

        var start = initPosition;
        var stallZ = theStoreTarget.Transform.Position.Z;
        var random = World.Random;
        if (random.Range(0, 100) > 60)
        {
            start.Z = stallZ;
        }
        else
        {
            start.Z += (2 * random.Range(0, 6)) - 5;
        }

        Transform.Position = start;
        SetAnim(RUN);
        RunTo(Leg.RunIn, theStoreTarget.Transform.Position + TakeOffset, ThiefRules.RUN_SECONDS_PER_20);
    }

    /// <summary>Touched by the shopkeeper or the guard: once a run, the loot drops and the thief runs off.</summary>
    public void GetBackByPlayer()
    {
        if (hitPlayerOne || !GameObject.ActiveSelf)
        {
            return;
        }

        hitPlayerOne = true;
        ShowWarning(false);
        IsShowingWarningIcon = false;
        wasFailedThisTime = true;
        leg = Leg.None;

        var se = SEManager.Instance;
        if (carrying && theStore is { } stall)
        {
            CustomVibration.Do(EVibrationType.Success);
            cash?.SetActive(false);
            carrying = false;
            SetAnim(RUN);
            var coinGet = stall.data.coinGet;
            var split = ThiefRules.Split(stall.countCoin, coinGet);
            DropMoney(split);
            ThiefBooks.Caught(coinGet, split);
            stall.GetCoin(stall.Transform.LocalPosition);
            se?.PlaySE(AudioName.SWING);
            se?.PlaySE(AudioName.ITEMEQUIP6904);
        }
        else
        {
            se?.PlaySE(AudioName.SWING);
            CustomVibration.Do(EVibrationType.VibrateLight_Pop);
        }

        var exitZ = theStore?.Transform.Position.Z ?? initPosition.Z;
        RunTo(Leg.Escape, new Vector3(initPosition.X, 0.2f, exitZ), ThiefRules.ESCAPE_SECONDS_PER_20);
        (storeManager ?? StoreManager.InstanceOrNull)?.DelayCheckStoreTarget();
    }

    /// <summary>Drops the coins of <paramref name="split"/> round the thief, each worth its share.</summary>
    public void DropMoney(LootSplit split)
    {
        if (cash3DBase is null)
        {
            return;
        }

        var random = World.Random;
        var at = Transform.Position;
        for (var i = 0; i < split.Count; i++)
        {
            var offset = new Vector3((0.5f * random.Range(0, 3)) - 0.5f, 0.5f * random.Range(0, 3), (0.5f * random.Range(0, 3)) - 0.5f);
            var push = new Vector3(force[random.Range(0, 3)], (20 * random.Range(2, 6)) + 20, force[random.Range(0, 4)]);
            var coin = PickedUpCoin() ?? World.Instantiate(cash3DBase, dropParent);
            coin.Transform.Position = at + offset;
            coin.SetActive(true);
            if (coin.GetComponent<DroppedCoin>() is { } dropped)
            {
                dropped.value = split.ValueOf(i);
                dropped.Push(push);
            }
        }
    }

    /// <summary>
    /// Makes one coin and puts it away, until the drop folder holds <see cref="DROPS_KEPT"/> of the
    /// biggest drops (the coins of a few catches may still lie on the floor at the next): called
    /// every step, the coins are made in the game's first steps rather than at the big catches.
    /// </summary>
    public void PutAwayCoin()
    {
        if (cash3DBase is not null && dropParent is { } drops && drops.Transform.ChildCount < DROPS_KEPT * ThiefRules.MOST_DROPPED)
        {
            World.Instantiate(cash3DBase, drops).SetActive(false);
        }
    }

    // Coins picked up are put away, not destroyed: a thief caught every few minutes all game long
    // drops the same few coins again instead of building new ones.
    private GameObject? PickedUpCoin()
    {
        var drops = dropParent?.Transform;
        for (var i = 0; i < (drops?.ChildCount ?? 0); i++)
        {
            var coin = drops!.GetChild(i).GameObject;
            if (!coin.ActiveSelf)
            {
                return coin;
            }
        }

        return null;
    }

    protected override void OnDisable()
    {
        leg = Leg.None;
        carrying = false;
        ShowWarning(false);
        IsShowingWarningIcon = false;
        cash?.SetActive(false);
    }

    protected override void Update()
    {
        if (leg == Leg.None)
        {
            return;
        }

        legElapsed += World.Time.DeltaTime;
        var t = legSeconds <= 0f ? 1f : Math.Min(1f, legElapsed / legSeconds);
        Transform.Position = Vector3.Lerp(legFrom, legTo, t);
        if (t >= 1f)
        {
            Arrive();
        }
    }

    private void Arrive()
    {
        var stall = theStore;
        switch (leg)
        {
            case Leg.RunIn when stall is not null:
                if (stall.countCoin >= ThiefRules.THRESHOLD)
                {
                    SetAnim(RUN_STOLE);
                    stall.WasStolen();
                    carrying = true;
                    ShowLoot(coinCountAtStart - ThiefRules.THRESHOLD);
                }
                else
                {
                    wasFailedThisTime = true;
                    SetAnim(RUN);
                }

                RunTo(Leg.RunOut, new Vector3(initPosition.X, 0.2f, stall.Transform.Position.Z + 4f), ThiefRules.RUN_SECONDS_PER_20);
                break;
            case Leg.RunOut:
                leg = Leg.None;
                thiefManager?.CheckStoreTarget();
                if (!wasFailedThisTime && stall is not null)
                {
                    ThiefBooks.Escaped(stall.data.coinGet);
                    stall.GetCoin(stall.Transform.LocalPosition);
                }

                carrying = false;
                cash?.SetActive(false);
                GameObject.SetActive(false);
                break;
            default:
                leg = Leg.None;
                GameObject.SetActive(false);
                break;
        }
    }

    private void RunTo(Leg next, Vector3 goal, float secondsPer20)
    {
        legFrom = Transform.Position;
        legTo = goal;
        legElapsed = 0f;
        legSeconds = ThiefRules.RunSeconds(Vector3.Distance(legFrom, legTo), secondsPer20);
        leg = next;
        var look = new Vector3(goal.X, legFrom.Y, goal.Z);
        if (Vector3.DistanceSquared(look, legFrom) > 1e-6f)
        {
            Transform.LookAt(look);
        }
    }

    private void ShowLoot(int bills)
    {
        if (cash is null)
        {
            return;
        }

        for (var i = 0; i < cashList.Count; i++)
        {
            var bill = cashList[i];
            var shown = i < bills;
            if (bill.ActiveSelf != shown)
            {
                bill.SetActive(shown);
            }
        }

        cash.SetActive(true);
    }

    private void SetAnim(string anim) => animator?.SetTrigger(anim);
}
