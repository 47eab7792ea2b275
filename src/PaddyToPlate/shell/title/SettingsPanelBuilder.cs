/*
 * Assembles the settings panel as an inactive object tree and hands its SettingsPanel component
 * everything it drives: the frame, the scale tween, the marker, the ordered controls and the list
 * of keys. Build places each row by a fixed y and collects the one button per row that the keys
 * should focus. The row helpers create the widgets and connect them to the component that changes
 * the setting, which sits on the row or on its switch. Texts are picked once from the japanese
 * flag, and the panel stays hidden until SettingsPanel.Show activates it.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// Builds the hidden settings panel beside the title overlay, on the 640 × 960 reference screen:
/// the music, sound and vibration switches, a volume under each of music and sound, the text size,
/// the way to the list of keys, the help entry, Quit and the close button, with the marker that
/// shows the keys' focus.
/// </summary>
/// <remarks>
/// Sprite names used: "white", "popup_frame", "header", "btn_close", "popup_on" / "popup_off",
/// "btn_arrow_left", "btn_arrow_right", "bar_bg", "bar_fill", "button_green", "button_red", "focus_frame".
/// </remarks>
public static class SettingsPanelBuilder
{
    public const string QUIT_EN = "Quit";
    public const string QUIT_JP = "ゲーム終了";

    public static SettingsPanel Build(World world, GameObject uiRoot, TitleManager title, bool japanese)
    {
        var panel = world.CreateObject("SettingPanel", uiRoot, active: false);
        // Over every popup of play (it opens only when none holds the player), under the save notice.
        var dim = TitleScreenBuilder.Sprite(panel, "white", TitleScreenBuilder.Cover, TitleScreenBuilder.Cover, Color4.Black.WithAlpha(0.6f));
        dim.BlocksInput = true;
        dim.Depth = 40;
        var settings = panel.AddComponent<SettingsPanel>();

        var frame = world.CreateObject("MainFrame", panel);
        TitleScreenBuilder.Sprite(frame, "popup_frame", 520f, 800f, Color4.White);
        var frameScale = frame.AddComponent<UiTweenScale>();
        // Only x and y grow from zero; z stays at 1 throughout.
        frameScale.From = new Vector3(0f, 0f, 1f);
        frameScale.To = Vector3.One;
        // Closing takes this long too: SettingsPanel waits for this duration before it deactivates
        // the panel.
        frameScale.Duration = 0.25f;
        // OutBack runs slightly past full size before it settles at 1, which gives the frame its
        // small bounce.
        frameScale.Ease = static t => Easing.Evaluate(Ease.OutBack, t);
        // HideAfterClose reads this flag as well and waits in real time, so the panel still opens
        // and closes when the game's time scale is zero.
        frameScale.IgnoreTimeScale = true;
        frameScale.ResetToBeginning();

        var header = world.CreateObject("Header", frame);
        header.Transform.LocalPosition = new Vector3(0f, 345f, 0f);
        TitleScreenBuilder.Sprite(header, "header", 360f, 84f, Color4.White);
        TitleScreenBuilder.Text(world, header, "Label", japanese ? "設定" : "SETTINGS", 40, japanese, Color4.White);

        // A volume stands 64 below its switch and other neighbours are 72 apart, so each volume
        // reads as part of the switch above it: 268 and 204 for music, 132 and 68 for sound.
        var music = Row<TitleButtonBGM>(world, frame, "Music", japanese ? "ミュージック" : "Music", 268f, japanese);
        var musicVolume = Volume(world, frame, "MusicVolume", 204f, japanese, static () => UserData.MusicVolume, static v => UserData.MusicVolume = v);
        var sound = Row<TitleButtonSound>(world, frame, "Sound", japanese ? "サウンド" : "Sound", 132f, japanese);
        var soundVolume = Volume(world, frame, "SoundVolume", 68f, japanese, static () => UserData.SoundVolume, static v => UserData.SoundVolume = v);
        var vibration = Row<TitleButtonVibrate>(world, frame, "Vibration", japanese ? "バイブ" : "Vibration", -4f, japanese);
        var textSize = TextSize(world, frame, -76f, japanese);
        var keys = KeysRow(world, frame, settings, -148f, japanese);
        var help = Row<TitleButtonHelp>(world, frame, "Help", japanese ? "ヘルプ" : "Help", -220f, japanese);
        help.titleManager = title;

        var quit = world.CreateObject("QuitButton", frame);
        quit.Transform.LocalPosition = new Vector3(0f, -318f, 0f);
        TitleScreenBuilder.Sprite(quit, "button_red", 280f, 84f, Color4.White);
        var quitButton = quit.AddComponent<Button>();
        quitButton.OnClick += settings.OnButtonQuitClicked;
        TitleScreenBuilder.Text(world, quit, "Label", japanese ? QUIT_JP : QUIT_EN, 36, japanese, Color4.White);

        var close = world.CreateObject("CloseButton", frame);
        close.Transform.LocalPosition = new Vector3(238f, 375f, 0f);
        TitleScreenBuilder.Sprite(close, "btn_close", 76f, 76f, Color4.White);
        var closeButton = close.AddComponent<Button>();
        var closer = close.AddComponent<TitleButtonSetting>();
        closer.title = title;
        // No handler is added to the button here; TitleButtonSetting gets the title and this flag
        // instead.
        closer.IsCloseButton = true;

        var marker = world.CreateObject("Focus", frame);
        var markerSprite = TitleScreenBuilder.Sprite(marker, "focus_frame", 140f, 84f, Color4.White);

        settings.frame = frame;
        settings.frameScale = frameScale;
        settings.focusMarker = markerSprite;
        // This is the order the focus moves in, so a new row must be inserted at its place on
        // screen. Close comes last although it stands at the top, at y 375. The minus and plus
        // buttons are left out because left and right already reach them through ISidewaysSetting.
        settings.Controls.AddRange([Switch(music), musicVolume, Switch(sound), soundVolume, Switch(vibration), textSize, keys, Switch(help), quitButton, closeButton]);
        // Built under the panel beside the main frame, so the list can be shown while that frame
        // is inactive and the dim stays behind it.
        settings.keyList = KeyRemapListBuilder.Build(world, panel, settings, japanese);
        return settings;
    }

    /// <summary>
    /// Relies on Row having put a Button on the same object as the switch component.
    /// </summary>
    private static Button Switch(TitleSwitchButton toggle) => toggle.GetComponent<Button>()!;

    private static T Row<T>(World world, GameObject frame, string objectName, string text, float y, bool japanese)
        where T : TitleSwitchButton, new()
    {
        var row = LabelledRow(world, frame, objectName, text, y, japanese);
        var toggle = world.CreateObject("Switch", row);
        toggle.Transform.LocalPosition = new Vector3(150f, 0f, 0f);
        TitleScreenBuilder.Sprite(toggle, TitleSwitchButton.SPRITE_ON, 120f, 64f, Color4.White);
        toggle.AddComponent<Button>();
        return toggle.AddComponent<T>();
    }

    // A row of the panel: its name on the left, its control to come on the right.
    private static GameObject LabelledRow(World world, GameObject frame, string objectName, string text, float y, bool japanese)
    {
        var row = world.CreateObject(objectName, frame);
        row.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var label = TitleScreenBuilder.Text(world, row, "Label", text, 36, japanese, TitleScreenBuilder.Ink);
        label.Transform.LocalPosition = new Vector3(-90f, 0f, 0f);
        // Centred on -90, the box runs from -220 to 40. Controls on the right must start beyond
        // 40; the text size's minus button, the closest, starts at 44.
        label.Size = new Vector2(260f, 64f);
        label.Alignment = LabelAlignment.Left;
        label.Outline = false;
        label.GrowsWithinBox = true;
        return row;
    }

    // Minus, the size (a press takes the next) and plus; the size is what the keys focus.
    private static Button TextSize(World world, GameObject frame, float y, bool japanese)
    {
        var row = LabelledRow(world, frame, "TextSize", japanese ? "文字サイズ" : "Text size", y, japanese);
        // The choice goes on the row, above the value button, because SettingsPanel looks for an
        // ISidewaysSetting on the focused button and its parents. On a sibling it would not be
        // found, and left and right would do nothing.
        var choice = row.AddComponent<TextSizeChoice>();
        SliderButton(world, row, "Minus", "btn_arrow_left", 72f).OnClick += choice.OnButtonMinusClicked;
        var value = world.CreateObject("Value", row);
        value.Transform.LocalPosition = new Vector3(148f, 0f, 0f);
        TitleScreenBuilder.Sprite(value, "button_green", 88f, 52f, Color4.White);
        var valueButton = value.AddComponent<Button>();
        // A press here goes round to the smallest size after the largest, while minus and plus go
        // through Nudge and stop at either end.
        valueButton.OnClick += choice.OnValueClicked;
        // Placeholder text; the choice's Refresh writes the current size whenever the panel is
        // activated.
        var label = TitleScreenBuilder.Text(world, value, "Label", "100%", 28, japanese, Color4.White);
        label.Size = new Vector2(80f, 44f);
        label.OutlineWidth = 2f;
        label.GrowsWithinBox = true;
        choice.valueLabel = label;
        SliderButton(world, row, "Plus", "btn_arrow_right", 224f).OnClick += choice.OnButtonPlusClicked;
        return valueButton;
    }

    // The way to the list of keys.
    private static Button KeysRow(World world, GameObject frame, SettingsPanel settings, float y, bool japanese)
    {
        var row = LabelledRow(world, frame, "Keys", japanese ? "キー設定" : "Keys", y, japanese);
        var open = SliderButton(world, row, "Open", "btn_arrow_right", 148f);
        open.OnClick += () =>
        {
            // Played here because OpenKeys itself makes no sound.
            SEManager.Instance?.PlaySE(Define.SE_BUTTON, 0f, 1f, 1f);
            settings.OpenKeys();
        };
        return open;
    }

    // Minus, the bar (a press sets it), plus and the percent; the bar is what the keys focus.
    private static Button Volume(World world, GameObject frame, string objectName, float y, bool japanese, Func<int> read, Action<int> write)
    {
        var row = world.CreateObject(objectName, frame);
        row.Transform.LocalPosition = new Vector3(0f, y, 0f);
        // Read and Write are all that ties the slider to a setting, so one component serves both
        // music and sound. It sits on the row so that the focused track button finds it among its
        // parents.
        var slider = row.AddComponent(new VolumeSlider { Read = read, Write = write });

        var minus = SliderButton(world, row, "Minus", "btn_arrow_left", -195f);
        minus.OnClick += slider.OnButtonMinusClicked;

        var track = world.CreateObject("Track", row);
        track.Transform.LocalPosition = new Vector3(-25f, 0f, 0f);
        var trackSprite = TitleScreenBuilder.Sprite(track, "bar_bg", 250f, 34f, Color4.White);
        var trackButton = track.AddComponent<Button>();
        // For presses on the bar itself: SettingsPanel.Update does not click a focused volume when
        // the action key is pressed.
        trackButton.OnClick += slider.OnTrackClicked;
        var fill = world.CreateObject("Fill", track);
        // Smaller than the 250 by 34 track, so 3 units of it show at each end and 4 above and
        // below.
        var fillSprite = TitleScreenBuilder.Sprite(fill, "bar_fill", 244f, 26f, Color4.White);
        fillSprite.FillMethod = SpriteFillMethod.Horizontal;

        var plus = SliderButton(world, row, "Plus", "btn_arrow_right", 145f);
        plus.OnClick += slider.OnButtonPlusClicked;

        // The row is packed tightly: plus ends at 173 and this box runs from 175 to 255, inside
        // the frame's edge at 260.
        var percent = TitleScreenBuilder.Text(world, row, "Percent", "100%", 28, japanese, TitleScreenBuilder.Ink);
        percent.Transform.LocalPosition = new Vector3(215f, 0f, 0f);
        percent.Size = new Vector2(80f, 44f);
        percent.Outline = false;
        percent.GrowsWithinBox = true;

        slider.fill = fillSprite;
        slider.track = trackSprite;
        slider.percentLabel = percent;
        return trackButton;
    }

    /// <summary>
    /// Also used for the text size and Keys rows. It connects no handler, so each caller must add
    /// its own to the button returned.
    /// </summary>
    internal static Button SliderButton(World world, GameObject row, string name, string sprite, float x)
    {
        var go = world.CreateObject(name, row);
        go.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        TitleScreenBuilder.Sprite(go, sprite, 56f, 56f, Color4.White);
        return go.AddComponent<Button>();
    }
}
