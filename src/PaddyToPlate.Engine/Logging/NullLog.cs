namespace PaddyToPlate.Engine.Logging;

/// <summary>A log that keeps nothing: for runs that measure the game rather than what a test records.</summary>
public sealed class NullLog : ILog
{
    public bool KeepsDebug => false;

    public void Debug(string line)
    {
    }

    public void Debug(ReadOnlySpan<char> line)
    {
    }

    public void Info(string line)
    {
    }

    public void Info(ReadOnlySpan<char> line)
    {
    }

    public void Error(string line)
    {
    }
}
