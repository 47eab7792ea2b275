using System.Globalization;

namespace PaddyToPlate.Host;

/// <summary>
/// Command-line options of the game, read by <see cref="GameCommandLine"/>. <see cref="Parse"/> never
/// throws on bad input.
/// </summary>
public sealed class GameOptions
{
    /// <summary>The most steps one run, or one recording, can hold (about 414 days of game time).</summary>
    public const int MaxSteps = int.MaxValue;

    /// <summary>Smallest and largest window side in pixels.</summary>
    public const int MinSize = 64;

    public const int MaxSize = 8192;

    public const int ExitOk = 0;

    /// <summary>The run could not start or finish its job (data folder, window, screenshot, report).</summary>
    public const int ExitFailed = 1;

    public const int ExitBadInput = 2;

    /// <summary>The game ran, but its progress could not be saved.</summary>
    public const int ExitSaveFailed = 3;

    /// <summary>The autoplay could not go on (where and why is printed on standard error).</summary>
    public const int ExitAutoplayStuck = 4;

    /// <summary>A soak found the books out of balance (the first fault is printed on standard error).</summary>
    public const int ExitBooksUnbalanced = 5;

    /// <summary>The help text: usage, every option and the exit codes.</summary>
    public static string Usage => GameCommandLine.Usage;

    public bool Help { get; private set; }

    public bool Headless { get; private set; }

    /// <summary>
    /// Null means the option was not given, which differs from an explicit 0; the run's default
    /// length depends on that difference.
    /// </summary>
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

    /// <summary>The folder --report writes the balance report into.</summary>
    public string? ReportDir { get; private set; }

    public ulong? Seed { get; private set; }

    public string? Lang { get; private set; }

    public bool Verbose { get; private set; }

    /// <summary>Whether the world offers the developer's tools (--dev).</summary>
    public bool Dev { get; private set; }

    /// <summary>Whether the game plays itself (--autoplay).</summary>
    public bool Autoplay { get; private set; }

    /// <summary>The number of seeds a sweep plays (--sweep), or null for one game.</summary>
    public int? Sweep { get; private set; }

    /// <summary>These options with another seed: one game of a sweep.</summary>
    internal GameOptions ForSeed(ulong seed)
    {
        var one = (GameOptions)MemberwiseClone();
        one.Seed = seed;
        return one;
    }

    /// <summary>Hours of game time a soak plays with the books checked (--soak), or null.</summary>
    public double? SoakHours { get; private set; }

    /// <summary>Parses the arguments; on failure <paramref name="error"/> holds a one-line reason.</summary>
    public static GameOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var result = GameCommandLine.Parse(args);
        error = GameCommandLine.FirstError(result);
        if (error is not null)
        {
            return null;
        }

        var o = new GameOptions
        {
            Help = result.GetResult(GameCommandLine.Help) is not null,
            Headless = result.GetValue(GameCommandLine.Headless),
            PrintSave = result.GetValue(GameCommandLine.PrintSave),
            Verbose = result.GetValue(GameCommandLine.Verbose),
            Dev = result.GetValue(GameCommandLine.Dev),
            Autoplay = result.GetValue(GameCommandLine.Autoplay),
            Screenshot = result.GetValue(GameCommandLine.Screenshot),
            DataDir = result.GetValue(GameCommandLine.DataDir),
            RecordPath = result.GetValue(GameCommandLine.Record),
            ReplayPath = result.GetValue(GameCommandLine.Replay),
            ReportDir = result.GetValue(GameCommandLine.Report),
            Lang = result.GetValue(GameCommandLine.Lang),
        };
        o.Frames = result.GetValue(GameCommandLine.Frames) is { } frames ? GameCommandLine.ReadFrames(frames) : null;
        o.SoakHours = result.GetValue(GameCommandLine.Soak) is { } soak ? GameCommandLine.ReadSoak(soak) : null;
        o.Seed = result.GetValue(GameCommandLine.Seed) is { } seed ? GameCommandLine.ReadSeed(seed) : null;
        o.Sweep = result.GetValue(GameCommandLine.Sweep) is { } sweep ? GameCommandLine.ReadSweep(sweep) : null;
        if (result.GetValue(GameCommandLine.Size) is { } sizeText && GameCommandLine.ReadSize(sizeText) is { } size)
        {
            (o.Width, o.Height) = size;
            o.SizeGiven = true;
        }

        if (o.RecordPath is not null && o.ReplayPath is not null)
        {
            error = "--record and --replay cannot be used together";
            return null;
        }

        if (o.SoakHours is not null && !(o.Autoplay && o.Headless))
        {
            error = "--soak needs --autoplay and --headless";
            return null;
        }

        if (o.SoakHours is not null && (o.Frames is not null || o.Sweep is not null))
        {
            error = "--soak plays its hours: it cannot be used with --frames or --sweep";
            return null;
        }

        if (o.Autoplay && o.ReplayPath is not null)
        {
            error = "--autoplay and --replay cannot be used together";
            return null;
        }

        if (o.Sweep is not null && (o.RecordPath ?? o.ReplayPath ?? o.Screenshot ?? o.ReportDir) is not null)
        {
            error = "--sweep plays fresh games headless: it cannot be used with --record, --replay, --screenshot or --report";
            return null;
        }

        return o;
    }

    internal static bool TryParseSize(string? text, out int width, out int height)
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
