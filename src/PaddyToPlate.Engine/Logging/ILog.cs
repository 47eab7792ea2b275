namespace PaddyToPlate.Engine.Logging;

/// <summary>The diagnostic log. Lines carry no behaviour; tests read them back.</summary>
public interface ILog
{
    void Info(string line);

    /// <summary>
    /// A line built in a caller's buffer: a log that keeps nothing need not make a string of it.
    /// </summary>
    void Info(ReadOnlySpan<char> line) => Info(line.ToString());

    void Error(string line);
}
