using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Store;

/// <summary>
/// The coin pile on the counter: rows of 5, three rows a layer, at most 60 coin objects per stall
/// ever made (after that the oldest are reused in turn), collected by the shopkeeper, taken by a thief.
/// </summary>
public sealed partial class TheStore
{
    public int limitCoinAmount = StoreRules.COIN_LIMIT;
    public int coinX;
    public float coinPosx;
    public float coinPosY;
    public float coinPosz;

    /// <summary>Coins lying on the counter now.</summary>
    public readonly List<GameObject> CoinList = new();

    /// <summary>Every coin object this stall has made (at most 60), reused in turn.</summary>
    public readonly List<GameObject> CoinListPool = new();

    private int countCoinValue;
    private int poolIndex;
    private bool wasStolenValue;
    private readonly Dictionary<GameObject, Action> hideCoin = new();

    /// <summary>Coins placed since the pile was last emptied (the thief reads it).</summary>
    public int countCoin => countCoinValue;

    /// <summary>The pile has been taken by a thief and is not yet settled.</summary>
    public bool _wasStolen => wasStolenValue;

    /// <summary>Hides the pile: a thief has taken it; its value stays until the thief settles it through <see cref="GetCoin"/>.</summary>
    public void WasStolen()
    {
        wasStolenValue = true;
        foreach (var coin in CoinList)
        {
            coin.SetActive(false);
        }
    }

    /// <summary>
    /// Collects the pile towards <paramref name="playerPos"/> (a point in the stall's parent space)
    /// and credits its value, or after a theft only clears it. The first collection at stall 1
    /// ends the Store tutorial's coin step, pile or no pile.
    /// </summary>
    public void GetCoin(Vector3 playerPos)
    {
        if (countCoinValue <= 0)
        {
            if (MyLevel == 1 && UserData.TutorialIndex == 10)
            {
                UserData.TutorialIndex = 11;
            }

            return;
        }

        var stolen = wasStolenValue;
        if (!stolen)
        {
            SEManager.Instance?.PlaySE(AudioName.SE_MIXKIT_1);
        }

        ResetCoinPlacement();
        var delay = 0f;
        for (var i = CoinList.Count - 1; i >= 0; i--)
        {
            var coin = CoinList[i];
            if (coin.IsDestroyed || (!coin.ActiveSelf && !stolen))
            {
                continue;
            }

            if (i % 2 == 1 || stolen)
            {
                coin.SetActive(false);
                continue;
            }

            var t = coin.Transform;
            t.DoKill();
            t.DoLocalJump(playerPos, 2f, 1, 0.25f).SetDelay(delay);
            t.DoLocalRotate(t.LocalEulerAngles + new Vector3(720f, 0f, 0f), 0.25f, RotateMode.Beyond360).SetDelay(delay);
            t.DoScale(t.LocalScale * 0.25f, 0.25f).SetDelay(delay).OnComplete(HideCoinAction(coin));
            delay += 0.015f;
        }

        if (!stolen)
        {
            UserData.Coins = Stock.Add(UserData.Coins, data.coinGet);
            CustomVibration.Do(EVibrationType.VibrateLight_Pop);
        }

        CoinList.Clear();
        countCoinValue = 0;
        data.coinGet = 0;
        data.coinCount = 0;
        if (UserData.TutorialIndex == 10)
        {
            UserData.TutorialIndex = 11;
        }

        wasStolenValue = false;
    }

    private void ResetCoinPlacement()
    {
        countCoinValue = 0;
        coinX = 0;
        coinPosY = 0f;
        var at = Transform.LocalPosition;
        coinPosx = at.X + 2.1f;
        coinPosz = at.Z;
    }

    private void GenerateCoin()
    {
        var template = GameManager.InstanceOrNull?.Cash3D;
        var parent = Transform.Parent?.GameObject;
        GameObject? coin = null;
        if (template is not null && CoinListPool.Count < limitCoinAmount)
        {
            coin = MakeCoin(template, parent);
        }
        else if (CoinListPool.Count > 0)
        {
            coin = CoinListPool[poolIndex];
            poolIndex = (poolIndex + 1) % CoinListPool.Count;
        }

        if (coin is not null && !coin.IsDestroyed)
        {
            var t = coin.Transform;
            t.DoKill();
            coin.SetActive(!wasStolenValue);
            t.LocalScale = Vector3.One;
            t.LocalPosition = Transform.LocalPosition + new Vector3(0f, coinPosY, 0f);
            t.LocalEulerAngles = new Vector3(0f, World.Cosmetic.Range(-5f, 5f), 0f);
            t.DoLocalJump(new Vector3(coinPosx + (0.5f * coinX), coinPosY, coinPosz), 2f, 1, 0.25f);
            CoinList.Add(coin);
        }

        countCoinValue++;
        coinX++;
        if (countCoinValue % 15 == 0)
        {
            coinX = 0;
            coinPosz = Transform.LocalPosition.Z;
            coinPosY += 0.3f;
        }
        else if (countCoinValue % 5 == 0)
        {
            coinX = 0;
            coinPosz += 1f;
        }

        coinPosx = Transform.LocalPosition.X + 2.1f;
    }

    // An open stall makes the coins of its tallest pile in its first steps, one a step, put away
    // until a bill places them: made as the piles first grew, they came minutes into the game. Only
    // while no pile stands, so the pile's coins stay a run of the pool that its turns never reach.
    private void TopUpCoins()
    {
        if (CoinListPool.Count < limitCoinAmount && CoinList.Count == 0 && GameManager.InstanceOrNull?.Cash3D is { } template)
        {
            MakeCoin(template, Transform.Parent?.GameObject).SetActive(false);
        }
    }

    private GameObject MakeCoin(Prefab template, GameObject? parent)
    {
        var coin = World.Instantiate(template, parent);
        CoinListPool.Add(coin);
        // Its collection callback is made with it, not at its first collection.
        HideCoinAction(coin);
        return coin;
    }

    // One callback per coin object, made with the coin, so a collection allocates nothing per coin.
    private Action HideCoinAction(GameObject coin)
    {
        if (!hideCoin.TryGetValue(coin, out var hide))
        {
            hide = HideLater(coin);
            hideCoin.Add(coin, hide);
        }

        return hide;
    }

    // Its own method: a lambda capturing the caller's parameter would make its closure on every call, found or not.
    private static Action HideLater(GameObject coin) => () => coin.SetActive(false);
}
