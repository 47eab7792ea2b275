using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Characters;

/// <summary>
/// The rings a character leaves on the water: a ripple dropped where it wades (one of a few kept
/// in turn, so wading makes nothing) and the ripple round it while it stands in water.
/// </summary>
public sealed class RippleTrail
{
    private readonly List<ParticleEffect> steps;
    private int next;

    /// <param name="steps">The step ripples, outside the character so each stays where it was dropped.</param>
    /// <param name="idle">The ripple round the character, one of its children.</param>
    public RippleTrail(List<ParticleEffect> steps, GameObject? idle)
    {
        this.steps = steps;
        Idle = idle;
    }

    /// <summary>The ripple round a character standing in water.</summary>
    public GameObject? Idle { get; }

    /// <summary>Drops a ripple at <paramref name="at"/> on the water.</summary>
    public void Drop(Vector3 at)
    {
        if (steps.Count == 0)
        {
            return;
        }

        var ripple = steps[next];
        next = (next + 1) % steps.Count;
        ripple.Transform.Position = at with { Y = 0f };
        ripple.GameObject.SetActive(true);
        ripple.Play();
    }

    /// <summary>
    /// One step of a character at <paramref name="at"/>: walking, the idle ripple goes and, wading,
    /// a ripple is dropped every <paramref name="every"/> frames; standing, the idle ripple shows in
    /// water. Only while its area is on screen (<paramref name="seen"/>) is a ripple dropped.
    /// </summary>
    public void Follow(bool moved, bool inWater, bool seen, long frame, int every, Vector3 at)
    {
        if (moved)
        {
            ShowIdle(false);
            if (inWater && seen && frame % every == 0)
            {
                Drop(at);
            }
        }
        else
        {
            ShowIdle(inWater && seen);
        }
    }

    public void ShowIdle(bool value)
    {
        if (Idle is not null && Idle.ActiveSelf != value)
        {
            Idle.SetActive(value);
        }
    }
}
