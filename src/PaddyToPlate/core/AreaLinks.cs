using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Core;

/// <summary>
/// What one piece serving several areas links to in each of them (the barn panel: each area's
/// board and staff manager), keyed by the area, so a new area is one more link and no new member.
/// </summary>
public sealed class AreaLinks<T>
    where T : class
{
    private readonly Dictionary<SceneType, T> links = new();

    /// <summary>The link of <paramref name="area"/>, or null; setting null removes it.</summary>
    public T? this[SceneType area]
    {
        get => links.GetValueOrDefault(area);
        set
        {
            if (value is null)
            {
                links.Remove(area);
            }
            else
            {
                links[area] = value;
            }
        }
    }
}
