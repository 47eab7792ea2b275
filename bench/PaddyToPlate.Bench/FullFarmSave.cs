using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.SceneData.Farm;

namespace PaddyToPlate.Bench;

/// <summary>A save with the whole Farm bought: every field group of the six kinds, six workers, the tutorial done.</summary>
internal static class FullFarmSave
{
    public static MemoryKeyValueStore Create()
    {
        var store = new MemoryKeyValueStore();
        var state = new UserDataState(store, new ManualClock(), new MemoryLog(), new DeviceInfo(540, 960));
        using (UserDataState.Bind(state))
        {
            UserData.GameLevel = FieldPlan.MAX_GAME_LEVEL;
            UserData.TutorialIndex = 12;
            UserData.Coins = 1_000_000;
            UserData.FarmStaff = 6;
            UserData.FarmBarnLv = 10;
            UserData.LuaCapacityLv = 10;
            UserData.DauNanhCapacityLv = 10;
            for (var kind = FieldType.Lua; kind <= FieldType.ThitHeo; kind++)
            {
                UserData.SetFruitUnlocked((int)kind);
                for (var i = 0; i < FieldPlan.GROUPS_PER_KIND; i++)
                {
                    UserData.SaveField(
                        $"{kind}_{i}",
                        new FieldData { fieldStatus = 1, landAmount = kind <= FieldType.DuaChuot ? 9 : 1, currentPrice = 0 });
                }
            }
        }

        return store;
    }
}
