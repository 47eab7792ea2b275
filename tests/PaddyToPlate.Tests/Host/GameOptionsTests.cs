/*
 * Pins down the command line as GameOptions reads and describes it: the usage text, the wording of
 * each refusal and the values that come back. Parse returns null and sets its error when the
 * arguments are refused, and returns the options with a null error when they are accepted. The
 * tests call it directly, so no game is started. The texts are compared exactly, so rewording a
 * message means changing it here too.
 */
using PaddyToPlate.Host;

namespace PaddyToPlate.Tests.Host;

public sealed class GameOptionsTests
{
    [Fact]
    public void The_help_lists_every_option_and_every_exit_code()
    {
        string[] options = ["--help", "--headless", "--frames <N>", "--screenshot <FILE>", "--size <WxH>", "--data-dir <DIR>", "--print-save", "--record <FILE>", "--replay <FILE>", "--seed <N>", "--lang <ja|en>", "--verbose", "--dev", "--autoplay", "--soak <HOURS>"];
        var usage = GameOptions.Usage;

        Assert.StartsWith("Description:", usage, StringComparison.Ordinal);
        Assert.Contains("Usage:\n  PaddyToPlate.Desktop [options]", usage, StringComparison.Ordinal);
        // The spaces on both sides make sure the option stands there whole, with its placeholder,
        // and not as part of a longer word.
        Assert.All(options, o => Assert.Contains(" " + o + " ", usage, StringComparison.Ordinal));
        Assert.Contains("default: 600 headless", usage, StringComparison.Ordinal);
        Assert.Contains("(default 540x960", usage, StringComparison.Ordinal);
        Assert.EndsWith("5  the books did not balance in a --soak (the first fault is printed on standard error)", usage, StringComparison.Ordinal);
        foreach (var code in new[] { "0  done", "1  the data folder", "2  bad option", "3  progress", "4  the autoplay", "5  the books" })
        {
            // The line break and two spaces tie each code to the start of its own line, so a digit
            // elsewhere in the text cannot satisfy the check.
            Assert.Contains("\n  " + code, usage, StringComparison.Ordinal);
        }

        // No line of the usage may end in a space, which padded columns could easily leave behind.
        Assert.DoesNotContain(usage.Split('\n'), l => l.EndsWith(' '));
    }

    /// <summary>
    /// Another option is not taken as a missing value, so "--data-dir --headless" lacks its folder.
    /// 2147483648 is one more than an int can hold. Words that start with @ or stand in brackets
    /// get no special meaning and are refused like any unknown option. A soak of 0 hours is out of
    /// range, and a valid one still needs both of its companions and no other length for the run.
    /// </summary>
    [Theory]
    [InlineData("--frames 1 --frames 2", "--frames is given more than once")]
    [InlineData("--data-dir --headless", "--data-dir needs a folder")]
    [InlineData("--screenshot --bogus", "--screenshot needs a file name")]
    [InlineData("--frames 2147483648", "--frames needs a whole number of steps from 0 to 2147483647")]
    [InlineData("--headless yes", "unknown option 'yes'")]
    [InlineData("@more-options.txt", "unknown option '@more-options.txt'")]
    [InlineData("[diagram] --headless", "unknown option '[diagram]'")]
    [InlineData("--version", "unknown option '--version'")]
    [InlineData("--autoplay --headless --soak 0", "--soak needs a number of hours of game time, more than 0 and at most 10000")]
    [InlineData("--autoplay --headless --soak four", "--soak needs a number of hours of game time, more than 0 and at most 10000")]
    [InlineData("--headless --soak 4", "--soak needs --autoplay and --headless")]
    [InlineData("--autoplay --soak 4", "--soak needs --autoplay and --headless")]
    [InlineData("--autoplay --headless --soak 4 --frames 60", "--soak plays its hours: it cannot be used with --frames or --sweep")]
    [InlineData("--autoplay --headless --soak 4 --sweep 3", "--soak plays its hours: it cannot be used with --frames or --sweep")]
    public void What_the_parser_takes_apart_is_still_told_in_one_line_of_our_own(string line, string error)
    {
        // The line is split at single spaces, so a case here cannot hold an argument that contains
        // one.
        Assert.Null(GameOptions.Parse(line.Split(' '), out var said));
        Assert.Equal(error, said);
    }

    [Fact]
    public void Nothing_given_is_the_defaults_and_every_value_reads_back()
    {
        var none = GameOptions.Parse([], out var error)!;
        Assert.Null(error);
        // Null stands for a value that was not given. The size has a default instead, so SizeGiven
        // is what tells 540x960 by default from the same size asked for.
        Assert.Equal((540, 960, false, null, null, null), (none.Width, none.Height, none.SizeGiven, none.Frames, none.Seed, none.Lang));
        Assert.False(none.Help || none.Headless || none.PrintSave || none.Verbose || none.Dev);

        // Takes values at their edges: 0 frames is accepted and differs from none given, the seed
        // is the largest ulong, and the size may be written with a capital X.
        var all = GameOptions.Parse(["-h", "--headless", "--frames", "0", "--size", "600X1000", "--seed", "18446744073709551615", "--lang", "ja", "--data-dir", "d", "--screenshot", "s.png", "--record", "r.txt", "--print-save", "--verbose", "--dev"], out error)!;
        Assert.Null(error);
        Assert.Equal((600, 1000, true, 0, ulong.MaxValue, "ja"), (all.Width, all.Height, all.SizeGiven, all.Frames, all.Seed, all.Lang));
        Assert.Equal(("d", "s.png", "r.txt"), (all.DataDir, all.Screenshot, all.RecordPath));
        Assert.True(all.Help && all.Headless && all.PrintSave && all.Verbose && all.Dev);
        // A value may also be joined to its option with an equals sign.
        Assert.Equal(12, GameOptions.Parse(["--frames=12"], out _)!.Frames);
    }
}
