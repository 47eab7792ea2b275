/*
 * Checks transforms, the camera and collision queries against positions worked out by hand. The
 * tests build small object trees in an EngineFixture, change a pose or a shape, and then read
 * world values or ask Physics which colliders a sphere or ray meets. Transform values are read
 * back at once, while tests that move a collider call Step before they query again. Query results
 * are compared in order, because overlaps are listed in the order the colliders were registered.
 * Add and AssertClose serve the tests for building spheres and comparing vectors within a
 * tolerance.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Tests.Engine;

public sealed class TransformAndPhysicsTests
{
    [Fact]
    public void Euler_angles_follow_the_left_handed_y_up_frame()
    {
        // A yaw of 90 degrees turns forward (+Z) to the right (+X), and a pitch of 90 turns it
        // down (-Y).
        var yaw = MathUtil.FromEuler(0, 90, 0);
        AssertClose(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, yaw));
        var pitch = MathUtil.FromEuler(90, 0, 0);
        AssertClose(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, pitch));
        // The pitch of 35 stays clear of 90 degrees, where yaw and roll are no longer distinct and
        // the angles could not be recovered uniquely.
        var e = new Vector3(35, 120, 10);
        AssertClose(e, MathUtil.ToEuler(MathUtil.FromEuler(e)), 0.01f);
    }

    [Fact]
    public void Child_world_position_follows_parent_and_reparenting_keeps_world_pose()
    {
        var f = new EngineFixture();
        var parent = f.World.CreateObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = f.World.CreateObject("child", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // The local offset (0, 0, 1) is scaled to (0, 0, 2), turned by the yaw to (2, 0, 0) and
        // added to the parent's (10, 0, 0).
        AssertClose(new Vector3(12, 0, 0), child.Transform.Position);

        child.Transform.SetParent(null);
        AssertClose(new Vector3(12, 0, 0), child.Transform.Position);
        // With no parent left to supply it, the factor 2 has to move into the child's own scale.
        AssertClose(new Vector3(2, 2, 2), child.Transform.LocalScale);
        Assert.Contains(child, f.World.Roots);
    }

    [Fact]
    public void World_rotation_and_scale_follow_every_change_above_after_being_read()
    {
        var f = new EngineFixture();
        var top = f.World.CreateObject("top");
        var middle = f.World.CreateObject("middle", top);
        var leaf = f.World.CreateObject("leaf", middle);
        leaf.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        // Reading before the ancestors change matters: a world value remembered from this read
        // would show up as stale in the checks below.
        AssertClose(new Vector3(0, 30, 0), leaf.Transform.EulerAngles, 0.01f);
        AssertClose(Vector3.One, leaf.Transform.LossyScale);

        top.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        AssertClose(new Vector3(0, 75, 0), leaf.Transform.EulerAngles, 0.01f);
        middle.Transform.LocalScale = new Vector3(2, 3, 4);
        // The scales multiply axis by axis, whatever the leaf's own 30 degree turn; halving the
        // top then gives (1, 1.5, 2).
        AssertClose(new Vector3(2, 3, 4), leaf.Transform.LossyScale);
        top.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        AssertClose(new Vector3(1, 1.5f, 2), leaf.Transform.LossyScale);

        // Moved under another parent, it keeps its world rotation and then follows the new one.
        var other = f.World.CreateObject("other");
        other.Transform.LocalEulerAngles = new Vector3(0, -90, 0);
        leaf.Transform.SetParent(other.Transform);
        // To keep 75 degrees under a parent at -90 the local yaw becomes 165, so turning that
        // parent to -80 gives 85.
        AssertClose(new Vector3(0, 75, 0), leaf.Transform.EulerAngles, 0.01f);
        other.Transform.LocalEulerAngles = new Vector3(0, -80, 0);
        AssertClose(new Vector3(0, 85, 0), leaf.Transform.EulerAngles, 0.01f);
    }

    [Fact]
    public void Overlap_sphere_finds_touching_shapes_in_registration_order()
    {
        var f = new EngineFixture();
        // The far sphere is registered first on purpose, so that it must lead the results once it
        // has been moved in.
        var far = Add(f, new Vector3(50, 0, 50), 1f, "far");
        var b = Add(f, new Vector3(1, 0, 0), 0.5f, "b");
        var a = Add(f, new Vector3(-1, 0, 0), 0.5f, "a");
        var box = f.World.CreateObject("box");
        box.Transform.Position = new Vector3(0, 0, 3);
        box.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2) });
        var results = new List<Collider>();
        f.World.Physics.OverlapSphere(Vector3.Zero, 1.0f, results);
        Assert.Equal(new[] { "b", "a" }, results.Select(c => c.Name));

        results.Clear();
        // The box reaches from z = 2 to z = 4 and this sphere up to z = 2.1, so they just touch,
        // while the small spheres are out of reach.
        f.World.Physics.OverlapSphere(new Vector3(0, 0, 1.5f), 0.6f, results);
        Assert.Equal(new[] { "box" }, results.Select(c => c.Name));

        // Moving an object moves it in the grid.
        far.Transform.Position = Vector3.Zero;
        f.Step();
        results.Clear();
        f.World.Physics.OverlapSphere(Vector3.Zero, 1.0f, results);
        Assert.Equal(new[] { "far", "b", "a" }, results.Select(c => c.Name));

        // A disabled collider is not found.
        a.Enabled = false;
        results.Clear();
        f.World.Physics.OverlapSphere(Vector3.Zero, 1.0f, results);
        Assert.DoesNotContain("a", results.Select(c => c.Name));
    }

    [Fact]
    public void A_shape_filed_far_past_the_grid_is_still_found_once_the_grid_grows_out_to_it()
    {
        // Cells are 4 units: the second lies past what the grid can span from the first and is
        // filed on the side; the third grows the grid out over it.
        var f = new EngineFixture();
        Add(f, Vector3.Zero, 0.5f, "home");
        // The extra 2 puts the centre in the middle of a 4 unit cell, so the sphere of radius 0.5
        // lies in one cell only.
        var outpost = Add(f, new Vector3(31751 * 4 + 2, 0, 2), 0.5f, "outpost");
        // The steps keep the order fixed: the outpost is filed before the camp, 8 cells nearer
        // home, makes the grid grow.
        f.Step();
        Add(f, new Vector3(31743 * 4 + 2, 0, 2), 0.5f, "camp");
        f.Step();

        var results = new List<Collider>();
        f.World.Physics.OverlapSphere(outpost.Transform.Position, 0.6f, results);
        Assert.Equal(new[] { "outpost" }, results.Select(c => c.Name));
    }

    [Fact]
    public void Ray_from_a_camera_hits_the_ground_under_the_screen_point()
    {
        var f = new EngineFixture();
        var ground = f.World.CreateObject("ground");
        ground.Tag = "Ground";
        // The box is 1 high and centred half a unit down, so its top face lies at y = 0, where the
        // hit points are expected.
        ground.AddComponent(new BoxCollider { Size = new Vector3(100, 1, 100), Center = new Vector3(0, -0.5f, 0) });
        var camObject = f.World.CreateObject("camera");
        camObject.Transform.Position = new Vector3(0, 10, -10);
        camObject.Transform.LookAt(Vector3.Zero);
        var camera = camObject.AddComponent(new Camera { FieldOfView = 60 });
        var centre = new Vector2(f.World.ScreenWidth / 2f, f.World.ScreenHeight / 2f);
        var ray = camera.ScreenPointToRay(centre);
        Assert.True(f.World.Physics.Raycast(ray, out var hit));
        Assert.Equal("Ground", hit.Collider.Tag);
        AssertClose(Vector3.Zero, hit.Point, 0.01f);

        // The way there and back: a ground point is projected to the screen, and the ray through
        // that pixel must hit the same point again.
        var screen = camera.WorldToScreenPoint(new Vector3(3, 0, 2));
        var back = f.World.Physics.Raycast(camera.ScreenPointToRay(new Vector2(screen.X, screen.Y)), out var hit2);
        Assert.True(back);
        AssertClose(new Vector3(3, 0, 2), hit2.Point, 0.01f);

        camera.Orthographic = true;
        camera.OrthographicSize = 6;
        var top = camera.ViewportToWorldPoint(new Vector3(0.5f, 1f, 0f));
        var bottom = camera.ViewportToWorldPoint(new Vector3(0.5f, 0f, 0f));
        // OrthographicSize is half the height of the view, so 6 gives 12 from the bottom edge to
        // the top. The camera's tilt does not matter, as the distance is measured along its own up
        // direction.
        Assert.Equal(12f, Vector3.Distance(top, bottom), 3);
    }

    [Fact]
    public void A_collider_moves_in_the_grid_with_its_parents_and_with_its_own_shape()
    {
        var f = new EngineFixture();
        var grandparent = f.World.CreateObject("grandparent");
        var parent = f.World.CreateObject("parent", grandparent);
        var child = f.World.CreateObject("child", parent);
        var sphere = child.AddComponent(new SphereCollider { Radius = 0.5f });
        var results = new List<Collider>();
        string[] Found(Vector3 at, float radius = 0.5f)
        {
            // The step comes before the query so that the collider is filed at its new place.
            f.Step();
            results.Clear();
            f.World.Physics.OverlapSphere(at, radius, results);
            return [.. results.Select(c => c.Name)];
        }

        Assert.Equal(["child"], Found(Vector3.Zero));

        // Several cells away, moved by the object two levels up, then turned away by the one between.
        grandparent.Transform.Position = new Vector3(20, 0, 0);
        Assert.Empty(Found(Vector3.Zero));
        Assert.Equal(["child"], Found(new Vector3(20, 0, 0)));
        child.Transform.LocalPosition = new Vector3(0, 0, 10);
        Assert.Equal(["child"], Found(new Vector3(20, 0, 10)));
        // The child's offset (0, 0, 10) is turned to (10, 0, 0), which puts it at x = 30.
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        Assert.Equal(["child"], Found(new Vector3(30, 0, 0)));

        // Grown in place, or scaled from above, it reaches cells it did not cover.
        sphere.Radius = 9f;
        Assert.Equal(["child"], Found(new Vector3(30, 0, 9)));
        sphere.Radius = 1f;
        // The offset of 10 becomes 80 and the radius 1 becomes 8, so the sphere is centred at x =
        // 100 and reaches z = 8.
        grandparent.Transform.LocalScale = new Vector3(8, 8, 8);
        Assert.Equal(["child"], Found(new Vector3(100, 0, 7.5f)));
        // The shape's centre is scaled and turned as well, moving the sphere by 8 to x = 108. It
        // now spans 100 to 116: the query at 93, which the old span from 92 would have met, finds
        // nothing, and the one at 115 finds it.
        sphere.Center = new Vector3(0, 0, 1);
        Assert.Empty(Found(new Vector3(93, 0, 0)));
        Assert.Equal(["child"], Found(new Vector3(115, 0, 0)));
    }

    [Fact]
    public void A_crowd_walking_into_cells_where_none_stood_files_and_finds_itself_at_no_allocation()
    {
        var f = new EngineFixture();
        // The two corners stretch the grid over the whole walk beforehand: cell 30 has its middle
        // at 122, well short of 160.
        Add(f, Vector3.Zero, 0.5f, "corner");
        Add(f, new Vector3(160, 0, 160), 0.5f, "far corner");
        var crowd = Enumerable.Range(0, 12).Select(i => Add(f, new Vector3(-10, 0, -10), 0.5f, "walker " + i)).ToArray();
        // Room for the whole crowd is reserved here, so filling the list does not allocate during
        // the measured walk.
        var results = new List<Collider>(crowd.Length);
        var found = new int[31];
        void WalkTo(int cell)
        {
            var at = new Vector3((4 * cell) + 2, 0, (4 * cell) + 2);
            foreach (var c in crowd)
            {
                c.Transform.Position = at;
            }

            f.Step();
            results.Clear();
            found[cell] = f.World.Physics.OverlapSphere(at, 1f, results);
        }

        // The first round runs outside the measurement, which then covers cells 1 to 30; with cell
        // 0 they fill the 31 slots of found.
        WalkTo(0);
        FirstAllocation.AssertNone(f.World, 30, steps =>
        {
            for (var cell = 1; cell <= steps; cell++)
            {
                WalkTo(cell);
            }
        });

        Assert.All(found, n => Assert.Equal(crowd.Length, n));
        Assert.Equal(crowd.Select(c => c.Name), results.Select(c => c.Name));
    }

    [Fact]
    public void Bodies_move_by_velocity_and_trigger_stay_is_reported()
    {
        var f = new EngineFixture();
        var zone = f.World.CreateObject("zone");
        zone.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 4), IsTrigger = true });
        var counter = zone.AddComponent(new StayCounter());
        var body = f.World.CreateObject("body");
        body.Transform.Position = new Vector3(-5, 0, 0);
        body.AddComponent(new SphereCollider { Radius = 0.5f });
        var rb = body.AddComponent(new Rigidbody { Velocity = new Vector3(6, 0, 0) });
        f.Step(60);
        // Sixty steps are one second, so a speed of 6 takes the body from -5 to 1.
        AssertClose(new Vector3(1, 0, 0), body.Transform.Position, 0.01f);
        // The zone starts at x = -2, and the sphere touches it from x = -2.5, after about 25 of
        // the 60 steps. That leaves some 35 reports, one per step in contact.
        Assert.InRange(counter.Count, 30, 60);
        rb.IsKinematic = true;
        // The move is carried out by the next step. The velocity of 6 is still set, but a
        // kinematic body ignores it and lands exactly on 20.
        rb.MovePosition(new Vector3(20, 0, 0));
        f.Step();
        AssertClose(new Vector3(20, 0, 0), body.Transform.Position);
    }

    /// <summary>
    /// The calls to this helper set the registration order that the overlap tests compare with. The
    /// position is set before the collider is added, so it starts out in its place.
    /// </summary>
    private static Collider Add(EngineFixture f, Vector3 at, float radius, string name)
    {
        var go = f.World.CreateObject(name);
        go.Transform.Position = at;
        return go.AddComponent(new SphereCollider { Radius = radius });
    }

    /// <summary>
    /// Also used for Euler angles, where the tolerance is in degrees and the numbers are compared
    /// as they are: 0 and 360 would not match.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    private sealed class StayCounter : Component
    {
        public int Count { get; private set; }

        protected internal override void OnTriggerStay(Collider other) => Count++;
    }
}
