using PaddyToPlate.Services;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Core;

/// <summary>
/// The application object: created before the game scene, kept for the whole run, owner of the
/// scene navigator, the audio players and the start-up services; saves on pause and on quit.
/// </summary>
public sealed class MainManager : SingletonComponent<MainManager>
{
    /// <summary>True while a full-screen advert covers the game, and for 1 s after it closes.</summary>
    public bool IsShowingAds { get; set; }

    /// <summary>Start-up hook: run once by the host before the first scene is built.</summary>
    public static MainManager CreateSelf(Engine.Core.World world)
    {
        using var scope = world.Enter();
        var go = world.CreateObject("MainManager");
        return go.AddComponent<MainManager>();
    }

    protected override void Init()
    {
        World.Scenes.DontDestroyOnLoad(GameObject);
        World.Time.TimeScale = 1f;
        World.Time.TargetFrameRate = 60;
        UserData.SetCharaUnlocked(0);

        var navigator = World.CreateObject("SceneNavigator", GameObject);
        navigator.AddComponent<SceneNavigator>();

        var audio = World.CreateObject("AudioManager", GameObject);
        audio.AddComponent<BGMManager>();
        audio.AddComponent<SEManager>();

        var analytic = World.CreateObject("AnalyticController", GameObject);
        analytic.AddComponent<InitTracking>();
        analytic.AddComponent<AdsManager>();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            UserData.Save();
        }
    }

    protected override void OnApplicationQuit() => UserData.Save();
}
