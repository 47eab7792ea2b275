using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.Progression;

namespace PaddyToPlate.Tests.Progression;

/// <summary>
/// A whole game past its title, with the level-up popup and the Sea notice at hand. Levels are
/// raised the way a stall purchase does it: the level is written, then the game manager is asked
/// for the popup.
/// </summary>
internal sealed class LevelUpPlay : IDisposable
{
    public LevelUpPlay(string language = "en")
    {
        Host = GameHost.Create(new GameHostConfig { Seed = 3, Device = new DeviceInfo(540, 960, "Desktop", language) });
        Host.PressPlay();
        Host.StepFrames(2);
        Gm = Host.Find<GameManager>()!;
        Popup = Host.Find<LevelUpManager>()!;
        Notice = Host.Find<AreaStatusNotify>()!;
    }

    public GameHost Host { get; }

    public GameManager Gm { get; }

    public LevelUpManager Popup { get; }

    public AreaStatusNotify Notice { get; }

    public int Coins => Host.With(() => UserData.Coins);

    public GameObject Panel => Popup.popup!;

    public Button Collect => Popup.buttonGet!.GetComponent<Button>()!;

    public Button Ok => Notice.notice!.GetComponentInChildren<Button>(includeInactive: true)!;

    public Label Title => Popup.textLevelUp!;

    public Label Bonus => Popup.bonusCoinLabel!;

    public SpriteWidget Icon => Popup.newVegetableIcon!;

    public GameObject Picture => Popup.iconStage10!;

    /// <summary>What a stall purchase does: the level rises by one … or to a given level.</summary>
    public void ReachLevel(int level)
    {
        Host.With(() => UserData.GameLevel = level);
        Host.With(() => Gm.ShowLevelUpPopUp());
        Host.StepFrames(1);
    }

    /// <summary>Waits for the collect button and presses it.</summary>
    public void CollectWhenShown()
    {
        Host.RunSeconds(2.1f);
        Assert.True(Collect.IsActiveAndEnabled, "the collect button never appeared");
        Host.Tap(Collect);
    }

    public int Plays(string clip) => ((RecordingAudioOutput)Host.Platform.Audio).Plays.Count(p => p.Clip == clip);

    public void Dispose() => Host.Dispose();
}
