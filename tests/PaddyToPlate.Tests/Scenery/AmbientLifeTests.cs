using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Host;
using PaddyToPlate.SceneData.Ambient;
using PaddyToPlate.Store;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Scenery;

public sealed class AmbientLifeTests
{
    [Flags]
    public enum Motion
    {
        None = 0,
        Wind = 1,
        Birds = 2,
        Herd = 4,
        Butterflies = 8,
        Clouds = 16,
        Diners = 32,
        Poses = 64,
    }

    private const Motion Outdoors = Motion.Wind | Motion.Birds | Motion.Butterflies | Motion.Clouds | Motion.Poses;

    // What moves in a minute of each area when it is drawn: its own decoration and nothing of the
    // areas out of view (the Store's diners keep eating everywhere, but turn only in the Store).
    [Theory]
    [InlineData(SceneType.Farm, Outdoors | Motion.Herd)]
    [InlineData(SceneType.Store, Outdoors | Motion.Diners)]
    [InlineData(SceneType.Sea, Motion.Wind | Motion.Poses)]
    [InlineData(SceneType.Bar, Motion.Poses)]
    public void A_minute_of_every_area_saves_the_same_drawn_with_its_decoration_undrawn_and_without_it(SceneType area, Motion drawnMotion)
    {
        var drawn = Play(area, ambient: true, drawn: true);
        var headless = Play(area, ambient: true, drawn: false);
        var plain = Play(area, ambient: false, drawn: false);

        Assert.Equal(drawnMotion, drawn.Moved);

        // Headless, nothing decorative is ever moved: the rules' step pays for none of it.
        Assert.Equal(Motion.None, headless.Moved);
        Assert.Equal(Motion.None, plain.Moved);

        Assert.Equal(plain.Save, drawn.Save);
        Assert.Equal(plain.Save, headless.Save);

        // Not one draw of the rules' generator, nor of the steps' cosmetic one, was taken or
        // shifted by what is drawn: the view tick has its own.
        Assert.Equal(plain.NextDraws, drawn.NextDraws);
        Assert.Equal(plain.NextDraws, headless.NextDraws);
    }

    [Fact]
    public void A_diner_turns_only_while_the_Store_is_drawn_and_back_in_view_faces_the_way_it_walks()
    {
        using var host = GameHost.Create(new GameHostConfig { Seed = 4, Store = ScenerySaves.WholeGame() });
        host.PressPlay();
        GoTo(host, SceneType.Store);
        Drawn(host, 5f);
        GoTo(host, SceneType.Farm);
        var hidden = 0;
        for (var step = 0; step < 600; step++)
        {
            host.StepFrames(1);
            var diners = Diners(host);
            var poses = diners.Select(d => d.Look!.Transform.LocalRotation).ToList();
            host.World.TickView();
            Assert.Equal(poses, diners.Select(d => d.Look!.Transform.LocalRotation));
            hidden = diners.Count;
        }

        Assert.True(hidden > 0);

        // Back in the Store, the first frame drawn faces each walking diner the way it goes,
        // though it walked on out of view.
        GoTo(host, SceneType.Store);
        var walking = Diners(host).Where(d => d.myState is TheCustomer.State.Coming or TheCustomer.State.GoOut).ToList();
        var from = walking.Select(d => d.Transform.LocalPosition).ToList();
        Drawn(host, 1f / 60f);
        var seen = 0;
        for (var i = 0; i < walking.Count; i++)
        {
            var way = (walking[i].Transform.LocalPosition - from[i]) with { Y = 0f };
            if (way.LengthSquared() < 1e-8f)
            {
                continue;
            }

            var facing = Vector3.Transform(Vector3.UnitZ, walking[i].Look!.Transform.LocalRotation);
            Assert.True(Vector3.Dot(Vector3.Normalize(way), facing) > 0.999f, $"{walking[i].Name} faces {facing}, walks {way}");
            seen++;
        }

        Assert.True(seen > 0, "no diner walked");
    }

    // Switches area the way the buttons do, drawing every step until the player is there.
    private static void GoTo(GameHost host, SceneType area)
    {
        var gm = host.Find<GameManager>()!;
        host.With(() => Press(gm, area));
        while (host.With(() => gm.sceneType) != area)
        {
            Drawn(host, 1f / 60f);
        }
    }

    // Steps as a window does, drawing (a view tick) after every step.
    private static void Drawn(GameHost host, float seconds)
    {
        for (var i = 0; i < MathF.Round(seconds * 60f); i++)
        {
            host.StepFrames(1);
            host.World.TickView();
        }
    }

    private static (string Save, (uint Rule, uint Cosmetic) NextDraws, Motion Moved) Play(SceneType area, bool ambient, bool drawn)
    {
        using var host = GameHost.Create(new GameHostConfig { Seed = 4, Store = ScenerySaves.WholeGame(), AmbientLife = ambient });
        host.PressPlay();
        var gm = host.Find<GameManager>()!;
        host.With(() => Press(gm, area));

        var poses = Poses(host);
        var watch = new Watch(host);
        for (var step = 0; step < 60 * 60; step++)
        {
            host.StepFrames(1);
            if (drawn)
            {
                host.World.TickView();
            }

            if (step % 60 == 59)
            {
                watch.Look();
            }
        }

        Assert.Equal(area, host.With(() => gm.sceneType));
        var moved = watch.Moved;
        if (poses.Any(a => a.StateTime > 0f))
        {
            moved |= Motion.Poses;
        }

        host.Quit();
        return (HeadlessRunner.Digest(host.Store), (host.World.Random.NextUInt(), host.World.Cosmetic.NextUInt()), moved);
    }

    // The area's button; the Bar's is the cooking button.
    private static void Press(GameManager gm, SceneType area)
    {
        if (area == SceneType.Bar)
        {
            gm.OnButtonBarClick();
        }
        else
        {
            gm.OnButtonAreaClick(area);
        }
    }

    private static List<TheCustomer> Diners(GameHost host)
    {
        var all = new List<TheCustomer>();
        host.With(() => host.World.FindObjectsOfType(all));
        return all.Where(d => !d.WaitingRamenBarCall && d.Look is not null).ToList();
    }

    private static List<Animator> Poses(GameHost host)
    {
        var all = new List<Animator>();
        host.With(() => host.World.FindObjectsOfType(all, includeInactive: true));
        return all;
    }

    // Every decorative pose in the world, looked at once a second against where it started.
    private sealed class Watch
    {
        private readonly GameHost host;
        private readonly List<(Motion Kind, Transform Transform, Vector3 Position, Quaternion Rotation)> poses = new();
        private readonly List<BirdFlock> flocks = new();

        public Watch(GameHost host)
        {
            this.host = host;
            host.With(() =>
            {
                var world = host.World;
                world.FindObjectsOfType(flocks, includeInactive: true);
                Add<WindSway>(Motion.Wind, w => w.Plants);
                Add<PenHerds>(Motion.Herd, h => h.Animals.Select(a => a.Transform));
                Add<CloudShadows>(Motion.Clouds, c => c.Clouds);
                Add<Butterflies>(Motion.Butterflies, b => b.Fliers.Select(f => f.Body));
            });
        }

        public Motion Moved { get; private set; }

        public void Look()
        {
            foreach (var flock in flocks)
            {
                Moved |= flock.IsFlying ? Motion.Birds : Motion.None;
            }

            foreach (var (kind, t, position, rotation) in poses)
            {
                Moved |= t.LocalPosition != position || t.LocalRotation != rotation ? kind : Motion.None;
            }

            // A diner's look starts each visit facing ahead and is turned only by the view.
            foreach (var diner in Diners(host))
            {
                Moved |= diner.Look!.Transform.LocalRotation != Quaternion.Identity ? Motion.Diners : Motion.None;
            }
        }

        private void Add<T>(Motion kind, Func<T, IEnumerable<Transform>> parts) where T : Component
        {
            var found = new List<T>();
            host.World.FindObjectsOfType(found, includeInactive: true);
            foreach (var t in found.SelectMany(parts))
            {
                poses.Add((kind, t, t.LocalPosition, t.LocalRotation));
            }
        }
    }
}
