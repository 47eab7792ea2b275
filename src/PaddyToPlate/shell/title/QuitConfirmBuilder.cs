/*
 * Puts together a dimmed, initially inactive popup whose two buttons call the QuitConfirm
 * component on the popup's root. Build makes the dim and that component first, then the frame,
 * question and buttons, and last the marker and the KeyChoiceButtons that need both buttons to
 * exist. The private helpers each add one kind of widget and leave handlers to Build.
 */
using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>Builds the hidden "quit the game?" popup, a small framed question with Yes and No.</summary>
public static class QuitConfirmBuilder
{
    /// <summary>
    /// Side of the square dim, in interface units; centred, it reaches 2000 each way, far past the
    /// edges of a 640 by 960 screen.
    /// </summary>
    private const float Cover = 4000f;

    public static QuitConfirm Build(World world, GameObject uiRoot)
    {
        // Stays entered until Build returns, so the language check and the creation of every
        // object run inside it.
        using var scope = world.Enter();
        var japanese = Define.IsJapanese();
        var popup = world.CreateObject("QuitConfirm", uiRoot, active: false);
        var dim = popup.AddComponent<SpriteWidget>();
        dim.SpriteName = "white";
        dim.Size = new Vector2(Cover, Cover);
        dim.Color = Color4.Black.WithAlpha(0.6f);
        dim.BlocksInput = true;
        dim.Depth = 20;
        var confirm = popup.AddComponent<QuitConfirm>();

        var frame = world.CreateObject("Frame", popup);
        Sprite(frame, "popup_frame", 480f, 300f);
        var question = Label(world, frame, "Question", japanese ? "ゲームを終了しますか？" : "Quit the game?", 40, japanese);
        question.GameObject.Transform.LocalPosition = new Vector3(0f, 60f, 0f);

        // At 170 wide and centred on -100 and 100, the two buttons leave a gap of 30 between them.
        var yes = ButtonWith(world, frame, "YesButton", "button_green", new Vector2(-100f, -70f), japanese ? "はい" : "Yes", japanese);
        yes.OnClick += confirm.OnButtonYesClicked;
        var no = ButtonWith(world, frame, "NoButton", "button_red", new Vector2(100f, -70f), japanese ? "いいえ" : "No", japanese);
        no.OnClick += confirm.OnButtonNoClicked;

        // The keys and a gamepad: left and right choose, the action key answers (the cancel key is No).
        var marker = world.CreateObject("Focus", frame);
        // Starts on Yes, the first entry in Buttons below. At 186 by 100 it stands 8 units outside
        // a 170 by 84 button on each side, so a change of button size needs one here too.
        marker.Transform.LocalPosition = yes.Transform.LocalPosition;
        Sprite(marker, "focus_frame", 186f, 100f);
        popup.AddComponent(new KeyChoiceButtons { Buttons = { yes, no }, focusMarker = marker.GetComponent<SpriteWidget>() });
        return confirm;
    }

    private static Button ButtonWith(World world, GameObject parent, string name, string sprite, Vector2 at, string text, bool japanese)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        Sprite(go, sprite, 170f, 84f);
        var button = go.AddComponent<Button>();
        Label(world, go, "Label", text, 34, japanese);
        return button;
    }

    private static void Sprite(GameObject go, string sprite, float width, float height)
    {
        var widget = go.AddComponent<SpriteWidget>();
        widget.SpriteName = sprite;
        widget.Size = new Vector2(width, height);
    }

    private static Label Label(World world, GameObject parent, string name, string text, int size, bool japanese)
    {
        var go = world.CreateObject(name, parent);
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Font = japanese ? UiFont.Japanese : UiFont.Default;
        // The box height follows the font size: 40 gives 56, and 34 gives 47.6.
        label.Size = new Vector2(420f, size * 1.4f);
        label.Color = Color4.White;
        label.Outline = true;
        return label;
    }
}
