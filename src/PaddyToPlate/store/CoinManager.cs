using PaddyToPlate.Books;
using System.Collections;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Store;

/// <summary>The coin balance in the top bar; follows the balance while shown and counts credits up.</summary>
public sealed class CoinManager : Engine.Core.Component
{
    private CoroutineHandle countUp;

    // Made once: a method group turned into a delegate is a new object every time.
    private Action<int>? onCoin;

    public Label? CoinText { get; set; }

    public SpriteWidget? CoinIcon { get; set; }

    public void ChangeCoin(int value)
    {
        _ = value;
        if (CoinText is not null)
        {
            CoinText.SetNumber(UserData.Coins, NumberTexts.Coins);
        }
    }

    public void ShowCoin(bool show)
    {
        CoinText?.GameObject.SetActive(show);
        CoinIcon?.GameObject.SetActive(show);
    }

    /// <summary>Credits <paramref name="value"/> at once and lets the label count up to it over a second.</summary>
    public void UpdateCoin(int value)
    {
        var start = UserData.Coins;
        var total = Stock.Add(start, value);
        StopCoroutine(countUp);
        Ledger.Credit(LedgerLine.CoinReward, value);
        countUp = StartCoroutine(IncreaseAnimation(start, total, 1f));
    }

    protected override void OnEnable()
    {
        UserData.OnUpdateCoin += onCoin ??= ChangeCoin;
        ChangeCoin(UserData.Coins);
    }

    protected override void OnDisable() => UserData.OnUpdateCoin -= onCoin ??= ChangeCoin;

    private IEnumerator IncreaseAnimation(int start, int total, float duration)
    {
        // The balance is already stored; while counting, the label shows the running figure.
        UserData.OnUpdateCoin -= onCoin ??= ChangeCoin;
        var rate = 1f / duration;
        var i = 0f;
        while (i < 1f)
        {
            i += rate * World.Time.DeltaTime;
            var shown = (int)Math.Round(start + (Math.Min(i, 1f) * ((double)total - start)), MidpointRounding.AwayFromZero);
            if (CoinText is not null)
            {
                CoinText.SetNumber(Math.Min(shown, total), NumberTexts.Coins);
            }

            CustomVibration.Do(EVibrationType.VibrateSuperLight_Peek, false);
            yield return null;
        }

        if (IsActiveAndEnabled)
        {
            UserData.OnUpdateCoin += onCoin ??= ChangeCoin;
            ChangeCoin(UserData.Coins);
        }
    }
}
