using PaddyToPlate.Core;
using PaddyToPlate.Host;
using PaddyToPlate.Tests.Store;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Scenarios;

/// <summary>The area buttons as the tutorial step and the game level open them, played through the host.</summary>
public sealed class StoreAreaButtonsScenarioTests
{
    public enum Moment
    {
        Start,
        IntoStore,
        LevelUp,
    }

    [Theory]
    [InlineData(10, Moment.Start, false, false, false)]
    [InlineData(11, Moment.Start, true, true, false)]
    [InlineData(10, Moment.IntoStore, false, false, true)]
    [InlineData(11, Moment.IntoStore, true, true, true)]
    [InlineData(7, Moment.IntoStore, false, false, false)]   // the shopkeeper keeps the Farm button back up to step 7
    [InlineData(8, Moment.IntoStore, false, false, true)]
    [InlineData(10, Moment.LevelUp, true, false, false)]     // a level change reaches the Sea button before step 11 …
    [InlineData(11, Moment.LevelUp, true, true, false)]      // … and the cooking button from step 11
    public void The_sea_cooking_and_farm_buttons_follow_the_step_and_the_level(int step, Moment moment, bool sea, bool cooking, bool farm)
    {
        var save = StoreSaves.Open(2, 5_000, () =>
        {
            UserData.TutorialIndex = step;
            UserData.GaoCuaHang = 50;
            UserData.SetFruitUnlocked((int)FieldType.Lua);
            UserData.SetFruitUnlocked((int)FieldType.DauNanh);
        });
        using var host = GameHost.Create(new GameHostConfig { Seed = 3, Store = save });
        host.PressPlay();
        host.Idle(5);
        var gm = host.Find<GameManager>()!;
        switch (moment)
        {
            case Moment.IntoStore:
                host.With(gm.OnButtonStoreClick);
                host.Idle(5);
                Assert.Equal(SceneType.Store, gm.sceneType);
                break;
            case Moment.LevelUp:
                host.With(() => UserData.GameLevel++);
                break;
        }

        Assert.Equal(sea, gm.SeaButton!.ActiveSelf);
        Assert.Equal(cooking, gm.CookingButton!.ActiveSelf);
        Assert.Equal(farm, gm.ListButton[(int)SceneType.Farm]!.ActiveSelf);
    }
}
