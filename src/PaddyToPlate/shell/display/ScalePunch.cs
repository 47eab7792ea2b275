using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Shell;

/// <summary>
/// Pops objects bigger for a moment and back. The pop is put on at the end of each step and taken
/// off again before the next one starts, so the picture shows it while every rule, hit test and
/// physics query sees the object at its own size. A fixed number of pops run at once; a new one
/// past that takes the place of the oldest.
/// </summary>
public sealed class ScalePunch
{
    public const int CAPACITY = 16;
    public const float SECONDS = 0.4f;
    public const float STRENGTH = 0.3f;

    private readonly Transform?[] targets = new Transform?[CAPACITY];
    private readonly double[] startedAt = new double[CAPACITY];
    private readonly Vector3[] rest = new Vector3[CAPACITY];
    private readonly bool[] applied = new bool[CAPACITY];
    private readonly World world;

    public ScalePunch(World world)
    {
        this.world = world;
        world.AddStepListener(Apply);
        world.AddStepStartListener(Restore);
    }

    /// <summary>Pops still running.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in targets)
            {
                n += t is null ? 0 : 1;
            }

            return n;
        }
    }

    /// <summary>The size factor <paramref name="seconds"/> into a pop: up, a little under, and back to 1.</summary>
    public static float Factor(float seconds)
    {
        var u = seconds / SECONDS;
        if (u <= 0f || u >= 1f)
        {
            return 1f;
        }

        return 1f + (STRENGTH * MathF.Sin(u * MathF.Tau) * MathF.Pow(1f - u, 1.5f));
    }

    public bool IsPunching(Transform t) => Array.IndexOf(targets, t) >= 0;

    public void Punch(Transform target)
    {
        var slot = Array.IndexOf(targets, target);
        if (slot < 0)
        {
            slot = FreeOrOldest();
            targets[slot] = target;
            applied[slot] = false;
        }

        startedAt[slot] = world.Time.UnscaledTime;
    }

    private int FreeOrOldest()
    {
        var oldest = 0;
        for (var i = 0; i < CAPACITY; i++)
        {
            if (targets[i] is null)
            {
                return i;
            }

            if (startedAt[i] < startedAt[oldest])
            {
                oldest = i;
            }
        }

        RestoreOne(oldest);
        targets[oldest] = null;
        return oldest;
    }

    private void Apply()
    {
        var now = world.Time.UnscaledTime;
        for (var i = 0; i < CAPACITY; i++)
        {
            if (targets[i] is not { } t)
            {
                continue;
            }

            var age = (float)(now - startedAt[i]);
            if (t.GameObject.IsDestroyed || age >= SECONDS)
            {
                targets[i] = null;
                continue;
            }

            // Taken fresh each step: whatever the step set (a tween, a level's look) is the size popped.
            rest[i] = t.LocalScale;
            applied[i] = true;
            t.LocalScale = rest[i] * Factor(age);
        }
    }

    private void Restore()
    {
        for (var i = 0; i < CAPACITY; i++)
        {
            RestoreOne(i);
        }
    }

    private void RestoreOne(int i)
    {
        if (applied[i] && targets[i] is { } t && !t.GameObject.IsDestroyed)
        {
            t.LocalScale = rest[i];
        }

        applied[i] = false;
    }
}
