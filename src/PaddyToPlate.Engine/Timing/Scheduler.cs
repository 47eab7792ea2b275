using System.Collections;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Timing;

/// <summary>
/// Drives timed sequences and delayed calls once per step, after the components' updates.
/// A sequence started during a step runs at once up to its first wait and resumes on a later step.
/// </summary>
public sealed class Scheduler
{
    private const double Epsilon = 1e-6;
    private readonly List<Coroutine> running = new();
    private readonly GameTime time;
    private readonly World world;

    internal Scheduler(World world, GameTime time)
    {
        this.world = world;
        this.time = time;
    }

    public int Count => running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine, null, 0f) { LastTick = time.FrameCount };
        if (co.Advance())
        {
            running.Add(co);
        }

        return co;
    }

    internal Coroutine Delay(Component owner, float seconds, DelayedAction action)
    {
        var co = new Coroutine(owner, null, action, seconds) { LastTick = time.FrameCount };
        running.Add(co);
        return co;
    }

    internal void Stop(Coroutine co) => co.Stop();

    internal void StopAll(Component owner)
    {
        foreach (var co in running)
        {
            if (co.Owner == owner)
            {
                co.Stop();
            }
        }
    }

    internal void Tick()
    {
        var frame = time.FrameCount;
        for (var i = 0; i < running.Count; i++)
        {
            var co = running[i];
            if (co.IsDone || co.LastTick == frame)
            {
                continue;
            }

            co.LastTick = frame;
            if (!world.ContainComponentErrors)
            {
                if (Ready(co))
                {
                    co.Advance();
                }

                continue;
            }

            try
            {
                if (Ready(co))
                {
                    co.Advance();
                }
            }
            catch (Exception e)
            {
                co.Stop();
                world.ReportComponentError(co.Owner, "a timed sequence", e);
            }
        }

        running.RemoveAll(static c => c.IsDone);
    }

    private bool Ready(Coroutine co)
    {
        switch (co.Wait)
        {
            case null:
                return true;
            case WaitForSeconds w:
                if (co.Remaining < 0f)
                {
                    co.Remaining = w.Seconds;
                }

                co.Remaining -= time.DeltaTime;
                return co.Remaining <= Epsilon;
            case var d when ReferenceEquals(d, Coroutine.DelayWait):
                co.Remaining -= time.DeltaTime;
                return co.Remaining <= Epsilon;
            case WaitForSecondsRealtime r:
                if (co.Remaining < 0f)
                {
                    co.Remaining = r.Seconds;
                }

                co.Remaining -= time.UnscaledDeltaTime;
                return co.Remaining <= Epsilon;
            case WaitUntil u:
                return u.Condition();
            case Coroutine other:
                return other.IsDone;
            default:
                return true;
        }
    }
}
