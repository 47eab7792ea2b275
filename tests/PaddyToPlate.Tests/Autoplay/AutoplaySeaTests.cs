using PaddyToPlate.Autoplay;
using PaddyToPlate.Books;
using PaddyToPlate.Core;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.Profiles;
using PaddyToPlate.Tests.Sea;

namespace PaddyToPlate.Tests.Autoplay;

/// <summary>
/// The autoplay from a save one stall short of the Sea: it buys that stall, reads the Sea's notice,
/// travels there by its button and farms it as a player does, with the books balanced every second.
/// </summary>
public sealed class AutoplaySeaTests
{
    [Theory]
    [InlineData(3UL)]
    [InlineData(5UL)]
    public void One_stall_short_of_the_sea_the_autoplay_opens_it_goes_there_buys_beds_hires_and_brings_in_a_catch(ulong seed)
    {
        using var host = GameHost.Create(new GameHostConfig
        {
            Seed = seed,
            Store = SeaHost.Save(60_000, Farming, GameManager.SEA_UNLOCK_LEVEL - 1),
            PlatformFactory = w => GameHost.LocalPlatform(w, null, new SilentAudioOutput(), seed, AutoplayRun.Adverts()),
        });
        var run = new AutoplayRun(host, seed);
        run.Play(1);
        using var books = new BookCheck(host.World);
        // The catch reaches the fish house, and a sea worker is hired.
        var landed = false;
        bool Farmed() => (landed |= host.With(() => AreaProfiles.Sea.Kinds.Any(k => UserData.GetCounter(k, CounterFamily.Kho) > 0))) && host.With(() => UserData.SeaStaff) > 0;
        for (var second = 0; second < 20 * 60 && !Farmed() && run.Play(60); second++)
        {
            var fault = books.Check();
            Assert.True(fault is null, $"{fault} after {second} s");
        }

        Assert.True(run.Stopped is null, run.Stopped?.Message);
        Assert.True(Farmed(), $"{run.Summary()}; {string.Join(" | ", run.Player.Moves.TakeLast(40))}");
        Assert.Contains("tap Sea button", run.Player.Moves);
        Assert.Contains(run.Player.Moves, m => m.StartsWith("Sea: buy Field_", StringComparison.Ordinal));
        Assert.Contains(run.Player.Moves, m => m.StartsWith("Sea: action button", StringComparison.Ordinal));
    }

    // A Farm that pays its way: the first groups of rice and soybeans, two workers, rice and soy sauce on the Store's shelves.
    private static void Farming()
    {
        for (var i = 0; i < 3; i++)
        {
            PreparedSaves.Unlock(FieldType.Lua, i);
            PreparedSaves.Unlock(FieldType.DauNanh, i);
        }

        UserData.FarmStaff = 2;
        UserData.SetCounter(FieldType.Gao, CounterFamily.CuaHang, 2_000);
        UserData.SetCounter(FieldType.NuocTuong, CounterFamily.CuaHang, 500);
    }
}
