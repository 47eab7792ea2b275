/*
 * Checks when tweens start, finish, loop, pause and reverse, counting in world steps rather than
 * wall time. Each test builds its own TweenWorld, starts tweens through transform helpers or the
 * tween engine, advances an exact number of steps and then reads values and callback counters.
 * Because a second is 60 steps, a duration turns straight into a step count, such as 0.25 s into
 * 15. Final values are mostly compared without tolerance, so a tween must write its end value
 * itself and not a rounded interpolation of it.
 */
using System.Numerics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Tweens;

namespace PaddyToPlate.Tests.Engine.Tweens;

public sealed class TweenTimingTests
{
    /// <summary>
    /// The expected count is (delay + duration × loops) × 60: 0.3 s over 3 loops gives 54 steps,
    /// and 0.25 s after a 0.5 s delay gives 45. A zero duration without delay still needs one step,
    /// so nothing completes at creation.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1, 60)]
    [InlineData(0.5f, 0f, 1, 30)]
    [InlineData(0.25f, 0.5f, 1, 45)]
    [InlineData(1f, 0.5f, 1, 90)]
    [InlineData(0.3f, 0f, 3, 54)]
    [InlineData(1f / 60f, 0f, 1, 1)]
    [InlineData(0f, 0f, 1, 1)]
    [InlineData(0f, 0.25f, 1, 15)]
    public void Completes_on_the_step_where_delay_plus_loops_have_elapsed(float duration, float delay, int loops, int expectedSteps)
    {
        var w = new TweenWorld();
        var t = w.Create(position: new Vector3(0.1f, 0.2f, 0.3f));
        var end = new Vector3(0.7f, -1.3f, 5.9f);
        var completions = 0;
        var tween = t.DoMove(end, duration).SetDelay(delay).SetLoops(loops).SetEase(Ease.OutBack).OnComplete(() => completions++);

        // Stopping one step short catches a tween that ends early through float rounding. In the
        // rows that expect 1 step this advances nothing, and so checks the state straight after
        // creation.
        w.Step(expectedSteps - 1);
        Assert.Equal(0, completions);
        Assert.True(tween.IsActive);

        w.Step();
        Assert.Equal(1, completions);
        Assert.Equal(end, t.Position);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_tween_made_during_a_step_finishes_sixty_steps_later_in_the_tween_phase()
    {
        var w = new TweenWorld();
        var probe = w.World.CreateObject("probe").AddComponent<PhaseProbe>();
        // A frame number is not negative here, so -1 means "not happened yet" and the StepUntil
        // condition below relies on it.
        long createdAt = -1, completedAt = -1;
        probe.FirstUpdate = () =>
        {
            createdAt = w.Frame;
            probe.Transform.DoScale(2f, 1f).OnComplete(() =>
            {
                completedAt = w.Frame;
                probe.Log.Add("complete");
            });
        };

        // The tween is created inside the probe's first update, so the creating step must not
        // count as progress; otherwise completion would come at createdAt + 59.
        w.StepUntil(() => completedAt >= 0);

        Assert.Equal(createdAt + 60, completedAt);
        // The last three entries belong to the completing frame and pin the phase order: tweens
        // run after update and before late update, so late code sees the finished value.
        Assert.Equal(new[] { "update", "complete", "late" }, probe.Log.Skip(probe.Log.Count - 3));
        Assert.Equal(new Vector3(2f), probe.Transform.LocalScale);
    }

    /// <summary>
    /// Covers number, vector, colour, callback and widget tweens together. Eases such as OutElastic
    /// and InBack leave the start-to-end range on the way, yet the last write must equal the
    /// requested end bit for bit.
    /// </summary>
    [Fact]
    public void Value_tweens_land_exactly_on_their_ends()
    {
        var w = new TweenWorld();
        var probe = w.World.CreateObject("ring").AddComponent<FillProbe>();
        float number = 0.1f;
        var vector = Vector3.Zero;
        var colour = Color4.White;
        var counted = 0f;

        w.Tweens.To(() => number, v => number = v, 0.7f, 0.4f).SetEase(Ease.InOutSine);
        w.Tweens.To(() => vector, v => vector = v, new Vector3(0.3f, 7.1f, -2.2f), 0.4f).SetEase(Ease.OutElastic);
        w.Tweens.To(() => colour, v => colour = v, new Color4(0.3f, 0.6f, 0.9f, 0.1f), 0.4f).SetEase(Ease.InBack);
        w.Tweens.Float(3f, 11.3f, 0.4f, v => counted = v).SetEase(Ease.OutBounce);
        probe.DoFill(0.9f, 0.4f);
        probe.DoFade(0.35f, 0.4f);
        // 0.4 s × 60 = 24 steps, the exact length of all six tweens, so the active count must be
        // back to zero afterwards.
        w.Step(24);

        Assert.Equal(0.7f, number);
        Assert.Equal(new Vector3(0.3f, 7.1f, -2.2f), vector);
        Assert.Equal(new Color4(0.3f, 0.6f, 0.9f, 0.1f), colour);
        Assert.Equal(11.3f, counted);
        Assert.Equal(0.9f, probe.FillAmount);
        Assert.Equal(0.35f, probe.Alpha);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void Delay_holds_the_start_value_until_it_runs_out()
    {
        var w = new TweenWorld();
        var value = 5f;
        var started = 0;
        w.Tweens.To(() => value, v => value = v, 15f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => started++);

        // The 0.5 s delay lasts 30 steps, so after 29 neither OnStart nor a write to the value may
        // have happened.
        w.Step(29);
        Assert.Equal(0, started);
        value = 7f; // the start value is read when the delay ends, not at creation

        w.Step();
        Assert.Equal(1, started);
        Assert.Equal(7f, value, 4);

        // Half of the 0.5 s duration has now passed, so the linear value is 7 + (15 - 7) × 0.5 =
        // 11. Had the start been read at creation, it would be 10.
        w.Step(15);
        Assert.Equal(11f, value, 3);
        Assert.Equal(1, started);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_tweens_but_not_independent_ones()
    {
        var w = new TweenWorld();
        float scaled = 0f, independent = 0f;
        w.Tweens.Float(0f, 1f, 1f, v => scaled = v).SetEase(Ease.Linear);
        w.Tweens.Float(0f, 1f, 1f, v => independent = v).SetEase(Ease.Linear).SetIndependentUpdate();
        // Both tweens are half done here. The next 30 steps at scale 0 finish only the independent
        // one.
        w.Step(30);
        var frozenAt = scaled;

        w.World.Time.TimeScale = 0f;
        w.Step(30);
        Assert.Equal(frozenAt, scaled);
        Assert.Equal(1f, independent);

        w.World.Time.TimeScale = 0.5f;
        // At scale 0.5 these 60 steps count as 0.5 s, just what the scaled tween had left.
        w.Step(60);
        Assert.Equal(1f, scaled);
    }

    /// <summary>
    /// A pass is 30 steps. At step 45 Restart is halfway through pass two and reads 0.5, while
    /// Incremental adds the finished pass and reads 1.5. At step 40 Yoyo is a third of the way
    /// back, at 2/3. An even Yoyo count ends on the start value, an odd one on the end value.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 45, 0.5f, 90, 1f)]
    [InlineData(LoopType.Yoyo, 2, 40, 2f / 3f, 60, 0f)]
    [InlineData(LoopType.Yoyo, 3, 75, 0.5f, 90, 1f)]
    [InlineData(LoopType.Incremental, 3, 45, 1.5f, 90, 3f)]
    public void Loops_repeat_the_pass_count_times(LoopType type, int loops, int midStep, float midValue, int endStep, float endValue)
    {
        var w = new TweenWorld();
        var value = 0f;
        var completions = 0;
        var t = w.Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completions++);

        w.Step(midStep);
        Assert.Equal(midValue, value, 4);

        // Leaves exactly one step to go, so that completion is seen once, at the end of the last
        // pass and not at the end of each.
        w.Step(endStep - midStep - 1);
        Assert.True(t.IsActive);
        Assert.Equal(0, completions);

        w.Step();
        Assert.Equal(endValue, value, 5);
        Assert.Equal(1, completions);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Endless_yoyo_keeps_going_within_its_range()
    {
        var w = new TweenWorld();
        var t = w.Create();
        var tween = t.DoLocalMove(new Vector3(0, 2, 0), 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        var low = float.MaxValue;
        var high = float.MinValue;
        // 600 steps are 20 passes of 30, enough to expose drift or a stop after some number of
        // loops.
        for (var i = 0; i < 600; i++)
        {
            w.Step();
            low = Math.Min(low, t.LocalPosition.Y);
            high = Math.Max(high, t.LocalPosition.Y);
        }

        Assert.True(tween.IsPlaying);
        Assert.InRange(low, 0f, 0.01f);
        Assert.InRange(high, 1.99f, 2f);

        // Completing by hand ends even an endless loop and puts the value on the tween's end,
        // whichever way the current pass was running.
        tween.Complete();
        Assert.Equal(2f, t.LocalPosition.Y);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Playing_backwards_returns_exactly_to_the_start_and_the_tween_can_play_again()
    {
        var w = new TweenWorld();
        var t = w.Create(position: new Vector3(1.3f, 0.7f, -2.9f));
        var start = t.Position;
        int completions = 0, rewinds = 0;
        // Auto-kill is off because the same tween is replayed after it completes; it then stays
        // active but no longer playing.
        var tween = t.DoMove(new Vector3(10f, 0f, 0f), 1f).SetAutoKill(false)
            .OnComplete(() => completions++).OnRewind(() => rewinds++);

        w.Step(60);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsPlaying);

        tween.PlayBackwards();
        w.Step(30);
        Assert.NotEqual(start, t.Position);
        w.Step(30);
        Assert.Equal(start, t.Position);
        Assert.Equal(1, rewinds);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        // Reversing half way also comes back to the very start.
        tween.PlayForward();
        w.Step(25);
        tween.PlayBackwards();
        w.Step(25);
        Assert.Equal(start, t.Position);

        tween.PlayForward();
        w.Step(60);
        Assert.Equal(new Vector3(10f, 0f, 0f), t.Position);
        // One completion comes from the first full run and one from the last. The run reversed
        // after 25 of 60 steps adds none.
        Assert.Equal(2, completions);
    }

    [Fact]
    public void A_paused_reusable_tween_waits_and_rewind_restores_its_start()
    {
        var w = new TweenWorld();
        var t = w.Create();
        t.LocalScale = Vector3.Zero;
        // Pausing at once keeps the scale at zero through 30 steps, twice the tween's 15-step
        // length. Rewind later puts the start back without a step and leaves the tween stopped,
        // whereas Restart plays it again.
        var pop = t.DoScale(1f, 0.25f).SetAutoKill(false).Pause();

        w.Step(30);
        Assert.Equal(Vector3.Zero, t.LocalScale);

        pop.PlayForward();
        w.Step(15);
        Assert.Equal(Vector3.One, t.LocalScale);

        pop.Rewind();
        Assert.Equal(Vector3.Zero, t.LocalScale);
        Assert.False(pop.IsPlaying);

        pop.Restart();
        w.Step(15);
        Assert.Equal(Vector3.One, t.LocalScale);
    }
}
