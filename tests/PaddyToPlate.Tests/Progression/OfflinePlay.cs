using System.Globalization;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Progression;
using PaddyToPlate.Tests.Store;

namespace PaddyToPlate.Tests.Progression;

/// <summary>
/// A game on a clock the test moves: the window's focus lost and regained through the host's pause
/// and resume, with the clock moved on while away, and saves whose stamp says when the last run stopped.
/// </summary>
internal sealed class OfflinePlay : IDisposable
{
    /// <summary>When every play starts (the clock's own start).</summary>
    public static readonly DateTime Start = new(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public OfflinePlay(IKeyValueStore save, string language = "en", DateTime? start = null)
    {
        Clock = new ManualClock(start ?? Start);
        Host = GameHost.Create(new GameHostConfig { Seed = 5, Store = save, Clock = Clock, Device = new DeviceInfo(540, 960, "Desktop", language) });
        Reward = Host.Find<OfflineRewardManager>()!;
    }

    public GameHost Host { get; }

    public ManualClock Clock { get; }

    public OfflineRewardManager Reward { get; }

    public int Coins => Host.With(() => UserData.Coins);

    public Button Collect => Reward.buttonGet!.GetComponent<Button>()!;

    /// <summary>Every store-stock counter, by kind.</summary>
    public Dictionary<FieldType, int> Stock => Host.With(() => StoreKinds.ToDictionary(k => k, k => UserData.GetCounter(k, CounterFamily.CuaHang)));

    public static FieldType[] StoreKinds { get; } = Enum.GetValues<FieldType>().Where(k => UserData.HasCounter(k, CounterFamily.CuaHang)).ToArray();

    /// <summary>
    /// A save at <paramref name="level"/> (its stalls bought) with every kind in the store's stock, one
    /// of them low; with <paramref name="stampBeforeStart"/>, the last run stopped that long before <see cref="Start"/>.
    /// </summary>
    public static MemoryKeyValueStore Save(int level, double? stampBeforeStart = null, int coins = 1_000) => StoreSaves.Open(level - 1, coins, () =>
    {
        for (var i = 0; i < StoreKinds.Length; i++)
        {
            UserData.SetCounter(StoreKinds[i], CounterFamily.CuaHang, StoreKinds[i] == FieldType.Cua ? 3 : 100 + i);
        }

        if (stampBeforeStart is { } seconds)
        {
            WriteStamp(Start.AddSeconds(-seconds));
        }
    });

    /// <summary>The stamp as the game writes it: the local form of the moment.</summary>
    public static void WriteStamp(DateTime utc) =>
        UserData.Store.SetString(OfflineRewardRules.STAMP_KEY, DateTimeBinary.LocalOfUtcTicks(utc.Ticks).ToString(CultureInfo.InvariantCulture));

    /// <summary>The instant a store's stamp holds.</summary>
    public static DateTime StampOf(IKeyValueStore store)
    {
        var binary = long.Parse(store.GetString(OfflineRewardRules.STAMP_KEY), CultureInfo.InvariantCulture);
        Assert.True(binary < 0, "the stamp is the local form");
        return new DateTime(DateTimeBinary.TicksOf(binary), DateTimeKind.Utc);
    }

    /// <summary>A copy of the store as a flush leaves it: what a restart after a kill finds.</summary>
    public static MemoryKeyValueStore Copy(IKeyValueStore store) => new(store.Entries);

    /// <summary>Past the loading cover and the start-up check.</summary>
    public void PastLoading() => Host.RunSeconds(OfflineRewardRules.LOADING_SECONDS + 0.1f);

    /// <summary>The window loses the focus, the clock moves on while the game does not run, the focus comes back.</summary>
    public void AwayFor(double seconds, double playingMeanwhile = 0)
    {
        Host.SetPause(true);
        Clock.Advance(TimeSpan.FromSeconds(seconds - playingMeanwhile));
        Host.RunSeconds((float)playingMeanwhile);
        Host.SetPause(false);
    }

    /// <summary>Waits for the collect button and presses it.</summary>
    public void CollectWhenShown()
    {
        Host.RunSeconds(OfflineRewardRules.COLLECT_DELAY);
        Host.StepFrames(1);
        Assert.True(Reward.buttonGet!.ActiveInHierarchy);
        Host.Tap(Collect);
    }

    public void Dispose() => Host.Dispose();
}
