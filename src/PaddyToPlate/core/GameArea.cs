using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Core;

/// <summary>
/// One area as the game manager switches it, as the area's builder declares it: the objects shown
/// while it is current, the character that takes touches there, its music, its button in the
/// interface, and what the area does as it is shown and as the player arrives.
/// </summary>
public sealed class GameArea
{
    public GameArea(GameManager.SceneType type) => Type = type;

    public GameManager.SceneType Type { get; }

    /// <summary>Shown when the area is current, hidden otherwise.</summary>
    public List<GameObject?> Objects { get; } = new();

    /// <summary>The character that takes touches here (none in the Bar).</summary>
    public IAreaCharacter? Character { get; set; }

    /// <summary>The music played while the area is current; none stops the music.</summary>
    public string? Music { get; set; }

    /// <summary>The area's button in the interface (none for an area entered another way, as the Bar is).</summary>
    public GameObject? Button { get; set; }

    /// <summary>
    /// The button waits for the upgrades: hidden at game level 1 and while the Farm and Store
    /// tutorial runs, shown (outside the area itself) with the upgrade spots.
    /// </summary>
    public bool ButtonOpensWithUpgrades { get; set; }

    /// <summary>Shown once the game allows upgrades (level 2 and two kinds unlocked), hidden at level 1.</summary>
    public List<GameObject?> UpgradeSpots { get; } = new();

    /// <summary>Asked as the area's button is pressed: true keeps the player where he is (the area tells him why).</summary>
    public Func<bool>? Refuses { get; set; }

    /// <summary>Runs after the objects are shown (true) or hidden (false).</summary>
    public Action<bool>? Showing { get; set; }

    /// <summary>Runs as the player comes in, before the area becomes current.</summary>
    public Action? Arriving { get; set; }

    /// <summary>Runs once the area is current and the others are hidden.</summary>
    public Action? Arrived { get; set; }

    /// <summary>The arrival, made once so that waiting for an advert costs nothing.</summary>
    internal Action? Completion { get; set; }

    public void Show(bool value)
    {
        foreach (var go in Objects)
        {
            go?.SetActive(value);
        }

        Showing?.Invoke(value);
    }
}
