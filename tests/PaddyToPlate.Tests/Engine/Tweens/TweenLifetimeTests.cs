/*
 * Covers how tweens end: by completion, by Kill, or because their target is destroyed, and what
 * happens to their handles and pooled objects afterwards. Tests start tweens in a TweenWorld, end
 * them from outside or inside callbacks, then step further to show that nothing unwanted still
 * runs. Sixty steps make one second. Handles may outlive their tween, whose object can by then
 * serve a newer one.
 */
using System.Numerics;
using PaddyToPlate.Engine.Tweens;

namespace PaddyToPlate.Tests.Engine.Tweens;

public sealed class TweenLifetimeTests
{
    /// <summary>
    /// Killed at half time, the move stays at 1.5 or jumps to 3. OnKill fires in both cases,
    /// OnComplete only when the kill completes the tween.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f, 0, 1)]
    [InlineData(true, 3f, 1, 1)]
    public void Kill_leaves_the_value_where_it_is_or_completes_it(bool complete, float expectedX, int expectedCompletions, int expectedKills)
    {
        var w = new TweenWorld();
        var t = w.Create();
        int completions = 0, kills = 0;
        var tween = t.DoMove(new Vector3(3f, 0f, 0f), 1f).SetEase(Ease.Linear)
            .OnComplete(() => completions++).OnKill(() => kills++);
        w.Step(30);

        tween.Kill(complete);
        // Further steps after the kill would expose a tween that still moves the object or fires a
        // callback twice.
        w.Step(30);

        Assert.Equal(expectedX, t.Position.X, 4);
        Assert.Equal((expectedCompletions, expectedKills), (completions, kills));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_a_kept_tween_completes_only_once()
    {
        var w = new TweenWorld();
        var t = w.Create();
        var completions = 0;
        // Without auto-kill the handle stays valid after completion, so the second Complete
        // reaches the same tween and must do nothing.
        var tween = t.DoScale(4f, 1f).SetAutoKill(false).OnComplete(() => completions++);

        tween.Complete();
        tween.Complete();
        w.Step(10);

        Assert.Equal(new Vector3(4f), t.LocalScale);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Kill_by_target_takes_only_that_targets_tweens()
    {
        var w = new TweenWorld();
        var coin = w.Create("coin");
        var other = w.Create("other");
        var fill = coin.GameObject.AddComponent<FillProbe>();
        var move = coin.DoMove(Vector3.One, 1f);
        var scale = coin.DoScale(2f, 1f);
        var ring = fill.DoFill(1f, 1f);
        var untouched = other.DoMove(Vector3.One, 1f);

        // DoKill on the transform matches tweens aimed at the transform itself. The fill tween's
        // target is the probe component on the same object, so it is neither counted nor killed.
        Assert.Equal(2, coin.DoKill());
        Assert.False(move.IsActive || scale.IsActive);
        Assert.True(ring.IsActive);

        // Naming the scene object covers its transform and its components.
        Assert.Equal(1, w.Tweens.Kill(coin.GameObject));
        Assert.False(ring.IsActive);
        Assert.True(untouched.IsActive);
        Assert.True(w.Tweens.IsTweening(other));
    }

    [Fact]
    public void Destroying_an_object_kills_its_tweens_and_its_childrens_but_not_others()
    {
        var w = new TweenWorld();
        var stall = w.Create("stall");
        // The coin's tween has its own target and must die only because destroying the stall
        // destroys its child too.
        var coin = w.Create("coin", parent: stall.GameObject);
        var bystander = w.Create("bystander");
        var kills = 0;
        var stallTween = stall.DoScale(2f, 1f).OnKill(() => kills++);
        var coinTween = coin.DoLocalJump(Vector3.One, 2f, 1, 1f).OnKill(() => kills++);
        var completed = false;
        var survivor = bystander.DoMove(Vector3.One, 1f).OnComplete(() => completed = true);
        w.Step(10);

        w.World.Destroy(stall.GameObject);
        // The kills are checked after a step, so the test does not rely on them happening inside
        // Destroy.
        w.Step();

        Assert.False(stallTween.IsActive || coinTween.IsActive);
        Assert.Equal(2, kills);
        Assert.True(survivor.IsActive);
        // 10 + 1 + 49 steps make the full second the bystander's tween needs, so the destruction
        // did not delay it.
        w.Step(49);
        Assert.True(completed);
    }

    [Fact]
    public void Kill_handlers_may_start_new_tweens_while_a_destroyed_objects_tweens_die()
    {
        var w = new TweenWorld();
        var coin = w.Create("coin");
        var effect = w.Create("effect");
        var doomed = new List<Tween>();
        var spawned = new List<Tween>();
        for (var i = 0; i < 3; i++)
        {
            // Each kill handler starts a tween while the engine is still ending the others, so its
            // collection of tweens grows during that work; none may be skipped or lost.
            doomed.Add(coin.DoLocalMove(new Vector3(i, 0f, 0f), 1f).OnKill(() => spawned.Add(effect.DoScale(2f, 0.5f))));
        }

        w.Step();
        w.World.Destroy(coin.GameObject);
        w.Step();

        Assert.All(doomed, t => Assert.False(t.IsActive));
        Assert.Equal(3, spawned.Count);
        Assert.All(spawned, t => Assert.True(t.IsActive));
        // The new tweens last 0.5 seconds, so 30 more steps are enough to finish them.
        w.Step(30);
        Assert.Equal(new Vector3(2f), effect.LocalScale);
    }

    [Fact]
    public void A_sequence_outlives_the_destruction_of_one_childs_target()
    {
        var w = new TweenWorld();
        var box = w.Create("box");
        var truck = w.Create("truck");
        var arrived = false;
        var seq = w.Tweens.Sequence()
            .Append(truck.DoMove(new Vector3(10f, 0f, 0f), 0.5f))
            .Join(box.DoLocalMove(new Vector3(0f, 1f, 0f), 0.5f))
            .AppendCallback(() => arrived = true);
        w.Step(5);

        // The joined child loses its target at step 5. The sequence keeps its timeline, so the
        // truck and the callback still finish at step 30.
        w.World.Destroy(box.GameObject);
        w.Step(25);

        Assert.True(arrived);
        Assert.Equal(new Vector3(10f, 0f, 0f), truck.Position);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Tweens_keep_running_on_a_deactivated_object()
    {
        var w = new TweenWorld();
        var t = w.Create();
        t.DoMove(new Vector3(5f, 0f, 0f), 0.5f);
        // Deactivating stops neither the tween nor its effect on the transform; only destroying
        // the object does that in these tests.
        t.GameObject.SetActive(false);

        w.Step(30);

        Assert.Equal(new Vector3(5f, 0f, 0f), t.Position);
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_tween_that_reuses_its_object()
    {
        var w = new TweenWorld();
        var t = w.Create();
        var old = t.DoMove(new Vector3(1f, 0f, 0f), 1f);
        old.Kill();
        w.Step();
        // The killed tween's object is now in the pool, which sets up the reuse the rest of the
        // test depends on.
        Assert.Equal(1, w.Tweens.PooledCount);

        var fresh = t.DoScale(2f, 0.5f);
        Assert.Equal(0, w.Tweens.PooledCount); // the killed tween's object was reused
        // From here the old handle refers to an object that now serves the scale tween. Each call
        // must be ignored without throwing, and the chained setters must still return something to
        // chain on.
        old.Kill(complete: true);
        old.Pause();
        old.Complete();
        old.PlayBackwards();
        // Had any of these reached the new tween, it would loop for ever, wait five seconds or
        // throw on completion instead of finishing at step 30.
        old.SetLoops(-1).SetDelay(5f).OnComplete(() => throw new InvalidOperationException("stale"));

        Assert.False(old.IsActive);
        Assert.NotEqual(old, fresh);
        Assert.True(fresh.IsPlaying);
        w.Step(30);
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.False(fresh.IsActive);
    }

    [Fact]
    public void Tweens_killed_between_steps_are_reused_straight_away()
    {
        var w = new TweenWorld();
        var t = w.Create();
        for (var i = 0; i < 50; i++)
        {
            // No step runs between a kill and the next start. If objects returned to the pool only
            // during a step, the loop would need 50 of them.
            t.DoMove(new Vector3(i, 0f, 0f), 1f).Kill();
        }

        w.Step();

        // Each new tween took the object of the one killed just before: only one was ever made.
        Assert.Equal(1, w.Tweens.PooledCount);
    }

    [Fact]
    public void Callbacks_may_kill_restart_or_start_tweens_during_the_tween_phase()
    {
        var w = new TweenWorld();
        var t = w.Create();
        var passes = 0;
        // Both handles are declared before the lambda that captures them. It reads the variables
        // when it runs, so it sees the tweens assigned later.
        Tween victim = default;
        var follower = false;
        Tween looping = default;
        looping = t.DoLocalMove(new Vector3(1f, 0f, 0f), 0.25f).OnComplete(() =>
        {
            // Passes end at steps 15, 30 and 45. Restarting from its own completion handler keeps
            // the tween alive; the third time it is left alone and dies.
            if (++passes < 3)
            {
                looping.Restart();
            }
            else
            {
                victim.Kill();
                t.DoScale(2f, 0.25f).OnComplete(() => follower = true);
            }
        });
        victim = t.DoLocalRotate(new Vector3(0f, 90f, 0f), 10f);

        w.Step(45);

        Assert.Equal(3, passes);
        Assert.False(looping.IsActive);
        Assert.False(victim.IsActive);
        // The follower starts during step 45 and needs 15 more steps, so it cannot have completed
        // yet. The victim lasts ten seconds, so only the kill can have ended it.
        Assert.False(follower);
        w.Step(15);
        Assert.True(follower);
    }
}
