using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// Builds the title overlay and its settings panel under a UI root, laid out in reference pixels
/// of the 640 × 960 screen (origin at the centre, y up).
/// </summary>
/// <remarks>
/// Sprite names used: "white" (tinted backdrops), "header", "btn_play", "btn_setting",
/// "popup_frame", "btn_close", and the switch sprites "popup_on" / "popup_off".
/// </remarks>
public static class TitleScreenBuilder
{
    public const string GAME_NAME_EN = "Paddy to Plate";
    public const string GAME_NAME_JP = "パディ・トゥ・プレート";

    /// <summary>Large enough to cover the bars beside the reference screen on any window.</summary>
    private const float Cover = 4000f;

    private static readonly Color4 Ink = Define.HexToColor("5A3A1A");
    private static readonly Color4 Outline = Define.HexToColor("6B3E12");

    /// <summary>
    /// Creates the overlay (shown) with its Play and settings buttons, and the settings panel
    /// (hidden) with the music, sound and vibration switches, a help entry and a close button.
    /// </summary>
    /// <returns>The overlay's <see cref="TitleManager"/>.</returns>
    public static TitleManager Build(World world, GameObject uiRoot)
    {
        using var scope = world.Enter();
        var japanese = Define.IsJapanese();

        var overlay = world.CreateObject("TitleOverlay", uiRoot);
        var backdrop = overlay.AddComponent<SpriteWidget>();
        backdrop.SpriteName = "white";
        backdrop.Size = new Vector2(Cover, Cover);
        backdrop.Color = Define.HexToColor("1B3A2A").WithAlpha(0.45f);
        // The farm behind stays visible but takes no touches until Play.
        backdrop.BlocksInput = true;
        var title = overlay.AddComponent<TitleManager>();

        var logo = world.CreateObject("Logo", overlay);
        logo.Transform.LocalPosition = new Vector3(0f, 250f, 0f);
        Sprite(logo, "header", 580f, 170f, Color4.White);
        var name = Text(world, logo, "Name", japanese ? GAME_NAME_JP : GAME_NAME_EN, 64, japanese, Color4.White);
        name.Size = new Vector2(540f, 120f);
        name.MaxWidth = 520f;
        name.ShrinkToFit = true;
        name.Shadow = true;

        var play = world.CreateObject("PlayButton", overlay);
        play.Transform.LocalPosition = new Vector3(0f, -250f, 0f);
        Sprite(play, "btn_play", 320f, 120f, Color4.White);
        play.AddComponent<Button>();
        play.AddComponent<TitleButtonPlay>().title = title;
        var pulse = play.AddComponent<UiTweenScale>();
        pulse.From = Vector3.One;
        pulse.To = new Vector3(1.06f, 1.06f, 1f);
        pulse.Duration = 0.6f;
        pulse.Style = UiTweenStyle.PingPong;
        pulse.Ease = static t => Easing.Evaluate(Ease.InOutSine, t);
        pulse.PlayOnEnable = true;
        pulse.ResetToBeginning();
        pulse.PlayForward();
        Text(world, play, "Label", japanese ? "プレイ" : "PLAY", 52, japanese, Color4.White);

        var gear = world.CreateObject("SettingButton", overlay);
        gear.Transform.LocalPosition = new Vector3(256f, 416f, 0f);
        Sprite(gear, "btn_setting", 88f, 88f, Color4.White);
        gear.AddComponent<Button>();
        gear.AddComponent<TitleButtonSetting>().title = title;
        // In the top corner of the window, beside the top bar, however tall the window is.
        gear.AddComponent<UiTopAnchor>();

        var panel = world.CreateObject("SettingPanel", overlay, active: false);
        var dim = Sprite(panel, "white", Cover, Cover, Color4.Black.WithAlpha(0.6f));
        dim.BlocksInput = true;
        dim.Depth = 10;

        var frame = world.CreateObject("MainFrame", panel);
        Sprite(frame, "popup_frame", 500f, 620f, Color4.White);
        var frameScale = frame.AddComponent<UiTweenScale>();
        frameScale.From = new Vector3(0f, 0f, 1f);
        frameScale.To = Vector3.One;
        frameScale.Duration = 0.25f;
        frameScale.Ease = static t => Easing.Evaluate(Ease.OutBack, t);
        frameScale.IgnoreTimeScale = true;
        frameScale.ResetToBeginning();

        var header = world.CreateObject("Header", frame);
        header.Transform.LocalPosition = new Vector3(0f, 260f, 0f);
        Sprite(header, "header", 360f, 84f, Color4.White);
        Text(world, header, "Label", japanese ? "設定" : "SETTINGS", 40, japanese, Color4.White);

        var close = world.CreateObject("CloseButton", frame);
        close.Transform.LocalPosition = new Vector3(228f, 290f, 0f);
        Sprite(close, "btn_close", 76f, 76f, Color4.White);
        close.AddComponent<Button>();
        var closeButton = close.AddComponent<TitleButtonSetting>();
        closeButton.title = title;
        closeButton.IsCloseButton = true;

        Row<TitleButtonBGM>(world, frame, "Music", japanese ? "ミュージック" : "Music", 120f, japanese);
        Row<TitleButtonSound>(world, frame, "Sound", japanese ? "サウンド" : "Sound", 10f, japanese);
        Row<TitleButtonVibrate>(world, frame, "Vibration", japanese ? "バイブ" : "Vibration", -100f, japanese);
        Row<TitleButtonHelp>(world, frame, "Help", japanese ? "ヘルプ" : "Help", -210f, japanese).titleManager = title;

        title.settingPanel = panel;
        title.mainFrameScale = frameScale;
        title.settingButton = gear;
        return title;
    }

    private static T Row<T>(World world, GameObject frame, string objectName, string text, float y, bool japanese)
        where T : TitleSwitchButton, new()
    {
        var row = world.CreateObject(objectName, frame);
        row.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var label = Text(world, row, "Label", text, 36, japanese, Ink);
        label.Transform.LocalPosition = new Vector3(-90f, 0f, 0f);
        label.Size = new Vector2(260f, 64f);
        label.Alignment = LabelAlignment.Left;
        label.Outline = false;
        label.GrowsWithinBox = true;

        var toggle = world.CreateObject("Switch", row);
        toggle.Transform.LocalPosition = new Vector3(140f, 0f, 0f);
        Sprite(toggle, TitleSwitchButton.SPRITE_ON, 120f, 64f, Color4.White);
        toggle.AddComponent<Button>();
        return toggle.AddComponent<T>();
    }

    private static SpriteWidget Sprite(GameObject go, string spriteName, float width, float height, Color4 color)
    {
        var sprite = go.AddComponent<SpriteWidget>();
        sprite.SpriteName = spriteName;
        sprite.Size = new Vector2(width, height);
        sprite.Color = color;
        return sprite;
    }

    private static Label Text(World world, GameObject parent, string objectName, string text, int size, bool japanese, Color4 color)
    {
        var go = world.CreateObject(objectName, parent);
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Font = japanese ? UiFont.Japanese : UiFont.Default;
        label.Color = color;
        label.Size = new Vector2(MathF.Max(200f, size * 8f), size * 1.6f);
        label.Outline = true;
        label.OutlineColor = Outline;
        label.OutlineWidth = 3f;
        return label;
    }
}
