/*
 * Checks that an unlock video which is cut short, fails to show or never loads leaves the skin
 * locked and the choice at 0, and that a later video watched to its end still unlocks it in the
 * same game.
 */
using PaddyToPlate.Platform;

namespace PaddyToPlate.Tests.Progression;

public sealed class SkinUnlockAdTests
{
    public static TheoryData<string, SimulatedAdOptions> Unwatched() => new()
    {
        { "closed before its end", new SimulatedAdOptions { AutoCloseAfter = 5f } },
        { "failed to show", new SimulatedAdOptions { AutoCloseAfter = 16f, FailNextDisplays = 1 } },
        { "never loaded", new SimulatedAdOptions { AutoCloseAfter = 16f, LoadFailureRate = 1f } },
    };

    [Theory]
    [MemberData(nameof(Unwatched))]
    public void A_video_not_watched_to_its_end_closes_the_popup_and_grants_nothing(string why, SimulatedAdOptions ads)
    {
        // The test keeps hold of the options it passes in and changes them halfway, turning the
        // failing adverts into working ones without starting a new game.
        using var play = new SkinPlay(ads: ads);
        play.OpenSkinScreen();
        play.Choose(2);
        play.Host.Tap(play.Button("ButtonUnlock"));
        // Longer than the slowest case, whose advert closes itself after 16 s, so the outcome is
        // settled before the asserts.
        play.Host.RunSeconds(20f);
        Assert.False(play.Skins.IsPopupShown, why);
        Assert.False(play.Store.HasKey("Chara_2_Unlocked"), why);
        Assert.True(play.Item(2).IsLocked, why);
        Assert.Equal(0, play.SavedSkin);
        Assert.Equal(0, play.Skins.lastId);

        // Asked again, a video watched to its end unlocks it.
        ads.FailNextDisplays = 0;
        ads.LoadFailureRate = 0f;
        ads.AutoCloseAfter = 16f;
        play.Host.RunSeconds(70f);
        play.Choose(2);
        play.Host.Tap(play.Button("ButtonUnlock"));
        play.Host.RunSeconds(20f);
        Assert.Equal(1, play.Store.GetInt("Chara_2_Unlocked", 0));
        Assert.Equal(2, play.SavedSkin);
    }
}
