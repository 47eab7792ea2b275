using PaddyToPlate.Autoplay;
using PaddyToPlate.Books;
using PaddyToPlate.Core;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Tests.Autoplay;

/// <summary>
/// The soak's short form: the autoplay from a fresh save with the books checked after every second,
/// and the books themselves catching what no rule may do (a coin or a unit from nowhere, a counter
/// below 0 or past its capacity).
/// </summary>
public sealed class SoakTests
{
    [Theory]
    [InlineData(2UL)]
    [InlineData(5UL)]
    public void Minutes_of_autoplay_keep_the_books(ulong seed)
    {
        using var host = Autoplayed(seed);
        using var soak = new SoakRun(host, seed, measureMemory: false);
        var played = soak.Play(12 * 60);

        Assert.True(soak.Fault is null, soak.Fault);
        Assert.True(played, soak.Autoplay.Stopped?.Message);
        Assert.True(soak.Books.Credits > 0 && soak.Books.Debits > 0, soak.Figures());
    }

    public static TheoryData<string, Action, string> Faults => new()
    {
        { "a coin from nowhere", () => UserData.Coins += 5, "coins held" },
        { "a unit from nowhere", () => UserData.GaoCuaHang += 3, "Gao held" },
        { "coins spent that were not there", () => { UserData.Coins = -10; UserData.CoinsStolen += 510; }, "coins below 0: balance -10" },
        { "goods eaten that were not there", () => UserData.DuaChuotCuaHang = -2, "DuaChuot CuaHang is -2, below 0" },
        { "a barn past its capacity", () => UserData.DuaChuotKho = 5_000, "DuaChuot Kho holds 5000, past its capacity" },
        { "a harvest into a full stack", () => { UserData.TrungGaThuHoach = 500; Ledger.AddGoods(FieldType.TrungGa, CounterFamily.ThuHoach, 25, LedgerLine.Harvested); }, "the Farm character carrying 500 harvested 25 TrungGa more, past its 50" },
        { "a unit booked but not given", () => Ledger.Book(LedgerLine.Harvested, 4, FieldType.Lua), "Lua held" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_books_catch_what_no_rule_may_do(string what, Action fault, string said)
    {
        using var host = Autoplayed(3);
        host.StepFrames(60);
        using var books = new BookCheck(host.World);
        host.StepFrames(60);
        Assert.Null(books.Check());

        host.With(fault);
        var found = books.Check();
        Assert.True(found is not null && found.Contains(said, StringComparison.Ordinal), $"{what}: {found}");
    }

    [Fact]
    public void A_soak_from_the_command_line_plays_its_hours_and_prints_its_figures()
    {
        using var dir = new Host.TempFolder();
        var (code, output, error) = Soak(dir, "0.05", "8");

        Assert.True(code == 0, error.ToString());
        Assert.Contains("soak: 0:03:00 of game time", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("credited", output.ToString(), StringComparison.Ordinal);
    }

    // Seed 2 is one the autoplay kills: 24 minutes in, its world is left as a kill -9 leaves it
    // and the game starts again on the folder, the books opening on what the last flush put there.
    [Fact]
    public void A_soak_killed_and_started_again_opens_its_books_on_the_last_flush_and_plays_on()
    {
        using var dir = new Host.TempFolder();
        var (code, output, error) = Soak(dir, "0.5", "2");

        Assert.True(code == 0, error.ToString());
        Assert.Contains("soak: 0:30:00 of game time", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("killed and started again 1 times", output.ToString(), StringComparison.Ordinal);
        var log = File.ReadAllText(dir.File("game.log"));
        Assert.Contains("killed (as by kill -9) after 0:24:34 of play", log, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(dir.Path, "*.damaged-*"));

        // What the kill left on the disk is the same at every run: so is all the seed played after it.
        using var again = new Host.TempFolder();
        var (_, twice, _) = Soak(again, "0.5", "2");
        Assert.Equal(Figures(output), Figures(twice));
    }

    // The soak's lines but what the wall clock and the collector decide: the time it took, the
    // managed memory, and the save's digest (its stamps are of the day the run began).
    private static string[] Figures(StringWriter output) =>
        output.ToString().Split('\n').Select(l => System.Text.RegularExpressions.Regex.Replace(l, @"\(in [0-9.]+ s\)|managed memory [^;]*|state [0-9A-F]+", "")).ToArray();

    private static (int? Code, StringWriter Output, StringWriter Error) Soak(Host.TempFolder dir, string hours, string seed)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = HeadlessRunner.TryRun(["--autoplay", "--headless", "--soak", hours, "--seed", seed, "--data-dir", dir.Path], output, error, out _);
        return (code, output, error);
    }

    private static GameHost Autoplayed(ulong seed) => GameHost.Create(new GameHostConfig
    {
        Seed = seed,
        PlatformFactory = w => GameHost.LocalPlatform(w, null, new SilentAudioOutput(), seed, AutoplayRun.Adverts()),
    });
}
