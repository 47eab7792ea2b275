using System.Numerics;

namespace PaddyToPlate.Engine.Input;

/// <summary>
/// The presses and releases the system delivered, in order, kept until steps take them. Polling
/// the pointer once a frame misses a tap that begins and ends between two polls (an instant click,
/// a touchpad tap) and sees two taps in one frame as none; here each press and each release becomes
/// a step of its own, so a tap is a step with the pointer down and then one with it up, and at a
/// low frame rate the taps of one frame run over the next steps. Between taps, and when nothing
/// is queued, the polled state rules: a held drag reads as it always did, and a release the system
/// never reported (the window lost the pointer) is not waited for. Events may come from another
/// thread than the steps.
/// </summary>
public sealed class InputEdges
{
    /// <summary>Most transitions kept; beyond it (a stalled window) new ones are dropped until steps catch up.</summary>
    public const int Capacity = 256;

    private readonly Queue<Edge> pending = new(Capacity);
    private readonly object gate = new();

    // The state after the last queued transition, so a repeat (a held key's auto-repeat, a second
    // report of the same press) adds no step.
    private bool queuedDown;
    private GameKeys queuedKeys;

    /// <summary>Transitions waiting for a step.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return pending.Count;
            }
        }
    }

    /// <summary>The pointer went down or up at <paramref name="at"/> (screen pixels, origin bottom-left, y up).</summary>
    public void Pointer(bool down, Vector2 at)
    {
        lock (gate)
        {
            if (down != queuedDown && pending.Count < Capacity)
            {
                queuedDown = down;
                pending.Enqueue(new Edge(down, queuedKeys, at, true));
            }
        }
    }

    /// <summary>The intents now held by the keys that report their presses.</summary>
    public void Keys(GameKeys held)
    {
        lock (gate)
        {
            if (held != queuedKeys && pending.Count < Capacity)
            {
                queuedKeys = held;
                pending.Enqueue(new Edge(queuedDown, held, default, false));
            }
        }
    }

    /// <summary>Forgets what is queued (the window lost focus: its presses are not the player's).</summary>
    public void Clear()
    {
        lock (gate)
        {
            pending.Clear();
        }
    }

    /// <summary>
    /// The input of the next step: the oldest queued transition over <paramref name="polled"/>
    /// (its pointer down state, keys and, for a press or release, its place), or the polled state
    /// itself when nothing is queued.
    /// </summary>
    public InputFrame Next(InputFrame polled)
    {
        lock (gate)
        {
            if (!pending.TryDequeue(out var edge))
            {
                queuedDown = polled.PointerDown;
                queuedKeys = polled.Keys;
                return polled;
            }

            return polled with
            {
                Pointer = edge.MovesPointer ? edge.At : polled.Pointer,
                PointerDown = edge.Down,
                Keys = edge.Keys,
            };
        }
    }

    private readonly record struct Edge(bool Down, GameKeys Keys, Vector2 At, bool MovesPointer);
}
