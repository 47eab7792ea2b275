using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Ui;

/// <summary>
/// A widget animation between a From and a To value that can run forward (From → To) or
/// backward (To → From), stepped in its own update by the frame time so runs are repeatable.
/// </summary>
/// <remarks>
/// <para>
/// <see cref="Factor"/> is the linear progress (0 at From, 1 at To); <see cref="Ease"/> shapes it
/// before it is applied (linear when null; an animation curve's evaluate method fits).
/// Playing backward from the middle turns round where it is.
/// </para>
/// <para>
/// <see cref="Delay"/> is waited once after creation or <see cref="ResetToBeginning"/>, not again
/// when the direction changes, so playing a finished scale-in backward closes at once.
/// </para>
/// </remarks>
public abstract class UiTweener : Component
{
    // Step sums such as 30 × (1/60 ÷ 0.5) land a hair short of 1; the run still ends on that step.
    private const float EndTolerance = 1e-5f;
    private float duration = 1f;
    private float delay;
    private float factor;
    private float delayLeft;
    private bool started;

    /// <summary>Raised when a <see cref="UiTweenStyle.Once"/> run reaches the end it was heading for.</summary>
    public event Action OnFinished = delegate { };

    /// <summary>Seconds from one end to the other; 0 jumps to the end on the next update.</summary>
    public float Duration
    {
        get => duration;
        set => duration = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
    }

    /// <summary>Seconds waited before the first run after creation or a reset.</summary>
    public float Delay
    {
        get => delay;
        set => delay = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
    }

    /// <summary>Maps linear progress 0 … 1 to the blend between From and To (may overshoot).</summary>
    public Func<float, float>? Ease { get; set; }

    public UiTweenStyle Style { get; set; } = UiTweenStyle.Once;

    /// <summary>Runs on real step time, so it keeps moving while the game's time scale is 0.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Rewinds and plays forward each time the component is enabled (pop-ups that scale in when shown).</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsForward { get; private set; } = true;

    /// <summary>Linear progress from From (0) to To (1).</summary>
    public float Factor => factor;

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Runs toward To (forward) or From (backward) from where the animation stands.</summary>
    public void Play(bool forward)
    {
        IsForward = forward;
        if (!started)
        {
            started = true;
            delayLeft = delay;
        }

        IsPlaying = true;
        Enabled = true;
    }

    /// <summary>Stops, rewinds to From (facing forward), applies From at once and re-arms the delay.</summary>
    public void ResetToBeginning()
    {
        IsPlaying = false;
        IsForward = true;
        started = false;
        Sample(0f);
    }

    /// <summary>Stops where it is.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Jumps to a linear progress (clamped to 0 … 1) and applies it.</summary>
    public void Sample(float linearFactor)
    {
        factor = float.IsNaN(linearFactor) ? 0f : Math.Clamp(linearFactor, 0f, 1f);
        Apply(Ease?.Invoke(factor) ?? factor);
    }

    /// <summary>Puts the blended value (0 = From, 1 = To, possibly beyond) on the target.</summary>
    protected abstract void Apply(float blend);

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            ResetToBeginning();
            PlayForward();
        }
    }

    protected internal override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        var dt = IgnoreTimeScale ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime;
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > EndTolerance)
            {
                return;
            }

            // The part of this step left after the delay already counts.
            dt = MathF.Max(0f, -delayLeft);
            delayLeft = 0f;
        }

        var step = duration > 0f ? dt / duration : 1f;
        var f = factor + (IsForward ? step : -step);
        var finished = false;
        switch (Style)
        {
            case UiTweenStyle.Loop:
                if (f > 1f)
                {
                    f -= MathF.Floor(f);
                }
                else if (f < 0f)
                {
                    f -= MathF.Floor(f);
                }

                break;
            case UiTweenStyle.PingPong:
                if (f > 1f)
                {
                    f = 2f - f;
                    IsForward = false;
                }
                else if (f < 0f)
                {
                    f = -f;
                    IsForward = true;
                }

                break;
            default:
                if (IsForward ? f >= 1f - EndTolerance : f <= EndTolerance)
                {
                    f = IsForward ? 1f : 0f;
                    finished = true;
                }

                break;
        }

        Sample(f);
        if (finished)
        {
            IsPlaying = false;
            OnFinished();
        }
    }
}
