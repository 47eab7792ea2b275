namespace PaddyToPlate.Engine.Timing;

/// <summary>
/// Frame time of the fixed 60-steps-per-second loop. <see cref="DeltaTime"/> is scaled by
/// <see cref="TimeScale"/>; the unscaled values always advance by one step.
/// </summary>
public sealed class GameTime
{
    public const int StepsPerSecond = 60;
    public const float StepSeconds = 1f / StepsPerSecond;

    private float timeScale = 1f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    public int TargetFrameRate { get; set; } = StepsPerSecond;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    internal void Advance()
    {
        FrameCount++;
        UnscaledDeltaTime = StepSeconds;
        DeltaTime = StepSeconds * timeScale;
        Time += DeltaTime;
        UnscaledTime += StepSeconds;
    }
}
