/*
 * Brings the game to one of four prepared states and saves a picture of it for someone to look at.
 * It compares nothing, so a case fails only when something on the way throws. The save must be
 * ready before the host is created, since the host is given it at creation.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Host;
using PaddyToPlate.Store;

namespace PaddyToPlate.Desktop.Tests;

[Collection(RenderingCollection.Name)]
public sealed class ZzProbeTests
{
    [Theory]
    [InlineData("fresh")]
    [InlineData("inplay")]
    [InlineData("store6")]
    [InlineData("storeopen")]
    public void Probe(string which)
    {
        var gfx = SharedGraphics.Get();
        var save = which switch
        {
            "fresh" => PreparedSaves.Write(() => { }),
            "inplay" => FarmSaves.InPlay(),
            "store6" => PreparedSaves.Write(() => { UserData.TutorialIndex = 6; UserData.Coins = 300; UserData.GaoKho = 21; UserData.GaoCuaHang = 60; UserData.NuocTuongCuaHang = 30; UserData.DuaChuotCuaHang = 30; }),
            _ => PreparedSaves.Write(() =>
            {
                UserData.TutorialIndex = 12; UserData.IsBarTutorial = 0; UserData.Coins = 5000; UserData.GameLevel = 3;
                // Each unlocked id is worked out from the one before, so these calls must stay in
                // order. The loop then saves the stores under index level - 1, that is 0 and 1.
                UserData.StoreUnlockedId = StoreRules.UnlockedIdAfter(0, 1);
                for (var level = 1; level <= 2; level++)
                {
                    UserData.StoreUnlockedId = StoreRules.UnlockedIdAfter(UserData.StoreUnlockedId, level);
                    UserData.SaveStore(level - 1, new StoreData { storeStatus = 1, storeLevel = 1, currentPrice = 0, speedLevel = 1 });
                }
                UserData.GaoCuaHang = 50; UserData.NuocTuongCuaHang = 30; UserData.DuaChuotCuaHang = 30;
            }),
        };
        using var host = GameHost.Create(new GameHostConfig { Seed = 3, Store = save, Device = new DeviceInfo(540, 960, "Desktop", "en") });
        host.StepFrames(60);
        host.PressPlay();
        host.Idle(30);
        // Matches both "store6" and "storeopen", which press the store button and then idle for
        // 400 more frames before the picture is taken.
        if (which.StartsWith("store"))
        {
            var gm = host.Find<GameManager>()!;
            host.With(gm.OnButtonStoreClick);
            host.Idle(400);
        }
        gfx.Render(host.World, 540, 960);
        gfx.SavePng($"/tmp/look/{which}.png");
    }
}
