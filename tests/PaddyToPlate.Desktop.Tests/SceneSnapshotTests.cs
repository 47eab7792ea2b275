/*
 * Checks that a SceneSnapshot reused from frame to frame does not show a stale draw list. Each
 * test builds a fresh two-root Scene, collects once so that there is something to keep, changes an
 * object under a root, collects again with the same snapshot and reads the model names from
 * Meshes. The comparison is ordered, so it pins the order of the walk as well as which renderers
 * it finds.
 */
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Timing;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// The frame's draw lists are kept root by root while nothing under a root changes what a walk
/// finds: every change of that kind, deep under a root, must show in the very next frame.
/// </summary>
public sealed class SceneSnapshotTests
{
    /// <summary>
    /// Only the names travel as theory data; the test looks up the change and its expected list by
    /// name, so a new entry below becomes a case by itself.
    /// </summary>
    public static TheoryData<string> Changes() => new(Change.Keys);

    /// <summary>
    /// A parent's renderer is expected before its children's, and siblings in the order they were
    /// made: "e" sits on b's parent and so precedes "b", while "d" is a later child of that parent
    /// and follows it.
    /// </summary>
    private static readonly Dictionary<string, (Action<Scene> Make, string[] Drawn)> Change = new()
    {
        ["nothing"] = (_ => { }, ["a", "b", "c"]),
        ["an object turned off"] = (s => s.B.GameObject.SetActive(false), ["a", "c"]),
        ["its parent turned off"] = (s => s.B.GameObject.Parent!.SetActive(false), ["a", "c"]),
        ["a renderer disabled"] = (s => s.B.Enabled = false, ["a", "c"]),
        ["an object made under a root"] = (s => s.World.CreateObject("d", s.B.GameObject.Parent).AddComponent(new MeshRenderer { ModelName = "d" }), ["a", "b", "d", "c"]),
        ["a renderer added"] = (s => s.B.GameObject.Parent!.AddComponent(new MeshRenderer { ModelName = "e" }), ["a", "e", "b", "c"]),
        ["an object moved under the other root"] = (s => s.B.Transform.SetParent(s.C.Transform, false), ["a", "c", "b"]),
        ["an object destroyed"] = (s => { s.World.Destroy(s.B.GameObject); s.World.Step(InputFrame.Idle(System.Numerics.Vector2.Zero)); }, ["a", "c"]),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_under_a_root_shows_in_the_next_frame(string change)
    {
        var scene = new Scene();
        var snapshot = new SceneSnapshot();
        // Without this first collect the second would have no earlier lists to reuse, and a missed
        // change could not show.
        snapshot.Collect(scene.World);
        using (scene.World.Enter())
        {
            Change[change].Make(scene);
        }

        snapshot.Collect(scene.World);
        Assert.Equal(Change[change].Drawn, snapshot.Meshes.Select(m => m.ModelName));
    }

    [Fact]
    public void Turning_an_object_off_and_on_again_between_frames_draws_it_again()
    {
        var scene = new Scene();
        var snapshot = new SceneSnapshot();
        snapshot.Collect(scene.World);
        scene.B.GameObject.SetActive(false);
        // This collect sees "b" turned off, so the last one has to bring it back rather than
        // repeat what this one found.
        snapshot.Collect(scene.World);
        scene.B.GameObject.SetActive(true);
        snapshot.Collect(scene.World);
        Assert.Equal(["a", "b", "c"], snapshot.Meshes.Select(m => m.ModelName));
    }

    /// <summary>Two roots: the first holds "a" and, two levels down, "b"; the second holds "c".</summary>
    public sealed class Scene
    {
        public Scene()
        {
            World = new World(new ManualClock(), new GameRandom(1), new MemoryLog());
            using var scope = World.Enter();
            var first = World.CreateObject("first");
            first.AddComponent(new MeshRenderer { ModelName = "a" });
            var middle = World.CreateObject("middle", first);
            B = World.CreateObject("b", middle).AddComponent(new MeshRenderer { ModelName = "b" });
            C = World.CreateObject("second").AddComponent(new MeshRenderer { ModelName = "c" });
        }

        public World World { get; }

        public MeshRenderer B { get; }

        public MeshRenderer C { get; }
    }
}
