/*
 * Turns the program's arguments into a parse result, one-line error messages and the help text.
 * The static fields are set up in textual order: each option built through Text also records its
 * error line in Needs, and Root then gathers the finished options, so Needs must stand above the
 * options and Root below them. A caller runs Parse, asks FirstError whether it failed, and then
 * turns the text of a valued option into a number or size with the matching Read method. Options
 * are judged one at a time; which of them may be combined is not checked here.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace PaddyToPlate.Host;

/// <summary>
/// The game's command line as a System.CommandLine command: every option with its help line and
/// its one-line error, and the usage text made from them. A new option (or a subcommand) is one
/// more entry here and one more property of <see cref="GameOptions"/>.
/// </summary>
internal static class GameCommandLine
{
    public const string CommandName = "PaddyToPlate.Desktop";

    // Wide enough that no help line is wrapped differently on another terminal.
    private const int HelpWidth = 100;

    // The one line each valued option's faults are told with, whatever the parser found wrong.
    private static readonly Dictionary<Option, string> Needs = new();

    /// <summary>
    /// WriteUsage parses this option's name and runs this action to obtain the help text, so the
    /// width set here also governs Usage.
    /// </summary>
    public static readonly HelpOption Help = new("--help", "-h")
    {
        Description = "show this text and exit",
        Action = new HelpAction { MaxWidth = HelpWidth },
    };
    public static readonly Option<bool> Headless = Flag("--headless", "run the world with no window (use with --frames); on a terminal a progress bar shows the game time, level, stalls open and coins");

    /// <summary>
    /// At 1/60 s a step, 600 steps are 10 s of game time. The error line takes its limit from
    /// GameOptions.MaxSteps, but the help line spells the number out, so a changed limit must be
    /// edited there by hand.
    /// </summary>
    public static readonly Option<string> Frames = Text(
        "--frames",
        "N",
        "run N steps (1/60 s each), in the window too, then save and exit; N from 0 to 2147483647 (default: 600 headless, a --replay's length headless or with --screenshot, until closed in the window)",
        FormattableString.Invariant($"--frames needs a whole number of steps from 0 to {GameOptions.MaxSteps}"),
        static text => ReadFrames(text) is not null);

    public static readonly Option<string> Screenshot = Path("--screenshot", "FILE", "render, save the last frame as PNG, then exit (default 120 steps)", "--screenshot needs a file name");

    /// <summary>
    /// Invariant formatting keeps the digits of the limits the same under every system culture.
    /// </summary>
    public static readonly Option<string> Size = Text(
        "--size",
        "WxH",
        FormattableString.Invariant($"window / screenshot size in pixels, each {GameOptions.MinSize} to {GameOptions.MaxSize} (default 540x960; a window otherwise opens at the size and place it had when it closed)"),
        FormattableString.Invariant($"--size needs WIDTHxHEIGHT, each {GameOptions.MinSize} to {GameOptions.MaxSize} pixels (for example 540x960)"),
        static text => ReadSize(text) is not null);

    public static readonly Option<string> DataDir = Path("--data-dir", "DIR", "folder of the save, logs and settings (default: $PADDYTOPLATE_DATA_DIR, else $XDG_DATA_HOME/PaddyToPlate)", "--data-dir needs a folder");
    public static readonly Option<bool> PrintSave = Flag("--print-save", "print every key of the save as JSON, then exit");
    public static readonly Option<string> Record = Path("--record", "FILE", "record input by step (with the seed and clock start) to FILE", "--record needs a file name");
    public static readonly Option<string> Replay = Path("--replay", "FILE", "replay input recorded with --record, at its recorded size, seed, clock and language (a --size, --seed or --lang that differs is refused)", "--replay needs a file name");

    public static readonly Option<string> Report = Path("--report", "DIR", "at the end of the run (headless, a replay, an autoplay, in the window) write DIR/balance.csv and DIR/balance.png: coins, game level, stalls open, barn and store stock per kind, workers, customers served and coins stolen over game time", "--report needs a folder");

    public static readonly Option<string> Seed = Text(
        "--seed",
        "N",
        "seed of the game's random numbers (default: from the clock)",
        "--seed needs a whole number (0 or more)",
        static text => ReadSeed(text) is not null);

    /// <summary>
    /// The match is exact and case-sensitive: "ja" passes, "JA" and "ja-JP" are refused.
    /// </summary>
    public static readonly Option<string> Lang = Text("--lang", "ja|en", "language of the texts (default: the system's)", "--lang needs ja or en", static text => text is "ja" or "en");
    public static readonly Option<bool> Verbose = Flag("--verbose", "show every diagnostic line on the console, not only warnings and errors, and keep debug lines (in game.log too)");
    public static readonly Option<bool> Dev = Flag("--dev", "the developer's tools: a coin button in the top bar that adds 50,000 coins a press (never in a player's game)");
    public static readonly Option<bool> Autoplay = Flag("--autoplay", "the game plays itself as a player would, from the save it finds (with --seed its own choices vary; headless, --frames defaults to two hours of game time, and one seed in three is killed now and then and started again from its save)");

    /// <summary>
    /// The limit of 10000 in the error line is plain text; ReadSweep holds the one that is
    /// enforced, so change both together.
    /// </summary>
    public static readonly Option<string> Sweep = Text(
        "--sweep",
        "N",
        "play N autoplays headless from fresh saves side by side, seeds --seed (default 1) to --seed+N-1, each in DIR/sweep/seed-S and for at most --frames steps; print how each ended (exit 4 if any stopped)",
        "--sweep needs a number of seeds from 1 to 10000",
        static text => ReadSweep(text) is not null);

    public static readonly Option<string> Soak = Text(
        "--soak",
        "HOURS",
        "with --autoplay --headless: play HOURS of game time (past the last stall too), checking the books after every second; the first fault is printed with its game time",
        "--soak needs a number of hours of game time, more than 0 and at most 10000",
        static text => ReadSoak(text) is not null);

    // The valued options are held as their text (options over value types are compiled at their
    // first use, in every start, where those of text share code compiled ahead); these read them.
    public static int? ReadFrames(string text) => long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n <= GameOptions.MaxSteps ? (int)n : null;
    /// <summary>
    /// The same reader judges the text during parsing, so a size that parsed without error gives a
    /// value here and not null.
    /// </summary>
    public static (int Width, int Height)? ReadSize(string text) => GameOptions.TryParseSize(text, out var w, out var h) ? (w, h) : null;
    /// <summary>
    /// NumberStyles.None admits digits only, so "-1", "+5" and " 5" give null, as does a number too
    /// large for 64 unsigned bits.
    /// </summary>
    public static ulong? ReadSeed(string text) => ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
    /// <summary>
    /// Both ends count: "1" and "10000" are read, "0" and "10001" give null.
    /// </summary>
    public static int? ReadSweep(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= 10000 ? n : null;
    /// <summary>
    /// Only digits and a decimal point are admitted, the point being "." whatever the system's
    /// culture: "0.5" is half an hour, while "1e3" and "-1" give null. Zero is refused, and NaN or
    /// infinity could not pass the two comparisons.
    /// </summary>
    public static double? ReadSoak(string text) => double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var h) && h > 0 && h <= 10_000 ? h : null;

    /// <summary>
    /// Text for the help only: nothing in this class returns these codes, so a changed code has to
    /// be changed here as well.
    /// </summary>
    private const string ExitCodes =
        """
        Exit codes:
          0  done
          1  the data folder, the window, the screenshot or the report could not be used
          2  bad option, or a recording that cannot be read or written
          3  progress could not be saved (the reason is printed on standard error)
          4  the autoplay could not go on (where and why is printed on standard error)
          5  the books did not balance in a --soak (the first fault is printed on standard error)
        """;

    private static readonly ParserConfiguration Parsing = new() { ResponseFileTokenReplacer = null };

    // Built last: it holds the options above in the order the help lists them.
    private static readonly Command Root = BuildRoot();

    private static readonly Lazy<string> UsageText = new(WriteUsage);

    /// <summary>The help text: the usage line, every option, and the exit codes.</summary>
    /// <remarks>Written when first asked for: laying the help out costs every start a few milliseconds before its window.</remarks>
    public static string Usage => UsageText.Value;

    /// <summary>
    /// Bad arguments do not throw: the faults are kept in the result, which goes to FirstError
    /// before its values are used.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args) => Root.Parse(args, Parsing);

    /// <summary>The one-line reason a parse failed, or null when it did not.</summary>
    public static string? FirstError(ParseResult result)
    {
        // The parser sets "[name]" aside as a directive; this command knows none.
        if (result.Tokens.FirstOrDefault(t => t.Type == TokenType.Directive) is { } directive)
        {
            return $"unknown option '{directive.Value}'";
        }

        // The directive test comes before this one, so a "[name]" argument is refused even when
        // the parser lists no error for it.
        if (result.Errors.Count == 0)
        {
            return null;
        }

        // Tokens are walked in the order they were typed, so the leftmost fault is the one told.
        // For "--sed 5 --frames x" that is "--sed", not the bad frame count.
        foreach (var token in result.Tokens)
        {
            var option = Root.Options.FirstOrDefault(o => o.Name == token.Value || o.Aliases.Contains(token.Value));
            if (option is not null && result.GetResult(option) is { } given && HasError(result, given))
            {
                // A repeated name is told first, since with "--seed 1 --seed 2" each value is good
                // and the usual line would mislead. Flags have no entry in Needs and fall back on
                // the parser's own message.
                return given.IdentifierTokenCount > 1 ? $"{option.Name} is given more than once" : Needs.GetValueOrDefault(option, result.Errors[0].Message);
            }

            // A stray word counts here too: "--headless true" leaves "true" unmatched, because a
            // flag takes no value.
            if (option is null && result.UnmatchedTokens.Contains(token.Value))
            {
                return $"unknown option '{token.Value}'";
            }
        }

        // Reached when no token could be tied to an error; the parser's first message is then the
        // best there is.
        return result.Errors[0].Message;
    }

    /// <summary>
    /// The parser may attach an error to the option itself, such as a missing value, or to the
    /// argument beneath it, as with one added by the custom parser in Text; both count as the
    /// option's fault.
    /// </summary>
    private static bool HasError(ParseResult result, OptionResult given) =>
        result.Errors.Any(e => ReferenceEquals(e.SymbolResult, given) || (e.SymbolResult is ArgumentResult a && ReferenceEquals(a.Parent, given)));

    private static Command BuildRoot()
    {
        // A plain Command brings no options of its own, whereas RootCommand would add its own help
        // and version options. A new option must be listed here, or it is treated as unknown.
        var root = new Command(CommandName, "Paddy to Plate, a casual management game.")
        {
            Help, Headless, Frames, Screenshot, Size, DataDir, PrintSave, Record, Replay, Report, Seed, Lang, Verbose, Dev, Autoplay, Sweep, Soak,
        };
        // FirstError depends on this: were unmatched words not errors, the error list could be
        // empty and a mistyped option would pass as a good command line.
        root.TreatUnmatchedTokensAsErrors = true;
        return root;
    }

    private static string WriteUsage()
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        // Runs the help action as a real "--help" would, but into the string writer, so nothing
        // reaches the console.
        Root.Parse([Help.Name], Parsing).Invoke(new InvocationConfiguration { Output = text });
        // Padding at line ends and blank lines at the end are cut, so exactly one empty line
        // separates the options from the exit codes.
        var lines = text.ToString().TrimEnd().Split('\n').Select(static l => l.TrimEnd());
        return string.Join('\n', lines) + "\n\n" + ExitCodes;
    }

    private static Option<bool> Flag(string name, string description, params string[] aliases) =>
        new(name, aliases) { Description = description, Arity = ArgumentArity.Zero };

    /// <summary>
    /// Only a blank value is refused; whether the file or folder exists or can be used is not
    /// looked at. Inside this class the name Path means this method, so System.IO.Path has to be
    /// written in full.
    /// </summary>
    private static Option<string> Path(string name, string helpName, string description, string need) =>
        Text(name, helpName, description, need, static text => !string.IsNullOrWhiteSpace(text));

    // Refused here with its one line when the text does not read.
    private static Option<string> Text(string name, string helpName, string description, string need, Func<string, bool> accept)
    {
        var option = new Option<string>(name)
        {
            Description = description,
            HelpName = helpName,
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = result =>
            {
                // A value that looks like an option was meant as one: "--data-dir --headless".
                var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : null;
                // A name that really begins with "--" can still be given as "./--name". A single
                // dash passes this test and is left to accept: "-5" fails for --frames because
                // ReadFrames admits digits only.
                if (text is null || text.StartsWith("--", StringComparison.Ordinal) || !accept(text))
                {
                    // The added error is what marks the parse as failed; the null returned after
                    // it is only a placeholder.
                    result.AddError(need);
                    return null;
                }

                return text;
            },
        };
        // Keyed by the option object, which FirstError later finds again through Root.Options.
        Needs[option] = need;
        return option;
    }

}
