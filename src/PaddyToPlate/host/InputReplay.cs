using System.Globalization;
using System.Numerics;
using System.Text;
using PaddyToPlate.Engine.Input;

namespace PaddyToPlate.Host;

/// <summary>
/// Reads a recording made by <see cref="InputRecorder"/> and hands back the input of each step.
/// The reader trusts nothing in the file: every number is bounded, steps must rise, the header
/// (seed, clock, size; lang is optional) comes before the first step, and nothing follows the end.
/// </summary>
public sealed class InputReplay
{
    /// <summary>Longest line read; the recorder's lines are far shorter.</summary>
    public const int MaxLineLength = 256;

    /// <summary>Most lines read: about a day of play with the input changing at every step.</summary>
    public const int MaxLines = 5_000_000;

    /// <summary>Bound of a recorded pointer coordinate, in pixels (points off the frame are legal).</summary>
    public const float MaxPointer = 1_000_000f;

    // The earliest and latest clock start: the game's time stamps stay in range for a whole run.
    private static readonly DateTime EarliestClock = DateTime.UnixEpoch;
    private static readonly DateTime LatestClock = new(9000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly List<(long Step, InputFrame Frame)> changes;
    private int cursor;
    private InputFrame current;

    private InputReplay(ulong seed, DateTime clockStartUtc, int width, int height, string? lang, int length, List<(long, InputFrame)> changes)
    {
        Seed = seed;
        ClockStartUtc = clockStartUtc;
        Width = width;
        Height = height;
        Lang = lang;
        Length = length;
        this.changes = changes;
    }

    public ulong Seed { get; }

    public DateTime ClockStartUtc { get; }

    /// <summary>The game's frame size in pixels when it was recorded.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>The recorded language, or null when the recording holds none.</summary>
    public string? Lang { get; }

    /// <summary>
    /// Whether the adverts were closed by the player, each close recorded at its step
    /// (<see cref="GameKeys.CloseAdvert"/>), rather than by themselves; a recording without the
    /// 'adverts' line (an older one) had them close by themselves.
    /// </summary>
    public bool AdvertsByHand { get; private init; }

    /// <summary>Number of steps recorded (at most <see cref="GameOptions.MaxSteps"/>).</summary>
    public int Length { get; }

    /// <summary>
    /// Parses a recording; on failure returns null with a one-line reason naming the line. A file
    /// longer than <paramref name="maxLines"/> lines is refused before it can fill memory.
    /// </summary>
    public static InputReplay? Parse(TextReader reader, out string? error, int maxLines = MaxLines)
    {
        var header = new Header();
        long? end = null;
        var changes = new List<(long, InputFrame)>();
        var lineNo = 0;
        while (true)
        {
            var line = ReadLine(reader, out var tooLong);
            if (line is null)
            {
                break;
            }

            lineNo++;
            string? reason;
            if (lineNo > maxLines)
            {
                error = FormattableString.Invariant($"input recording has more than {maxLines} lines");
                return null;
            }

            if (tooLong)
            {
                reason = $"is longer than {MaxLineLength} characters";
            }
            else if (lineNo == 1)
            {
                reason = line.Trim() == InputRecorder.Magic ? null : "is not '" + InputRecorder.Magic + "': this is not an input recording";
            }
            else if (line.Trim() is { Length: 0 } or ['#', ..])
            {
                continue;
            }
            else if (end is not null)
            {
                reason = "follows the 'end' line";
            }
            else
            {
                var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                reason = f[0] switch
                {
                    "seed" or "clock" or "size" or "lang" or "adverts" when changes.Count > 0 => $"'{f[0]}' must come before the first step",
                    "seed" or "clock" or "size" or "lang" or "adverts" => header.Read(f),
                    "end" => ReadEnd(f, changes, out end),
                    _ => ReadStep(f, changes),
                };
            }

            if (reason is not null)
            {
                error = FormattableString.Invariant($"input recording line {lineNo} {reason}: '{Shorten(line)}'");
                return null;
            }
        }

        if (lineNo == 0)
        {
            error = "input recording is empty";
            return null;
        }

        if (header.Missing() is { } missing)
        {
            error = $"input recording has no '{missing}' line";
            return null;
        }

        error = null;
        var length = end ?? (changes.Count == 0 ? 0 : changes[^1].Item1 + 1);
        return new InputReplay(header.Seed, header.Clock, header.Width, header.Height, header.Lang, (int)length, changes) { AdvertsByHand = header.AdvertsByHand };
    }

    /// <summary>
    /// The input of <paramref name="step"/>; steps must be asked in increasing order. After the
    /// recording ends the pointer rests where it left off, lifted, with no key held.
    /// </summary>
    public InputFrame FrameAt(long step)
    {
        while (cursor < changes.Count && changes[cursor].Step <= step)
        {
            current = changes[cursor].Frame;
            cursor++;
        }

        return step < Length ? current : current with { PointerDown = false, Keys = GameKeys.None, Move = Vector2.Zero };
    }

    private static string? ReadEnd(string[] f, List<(long Step, InputFrame)> changes, out long? end)
    {
        end = null;
        if (f.Length != 2 || !long.TryParse(f[1], NumberStyles.None, CultureInfo.InvariantCulture, out var steps) || steps > GameOptions.MaxSteps)
        {
            return FormattableString.Invariant($"needs 'end N' with N from 0 to {GameOptions.MaxSteps}");
        }

        if (changes.Count > 0 && steps <= changes[^1].Step)
        {
            return FormattableString.Invariant($"ends the recording before its step {changes[^1].Step}");
        }

        end = steps;
        return null;
    }

    private static string? ReadStep(string[] f, List<(long Step, InputFrame)> changes)
    {
        var inv = CultureInfo.InvariantCulture;
        if (f.Length != 7)
        {
            return "is not understood (a step line is: step x y down keys moveX moveY)";
        }

        if (!long.TryParse(f[0], NumberStyles.None, inv, out var step) || step >= GameOptions.MaxSteps)
        {
            return FormattableString.Invariant($"needs a step number from 0 to {GameOptions.MaxSteps - 1}");
        }

        if (changes.Count > 0 && step <= changes[^1].Step)
        {
            return FormattableString.Invariant($"has step {step}, which does not come after step {changes[^1].Step}");
        }

        if (!TryFloat(f[1], MaxPointer, out var x) || !TryFloat(f[2], MaxPointer, out var y))
        {
            return FormattableString.Invariant($"needs a pointer x and y within ±{MaxPointer:0} pixels");
        }

        if (f[3] is not ("0" or "1"))
        {
            return "needs 'down' as 0 or 1";
        }

        const int allKeys = (int)(GameKeys.Action | GameKeys.Cancel | GameKeys.Settings | GameKeys.CloseAdvert);
        if (!int.TryParse(f[4], NumberStyles.None, inv, out var keys) || (keys & ~allKeys) != 0)
        {
            return FormattableString.Invariant($"needs 'keys' from 0 to {allKeys} (1 action, 2 cancel, 4 settings, 8 the advert closed)");
        }

        // Steering is at most 1 long; the allowance covers the rounding of a normalised axis.
        if (!TryFloat(f[5], 1.001f, out var mx) || !TryFloat(f[6], 1.001f, out var my))
        {
            return "needs moveX and moveY from -1 to 1";
        }

        changes.Add((step, new InputFrame(new Vector2(x, y), f[3] == "1", (GameKeys)keys, new Vector2(mx, my))));
        return null;
    }

    private static bool TryFloat(string text, float bound, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value) && MathF.Abs(value) <= bound;

    /// <summary>Reads one line, stopping at <see cref="MaxLineLength"/> so a file with no line breaks cannot fill memory.</summary>
    private static string? ReadLine(TextReader reader, out bool tooLong)
    {
        tooLong = false;
        var text = new StringBuilder();
        int c;
        while ((c = reader.Read()) >= 0)
        {
            if (c == '\n')
            {
                return text.ToString().TrimEnd('\r');
            }

            if (text.Length >= MaxLineLength)
            {
                tooLong = true;
                return text.ToString();
            }

            text.Append((char)c);
        }

        return text.Length == 0 ? null : text.ToString();
    }

    // The line is quoted back to a terminal: control characters and undecodable bytes become '?'.
    private static string Shorten(string line)
    {
        var trimmed = line.Trim();
        var shown = (trimmed.Length <= 60 ? trimmed : trimmed[..60] + "…").ToCharArray();
        for (var i = 0; i < shown.Length; i++)
        {
            if (char.IsControl(shown[i]) || char.IsSurrogate(shown[i]) || shown[i] == '\uFFFD')
            {
                shown[i] = '?';
            }
        }

        return new string(shown);
    }

    /// <summary>The header lines, each allowed once.</summary>
    private sealed class Header
    {
        private readonly HashSet<string> seen = new(StringComparer.Ordinal);

        public ulong Seed { get; private set; }

        public DateTime Clock { get; private set; }

        public int Width { get; private set; }

        public int Height { get; private set; }

        public string? Lang { get; private set; }

        public bool AdvertsByHand { get; private set; }

        public string? Read(string[] f)
        {
            if (!seen.Add(f[0]))
            {
                return $"is a second '{f[0]}' line";
            }

            var inv = CultureInfo.InvariantCulture;
            switch (f[0])
            {
                case "seed":
                    if (f.Length != 2 || !ulong.TryParse(f[1], NumberStyles.None, inv, out var seed))
                    {
                        return "needs 'seed N' with N a whole number (0 or more)";
                    }

                    Seed = seed;
                    return null;
                case "clock":
                    if (f.Length != 2
                        || !DateTime.TryParse(f[1], inv, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var clock)
                        || clock < EarliestClock || clock >= LatestClock)
                    {
                        return FormattableString.Invariant($"needs 'clock' with a UTC time in ISO 8601 from {EarliestClock.Year} to {LatestClock.Year - 1}");
                    }

                    Clock = DateTime.SpecifyKind(clock, DateTimeKind.Utc);
                    return null;
                case "size":
                    if (f.Length != 3 || !TrySide(f[1], out var w) || !TrySide(f[2], out var h))
                    {
                        return FormattableString.Invariant($"needs 'size W H', each {GameOptions.MinSize} to {GameOptions.MaxSize} pixels");
                    }

                    (Width, Height) = (w, h);
                    return null;
                case "adverts":
                    if (f.Length != 2 || f[1] is not (InputRecorder.AdvertsByHand or InputRecorder.AdvertsBySelf))
                    {
                        return $"needs 'adverts {InputRecorder.AdvertsByHand}' or 'adverts {InputRecorder.AdvertsBySelf}'";
                    }

                    AdvertsByHand = f[1] == InputRecorder.AdvertsByHand;
                    return null;
                default:
                    if (f.Length != 2 || f[1] is not ("ja" or "en"))
                    {
                        return "needs 'lang ja' or 'lang en'";
                    }

                    Lang = f[1];
                    return null;
            }
        }

        public string? Missing() => new[] { "seed", "clock", "size" }.FirstOrDefault(k => !seen.Contains(k));

        private static bool TrySide(string text, out int side) =>
            int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side is >= GameOptions.MinSize and <= GameOptions.MaxSize;
    }
}
