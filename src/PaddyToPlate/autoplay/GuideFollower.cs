using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Progression;
using PaddyToPlate.Store;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Autoplay;

/// <summary>
/// A player who does what the guidance shows: each move is read off the pointers on screen (a hand
/// on a button, an arrow to a place, the one button of a popup) and made with the
/// <see cref="Hands"/>. A hand on a button that cannot be pressed, or a place pointed at that
/// cannot be reached, is <see cref="AutoplayStuck"/>.
/// </summary>
public sealed class GuideFollower
{
    private readonly World world;
    private readonly GameManager gm;
    private readonly Player farmer;
    private readonly PlayerStore keeper;
    private readonly StoreManager stalls;
    private readonly LevelUpManager levelUp;
    private readonly BarCookMoves cook;

    public GuideFollower(World world, Hands hands, Func<int, bool>? searWell = null)
    {
        this.world = world;
        Hands = hands;
        gm = Find<GameManager>();
        farmer = Find<Player>();
        keeper = Find<PlayerStore>();
        stalls = Find<StoreManager>();
        levelUp = Find<LevelUpManager>();
        cook = new BarCookMoves(world, hands, searWell);
    }

    public Hands Hands { get; }

    public World World => world;

    /// <summary>Every move made, in order ("Store: walk to Stall_2", "tap Farm button" …).</summary>
    public List<string> Moves { get; } = new();

    /// <summary>Keeps a move (the oldest go past a long play) and logs it.</summary>
    public void Note(string move)
    {
        if (Moves.Count >= 10_000)
        {
            Moves.RemoveRange(0, 5_000);
        }

        Moves.Add(move);
        world.Log.Info(FormattableString.Invariant($"Autoplay at {world.Time.FrameCount}: {move}"));
    }

    /// <summary>Whether the last <see cref="Move"/> found something to do.</summary>
    public bool Moved { get; private set; }

    public SceneType Area => gm.sceneType;

    public Player Farmer => farmer;

    public PlayerStore Keeper => keeper;

    public GameManager Manager => gm;

    public StoreManager Stalls => stalls;

    public BarCookMoves Cook => cook;

    /// <summary>An advert's card covers the screen: nothing under it can be pressed until it closes.</summary>
    public bool AdvertShown => Read(() => MainManager.Instance?.IsShowingAds ?? false);

    /// <summary>Whether a popup the player has to answer is open (the player's own reading of popups).</summary>
    public Func<bool> PopupOpen { get; set; } = () => false;

    /// <summary>A short account of the last moves, for a message.</summary>
    public string LastMoves => string.Join(" | ", Moves.TakeLast(8));

    /// <summary>One move the screen asks for; <see cref="Moved"/> is false when it asks for nothing yet.</summary>
    public IEnumerable<InputFrame> Move()
    {
        Moved = true;
        if (AdvertShown)
        {
            return Hands.Idle(30);
        }

        if (gm.isShowingLevelUpPopUp)
        {
            return levelUp.buttonGet is { ActiveInHierarchy: true } get
                ? TapButton(get.GetComponent<Button>()!, "collect the level bonus")
                : Hands.Idle(10);
        }

        if (stalls.IsOutOfStockShown)
        {
            return TapButton(FindObject("OutOfStockPopup").Find("ButtonOk")!.GetComponent<Button>()!, "OK on out of rice");
        }

        var move = Area switch
        {
            SceneType.Bar => CookTheOrder(),
            SceneType.Store => InTheStore(),
            _ => OnTheFarm(),
        };
        Moved = move is not null;
        return move ?? Enumerable.Empty<InputFrame>();
    }

    /// <summary>Taps a button a player sees; one that does not answer is a dead end.</summary>
    public IEnumerable<InputFrame> TapButton(Button button, string what)
    {
        if (!(button.IsActiveAndEnabled && button.IsInteractable))
        {
            throw Stuck($"{what} cannot be pressed");
        }

        Note("tap " + what);
        return Hands.Tap(button).Concat(Hands.Idle(10));
    }

    /// <summary>Taps an area's button and waits until the area is on screen.</summary>
    public IEnumerable<InputFrame> TapArea(SceneType area)
    {
        var button = gm.ListButton[(int)area]!;
        if (!button.ActiveInHierarchy)
        {
            throw Stuck($"the hand is on the {area} button, which is not shown");
        }

        foreach (var f in TapButton(button.GetComponent<Button>()!, area + " button"))
        {
            yield return f;
        }

        for (var i = 0; i < 20 * 60 && gm.sceneType != area && !PopupOpen(); i++)
        {
            foreach (var f in Hands.Idle(1))
            {
                yield return f;
            }
        }

        // A popup that came up as the button was pressed took the press: it is answered next.
        if (gm.sceneType != area && !PopupOpen())
        {
            throw Stuck($"the {area} button did not open the {area}");
        }

        foreach (var f in Hands.Idle(30))
        {
            yield return f;
        }
    }

    /// <summary>Walks the farmer into a place, then stands there for <paramref name="wait"/> steps.</summary>
    public IEnumerable<InputFrame> FarmerTo(Transform target, int wait, Func<bool> movedOn, int maxSteps = 3000)
    {
        Note("Farm: walk to " + target.GameObject.Name);
        foreach (var f in Hands.DragTo(farmer.Transform, target.Position, farmer.myCamera!, maxSteps: maxSteps))
        {
            yield return f;
        }

        // Some places do their work as soon as they are touched, short of their centre: then the arrow moves on.
        if (!Hands.Arrived && !movedOn())
        {
            throw Stuck($"the farmer could not reach {target.GameObject.Name}: {System.Numerics.Vector3.Distance(farmer.Transform.Position, target.Position):F1} away");
        }

        foreach (var f in Hands.Idle(wait))
        {
            yield return f;
        }
    }

    public AutoplayStuck Stuck(string why) => new($"in the {Area}", $"{why}; last moves: {LastMoves}");

    public T Find<T>() where T : class
    {
        using var scope = world.Enter();
        return world.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name} in the world");
    }

    public GameObject FindObject(string name) => FindOrNull(name) ?? throw new InvalidOperationException($"no {name} in the world");

    public GameObject? FindOrNull(string name)
    {
        using var scope = world.Enter();
        return world.FindByName(name);
    }

    public T Read<T>(Func<T> read)
    {
        using var scope = world.Enter();
        return read();
    }

    private IEnumerable<InputFrame>? InTheStore()
    {
        if (stalls.IsUpgradePopupShown)
        {
            return PopupHand(keeper.handUpgradeUI, FindObject("StoreUpgradePopup").Find("ButtonClose")!);
        }

        if (HudHand() is { } tapped)
        {
            return tapped;
        }

        return keeper.GuideTarget is { } target ? KeeperTo(target) : null;
    }

    private IEnumerable<InputFrame> KeeperTo(Transform target)
    {
        Note("Store: walk to " + (target.Parent ?? target).GameObject.Name);
        foreach (var f in Hands.DragTo(keeper.Transform, target.Position, keeper.myCamera!, maxSteps: 1500))
        {
            yield return f;
        }

        if (!Hands.Arrived && keeper.GuideTarget == target && !keeper.IsOtherPopUp && !gm.isShowingLevelUpPopUp)
        {
            throw Stuck($"the shopkeeper could not reach {target.GameObject.Name}: {System.Numerics.Vector3.Distance(keeper.Transform.Position, target.Position):F1} away");
        }

        foreach (var f in Hands.Idle(60))
        {
            yield return f;
        }
    }

    private IEnumerable<InputFrame>? OnTheFarm()
    {
        if (farmer.uIBarnManager is { GameObject.ActiveSelf: true } panel)
        {
            return PopupHand(panel.handUpgradeUI, panel.closeButton!.GameObject);
        }

        if (HudHand() is { } tapped)
        {
            return tapped;
        }

        if (farmer.handButtonControl is { ActiveInHierarchy: true } && farmer.theFieldFocus is { isUnlocked: true } field)
        {
            Note("Farm: action button, walk the plots");
            return Hands.Tap(farmer.buttonControlBtn!).Concat(WalkThePlots(field));
        }

        if (farmer.handBarnUpgrade is { ActiveInHierarchy: true })
        {
            return FarmerTo(farmer.storeOfFarmTrigger!.Transform, 120, () => farmer.uIBarnManager!.GameObject.ActiveSelf);
        }

        return farmer.Tutorial.GuideTarget is { } target ? FarmerTo(target, 60, () => farmer.Tutorial.GuideTarget != target) : null;
    }

    // The hands over the interface: the Farm and Store buttons and the cooking button.
    private IEnumerable<InputFrame>? HudHand()
    {
        if (gm.HandFarmButton is { ActiveInHierarchy: true })
        {
            return TapArea(SceneType.Farm);
        }

        if (farmer.handStoreButton is { ActiveInHierarchy: true })
        {
            return TapArea(SceneType.Store);
        }

        if (FindOrNull("HandGoToBar") is { ActiveInHierarchy: true })
        {
            return TapButton(gm.CookingButton!.GetComponent<Button>()!, "cooking button");
        }

        return null;
    }

    /// <summary>Whether the guidance's hand over an upgrade panel is on screen.</summary>
    public static bool HandShown(GameObject? hand)
    {
        var shown = hand?.GetComponent<PaddyToPlate.Shell.UIHandTut>()?.handSprite ?? hand;
        return shown is { ActiveInHierarchy: true } && hand!.GetComponent<UpgradeHand>() is not null;
    }

    // An open upgrade panel: the hand's button when there is a hand, else the player closes it.
    private IEnumerable<InputFrame> PopupHand(GameObject? hand, GameObject close)
    {
        if (!HandShown(hand) || hand!.GetComponent<UpgradeHand>() is not { } aim)
        {
            return TapButton(close.GetComponent<Button>()!, "close the panel");
        }

        var target = aim.Target!;
        if (target.GameObject.GetComponent<UpgradeButton>() is { } upgrade)
        {
            if (!upgrade.IsTouchable)
            {
                throw Stuck($"the hand is on {target.Parent?.GameObject.Name}'s grey button");
            }

            return TapButton(upgrade.mybutton!, "the hand's upgrade in " + target.Parent?.GameObject.Name);
        }

        return TapButton(target.GameObject.GetComponent<Button>()!, "the hand's close button");
    }

    /// <summary>Walks round a field's plots once, so the action reaches every one of them.</summary>
    public IEnumerable<InputFrame> WalkThePlots(TheField field) => WalkThePlots(field, farmer.Transform, farmer.myCamera!);

    /// <summary>Walks <paramref name="mover"/> (the farmer of any area) round a field's plots once.</summary>
    public IEnumerable<InputFrame> WalkThePlots(TheField field, Transform mover, Engine.Rendering.Camera camera)
    {
        var c = field.Transform.Position;
        foreach (var p in new[] { new System.Numerics.Vector3(-1.4f, 0, -1f), new(1.4f, 0, -1f), new(1.4f, 0, 1f), new(-1.4f, 0, 1f) })
        {
            // A corner the character keeps circling (a plant, a worker or a pen's fence in the way) is
            // given up after a few seconds, as a player would: the plots passed on the way are worked all the same.
            foreach (var f in Hands.DragTo(mover, c + p, camera, 0.3f, 4 * 60))
            {
                yield return f;
            }
        }

        foreach (var f in Hands.Idle(40))
        {
            yield return f;
        }
    }

    // The order on the cards, cooked the way the Bar's own hands show it.
    private IEnumerable<InputFrame> CookTheOrder()
    {
        Note("Bar: cook the order");
        return cook.CookAndCollect();
    }
}
