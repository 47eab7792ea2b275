using System.Text;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Host;

/// <summary>
/// Writes log lines to "game.log" in the data folder, and errors (warnings included) to standard
/// error; information lines reach the console too only when <see cref="Verbose"/> is set, and
/// debug lines are kept (in the file and on the console) only then.
/// The log rotates at each run and whenever it passes <see cref="MaxBytes"/>: "game.log" becomes
/// "game.log.1", "game.log.1" becomes "game.log.2", and so on up to <see cref="KeptFiles"/> old files.
/// Every line is cut at <see cref="MaxLineChars"/> characters with its full length noted (the code
/// that logs saved values cuts each of them at <see cref="LogText.MaxValueChars"/>).
/// A log file that cannot be opened or written (a full disk) leaves standard error alone: the
/// console goes on showing what it always shows, and the game goes on.
/// A run that only reads (--print-save) passes no folder, so the last play's log stays as it is.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "game.log";
    public const long DefaultMaxBytes = 4L * 1024 * 1024;
    public const int KeptFiles = 3;
    public const int MaxLineChars = 1000;

    private readonly TextWriter console;

    // The world may be built on a worker while the window opens: both write here.
    private readonly Lock writing = new();
    private StreamWriter? file;
    private long written;

    private readonly Func<string, Stream> openFile;

    public FileLog(string? directory, TextWriter? console = null, long maxBytes = DefaultMaxBytes)
        : this(directory, console, maxBytes, CreateFile)
    {
    }

    /// <summary>Writes through <paramref name="openFile"/> (tests hand it a disk that fills up).</summary>
    internal FileLog(string? directory, TextWriter? console, long maxBytes, Func<string, Stream> openFile)
    {
        this.console = console ?? Console.Error;
        this.openFile = openFile;
        MaxBytes = Math.Max(1024, maxBytes);
        if (directory is null)
        {
            return;
        }

        var path = Path.Combine(directory, FileName);
        try
        {
            Open(path);
            FilePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            this.console.WriteLine($"Log file not available in {directory}: {LogText.Cap(e.Message)}");
        }
    }

    public string? FilePath { get; }

    /// <summary>The size at which the log starts a new file.</summary>
    public long MaxBytes { get; }

    /// <summary>Shows information lines on the console as well (--verbose).</summary>
    public bool Verbose { get; set; }

    public bool KeepsDebug => Verbose;

    public void Debug(string line)
    {
        if (Verbose)
        {
            Write(line, false);
        }
    }

    public void Info(string line) => Write(line, !Verbose);

    /// <summary>
    /// A line built in the caller's buffer goes to the file as it stands; one the console shows too,
    /// or one long enough to be cut, takes the string path.
    /// </summary>
    public void Info(ReadOnlySpan<char> line)
    {
        if (Verbose || line.Length > MaxLineChars)
        {
            Info(line.ToString());
            return;
        }

        lock (writing)
        {
            WriteFile(line);
        }
    }

    public void Error(string line) => Write(line, false);

    /// <summary>
    /// Closes the file; lines that workers log after this (a sound finished as the game quit)
    /// reach the console as they would have, and the file is not reported as broken.
    /// </summary>
    public void Dispose()
    {
        lock (writing)
        {
            CloseFile();
        }
    }

    private static Stream CreateFile(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);

    private void Open(string path)
    {
        Rotate(path);
        file = new StreamWriter(openFile(path), new UTF8Encoding(false)) { AutoFlush = true };
        written = 0;
    }

    // Closing flushes what the file still holds: on a full disk that throws again, and nothing is
    // left to do with those bytes but let them go.
    private void CloseFile()
    {
        var closing = file;
        file = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void Rotate(string path)
    {
        for (var n = KeptFiles; n >= 1; n--)
        {
            var from = n == 1 ? path : $"{path}.{n - 1}";
            if (File.Exists(from))
            {
                File.Move(from, $"{path}.{n}", overwrite: true);
            }
        }
    }

    private void Write(string line, bool fileOnly)
    {
        lock (writing)
        {
            WriteLocked(line, fileOnly);
        }
    }

    private void WriteLocked(string line, bool fileOnly)
    {
        line = LogText.Cap(line, MaxLineChars);
        if (!fileOnly)
        {
            console.WriteLine(line);
        }

        WriteFile(line);
    }

    private void WriteFile(ReadOnlySpan<char> line)
    {
        if (file is null)
        {
            return;
        }

        try
        {
            if (written > 0 && written + line.Length + 1 > MaxBytes && FilePath is not null)
            {
                CloseFile();
                Open(FilePath);
            }

            file!.WriteLine(line);
            written += Encoding.UTF8.GetByteCount(line) + 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A full or vanished disk must not stop the game; the console keeps the lines.
            CloseFile();
            console.WriteLine($"The log file can no longer be written ({LogText.Cap(e.Message)}); logging to the console only");
        }
    }
}
