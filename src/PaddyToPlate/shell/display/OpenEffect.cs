using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Tweens;

namespace PaddyToPlate.Shell;

/// <summary>A burst of particles with a pop of the opened object; a second call during the pop is ignored.</summary>
public sealed class OpenEffect : Component
{
    public const float SCALE_SECONDS = 0.35f;
    public const float BUSY_SECONDS = 0.4f;

    public ParticleEffect? MainParticle;
    public float ScaleUp = 1.35f;

    /// <summary>Shapes the pop; linear when unset.</summary>
    public AnimationCurve? ScaleUpCurve;

    public bool IsPlaying;

    public void PlayParticle(GameObject mainObject)
    {
        if (IsPlaying)
        {
            return;
        }

        IsPlaying = true;
        MainParticle?.Play();
        var t = mainObject.Transform;
        var pop = World.Tweens.Scale(t, t.LocalScale * ScaleUp, SCALE_SECONDS);
        if (ScaleUpCurve is { Length: > 0 } curve)
        {
            pop.SetEase(curve);
        }
        else
        {
            pop.SetEase(Ease.Linear);
        }

        DelayedCall(BUSY_SECONDS, EndPlaying);
    }

    public void PlayParticleOnly() => MainParticle?.Play();

    // The pending reset dies with the deactivation; without this the effect would never play again.
    protected override void OnDisable() => IsPlaying = false;

    private void EndPlaying() => IsPlaying = false;
}
