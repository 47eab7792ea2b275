using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Bar;

/// <summary>
/// The flavour sprinkled on the plate: a fixed ring of copies made once. When every copy is down,
/// the oldest is taken up again, so a long shake never piles up more than <see cref="Capacity"/>.
/// </summary>
public sealed class SprinklePool
{
    public const int DEFAULT_CAPACITY = 96;

    private readonly GameObject[] copies;
    private readonly MeshRenderer[] renderers;
    private int next;
    private int shown;

    public SprinklePool(World world, GameObject holder, int capacity = DEFAULT_CAPACITY)
    {
        copies = new GameObject[capacity];
        renderers = new MeshRenderer[capacity];
        for (var i = 0; i < capacity; i++)
        {
            var go = world.CreateObject("Sprinkle" + i, holder, active: false);
            copies[i] = go;
            renderers[i] = go.AddComponent<MeshRenderer>();
        }
    }

    public int Capacity => copies.Length;

    /// <summary>Copies now on the plate.</summary>
    public int Shown => shown;

    /// <summary>Puts one copy down under <paramref name="parent"/> at a world point, looking like <paramref name="look"/>.</summary>
    public GameObject Drop(MeshRenderer? look, Transform parent, Vector3 worldPosition, float scale)
    {
        var go = copies[next];
        var r = renderers[next];
        next = (next + 1) % copies.Length;
        if (!go.ActiveSelf)
        {
            shown++;
        }

        if (go.Transform.Parent != parent)
        {
            go.Transform.SetParent(parent, false);
        }

        if (look is not null)
        {
            r.ModelName = look.ModelName;
            r.Material.Color = look.Material.Color;
        }

        go.Transform.Position = worldPosition;
        go.Transform.LocalScale = new Vector3(scale);
        go.SetActive(true);
        return go;
    }

    /// <summary>Takes every copy off the plate.</summary>
    public void Clear()
    {
        foreach (var go in copies)
        {
            go.SetActive(false);
        }

        shown = 0;
        next = 0;
    }
}
