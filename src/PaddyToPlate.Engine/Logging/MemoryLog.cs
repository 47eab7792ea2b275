/*
 * Collects info and error lines alike in one list, in order of arrival and with no mark of which
 * is which, and hands each line on to the next log if one was given.
 */
namespace PaddyToPlate.Engine.Logging;

/// <summary>Keeps every line in memory (tests), optionally forwarding to another log.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> lines = new();
    private readonly ILog? next;

    public MemoryLog(ILog? next = null) => this.next = next;

    public IReadOnlyList<string> Lines => lines;

    /// <summary>
    /// The match is case-sensitive and must lie within a single line.
    /// </summary>
    public bool Contains(string fragment)
    {
        foreach (var line in lines)
        {
            if (line.Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public void Info(string line)
    {
        lines.Add(line);
        next?.Info(line);
    }

    public void Error(string line)
    {
        lines.Add(line);
        next?.Error(line);
    }
}
