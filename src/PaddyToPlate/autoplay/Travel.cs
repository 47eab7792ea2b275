using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Ui;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Autoplay;

/// <summary>
/// The player's way between the areas, with what he has learnt of the Sea: its button's notice says
/// at which game level it opens (or that it has opened), and once he has been there it is open. A
/// player who has read nothing about it yet presses its button now and then to find out.
/// </summary>
public sealed class Travel
{
    private readonly GuideFollower guide;
    private readonly Random whim;
    private long? opensAt;
    private bool seaOpen;
    private bool seaSeen;

    public Travel(GuideFollower guide, Random whim)
    {
        this.guide = guide;
        this.whim = whim;
    }

    /// <summary>Reads what the screen says about the Sea: its notice, or the Sea itself.</summary>
    public void Look()
    {
        if (guide.Area == SceneType.Sea)
        {
            seaOpen = seaSeen = true;
            return;
        }

        if (guide.FindOrNull("AreaStatusNotice") is { ActiveInHierarchy: true } notice
            && Shown(notice, "Message")?.GetComponent<Label>() is { } message)
        {
            // "Unlocked at level 7", or the news that it has opened, with no level in it.
            var level = ScreenNumbers.Read(message.Text);
            seaOpen |= level is null;
            opensAt = level ?? opensAt;
        }
    }

    /// <summary>The Sea button is shown and, as far as the player knows, takes him there.</summary>
    public bool SeaOpen() => SeaButtonShown() && (seaOpen || (opensAt is { } at && Level() >= at));

    /// <summary>The Sea is open and the player has not been there yet: a new area wants a look.</summary>
    public bool SeaToSee() => SeaOpen() && !seaSeen;

    /// <summary>
    /// A farming area to go on to, by the player's whim: the Sea once it is open (at once the first
    /// time, then one time in <paramref name="oneIn"/>; now and then before, to see whether it is), else <paramref name="otherwise"/>.
    /// </summary>
    public SceneType Next(SceneType otherwise, int oneIn)
    {
        if (SeaOpen())
        {
            return !seaSeen || whim.Next(oneIn) == 0 ? SceneType.Sea : otherwise;
        }

        return SeaButtonShown() && opensAt is null && whim.Next(6) == 0 ? SceneType.Sea : otherwise;
    }

    public IEnumerable<InputFrame> To(SceneType area) => guide.TapArea(area);

    private static GameObject? Shown(GameObject root, string name)
    {
        foreach (var child in root.Transform.Children)
        {
            if (child.GameObject.ActiveInHierarchy && (child.GameObject.Name == name ? child.GameObject : Shown(child.GameObject, name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private bool SeaButtonShown() => guide.Manager.SeaButton is { ActiveInHierarchy: true };

    // The top bar's "Game Lv.9"; from level 12 it says "MAX".
    private long Level()
    {
        var text = guide.Manager.GameLevelLabel?.Text;
        return text?.Contains("MAX", StringComparison.Ordinal) == true ? long.MaxValue : ScreenNumbers.Read(text) ?? 1;
    }
}
