using System.Runtime.CompilerServices;
using System.Text.Json;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Host;

namespace PaddyToPlate.Tests.Host;

/// <summary>
/// The recordings kept in Recordings/: NAME.input.txt (the --record input) and NAME.save.json
/// (the --print-save of the store the recorded run ended with). Set PADDY_RERECORD=1 while
/// running the replay tests to play the scripts again and rewrite both files in the source tree.
/// </summary>
internal static class RecordingFixtures
{
    public static bool Rerecording => Environment.GetEnvironmentVariable("PADDY_RERECORD") == "1";

    /// <summary>The fixture folder in the source tree (rewritten when re-recording).</summary>
    public static string SourceFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Recordings");

    /// <summary>The fixture folder beside the test assembly.</summary>
    public static string OutputFolder => Path.Combine(AppContext.BaseDirectory, "Host", "Recordings");

    /// <summary>Writes the save a recording starts from into <paramref name="dataDir"/> (nothing for a fresh save).</summary>
    public static void PrepareSave(string dataDir, MemoryKeyValueStore? prepared)
    {
        if (prepared is null)
        {
            return;
        }

        PreparedSaves.WriteFile(dataDir, prepared);
    }

    /// <summary>Plays <paramref name="play"/> with --record on the prepared save, then writes both fixture files.</summary>
    public static void Record(string name, ulong seed, MemoryKeyValueStore? prepared, Action<GameHost> play)
    {
        using var dir = new TempFolder();
        PrepareSave(dir.Path, prepared);
        var folder = SourceFolder();
        Directory.CreateDirectory(folder);
        var recording = Path.Combine(folder, name + ".input.txt");
        var options = GameOptions.Parse(["--record", recording, "--data-dir", dir.Path, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture)], out var error)
            ?? throw new ArgumentException(error);
        using (var log = new FileLog(dir.Path, TextWriter.Null))
        {
            var host = HeadlessRunner.CreateHost(options, dir.Path, log, TextWriter.Null, null, out _) ?? throw new InvalidOperationException("no host");
            using (host)
            {
                play(host);
                host.Quit();
            }
        }

        File.WriteAllText(Path.Combine(folder, name + ".save.json"), PrintSave(dir.Path));
    }

    /// <summary>The --print-save output for the save in <paramref name="dataDir"/>.</summary>
    public static string PrintSave(string dataDir)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = HeadlessRunner.TryRun(["--print-save", "--data-dir", dataDir], output, error, out _);
        Assert.True(code == 0, error.ToString());
        return output.ToString();
    }

    /// <summary>Reads the keys of a --print-save file back to store values (type and value; decoded records are ignored).</summary>
    public static Dictionary<string, StoreValue> ReadSave(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var result = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            var value = entry.Value.GetProperty("value");
            result[entry.Name] = entry.Value.GetProperty("type").GetString() switch
            {
                "int" => StoreValue.Of(value.GetInt32()),
                "float" => StoreValue.Of(value.GetSingle()),
                _ => StoreValue.Of(value.GetString() ?? string.Empty),
            };
        }

        return result;
    }
}
