namespace PaddyToPlate.Engine.Logging;

/// <summary>The diagnostic log. Lines carry no behaviour; tests read them back.</summary>
public interface ILog
{
    /// <summary>
    /// Whether <see cref="Debug(string)"/> lines are kept anywhere: code that builds a debug line
    /// asks first, so a log that drops them costs it nothing.
    /// </summary>
    bool KeepsDebug { get; }

    /// <summary>A line only a developer chasing a fault wants (game.log keeps it with --verbose).</summary>
    void Debug(string line);

    /// <summary>A debug line built in a caller's buffer: nothing is made of it when debug lines are dropped.</summary>
    void Debug(ReadOnlySpan<char> line)
    {
        if (KeepsDebug)
        {
            Debug(line.ToString());
        }
    }

    void Info(string line);

    /// <summary>
    /// A line built in a caller's buffer: a log that keeps nothing need not make a string of it.
    /// </summary>
    void Info(ReadOnlySpan<char> line) => Info(line.ToString());

    void Error(string line);
}
