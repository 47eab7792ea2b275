using PaddyToPlate.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Store;
using PaddyToPlate.Tests.Store;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Scenarios;

public sealed class StoreTutorialScenarioTests
{
    [Fact]
    public void From_step_six_the_player_buys_stall_one_upgrades_it_buys_stall_two_and_collects_the_first_pile()
    {
        using var host = GameHost.Create(new GameHostConfig { Seed = 5, Store = StoreSaves.AtTutorialStep6(coins: 1700) });
        var popup = host.Find<PaddyToPlate.Progression.LevelUpManager>()!;
        host.PressPlay();
        host.Idle(5);
        var gm = host.Find<GameManager>()!;

        host.Tap(Button(host, "ButtonStore"));
        host.Idle(10);
        Assert.Equal(SceneType.Store, gm.sceneType);
        Assert.Equal(7, Tutorial(host));
        Assert.False(gm.ListButton[(int)SceneType.Farm]!.ActiveSelf);

        var keeper = host.Find<PlayerStore>()!;
        var manager = host.Find<StoreManager>()!;
        var camera = keeper.myCamera!;
        var stall1 = keeper.TargetTutorial[0]!.GameObject.GetComponentInParent<TheStore>()!;
        var stall2 = keeper.TargetTutorial[1]!.GameObject.GetComponentInParent<TheStore>()!;
        Assert.True(keeper.Arrow3D!.ActiveSelf);
        Assert.True(keeper.ArrowTut!.ActiveSelf);

        // Stand at stall 1 until its 100 coins are paid: the game level rises and its popup opens.
        Assert.True(host.DragTo(keeper.Transform, stall1.StandPosition, camera));
        host.Idle(110);
        Assert.True(stall1.isUnlocked);
        Assert.Equal(2, host.With(() => UserData.GameLevel));
        Assert.Equal(1600, host.With(() => UserData.Coins));
        Assert.Equal(8, Tutorial(host));
        Assert.True(gm.isShowingLevelUpPopUp);
        Assert.Equal(100, popup.bonusCoin);
        host.Idle(100);
        Assert.False(manager.IsUpgradePopupShown);   // the level-up popup holds the shopkeeper
        Collect(host, popup);
        Assert.Equal(1700, host.With(() => UserData.Coins));

        // Still standing there: the ring runs out and the upgrade popup opens with the hand on its button.
        host.Idle(90);
        Assert.True(manager.IsUpgradePopupShown);
        Assert.True(manager.handUpgradeUI!.ActiveInHierarchy);
        Assert.Equal(500, manager.Price);
        host.Tap(manager.levelButton!.mybutton!);
        Assert.Equal(2, stall1.storeLevel);
        Assert.Equal(1200, host.With(() => UserData.Coins));
        Assert.Equal(9, Tutorial(host));
        Assert.False(manager.handUpgradeUI.ActiveSelf);
        host.Tap(host.FindObject("StoreUpgradePopup")!.Find("ButtonClose")!.GetComponent<Button>()!);
        Assert.False(manager.IsUpgradePopupShown);
        host.Idle(200);
        Assert.False(manager.IsUpgradePopupShown);   // not again until the shopkeeper has left

        // On to stall 2: the step moves on at once, and standing there buys it (U becomes 3).
        Assert.True(host.DragTo(keeper.Transform, keeper.TargetTutorial[1]!.Position, camera));
        Assert.Equal(10, Tutorial(host));
        host.Idle(110);
        Assert.True(stall2.isUnlocked);
        Assert.Equal(3, host.With(() => UserData.GameLevel));
        Assert.Equal(3, host.With(() => UserData.StoreUnlockedId));
        Assert.Equal(200, host.With(() => UserData.Coins));
        Assert.True(gm.isShowingLevelUpPopUp);
        Assert.Equal(300, popup.bonusCoin);
        Collect(host, popup);
        Assert.Equal(500, host.With(() => UserData.Coins));

        // Customers have been eating at stall 1 all along; wait for a pile, then collect it.
        // The truck keeps moving the barn's rice into the store's: meals show in the two together.
        var rice = host.With(() => UserData.GaoKho + UserData.GaoCuaHang);
        for (var i = 0; i < 60 && stall1.countCoin < 2; i++)
        {
            host.Idle(60);
        }

        Assert.True(stall1.countCoin >= 2, "customers have paid at stall 1");
        Assert.True(host.With(() => UserData.GaoKho + UserData.GaoCuaHang) < rice, "the meals came out of the store's rice");
        var pile = stall1.data.coinGet;
        Assert.True(pile >= 2 * (2 + 2 + 10), $"a pile of {pile}");
        var before = host.With(() => UserData.Coins);
        // The pile is collected (and the step ends) as soon as the shopkeeper reaches it, short of its centre.
        host.DragTo(keeper.Transform, keeper.TargetTutorial[2]!.Position, camera, maxSteps: 600);
        host.Idle(2);
        Assert.Equal(11, Tutorial(host));
        Assert.True(host.With(() => UserData.Coins) >= before + pile);
        Assert.True(rice > host.With(() => UserData.GaoKho + UserData.GaoCuaHang));

        // Step 11: the Bar button is offered and the shopkeeper stands still until the Bar's tutorial is done.
        host.Idle(5);
        Assert.True(gm.CookingButton!.ActiveSelf);
        Assert.False(keeper.ArrowTut.ActiveSelf);
        var at = keeper.Transform.Position;
        Assert.False(host.DragTo(keeper.Transform, stall2.StandPosition, camera, maxSteps: 120));
        Assert.Equal(at, keeper.Transform.Position);
    }

    [Fact]
    public void With_no_coins_left_at_step_nine_stall_two_still_moves_the_tutorial_on_and_an_empty_pile_ends_it()
    {
        var save = StoreSaves.Open(1, coins: 0, () => UserData.TutorialIndex = 9);
        using var host = GameHost.Create(new GameHostConfig { Seed = 2, Store = save });
        host.PressPlay();
        host.Idle(5);
        host.Tap(Button(host, "ButtonStore"));
        host.Idle(5);
        var keeper = host.Find<PlayerStore>()!;

        // No rice in the store: the out-of-stock popup holds the shopkeeper until it is closed, once per visit.
        var manager = host.Find<StoreManager>()!;
        Assert.True(manager.IsOutOfStockShown);
        Assert.True(keeper.IsOtherPopUp);
        host.Tap(host.FindObject("OutOfStockPopup")!.Find("ButtonOk")!.GetComponent<Button>()!);
        host.Idle(30);
        Assert.False(manager.IsOutOfStockShown);
        Assert.False(keeper.IsOtherPopUp);
        Assert.True(host.DragTo(keeper.Transform, keeper.TargetTutorial[1]!.Position, keeper.myCamera!));
        host.Idle(2);
        Assert.Equal(10, Tutorial(host));
        var stall2 = keeper.TargetTutorial[1]!.GameObject.GetComponentInParent<TheStore>()!;
        Assert.Equal(1000, stall2.unlockPrice);

        // The pile is collected (and the step ends) as soon as the shopkeeper reaches it, short of its centre.
        host.DragTo(keeper.Transform, keeper.TargetTutorial[2]!.Position, keeper.myCamera!, maxSteps: 600);
        host.Idle(2);
        Assert.Equal(11, Tutorial(host));
    }

    private static Button Button(GameHost host, string name) => host.FindObject(name)!.GetComponent<Button>()!;

    private static int Tutorial(GameHost host) => host.With(() => UserData.TutorialIndex);

    /// <summary>Waits for the level-up popup's collect button and presses it, as a player would.</summary>
    private static void Collect(GameHost host, PaddyToPlate.Progression.LevelUpManager popup)
    {
        for (var i = 0; i < 180 && !popup.buttonGet!.ActiveInHierarchy; i++)
        {
            host.Idle(1);
        }

        host.Tap(popup.buttonGet!.GetComponent<Button>()!);
        host.Idle(2);
        Assert.False(host.Find<GameManager>()!.isShowingLevelUpPopUp);
    }
}
