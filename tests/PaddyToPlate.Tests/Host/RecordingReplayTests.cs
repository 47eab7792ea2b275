using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Host;

namespace PaddyToPlate.Tests.Host;

/// <summary>
/// Recordings made on the game as it stood replay to the very store they ended with, key by key:
/// the proof that reshaping the code changed nothing a player can see in a save.
/// </summary>
public sealed class RecordingReplayTests
{
    public static TheoryData<string> Recordings => new() { "farm-tutorial", "full-farm" };

    [Theory]
    [MemberData(nameof(Recordings))]
    public void A_kept_recording_replays_to_the_recorded_final_store_key_by_key(string name)
    {
        if (RecordingFixtures.Rerecording)
        {
            Rerecord(name);
            return;
        }

        using var dir = new TempFolder();
        RecordingFixtures.PrepareSave(dir.Path, StartingSave(name));
        var recording = Path.Combine(RecordingFixtures.OutputFolder, name + ".input.txt");
        var output = new StringWriter();
        var error = new StringWriter();

        var code = HeadlessRunner.TryRun(["--headless", "--data-dir", dir.Path, "--replay", recording], output, error, out _);

        Assert.True(code == 0, error.ToString());
        var expected = RecordingFixtures.ReadSave(File.ReadAllText(Path.Combine(RecordingFixtures.OutputFolder, name + ".save.json")));
        var actual = RecordedSession.Save(dir.Path);
        var differences = RecordedSession.Differences(expected, actual)
            .Select(k => $"{k}: recorded {Show(expected, k)}, replayed {Show(actual, k)}");
        Assert.Empty(differences);
    }

    // The save each recording starts from, rebuilt here by the recipe it was recorded on. The full
    // Farm's barn and mills are at their top capacity, so the six workers keep busy all through.
    private static MemoryKeyValueStore? StartingSave(string name) => name switch
    {
        "full-farm" => PreparedSaves.WholeFarmAtTopCapacity(),
        _ => null,
    };

    private static void Rerecord(string name)
    {
        switch (name)
        {
            case "farm-tutorial":
                RecordingFixtures.Record(name, 11, StartingSave(name), RecordedPlays.FarmTutorial);
                break;
            default:
                RecordingFixtures.Record(name, 23, StartingSave(name), RecordedPlays.FullFarm);
                break;
        }
    }

    private static string Show(Dictionary<string, StoreValue> save, string key) =>
        save.TryGetValue(key, out var v) ? v.ToString() : "(missing)";
}
