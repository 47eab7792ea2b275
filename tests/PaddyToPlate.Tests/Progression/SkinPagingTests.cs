/*
 * Checks how the skin screen moves between its two pages, by arrow, by drag, on opening and by a
 * direct call. Each test opens the screen on a fresh SkinPlay, acts, lets the game run where
 * movement must settle, then hands the expected page to AssertOnPage.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Progression;

namespace PaddyToPlate.Tests.Progression;

public sealed class SkinPagingTests
{
    /// <summary>
    /// Presses run left to right and stop at the ends: "RRLR" goes 1, 1, 0, 1, and "RLL" goes 1, 0,
    /// 0.
    /// </summary>
    public static TheoryData<string, int> Presses() => new()
    {
        { "", 0 },
        { "R", 1 },
        { "RR", 1 },
        { "RL", 0 },
        { "L", 0 },
        { "RLL", 0 },
        { "RRLR", 1 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_arrows_turn_the_page_and_stop_at_either_end(string presses, int page)
    {
        using var play = new SkinPlay();
        play.OpenSkinScreen();
        foreach (var press in presses)
        {
            // A hidden arrow is not there to press: the one at that end does nothing more than centre.
            play.Host.With(() => (press == 'R' ? (Action)play.Skins.OnButtonRightClicked : play.Skins.OnButtonLeftClicked)());
            play.Host.RunSeconds(1f);
        }

        AssertOnPage(play, page);
    }

    /// <summary>
    /// A negative distance pulls the content left, towards page 1; 300 to the right stays on 0
    /// because no page lies before it.
    /// </summary>
    public static TheoryData<float, int> Drags() => new()
    {
        { -60f, 0 },
        { 60f, 0 },
        { -300f, 1 },
        { 300f, 0 },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_far_enough_turns_the_page_and_a_short_one_springs_back(float dx, int page)
    {
        using var play = new SkinPlay();
        play.OpenSkinScreen();
        var view = play.Skins.scrollView!;
        var root = view.GetComponentInParent<UiRoot>()!;
        var from = root.ReferenceToScreen(view.ReferencePosition + new Vector2(150f, 0f));
        play.Host.Press(from);
        // The pointer travels in twenty equal steps, 15 units each for a 300 drag, so the view
        // sees a movement and not one jump.
        for (var i = 1; i <= 20; i++)
        {
            play.Host.Hold(1, from + new Vector2(dx * i / 20f, 0f));
        }

        play.Host.Release();
        play.Host.RunSeconds(1.5f);
        AssertOnPage(play, page);
        // The drag begins and ends over the view, and must not count as choosing a skin.
        Assert.Equal(0, play.SavedSkin);
    }

    [Fact]
    public void The_page_of_the_skin_worn_is_shown_as_the_screen_opens()
    {
        using var play = new SkinPlay(owned: [8], worn: 8);
        play.OpenSkinScreen();
        AssertOnPage(play, 1);
        Assert.True(play.Item(8).selectFrame!.ActiveSelf);
        Assert.Equal(8, play.Skins.lastId);
    }

    [Fact]
    public void Centring_on_a_page_that_does_not_exist_changes_nothing()
    {
        using var play = new SkinPlay();
        play.OpenSkinScreen();
        play.Host.With(() => play.Skins.CenteringPage(2));
        play.Host.RunSeconds(1f);
        AssertOnPage(play, 0);
    }

    private static void AssertOnPage(SkinPlay play, int page)
    {
        Assert.Equal(page, play.Skins.PageIndex);
        // The content shifts by the opposite of the page's own offset, so the two agree within
        // half a unit only once movement has ended.
        Assert.Equal(-play.Skins.Pages[page].LocalPosition.X, play.Skins.scrollView!.Content!.LocalPosition.X, 0.5f);
        Assert.Equal(page != 0, play.LeftArrow.GameObject.ActiveSelf);
        Assert.Equal(page == 0, play.RightArrow.GameObject.ActiveSelf);
        for (var k = 0; k < play.Skins.DotList.Count; k++)
        {
            Assert.Equal(Define.HexToColor(k == page ? SkinManager.DOT_ON : SkinManager.DOT_OFF), play.Skins.DotList[k].Color);
        }
    }
}
