using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Host;

/// <summary>
/// Writes log lines to standard error and to "game.log" in the data folder (the previous run's log
/// is kept as "game.log.1"). A log file that cannot be opened leaves standard error alone.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    private StreamWriter? file;
    private readonly TextWriter console;

    public FileLog(string? directory, TextWriter? console = null)
    {
        this.console = console ?? Console.Error;
        if (directory is null)
        {
            return;
        }

        try
        {
            var path = System.IO.Path.Combine(directory, "game.log");
            if (File.Exists(path))
            {
                File.Copy(path, path + ".1", overwrite: true);
            }

            file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            FilePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            this.console.WriteLine($"Log file not available in {directory}: {e.Message}");
        }
    }

    public string? FilePath { get; }

    /// <summary>Keeps information lines off the console (errors, such as a damaged save, still show).</summary>
    public bool Quiet { get; set; }

    public void Info(string line) => Write(line, Quiet);

    public void Error(string line) => Write(line, false);

    public void Dispose() => file?.Dispose();

    private void Write(string line, bool fileOnly)
    {
        if (!fileOnly)
        {
            console.WriteLine(line);
        }

        if (file is null)
        {
            return;
        }

        try
        {
            file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A full or vanished disk must not stop the game; the console keeps the lines.
            file = null;
            console.WriteLine($"The log file can no longer be written ({e.Message}); logging to the console only");
        }
    }
}
