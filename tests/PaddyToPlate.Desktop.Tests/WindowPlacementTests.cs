/*
 * Checks how the window's size, place and full-screen flag are kept between runs, and when a kept
 * place may be used again. The file tests each work in their own temporary folder and pass a
 * MemoryLog to Write and Read, because trouble is told by log lines and not by exceptions. Read
 * gives null both for a missing file and for a damaged one, and the log tells the two apart. The
 * last two tests touch no file: one lays a command-line size over a placement, the other tries
 * window positions against a list of displays.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Tests.Host;

namespace PaddyToPlate.Desktop.Tests;

public sealed class WindowPlacementTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_placement_written_reads_back_whole_and_leaves_no_temporary_file(bool fullScreen)
    {
        using var dir = new TempFolder();
        var log = new MemoryLog();
        // The negative x is a legal place, as on a display to the left of the main one, and must
        // come back with its sign.
        var placement = new WindowPlacement(700, 1200, -1900, 40, fullScreen);

        placement.Write(dir.Path, log);
        // Differs from the first placement in each value, so if the third write failed to replace
        // this one, the read below would give 600x1000.
        new WindowPlacement(600, 1000, 5, 6, !fullScreen).Write(dir.Path, log);
        placement.Write(dir.Path, log);

        Assert.Equal(placement, WindowPlacement.Read(dir.Path, log));
        // The whole folder listing is compared, so any leftover beside the settings file fails the
        // test.
        Assert.Equal([WindowPlacement.FileName], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Rows ending at "damaged (" pin only the start of the message. A null y counts as missing,
    /// while a quoted or fractional width is present but of the wrong kind. A side must lie within
    /// 64 to 8192, so 20 and 99999 are both refused, and a y of -2000000 is refused as a place.
    /// </summary>
    [Theory]
    [InlineData("{ \"width\": 540, \"height\": ", "damaged (")]
    [InlineData("\0\0\0\0", "damaged (")]
    [InlineData("[1, 2, 3]", "damaged (")]
    [InlineData("{ \"width\": 540, \"height\": 960, \"x\": 10 }", "damaged (it needs width, height, x and y)")]
    [InlineData("{ \"width\": \"540\", \"height\": 960, \"x\": 10, \"y\": 10 }", "damaged (width is not a whole number)")]
    [InlineData("{ \"width\": 540.5, \"height\": 960, \"x\": 10, \"y\": 10 }", "damaged (width is not a whole number)")]
    [InlineData("{ \"width\": 540, \"height\": 960, \"x\": 10, \"y\": null }", "damaged (it needs width, height, x and y)")]
    [InlineData("{ \"width\": 540, \"height\": 960, \"x\": 10, \"y\": 10, \"fullScreen\": 1 }", "damaged (fullScreen is not true or false)")]
    [InlineData("{ \"width\": 540, \"height\": 960, \"x\": 10, \"y\": 10 } {", "damaged (")]
    [InlineData("{ \"width\": 20, \"height\": 960, \"x\": 10, \"y\": 10 }", "damaged (a size of 20x960, not 64 to 8192 a side)")]
    [InlineData("{ \"width\": 540, \"height\": 99999, \"x\": 10, \"y\": 10 }", "damaged (a size of 540x99999")]
    [InlineData("{ \"width\": 540, \"height\": 960, \"x\": 10, \"y\": -2000000 }", "damaged (a place at 10,-2000000)")]
    public void A_damaged_file_is_one_log_line_and_the_defaults_and_the_save_is_not_touched(string text, string said)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(WindowPlacement.FileName), text);
        // Stands beside the settings so the test can show that reading a damaged file leaves its
        // neighbour alone.
        File.WriteAllText(dir.File("save.dat"), "the player's save");
        var log = new MemoryLog();

        Assert.Null(WindowPlacement.Read(dir.Path, log));

        var line = Assert.Single(log.Lines);
        Assert.Contains($"The window settings {dir.File(WindowPlacement.FileName)} are {said}", line, StringComparison.Ordinal);
        Assert.EndsWith("the window opens at its default size and place", line, StringComparison.Ordinal);
        Assert.Equal("the player's save", File.ReadAllText(dir.File("save.dat")));

        // The next close writes a good one over it.
        new WindowPlacement(540, 960, 0, 0, false).Write(dir.Path, log);
        Assert.Equal(new WindowPlacement(540, 960, 0, 0, false), WindowPlacement.Read(dir.Path, log));
    }

    [Fact]
    public void Members_it_does_not_know_are_passed_over_and_one_given_twice_counts_as_its_last()
    {
        using var dir = new TempFolder();
        // The unknown member holds a nested object and array, so skipping it means passing over a
        // whole subtree. x comes as 3 and then as -5, and -5 is kept.
        File.WriteAllText(dir.File(WindowPlacement.FileName), "{ \"monitor\": { \"name\": [1, {}] }, \"width\": 600, \"height\": 1000, \"x\": 3, \"y\": 4, \"x\": -5, \"fullScreen\": true }");
        var log = new MemoryLog();

        Assert.Equal(new WindowPlacement(600, 1000, -5, 4, true), WindowPlacement.Read(dir.Path, log));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void No_file_is_the_defaults_without_a_word_and_a_file_that_cannot_be_written_is_one_line()
    {
        using var dir = new TempFolder();
        var log = new MemoryLog();
        // A missing file is an ordinary start, so unlike a damaged one it leaves no log line.
        Assert.Null(WindowPlacement.Read(dir.Path, log));
        Assert.Empty(log.Lines);

        // A folder where the file belongs: nothing is replaced, the game goes on.
        Directory.CreateDirectory(dir.File(WindowPlacement.FileName));
        new WindowPlacement(540, 960, 0, 0, false).Write(dir.Path, log);
        Assert.Contains("The window settings could not be kept in", Assert.Single(log.Lines), StringComparison.Ordinal);
        Assert.True(Directory.Exists(dir.File(WindowPlacement.FileName)));
    }

    [Fact]
    public void A_size_on_the_command_line_wins_over_the_remembered_one_as_a_window_in_the_same_place()
    {
        var remembered = new WindowPlacement(700, 1200, 30, 40, true);
        // These options carry no size, so the placement comes back unchanged, full screen
        // included.
        Assert.Equal(remembered, remembered.Under(Host.GameOptions.Parse(["--dev"], out _)!));
        Assert.Equal(new WindowPlacement(600, 1000, 30, 40, false), remembered.Under(Host.GameOptions.Parse(["--size", "600x1000"], out _)!));
    }

    /// <summary>
    /// The displays span x from 0 to 1920 and from 1920 to 3200, and the window is 540 wide. At x
    /// 3150 its left 50 pixels still show, which is enough; at 3170 only 30 do, which is not. At
    /// -700 its right edge is at -160, off both displays.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(1800, 100, true)] // across both displays
    [InlineData(3150, 100, true)] // its left end on the second display
    [InlineData(3170, 100, false)] // only a sliver left
    [InlineData(100, -30, false)] // its top above the display
    [InlineData(100, 1050, false)] // its top at the foot of the display
    [InlineData(2500, 100, true)] // on the second display
    [InlineData(-700, 100, false)]
    public void A_window_is_put_back_only_where_a_display_shows_its_top(int x, int y, bool reachable)
    {
        Rectangle[] displays = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];
        Assert.Equal(reachable, DisplayBounds.Reachable(new Rectangle(x, y, 540, 960), displays));
        // With no displays listed there is nothing to judge by, so each of these places is
        // accepted, even the ones refused above.
        Assert.True(DisplayBounds.Reachable(new Rectangle(x, y, 540, 960), []));
    }
}
