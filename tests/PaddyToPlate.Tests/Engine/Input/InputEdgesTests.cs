/*
 * Checks how InputEdges merges pointer and key reports made between steps with the frame polled at
 * the step. A report queues a transition only when it changes the known state, and Next hands out
 * one queued transition per call before it falls back to the poll. The tests queue some reports,
 * call Next several times and compare the frames that come out. Several of them put the reported
 * and the polled pointer at different places, so that the position shows which source a frame came
 * from.
 */
using System.Numerics;
using PaddyToPlate.Engine.Input;

namespace PaddyToPlate.Tests.Engine.Input;

public sealed class InputEdgesTests
{
    private static readonly Vector2 Tap = new(100f, 200f);
    private static readonly Vector2 Elsewhere = new(300f, 400f);

    [Fact]
    public void A_tap_the_poll_never_saw_is_a_step_down_at_its_place_then_a_step_up_then_the_poll_again()
    {
        var edges = new InputEdges();
        var polled = InputFrame.Idle(Elsewhere);
        edges.Pointer(true, Tap);
        edges.Pointer(false, Tap);

        // Two transitions are waiting, so the third call is the first to return the poll, told
        // apart by its position Elsewhere.
        var steps = Enumerable.Range(0, 3).Select(_ => edges.Next(polled)).ToList();

        Assert.Equal(new[] { (true, Tap), (false, Tap), (false, Elsewhere) }, steps.Select(f => (f.PointerDown, f.Pointer)));
    }

    [Fact]
    public void A_held_drag_moves_with_the_poll_once_its_press_is_taken()
    {
        var edges = new InputEdges();
        edges.Pointer(true, Tap);
        var first = edges.Next(new InputFrame(Elsewhere, true, GameKeys.None, Vector2.Zero));
        var held = edges.Next(new InputFrame(Elsewhere, true, GameKeys.None, Vector2.Zero));
        edges.Pointer(true, Elsewhere); // a second report of the same press is no new press
        var still = edges.Next(new InputFrame(Tap, true, GameKeys.None, Vector2.Zero));

        Assert.Equal((true, Tap), (first.PointerDown, first.Pointer));
        Assert.Equal((true, Elsewhere), (held.PointerDown, held.Pointer));
        Assert.Equal((true, Tap), (still.PointerDown, still.Pointer));
        Assert.Equal(0, edges.Count);
    }

    [Fact]
    public void A_release_and_a_new_press_within_one_frame_of_a_drag_lift_the_pointer_for_a_step()
    {
        var edges = new InputEdges();
        var holding = new InputFrame(Tap, true, GameKeys.None, Vector2.Zero);
        // Taking one held frame first makes the pointer count as down, so the release queued next
        // is a real change.
        edges.Next(holding);
        edges.Pointer(false, Tap);
        edges.Pointer(true, Elsewhere);

        // The query is lazy: the three Next calls run inside the assertion, and enumerating it
        // again would take further steps.
        var downs = Enumerable.Range(0, 3).Select(_ => edges.Next(holding with { Pointer = Elsewhere }).PointerDown);

        Assert.Equal(new[] { false, true, true }, downs);
    }

    [Fact]
    public void A_key_tap_is_a_step_held_and_a_step_free_and_its_repeats_add_nothing()
    {
        var edges = new InputEdges();
        var polled = InputFrame.Idle(Tap);
        edges.Keys(GameKeys.Action);
        edges.Keys(GameKeys.Action);
        edges.Pointer(true, Tap);
        edges.Keys(GameKeys.None);
        edges.Pointer(false, Tap);

        // Four transitions are queued: Action, down, None, up. A step applies one and carries the
        // rest of the state over, so Action is still held when the pointer goes down. The fifth
        // step is the poll.
        var steps = Enumerable.Range(0, 5).Select(_ => edges.Next(polled)).ToList();

        Assert.Equal(
            new[] { (GameKeys.Action, false), (GameKeys.Action, true), (GameKeys.None, true), (GameKeys.None, false), (GameKeys.None, false) },
            steps.Select(f => (f.Keys, f.PointerDown)));
    }

    [Fact]
    public void With_nothing_queued_the_poll_rules_even_when_a_release_was_never_reported()
    {
        var edges = new InputEdges();
        edges.Pointer(true, Tap);
        Assert.True(edges.Next(InputFrame.Idle(Tap)).PointerDown);

        // The window lost the pointer: the system never said it went up, the poll does.
        Assert.False(edges.Next(InputFrame.Idle(Tap)).PointerDown);
        edges.Pointer(true, Tap);
        Assert.True(edges.Next(InputFrame.Idle(Tap)).PointerDown);
    }

    [Fact]
    public void A_stalled_window_keeps_the_first_transitions_up_to_the_capacity_and_clear_drops_them()
    {
        var edges = new InputEdges();
        for (var i = 0; i < InputEdges.Capacity; i++)
        {
            // Even i presses and odd i lifts, so neighbouring reports differ and none is ignored
            // as a repeat.
            edges.Pointer(i % 2 == 0, Tap);
        }

        edges.Pointer(true, Elsewhere);
        Assert.Equal(InputEdges.Capacity, edges.Count);
        edges.Clear();
        Assert.Equal(0, edges.Count);
        Assert.Equal(InputFrame.Idle(Elsewhere), edges.Next(InputFrame.Idle(Elsewhere)));
    }
}
