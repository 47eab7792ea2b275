/*
 * Drives the farmer and the shopkeeper with simulated movement keys in a running game and checks
 * where they stop, how fast they turn and how a new skin joins in. Walk hides the difference
 * between the two: Start brings up the right host and scene, and the tests then use the same
 * Steering, Transform and Bounds for both. Input goes in one step at a time through Keys, so the
 * amount of movement is exact.
 */
using System.Numerics;
using PaddyToPlate.Characters;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.SceneData;
using PaddyToPlate.Store;
using PaddyToPlate.Tests.Farm.Fields;
using PaddyToPlate.Tests.Store;

namespace PaddyToPlate.Tests.Characters;

/// <summary>The farmer and the shopkeeper steer through one part, each with its own area's box and its own turn.</summary>
public sealed class SteeringTests
{
    public static TheoryData<string> Characters => new() { "farmer", "shopkeeper" };

    [Theory]
    [MemberData(nameof(Characters))]
    public void The_keys_walk_the_character_into_its_areas_corner_and_no_further(string who)
    {
        using var walk = Walk.Start(who);
        foreach (var (axis, corner) in new[]
        {
            (new Vector2(1f, 1f), new Vector2(walk.Bounds.MaxX, walk.Bounds.MaxZ)),
            (new Vector2(-1f, -1f), new Vector2(walk.Bounds.MinX, walk.Bounds.MinZ)),
        })
        {
            // 900 steps, or 15 seconds at 60 steps a second, leave ample time to reach the corner
            // and go on pushing against it.
            walk.Keys(axis, 60 * 15);
            Assert.Equal(corner.X, walk.Transform.Position.X, 3);
            // The corner is a Vector2 whose Y carries the world's Z.
            Assert.Equal(corner.Y, walk.Transform.Position.Z, 3);
        }
    }

    [Theory]
    [InlineData("farmer", 15f)]
    [InlineData("shopkeeper", PlayerStore.TURN_RATE)]
    public void Each_step_turns_the_body_its_own_share_of_the_way_to_go(string who, float turnRate)
    {
        using var walk = Walk.Start(who);
        // A known starting rotation lets both angles below be measured from the same place.
        walk.Host.With(() => walk.Body.Rotation = Quaternion.Identity);
        // The key stays down because releasing it would run a second step, and the turn of a
        // single step is what is measured.
        walk.Keys(new Vector2(1f, 0f), 1, release: false);
        var way = MathUtil.LookRotation(walk.Steering.Walking.Direction, Vector3.UnitY);

        var whole = Angle(Quaternion.Identity, way);
        var turned = Angle(Quaternion.Identity, walk.Body.Rotation);

        // The angle to go must be well above zero, or the division below would mean nothing.
        Assert.True(whole > 1f);
        // At a rate of 15 one step covers 15 / 60 = 0.25 of the way, so a 90 degree turn would
        // begin with 22.5 degrees.
        Assert.Equal(turnRate / 60f, turned / whole, 3);
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void A_skin_put_on_while_walking_takes_up_the_walk_and_turns_with_the_body(string who)
    {
        using var walk = Walk.Start(who);
        // The prefab must be registered under the skin's path before UpdateSkin asks for it. It
        // carries an Animator because the test reads the walk and idle states from there.
        walk.Host.World.Resources.Register("Prefabs/PlayerSkin/" + Define.SKIN_MODEL_NAME[2], new Prefab("skin", w =>
        {
            var go = w.CreateObject("Skin");
            go.AddComponent<MeshRenderer>().ModelName = Define.SKIN_MODEL_NAME[2];
            go.AddComponent<Animator>();
            return go;
        }));
        // The key is still down when the skin goes on, so the skin has to pick up a walk already
        // under way.
        walk.Keys(new Vector2(1f, 0f), 10, release: false);

        walk.Host.With(() => walk.Steering.Look.UpdateSkin(2));
        var skin = walk.Steering.Look.SkinModel!;
        Assert.Equal("run", skin.GetComponent<Animator>()!.State);
        Assert.False(walk.Steering.Look.OwnMesh!.GetComponent<MeshRenderer>()!.Enabled);

        walk.Keys(new Vector2(0f, -1f), 60);
        // A dot product above 0.999 means the two directions are less than about 2.6 degrees
        // apart.
        Assert.True(Vector3.Dot(skin.Transform.Forward, walk.Body.Forward) > 0.999f);
        Assert.Equal("idle", skin.GetComponent<Animator>()!.State);
    }

    /// <summary>
    /// Gives the angle between two rotations in degrees. The absolute value is needed because q and
    /// -q are the same rotation, and the clamp keeps a dot product rounded past 1 from making Acos
    /// return NaN. A dot of 0.7071 gives 90.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    private sealed class Walk : IDisposable
    {
        private Walk(GameHost host, Component character, Steering steering, AreaBounds bounds)
        {
            Host = host;
            Transform = character.Transform;
            Steering = steering;
            Bounds = bounds;
        }

        public GameHost Host { get; }

        public Transform Transform { get; }

        public Steering Steering { get; }

        public AreaBounds Bounds { get; }

        public Transform Body => Steering.Look.Body;

        /// <summary>
        /// Any name other than "farmer" starts the shopkeeper, who is looked up only after play has
        /// begun and the Store button has been tapped, with idle frames after each.
        /// </summary>
        public static Walk Start(string who)
        {
            if (who == "farmer")
            {
                var host = FarmKit.Start(level: 1);
                var farmer = FarmKit.Farmer(host);
                return new Walk(host, farmer, farmer.Steering, new AreaBounds(WorldLayout.FarmMinX, WorldLayout.FarmMaxX, WorldLayout.FarmMinZ, WorldLayout.FarmMaxZ));
            }

            var store = GameHost.Create(new GameHostConfig
            {
                Seed = 3,
                Store = StoreSaves.Open(1, 0, () => UserData.GaoCuaHang = 100),
            });
            store.PressPlay();
            store.Idle(5);
            store.Tap(store.FindObject("ButtonStore")!.GetComponent<Button>()!);
            store.Idle(5);
            var keeper = store.Find<PlayerStore>()!;
            return new Walk(store, keeper, keeper.Steering, new AreaBounds(PlayerStore.MIN_X, PlayerStore.MAX_X, PlayerStore.MIN_Z, PlayerStore.MAX_Z));
        }

        /// <summary>
        /// Holds the axis for the given number of steps. With release on, one further step runs
        /// with no movement, so steps + 1 are played in all.
        /// </summary>
        public void Keys(Vector2 axis, int steps, bool release = true)
        {
            var input = Host.CurrentInput with { Move = axis };
            for (var i = 0; i < steps; i++)
            {
                Host.Step(input);
            }

            if (release)
            {
                Host.Step(input with { Move = Vector2.Zero });
            }
        }

        public void Dispose() => Host.Dispose();
    }
}
