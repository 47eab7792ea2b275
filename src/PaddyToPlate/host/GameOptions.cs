using System.Globalization;

namespace PaddyToPlate.Host;

/// <summary>Command-line options of the game. <see cref="Parse"/> never throws on bad input.</summary>
public sealed class GameOptions
{
    /// <summary>The most steps one run, or one recording, can hold (about 414 days of game time).</summary>
    public const int MaxSteps = int.MaxValue;

    /// <summary>Smallest and largest window side in pixels.</summary>
    public const int MinSize = 64;

    public const int MaxSize = 8192;

    public const int ExitOk = 0;

    /// <summary>The run could not start or finish its job (data folder, window, screenshot).</summary>
    public const int ExitFailed = 1;

    public const int ExitBadInput = 2;

    /// <summary>The game ran, but its progress could not be saved.</summary>
    public const int ExitSaveFailed = 3;

    public const string Usage =
        """
        Usage: PaddyToPlate.Desktop [options]

          --help               show this text and exit
          --headless           run the world with no window (use with --frames)
          --frames N           run N steps (1/60 s each), in the window too, then save and exit;
                               N from 0 to 2147483647 (default: 600 headless, a --replay's length
                               headless or with --screenshot, until closed in the window)
          --screenshot FILE    render, save the last frame as PNG, then exit (default 120 steps)
          --size WxH           window / screenshot size in pixels, each 64 to 8192 (default 540x960)
          --data-dir DIR       folder of the save, logs and settings
                               (default: $PADDYTOPLATE_DATA_DIR, else $XDG_DATA_HOME/PaddyToPlate)
          --print-save         print every key of the save as JSON, then exit
          --record FILE        record input by step (with the seed and clock start) to FILE
          --replay FILE        replay input recorded with --record, at its recorded size, seed,
                               clock and language (a --size, --seed or --lang that differs is refused)
          --seed N             seed of the game's random numbers (default: from the clock)
          --lang ja|en         language of the texts (default: the system's)
          --verbose            show every diagnostic line on the console, not only
                               warnings and errors, and keep debug lines (in game.log too)
          --dev                the developer's tools: a coin button in the top bar that adds
                               50,000 coins a press (never in a player's game)

        Exit codes:
          0  done
          1  the data folder, the window or the screenshot could not be used
          2  bad option, or a recording that cannot be read or written
          3  progress could not be saved (the reason is printed on standard error)
        """;

    public bool Help { get; private set; }

    public bool Headless { get; private set; }

    public int? Frames { get; private set; }

    public string? Screenshot { get; private set; }

    public int Width { get; private set; } = 540;

    public int Height { get; private set; } = 960;

    /// <summary>Whether --size was given (a replay otherwise takes the recorded size).</summary>
    public bool SizeGiven { get; private set; }

    public string? DataDir { get; private set; }

    public bool PrintSave { get; private set; }

    public string? RecordPath { get; private set; }

    public string? ReplayPath { get; private set; }

    public ulong? Seed { get; private set; }

    public string? Lang { get; private set; }

    public bool Verbose { get; private set; }

    /// <summary>Whether the world offers the developer's tools (--dev).</summary>
    public bool Dev { get; private set; }

    /// <summary>Parses the arguments; on failure <paramref name="error"/> holds a one-line reason.</summary>
    public static GameOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new GameOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return null;
                }

                return args[++i];
            }

            switch (arg)
            {
                case "--help" or "-h":
                    o.Help = true;
                    break;
                case "--headless":
                    o.Headless = true;
                    break;
                case "--print-save":
                    o.PrintSave = true;
                    break;
                case "--verbose":
                    o.Verbose = true;
                    break;
                case "--dev":
                    o.Dev = true;
                    break;
                case "--frames":
                    if (!long.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames > MaxSteps)
                    {
                        error = FormattableString.Invariant($"--frames needs a whole number of steps from 0 to {MaxSteps}");
                        return null;
                    }

                    o.Frames = (int)frames;
                    break;
                case "--seed":
                    if (!ulong.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
                    {
                        error = "--seed needs a whole number (0 or more)";
                        return null;
                    }

                    o.Seed = seed;
                    break;
                case "--size":
                    if (!TryParseSize(Value(), out var w, out var h))
                    {
                        error = FormattableString.Invariant($"--size needs WIDTHxHEIGHT, each {MinSize} to {MaxSize} pixels (for example 540x960)");
                        return null;
                    }

                    (o.Width, o.Height) = (w, h);
                    o.SizeGiven = true;
                    break;
                case "--lang":
                    var lang = Value();
                    if (lang is not ("ja" or "en"))
                    {
                        error = "--lang needs ja or en";
                        return null;
                    }

                    o.Lang = lang;
                    break;
                case "--screenshot":
                    if (!TryPath(Value(), out var shot))
                    {
                        error = "--screenshot needs a file name";
                        return null;
                    }

                    o.Screenshot = shot;
                    break;
                case "--data-dir":
                    if (!TryPath(Value(), out var dir))
                    {
                        error = "--data-dir needs a folder";
                        return null;
                    }

                    o.DataDir = dir;
                    break;
                case "--record":
                    if (!TryPath(Value(), out var rec))
                    {
                        error = "--record needs a file name";
                        return null;
                    }

                    o.RecordPath = rec;
                    break;
                case "--replay":
                    if (!TryPath(Value(), out var rep))
                    {
                        error = "--replay needs a file name";
                        return null;
                    }

                    o.ReplayPath = rep;
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    return null;
            }
        }

        if (o.RecordPath is not null && o.ReplayPath is not null)
        {
            error = "--record and --replay cannot be used together";
            return null;
        }

        return o;
    }

    private static bool TryPath(string? value, out string path)
    {
        path = value ?? string.Empty;
        return !string.IsNullOrWhiteSpace(value);
    }

    private static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        if (text is null)
        {
            return false;
        }

        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinSize and <= MaxSize
            && height is >= MinSize and <= MaxSize;
    }
}
