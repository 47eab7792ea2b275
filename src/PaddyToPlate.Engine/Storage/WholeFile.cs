namespace PaddyToPlate.Engine.Storage;

/// <summary>
/// Writes a small file beside the save (the settings, the window's place) through a flushed
/// temporary file renamed over the old one, so a kill at any instant leaves one whole file.
/// </summary>
public static class WholeFile
{
    /// <exception cref="IOException">The folder cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file is not ours to write.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + ".tmp";
        using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        File.Move(temp, path, overwrite: true);
    }
}
