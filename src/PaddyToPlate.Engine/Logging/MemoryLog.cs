namespace PaddyToPlate.Engine.Logging;

/// <summary>Keeps every line in memory (tests), optionally forwarding to another log.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> lines = new();
    private readonly ILog? next;

    public MemoryLog(ILog? next = null) => this.next = next;

    public IReadOnlyList<string> Lines => lines;

    /// <summary>Whether debug lines are kept in <see cref="Lines"/> (and passed on); they are unless a test says not.</summary>
    public bool KeepsDebug { get; init; } = true;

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

    public void Debug(string line)
    {
        if (KeepsDebug)
        {
            lines.Add(line);
            next?.Debug(line);
        }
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
