/*
 * Pins down when the engine calls components and how its timed sequences count. The tests build a
 * fresh EngineFixture, attach Probe components that append to a journal, move the world on with
 * Step, and compare the journal or the recorded frame numbers exactly. A step is 1/60 second of
 * game time at time scale 1, so waits are checked as step counts. View callbacks are separate:
 * they come from TickView, not from Step. Since the assertions compare whole sequences, an added,
 * missing or reordered callback fails them.
 */
using System.Collections;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Timing;

namespace PaddyToPlate.Tests.Engine;

public sealed class LifecycleTests
{
    [Fact]
    public void Callbacks_come_in_the_documented_order()
    {
        var f = new EngineFixture();
        var journal = new List<string>();
        var go = f.World.CreateObject("a");
        // On an active object Awake and OnEnable run before AddComponent returns, while Start
        // waits for the next step.
        go.AddComponent(new Probe { Journal = journal });
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, journal);

        f.Step();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, journal);

        journal.Clear();
        f.World.SetApplicationPause(true);
        f.World.Quit();
        // Destruction is deferred: the object still gets Update and LateUpdate in the next step,
        // and only then OnDisable and OnDestroy. The journal is compared before and after that
        // step to show it.
        f.World.Destroy(go);
        Assert.Equal(new[] { "p.Pause:True", "p.Quit" }, journal);
        f.Step();
        Assert.Equal(new[] { "p.Pause:True", "p.Quit", "p.Update", "p.LateUpdate", "p.OnDisable", "p.OnDestroy" }, journal);
        Assert.True(go.IsDestroyed);
        Assert.DoesNotContain(go, f.World.Roots);
    }

    [Fact]
    public void The_view_tick_runs_only_when_a_host_asks_for_active_started_components_with_the_game_time_since_the_last()
    {
        var f = new EngineFixture();
        var journal = new List<string>();
        var shown = f.World.CreateObject("shown");
        shown.AddComponent(new Probe { Journal = journal, Label = "shown" });
        var hidden = f.World.CreateObject("hidden", active: false);
        hidden.AddComponent(new Probe { Journal = journal, Label = "hidden" });
        // Nothing has started yet, so this tick reaches no component. The three steps after it
        // start the shown probe but must not produce a view callback either.
        f.World.TickView();
        f.Step(3);
        Assert.DoesNotContain(journal, e => e.Contains(".View", StringComparison.Ordinal));

        journal.Clear();
        f.World.TickView();
        // No game time has passed since the tick before, so this second one adds no entry. The
        // first reports all three steps at once, as View:3.
        f.World.TickView();
        Assert.Equal(new[] { "shown.ViewStart", "shown.View:3" }, journal);

        // Paused game time moves nothing; then only the time since the last drawn frame counts.
        journal.Clear();
        f.World.Time.TimeScale = 0f;
        f.Step(2);
        f.World.TickView();
        f.World.Time.TimeScale = 1f;
        f.Step(2);
        hidden.SetActive(true);
        // The two paused steps count for nothing, so the shown probe gets View:2 here. The hidden
        // one is active by now but has not been through a step, so its ViewStart comes only with
        // the tick after the next step.
        f.World.TickView();
        f.Step();
        f.World.TickView();
        Assert.Equal(new[] { "shown.View:2", "shown.View:1", "hidden.ViewStart", "hidden.View:1" }, journal.Where(e => e.Contains(".View", StringComparison.Ordinal)));
    }

    [Fact]
    public void Inactive_objects_keep_state_and_get_no_frames_and_wake_on_first_activation()
    {
        var f = new EngineFixture();
        var journal = new List<string>();
        var parent = f.World.CreateObject("parent", active: false);
        // The child is active in itself but sits under an inactive parent, so even Awake is held
        // back until the parent is activated.
        var child = f.World.CreateObject("child", parent);
        child.AddComponent(new Probe { Journal = journal });
        f.Step(3);
        Assert.Empty(journal);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        f.Step();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, journal);

        journal.Clear();
        // Switching off and on again calls back at once, without a step, and repeats neither Awake
        // nor Start.
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(new[] { "p.OnDisable", "p.OnEnable" }, journal);
    }

    [Fact]
    public void Disabled_component_wakes_but_does_not_start_until_enabled()
    {
        var f = new EngineFixture();
        var journal = new List<string>();
        var go = f.World.CreateObject("a", active: false);
        var probe = go.AddComponent(new Probe { Journal = journal });
        // This must come before the activation: the object is still inactive, so OnEnable has not
        // run and can be withheld. Awake depends on the object alone, OnEnable and Start on the
        // component's flag too.
        probe.Enabled = false;
        go.SetActive(true);
        f.Step();
        Assert.Equal(new[] { "p.Awake" }, journal);
        probe.Enabled = true;
        f.Step();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, journal);
    }

    [Fact]
    public void Timed_sequences_wait_scaled_seconds_and_stop_on_deactivation()
    {
        var f = new EngineFixture();
        var go = f.World.CreateObject("a");
        var probe = go.AddComponent(new Probe());
        var marks = new List<long>();
        IEnumerator Routine()
        {
            marks.Add(f.World.Time.FrameCount);
            yield return new WaitForSeconds(1f);
            marks.Add(f.World.Time.FrameCount);
            yield return new WaitForSeconds(0.5f);
            marks.Add(f.World.Time.FrameCount);
        }

        // The routine runs up to its first yield inside this call, which gives mark 0. One second
        // is 60 steps and half a second 30 more, hence 60 and 90.
        probe.StartCoroutine(Routine());
        f.Step(200);
        Assert.Equal(new long[] { 0, 60, 90 }, marks);

        var fired = 0;
        probe.DelayedCall(0.5f, (int a, int b, int c) => fired += a + b + c, 1, 2, 3);
        // Half a second is 30 steps: after 29 the call must still be pending, and the next step
        // fires it with 1 + 2 + 3 = 6.
        f.Step(29);
        Assert.Equal(0, fired);
        f.Step();
        Assert.Equal(6, fired);

        probe.DelayedCall(0.1f, () => fired = -1);
        // Deactivation drops the pending call for good; activating again does not bring it back,
        // though 30 steps are far more than the 6 it needed.
        go.SetActive(false);
        go.SetActive(true);
        f.Step(30);
        Assert.Equal(6, fired);
    }

    [Fact]
    public void Nested_sequences_run_to_their_end_before_the_outer_one_resumes_and_a_shared_wait_counts_anew()
    {
        var f = new EngineFixture();
        var probe = f.World.CreateObject("a").AddComponent(new Probe());
        var marks = new List<string>();
        // One wait object is yielded by three routines. It must hold no progress of its own, or a
        // later yield would end early instead of taking its full 30 steps.
        var half = new WaitForSeconds(0.5f);
        IEnumerator Innermost()
        {
            yield return half;
            marks.Add("innermost@" + f.World.Time.FrameCount);
        }

        IEnumerator Inner()
        {
            yield return Innermost();
            yield return half;
            marks.Add("inner@" + f.World.Time.FrameCount);
        }

        IEnumerator Outer()
        {
            yield return Inner();
            marks.Add("outer@" + f.World.Time.FrameCount);
            yield return half;
            marks.Add("end@" + f.World.Time.FrameCount);
        }

        var co = probe.StartCoroutine(Outer());
        f.Step(200);
        // A finished inner routine lets the outer one go on in the same step, so inner and outer
        // both record 60.
        Assert.Equal(new[] { "innermost@30", "inner@60", "outer@60", "end@90" }, marks);
        Assert.True(co.IsDone);
    }

    [Fact]
    public void A_handle_to_a_finished_run_never_stops_the_run_that_reuses_its_sequence()
    {
        var f = new EngineFixture();
        var probe = f.World.CreateObject("a").AddComponent(new Probe());
        var fired = 0;
        var old = probe.DelayedCall(0.1f, () => fired++);
        f.Step(10);
        Assert.Equal(1, fired);
        Assert.True(old.IsDone);

        // The scheduler hands the finished sequence out again; the old handle must not reach it.
        var fresh = probe.DelayedCall(0.1f, () => fired++);
        Component.StopCoroutine(old);
        Assert.True(fresh.IsRunning);
        Assert.NotEqual(old, fresh);
        f.Step(10);
        Assert.Equal(2, fired);

        var stopped = probe.DelayedCall(0.1f, () => fired++);
        Component.StopCoroutine(stopped);
        // A default handle belongs to no run: stopping it does nothing, and it reads as done.
        Component.StopCoroutine(default);
        f.Step(10);
        Assert.Equal(2, fired);
        Assert.True(stopped.IsDone);
        Assert.True(default(CoroutineHandle).IsDone);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_but_not_realtime_ones()
    {
        var f = new EngineFixture();
        var probe = f.World.CreateObject("a").AddComponent(new Probe());
        var scaled = false;
        var real = false;
        probe.DelayedCall(0.2f, () => scaled = true);
        IEnumerator Realtime()
        {
            yield return new WaitForSecondsRealtime(0.2f);
            real = true;
        }

        probe.StartCoroutine(Realtime());
        f.World.Time.TimeScale = 0f;
        f.Step(30);
        Assert.False(scaled);
        Assert.True(real);
        f.World.Time.TimeScale = 1f;
        // The frozen steps added nothing to the scaled wait, so it still needs its full 0.2
        // seconds: 12 steps, with one to spare for rounding.
        f.Step(13);
        Assert.True(scaled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failing_component_stops_the_step_unless_errors_are_contained(bool contained)
    {
        var f = new EngineFixture();
        f.World.ContainComponentErrors = contained;
        var journal = new List<string>();
        // The broken object is created first, so the healthy probe's updates show that the step
        // goes on past the failure.
        f.World.CreateObject("broken").AddComponent(new Faulty());
        f.World.CreateObject("healthy").AddComponent(new Probe { Journal = journal });
        if (!contained)
        {
            Assert.Throws<InvalidOperationException>(() => f.Step());
            return;
        }

        f.Step(3);
        Assert.Equal(3, journal.Count(l => l == "p.Update"));
        // Three steps ran, yet the failure may appear in the log only once.
        Assert.Single(f.Log.Lines, l => l.Contains("Faulty on 'broken' failed in Update", StringComparison.Ordinal));
    }

    [Fact]
    public void Fixed_step_advances_sixty_frames_per_second()
    {
        var f = new EngineFixture();
        f.Step(120);
        Assert.Equal(120, f.World.Time.FrameCount);
        // 120 steps of 1/60 second make 2 seconds; comparing to four decimals leaves room for
        // summed rounding error.
        Assert.Equal(2.0, f.World.Time.Time, 4);
        Assert.Equal(1f / 60f, f.World.Time.DeltaTime, 6);
    }

    [Fact]
    public void Seeded_random_is_reproducible_and_stays_in_half_open_ranges()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        for (var i = 0; i < 1000; i++)
        {
            // Both generators must be drawn from in lockstep, as one extra draw would shift the
            // sequence. The upper bound is excluded, so 99 is the largest result.
            var x = a.Range(0, 100);
            Assert.Equal(x, b.Range(0, 100));
            Assert.InRange(x, 0, 99);
        }

        // An empty range returns its lower bound instead of failing.
        Assert.Equal(5, a.Range(5, 5));
    }

    private sealed class Faulty : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("broken on purpose");
    }
}
