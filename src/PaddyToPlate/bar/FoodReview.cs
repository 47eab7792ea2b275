/*
 * Ends an order by turning the bar's scores into faces, a result and a coin reward, then paying
 * that reward. ShowReview computes everything up front and starts a staged reveal, which shows the
 * faces and result first and the reward group last. Buttons or keys then lead to Collect, either
 * directly or through the rewarded video's callback. The collected and waitingForVideo flags are
 * shared by these paths and decide which input still counts. Collect credits the ledger, hides the
 * panel and closes the ramen; Hide leaves without paying.
 */
using PaddyToPlate.Books;
using PaddyToPlate.Store;
using System.Globalization;
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Services;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Bar;

/// <summary>
/// The review: a face per criterion, the result out of four and the reward, collected plain or
/// doubled by a rewarded video. The coins are credited once, by whichever way succeeds first.
/// </summary>
public sealed class FoodReview : Component
{
    public const string FACE_SPRITE = "judge_face_{0}";

    public List<SpriteWidget> StepEmotionList = new();
    public List<GameObject> ResultList = new();
    public List<ParticleEffect> ResultEffect = new();
    public GameObject? coinGroup;
    public Label? coinLabel;
    public TheCustomer? theCustomer;
    public Button? buttonGet;
    public Button? buttonGetX2;

    /// <summary>Marks the reward button the keys would press.</summary>
    public Widget? focusMarker;

    public int result;
    public int coinGet;

    private static readonly WaitForSeconds HalfSecond = new(0.5f);
    private static readonly WaitForSeconds OneSecond = new(1f);

    // The faces of the rates 0 to 3, made when first shown.
    private static readonly string?[] FaceSprites = new string?[4];

    private readonly KeyFocus focus = new();
    private readonly Dictionary<int, string> coinTexts = new();
    private StagedRoutine? reveal;
    /// <summary>
    /// Set by Collect and cleared only by ShowReview; once it is true, both buttons, the keys and a
    /// late video callback do nothing.
    /// </summary>
    private bool collected;
    /// <summary>
    /// True from the video request until its callback or Hide. It blocks a second request and the
    /// keys, but not a click on the plain button.
    /// </summary>
    private bool waitingForVideo;

    /// <summary>Coins credited by this review (0 until collected).</summary>
    public int Credited { get; private set; }

    /// <summary>
    /// Turns true at the last stage of the reveal. Without a coinGroup it stays false, and Update
    /// then ignores the keys.
    /// </summary>
    public bool IsRewardShown => coinGroup?.ActiveSelf ?? false;

    /// <summary>
    /// Rates 0 to 3 are formatted once and reused, so rate 2 gives "judge_face_2" from the array
    /// after its first use. Any other rate is formatted on each call instead of indexing out of
    /// range.
    /// </summary>
    public static string FaceSprite(int rate)
    {
        if (rate >= 0 && rate < FaceSprites.Length)
        {
            return FaceSprites[rate] ??= Face(rate);
        }

        return Face(rate);
    }

    private static string Face(int rate) => string.Format(CultureInfo.InvariantCulture, FACE_SPRITE, rate);

    // The reward's text, kept per amount: the same few rewards come round again and again.
    private string CoinText(int coins)
    {
        if (!coinTexts.TryGetValue(coins, out var text))
        {
            text = "+" + Define.ConvertCoinView(coins, 2);
            coinTexts.Add(coins, text);
        }

        return text;
    }

    /// <summary>
    /// Resets the previous review's state and visuals before computing the new one. Without a bar
    /// it returns early and leaves the panel as it was.
    /// </summary>
    public void ShowReview()
    {
        if (RamenBar.InstanceOrNull is not { } bar)
        {
            return;
        }

        collected = false;
        waitingForVideo = false;
        Credited = 0;
        focus.Index = 0;
        SEManager.Instance?.PlaySE("Result_total");
        foreach (var display in ResultList)
        {
            display.SetActive(false);
        }

        foreach (var face in StepEmotionList)
        {
            face.GameObject.SetActive(false);
        }

        foreach (var effect in ResultEffect)
        {
            effect.Stop();
            effect.GameObject.SetActive(false);
        }

        coinGroup?.SetActive(false);
        GameObject.SetActive(true);
        var pieces = bar.SushiTypeListOrder.Count;
        bar.ReviewRateToping = BarRules.ToppingRate(bar.ScoreToping, pieces);
        // The order must match StepEmotionList: topping, wasabi, decor. Only the topping rate is
        // worked out here; the other two must already be set on the bar.
        ReadOnlySpan<int> rates = [bar.ReviewRateToping, bar.ReviewRateWasabi, bar.ReviewRateDecor];
        for (var i = 0; i < StepEmotionList.Count && i < rates.Length; i++)
        {
            StepEmotionList[i].SpriteName = FaceSprite(rates[i]);
        }

        result = BarRules.Result(bar.Score, pieces);
        coinGet = BarRules.Reward(bar.Score, UserData.GameLevel, result);
        if (coinLabel is not null)
        {
            coinLabel.Text = CoinText(coinGet);
            CenterCoinLabel();
        }

        // Stops a reveal still running from an earlier showing, so its stages cannot mix with the
        // restarted one.
        StopAllCoroutines();
        StartCoroutine((reveal ??= new StagedRoutine(Reveal)).Restart());
    }

    /// <summary>
    /// The x position depends on the text's length, so this must run after the label's text is set.
    /// </summary>
    public void CenterCoinLabel()
    {
        if (coinLabel is null)
        {
            return;
        }

        var p = coinLabel.Transform.LocalPosition;
        coinLabel.Transform.LocalPosition = new Vector3(BarRules.CoinLabelX(coinLabel.Text.Length), p.Y, p.Z);
    }

    public void OnButtonGetClicked()
    {
        if (collected)
        {
            return;
        }

        SEManager.Instance?.PlaySE(Define.SE_BUTTON);
        Collect(coinGet);
    }

    public void OnButtonGetX3Clicked()
    {
        if (collected || waitingForVideo)
        {
            return;
        }

        SEManager.Instance?.PlaySE(Define.SE_BUTTON);
        waitingForVideo = true;
        AdsManager.RequestRewardVideo(AdCallbackSuccess);
    }

    /// <summary>
    /// Unsubscribes first, so a later video cannot pay through this review. A failed video only
    /// clears the waiting flag, leaving both buttons usable again. If the plain reward was taken
    /// meanwhile, collected stops a second payment.
    /// </summary>
    public void AdCallbackSuccess(bool isSuccess)
    {
        AdsManager.RewardVideoComplete -= AdCallbackSuccess;
        waitingForVideo = false;
        if (!isSuccess || collected)
        {
            return;
        }

        // With coinGet at 50, this credits 100 in one payment, not 50 on top of an earlier 50.
        Collect(2 * coinGet);
    }

    /// <summary>Takes the panel down without paying (leaving the Bar some other way).</summary>
    public void Hide()
    {
        // Drops the callback of a pending video, so its completion cannot pay after the panel was
        // left.
        if (waitingForVideo)
        {
            AdsManager.RewardVideoComplete -= AdCallbackSuccess;
            waitingForVideo = false;
        }

        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!IsRewardShown || collected || waitingForVideo)
        {
            return;
        }

        // Two choices keep the index at 0 (plain) or 1 (doubled). The key press goes through the
        // button's own Click.
        var take = focus.Step(World, 2);
        if (focusMarker is not null && (focus.Index == 0 ? buttonGet : buttonGetX2)?.GetComponent<Widget>() is { } over)
        {
            focusMarker.Transform.LocalPosition = over.Transform.LocalPosition;
        }

        if (take)
        {
            (focus.Index == 0 ? buttonGet : buttonGetX2)?.Click();
        }
    }

    private void Collect(int coins)
    {
        // Set before crediting, so anything that re-enters during the calls below finds the reward
        // already taken.
        collected = true;
        Credited = coins;
        Ledger.Credit(LedgerLine.BarReward, coins);
        GameObject.SetActive(false);
        theCustomer?.SetAnim("idle");
        RamenBar.InstanceOrNull?.CloseRamen();
    }

    // The faces and the result half a second after the review opens, the reward a second later.
    private object? Reveal(int stage)
    {
        // Each stage returns the wait before the next: 0 only waits, 1 shows the result, and the
        // last shows the reward and ends with null.
        switch (stage)
        {
            case 0:
                return HalfSecond;
            case 1:
                ShowResult();
                return OneSecond;
            default:
                coinGroup?.SetActive(true);
                SEManager.Instance?.PlaySE("Gacha");
                return null;
        }
    }

    private void ShowResult()
    {
        foreach (var face in StepEmotionList)
        {
            face.GameObject.SetActive(true);
        }

        // A result past the end of either list shows nothing from it, while the customer still
        // reacts.
        if (result < ResultList.Count)
        {
            ResultList[result].SetActive(true);
        }

        if (result < ResultEffect.Count)
        {
            ResultEffect[result].GameObject.SetActive(true);
            ResultEffect[result].Play();
        }

        switch (result)
        {
            case 0:
                theCustomer?.NotGood();
                break;
            case 3:
                theCustomer?.Perfect();
                break;
            default:
                theCustomer?.Good();
                break;
        }

        // The sound splits at 2, unlike the reactions above: a result of 1 gets Good but plays
        // "Energy_Lose".
        SEManager.Instance?.PlaySE(result >= 2 ? "SE_Clear" : "Energy_Lose");
    }
}
