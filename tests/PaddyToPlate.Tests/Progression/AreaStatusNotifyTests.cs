/*
 * Tests the Sea area's lock and unlock notices inside a whole game built by LevelUpPlay. The lock
 * notice simply closes on OK, while OK on the unlock notice goes on to open the level-up popup, so
 * the two share the popup flag and the level bonus. The tests check who is blocked, the words and
 * sounds, and that the bonus is paid once whatever the order. Calls into the game go through
 * Host.With, and Enter and Show set up the area and the kind of notice.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Progression;
using PaddyToPlate.Tests.Shell.Title;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Progression;

public sealed class AreaStatusNotifyTests
{
    /// <summary>
    /// The Bar has no character among the three, so its cases expect nobody to be blocked.
    /// </summary>
    [Theory]
    [InlineData(SceneType.Farm, false)]
    [InlineData(SceneType.Farm, true)]
    [InlineData(SceneType.Sea, false)]
    [InlineData(SceneType.Store, true)]
    [InlineData(SceneType.Bar, false)]
    [InlineData(SceneType.Bar, true)]
    public void A_notice_blocks_the_character_of_the_area_it_opens_in_until_OK(SceneType area, bool unlocked)
    {
        using var play = new LevelUpPlay();
        var farmer = play.Host.Find<Player>()!;
        var sea = new FakeAreaCharacter();
        var shopkeeper = new FakeAreaCharacter();
        // The fakes are put in before the area is entered; the Farm's character is the real
        // Player.
        play.Gm.SeaCharacter = sea;
        play.Gm.StoreCharacter = shopkeeper;
        Enter(play, area);

        play.Host.With(() => Show(play, unlocked));
        IAreaCharacter[] all = [farmer, sea, shopkeeper];
        // The cast on one arm gives the switch a type that fits both Player and the fakes.
        var expected = area switch
        {
            SceneType.Farm => farmer,
            SceneType.Sea => sea,
            SceneType.Store => (IAreaCharacter)shopkeeper,
            _ => null,
        };
        Assert.True(play.Notice.IsShown);
        // For each character the flag must equal "is the expected one", so this also fails when a
        // second character is blocked. With a null expectation all three must be free.
        Assert.All(all, c => Assert.Equal(ReferenceEquals(c, expected), c.IsOtherPopUp));

        play.Host.Tap(play.Ok);
        Assert.False(play.Notice.IsShown);
        Assert.All(all, c => Assert.False(c.IsOtherPopUp));
    }

    [Fact]
    public void In_a_store_without_a_shopkeeper_the_notice_opens_and_closes()
    {
        using var play = new LevelUpPlay();
        // With no shopkeeper there is nobody to block, and both opening and closing have to cope
        // with the null.
        play.Gm.StoreCharacter = null;
        Enter(play, SceneType.Store);
        play.Host.With(() => play.Notice.ShowSeaLock());
        Assert.True(play.Notice.IsShown);
        play.Host.Tap(play.Ok);
        Assert.False(play.Notice.IsShown);
    }

    [Theory]
    [InlineData("en", "SEA AREA", "Unlocked at level 7", "NEW AREA", "Sea area was unlocked", UiFont.Default)]
    [InlineData("ja", "海エリア", "Level7でアンロックされます。", "新しいエリア", "海エリアがアンロックされました！", UiFont.Japanese)]
    public void The_notices_speak_the_device_language_and_sound_as_they_open_and_close(string language, string lockTitle, string lockMessage, string unlockTitle, string unlockMessage, UiFont font)
    {
        using var play = new LevelUpPlay(language);
        var title = play.Notice.titleText!;
        var message = play.Notice.messageText!;
        Assert.Equal(font, title.Font);
        Assert.Equal(font, message.Font);

        play.Host.With(() => play.Notice.ShowSeaLock());
        Assert.Equal((lockTitle, lockMessage), (title.Text, message.Text));
        Assert.Equal(1, play.Plays(Define.SE_POPUP));
        play.Host.Tap(play.Ok);
        Assert.Equal(2, play.Plays(Define.SE_BUTTON)); // Play, then OK
        // OK on the lock notice must not lead on to the level-up popup, unlike the unlock notice
        // further down.
        Assert.False(play.Gm.isShowingLevelUpPopUp);

        play.Host.With(() => play.Gm.ShowUnlockSeaArea());
        Assert.Equal((unlockTitle, unlockMessage), (title.Text, message.Text));
        // The flag is set while the unlock notice is open and cleared by its OK.
        Assert.True(play.Notice.isUnlockedSeaArea);
        Assert.Equal(1, play.Plays(Define.SE_POPUP)); // the unlock notice opens silently
        play.Host.Tap(play.Ok);
        Assert.False(play.Notice.isUnlockedSeaArea);
        // This OK has its own sound in place of the button sound, whose count therefore stays at
        // 2.
        Assert.Equal(1, play.Plays(AreaStatusNotify.SE_UNLOCKED_OK));
        Assert.Equal(2, play.Plays(Define.SE_BUTTON));
        Assert.True(play.Gm.isShowingLevelUpPopUp);
        Assert.True(play.Panel.ActiveSelf);
    }

    /// <summary>
    /// The three orders in which the stall purchase's popup and the unlock notice can meet at
    /// level 7: the level's 5,000 coins are paid exactly once in each.
    /// </summary>
    [Theory]
    [InlineData(true, true)] // popup collected, then the notice opens it again
    [InlineData(true, false)] // notice over the popup still waiting for its collect press
    [InlineData(false, false)] // the notice alone opens the popup
    public void Closing_the_unlock_notice_never_pays_the_level_bonus_twice(bool purchasePopup, bool collectFirst)
    {
        using var play = new LevelUpPlay();
        var before = play.Coins;
        // ReachLevel writes the level and opens the popup, as a purchase does. The other branch
        // writes just the level, so the bonus is owed but no popup is open yet.
        if (purchasePopup)
        {
            play.ReachLevel(7);
        }
        else
        {
            play.Host.With(() => UserData.GameLevel = 7);
        }

        // Collecting here pays the 5,000 and closes the popup, so the notice's OK later reopens it
        // for a level already paid.
        if (collectFirst)
        {
            play.CollectWhenShown();
        }

        play.Host.With(() => play.Gm.ShowUnlockSeaArea());
        play.Host.StepFrames(1);
        play.Host.Tap(play.Ok);
        // A second OK (a double press) opens nothing more.
        play.Host.With(() => play.Notice.OnButtonOKClicked());
        // The count stays at 1 after two presses, so the second was ignored and did not open the
        // popup again.
        Assert.Equal(1, play.Plays(AreaStatusNotify.SE_UNLOCKED_OK));
        Assert.True(play.Panel.ActiveSelf);
        // The popup shows level 7's picture even when its bonus has already been collected.
        Assert.Equal("icon_8", play.Icon.SpriteName);

        // The extra close call afterwards imitates a second press on a popup that is already shut.
        play.CollectWhenShown();
        play.Host.With(() => play.Popup.OnButtonCloseClicked());
        // With the popup collected first, the 5,000 came before the notice and this last collect
        // adds 0. In the other two orders it is paid here.
        Assert.Equal(before + 5000, play.Coins);
        Assert.False(play.Gm.isShowingLevelUpPopUp);
        Assert.False(play.Panel.ActiveSelf);
    }

    [Fact]
    public void The_cancel_key_answers_the_notice_then_collects_the_popup_once_its_button_shows()
    {
        using var play = new LevelUpPlay();
        var before = play.Coins;
        play.ReachLevel(7);
        play.Host.With(() => play.Gm.ShowUnlockSeaArea());

        // The popup and the notice are both open, and one press must close the notice alone.
        play.Host.PressKey(GameKeys.Cancel);
        Assert.False(play.Notice.IsShown);
        Assert.True(play.Panel.ActiveSelf);

        // Before the collect button shows, the key leaves the popup alone.
        play.Host.PressKey(GameKeys.Cancel);
        Assert.True(play.Panel.ActiveSelf);
        // Half a second is the wait before the collect button at level 7. Of the two presses that
        // follow, the first collects and the second finds nothing to pay.
        play.Host.RunSeconds(0.5f);
        play.Host.PressKey(GameKeys.Cancel);
        play.Host.PressKey(GameKeys.Cancel);
        Assert.False(play.Panel.ActiveSelf);
        Assert.Equal(before + 5000, play.Coins);
    }

    /// <summary>
    /// The caller wraps this in Host.With, so it calls the game directly.
    /// </summary>
    private static void Show(LevelUpPlay play, bool unlocked)
    {
        if (unlocked)
        {
            play.Gm.ShowUnlockSeaArea();
        }
        else
        {
            play.Notice.ShowSeaLock();
        }
    }

    /// <summary>
    /// Enters an area by the game's own handlers: the Bar has its own button, the others share
    /// FinishedInterClick, and the area already open needs no call. The closing assert stops a test
    /// whose area was never reached.
    /// </summary>
    private static void Enter(LevelUpPlay play, SceneType area)
    {
        if (area == SceneType.Bar)
        {
            play.Host.With(() => play.Gm.OnButtonBarClick());
        }
        else if (area != play.Gm.sceneType)
        {
            play.Host.With(() => play.Gm.FinishedInterClick(area));
        }

        play.Host.StepFrames(1);
        Assert.Equal(area, play.Gm.sceneType);
    }
}
