using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.Sea;
using PaddyToPlate.Tests.Store;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Sea;

/// <summary>A game at the level that opens the Sea, entered through the Sea button, and the sea farmer's moves.</summary>
internal sealed class SeaHost : IDisposable
{
    public const int Level = SEA_UNLOCK_LEVEL;

    public SeaHost(int coins = 40_000, Action? more = null, ulong seed = 7, int level = Level)
    {
        Host = GameHost.Create(new GameHostConfig { Seed = seed, Store = Save(coins, more, level) });
        Host.PressPlay();
        Host.Idle(5);
        Gm = Host.Find<GameManager>()!;
        Farmer = Host.Find<SeaPlayer>()!;
        ActionButton = Host.FindObject("ButtonControl")!.GetComponent<Button>()!;
    }

    public GameHost Host { get; }

    public GameManager Gm { get; }

    public SeaPlayer Farmer { get; }

    public Button ActionButton { get; }

    /// <summary>The prepared save: six stalls bought (level 7, or the stalls of <paramref name="level"/>), the Farm's first two kinds farmed, the tutorials done.</summary>
    public static MemoryKeyValueStore Save(int coins, Action? more = null, int level = Level) => StoreSaves.Open(level - 1, coins, () =>
    {
        UserData.SetFruitUnlocked((int)FieldType.Lua);
        UserData.SetFruitUnlocked((int)FieldType.DauNanh);
        more?.Invoke();
    });

    public void EnterSea()
    {
        Host.Tap(Button("ButtonSea"));
        for (var i = 0; i < 20 * 60 && Gm.sceneType != SceneType.Sea; i++)
        {
            Host.Idle(1);
        }

        Assert.Equal(SceneType.Sea, Gm.sceneType);
        Host.Idle(5);
    }

    /// <summary>The Sea's truck (the one that carries the Sea's catch).</summary>
    public CarManager SeaTruck()
    {
        var trucks = new List<CarManager>();
        Host.World.FindObjectsOfType(trucks, includeInactive: true);
        return trucks.Single(t => t.Profile == PaddyToPlate.Profiles.AreaProfiles.Sea);
    }

    /// <summary>Keeps the Sea's truck parked, so the barn's stock is what the carriers bring.</summary>
    public void ParkTruck() => Host.With(() => SeaTruck().GameObject.SetActive(false));

    public Button Button(string name) => Host.FindObject(name)!.GetComponent<Button>()!;

    public TheField Group(FieldType kind, int index) => Host.FindObject($"Field_{kind}_{index}")!.GetComponent<TheField>()!;

    /// <summary>Coins paid so far toward the Sea's field groups (a walk through the water passes through several zones).</summary>
    public int PaidToGroups()
    {
        var paid = 0;
        foreach (var (kind, _) in SceneData.Sea.SeaLayout.Blocks)
        {
            for (var i = 0; i < 9; i++)
            {
                var g = Group(kind, i);
                paid += g.isUnlocked ? g.priceInit : g.IsActive ? g.priceInit - g.unlockPrice : 0;
            }
        }

        return paid;
    }

    public bool Walk(Vector3 to, float tolerance = 0.3f) => Host.DragTo(Farmer.Transform, to, Farmer.myCamera!, tolerance);

    public int Counter(FieldType kind, CounterFamily family) => Host.With(() => UserData.GetCounter(kind, family));

    /// <summary>Runs until <paramref name="done"/> holds, at most <paramref name="seconds"/>.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        for (var i = 0; i < (int)(seconds * 60); i++)
        {
            if (Host.With(done))
            {
                return true;
            }

            Host.Idle(1);
        }

        return Host.With(done);
    }

    public void Dispose() => Host.Dispose();
}
