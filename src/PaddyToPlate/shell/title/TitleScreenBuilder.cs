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
/// Sprite names used: "white" (tinted backdrops), "header", "btn_play", "btn_setting".
/// </remarks>
public static class TitleScreenBuilder
{
    public const string GAME_NAME_EN = "Paddy to Plate";
    public const string GAME_NAME_JP = "パディ・トゥ・プレート";

    /// <summary>Large enough to cover the bars beside the reference screen on any window.</summary>
    internal const float Cover = 4000f;

    internal static readonly Color4 Ink = Define.HexToColor("5A3A1A");
    private static readonly Color4 Outline = Define.HexToColor("6B3E12");

    /// <summary>
    /// Creates the overlay (shown) with its Play and settings buttons, and beside it the settings
    /// panel (hidden; see <see cref="SettingsPanelBuilder"/>).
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
        var playButton = play.AddComponent<Button>();
        play.AddComponent<TitleButtonPlay>().title = title;
        overlay.AddComponent(new TitlePlayKey { play = playButton });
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

        // Beside the overlay, not in it: the same panel opens in play, after the title is gone.
        var settings = SettingsPanelBuilder.Build(world, uiRoot, title, japanese);
        title.settings = settings;
        title.settingPanel = settings.GameObject;
        title.mainFrameScale = settings.frameScale;
        title.settingButton = gear;
        return title;
    }

    internal static SpriteWidget Sprite(GameObject go, string spriteName, float width, float height, Color4 color)
    {
        var sprite = go.AddComponent<SpriteWidget>();
        sprite.SpriteName = spriteName;
        sprite.Size = new Vector2(width, height);
        sprite.Color = color;
        return sprite;
    }

    internal static Label Text(World world, GameObject parent, string objectName, string text, int size, bool japanese, Color4 color)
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
