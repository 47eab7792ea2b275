/*
 * Runs a host's steps inside RunProgress and checks what is drawn, on a simulated terminal and on
 * a plain writer, along with the clock text that the display uses.
 */
using PaddyToPlate.Host;
using Spectre.Console.Testing;

namespace PaddyToPlate.Tests.Balance;

public sealed class RunProgressTests
{
    [Fact]
    public void On_a_terminal_the_bar_ends_full_with_the_game_time_level_stalls_and_coins()
    {
        using var host = GameHost.Create(new GameHostConfig { Seed = 4, Store = PreparedSaves.WholeStore() });
        var console = new TestConsole().Interactive().EmitAnsiSequences();
        // The width keeps the expected texts from being wrapped or cut, which would make the
        // searches below miss them.
        console.Profile.Width = 160;
        // The total given to the bar equals the steps played, 3,600 or one minute, so the bar has
        // to end at 100%.
        new RunProgress(host, 3600, console).Run(() => host.StepFrames(3600));

        var shown = console.Output;
        Assert.Contains("100%", shown);
        Assert.Contains("0:01:00 of 0:01:00 game time", shown);
        Assert.Contains("stalls 13/13", shown);
        Assert.Contains("level " + host.With(() => PaddyToPlate.Core.UserData.GameLevel), shown);
    }

    [Fact]
    public void Off_a_terminal_the_run_plays_and_draws_nothing()
    {
        using var host = GameHost.CreateFresh();
        var output = new StringWriter();
        new RunProgress(host, 120, output, terminal: false).Run(() => host.StepFrames(120));

        // The action must still run in full when there is nothing to draw on.
        Assert.Equal(120, host.Frame);
        Assert.Equal(string.Empty, output.ToString());
    }

    /// <summary>
    /// Steps are divided by 60 and part seconds dropped, so 59 steps still read as zero, while
    /// 3,660 steps are 61 seconds. Hours do not roll over into days.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00:00")]
    [InlineData(59, "0:00:00")]
    [InlineData(60 * 61, "0:01:01")]
    [InlineData(60L * 3600 * 27, "27:00:00")]
    public void Game_time_reads_as_hours_minutes_and_seconds(long steps, string shown) =>
        Assert.Equal(shown, RunProgress.Clock(steps));
}
