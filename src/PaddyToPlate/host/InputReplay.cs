using System.Globalization;
using System.Numerics;
using PaddyToPlate.Engine.Input;

namespace PaddyToPlate.Host;

/// <summary>Reads a recording made by <see cref="InputRecorder"/> and hands back the input of each step.</summary>
public sealed class InputReplay
{
    private readonly List<(long Step, InputFrame Frame)> changes;
    private int cursor;
    private InputFrame current;

    private InputReplay(ulong seed, DateTime clockStartUtc, int width, int height, string lang, long length, List<(long, InputFrame)> changes)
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

    public int Width { get; }

    public int Height { get; }

    public string Lang { get; }

    /// <summary>Number of steps recorded.</summary>
    public long Length { get; }

    /// <summary>Parses a recording; on failure returns null with a one-line reason naming the line.</summary>
    public static InputReplay? Parse(TextReader reader, out string? error)
    {
        error = null;
        ulong seed = 0;
        var clock = DateTime.UnixEpoch;
        int width = 540, height = 960;
        var lang = "en";
        long? end = null;
        var changes = new List<(long, InputFrame)>();
        var lineNo = 0;
        string? line;
        var first = true;
        while ((line = reader.ReadLine()) is not null)
        {
            lineNo++;
            line = line.Trim();
            if (first)
            {
                first = false;
                if (line != InputRecorder.Magic)
                {
                    error = "not an input recording (the first line must be '" + InputRecorder.Magic + "')";
                    return null;
                }

                continue;
            }

            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var ok = f[0] switch
            {
                "seed" => f.Length == 2 && ulong.TryParse(f[1], NumberStyles.None, CultureInfo.InvariantCulture, out seed),
                "clock" => f.Length == 2 && DateTime.TryParse(f[1], CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out clock),
                "size" => f.Length == 3 && int.TryParse(f[1], CultureInfo.InvariantCulture, out width) && int.TryParse(f[2], CultureInfo.InvariantCulture, out height),
                "lang" => f.Length == 2 && (lang = f[1]) is "ja" or "en",
                "end" => f.Length == 2 && long.TryParse(f[1], CultureInfo.InvariantCulture, out var e) && (end = e) >= 0,
                _ => TryFrame(f, changes),
            };
            if (!ok)
            {
                error = $"input recording line {lineNo} is not understood: '{line}'";
                return null;
            }
        }

        if (first)
        {
            error = "input recording is empty";
            return null;
        }

        var length = end ?? (changes.Count == 0 ? 0 : changes[^1].Item1 + 1);
        return new InputReplay(seed, DateTime.SpecifyKind(clock, DateTimeKind.Utc), width, height, lang, length, changes);
    }

    /// <summary>The input of <paramref name="step"/>; steps must be asked in increasing order.</summary>
    public InputFrame FrameAt(long step)
    {
        while (cursor < changes.Count && changes[cursor].Step <= step)
        {
            current = changes[cursor].Frame;
            cursor++;
        }

        return current;
    }

    private static bool TryFrame(string[] f, List<(long, InputFrame)> changes)
    {
        var inv = CultureInfo.InvariantCulture;
        if (f.Length != 7
            || !long.TryParse(f[0], NumberStyles.None, inv, out var step)
            || !float.TryParse(f[1], NumberStyles.Float, inv, out var x)
            || !float.TryParse(f[2], NumberStyles.Float, inv, out var y)
            || f[3] is not ("0" or "1")
            || !int.TryParse(f[4], NumberStyles.None, inv, out var keys)
            || !float.TryParse(f[5], NumberStyles.Float, inv, out var mx)
            || !float.TryParse(f[6], NumberStyles.Float, inv, out var my)
            || (changes.Count > 0 && step <= changes[^1].Item1))
        {
            return false;
        }

        changes.Add((step, new InputFrame(new Vector2(x, y), f[3] == "1", (GameKeys)keys, new Vector2(mx, my))));
        return true;
    }
}
