using PaddyToPlate.Books;
using System.Collections;
using System.Globalization;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Progression;

/// <summary>
/// Pays for the time the game was away: the stalls are taken to have kept selling, so coming back
/// brings a coin bonus for up to eight minutes and takes as many shares out of every store-stock
/// counter. The time away is measured from a saved stamp; the popup shows the bonus, and its
/// collect button pays it.
/// </summary>
/// <remarks>
/// The saved stamp is the moment up to which the game is accounted for: now, less the absence not
/// paid yet. It is written on pause and quit, and with the flushes (every one that writes anything
/// else, and one a minute when nothing else changes), so a save left by a kill counts no play
/// before the kill as absence. The window goes on playing while it lacks the focus, so the seconds
/// the game itself ran since the stamp was written are taken off the wall-clock time: only time
/// the game did not run counts, and a gap (the machine asleep) is carried in the stamp until a
/// check pays it. While the popup is open its absence stays in the stamp, so going away again or
/// being killed before collecting loses nothing and counts no play. The coins, the stock and the
/// fresh stamp move together at collect, in one step: every flush finds the absence either unpaid
/// or paid in full. An absence a check does not pay (a minute or less on coming back) is forgiven.
/// The wall clock is trusted as far as the cap: a clock set back finds no absence (nothing paid,
/// nothing taken) and a clock set forward pays at most eight minutes.
/// </remarks>
public sealed class OfflineRewardManager : Component, IRecordOwner
{
    public const string STOCK_EN = "{0} of each kind sold from the stock";
    public const string STOCK_JP = "在庫から各 {0} 個販売";

    /// <summary>Covers the start until the start-up check has run, then is destroyed.</summary>
    public GameObject? Loading;

    /// <summary>The reward popup.</summary>
    public GameObject? content;
    public GameObject? buttonGet;
    public Label? coinText;

    /// <summary>How much each store-stock counter gives up at collect.</summary>
    public Label? stockText;

    /// <summary>The title overlay: the drag hint after a start-up reward waits until Play lifts it.</summary>
    public GameObject? titleOverlay;

    private IAreaCharacter? blocked;
    private CoroutineHandle collectDelay;
    private int shownShares;
    private long stampFrame;
    private long stampUtcTicks = long.MinValue;

    /// <summary>The shopkeeper (none until the Store has one).</summary>
    public IAreaCharacter? playerStore => GameManager.InstanceOrNull?.StoreCharacter;

    /// <summary>The bonus of the popup being shown.</summary>
    public int bonusCoin { get; private set; }

    /// <summary>The start-up check has not run yet.</summary>
    public bool IsFirstOpenGame { get; private set; } = true;

    /// <summary>Show the drag hint once the start-up reward is collected.</summary>
    public bool NeedShowTutWhenOpenGame { get; private set; } = true;

    /// <summary>True from the popup's opening until its collect button is pressed.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The shares the open popup pays for (the stock each counter gives up at collect).</summary>
    public int ShownShares => shownShares;

    /// <summary>
    /// Decides and shows the reward for the time since the stamp. <paramref name="pauseTiming"/> is
    /// the least absence, in seconds, that earns one: 0 at start-up, 60 on coming back.
    /// </summary>
    public void CheckReward(float pauseTiming)
    {
        var seconds = SecondsAway();
        World.Log.Info("Offline seconds: " + seconds.ToString(CultureInfo.InvariantCulture));
        var level = UserData.GameLevel;
        if (!OfflineRewardRules.Pays(level, seconds, pauseTiming))
        {
            NeedShowTutWhenOpenGame = false;
            if (!IsOpen)
            {
                WriteStamp(0d);
            }

            if (pauseTiming > 0f)
            {
                return;
            }

            Release();
            World.Log.Info("Offline reward -- Not Rewarded " + (seconds / 60d).ToString("0.##", CultureInfo.InvariantCulture));
            Hide();
            return;
        }

        Show(level, seconds);
    }

    /// <summary>The collect button: pays the bonus and takes the stock the stalls sold, then closes.</summary>
    public void OnButtonGetClick()
    {
        if (!IsOpen)
        {
            return;
        }

        SEManager.Instance?.PlaySE(Define.SE_BUTTON, 0f, 1f, 1f);
        Release();
        if (NeedShowTutWhenOpenGame)
        {
            NeedShowTutWhenOpenGame = false;
            StartCoroutine(ShowDragHintInPlay());
        }

        Ledger.Credit(LedgerLine.OfflineReward, bonusCoin);
        foreach (var kind in Enum.GetValues<FieldType>())
        {
            if (UserData.HasCounter(kind, CounterFamily.CuaHang))
            {
                var before = UserData.GetCounter(kind, CounterFamily.CuaHang);
                var after = OfflineRewardRules.StockAfter(before, shownShares);
                UserData.SetCounter(kind, CounterFamily.CuaHang, after);
                Ledger.Book(LedgerLine.TakenWhileAway, after - Stock.Held(before), kind);
            }
        }

        WriteStamp(0d);
        Celebration.InstanceOrNull?.PlayUi(coinText, Celebration.PlusText(bonusCoin), AudioName.SE_GETCASH);
        Hide();
    }

    void IRecordOwner.WriteChangedRecords()
    {
        // Alongside something else, or once a minute: a flush of an unchanged store stays a no-op.
        if (!IsFirstOpenGame && (UserData.Store.IsDirty || SecondsRunSince(stampFrame) >= OfflineRewardRules.RESUME_THRESHOLD))
        {
            KeepStamp();
        }
    }

    protected override void Awake() => UserData.AddRecordOwner(this);

    protected override void Start()
    {
        // Only a start that can pay waits behind the cover; a first start or level 1 plays at once.
        Loading?.SetActive(UserData.GameLevel > 1 && UserData.Store.KindOf(OfflineRewardRules.STAMP_KEY) == StoreValueKind.Text);
        DelayedCall(OfflineRewardRules.LOADING_SECONDS, FinishLoading);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (IsFirstOpenGame || MainManager.InstanceOrNull is { IsShowingAds: true })
        {
            return;
        }

        if (paused)
        {
            KeepStamp();
        }
        else
        {
            CheckReward(OfflineRewardRules.RESUME_THRESHOLD);
        }
    }

    protected override void OnApplicationQuit()
    {
        if (!IsFirstOpenGame)
        {
            KeepStamp();
        }

        UserData.Save();
    }

    protected override void OnDestroy() => UserData.RemoveRecordOwner(this);

    private void FinishLoading()
    {
        if (Loading is not null)
        {
            World.Destroy(Loading);
            Loading = null;
        }

        IsFirstOpenGame = false;
        CheckReward(OfflineRewardRules.STARTUP_THRESHOLD);
    }

    private void Show(int level, double seconds)
    {
        var opening = !IsOpen;
        IsOpen = true;
        content?.SetActive(true);
        SEManager.Instance?.PlaySE(Define.SE_POPUP, 0f, 1f, 1f);
        Block();

        // A popup shown again (away again before collecting) replaces its bonus: the absence is
        // measured from the same stamp, so it already holds the first one.
        shownShares = OfflineRewardRules.Shares(seconds);
        bonusCoin = OfflineRewardRules.Bonus(level, shownShares);
        if (coinText is not null)
        {
            coinText.Text = LevelUpRules.BonusText(bonusCoin);
            var at = coinText.Transform.LocalPosition;
            coinText.Transform.LocalPosition = at with { X = LevelUpRules.BonusLabelX(coinText.Text.Length) };
        }

        if (stockText is not null)
        {
            var japanese = Define.IsJapanese();
            stockText.Text = string.Format(CultureInfo.InvariantCulture, japanese ? STOCK_JP : STOCK_EN, shownShares);
            stockText.Font = japanese ? GameManager.InstanceOrNull?.JapaneseFont ?? UiFont.Japanese : UiFont.Default;
        }

        if (opening)
        {
            buttonGet?.SetActive(false);
            StopCoroutine(collectDelay);
            collectDelay = DelayedCall(OfflineRewardRules.COLLECT_DELAY, ShowCollectButton);
        }
    }

    private void Hide()
    {
        IsOpen = false;
        StopCoroutine(collectDelay);
        collectDelay = default;
        buttonGet?.SetActive(false);
        content?.SetActive(false);
    }

    private void ShowCollectButton() => buttonGet?.SetActive(true);

    // "Drag to move" means nothing on the title, where dragging moves no one.
    private IEnumerator ShowDragHintInPlay()
    {
        if (titleOverlay is { ActiveSelf: true })
        {
            yield return new WaitUntil(() => titleOverlay is not { ActiveSelf: true });
        }

        GameManager.InstanceOrNull?.ShowDragTUT(true);
    }

    // The character of the area the popup opens in (none in the Bar); one another popup already
    // holds is left to that popup to release.
    private void Block()
    {
        if (blocked is not null)
        {
            return;
        }

        if (GameManager.InstanceOrNull?.CurrentCharacter is { IsOtherPopUp: false } character)
        {
            character.IsOtherPopUp = true;
            blocked = character;
        }
    }

    private void Release()
    {
        if (blocked is not null)
        {
            blocked.IsOtherPopUp = false;
            blocked = null;
        }
    }

    private double SecondsAway()
    {
        if (TryReadStamp(out var ticks))
        {
            return OfflineRewardRules.SecondsAway(ticks, World.Clock.UtcNow, SecondsRunSince(stampFrame));
        }

        // No stamp yet (a first start) or one that cannot be read: its clock starts now.
        _ = UserData.LoadTimeOfKey(OfflineRewardRules.STAMP_KEY);
        stampUtcTicks = long.MinValue;
        stampFrame = World.Time.FrameCount;
        return 0d;
    }

    // The stamp this run wrote last is read from memory (a flush must make nothing); one from an
    // earlier run is read from the save once.
    private bool TryReadStamp(out long utcTicks)
    {
        utcTicks = stampUtcTicks;
        if (stampUtcTicks != long.MinValue)
        {
            return true;
        }

        var store = UserData.Store;
        if (store.KindOf(OfflineRewardRules.STAMP_KEY) == StoreValueKind.Text
            && long.TryParse(store.GetString(OfflineRewardRules.STAMP_KEY), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var binary)
            && DateTimeBinary.TryUtcTicksOf(binary, World.Clock.LocalZone, out utcTicks))
        {
            stampUtcTicks = utcTicks;
            return true;
        }

        return false;
    }

    private double SecondsRunSince(long frame) => (World.Time.FrameCount - frame) / (double)GameTime.StepsPerSecond;

    // Brings the stamp up to now, keeping what is not paid yet: the open popup's absence, or a gap
    // the game did not run of a share or more (a hitch of the window, whose lost steps are never
    // made up, must not add up to an absence). A clock set back keeps nothing.
    private void KeepStamp()
    {
        var unpaid = TryReadStamp(out _) ? SecondsAway() : 0d;
        WriteStamp(IsOpen || unpaid >= OfflineRewardRules.MIN_SECONDS ? Math.Max(0d, unpaid) : 0d);
    }

    // Now less the unpaid seconds, written as the saved local form (with no garbage: every flush
    // that writes something writes it).
    private void WriteStamp(double unpaidSeconds)
    {
        var utcTicks = World.Clock.UtcNow.Ticks - (long)(unpaidSeconds * TimeSpan.TicksPerSecond);
        PrefsUtility.SaveTimeBinary(OfflineRewardRules.STAMP_KEY, DateTimeBinary.LocalOfUtcTicks(utcTicks));
        stampUtcTicks = Math.Clamp(utcTicks, 0L, DateTime.MaxValue.Ticks);
        stampFrame = World.Time.FrameCount;
    }
}
