using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Progression;

namespace PaddyToPlate.Autoplay;

/// <summary>
/// What a player does now and then between the work: a visit to the Bar (an order cooked well or
/// carelessly, or left half done through the close button and its question), and a change of
/// outfit in the shop (a locked one unlocked with a video).
/// </summary>
public sealed class SideTrips
{
    private readonly World world;
    private readonly GuideFollower guide;
    private readonly Random whim;
    private readonly List<SkinItem> skins = new();

    public SideTrips(World world, GuideFollower guide, Random whim)
    {
        this.world = world;
        this.guide = guide;
        this.whim = whim;
    }

    /// <summary>The cooking button, when it is there to press.</summary>
    public IEnumerable<InputFrame>? GoCooking() =>
        guide.FindOrNull("ButtonCooking") is { ActiveInHierarchy: true } go && go.GetComponent<Button>() is { IsInteractable: true } button
            ? guide.TapButton(button, "cooking button").Concat(guide.Hands.Idle(60))
            : null;

    /// <summary>The order on the cards: cooked (well two times in three), or one piece made and the order left.</summary>
    public IEnumerable<InputFrame> Order()
    {
        var cook = guide.Cook;
        cook.Well = whim.Next(3) != 0;
        if (whim.Next(5) != 0)
        {
            guide.Note(cook.Well ? "Bar: cook the order" : "Bar: cook the order carelessly");
            return cook.CookAndCollect();
        }

        guide.Note("Bar: make a piece, then stop cooking");
        return cook.CookPiece(whim.Next(2) == 0).Concat(Leave());
    }

    /// <summary>The shop's outfits: one of the first page chosen (unlocked with a video when locked), then the screens closed.</summary>
    public IEnumerable<InputFrame>? ChangeOutfit()
    {
        if (guide.FindOrNull("ButtonShop") is not { ActiveInHierarchy: true } shop || shop.GetComponent<Button>() is not { IsInteractable: true } open)
        {
            return null;
        }

        guide.Note("open the shop");
        return guide.Hands.Tap(open).Concat(guide.Hands.Idle(40)).Concat(Outfits());
    }

    private IEnumerable<InputFrame> Outfits()
    {
        if (Pressable("ButtonOpenSkin") is not { } card)
        {
            yield break;
        }

        foreach (var f in guide.TapButton(card, "Outfits").Concat(guide.Hands.Idle(40)))
        {
            yield return f;
        }

        using (world.Enter())
        {
            skins.Clear();
            world.FindObjectsOfType(skins);
        }

        skins.RemoveAll(s => !s.GameObject.ActiveInHierarchy || s.GetComponent<Button>() is not { IsInteractable: true });
        if (skins.Count > 0)
        {
            var skin = skins[whim.Next(skins.Count)];
            var button = skin.GetComponent<Button>()!;
            foreach (var f in guide.TapButton(button, "outfit " + skin.MyIndex).Concat(guide.Hands.Idle(30)))
            {
                yield return f;
            }

            if (Pressable("ButtonUnlock") is { } unlock)
            {
                // The video runs to its end before the outfit is the player's.
                foreach (var f in guide.TapButton(unlock, "unlock the outfit").Concat(guide.Hands.Idle(20 * 60)))
                {
                    yield return f;
                }

                if (button.IsInteractable)
                {
                    foreach (var f in guide.TapButton(button, "outfit " + skin.MyIndex).Concat(guide.Hands.Idle(30)))
                    {
                        yield return f;
                    }
                }
            }
        }

        // The unlock popup (when the video did not pay), the skin screen, the shop: each closed in turn.
        for (var i = 0; i < 3; i++)
        {
            if (CloseButtonOnTop() is not { } close)
            {
                yield break;
            }

            foreach (var f in guide.TapButton(close, "close " + close.GameObject.Parent?.Name).Concat(guide.Hands.Idle(30)))
            {
                yield return f;
            }
        }
    }

    // The close button at the top right and its question: the order is left unpaid.
    private IEnumerable<InputFrame> Leave()
    {
        if (Pressable("ButtonQuitBar") is { } quit)
        {
            foreach (var f in guide.TapButton(quit, "stop cooking").Concat(guide.Hands.Idle(30)))
            {
                yield return f;
            }

            if (Pressable("ButtonQuitConfirm") is { } yes)
            {
                foreach (var f in guide.TapButton(yes, "yes, stop cooking").Concat(guide.Hands.Idle(90)))
                {
                    yield return f;
                }
            }
        }
    }

    private Button? CloseButtonOnTop()
    {
        foreach (var popup in new[] { "SkinUnlockPopup", "SkinScreen", "ShopPanel" })
        {
            if (guide.FindOrNull(popup) is { ActiveInHierarchy: true } shown && PopupMoves.FindButton(shown, "ButtonClose") is { } close)
            {
                return close;
            }
        }

        return null;
    }

    private Button? Pressable(string name) =>
        guide.FindOrNull(name) is { ActiveInHierarchy: true } go && go.GetComponent<Button>() is { IsInteractable: true } b ? b : null;
}
