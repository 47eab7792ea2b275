namespace PaddyToPlate.Sound;

/// <summary>
/// A few fading repeats of the signal: a poor man's room that makes chimes and jingles feel less dry.
/// It is a pure feed-forward tap line, so on a looping buffer the repeats can wrap exactly from the
/// end back to the start.
/// </summary>
public sealed class Echo
{
    public Echo(float delaySeconds, float feedback, int taps = 3)
    {
        DelaySeconds = Math.Max(0.001f, delaySeconds);
        Feedback = Math.Clamp(feedback, 0f, 0.95f);
        Taps = Math.Max(1, taps);
    }

    public float DelaySeconds { get; }

    /// <summary>Level of the first repeat; each further repeat is this much quieter again.</summary>
    public float Feedback { get; }

    public int Taps { get; }

    public void Apply(float[] buffer, int sampleRate, bool wrap)
    {
        int n = buffer.Length;
        int delay = Math.Max(1, (int)MathF.Round(DelaySeconds * sampleRate));
        if (n == 0)
        {
            return;
        }

        float[] dry = (float[])buffer.Clone();
        float gain = 1f;
        for (int tap = 1; tap <= Taps; tap++)
        {
            gain *= Feedback;
            int offset = tap * delay;
            if (wrap)
            {
                offset %= n;
                for (int i = 0; i < n; i++)
                {
                    int source = i - offset;
                    buffer[i] += gain * dry[source < 0 ? source + n : source];
                }
            }
            else
            {
                for (int i = offset; i < n; i++)
                {
                    buffer[i] += gain * dry[i - offset];
                }
            }
        }
    }
}
