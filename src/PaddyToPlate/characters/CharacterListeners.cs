using PaddyToPlate.Core;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Characters;

/// <summary>
/// What a player's character listens to while it lives: its speed level (it walks at that level's
/// speed) and the area switches (it stops). The farmer, the sea farmer and the shopkeeper each
/// start one when they start and end it when they go.
/// </summary>
public sealed class CharacterListeners
{
    private readonly LevelKey speedLevel;
    private readonly Action<int> onSpeedLevel;
    private readonly Action<SceneType> onSwitch;
    private bool listening;

    public CharacterListeners(LevelKey speedLevel, Action<int> onSpeedLevel, Action<SceneType> onSwitch)
    {
        this.speedLevel = speedLevel;
        this.onSpeedLevel = onSpeedLevel;
        this.onSwitch = onSwitch;
    }

    /// <summary>Listens, and takes up the character's stop in <paramref name="area"/> and its speed level now.</summary>
    public void Start(SceneType area)
    {
        if (GameManager.InstanceOrNull is { } gm)
        {
            gm.OnSwitchScene += onSwitch;
        }

        UserData.AddLevelHandler(speedLevel, onSpeedLevel);
        listening = true;
        onSwitch(area);
        onSpeedLevel(UserData.GetLevel(speedLevel));
    }

    public void Stop()
    {
        if (!listening)
        {
            return;
        }

        listening = false;
        UserData.RemoveLevelHandler(speedLevel, onSpeedLevel);
        if (GameManager.InstanceOrNull is { } gm)
        {
            gm.OnSwitchScene -= onSwitch;
        }
    }
}
