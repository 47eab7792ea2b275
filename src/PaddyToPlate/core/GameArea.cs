using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Core;

/// <summary>
/// One area as the game manager switches it: the objects shown while it is current, the character
/// that takes touches there, and what the area does as it is shown and as the player arrives.
/// </summary>
public sealed class GameArea
{
    public GameArea(GameManager.SceneType type) => Type = type;

    public GameManager.SceneType Type { get; }

    /// <summary>Shown when the area is current, hidden otherwise.</summary>
    public List<GameObject?> Objects { get; } = new();

    /// <summary>The character that takes touches here (none in the Bar).</summary>
    public IAreaCharacter? Character { get; set; }

    /// <summary>Runs after the objects are shown (true) or hidden (false).</summary>
    public Action<bool>? Showing { get; set; }

    /// <summary>Runs as the player comes in, before the area becomes current.</summary>
    public Action? Arriving { get; set; }

    /// <summary>Runs once the area is current and the others are hidden.</summary>
    public Action? Arrived { get; set; }

    public void Show(bool value)
    {
        foreach (var go in Objects)
        {
            go?.SetActive(value);
        }

        Showing?.Invoke(value);
    }
}
