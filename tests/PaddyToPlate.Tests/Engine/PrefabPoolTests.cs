/*
 * Checks how the world's pool reuses prefab copies. A test wraps a build delegate in a Prefab,
 * spawns a copy, changes it, releases it and looks at what the next Spawn returns. Counting calls
 * to the delegate shows whether a copy was reused or built, and FreeCount shows how many wait in
 * the pool. Spawning and releasing happen inside World.Enter.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Engine.Tweens;

namespace PaddyToPlate.Tests.Engine;

public sealed class PrefabPoolTests
{
    [Fact]
    public void A_released_copy_comes_back_as_the_template_built_it_under_the_new_parent()
    {
        var f = new EngineFixture();
        var builds = 0;
        var prefab = new Prefab("Crate", w =>
        {
            builds++;
            var go = w.CreateObject("Crate");
            // A scale other than one shows that a reused copy gets back the template's own value,
            // not a general default.
            go.Transform.LocalScale = new Vector3(2f);
            w.CreateObject("Model", go);
            return go;
        });
        var holder = f.World.CreateObject("holder");
        using (f.World.Enter())
        {
            var first = f.World.Pool.Spawn(prefab, holder);
            first.Transform.LocalPosition = new Vector3(1, 2, 3);
            first.Transform.LocalScale = Vector3.Zero;
            first.Name = "moved";
            f.World.Pool.Release(first);
            Assert.False(first.ActiveInHierarchy);
            // Releasing takes the copy out from under its holder, so destroying the holder later
            // would not take the pooled copy with it.
            Assert.Equal(0, holder.Transform.ChildCount);
            Assert.Equal(1, f.World.Pool.FreeCount(prefab));

            var again = f.World.Pool.Spawn(prefab);
            Assert.Same(first, again);
            Assert.Equal(1, builds);
            Assert.True(again.ActiveInHierarchy);
            Assert.Null(again.Transform.Parent);
            Assert.Equal(Vector3.Zero, again.Transform.LocalPosition);
            Assert.Equal(new Vector3(2f), again.Transform.LocalScale);
            Assert.Equal("Crate", again.Name);
            Assert.Equal(0, f.World.Pool.FreeCount(prefab));

            // The callback that hands a copy back from a sequence is made once per copy.
            var releaser = f.World.Pool.Releaser(again);
            Assert.Same(releaser, f.World.Pool.Releaser(again));
            releaser();
            Assert.Equal(1, f.World.Pool.FreeCount(prefab));
        }
    }

    [Fact]
    public void Releasing_stops_the_copys_tweens_and_timed_calls_and_a_second_release_is_ignored()
    {
        var f = new EngineFixture();
        var prefab = new Prefab("Icon", w => w.CreateObject("Icon"));
        var journal = new List<string>();
        using (f.World.Enter())
        {
            var icon = f.World.Pool.Spawn(prefab);
            var probe = icon.AddComponent(new Probe { Journal = journal });
            icon.Transform.DoScale(5f, 1f);
            probe.DelayedCall(0.1f, () => journal.Add("late"));
            f.World.Pool.Release(icon);
            // If the second release counted, the same object would be free twice and two later
            // spawns could share it.
            f.World.Pool.Release(icon);
            Assert.Equal(1, f.World.Pool.FreeCount(prefab));
            // 120 steps outlast both the one second tween and the 0.1 second call, so a scale
            // still at one and no "late" entry prove that both were stopped.
            f.Step(120);
            Assert.DoesNotContain("late", journal);
            Assert.Equal(Vector3.One, icon.Transform.LocalScale);
        }
    }

    [Fact]
    public void Objects_the_pool_did_not_make_are_destroyed_and_copies_lost_with_a_scene_are_built_anew()
    {
        var f = new EngineFixture();
        var builds = 0;
        var prefab = new Prefab("Row", w =>
        {
            builds++;
            return w.CreateObject("Row");
        });
        using (f.World.Enter())
        {
            var stranger = f.World.CreateObject("stranger");
            // An object the pool did not build is not kept for reuse; it is destroyed, which the
            // next step completes.
            f.World.Pool.Release(stranger);
            f.Step();
            Assert.True(stranger.IsDestroyed);

            var row = f.World.Pool.Spawn(prefab);
            f.World.Pool.Release(row);
            // Walks a copy of the roots, since the loop destroys what it visits. The free row goes
            // too, being a root itself or lying under one.
            foreach (var root in f.World.Roots.ToArray())
            {
                f.World.Destroy(root);
            }

            f.Step();
            Assert.True(row.IsDestroyed);
            var fresh = f.World.Pool.Spawn(prefab);
            Assert.NotSame(row, fresh);
            // Spawn passes over the destroyed row and runs the delegate a second time.
            Assert.Equal(2, builds);
            f.World.Pool.Release(fresh);
            // Only the fresh copy counts as free; the destroyed one has left no entry behind.
            Assert.Equal(1, f.World.Pool.FreeCount(prefab));
        }
    }
}
