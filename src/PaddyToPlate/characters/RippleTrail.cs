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

    public void ShowIdle(bool value)
    {
        if (Idle is not null && Idle.ActiveSelf != value)
        {
            Idle.SetActive(value);
        }
    }
}
