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
    private readonly Stack<Coroutine> spare = new();
    private readonly GameTime time;
    private readonly World world;

    internal Scheduler(World world, GameTime time)
    {
        this.world = world;
        this.time = time;
    }

    public int Count => running.Count;

    /// <summary>
    /// Makes room ahead for <paramref name="calls"/> more delayed calls running at once, each with one
    /// argument of type <typeparamref name="T1"/> and then one without (the pattern of a call that
    /// schedules its follow-up), so that a busy moment later makes nothing. Each caller adds its own share.
    /// </summary>
    public void PrewarmDelayedCalls<T1>(int calls)
    {
        running.EnsureCapacity(running.Count + calls);
        for (var i = 0; i < calls; i++)
        {
            spare.Push(new Coroutine());
        }

        DelayedAction.Prewarm(calls);
        DelayedAction.Prewarm<T1>(calls);
    }

    internal CoroutineHandle Start(Component owner, IEnumerator routine)
    {
        var co = Rent();
        co.Begin(owner, routine, null, 0f, time.FrameCount);
        var handle = new CoroutineHandle(co);
        bool waiting;
        try
        {
            waiting = co.Advance();
        }
        catch
        {
            Recycle(co);
            throw;
        }

        if (waiting)
        {
            running.Add(co);
        }
        else
        {
            // Over before its first wait: the handle already reads as done.
            Recycle(co);
        }

        return handle;
    }

    internal CoroutineHandle Delay(Component owner, float seconds, DelayedAction action)
    {
        var co = Rent();
        co.Begin(owner, null, action, seconds, time.FrameCount);
        running.Add(co);
        return new CoroutineHandle(co);
    }

    internal static void Stop(CoroutineHandle handle) => handle.Stop();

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

    /// <summary>
    /// Runs every sequence and call that is due. A world's step probe sees each run as a part of its
    /// owner (what a call switches on, it pays for), and the bookkeeping as "scheduler".
    /// </summary>
    internal void Tick(IStepProbe? probe)
    {
        probe?.Before();
        var frame = time.FrameCount;
        for (var i = 0; i < running.Count; i++)
        {
            var co = running[i];
            if (co.IsDone || co.LastTick == frame)
            {
                continue;
            }

            co.LastTick = frame;
            var owner = co.Owner!;
            if (probe is not null)
            {
                probe.After("scheduler");
                probe.Before();
            }

            if (!world.ContainComponentErrors)
            {
                if (Ready(co))
                {
                    co.Advance();
                }
            }
            else
            {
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
                    world.ReportComponentError(owner, "a timed sequence", e);
                }
            }

            if (probe is not null)
            {
                probe.After(owner);
                probe.Before();
            }
        }

        // Finished runs leave the list in order and wait to be reused.
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var co = running[i];
            if (co.IsDone)
            {
                Recycle(co);
                continue;
            }

            running[kept++] = co;
        }

        running.RemoveRange(kept, running.Count - kept);
        probe?.After("scheduler");
    }

    private Coroutine Rent() => spare.Count > 0 ? spare.Pop() : new Coroutine();

    private void Recycle(Coroutine co)
    {
        co.Release();
        spare.Push(co);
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
            case CoroutineHandle other:
                return other.IsDone;
            default:
                return true;
        }
    }
}
