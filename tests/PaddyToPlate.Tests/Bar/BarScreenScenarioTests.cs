/*
 * Runs the Bar through a BarCook in windows of several shapes and in two languages, and checks
 * where widgets land, what covers what and which text shows. Each test builds its own cook and
 * calls Enter before it touches the Bar. Positions are compared in the interface root's reference
 * units, so a window pixel or a projected world point goes through ScreenToReference first.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Tests.Bar;

/// <summary>The Bar's interface over windows of every shape.</summary>
public sealed class BarScreenScenarioTests
{
    /// <summary>
    /// The first row keeps its size and checks the plain case. The next two swap tall for wide and
    /// back, and the last ends in an extremely narrow strip.
    /// </summary>
    public static TheoryData<int, int, int, int> Windows => new()
    {
        // opened at, then resized to (width × height)
        { 540, 960, 540, 960 },
        { 300, 1000, 1280, 720 },
        { 1280, 720, 300, 1000 },
        { 720, 1280, 64, 8192 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_stop_cooking_backdrop_dims_the_whole_window_and_keeps_doing_so_through_a_resize(int w1, int h1, int w2, int h2)
    {
        using var cook = new BarCook(BarCook.PastTutorials(level: 2), device: new DeviceInfo(w1, h1));
        cook.Enter();
        // The popup opens once and stays open, so the second check measures a backdrop that was
        // already on screen when the size changed.
        cook.Host.PressKey(GameKeys.Cancel);
        Assert.True(cook.Bar.IsShowingQuitPopup);
        AssertCovers(cook, w1, h1);

        // The window tells the world its new size, as a resize or full screen does.
        cook.Host.World.ScreenWidth = w2;
        cook.Host.World.ScreenHeight = h2;
        // The backdrop gets one frame to follow the new size before it is measured again.
        cook.Host.StepFrames(1);
        AssertCovers(cook, w2, h2);
    }

    [Fact]
    public void The_tutorial_hand_over_no_wasabi_is_drawn_in_front_of_the_wasabi_card_that_stands_over_it()
    {
        using var cook = new BarCook(BarCook.InBarTutorial());
        cook.Enter();
        var bar = cook.Bar;
        // Set before cooking, so the wasabi step opens on an order that wants none, and the hand
        // at index 0 is the one to expect.
        cook.Host.With(() => bar.WasabiWantId = 0);
        cook.CookOrder();
        var wasabi = cook.Step<PaddyToPlate.Bar.StepWasabi>();
        Assert.True(wasabi.GameObject.ActiveInHierarchy);
        cook.Host.RunSeconds(0.5f);

        var anchor = wasabi.HandTutorialList[0];
        Assert.True(anchor.ActiveInHierarchy);
        var hand = anchor.GetComponent<PaddyToPlate.Bar.HandOnScreen>()!.hand!;
        Assert.True(hand.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(wasabi.HandTutorialList.Skip(1), h => h.GetComponent<PaddyToPlate.Bar.HandOnScreen>()!.hand!.GameObject.ActiveInHierarchy);

        // Its fingertip is where the camera sees the anchor, and the card stands over the hand.
        var root = hand.Root!;
        // Screen projects the anchor to a window pixel and ScreenToReference converts that to the
        // rect's units. The middle of the hand's bottom edge must lie within one unit of it.
        var tip = cook.Screen(anchor.Transform.Position);
        var rect = hand.ReferenceRect;
        Assert.Equal(root.ScreenToReference(tip).X, rect.Center.X, 1f);
        Assert.Equal(root.ScreenToReference(tip).Y, rect.Bottom, 1f);
        var card = bar.RecipeList[1].mainFrame!;
        // Without an overlap the draw order below would prove nothing about which of the two hides
        // the other.
        Assert.True(card.ReferenceRect.Intersect(rect).Size.X > 0f, "the card no longer stands over the hand");

        // Drawn after the card, so in front of it; the 3D counter is drawn before all of the interface.
        var order = new List<Widget>();
        root.CollectDrawList(order);
        Assert.True(order.IndexOf(hand) > order.IndexOf(card));

        cook.Host.Tap(cook.Screen(wasabi.WasabiList[0].Transform.Position));
        Assert.False(hand.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void Each_bottle_is_named_on_the_shelf_as_the_card_names_it_and_the_card_shows_the_bottles_picture(string language)
    {
        using var cook = new BarCook(BarCook.PastTutorials(level: 2), device: new DeviceInfo(540, 960, "Desktop", language));
        cook.Enter();
        var bar = cook.Bar;
        var flavourCard = bar.RecipeList[2];
        Assert.All(bar.RecipeList.Take(2), c => Assert.False(c.recipeIcon!.GameObject.ActiveSelf));
        Assert.True(flavourCard.recipeIcon!.GameObject.ActiveSelf);
        Assert.Equal(PaddyToPlate.Bar.ToppingNames.FlavorIcon(bar.DecorWantId), flavourCard.recipeIcon.SpriteName);

        // Opens the flavour step directly, with no piece cooked first.
        cook.Host.With(bar.ShowDecor);
        cook.Host.StepFrames(2);
        var decor = cook.Step<PaddyToPlate.Bar.DecorManager>();
        for (var flavour = 0; flavour < 5; flavour++)
        {
            var bottle = decor.Bottles.ElementAt(flavour)!;
            // Flavours count from 0 and tags from 1, so flavour 0 belongs to Tag1.
            var tag = bottle.Transform.Parent!.GameObject.Find("Tag" + (flavour + 1))!.GetComponent<PaddyToPlate.Bar.FlavourTag>()!;
            var shown = (language == "ja" ? tag.textMeshJP : tag.textMesh)!;
            var hidden = (language == "ja" ? tag.textMesh : tag.textMeshJP)!;
            Assert.True(shown.GameObject.ActiveInHierarchy);
            Assert.False(hidden.GameObject.ActiveInHierarchy);

            // The card that asks for this flavour names it as the shelf does, and shows its picture.
            cook.Host.With(() => flavourCard.SetFlavor(flavour));
            // The shelf label may break over lines where the card does not: "A\nB" is compared as
            // "A B" in English and as "AB" in Japanese.
            Assert.Equal(flavourCard.Text, shown.Text.Replace("\n", language == "ja" ? string.Empty : " "));
            Assert.Equal(PaddyToPlate.Bar.ToppingNames.FlavorIcon(flavour), flavourCard.recipeIcon.SpriteName);

            // Under its own bottle, whichever the player looks at.
            Assert.Equal(bottle.localpos.X, tag.Transform.LocalPosition.X, 3);
        }
    }

    /// <summary>
    /// The backdrop is a rectangle, so holding the window's four corners means it covers everything
    /// between them. The rect is read anew on each call, which lets the same check serve before and
    /// after a resize.
    /// </summary>
    private static void AssertCovers(BarCook cook, int width, int height)
    {
        var dim = cook.Host.FindObject("QuitBarPopup")!.Find("Dim")!.GetComponent<SpriteWidget>()!;
        var root = dim.Root!;
        var rect = dim.ReferenceRect;
        foreach (var corner in (Vector2[])[new(0f, 0f), new(width, 0f), new(0f, height), new(width, height)])
        {
            var at = root.ScreenToReference(corner);
            Assert.True(rect.Contains(at), $"{width}×{height}: corner {corner} (reference {at}) outside the backdrop {rect}");
        }
    }
}
