namespace PaddyToPlate.Engine.Core;

/// <summary>
/// Named scenes built in code. Loading a scene destroys every root object not kept across loads
/// and runs the scene's builder; <see cref="SceneLoaded"/> follows with the scene's build number.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly List<(string Name, Action<World> Build)> scenes = new();
    private readonly HashSet<GameObject> kept = new();

    internal SceneManager(World world) => this.world = world;

    public event Action<string, int> SceneLoaded = delegate { };

    public string ActiveSceneName { get; private set; } = string.Empty;

    public int ActiveSceneNo { get; private set; } = -1;

    public void Register(string name, Action<World> build) => scenes.Add((name, build));

    public int BuildIndexOf(string name) => scenes.FindIndex(s => s.Name == name);

    public void DontDestroyOnLoad(GameObject go) => kept.Add(go);

    public bool IsKept(GameObject go) => kept.Contains(go);

    /// <summary>Replaces the current scene (or adds to it) with the named one. Unknown names are logged.</summary>
    public bool Load(string name, bool additive = false)
    {
        var index = BuildIndexOf(name);
        if (index < 0)
        {
            world.Log.Error($"Scene '{name}' is not registered");
            return false;
        }

        if (!additive)
        {
            foreach (var root in world.Roots.ToArray())
            {
                if (!kept.Contains(root))
                {
                    world.Destroy(root);
                }
            }

            ActiveSceneName = name;
            ActiveSceneNo = index;
        }

        using (world.Enter())
        {
            scenes[index].Build(world);
            SceneLoaded(name, index);
        }

        return true;
    }
}
