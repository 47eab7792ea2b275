/*
 * Plays the skin screen end to end through SkinPlay, which starts a game past the tutorial and
 * taps its way to the outfits card. A choice is saved when its item is tapped, but the characters
 * and the Bar's cook change only as the screen closes, so the tests check the save, the frames and
 * the looks at separate moments. The other cases cover a skin already in the save at the start and
 * a locked skin unlocked by watching a video.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Tests.Progression;

public sealed class SkinScreenScenarioTests
{
    [Fact]
    public void Skin_3_chosen_dresses_every_character_with_a_look_and_the_cook_when_the_screen_closes()
    {
        using var play = new SkinPlay(owned: [3]);
        // Taken before the screen opens and kept to the end: the looks inspected after each close
        // are the same objects that wore skin 0 at the start. The comparison below is ordered, so
        // it fixes the sequence as well as the members.
        var wearers = play.Wearers();
        // The farmer, the sea farmer and the shopkeeper; the Bar's cook is dressed by the Bar.
        var characters = new[] { play.Gm.FarmCharacter, play.Gm.SeaCharacter, play.Gm.StoreCharacter };
        Assert.Equal(characters.Select(c => c!.Look), wearers);

        play.OpenSkinScreen();
        Assert.True(play.Skins.IsShown);
        Assert.False(play.Gm.FarmList.Any(o => o is { ActiveSelf: true }), "the Farm is put away under the screen");
        play.Choose(3);
        Assert.Equal(3, play.SavedSkin);
        Assert.Equal(3, play.Skins.lastId);
        Assert.True(play.Item(3).selectFrame!.ActiveSelf);
        Assert.False(play.Item(0).selectFrame!.ActiveSelf);
        // Chosen, not yet worn: the characters change as the screen closes.
        Assert.All(wearers, look => Assert.Equal(0, look.LastSkin));

        play.Host.Tap(play.Close);
        play.Host.StepFrames(2);
        Assert.False(play.Skins.IsShown);
        // A worn skin is a separate model shown in place of the character's own mesh. Both halves
        // are checked, since a mesh left enabled would draw two bodies at once.
        var model = Define.SKIN_MODEL_NAME[3];
        Assert.All(wearers, look =>
        {
            Assert.Equal(3, look.LastSkin);
            Assert.Equal(model, look.SkinModel!.GetComponent<MeshRenderer>()!.ModelName);
            Assert.False(look.OwnMesh!.GetComponent<MeshRenderer>()!.Enabled);
        });
        Assert.Equal(3, play.Cook.lastSkin);
        Assert.Equal(model, CookFigure(play));
        // Read from the store itself with a fallback of -1, so a key that was never written cannot
        // pass for skin 3.
        Assert.Equal(3, play.Store.GetInt("KEY_SkinIndex", -1));

        // Skin 0 gives the characters their own bodies back.
        play.OpenSkinScreen();
        play.Choose(0);
        play.Host.Tap(play.Close);
        play.Host.StepFrames(2);
        Assert.All(wearers, look =>
        {
            Assert.Null(look.SkinModel);
            Assert.True(look.OwnMesh!.GetComponent<MeshRenderer>()!.Enabled);
        });
        Assert.Equal(Define.SKIN_MODEL_NAME[0], CookFigure(play));
    }

    [Fact]
    public void A_skin_chosen_before_is_worn_from_the_start_and_a_damaged_choice_dresses_in_the_default()
    {
        using (var play = new SkinPlay(owned: [5], worn: 5))
        {
            Assert.All(play.Wearers(), look => Assert.Equal(5, look.LastSkin));
            Assert.Equal(5, play.Cook.lastSkin);
        }

        // A choice out of range, or of a skin the save does not own, leaves every body in place.
        foreach (var worn in new[] { 42, -1, 7 })
        {
            using var play = new SkinPlay(worn: worn);
            Assert.All(play.Wearers(), look =>
            {
                Assert.Null(look.SkinModel);
                Assert.True(look.OwnMesh!.GetComponent<MeshRenderer>()!.Enabled);
            });
            // The damaged number stays in the save: dressing in the default does not write 0 over
            // it. The fallback of 0 is none of the three values tried, so a lost key would fail
            // here.
            Assert.Equal(worn, play.Store.GetInt("KEY_SkinIndex", 0));
        }
    }

    [Fact]
    public void A_new_game_owns_only_skin_0_and_a_locked_skin_opens_the_unlock_popup()
    {
        using var play = new SkinPlay();
        play.OpenSkinScreen();
        Assert.False(play.Item(0).IsLocked);
        Assert.True(play.Item(0).selectFrame!.ActiveSelf);
        for (var skin = 1; skin < 10; skin++)
        {
            Assert.True(play.Item(skin).IsLocked);
            Assert.True(play.Item(skin).lockSprite!.ActiveSelf);
        }

        // Tapping a locked skin only puts it in focus for the popup; the saved choice stays at 0
        // until the unlock goes through.
        play.Choose(4);
        Assert.True(play.Skins.IsPopupShown);
        Assert.Equal(4, play.Skins.focusCharaIdx);
        Assert.Equal(0, play.SavedSkin);
        play.Host.Tap(play.Button("ButtonUnlock"));
        // The video runs its 15 s and is closed after it: the skin is the player's for good.
        play.Host.RunSeconds(17f);
        Assert.False(play.Skins.IsPopupShown);
        Assert.Equal(1, play.Store.GetInt("Chara_4_Unlocked", 0));
        Assert.False(play.Item(4).IsLocked);
        Assert.False(play.Item(4).lockSprite!.ActiveSelf);
        Assert.True(play.Item(4).selectFrame!.ActiveSelf);
        // Unlocking also chooses the skin: the frame, the save and lastId move to 4 with no second
        // tap.
        Assert.Equal(4, play.SavedSkin);
        Assert.Equal(4, play.Skins.lastId);
        // Passes whether the effect is still running or has already ended, as long as it was
        // started.
        Assert.True(play.Skins.showSecurityEffect!.IsPlaying || play.Skins.showSecurityEffect.Elapsed > 0f);
    }

    /// <summary>
    /// Single throws unless exactly one Animator sits under the cook's group. Inactive ones count
    /// too, so an old figure merely hidden after a change of skin would fail the test.
    /// </summary>
    private static string? CookFigure(SkinPlay play)
    {
        var figures = new List<Animator>();
        play.Cook.PlayerGroup!.GetComponentsInChildren(figures, includeInactive: true);
        return figures.Single().GetComponent<MeshRenderer>()?.ModelName;
    }
}
