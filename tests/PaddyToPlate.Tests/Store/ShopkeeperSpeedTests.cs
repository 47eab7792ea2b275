using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Store;

namespace PaddyToPlate.Tests.Store;

/// <summary>The shopkeeper's top speed: 6.5 units a second at speed level 1, 0.45 more a level, 10.55 at level 10.</summary>
public sealed class ShopkeeperSpeedTests
{
    [Theory]
    [InlineData(1, 6.5f)]
    [InlineData(2, 6.95f)]
    [InlineData(3, 7.4f)]
    [InlineData(5, 8.3f)]
    [InlineData(9, 10.1f)]
    [InlineData(10, 10.55f)]
    public void Each_speed_level_walks_the_shopkeeper_at_its_speed_from_the_start_and_after_an_upgrade(int level, float speed)
    {
        using var saved = InTheStore(level);
        var keeper = saved.Find<PlayerStore>()!;
        Assert.Equal(speed, keeper.playerSpeed, 4);
        Assert.Equal(speed, WalkedPerSecond(saved, keeper), 2);

        // Bought later in the Farm's upgrade panel: the shopkeeper follows the saved level at once.
        using var upgraded = InTheStore(1);
        var later = upgraded.Find<PlayerStore>()!;
        upgraded.With(() => UserData.PlayerSpeedLv = level);
        Assert.Equal(speed, later.playerSpeed, 4);
    }

    private static GameHost InTheStore(int speedLevel)
    {
        var save = StoreSaves.Open(1, 0, () =>
        {
            UserData.PlayerSpeedLv = speedLevel;
            // Rice in stock, or the out-of-stock popup would hold the shopkeeper still.
            UserData.GaoCuaHang = 100;
        });
        var host = GameHost.Create(new GameHostConfig { Seed = 3, Store = save });
        host.PressPlay();
        host.Idle(5);
        host.Tap(host.FindObject("ButtonStore")!.GetComponent<Button>()!);
        host.Idle(5);
        return host;
    }

    // Up the open lane between the first two columns of stalls with the key held: a second and a
    // half to reach full speed, then half a second measured.
    private static float WalkedPerSecond(GameHost host, PlayerStore keeper)
    {
        host.With(() => keeper.Transform.Position = new Vector3(-16f, 0f, -74f));
        host.Idle(1);
        var input = host.CurrentInput with { Move = new Vector2(0f, 1f) };
        for (var i = 0; i < 90; i++)
        {
            host.Step(input);
        }

        var from = keeper.Transform.Position;
        for (var i = 0; i < 30; i++)
        {
            host.Step(input);
        }

        var walked = keeper.Transform.Position - from;
        walked.Y = 0f;
        host.Idle(1);
        return walked.Length() * 2f;
    }
}
