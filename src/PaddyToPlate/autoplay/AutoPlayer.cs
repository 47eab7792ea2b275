using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Autoplay;

/// <summary>
/// Plays the game as a person would, from whatever save it finds: presses Play, follows the
/// guidance while it shows something, and otherwise makes its own choices in each area; it reads
/// only what is on screen and acts only through the input it hands the host, one
/// <see cref="InputFrame"/> a step (<see cref="Next"/>), so it plays headless or in the window,
/// and a recording of it replays like anyone's play. The seed varies its choices. When it cannot
/// go on it stops with <see cref="Stopped"/> saying where and why, and stands still from then on.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>How long the coins on screen may stay the same before the game is called stuck.</summary>
    public const int PatienceMinutes = 10;

    private readonly World world;
    private readonly Random whim;
    private readonly Hands hands;
    private readonly GuideFollower guide;
    private readonly PopupMoves popups;
    private readonly StorePlay store;
    private readonly FarmPlay farm;
    private readonly SeaPlay sea;
    private readonly Travel travel;
    private readonly SideTrips trips;
    private int barOrders;
    private readonly Store.CoinManager coinLabel;
    private readonly List<UIBarnManager> barnPanels = new();
    private readonly List<UIFactoryManager> factoryPanels = new();
    private IEnumerator<InputFrame>? play;
    private string lastProgress = string.Empty;
    private long progressFrame;
    private SceneType lastArea = SceneType.Farm;

    public AutoPlayer(World world, ulong seed, InputFrame start)
    {
        this.world = world;
        whim = new Random(unchecked((int)seed ^ (int)(seed >> 32)));
        hands = new Hands(world, start);
        guide = new GuideFollower(world, hands, _ => whim.Next(4) != 0);
        popups = new PopupMoves(guide, whim);
        travel = new Travel(guide, whim);
        store = new StorePlay(world, guide, whim, travel);
        farm = new FarmPlay(guide, whim, travel);
        sea = new SeaPlay(guide, whim, travel);
        trips = new SideTrips(world, guide, whim);
        coinLabel = guide.Find<Store.CoinManager>();
        guide.PopupOpen = () => guide.Manager.isShowingLevelUpPopUp || guide.Stalls.IsUpgradePopupShown || popups.Showing();
    }

    /// <summary>Where and why the player stopped, or null while it plays.</summary>
    public AutoplayStuck? Stopped { get; private set; }

    /// <summary>Every move made, in order.</summary>
    public IReadOnlyList<string> Moves => guide.Moves;

    /// <summary>The input for the next step, read off the screen as the last step left it.</summary>
    public InputFrame Next()
    {
        if (Stopped is not null)
        {
            return hands.Current with { PointerDown = false, Keys = GameKeys.None };
        }

        play ??= Play().GetEnumerator();
        try
        {
            if (play.MoveNext())
            {
                return play.Current;
            }

            Stopped = new AutoplayStuck("at the end", "the player had nothing more to do");
        }
        catch (AutoplayStuck stuck)
        {
            Stopped = stuck;
        }

        return hands.Current with { PointerDown = false, Keys = GameKeys.None };
    }

    private IEnumerable<InputFrame> Play()
    {
        foreach (var f in PressPlay())
        {
            yield return f;
        }

        progressFrame = world.Time.FrameCount;
        while (true)
        {
            Watch();
            foreach (var f in OneMove())
            {
                yield return f;
            }
        }
    }

    private IEnumerable<InputFrame> PressPlay()
    {
        for (var i = 0; i < 10 * 60; i++)
        {
            if (guide.FindOrNull("TitleOverlay") is not { ActiveInHierarchy: true } title)
            {
                yield break;
            }

            if (title.Find("PlayButton")?.GetComponent<Button>() is { IsInteractable: true } button)
            {
                foreach (var f in hands.Tap(button).Concat(hands.Idle(6)))
                {
                    yield return f;
                }

                yield break;
            }

            foreach (var f in hands.Idle(1))
            {
                yield return f;
            }
        }

        throw new AutoplayStuck("on the title", "the Play button did not show");
    }

    private IEnumerable<InputFrame> OneMove()
    {
        travel.Look();
        if (guide.Area != lastArea)
        {
            lastArea = guide.Area;
            store.MovesThisVisit = 0;
            if (guide.Area == SceneType.Sea)
            {
                sea.Arrive();
            }
            else if (guide.Area == SceneType.Farm)
            {
                farm.Arrive();
            }
        }

        if (OwnPopup() is { } answer)
        {
            return answer;
        }

        // The first order is the Bar's tutorial, cooked as its hands show; the later ones are the player's.
        if (guide.Area == SceneType.Bar && !guide.Manager.isShowingLevelUpPopUp && barOrders++ > 0)
        {
            return trips.Order();
        }

        var guided = guide.Move();
        if (guide.Moved)
        {
            return guided;
        }

        if (barOrders > 0 && whim.Next(40) == 0 && trips.GoCooking() is { } cooking)
        {
            return cooking;
        }

        if (whim.Next(150) == 0 && trips.ChangeOutfit() is { } outfit)
        {
            return outfit;
        }

        var coins = Coins();
        return guide.Area switch
        {
            SceneType.Store => store.Move(coins),
            SceneType.Farm => farm.Move(coins),
            SceneType.Sea => sea.Move(coins),
            _ => hands.Idle(30),
        };
    }

    // A popup the guidance has no hand over is the player's to answer.
    private IEnumerable<InputFrame>? OwnPopup()
    {
        if (guide.AdvertShown)
        {
            return hands.Idle(30);
        }

        if (guide.Manager.isShowingLevelUpPopUp || GuideFollower.HandShown(guide.Keeper.handUpgradeUI))
        {
            return null;
        }

        if (popups.Answer() is { } answer)
        {
            return answer;
        }

        using (world.Enter())
        {
            barnPanels.Clear();
            world.FindObjectsOfType(barnPanels);
            factoryPanels.Clear();
            world.FindObjectsOfType(factoryPanels);
        }

        foreach (var panel in barnPanels)
        {
            if (panel.GameObject.ActiveSelf && !GuideFollower.HandShown(panel.handUpgradeUI))
            {
                return popups.AnswerPanel(panel.GameObject);
            }
        }

        return factoryPanels.Find(p => p.GameObject.ActiveInHierarchy) is { } factory ? popups.AnswerPanel(factory.GameObject) : null;
    }

    private long Coins() => ScreenNumbers.Read(coinLabel.CoinText?.Text) ?? 0;

    // Coins and level on screen must move now and then; for long unchanged, the game has stopped paying.
    private void Watch()
    {
        var now = world.Time.FrameCount;
        var shown = $"{coinLabel.CoinText?.Text} {guide.Manager.GameLevelLabel?.Text}";
        if (shown != lastProgress)
        {
            lastProgress = shown;
            progressFrame = now;
            return;
        }

        if (now - progressFrame > PatienceMinutes * 60 * 60)
        {
            throw guide.Stuck($"the coins and the level on screen ({shown}) have not changed for {PatienceMinutes} minutes");
        }
    }
}
