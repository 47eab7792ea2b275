using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.SceneData.Farm;

namespace PaddyToPlate.Host;

/// <summary>Saves written ahead of a run, for benchmarks and pictures that start mid-game.</summary>
public static class PreparedSaves
{
    /// <summary>A fresh memory store filled by <paramref name="fill"/>, which runs with the store's saved data bound.</summary>
    public static MemoryKeyValueStore Write(Action fill)
    {
        var store = new MemoryKeyValueStore();
        var state = new UserDataState(store, new ManualClock(), new MemoryLog(), new DeviceInfo(540, 960));
        using (UserDataState.Bind(state))
        {
            fill();
        }

        return store;
    }

    /// <summary>The whole Farm bought: every group of the six kinds, six workers, the tutorial done.</summary>
    public static MemoryKeyValueStore WholeFarm(Action? more = null) => Write(() =>
    {
        UserData.GameLevel = FieldPlan.MAX_GAME_LEVEL;
        UserData.TutorialIndex = 12;
        UserData.Coins = 1_000_000;
        UserData.FarmStaff = 6;
        for (var kind = FieldType.Lua; kind <= FieldType.ThitHeo; kind++)
        {
            UserData.SetFruitUnlocked((int)kind);
            for (var i = 0; i < FieldPlan.GROUPS_PER_KIND; i++)
            {
                UserData.SaveField($"{kind}_{i}", new FieldData { fieldStatus = 1, landAmount = kind <= FieldType.DuaChuot ? 9 : 1, currentPrice = 0 });
            }
        }

        more?.Invoke();
    });
}
