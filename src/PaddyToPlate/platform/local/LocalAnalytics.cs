/*
 * Records each event in memory first and then appends it to the log file with the clock's UTC
 * time. The file is opened and closed for each event, so earlier lines are already written if the
 * run ends abruptly. After the first failed write only the in-memory list grows.
 */
using System.Globalization;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Timing;

namespace PaddyToPlate.Platform;

/// <summary>Analytics kept on this machine: each event becomes a line "time name" in "analytics.log".</summary>
public sealed class LocalAnalytics : IAnalytics
{
    public const string FileName = "analytics.log";

    private readonly string path;
    private readonly IClock clock;
    private readonly ILog log;
    private readonly List<string> events = new();
    /// <summary>
    /// Once set, it stays set for the life of this object, so a write that would succeed later is
    /// not tried.
    /// </summary>
    private bool writeFailed;

    public LocalAnalytics(string dataFolder, IClock clock, ILog log)
    {
        path = Path.Combine(dataFolder, FileName);
        this.clock = clock;
        this.log = log;
    }

    /// <summary>Events logged during this run, oldest first.</summary>
    public IReadOnlyList<string> Events => events;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        IsInitialized = true;
        log.Info($"Analytics: events go to {path} as they happen (the file appears with the first event)");
    }

    public void LogEvent(string name)
    {
        events.Add(name);
        if (writeFailed)
        {
            return;
        }

        try
        {
            // The round-trip format "O" with the invariant culture keeps the timestamps the same
            // on each machine, whatever its regional settings.
            File.AppendAllText(path, clock.UtcNow.ToString("O", CultureInfo.InvariantCulture) + " " + name + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Reported once: analytics must never disturb play.
            writeFailed = true;
            log.Error($"Analytics: cannot write {path} ({e.Message}); events are kept in memory only.");
        }
    }
}
