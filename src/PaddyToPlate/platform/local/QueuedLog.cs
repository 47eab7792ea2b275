using System.Collections.Concurrent;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Platform;

/// <summary>
/// A log that any thread may write to: lines wait in a queue until the main thread passes them on
/// with <see cref="Flush"/>, so the world's own log is only ever touched by the frame loop.
/// </summary>
public sealed class QueuedLog : ILog
{
    private readonly ConcurrentQueue<(LogLevel Level, string Line)> pending = new();
    private readonly ILog target;

    public QueuedLog(ILog target) => this.target = target;

    public bool KeepsDebug => target.KeepsDebug;

    public void Debug(string line)
    {
        if (KeepsDebug)
        {
            pending.Enqueue((LogLevel.Debug, line));
        }
    }

    public void Info(string line) => pending.Enqueue((LogLevel.Info, line));

    public void Error(string line) => pending.Enqueue((LogLevel.Error, line));

    /// <summary>Main thread only.</summary>
    public void Flush()
    {
        while (pending.TryDequeue(out var entry))
        {
            switch (entry.Level)
            {
                case LogLevel.Error:
                    target.Error(entry.Line);
                    break;
                case LogLevel.Debug:
                    target.Debug(entry.Line);
                    break;
                default:
                    target.Info(entry.Line);
                    break;
            }
        }
    }
}
