/*
 * Covers how sequences lay tweens, intervals and callbacks on one timeline and play them. Each
 * test builds a TweenWorld, composes a sequence and advances it with Step, where sixty steps make
 * one second and Frame gives the current step. Expected steps therefore come from timeline seconds
 * times 60. Once added, a child is driven by its sequence and no longer plays by itself.
 */
using System.Numerics;
using PaddyToPlate.Engine.Tweens;

namespace PaddyToPlate.Tests.Engine.Tweens;

public sealed class SequenceTests
{
    [Fact]
    public void Append_join_insert_and_callbacks_play_in_timeline_order()
    {
        var w = new TweenWorld();
        var log = new List<(long Step, string What)>();
        void Note(string what) => log.Add((w.Frame, what));
        float a = 0f, b = 0f, c = 0f;

        // Join starts b together with a at 0, and Insert places c at 0.25 without moving the
        // append point. Since c ends at 0.5 along with a, only a and the interval add length: 0.5
        // + 0.5 = 1.
        var seq = w.Tweens.Sequence()
            .AppendCallback(() => Note("begin"))
            .Append(w.Tweens.Float(0f, 1f, 0.5f, v => a = v).OnStart(() => Note("a start")).OnComplete(() => Note("a done")))
            .Join(w.Tweens.Float(0f, 1f, 0.25f, v => b = v).OnComplete(() => Note("b done")))
            .AppendCallback(() => Note("after a"))
            .Insert(0.25f, w.Tweens.Float(0f, 1f, 0.25f, v => c = v).OnStart(() => Note("c start")))
            .AppendInterval(0.5f)
            .AppendCallback(() => Note("end"))
            .OnComplete(() => Note("sequence done"));

        Assert.Equal(1f, seq.Duration, 5);
        w.Step(60);

        // Order within a step matters too: at step 15 b finishes before c starts, at step 30 a
        // completes before the callback behind it, and at step 60 the last callback runs before
        // the sequence's own completion.
        Assert.Equal(
            new (long, string)[]
            {
                (1, "begin"), (1, "a start"), (15, "b done"), (15, "c start"),
                (30, "a done"), (30, "after a"), (60, "end"), (60, "sequence done"),
            },
            log);
        Assert.Equal((1f, 1f, 1f), (a, b, c));
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Each_appended_move_starts_from_where_the_previous_one_ended()
    {
        var w = new TweenWorld();
        var t = w.Create();
        w.Tweens.Sequence()
            .Append(t.DoMove(new Vector3(1f, 0f, 0f), 0.5f).SetEase(Ease.Linear))
            .Append(t.DoMove(new Vector3(1f, 1f, 0f), 0.5f).SetEase(Ease.Linear))
            .Join(t.DoScale(3f, 0.25f).SetDelay(0.25f));

        // Step 40 is 10 steps into the second move's 30, hence y = 1/3. X is already 1 because
        // that move reads its start when its turn comes; a start read at creation would give x =
        // 1/3.
        w.Step(40);
        Assert.True(Vector3.Distance(new Vector3(1f, 1f / 3f, 0f), t.Position) < 1e-4f);
        Assert.Equal(Vector3.One, t.LocalScale); // the joined scale waits for its own delay

        // The scale is joined to the second move at 0.5 and delayed by 0.25, so it runs from 0.75
        // to 1 and ends with the sequence.
        w.Step(20);
        Assert.Equal(new Vector3(1f, 1f, 0f), t.Position);
        Assert.Equal(new Vector3(3f), t.LocalScale);
    }

    [Fact]
    public void A_sequence_nested_in_another_plays_at_its_place_in_the_timeline()
    {
        var w = new TweenWorld();
        var t = w.Create();
        var landedAt = -1L;
        // The inner sequence lasts 0.25, because its closing callback takes no time. Behind the
        // outer interval it covers steps 30 to 45, and the scale fills the rest up to 60.
        var inner = w.Tweens.Sequence()
            .Append(t.DoLocalJump(new Vector3(3f, 0f, 0f), 1f, 1, 0.25f))
            .AppendCallback(() => landedAt = w.Frame);
        w.Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(inner)
            .Append(t.DoScale(0.25f, 0.25f));

        w.Step(29);
        Assert.Equal(Vector3.Zero, t.LocalPosition); // the interval still runs
        w.Step(16);
        Assert.Equal(45, landedAt);
        Assert.Equal(new Vector3(3f, 0f, 0f), t.LocalPosition);
        w.Step(15);
        Assert.Equal(new Vector3(0.25f), t.LocalScale);
    }

    [Fact]
    public void Prepend_interval_delays_everything()
    {
        var w = new TweenWorld();
        var fired = -1L;
        // The interval is added last yet shifts what is already there, so the callback moves from
        // 0 to 0.5, which is step 30. The initial -1 would show that it never fired.
        w.Tweens.Sequence().AppendCallback(() => fired = w.Frame).PrependInterval(0.5f);

        w.Step(40);

        Assert.Equal(30, fired);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, 3, 2f)]
    [InlineData(LoopType.Yoyo, 2, 1, 0f)]
    [InlineData(LoopType.Yoyo, 3, 2, 2f)]
    public void Looping_sequences_replay_their_children(LoopType type, int loops, int expectedBegins, float endX)
    {
        var w = new TweenWorld();
        var t = w.Create();
        var begins = 0;
        var completions = 0;
        w.Tweens.Sequence()
            .AppendCallback(() => begins++)
            .Append(t.DoLocalMove(new Vector3(2f, 0f, 0f), 0.5f).SetEase(Ease.Linear))
            .Append(t.DoScale(2f, 0.5f))
            .SetLoops(loops, type)
            .OnComplete(() => completions++);

        // A quarter into the second pass: a restart has reset the scale and redoes the move;
        // a yoyo runs the timeline backwards and is half way back through the scale.
        w.Step(60 + 15);
        // Restart is half way through the move again, so x is 1 and the scale is back at 1. Yoyo
        // stands at 0.75 on the timeline: the default ease gives 1 + 0.75 = 1.75 for the scale,
        // and the move has not yet been undone.
        Assert.Equal(type == LoopType.Yoyo ? 1.75f : 1f, t.LocalScale.X, 4);
        Assert.Equal(type == LoopType.Yoyo ? 2f : 1f, t.LocalPosition.X, 3);

        w.Step((60 * loops) - 75);
        // Callbacks fire on forward passes only. Two yoyo passes give one begin and end at x = 0;
        // three give two begins and end at x = 2.
        Assert.Equal(expectedBegins, begins);
        Assert.Equal(1, completions);
        Assert.Equal(endX, t.LocalPosition.X);
    }

    [Fact]
    public void A_reusable_sequence_played_backwards_restores_every_child_without_rerunning_callbacks()
    {
        var w = new TweenWorld();
        var panel = w.Create("panel");
        panel.LocalScale = Vector3.Zero;
        var callbacks = 0;
        // Keeping the sequence alive after it completes is what lets the same handle be played
        // backwards and forwards again below.
        var show = w.Tweens.Sequence()
            .Append(panel.DoScale(1f, 0.25f))
            .Append(panel.DoLocalMove(new Vector3(0f, 50f, 0f), 0.25f))
            .AppendCallback(() => callbacks++)
            .SetAutoKill(false);

        w.Step(30);
        Assert.Equal((Vector3.One, new Vector3(0f, 50f, 0f)), (panel.LocalScale, panel.LocalPosition));

        // Half a second in reverse undoes the move and then the scale. The callback is passed on
        // the way back without firing, and fires again only on the next forward run.
        show.PlayBackwards();
        w.Step(30);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (panel.LocalScale, panel.LocalPosition));
        Assert.Equal(1, callbacks);

        show.PlayForward();
        w.Step(30);
        Assert.Equal(Vector3.One, panel.LocalScale);
        Assert.Equal(2, callbacks);
    }

    [Fact]
    public void Children_obey_the_sequence_and_a_sequence_cannot_change_once_started()
    {
        var w = new TweenWorld();
        var t = w.Create();
        var move = t.DoMove(new Vector3(4f, 0f, 0f), 0.5f);
        var seq = w.Tweens.Sequence().Append(move);

        // Kill and Pause on the child have no effect once it belongs to a sequence.
        move.Kill();
        move.Pause();
        Assert.True(move.IsActive);
        // This step starts the sequence. From then on it can neither be extended nor be nested in
        // another one, and both attempts throw.
        w.Step();
        Assert.True(move.IsPlaying);
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f));
        Assert.Throws<InvalidOperationException>(() => w.Tweens.Sequence().Append(seq));

        w.Step(29);
        Assert.Equal(new Vector3(4f, 0f, 0f), t.Position);
        // The child lives exactly as long as its sequence, which ends after 1 + 29 steps, or 0.5
        // seconds.
        Assert.False(move.IsActive);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_children_and_later_callbacks()
    {
        var w = new TweenWorld();
        var t = w.Create();
        var late = 0;
        var seq = w.Tweens.Sequence()
            .Append(t.DoMove(new Vector3(4f, 0f, 0f), 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => late++);

        w.Step(15);
        seq.Kill();
        // Read after the kill, so the later comparison proves that neither the kill's aftermath
        // nor 30 more steps move the object.
        var where = t.Position;
        w.Step(30);

        Assert.Equal(where, t.Position);
        Assert.Equal(0, late);

        var completed = w.Tweens.Sequence().Append(t.DoMove(Vector3.Zero, 1f)).AppendCallback(() => late++);
        // No step runs in between: completing on kill applies the end value and fires the
        // remaining callback inside the call, even for a sequence that has not begun.
        completed.Kill(complete: true);
        Assert.Equal(Vector3.Zero, t.Position);
        Assert.Equal(1, late);
    }
}
