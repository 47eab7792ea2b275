/*
 * Starts a game from a save with five stalls open and follows the Sea button through both of its
 * answers. The first test taps it below level 7 and expects a locked notice, no change of area and
 * no coins spent. The second walks the shopkeeper onto the sixth stall's pad, then checks the
 * order of what follows: the notice, the level-up popup after its OK, the bonus, and a Sea button
 * that changes the area. Coin balances are compared exactly, so nothing else may earn or spend in
 * between.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.Progression;
using PaddyToPlate.Store;
using PaddyToPlate.Tests.Store;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Scenarios;

/// <summary>The Sea button before level 7, and the stall purchase that reaches it, played through the host.</summary>
public sealed class SeaNoticeScenarioTests
{
    /// <summary>
    /// Covers the sixth stall's 30,000 with 10,000 left over; the 5,000 bonus then makes 15,000, so
    /// each payment shows up as its own exact balance.
    /// </summary>
    private const int Start = 40_000;

    [Fact]
    public void Below_level_seven_the_sea_button_only_tells_when_the_sea_opens()
    {
        using var host = GameHost.Create(new GameHostConfig { Seed = 4, Store = Save(open: 5) });
        host.PressPlay();
        host.Idle(5);
        var gm = host.Find<GameManager>()!;
        var notice = host.Find<AreaStatusNotify>()!;
        var farmer = host.Find<Player>()!;
        Assert.True(gm.SeaButton!.ActiveInHierarchy);

        host.Tap(Button(host, "ButtonSea"));
        // The second test gives a real change of area 8 seconds, so still being on the Farm after
        // 10 means the tap started none.
        host.RunSeconds(10);
        Assert.Equal(SceneType.Farm, gm.sceneType);
        Assert.True(notice.IsShown);
        Assert.False(notice.isUnlockedSeaArea);
        Assert.Equal(AreaStatusNotify.LOCK_MESSAGE_EN, notice.messageText!.Text);
        Assert.True(farmer.IsOtherPopUp);

        host.Tap(Ok(notice));
        Assert.False(notice.IsShown);
        Assert.False(farmer.IsOtherPopUp);
        Assert.False(gm.isShowingLevelUpPopUp);
        Assert.Equal(Start, host.With(() => UserData.Coins));
    }

    [Fact]
    public void The_stall_that_reaches_level_seven_announces_the_sea_then_its_popup_pays_the_bonus_once_and_the_sea_opens()
    {
        using var host = GameHost.Create(new GameHostConfig { Seed = 4, Store = Save(open: 5) });
        host.PressPlay();
        host.Idle(5);
        var gm = host.Find<GameManager>()!;
        var notice = host.Find<AreaStatusNotify>()!;
        var popup = host.Find<LevelUpManager>()!;
        host.Tap(Button(host, "ButtonStore"));
        host.RunSeconds(8);
        Assert.Equal(SceneType.Store, gm.sceneType);

        // No stock, so no meals and no piles: every coin that moves is the purchase or the bonus.
        var manager = host.Find<StoreManager>()!;
        if (manager.IsOutOfStockShown)
        {
            // Closed only when it is up, so that no popup is left over the Store when the drag
            // begins.
            host.Tap(host.FindObject("OutOfStockPopup")!.Find("ButtonOk")!.GetComponent<Button>()!);
            host.Idle(2);
        }

        var keeper = host.Find<PlayerStore>()!;
        var stall6 = host.FindObject("Stall_6")!.GetComponent<TheStore>()!;
        Assert.True(host.DragTo(keeper.Transform, stall6.StandPosition, keeper.myCamera!));
        // Two seconds at 60 steps a second, standing on the pad while the price is paid in.
        host.Idle(120);
        Assert.True(stall6.isUnlocked);
        Assert.Equal(7, host.With(() => UserData.GameLevel));
        Assert.Equal(Start - 30_000, host.With(() => UserData.Coins));

        // The notice comes first and holds the shopkeeper; the popup waits for its OK.
        Assert.True(notice.IsShown);
        Assert.True(notice.isUnlockedSeaArea);
        Assert.True(keeper.IsOtherPopUp);
        Assert.False(popup.popup!.ActiveSelf);
        host.Tap(Ok(notice));
        Assert.False(notice.IsShown);
        Assert.True(popup.popup.ActiveSelf);
        Assert.True(gm.isShowingLevelUpPopUp);
        Assert.Equal(5_000, popup.bonusCoin);

        host.RunSeconds(1);
        host.Tap(popup.buttonGet!.GetComponent<Button>()!);
        // The second tap on the same button must add nothing: the balance below is 15,000, not
        // 20,000.
        host.Tap(popup.buttonGet.GetComponent<Button>()!);
        host.Idle(60);
        Assert.False(popup.popup.ActiveSelf);
        Assert.False(gm.isShowingLevelUpPopUp);
        Assert.Equal(Start - 30_000 + 5_000, host.With(() => UserData.Coins));

        // The Sea button now takes the player there.
        host.Tap(Button(host, "ButtonSea"));
        host.RunSeconds(8);
        Assert.Equal(SceneType.Sea, gm.sceneType);
        Assert.False(notice.IsShown);
        Assert.Equal(Start - 30_000 + 5_000, host.With(() => UserData.Coins));
    }

    /// <summary>
    /// With five stalls open the sixth is next on sale, and the two unlocked fields belong to the
    /// same start: from here that one purchase brings the level to 7.
    /// </summary>
    private static PaddyToPlate.Engine.Storage.MemoryKeyValueStore Save(int open) => StoreSaves.Open(open, Start, () =>
    {
        UserData.SetFruitUnlocked((int)FieldType.Lua);
        UserData.SetFruitUnlocked((int)FieldType.DauNanh);
    });

    private static Button Button(GameHost host, string name) => host.FindObject(name)!.GetComponent<Button>()!;

    /// <summary>
    /// Takes the first button found under the notice, and finds it even while the notice is hidden.
    /// </summary>
    private static Button Ok(AreaStatusNotify notice) => notice.notice!.GetComponentInChildren<Button>(includeInactive: true)!;
}
