using System.Globalization;

namespace PaddyToPlate.Engine.Logging;

/// <summary>
/// A line of a fixed text and a number ("… level: 7"), put together on the stack: a log that writes
/// spans as they stand makes no string of it.
/// </summary>
public static class NumberedLine
{
    public static void Info(ILog log, string prefix, int value)
    {
        Span<char> line = stackalloc char[128];
        if (prefix.Length < line.Length - 11 && value.TryFormat(line[prefix.Length..], out var written, default, CultureInfo.CurrentCulture))
        {
            prefix.AsSpan().CopyTo(line);
            log.Info(line[..(prefix.Length + written)]);
            return;
        }

        log.Info(prefix + value);
    }
}
