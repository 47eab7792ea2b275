using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.Progression;
using PaddyToPlate.Store;
using PaddyToPlate.Tests.Bar;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Scenarios;

/// <summary>
/// A new player who does only what the guidance shows, and no more than it asks: each move is
/// read off the pointers on screen (a hand on a button, an arrow to a place, the one button of a
/// popup). A hand on a button that cannot be pressed, or nothing to follow for long, fails the play.
/// </summary>
internal sealed class HandFollower
{
    /// <summary>How long the player waits for a pointer before calling the game stuck.</summary>
    private const int PatienceSeconds = 20;

    private readonly GameHost host;
    private readonly GameManager gm;
    private readonly Player farmer;
    private readonly PlayerStore keeper;
    private readonly StoreManager stalls;
    private readonly LevelUpManager levelUp;

    public HandFollower(GameHost host)
    {
        this.host = host;
        gm = host.Find<GameManager>()!;
        farmer = host.Find<Player>()!;
        keeper = host.Find<PlayerStore>()!;
        stalls = host.Find<StoreManager>()!;
        levelUp = host.Find<LevelUpManager>()!;
    }

    /// <summary>Every move made, in order ("Store: walk to Stall_2", "tap ButtonFarm" …).</summary>
    public List<string> Moves { get; } = new();

    public int Step => host.With(() => UserData.TutorialIndex);

    public int Coins => host.With(() => UserData.Coins);

    public SceneType Area => gm.sceneType;

    public Player Farmer => farmer;

    public PlayerStore Keeper => keeper;

    /// <summary>Follows the guidance until <paramref name="done"/> holds, within <paramref name="minutes"/> of game time.</summary>
    public void FollowUntil(Func<bool> done, int minutes = 30)
    {
        var deadline = host.Frame + (minutes * 60 * 60);
        var idleSince = host.Frame;
        while (!done())
        {
            Assert.True(host.Frame < deadline, $"the guidance did not get there in {minutes} minutes; at step {Step} in the {Area}, {Coins} coins; last moves: {string.Join(" | ", Moves.TakeLast(8))}");
            if (Move())
            {
                idleSince = host.Frame;
                continue;
            }

            Assert.True(host.Frame - idleSince < PatienceSeconds * 60, $"nothing to follow for {PatienceSeconds} s at step {Step} in the {Area}, {Coins} coins, store rice {host.With(() => UserData.GaoCuaHang)}");
            host.Idle(30);
        }
    }

    /// <summary>Stands still (doing nothing the guidance asks) until <paramref name="until"/> holds, closing only what blocks the screen.</summary>
    public void Dawdle(Func<bool> until, int minutes = 10)
    {
        for (var i = 0; i < minutes * 60 && !until(); i++)
        {
            host.Idle(60);
        }

        Assert.True(until(), "the moment waited for did not come");
    }

    /// <summary>Walks the farmer into <paramref name="field"/> and stands there for a second (in a field on sale, that pays towards it).</summary>
    public void StandIn(TheField field)
    {
        Assert.True(host.DragTo(farmer.Transform, field.Transform.Position, farmer.myCamera!));
        host.Idle(60);
    }

    // One move the screen asks for; false when it asks for nothing yet.
    private bool Move()
    {
        if (host.With(() => MainManager.Instance?.IsShowingAds ?? false))
        {
            host.Idle(30);
            return true;
        }

        if (gm.isShowingLevelUpPopUp)
        {
            if (levelUp.buttonGet is { ActiveInHierarchy: true } get)
            {
                return TapButton(get.GetComponent<Button>()!, "collect the level bonus");
            }

            host.Idle(10);
            return true;
        }

        if (stalls.IsOutOfStockShown)
        {
            return TapButton(host.FindObject("OutOfStockPopup")!.Find("ButtonOk")!.GetComponent<Button>()!, "OK on out of rice");
        }

        return Area switch
        {
            SceneType.Bar => CookTheOrder(),
            SceneType.Store => InTheStore(),
            _ => OnTheFarm(),
        };
    }

    private bool InTheStore()
    {
        if (stalls.IsUpgradePopupShown)
        {
            return PopupHand(stalls.handUpgradeUI, host.FindObject("StoreUpgradePopup")!.Find("ButtonClose")!);
        }

        if (HudHand() is { } tapped)
        {
            return tapped;
        }

        if (keeper.GuideTarget is { } target)
        {
            Moves.Add("Store: walk to " + (target.Parent ?? target).GameObject.Name);
            // Some places do their work as soon as they are touched, short of their centre: then the arrow moves on.
            var arrived = host.DragTo(keeper.Transform, target.Position, keeper.myCamera!, maxSteps: 1500);
            Assert.True(arrived || keeper.GuideTarget != target || keeper.IsOtherPopUp || gm.isShowingLevelUpPopUp, $"the shopkeeper could not reach {target.GameObject.Name}: {Vector3.Distance(keeper.Transform.Position, target.Position):F1} away; moves: {string.Join(" | ", Moves.TakeLast(8))}");
            host.Idle(60);
            return true;
        }

        return false;
    }

    private bool OnTheFarm()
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
            Moves.Add("Farm: action button, walk the plots");
            host.Tap(farmer.buttonControlBtn!);
            WalkThePlots(field);
            return true;
        }

        if (farmer.handBarnUpgrade is { ActiveInHierarchy: true })
        {
            var spot = farmer.storeOfFarmTrigger!.Transform;
            return WalkTo(spot, 120, () => farmer.uIBarnManager!.GameObject.ActiveSelf);
        }

        return farmer.Tutorial.GuideTarget is { } target && WalkTo(target, 60, () => farmer.Tutorial.GuideTarget != target);
    }

    // Walks the farmer to a pointed place; a place that does its work as soon as it is touched may move the pointer on short of it.
    private bool WalkTo(Transform target, int wait, Func<bool> movedOn)
    {
        Moves.Add("Farm: walk to " + target.GameObject.Name);
        var arrived = host.DragTo(farmer.Transform, target.Position, farmer.myCamera!, maxSteps: 3000);
        Assert.True(arrived || movedOn(), $"the farmer could not reach {target.GameObject.Name}: {Vector3.Distance(farmer.Transform.Position, target.Position):F1} away; moves: {string.Join(" | ", Moves.TakeLast(8))}");
        host.Idle(wait);
        return true;
    }

    // The hands over the interface: the Farm and Store buttons and the cooking button.
    private bool? HudHand()
    {
        if (gm.HandFarmButton is { ActiveInHierarchy: true })
        {
            return TapArea(SceneType.Farm);
        }

        if (farmer.handStoreButton is { ActiveInHierarchy: true })
        {
            return TapArea(SceneType.Store);
        }

        if (host.FindObject("HandGoToBar") is { ActiveInHierarchy: true })
        {
            return TapButton(gm.CookingButton!.GetComponent<Button>()!, "cooking button");
        }

        return null;
    }

    private bool TapArea(SceneType area)
    {
        var button = gm.ListButton[(int)area]!;
        Assert.True(button.ActiveInHierarchy, $"the hand is on the {area} button, which is not shown");
        TapButton(button.GetComponent<Button>()!, area + " button");
        for (var i = 0; i < 20 * 60 && gm.sceneType != area; i++)
        {
            host.Idle(1);
        }

        Assert.Equal(area, gm.sceneType);
        host.Idle(30);
        return true;
    }

    // An open upgrade panel: the hand's button when there is a hand, else the player closes it.
    private bool PopupHand(GameObject? hand, GameObject close)
    {
        var shown = hand?.GetComponent<PaddyToPlate.Shell.UIHandTut>()?.handSprite ?? hand;
        if (shown is not { ActiveInHierarchy: true } || hand!.GetComponent<UpgradeHand>() is not { } aim)
        {
            return TapButton(close.GetComponent<Button>()!, "close the panel");
        }

        var target = aim.Target!;
        if (target.GameObject.GetComponent<UpgradeButton>() is { } upgrade)
        {
            Assert.True(upgrade.IsTouchable, $"the hand is on {target.Parent?.GameObject.Name}'s grey button with {Coins} coins");
            return TapButton(upgrade.mybutton!, "the hand's upgrade in " + target.Parent?.GameObject.Name);
        }

        return TapButton(target.GameObject.GetComponent<Button>()!, "the hand's close button");
    }

    private bool TapButton(Button button, string what)
    {
        Assert.True(button.IsActiveAndEnabled && button.IsInteractable, $"{what} cannot be pressed");
        Moves.Add("tap " + what);
        host.Tap(button);
        host.Idle(10);
        return true;
    }

    private void WalkThePlots(TheField field)
    {
        var c = field.Transform.Position;
        foreach (var p in new[] { new Vector3(-1.4f, 0, -1f), new Vector3(1.4f, 0, -1f), new Vector3(1.4f, 0, 1f), new Vector3(-1.4f, 0, 1f) })
        {
            host.DragTo(farmer.Transform, c + p, farmer.myCamera!, 0.3f);
        }

        host.Idle(40);
    }

    // The Bar's tutorial order, cooked the way its own hands show (the Bar's tests follow them one by one).
    private bool CookTheOrder()
    {
        Moves.Add("Bar: cook the order");
        var cook = new BarCook(host);
        var bar = cook.Bar;
        cook.CookOrder();
        cook.ChooseWasabi(bar.WasabiWantId);
        cook.Sprinkle(60, bar.DecorWantId + 1);
        cook.Done();
        cook.WaitForReview();
        cook.Host.Tap(cook.Button("ButtonGet"));
        host.Idle(30);
        return true;
    }
}
