/*
 * Drives the settings panel in a running game by keys, taps and pauses, and checks what it changes
 * on screen, in the sound and on disk. Each test builds its own host, presses play and gets the
 * title manager and its panel from Settings; Control and PathOf turn paths under the panel's frame
 * into buttons and back, and Push sends single arrow presses. After the panel is opened or closed,
 * 20 frames are stepped before its shown state is read. Tests about saving put the store or data
 * directory in a temporary folder and read it back through a fresh reader.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.SceneData.Farm;
using PaddyToPlate.Shell;
using PaddyToPlate.Tests.Host;

namespace PaddyToPlate.Tests.Scenarios;

public sealed class SettingsInPlayScenarioTests
{
    /// <summary>
    /// Paths under the panel's frame from top to bottom, as PathOf writes them. The push counts in
    /// the tests are distances in this list, so a control added or moved here changes them too.
    /// </summary>
    private static readonly string[] FocusOrder = ["Music/Switch", "MusicVolume/Track", "Sound/Switch", "SoundVolume/Track", "Vibration/Switch", "TextSize/Value", "Keys/Open", "Help/Switch", "QuitButton", "CloseButton"];

    [Fact]
    public void In_play_the_keys_reach_every_control_change_the_volumes_and_switches_and_quit_saves_them()
    {
        // Declared before the host so that it is disposed after it, while nothing is using the
        // folder any more.
        using var dir = new TempFolder();
        using var host = GameHost.Create(new GameHostConfig { Store = new FileKeyValueStore(dir.Path, new MemoryLog()) });
        host.PressPlay();
        var (title, panel) = Settings(host);
        var farmer = host.With(() => GameManager.Instance!.CurrentCharacter)!;

        host.PressKey(GameKeys.Settings);
        host.StepFrames(20);
        Assert.True(title.IsSettingShown);
        Assert.True(farmer.IsOtherPopUp);

        // Down the column: every control takes the focus in turn, and the last one stays.
        var seen = new List<string>();
        // Eleven rounds for ten controls: the focus is read before each push, so the eleventh
        // reading shows where the push from CloseButton led, which is nowhere.
        for (var i = 0; i <= FocusOrder.Length; i++)
        {
            seen.Add(PathOf(panel, panel.FocusedControl!));
            Push(host, Vector2.UnitY * -1);
        }

        Assert.Equal([.. FocusOrder, "CloseButton"], seen);

        // Back up to the music volume: two steps left; the sound volume: one step left.
        Push(host, Vector2.UnitY, times: 8);
        // Eight up from CloseButton, index 9, is index 1.
        Assert.Equal("MusicVolume/Track", PathOf(panel, panel.FocusedControl!));
        Push(host, -Vector2.UnitX, times: 2);
        Push(host, -Vector2.UnitY, times: 2);
        Push(host, -Vector2.UnitX);
        host.PressKey(GameKeys.Action); // on a volume the action key does nothing
        // From 100 in steps of ten: two left make the music 80, one left makes the sound 90.
        Assert.Equal((80, 90), host.With(() => (UserData.MusicVolume, UserData.SoundVolume)));
        var music = host.Find<BGMManager>()!.Channels[0];
        Assert.True(music.IsPlaying);
        // The channel plays at its own 0.5 times the 80 % setting, so 0.4.
        Assert.Equal(0.5f * 0.8f, music.Volume, 0.001f);

        // The switches: vibration off by the keys, music off by the keys, sound off by a tap.
        Push(host, -Vector2.UnitY);
        host.PressKey(GameKeys.Action);
        // Vibration is index 4, so four up is the music switch at index 0.
        Push(host, Vector2.UnitY, times: 4);
        host.PressKey(GameKeys.Action);
        host.Tap(Control(panel, "Sound/Switch"));
        Assert.Equal((true, true, false), host.With(() => (UserData.IsMuteBGM, UserData.IsMute, UserData.IsVibrate)));
        Assert.False(music.IsPlaying);

        // The walk keys moved the focus, not the farmer; the action key pressed nothing on the farm.
        Assert.True(farmer.IsOtherPopUp);
        // Checked just before the tap on Quit, so that the request seen afterwards can only come
        // from that button.
        Assert.False(host.World.GetService<ApplicationLifetime>()!.QuitRequested);

        host.Tap(Control(panel, "QuitButton"));
        Assert.True(host.World.GetService<ApplicationLifetime>()!.QuitRequested);
        // A second store on the same folder sees only what reached the disk, not the values the
        // running game holds in memory.
        var saved = new FileKeyValueStore(dir.Path, new MemoryLog());
        Assert.Equal((80, 90), (saved.GetInt("KEY_MUSIC_VOLUME"), saved.GetInt("KEY_SOUND_VOLUME")));
        // A mute that is on is stored as a string equal to its own key.
        Assert.Equal(("IS_MUTE_BGM_KEY", "IS_MUTE_KEY", string.Empty), (saved.GetString("IS_MUTE_BGM_KEY"), saved.GetString("IS_MUTE_KEY"), saved.GetString("IS_VIBRATE_KEY")));
    }

    [Fact]
    public void The_text_size_row_steps_through_the_sizes_and_the_labels_follow_at_once_and_settings_json_keeps_each()
    {
        using var dir = new TempFolder();
        using var host = GameHost.Create(new GameHostConfig { DataDirectory = dir.Path });
        host.PressPlay();
        var (_, panel) = Settings(host);
        var root = host.Find<UiRoot>()!;
        var value = panel.frame!.Find("TextSize/Value/Label")!.GetComponent<Label>()!;
        // Reads the file anew at each call, so every comparison below also proves that the change
        // was written at once, without a quit or a pause.
        int Kept() => PlayerSettings.Read(dir.Path, new MemoryLog()).TextSize;
        host.PressKey(GameKeys.Settings);
        host.StepFrames(20);
        // The focus starts on the music switch, index 0, so five down is the text size.
        Push(host, -Vector2.UnitY, times: 5);
        Assert.Equal("TextSize/Value", PathOf(panel, panel.FocusedControl!));

        // Right is the next size, the action key the next one round; right stops at the largest.
        Push(host, Vector2.UnitX);
        Assert.Equal((1.25f, "125%", 125), (root.TextScale, value.Text, Kept()));
        host.PressKey(GameKeys.Action);
        // Already at 150 %, so this push must change nothing; the action key after it goes round
        // to 100 %.
        Push(host, Vector2.UnitX);
        Assert.Equal((1.5f, "150%", 150), (root.TextScale, value.Text, Kept()));
        host.PressKey(GameKeys.Action);
        Assert.Equal((1f, "100%", 100), (root.TextScale, value.Text, Kept()));

        // The mouse: plus and minus.
        host.Tap(Control(panel, "TextSize/Plus"));
        host.Tap(Control(panel, "TextSize/Plus"));
        // From 100 %: 125, 150, then back to 125.
        host.Tap(Control(panel, "TextSize/Minus"));
        Assert.Equal((1.25f, "125%", 125), (root.TextScale, value.Text, Kept()));
    }

    [Fact]
    public void The_top_bar_button_and_the_key_open_and_close_the_panel_and_a_press_on_a_volume_sets_it_where_it_lands()
    {
        using var host = GameHost.CreateFresh();
        host.PressPlay();
        var (title, panel) = Settings(host);
        var farmer = host.With(() => GameManager.Instance!.CurrentCharacter)!;
        var gear = host.FindObject("ButtonSetting")!.GetComponent<Button>()!;

        host.Tap(gear);
        host.StepFrames(20);
        Assert.True(title.IsSettingShown);

        // A quarter along the sound's bar is 30 %; plus and minus step by ten, within 0 and 100.
        var track = Control(panel, "SoundVolume/Track").GetComponent<Widget>()!;
        var root = track.GetComponentInParent<UiRoot>()!;
        var rect = track.ReferenceRect;
        // The press lands at 27 % of the width and the volume becomes 30, a whole step of ten. Tap
        // takes screen coordinates, hence the conversion from the panel's reference ones.
        host.Tap(root.ReferenceToScreen(new Vector2(rect.Left + (rect.Width * 0.27f), rect.Center.Y)));
        Assert.Equal(30, host.With(() => UserData.SoundVolume));
        var plus = panel.frame!.Find("SoundVolume/Plus")!.GetComponent<Button>()!;
        host.Tap(plus);
        Assert.Equal(40, host.With(() => UserData.SoundVolume));
        // Without a recording output this is the default value, and the comparison below fails
        // instead of being skipped.
        var click = host.Platform.Audio is RecordingAudioOutput audio ? audio.Plays[^1] : default;
        // The click of the plus button is itself heard at 0.4, so the new 40 % is in force before
        // the sound plays.
        Assert.Equal((AudioName.CLICK, 0.4f), (click.Clip, click.Volume));
        Assert.Equal("40%", panel.frame.Find("SoundVolume/Percent")!.GetComponent<Label>()!.Text);
        // Eight more steps from 40 would make 120; the volume stops at 100.
        for (var i = 0; i < 8; i++)
        {
            host.Tap(plus);
        }

        Assert.Equal(100, host.With(() => UserData.SoundVolume));

        host.PressKey(GameKeys.Settings);
        // The farmer is released by the key press itself, before the frames given to the panel to
        // disappear.
        Assert.False(farmer.IsOtherPopUp);
        host.StepFrames(20);
        Assert.False(title.IsSettingShown);
        host.PressKey(GameKeys.Settings);
        host.StepFrames(20);
        Assert.True(title.IsSettingShown);
        host.PressKey(GameKeys.Cancel);
        host.StepFrames(20);
        Assert.False(title.IsSettingShown);
        Assert.False(farmer.IsOtherPopUp);
    }

    [Fact]
    public void Losing_focus_with_the_panel_open_pauses_and_flushes_the_settings_and_coming_back_finds_it_open()
    {
        using var dir = new TempFolder();
        using var host = GameHost.Create(new GameHostConfig { Store = new FileKeyValueStore(dir.Path, new MemoryLog()) });
        host.PressPlay();
        host.RunSeconds(3); // past the start-up's own offline check, after which pausing stamps the time
        var (title, panel) = Settings(host);
        host.PressKey(GameKeys.Settings);
        host.StepFrames(20);
        host.Tap(Control(panel, "Vibration/Switch"));
        host.Tap(panel.frame!.Find("MusicVolume/Minus")!.GetComponent<Button>()!);

        host.SetPause(true);
        // Read straight after the pause with no frame stepped and no wait for the worker, so the
        // pause itself must have finished the write.
        var saved = new FileKeyValueStore(dir.Path, new MemoryLog());
        Assert.Equal((90, string.Empty), (saved.GetInt("KEY_MUSIC_VOLUME"), saved.GetString("IS_VIBRATE_KEY")));
        Assert.True(saved.HasKey("Key_next_date_reward"));

        host.SetPause(false);
        host.StepFrames(5);
        Assert.True(title.IsSettingShown);
        Assert.True(host.With(() => GameManager.Instance!.CurrentCharacter)!.IsOtherPopUp);
    }

    [Fact]
    public void A_quit_whose_save_fails_keeps_the_game_open_and_shows_the_notice()
    {
        using var dir = new TempFolder();
        var store = new FileKeyValueStore(dir.Path, new MemoryLog());
        // A directory stands where the store wants its temporary file, so opening that file fails.
        // It has to be there before the host starts, because the start already flushes.
        Directory.CreateDirectory(store.TempPath); // the new file cannot be written
        using var host = GameHost.Create(new GameHostConfig { Store = store });
        host.PressPlay();
        var (_, panel) = Settings(host);
        var notice = host.Find<SaveFailureNotice>()!;
        // The start's own flush, written on the worker, has failed already.
        store.WaitForWrite();
        // The write has ended by now; this step lets the game notice the failure and show it.
        host.StepFrames(1);
        Assert.True(notice.IsShown);
        host.Tap(notice.Panel!.Find("CloseButton")!.GetComponent<Button>()!);
        // Dismissed here so that the notice seen after Quit comes from the quit's own failed save.
        Assert.False(notice.IsShown);
        host.PressKey(GameKeys.Settings);
        host.StepFrames(20);
        // Gives the quit a changed value to save.
        host.With(() => UserData.Coins += 5);

        host.Tap(Control(panel, "QuitButton"));
        host.StepFrames(1);

        Assert.False(host.World.GetService<ApplicationLifetime>()!.QuitRequested);
        Assert.True(notice.IsShown);
        Assert.True(panel.IsShown);
    }

    [Fact]
    public void The_settings_do_not_open_over_a_popup_that_holds_the_farmer_nor_in_the_Bar()
    {
        using var host = GameHost.CreateFresh();
        host.PressPlay();
        var (title, _) = Settings(host);
        var factoryPanel = host.With(() => FarmBuildings.Of(host.World)!.FactoryPanel)!;
        host.With(() => factoryPanel.GameObject.SetActive(true));
        // The popup is switched on directly, without a tap, and the steps let the farmer become
        // held by it.
        host.StepFrames(2);
        Assert.True(host.With(() => GameManager.Instance!.CurrentCharacter)!.IsOtherPopUp);

        host.PressKey(GameKeys.Settings);
        host.Tap(host.FindObject("ButtonSetting")!.GetComponent<Button>()!);
        Assert.False(title.IsSettingShown);
        // With the settings closed, Cancel goes to the factory panel. Closing it also takes it out
        // of the Bar check below, where it could otherwise be what keeps the settings shut.
        host.PressKey(GameKeys.Cancel);
        Assert.False(factoryPanel.GameObject.ActiveInHierarchy);

        host.With(() => GameManager.Instance!.OnButtonBarClick());
        host.StepFrames(2);
        host.PressKey(GameKeys.Settings);
        Assert.False(title.IsSettingShown);
    }

    private static (TitleManager Title, SettingsPanel Panel) Settings(GameHost host)
    {
        var title = host.Find<TitleManager>()!;
        return (title, title.settings!);
    }

    private static Button Control(SettingsPanel panel, string path) => panel.frame!.Find(path)!.GetComponent<Button>()!;

    /// <summary>
    /// The reverse of Control for the paths in FocusOrder: a direct child of the frame gives its
    /// name alone, such as "QuitButton", and a deeper one its parent's name too, such as
    /// "Music/Switch".
    /// </summary>
    private static string PathOf(SettingsPanel panel, Button control) =>
        control.GameObject.Parent == panel.frame ? control.GameObject.Name : control.GameObject.Parent!.Name + "/" + control.GameObject.Name;

    // One push of the arrows (or the stick) a step, let go in between.
    private static void Push(GameHost host, Vector2 move, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            host.Step(host.CurrentInput with { Move = move });
            // The release makes the next push a new one; without it, repeated pushes would look
            // like one held direction.
            host.Step(host.CurrentInput with { Move = Vector2.Zero });
        }
    }
}
