using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.SceneData.Sea;

/// <summary>
/// The rings on the water round someone wading: put them under the character's root (which stays
/// at the water's height while its model sinks), never under the model. They are looks only: no
/// collider, no tag, and nothing reads them back.
/// </summary>
public static class SeaRipples
{
    /// <summary>Seconds a step's rings take to open out and fade.</summary>
    public const float STEP_SECONDS = 0.8f;

    /// <summary>A foot's splash: copy it where the foot falls and play it; it ends by itself.</summary>
    public static ParticleEffect Step(World world, GameObject parent, bool active = true)
    {
        var go = SceneKit.Node(world, "FootStepEffect", parent, new Vector3(0f, 0.02f, 0f), active);
        return go.AddComponent(new ParticleEffect { EffectName = SeaModelNames.STEP_RIPPLE, Duration = 0.1f });
    }

    /// <summary>Slow rings round someone standing in the water: shown while they stand there, hidden as they walk or leave it.</summary>
    public static GameObject Idle(World world, GameObject parent, bool shown = false)
    {
        var go = SceneKit.Node(world, "FootIdleEffect", parent, new Vector3(0f, 0.02f, 0f), active: false);
        go.AddComponent(new ParticleEffect { EffectName = SeaModelNames.IDLE_RIPPLE, Loop = true, PlayOnEnable = true, Duration = 2.4f });
        go.SetActive(shown);
        return go;
    }
}
