/*
 * Forwards load requests to World.Scenes and relays its SceneLoaded event to subscribers, passing
 * only the build number. Init hooks that event and OnDestroy unhooks it. Only LoadScene records
 * the before and after names; AddScene leaves them unchanged.
 */
namespace PaddyToPlate.Core;

/// <summary>Scene loading service. The game plays in one scene; this is kept for the loading flow.</summary>
public sealed class SceneNavigator : SingletonComponent<SceneNavigator>
{
    private string _afterSceneName = string.Empty;
    private string _beforeSceneName = string.Empty;
    private Action<int> onLoadedScene = delegate { };

    public event Action<int> OnLoadedScene
    {
        add => onLoadedScene += value;
        // Delegate subtraction can yield null; the empty delegate lets OnSceneLoaded invoke
        // without a check.
        remove => onLoadedScene = (onLoadedScene - value) ?? delegate { };
    }

    public string CurrentSceneName => World.Scenes.ActiveSceneName;

    public int CurrentSceneNo => World.Scenes.ActiveSceneNo;

    public string BeforeSceneName => _beforeSceneName;

    public string AfterSceneName => _afterSceneName;

    public void LoadScene(string sceneName)
    {
        _afterSceneName = sceneName;
        // Read before Load, since CurrentSceneName follows the active scene live.
        _beforeSceneName = CurrentSceneName;
        World.Scenes.Load(sceneName);
    }

    public void AddScene(string sceneName) => World.Scenes.Load(sceneName, additive: true);

    protected override void Init() => World.Scenes.SceneLoaded += OnSceneLoaded;

    protected override void OnDestroy()
    {
        World.Scenes.SceneLoaded -= OnSceneLoaded;
        base.OnDestroy();
    }

    private void OnSceneLoaded(string name, int buildNo) => onLoadedScene(buildNo);
}
