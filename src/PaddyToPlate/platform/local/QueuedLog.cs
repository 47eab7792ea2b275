using System.Collections.Concurrent;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Platform;

/// <summary>
/// A log that any thread may write to: lines wait in a queue until the main thread passes them on
/// with <see cref="Flush"/>, so the world's own log is only ever touched by the frame loop.
/// </summary>
public sealed class QueuedLog : ILog
{
    private readonly ConcurrentQueue<(bool IsError, string Line)> pending = new();
    private readonly ILog target;

    public QueuedLog(ILog target) => this.target = target;

    public void Info(string line) => pending.Enqueue((false, line));

    public void Error(string line) => pending.Enqueue((true, line));

    /// <summary>Main thread only.</summary>
    public void Flush()
    {
        while (pending.TryDequeue(out var entry))
        {
            if (entry.IsError)
            {
                target.Error(entry.Line);
            }
            else
            {
                target.Info(entry.Line);
            }
        }
    }
}
