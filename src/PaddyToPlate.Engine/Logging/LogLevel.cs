namespace PaddyToPlate.Engine.Logging;

/// <summary>How much a log line matters, for logs that hold lines before passing them on.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Error,
}
