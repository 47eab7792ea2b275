using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Rendering;

/// <summary>A named particle effect ("unlock", "speedup", "ripple", "steam", "sprinkle" …).</summary>
public sealed class ParticleEffect : Component
{
    public string EffectName { get; set; } = "sparkle";

    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Scaled seconds since the last <see cref="Play"/>, counted on the view tick (frames drawn).</summary>
    public float Elapsed { get; private set; }

    public Color4 Color { get; set; } = Color4.White;

    /// <summary>
    /// Calling this during playback restarts the clock from zero.
    /// </summary>
    public void Play()
    {
        IsPlaying = true;
        Elapsed = 0f;
    }

    /// <summary>
    /// Elapsed keeps its last value until the next Play.
    /// </summary>
    public void Stop() => IsPlaying = false;

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    // Only the drawn burst reads its age: it runs on the view tick, and a headless step never sees it.
    protected internal override void ViewUpdate(float deltaTime)
    {
        if (!IsPlaying)
        {
            return;
        }

        Elapsed += deltaTime;
        if (!Loop && Elapsed >= Duration)
        {
            IsPlaying = false;
        }
    }
}
