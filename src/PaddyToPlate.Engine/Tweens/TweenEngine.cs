using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Tweens;

/// <summary>Runs every tween of a world, once per step after the timed sequences.</summary>
public sealed class TweenEngine
{
    private readonly World world;

    internal TweenEngine(World world) => this.world = world;

    internal void Tick(float deltaTime, float unscaledDeltaTime)
    {
        _ = world;
        _ = deltaTime;
        _ = unscaledDeltaTime;
    }

    internal void KillAll(GameObject target) => _ = target;
}
