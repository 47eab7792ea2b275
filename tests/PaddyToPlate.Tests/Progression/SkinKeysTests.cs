using System.Numerics;
using PaddyToPlate.Engine.Input;

namespace PaddyToPlate.Tests.Progression;

public sealed class SkinKeysTests
{
    private static readonly Vector2 Left = new(-1f, 0f);
    private static readonly Vector2 Right = new(1f, 0f);
    private static readonly Vector2 Up = new(0f, 1f);
    private static readonly Vector2 Down = new(0f, -1f);

    [Fact]
    public void The_keys_reach_every_button_of_the_skin_screen_and_its_popup()
    {
        using var play = new SkinPlay(owned: [1]);
        play.OpenSkinScreen();
        var keys = play.ScreenKeys;
        var marker = keys.focusMarker!.GameObject;
        Assert.False(marker.ActiveSelf);

        // The first push shows the focus on the skin worn, without moving it.
        play.Push(Right);
        Assert.True(marker.ActiveInHierarchy);
        Assert.Equal("Skin0", keys.Focused!.Name);

        var seen = new HashSet<string>();
        var trail = new List<string>();
        void Walk(params Vector2[] ways)
        {
            foreach (var way in ways)
            {
                play.Push(way);
                seen.Add(keys.Focused!.Name);
                trail.Add(keys.Focused!.Name);
            }
        }

        Walk(Right, Right, Down, Left, Left, Up, Up);
        Assert.Superset(new HashSet<string> { "Skin1", "Skin2", "Skin3", "Skin4", "Skin5", "ButtonClose" }, seen);

        // Onto the right arrow and through it to the second page.
        Walk(Down, Right, Right, Right);
        Assert.Equal("ButtonRight", keys.Focused!.Name);
        play.Host.PressKey(GameKeys.Action);
        play.Host.RunSeconds(1f);
        Assert.Equal(1, play.Skins.PageIndex);
        // The arrow has gone with its page: the focus is on the nearest skin of the new page.
        seen.Add(keys.Focused!.Name);
        Walk(Left, Left, Down, Left);
        Assert.True(seen.IsSupersetOf(["Skin6", "Skin7", "Skin8", "Skin9", "ButtonLeft"]), string.Join(",", trail));

        // The action key opens a locked skin's popup, whose own keys take over.
        Walk(Right);
        var locked = keys.Focused!.Name;
        play.Host.PressKey(GameKeys.Action);
        Assert.True(play.Skins.IsPopupShown, locked);
        var popupKeys = play.Skins.skinUnlockPopup!.GetComponent<PaddyToPlate.Shell.KeyNavigation>()!;
        play.Push(Right);
        Assert.Equal(locked, keys.Focused!.Name);
        Assert.Equal("ButtonClose", popupKeys.Focused!.Name);
        play.Host.PressKey(GameKeys.Action);
        Assert.False(play.Skins.IsPopupShown);
        Assert.True(play.Skins.IsShown);

        // Back through the left arrow to an owned skin, chosen with the action key.
        Walk(Left);
        Assert.Equal("ButtonLeft", keys.Focused!.Name);
        play.Host.PressKey(GameKeys.Action);
        play.Host.RunSeconds(1f);
        Walk(Right);
        Assert.Equal("Skin1", keys.Focused!.Name);
        play.Host.PressKey(GameKeys.Action);
        Assert.Equal(1, play.SavedSkin);

        // Cancel puts the screen away and dresses the characters.
        play.Host.PressKey(GameKeys.Cancel);
        Assert.False(play.Skins.IsShown);
        Assert.All(play.Wearers(), look => Assert.Equal(1, look.LastSkin));
    }
}
