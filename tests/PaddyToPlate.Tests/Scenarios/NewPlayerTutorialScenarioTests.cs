using PaddyToPlate.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.Store;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Scenarios;

/// <summary>
/// New players from a fresh save who follow only the guidance, with the fewest coins it leaves
/// them and only the first harvest's rice in the Store: every pointer must show something they can
/// do (the follower fails on a hand over a grey button or on nothing to follow), and the Farm's
/// and the Store's tutorial, with the Bar's between them, must end.
/// </summary>
public sealed class NewPlayerTutorialScenarioTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // walks past the first ring and buys the other rice field first
    public void A_player_who_does_only_what_the_hand_shows_finishes_the_tutorial(bool otherFieldFirst)
    {
        using var host = GameHost.CreateFresh(seed: 4);
        host.PressPlay();
        host.Idle(5);
        var player = new HandFollower(host);
        if (otherFieldFirst)
        {
            player.StandIn(host.FindObject("Field_Lua_1")!.GetComponent<TheField>()!);
            Assert.Equal(2, player.Step);
        }

        player.FollowUntil(() => player.Step >= 7);
        // The first harvest is all the rice there is, and the fields have taken their coins.
        Assert.InRange(host.With(() => UserData.GaoCuaHang + UserData.GaoKho), 7, 21);
        Assert.InRange(player.Coins, 300, 400);

        player.FollowUntil(() => player.Step >= 12 && host.With(() => UserData.IsBarTutorial) == 0);

        // The stall-level upgrade (500) was out of reach: the hand showed the service speed (200).
        Assert.Contains(player.Moves, m => m.StartsWith("tap the hand's upgrade", StringComparison.Ordinal));
        var stall1 = player.Keeper.TargetTutorial[0]!.GameObject.GetComponentInParent<TheStore>()!;
        Assert.Equal((1, 2), (stall1.storeLevel, stall1.speedLevel));
        Assert.True(host.With(() => UserData.PlayerSpeedLv) == 2 || host.With(() => UserData.PlayerStackLv) == 2, string.Join(" | ", player.Moves.TakeLast(6)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // the Farm played to the end of every wait: all 21 rice in the Store, 6 paddy left in the mill
    public void A_player_who_waits_at_the_second_stall_until_the_rice_is_gone_is_shown_the_farm_and_comes_back_to_the_step(bool wholeFirstHarvest)
    {
        using var host = GameHost.CreateFresh(seed: 6);
        if (wholeFirstHarvest)
        {
            PaddyToPlate.Tests.Host.RecordedPlays.FarmTutorial(host);
        }
        else
        {
            host.PressPlay();
            host.Idle(5);
        }

        var player = new HandFollower(host);
        player.FollowUntil(() => player.Step >= 9);
        var keeper = player.Keeper;
        var gm = host.Find<GameManager>()!;
        var farmButton = gm.ListButton[(int)SceneType.Farm]!;
        Assert.Same(keeper.TargetTutorial[1], keeper.GuideTarget);
        Assert.False(farmButton.ActiveSelf);

        // Short of stall 2's 1,000 coins, the player waits until the customers have eaten every
        // grain, the upgrade popup still open after the upgrade: the popup is the thing to deal
        // with, and no hand points past it.
        var stalls = host.Find<StoreManager>()!;
        Assert.True(stalls.IsUpgradePopupShown);
        player.Dawdle(() => host.With(() => UserData.GaoCuaHang) == 0);
        host.Idle(2);
        Assert.True(player.Coins < 1000);
        Assert.Equal(9, player.Step);
        Assert.False(gm.HandFarmButton!.ActiveSelf);
        host.Tap(host.FindObject("StoreUpgradePopup")!.Find("ButtonClose")!.GetComponent<PaddyToPlate.Engine.Ui.Button>()!);
        host.Idle(2);
        Assert.True(farmButton.ActiveInHierarchy);
        Assert.True(gm.HandFarmButton!.ActiveInHierarchy);
        Assert.Null(keeper.GuideTarget);

        // The hand leads to the Farm, along the rice's way from the field to the barn, and back.
        player.FollowUntil(() => player.Step >= 10);
        var farmMoves = player.Moves.SkipWhile(m => !m.StartsWith("tap Farm", StringComparison.Ordinal)).ToList();
        Assert.Contains(farmMoves, m => m.StartsWith("Farm: walk to", StringComparison.Ordinal));
        if (wholeFirstHarvest)
        {
            // Too little paddy was left for a vat: the way starts at the field again.
            Assert.Contains(farmMoves, m => m.StartsWith("Farm: action button", StringComparison.Ordinal));
        }

        var back = farmMoves.FindIndex(m => m.StartsWith("tap Store", StringComparison.Ordinal));
        Assert.True(back > 0, "the hand led back to the Store");
        Assert.Contains("Store: walk to Stall_2", farmMoves.Skip(back));

        player.FollowUntil(() => player.Step >= 12 && host.With(() => UserData.IsBarTutorial) == 0);
    }
}
