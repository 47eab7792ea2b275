/*
 * Exercises the tweens that move, jump, rotate, scale or route a transform, along with the From
 * and SetRelative options. A test creates objects in a TweenWorld, starts tweens on their
 * transforms and compares the pose after a counted number of steps. Sixty steps make one second,
 * and linear easing is used where a mid-way value must be easy to work out. The route geometry is
 * also tested on TweenPath alone, without stepping.
 */
using System.Numerics;
using PaddyToPlate.Engine.Tweens;

namespace PaddyToPlate.Tests.Engine.Tweens;

public sealed class TransformTweenTests
{
    /// <summary>
    /// The 60 steps are shared equally among the hops, each peaking half way: two hops take 30
    /// steps each, peak at 15 and 45 and land at 30 and 60.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 30 }, new[] { 60 })]
    [InlineData(2, new[] { 15, 45 }, new[] { 30, 60 })]
    [InlineData(3, new[] { 10, 30, 50 }, new[] { 20, 40, 60 })]
    public void Jumps_peak_at_their_power_above_the_line_and_touch_down_between_hops(int jumps, int[] peakSteps, int[] landingSteps)
    {
        var w = new TweenWorld();
        var t = w.Create(position: new Vector3(0f, 1f, 0f));
        t.DoJump(new Vector3(6f, 1f, 3f), 2f, jumps, 1f).SetEase(Ease.Linear);
        // Index equals step number, so there are 61 slots and slot 0 stays unused.
        var heights = new float[61];
        var highest = float.MinValue;
        for (var step = 1; step <= 60; step++)
        {
            w.Step();
            heights[step] = t.Position.Y;
            highest = Math.Max(highest, t.Position.Y);
        }

        foreach (var s in peakSteps)
        {
            // The line runs level at y = 1 and the power is 2, so each peak is at 3.
            Assert.Equal(3f, heights[s], 3);
        }

        foreach (var s in landingSteps)
        {
            Assert.Equal(1f, heights[s], 3);
        }

        // The lower bound shows that the full height is reached, the upper one that no step
        // overshoots it.
        Assert.InRange(highest, 2.99f, 3.0001f);
        Assert.Equal(new Vector3(6f, 1f, 3f), t.Position);
    }

    [Fact]
    public void Local_jump_moves_in_the_parents_space()
    {
        var w = new TweenWorld();
        var stall = w.Create("stall", new Vector3(100f, 0f, 50f));
        var coin = w.Create("coin", new Vector3(0f, 1f, 0f), stall.GameObject);
        coin.DoLocalJump(new Vector3(2f, 0.5f, 0f), 2f, 1, 0.25f);

        w.Step(15);

        // The target is read in the stall's space. The stall is neither rotated nor scaled, so its
        // position simply adds: (100 + 2, 0.5, 50).
        Assert.Equal(new Vector3(2f, 0.5f, 0f), coin.LocalPosition);
        Assert.Equal(new Vector3(102f, 0.5f, 50f), coin.Position);
    }

    [Fact]
    public void Catmull_rom_route_passes_through_every_point()
    {
        var path = new TweenPath();
        var points = new[] { new Vector3(2f, 1f, 0f), new Vector3(3f, -2f, 1f), new Vector3(7f, 0f, 4f), new Vector3(8f, 3f, 2f) };
        path.SetWaypoints(points, curved: true, resolution: 12);
        path.Build(new Vector3(0f, 0f, 0f), relative: false);

        // The starting position passed to Build counts as point 0, ahead of the four waypoints.
        Assert.Equal(5, path.PointCount);
        for (var i = 0; i < path.PointCount; i++)
        {
            // FractionAtPoint gives the progress at which a point is reached, so evaluating there
            // must return that same point.
            var at = path.Evaluate(path.FractionAtPoint(i));
            Assert.True(Vector3.Distance(path.PointAt(i), at) < 1e-4f, $"point {i}: {at} vs {path.PointAt(i)}");
        }

        // Between points the spline bends away from the straight segment.
        var straight = new TweenPath();
        straight.SetWaypoints(points, curved: false, resolution: 12);
        straight.Build(Vector3.Zero, relative: false);
        // The fraction comes from the curved path and is fed to both, so the routes are compared
        // at equal progress.
        var between = (path.FractionAtPoint(1) + path.FractionAtPoint(2)) / 2f;
        Assert.True(Vector3.Distance(path.Evaluate(between), straight.Evaluate(between)) > 0.05f);
    }

    [Fact]
    public void A_straight_path_travels_its_segments_at_an_even_speed()
    {
        var w = new TweenWorld();
        var hand = w.Create("hand", new Vector3(0f, 0f, 0f));
        hand.DoLocalPath(new[] { new Vector3(1f, 0f, 0f), new Vector3(1f, 3f, 0f) }, 1f, curved: false).SetEase(Ease.Linear);

        // The route is 1 + 3 = 4 units long, so each unit takes 15 steps whichever segment it is
        // on: the corner at step 15, two units up the second segment at step 45, the end at 60.
        w.Step(15);
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 0f), hand.LocalPosition) < 1e-4f);
        w.Step(30);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 0f), hand.LocalPosition) < 1e-4f);
        w.Step(15);
        Assert.Equal(new Vector3(1f, 3f, 0f), hand.LocalPosition);
    }

    [Fact]
    public void A_looping_relative_path_starts_from_where_the_object_stands_and_comes_back()
    {
        var w = new TweenWorld();
        var parent = w.Create("ui", new Vector3(10f, 0f, 0f));
        var hand = w.Create("hand", new Vector3(5f, 5f, 0f), parent.GameObject);
        // These are offsets from the hand's own local position (5, 5, 0). The last one is zero,
        // which closes the loop and lets each pass begin where the previous one ended.
        var route = new List<Vector3> { new(2f, 0f, 0f), new(2f, 2f, 0f), new(0f, 0f, 0f) };
        hand.DoLocalPath(route, 1f).SetRelative().SetEase(Ease.Linear).SetLoops(-1);
        route.Clear(); // the tween keeps its own copy

        w.Step(20);
        Assert.NotEqual(new Vector3(5f, 5f, 0f), hand.LocalPosition);
        // Step 60 is the seam between two passes, where the hand is back at its start. Its world
        // position adds the parent's 10 on X.
        w.Step(40);
        Assert.True(Vector3.Distance(new Vector3(5f, 5f, 0f), hand.LocalPosition) < 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(15f, 5f, 0f), hand.Position) < 1e-3f);
    }

    [Fact]
    public void Rotations_reach_their_angles_shortest_or_numerically()
    {
        var w = new TweenWorld();
        var shortest = w.Create("a");
        var spinner = w.Create("b");
        shortest.DoLocalRotate(new Vector3(0f, 90f, 0f), 1f).SetEase(Ease.Linear);
        // A shortest turn to 360 degrees would be no turn at all; Beyond360 counts the angle
        // numerically, giving 180 at step 30 and 270 at step 45.
        var spin = spinner.DoLocalRotate(new Vector3(0f, 0f, 360f), 1f, RotateMode.Beyond360).SetRelative().SetEase(Ease.Linear).SetLoops(-1);

        w.Step(30);
        Assert.Equal(45f, shortest.LocalEulerAngles.Y, 3);
        Assert.Equal(180f, spinner.LocalEulerAngles.Z, 3);

        w.Step(15);
        Assert.Equal(270f, spinner.LocalEulerAngles.Z, 3);

        w.Step(15);
        Assert.Equal(90f, shortest.LocalEulerAngles.Y, 3);
        // The endless loop keeps the spin playing after its first full pass.
        Assert.True(spin.IsPlaying);
    }

    [Fact]
    public void Look_at_turns_the_forward_axis_towards_the_point()
    {
        var w = new TweenWorld();
        var t = w.Create();
        t.DoLookAt(new Vector3(5f, 0f, 0f), 0.5f);

        w.Step(30);

        // Only direction counts: Forward has unit length, so the target's distance of 5 does not
        // show in the result.
        Assert.True(Vector3.Distance(Vector3.UnitX, t.Forward) < 1e-4f);
    }

    [Fact]
    public void From_shows_the_given_value_at_once_and_plays_back_to_the_current_one()
    {
        var w = new TweenWorld();
        var t = w.Create(position: new Vector3(1f, 2f, 3f));
        t.LocalScale = new Vector3(2f);
        // From swaps the ends: the given value becomes the start and the current value the goal.
        // With relative it is an offset, so y starts at 2 + 10 = 12.
        t.DoScale(0f, 0.5f).From();
        t.DoMove(new Vector3(0f, 10f, 0f), 0.5f).From(relative: true);

        // Asserted before the first step, because the starting value has to show at once and not
        // one step late.
        Assert.Equal(Vector3.Zero, t.LocalScale);
        Assert.Equal(new Vector3(1f, 12f, 3f), t.Position);

        w.Step(30);
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.Equal(new Vector3(1f, 2f, 3f), t.Position);
    }

    [Fact]
    public void Relative_moves_add_to_the_position_read_at_start()
    {
        var w = new TweenWorld();
        var t = w.Create(position: new Vector3(1f, 0f, 0f));
        t.DoLocalMove(new Vector3(0f, 0f, 4f), 0.5f).SetRelative().SetDelay(0.5f);
        w.Step(10);
        // Moved at step 10, while the 30-step delay still runs. The tween reads its start after
        // the delay, so it ends at (3, 0, 4); a start read at creation would give x = 1.
        t.LocalPosition = new Vector3(3f, 0f, 0f);

        w.Step(50);

        Assert.Equal(new Vector3(3f, 0f, 4f), t.LocalPosition);
    }
}
