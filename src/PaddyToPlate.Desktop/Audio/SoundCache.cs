using System.Text;
using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Desktop.Audio;

/// <summary>
/// The synthesised sounds kept in the data folder ("cache/sounds.bin"), so a later start reads them
/// instead of making them again. The file names the build that made it; each sound carries a
/// CRC-32 of its bytes and is used only when that matches (a cryptographic hash guards against no
/// one here, and loading one cost every start megabytes and milliseconds). A damaged or foreign file costs
/// nothing but the synthesis it was meant to save: whatever cannot be trusted is made again and
/// the file rewritten.
/// </summary>
internal static class SoundCache
{
    public const string FileName = "sounds.bin";
    private const string Magic = "PaddyToPlate sounds 2";

    /// <summary>The sounds of the file that match <paramref name="build"/> and their checksums, by name.</summary>
    public static Dictionary<string, byte[]> Read(string path, string build, int sampleRate, out string? problem)
    {
        var found = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        problem = null;
        try
        {
            using var file = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
            if (file.ReadString() != Magic || file.ReadString() != build || file.ReadInt32() != sampleRate)
            {
                problem = "made by another build";
                return found;
            }

            var count = file.ReadInt32();
            for (var i = 0; i < count; i++)
            {
                var name = file.ReadString();
                var length = file.ReadInt32();
                var check = file.ReadUInt32();
                if (length < 0 || length > 64 * 1024 * 1024)
                {
                    problem = "damaged";
                    return found;
                }

                var bytes = file.ReadBytes(length);
                if (bytes.Length != length || Crc32.Compute(bytes) != check)
                {
                    problem = "damaged";
                    continue;
                }

                found[name] = bytes;
            }
        }
        catch (FileNotFoundException)
        {
            problem = "not made yet";
        }
        catch (DirectoryNotFoundException)
        {
            problem = "not made yet";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or FormatException or ArgumentException)
        {
            problem = "damaged";
        }

        return found;
    }

    /// <summary>Writes every sound, through a temporary file so a crash mid-write leaves no half file behind.</summary>
    public static void Write(string path, string build, int sampleRate, IReadOnlyList<(string Name, byte[] Bytes)> sounds)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temp = path + ".tmp";
        using (var file = new BinaryWriter(File.Create(temp), Encoding.UTF8))
        {
            file.Write(Magic);
            file.Write(build);
            file.Write(sampleRate);
            file.Write(sounds.Count);
            foreach (var (name, bytes) in sounds)
            {
                file.Write(name);
                file.Write(bytes.Length);
                file.Write(Crc32.Compute(bytes));
                file.Write(bytes);
            }
        }

        File.Move(temp, path, overwrite: true);
    }
}
