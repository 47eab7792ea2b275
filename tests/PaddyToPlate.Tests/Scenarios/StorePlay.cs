using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.Store;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Scenarios;

/// <summary>
/// A player in the Store with the thieves and the gift box about: the host, the shopkeeper, the
/// stalls, the thieves and the gift box's manager, and the moves a player makes among them.
/// </summary>
internal sealed class StorePlay : IDisposable
{
    public StorePlay(MemoryKeyValueStore save, ulong seed = 1)
    {
        Host = GameHost.Create(new GameHostConfig
        {
            Seed = seed,
            Store = save,
            PlatformFactory = w => GameHost.LocalPlatform(w, null, new RecordingAudioOutput(w), seed, new SimulatedAdOptions { AutoCloseAfter = null }),
        });
        Host.PressPlay();
        Manager = Host.Find<GameManager>()!;
        Keeper = Host.Find<PlayerStore>()!;
        StoreManager = Host.Find<StoreManager>()!;
        Gifts = Host.Find<GiftBoxManager>()!;
        Stalls = [.. Enumerable.Range(1, 13).Select(l => Host.FindObject("Stall_" + l)!.GetComponent<TheStore>()!)];
        Thieves = [.. Enumerable.Range(0, 3).Select(i => Host.FindObject("Thief_" + i)!.GetComponent<TheThief>()!)];
    }

    public GameHost Host { get; }

    public GameManager Manager { get; }

    public PlayerStore Keeper { get; }

    public StoreManager StoreManager { get; }

    public GiftBoxManager Gifts { get; }

    public List<TheStore> Stalls { get; }

    public List<TheThief> Thieves { get; }

    public SimulatedAdSdk Ads => (SimulatedAdSdk)Host.Platform.Ads;

    public int Coins => Host.With(() => UserData.Coins);

    /// <summary>The sounds played so far, by name.</summary>
    public IEnumerable<string> Sounds => ((RecordingAudioOutput)Host.Platform.Audio).Plays.Select(p => p.Clip);

    public void Dispose() => Host.Dispose();

    public void Tap(string button) => Host.Tap(Host.FindObject(button)!.GetComponent<Button>()!);

    /// <summary>Goes to <paramref name="area"/> by its button and waits for the switch (the advert, when one is due).</summary>
    public void GoTo(SceneType area, string button)
    {
        CloseOutOfStock();
        Tap(button);
        // An interstitial on the way is watched to its end and closed.
        Assert.True(RunUntil(() => Manager.sceneType == area || (Ads.Showing is { IsCountdownComplete: true } ad && ad.Close() && false), 20), $"still in {Manager.sceneType}");
        CloseOutOfStock();
    }

    /// <summary>With no rice the Store says so once a visit, when the first diner waits: the player closes it.</summary>
    public void CloseOutOfStock()
    {
        if (Host.With(() => StoreManager.IsOutOfStockShown))
        {
            Tap("ButtonOk");
        }
    }

    /// <summary>Watches the rewarded video on screen to its end and closes it.</summary>
    public void WatchVideo()
    {
        Assert.NotNull(Ads.Showing);
        Assert.True(RunUntil(() => Ads.Showing!.IsCountdownComplete, 20));
        Assert.True(Ads.Showing!.Close());
        Host.RunSeconds(1.2f);
    }

    /// <summary>Closes the rewarded video on screen before its reward.</summary>
    public void SkipVideo()
    {
        Assert.NotNull(Ads.Showing);
        Host.RunSeconds(2f);
        Assert.True(Ads.Showing!.Close());
        Host.RunSeconds(1.2f);
    }

    public bool Walk(Vector3 to, float tolerance = 0.3f) => Host.DragTo(Keeper.Transform, to, Keeper.myCamera!, tolerance, maxSteps: 3000);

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

    /// <summary>Runs at <paramref name="thief"/> with the arrow keys until it is caught or gets away.</summary>
    public bool Chase(TheThief thief, float seconds = 4f)
    {
        var camera = Keeper.myCamera!;
        for (var i = 0; i < (int)(seconds * 60) && thief.GameObject.ActiveSelf && !thief.hitPlayerOne; i++)
        {
            var to = thief.Transform.Position - Keeper.Transform.Position;
            var right = Flat(camera.Transform.Right);
            var forward = Flat(camera.Transform.Forward);
            var axis = new Vector2(Vector3.Dot(to, right), Vector3.Dot(to, forward));
            Host.Step(new InputFrame(new Vector2(-1f, -1f), false, GameKeys.None, axis.LengthSquared() > 1e-6f ? Vector2.Normalize(axis) : Vector2.Zero));
        }

        Host.Step(new InputFrame(new Vector2(-1f, -1f), false, GameKeys.None, Vector2.Zero));
        return thief.hitPlayerOne;
    }

    /// <summary>The coins a caught thief dropped that still lie on the floor.</summary>
    public List<DroppedCoin> DroppedCoins()
    {
        var coins = new List<DroppedCoin>();
        Host.With(() => Host.World.FindObjectsOfType(coins));
        return coins;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return Vector3.Normalize(v);
    }
}
