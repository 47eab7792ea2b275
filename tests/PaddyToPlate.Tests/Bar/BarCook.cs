using System.Numerics;
using PaddyToPlate.Autoplay;
using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Tests.Bar;

/// <summary>
/// A player at the sushi counter: every step is done with presses, drags and taps at screen
/// points through the host, the way a mouse does it in the window.
/// </summary>
public sealed class BarCook : IDisposable
{
    private readonly bool ownsHost = true;
    private Hands? hands;
    private BarCookMoves? cook;

    /// <param name="silent">The game's own silent outputs (no log kept, no sound recorded), as a player's window without sound has them.</param>
    /// <param name="device">The window (its size and language); the default portrait window in English when left out.</param>
    public BarCook(MemoryKeyValueStore? store = null, ulong seed = 1, bool fromStore = false, SimulatedAdOptions? ads = null, bool silent = false, DeviceInfo? device = null)
    {
        Store = store ?? new MemoryKeyValueStore();
        if (!Store.HasKey("KEY_TutorialIndex"))
        {
            Store.SetInt("KEY_TutorialIndex", 12);
        }

        Host = ads is null && !silent && device is null
            ? GameHost.CreateFresh(seed, Store)
            : GameHost.Create(new GameHostConfig
            {
                Seed = seed,
                Store = Store,
                Device = device,
                Log = silent ? new NullLog() : null,
                PlatformFactory = w => GameHost.LocalPlatform(w, null, silent ? new SilentAudioOutput() : new RecordingAudioOutput(w), seed, ads),
            });
        Host.PressPlay();
        Host.RunSeconds(1);
        if (fromStore)
        {
            Host.Tap(Button("ButtonStore"));
            Host.RunSeconds(8);
        }
    }

    /// <summary>A cook in a game already running (the host stays its owner's).</summary>
    public BarCook(GameHost host)
    {
        Host = host;
        // A game on a save file has no memory store to hand; the cook then reads its data through the host.
        Store = host.Store as MemoryKeyValueStore ?? new MemoryKeyValueStore();
        ownsHost = false;
    }

    public GameHost Host { get; }

    /// <summary>
    /// A cook past the Farm's tutorial who has answered the Bar's prompt, at the Bar tutorial's first
    /// order: a tuna nigiri that asks for searing, then a gunkan.
    /// </summary>
    public static MemoryKeyValueStore InBarTutorial()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("KEY_TutorialIndex", 12);
        store.SetInt("KEY_IsShowPopUpbarTutorial", 0);
        return store;
    }

    /// <summary>
    /// A cook past the Farm's and the Bar's tutorials at <paramref name="level"/>, with 1000 coins and
    /// every topping unlocked (or only <paramref name="unlocked"/>): below level 3 two-piece orders,
    /// from it on three pieces of any kind.
    /// </summary>
    public static MemoryKeyValueStore PastTutorials(int level, IEnumerable<FieldType>? unlocked = null)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("KEY_TutorialIndex", 12);
        store.SetInt("KEY_GameLevel", level);
        store.SetInt("KEY_COIN_AMOUNT", 1000);
        store.SetInt("KEY_BarTutIndex", 5);
        store.SetInt("KEY_IsShowPopUpbarTutorial", 0);
        foreach (var kind in unlocked ?? Enum.GetValues<FieldType>())
        {
            store.SetInt($"KEY_Fruit_{(int)kind}_Unlocked", 1);
        }

        return store;
    }

    public MemoryKeyValueStore Store { get; }

    public GameManager Manager => Host.Find<GameManager>()!;

    public RamenBar Bar => Host.Find<RamenBar>()!;

    public Camera Camera => Host.FindObject("BarCamera")!.GetComponent<Camera>()!;

    public int Coins => Host.With(() => UserData.Coins);

    public int TutorialBarIndex => Host.With(() => UserData.TutorialBarIndex);

    public SimulatedAdSdk Ads => (SimulatedAdSdk)Host.Platform.Ads;

    public Button Button(string name) => Host.FindObject(name)!.GetComponent<Button>()!;

    public T Step<T>() where T : class => Host.Find<T>()!;

    public void Dispose()
    {
        if (ownsHost)
        {
            Host.Dispose();
        }
    }

    /// <summary>Presses the cooking button and lets the Bar draw its order.</summary>
    public void Enter()
    {
        Host.Tap(Button("ButtonCooking"));
        Host.StepFrames(2);
        Assert.Equal(GameManager.SceneType.Bar, Manager.sceneType);
    }

    public Vector2 Screen(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Circles the finger over the surface round <paramref name="centre"/>, one turn a second, for <paramref name="frames"/> steps.</summary>
    public void Swipe(Vector3 centre, int frames, float radius = 1.5f, Func<bool>? until = null) => Play(m => m.Swipe(centre, frames, until, radius));

    /// <summary>Gathers the rice and waits for the next step.</summary>
    public void GatherRice()
    {
        var rice = Step<Step1>();
        Swipe(new Vector3(0f, 0f, 1.2f), 200, until: () => rice.StepDone);
        Assert.True(rice.StepDone, $"rice at {rice.Progress}");
        Host.RunSeconds(1.6f);
    }

    public void RollGunkan()
    {
        var roll = Step<StepGunkanRoll>();
        Assert.True(roll.GameObject.ActiveInHierarchy);
        Swipe(new Vector3(0f, 0f, 1.2f), 300, until: () => roll.StepDone);
        Assert.True(roll.StepDone);
        Host.RunSeconds(1.6f);
    }

    /// <summary>Picks <paramref name="kind"/> out of the case (turning pages with the arrows) and drops it <paramref name="dropOffset"/> from the rice.</summary>
    public void PlaceTopping(FieldType kind, Vector3? dropOffset = null)
    {
        var toping = Step<Step5>();
        Assert.True(toping.GameObject.ActiveInHierarchy);
        Play(m => m.PlaceTopping(kind, dropOffset));
    }

    /// <summary>Taps the rice until the nigiri is pressed ("Tap to Make").</summary>
    public int TapToMake(bool keys = false)
    {
        var shaping = Step<StepAfterToping>();
        var at = Screen(new Vector3(0f, 1f, 0.6f));
        var taps = 0;
        while (shaping.needTapToMake && taps < 40)
        {
            if (keys)
            {
                Host.PressKey(GameKeys.Action);
            }
            else
            {
                Host.Tap(at);
            }

            taps++;
        }

        return taps;
    }

    /// <summary>Waits for the gauge and sears: pulsing the torch to stay in the zone, or holding it down to burn.</summary>
    public void Sear(bool well)
    {
        WaitForGauge();
        Play(m => m.Sear(well));
    }

    /// <summary>Waits (pointer up) until the searing gauge is up.</summary>
    public StepAfterToping WaitForGauge()
    {
        var shaping = Step<StepAfterToping>();
        for (var i = 0; i < 120 && !shaping.IsSearing; i++)
        {
            Host.Idle(1);
        }

        Assert.True(shaping.IsSearing);
        return shaping;
    }

    /// <summary>Lets the piece settle (and go on to the next piece).</summary>
    public void Settle() => Host.RunSeconds(1.7f);

    public void ChooseWasabi(int index)
    {
        Assert.True(Step<StepWasabi>().GameObject.ActiveInHierarchy);
        Play(m => m.ChooseWasabi(index));
    }

    /// <summary>Takes each bottle in turn (1–5) and shakes it over the plate for <paramref name="frames"/> steps.</summary>
    public void Sprinkle(int frames, params int[] bottles) => Play(m => m.Sprinkle(frames, bottles));

    public void Done()
    {
        Host.Tap(Button("ButtonDecorDone"));
    }

    /// <summary>
    /// Waits through the eating until the reward buttons show on the review in view (the reward
    /// group of the last order stays switched on under the hidden panel until the next review opens).
    /// </summary>
    public FoodReview WaitForReview()
    {
        var review = Step<FoodReview>();
        for (var i = 0; i < 900 && !(review.IsRewardShown && review.GameObject.ActiveInHierarchy); i++)
        {
            Host.Idle(1);
        }

        Assert.True(review.IsRewardShown && review.GameObject.ActiveInHierarchy);
        return review;
    }

    /// <summary>Cooks every piece of the order as asked; <paramref name="searWell"/> says how each sear goes.</summary>
    public void CookOrder(bool searWell = true, Func<int, FieldType>? topping = null)
    {
        var bar = Bar;
        for (var piece = bar.CountSushi; piece < bar.SushiTypeListOrder.Count; piece++)
        {
            CookPiece(searWell, topping?.Invoke(piece));
        }
    }

    /// <summary>Cooks the piece in hand, with <paramref name="kind"/> or the wanted topping.</summary>
    public void CookPiece(bool searWell = true, FieldType? kind = null) => Play(m => m.CookPiece(searWell, kind));

    // The autoplay's cook makes the moves; this one steps the host with them.
    private void Play(Func<BarCookMoves, IEnumerable<InputFrame>> moves)
    {
        hands ??= new Hands(Host.World, Host.CurrentInput);
        cook ??= new BarCookMoves(Host.World, hands);
        hands.Resume(Host.CurrentInput);
        Host.Play(moves(cook));
    }
}
