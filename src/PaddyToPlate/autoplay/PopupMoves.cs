using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;

namespace PaddyToPlate.Autoplay;

/// <summary>
/// The popups a player answers: an offer is taken (a gift box's video, the vendor's coins, the
/// offline reward), an upgrade panel with no hand over it gets a worker hired when the coins allow,
/// now and then another upgrade (one of them, by the player's whim), or is closed.
/// </summary>
public sealed class PopupMoves
{
    // Each popup by name, with the buttons that take what it offers; the close button turns it down.
    private static readonly (string Popup, string[] Take)[] Offers =
    {
        ("OfflineReward", new[] { "ButtonGet" }),
        ("AreaStatusNotice", new[] { "ButtonOK" }),
        ("GiftPopup", new[] { "ButtonOK" }),
        ("VendorPopup", new[] { "ButtonSell" }),
        ("StoreUpgradePopup", new[] { "ButtonUpgradeByAd" }),
        ("SkinUnlockPopup", Array.Empty<string>()),
        ("SkinScreen", Array.Empty<string>()),
        ("ShopPanel", Array.Empty<string>()),
    };

    private readonly GuideFollower guide;
    private readonly Random whim;
    private readonly List<UpgradeButton> upgrades = new();
    private GameObject? lastClosed;
    private int closeTries;

    public PopupMoves(GuideFollower guide, Random whim)
    {
        this.guide = guide;
        this.whim = whim;
    }

    /// <summary>The answer to the popup on screen, or null when none is open (or the guidance has a hand on it).</summary>
    public IEnumerable<InputFrame>? Answer()
    {
        foreach (var (name, take) in Offers)
        {
            if (guide.FindOrNull(name) is not { ActiveInHierarchy: true } popup)
            {
                continue;
            }

            // A holder can stand shown with nothing in it to press: then it is not a popup yet.
            if ((UpgradeOrTake(popup, take) ?? Close(popup, name)) is { } answer)
            {
                return answer;
            }
        }

        return null;
    }

    /// <summary>Whether one of the popups is open with something in it to press; unlike <see cref="Answer"/>, it makes no move.</summary>
    public bool Showing()
    {
        foreach (var (name, take) in Offers)
        {
            if (guide.FindOrNull(name) is { ActiveInHierarchy: true } popup && (Pressable(popup).Count > 0 || Array.Exists(take, t => FindButton(popup, t) is not null) || CloseButton(popup) is not null))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>An upgrade panel of an area (the barn's, a factory's) open on screen, answered the same way.</summary>
    public IEnumerable<InputFrame>? AnswerPanel(GameObject panel) => UpgradeOrTake(panel, Array.Empty<string>()) ?? Close(panel, panel.Name);

    private IEnumerable<InputFrame>? UpgradeOrTake(GameObject popup, string[] take)
    {
        Pressable(popup);
        // A worker hired is the best buy there is; the rest only now and then, so that coins are
        // left for the next stall.
        var hire = upgrades.Find(u => u.Transform.Parent?.GameObject.Name == "RowStaff");
        if (hire is not null || (upgrades.Count > 0 && whim.Next(5) < 2))
        {
            var pick = hire ?? upgrades[whim.Next(upgrades.Count)];
            return guide.TapButton(pick.mybutton!, "upgrade " + (pick.Transform.Parent?.GameObject.Name ?? pick.Name));
        }

        foreach (var name in take)
        {
            if (FindButton(popup, name) is { } button)
            {
                // An offer taken may play a video first: the player waits for it.
                return guide.TapButton(button, $"{name} on {popup.Name}").Concat(guide.Hands.Idle(3 * 60));
            }
        }

        return null;
    }

    private IEnumerable<InputFrame>? Close(GameObject popup, string name)
    {
        if (CloseButton(popup) is not { } close)
        {
            return null;
        }

        // A close button pressed that left its popup open is tried again with Escape, and the
        // popup that stays open through both is a dead end.
        closeTries = popup == lastClosed ? closeTries + 1 : 0;
        lastClosed = popup;
        if (closeTries >= 6)
        {
            throw guide.Stuck($"{name} stays open: neither its close button nor Escape closes it");
        }

        if (closeTries % 2 == 1)
        {
            guide.Note("Escape on " + name);
            return Tried(popup, guide.Hands.PressKey(GameKeys.Cancel).Concat(guide.Hands.Idle(30)));
        }

        return Tried(popup, guide.TapButton(close, "close " + name));
    }

    // A try that closed its popup is the last one: the popup opened again later starts its count afresh.
    private IEnumerable<InputFrame> Tried(GameObject popup, IEnumerable<InputFrame> move)
    {
        foreach (var f in move)
        {
            yield return f;
        }

        if (CloseButton(popup) is null)
        {
            lastClosed = null;
        }
    }

    // The upgrades in the popup that can be pressed now.
    private List<UpgradeButton> Pressable(GameObject popup)
    {
        upgrades.Clear();
        popup.GetComponentsInChildren(upgrades);
        upgrades.RemoveAll(u => !u.GameObject.ActiveInHierarchy || !u.IsTouchable || u.mybutton is not { IsInteractable: true });
        return upgrades;
    }

    private static Button? CloseButton(GameObject popup) => FindButton(popup, "ButtonClose") ?? FindButton(popup, "ButtonNoThanks");

    /// <summary>The shown, pressable button of that name under <paramref name="root"/>, at any depth.</summary>
    public static Button? FindButton(GameObject root, string name)
    {
        var found = root.Find(name);
        if (found is { ActiveInHierarchy: true } && found.GetComponent<Button>() is { IsInteractable: true } b)
        {
            return b;
        }

        foreach (var child in root.Transform.Children)
        {
            if (FindButton(child.GameObject, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }
}
