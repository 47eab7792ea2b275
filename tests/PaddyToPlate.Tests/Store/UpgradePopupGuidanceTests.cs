/*
 * Plays a hosted game up to the stall upgrade popup and checks it against different coin balances
 * and languages. Each row of Coins becomes a save, OpenPopupAtStallOne drives the game from
 * pressing play to the open popup, and the test compares the buttons' reasons with the hand's
 * target. It then taps that target, so the rows between them cover a level upgrade, a speed
 * upgrade and a plain close. The helper relies on the save it is given: it walks to the keeper's
 * first tutorial target and waits for the popup to appear.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.Store;

namespace PaddyToPlate.Tests.Store;

/// <summary>The stall upgrade popup at the tutorial's upgrade step: grey buttons say why, and the hand shows only what can be done.</summary>
public sealed class UpgradePopupGuidanceTests
{
    /// <summary>
    /// The rows imply prices of 500 for level and 200 for speed: 400 coins leave level 100 short
    /// but cover speed, while 150 leave them 350 and 50 short.
    /// </summary>
    public static TheoryData<int, string, string?, string?, string> Coins => new()
    {
        // coins, language, the level button's reason, the speed button's, what the hand is on
        { 600, "en", null, null, "level" },
        { 400, "en", "Need 100 more", null, "speed" },
        { 150, "en", "Need 350 more", "Need 50 more", "close" },
        { 150, "ja", "あと350必要", "あと50必要", "close" },
        { 0, "en", "Need 500 more", "Need 200 more", "close" },
    };

    [Theory]
    [MemberData(nameof(Coins))]
    public void The_hand_is_on_the_first_upgrade_the_coins_allow_else_on_close_and_closing_moves_the_step_on(int coins, string language, string? levelReason, string? speedReason, string handOn)
    {
        var save = StoreSaves.Open(1, coins, () =>
        {
            // Open invokes this callback last, so 8 and 1 replace the 12 and 0 it has just
            // written.
            UserData.TutorialIndex = 8;
            UserData.IsBarTutorial = 1;
            UserData.GaoCuaHang = 40;
        });
        using var host = GameHost.Create(new GameHostConfig { Seed = 2, Store = save, Device = new DeviceInfo(540, 960, language: language) });
        var manager = OpenPopupAtStallOne(host);

        Assert.Equal(levelReason, Reason(manager.levelButton!));
        Assert.Equal(speedReason, Reason(manager.speedButton!));
        Assert.Equal(levelReason is null, manager.levelButton!.IsTouchable);
        if (levelReason is not null)
        {
            Assert.Equal(language == "ja" ? UiFont.Japanese : UiFont.Default, manager.levelButton.reasonText!.Font);
        }

        var hand = manager.handUpgradeUI!.GetComponent<UpgradeHand>()!;
        Assert.True(manager.handUpgradeUI.ActiveInHierarchy);
        // An unexpected target yields its object's name, so a failure shows where the hand went.
        Assert.Equal(handOn, hand.Target == manager.levelButton.Transform ? "level" : hand.Target == manager.speedButton!.Transform ? "speed" : hand.Target!.GameObject.Name == "ButtonClose" ? "close" : hand.Target.GameObject.Name);
        // The hand is drawn where it points: just under its target.
        var handAt = manager.handUpgradeUI.GetComponent<Widget>()!.ReferencePosition;
        var targetAt = hand.Target!.GameObject.GetComponent<Widget>()!.ReferencePosition;
        // A negative difference means below, as Y grows upwards here.
        Assert.InRange(handAt.Y - targetAt.Y, -60f, -40f);
        Assert.InRange(MathF.Abs(handAt.X - targetAt.X), 0f, 60f);

        host.Tap(hand.Target.GameObject.GetComponent<Button>()!);
        host.Idle(2);
        Assert.Equal(9, host.With(() => UserData.TutorialIndex));
        Assert.False(manager.handUpgradeUI.ActiveSelf);
    }

    /// <summary>Walks the keeper to the first stall at the tutorial's upgrade step, which opens its upgrade popup.</summary>
    internal static StoreManager OpenPopupAtStallOne(GameHost host)
    {
        host.PressPlay();
        host.Idle(5);
        host.Tap(host.FindObject("ButtonStore")!.GetComponent<Button>()!);
        host.Idle(60 * 8);
        var keeper = host.Find<PlayerStore>()!;
        var manager = host.Find<StoreManager>()!;
        Assert.True(host.DragTo(keeper.Transform, keeper.TargetTutorial[0]!.Position, keeper.myCamera!));
        // Stops as soon as the popup shows; after 200 tries the assert below fails instead of
        // looping forever.
        for (var i = 0; i < 200 && !manager.IsUpgradePopupShown; i++)
        {
            host.Idle(1);
        }

        Assert.True(manager.IsUpgradePopupShown);
        host.Idle(1);
        return manager;
    }

    /// <summary>
    /// Text left in a deactivated label counts as no reason.
    /// </summary>
    private static string? Reason(UpgradeButton button) => button.reasonText is { GameObject.ActiveSelf: true } r ? r.Text : null;
}
