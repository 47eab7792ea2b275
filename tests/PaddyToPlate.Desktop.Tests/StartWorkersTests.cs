/*
 * Opens a desktop start's audio and its after-window work against a temporary cache folder, and
 * disposes it at once. The checks come after the using block, so they see only what was finished
 * by the time Dispose returned: the log's ready line, then the cache file read back from disk.
 * Each test instance gets its own folder, which Dispose removes.
 */
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Desktop.Audio;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Sound;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>What a start makes on its workers outlives a window closed before it is done.</summary>
[Collection(RenderingCollection.Name)]
public sealed class StartWorkersTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("paddy-workers-").FullName;

    [SoundDeviceFact]
    public void A_start_closed_at_once_keeps_every_sound_it_was_making_and_logs_them_ready()
    {
        var log = new MemoryLog();
        var cache = Path.Combine(folder, "cache");

        // The window closes before a single sound can have been made.
        using (var start = new DesktopStart(new StartupMarks(log, TextWriter.Null), log, cache))
        {
            start.OpenAudio();
            start.BeginAfterWindow();
        }

        var total = SoundLibrary.Names.Count;
        Assert.Contains(log.Lines, l => l.StartsWith($"Sounds: {total} of {total} ready", StringComparison.Ordinal));
        var build = typeof(SoundLibrary).Assembly.ManifestModule.ModuleVersionId.ToString();
        var kept = SoundCache.Read(Path.Combine(cache, SoundCache.FileName), build, SoundLibrary.SampleRate, out var problem);
        Assert.Null(problem);
        Assert.Equal(total, kept.Count);
        // The cache's temporary file must not stay beside the finished one, even when the window
        // closes this early.
        Assert.False(File.Exists(Path.Combine(cache, SoundCache.FileName + ".tmp")));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
