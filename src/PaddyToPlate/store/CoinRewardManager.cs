using System.Collections;
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Store;

/// <summary>
/// A burst of coins that fly from a point on the screen to the balance in the top bar and credit
/// the reward as they arrive. <see cref="ShowReward"/> does the crediting: a caller adds nothing itself.
/// </summary>
public sealed class CoinRewardManager : Component
{
    public const float COIN_Z = -300f;

    /// <summary>How high over the straight line a coin's flight to the balance bows, in reference pixels.</summary>
    public const float COIN_ARC = 90f;

    public Prefab? BaseCoin;
    public Widget? Target;
    public CoinManager? coinManager;
    public List<GameObject> CoinList = new();
    public float MoveUpDuration = 1f;
    public Vector3 TargetConvertedPosition;

    private Action onCoinRewardFinished = delegate { };

    public event Action OnCoinRewardFinished
    {
        add => onCoinRewardFinished += value;
        remove => onCoinRewardFinished = (onCoinRewardFinished - value) ?? delegate { };
    }

    /// <summary>Total length of a burst, seconds.</summary>
    public float DelayToFinished { get; private set; }

    /// <summary>Coins a burst of <paramref name="value"/> shows: the value itself below 20, then 10, 20 … 60.</summary>
    public static int CoinsFor(int value) => value switch
    {
        <= 0 => 0,
        < 20 => value,
        < 50 => 10,
        < 100 => 20,
        < 500 => 30,
        < 1000 => 40,
        < 2000 => 50,
        _ => 60,
    };

    /// <summary>
    /// Bursts coins out around <paramref name="startPosition"/> (this object's space) and credits
    /// <paramref name="value"/> when they reach the balance. Nothing for 0 or less.
    /// </summary>
    public void ShowReward(int value, Vector3 startPosition, float radius)
    {
        var n = CoinsFor(value);
        if (n == 0)
        {
            return;
        }

        var random = World.Cosmetic;
        for (var i = 0; i < n && BaseCoin is not null; i++)
        {
            var coin = World.Pool.Spawn(BaseCoin, GameObject);
            var t = coin.Transform;
            var scale = t.LocalScale;
            t.LocalScale = Vector3.Zero;
            t.LocalPosition = new Vector3(startPosition.X, startPosition.Y, COIN_Z);
            t.LocalEulerAngles = new Vector3(0f, 0f, random.Range(-60f, 60f));
            coin.SetActive(true);
            t.DoScale(scale, 0.1f);
            var spread = new Vector3(startPosition.X + random.Range(-radius, radius), startPosition.Y + random.Range(-radius, radius), COIN_Z);
            t.DoLocalMove(spread, random.Range(0.15f, 0.3f));
            CoinList.Add(coin);
        }

        DelayToFinished = MoveUpDuration + 0.5f + 0.4f + 0.2f;
        CustomVibration.Do(EVibrationType.VibrateSuperLight_Peek);
        TargetConvertedPosition = Target is null ? Vector3.Zero : TargetInLocalSpace(Target);
        StartCoroutine(CollectCoin(value, 1f));
    }

    private Vector3 TargetInLocalSpace(Widget target)
    {
        var own = GetComponent<Widget>()?.ReferencePosition ?? ReferenceOf(Transform);
        var at = target.ReferencePosition - own;
        return new Vector3(at.X, at.Y, COIN_Z);
    }

    private static Vector2 ReferenceOf(Transform t)
    {
        var sum = Vector2.Zero;
        for (var x = t; x is not null; x = x.Parent)
        {
            sum += new Vector2(x.LocalPosition.X, x.LocalPosition.Y);
        }

        return sum;
    }

    private IEnumerator CollectCoin(int value, float delayCollect)
    {
        yield return new WaitForSeconds(delayCollect);
        var random = World.Cosmetic;
        var n = CoinList.Count;
        var first = 0f;
        for (var k = 0; k < n; k++)
        {
            var t = random.Range(0.2f, 0.4f);
            if (k == 0)
            {
                first = t;
            }

            var delay = MoveUpDuration * k / n;
            var coin = CoinList[k].Transform;
            // Each coin arcs up to the balance and spins on its way; the shapes are only looks.
            coin.DoLocalJump(TargetConvertedPosition, COIN_ARC, 1, t).SetDelay(delay);
            coin.DoLocalRotate(coin.LocalEulerAngles + new Vector3(0f, 0f, k % 2 == 0 ? 720f : -720f), t, RotateMode.Beyond360).SetDelay(delay);
            coin.DoScale(0f, t).SetDelay(delay);
        }

        yield return new WaitForSeconds(first);
        if (coinManager is not null)
        {
            coinManager.UpdateCoin(value);
        }
        else
        {
            Books.Ledger.Credit(Books.LedgerLine.CoinReward, value);
        }

        yield return new WaitForSeconds(Math.Max(0f, DelayToFinished - delayCollect - first));
        foreach (var coin in CoinList)
        {
            World.Pool.Release(coin);
        }

        CoinList.Clear();
        onCoinRewardFinished();
    }
}
