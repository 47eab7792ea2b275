/*
 * Checks how PlayerSettings and KeyBindings are read from, written to and applied from a settings
 * file in a temporary folder. The file tests go through Read and Write on disk, including damaged
 * text, and one test rebinds keys in memory alone. The last test starts a host on the folder and
 * watches the text scale of its UiRoot.
 */
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Tests.Shell.Settings;

/// <summary>The text size and the keys, kept beside the save in settings.json.</summary>
public sealed class PlayerSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees a file left by another;
    /// Dispose deletes the folder.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("paddy-settings-");

    private string FilePath => Path.Combine(folder.FullName, PlayerSettings.FileName);

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void The_text_size_and_a_rebound_key_are_written_and_read_back()
    {
        var log = new MemoryLog();
        var settings = PlayerSettings.Read(folder.FullName, log);
        Assert.Equal(100, settings.TextSize);
        settings.TextSize = 150;
        settings.Keys.Rebind(GameAction.Action, "K");
        settings.Write(log);

        var again = PlayerSettings.Read(folder.FullName, log);
        Assert.Equal(150, again.TextSize);
        Assert.Equal(["K"], again.Keys.KeysOf(GameAction.Action));
        Assert.Equal(["Escape"], again.Keys.KeysOf(GameAction.Cancel));
        Assert.Empty(log.Lines);
        // Nothing of the temporary file may be left once the write is done.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Theory]
    [InlineData("{ not json", "cannot be used")]
    [InlineData("""{ "textSize": 130, "keys": { "action": ["K"] } }""", "text size 130")]
    [InlineData("""{ "textSize": 150, "keys": { "jump": ["K"], "cancel": [] } }""", "unknown action \"jump\"")]
    public void A_damaged_file_is_one_log_line_and_the_defaults_for_what_is_damaged(string text, string said)
    {
        File.WriteAllText(FilePath, text);
        var log = new MemoryLog();

        var settings = PlayerSettings.Read(folder.FullName, log);

        Assert.Single(log.Lines);
        Assert.Contains(said, log.Lines[0]);
        Assert.Equal(["Escape"], settings.Keys.KeysOf(GameAction.Cancel));
        // "150" occurs in the third case alone, so the damaged text and the refused 130 both fall
        // back to 100.
        Assert.Equal(text.Contains("150") ? 150 : 100, settings.TextSize);
        // The quoted name "action" is in the second case alone: its K survives although the text
        // size beside it is refused.
        Assert.Equal(text.Contains("\"action\"") ? ["K"] : ["Space", "Enter"], settings.Keys.KeysOf(GameAction.Action));
        // Reading leaves a damaged file as it was and does not overwrite it with defaults.
        Assert.Equal(text, File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_key_bound_to_one_action_leaves_the_other_and_an_action_left_bare_gets_its_defaults()
    {
        var keys = new KeyBindings();

        // W is one of the default keys of Up, so binding it here takes it away and leaves Up with
        // its arrow key.
        keys.Rebind(GameAction.Action, "W");
        Assert.Equal(["Up"], keys.KeysOf(GameAction.Up));
        Assert.Equal(GameAction.Action, keys.ActionOf("w"));

        // W was the last key Action had; losing it brings back Space and Enter rather than leaving
        // the action without a key.
        keys.Rebind(GameAction.Cancel, "W");
        Assert.Equal(["Space", "Enter"], keys.KeysOf(GameAction.Action));
        Assert.Equal(["W"], keys.KeysOf(GameAction.Cancel));
    }

    [Fact]
    public void The_interface_follows_the_text_size_kept_and_a_new_one_at_once()
    {
        File.WriteAllText(FilePath, """{ "textSize": 125 }""");
        using var host = GameHost.Create(new GameHostConfig { DataDirectory = folder.FullName });
        host.StepFrames(2);
        var root = host.Find<UiRoot>()!;
        Assert.Equal(1.25f, root.TextScale);

        // The sizes go round: 125 moves on to 150, and 150 wraps to 100, giving scales of 1.25,
        // 1.5 and 1.
        host.With(() => host.Settings.NextTextSize());
        Assert.Equal(1.5f, root.TextScale);
        host.With(() => host.Settings.NextTextSize());
        Assert.Equal(1f, root.TextScale);
    }
}
