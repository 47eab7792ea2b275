/*
 * Turns the Names table into a hidden frame of rows, each with a button that passes its action to
 * Choose on one KeyRemapList. Build creates that list first, so the row, Reset and close handlers
 * can point at it, then fills its Rows and its focus column before returning. Nothing here shows
 * the list: SettingsPanel.OpenKeys activates the frame, and the list's OnEnable then puts the
 * focus at the top and writes the key labels.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// Builds the hidden list of keys in the settings panel, over the panel's dim and in its frame's
/// place: a row for each action (its name, and a button with its keys), Reset keys, and the close
/// button that goes back to the panel, with the marker that shows the keys' focus.
/// </summary>
/// <remarks>Sprite names used: "popup_frame", "header", "btn_close", "button_green", "button_red", "focus_frame".</remarks>
public static class KeyRemapListBuilder
{
    public const string RESET_EN = "Reset keys";
    public const string RESET_JP = "キーを元に戻す";

    /// <summary>
    /// The order here is both the order on screen and the order the focus moves in. Rows start at y
    /// 262 and step down by 70, so the seventh stands at -158. An eighth at -228 would end at -256,
    /// just above Reset's top edge at -258; a ninth would overlap it.
    /// </summary>
    private static readonly (GameAction Action, string En, string Jp)[] Names =
    [
        (GameAction.Up, "Walk up", "上へ歩く"),
        (GameAction.Down, "Walk down", "下へ歩く"),
        (GameAction.Left, "Walk left", "左へ歩く"),
        (GameAction.Right, "Walk right", "右へ歩く"),
        (GameAction.Action, "Action", "アクション"),
        (GameAction.Cancel, "Cancel", "キャンセル"),
        (GameAction.Settings, "Settings", "設定"),
    ];

    public static KeyRemapList Build(World world, GameObject panel, SettingsPanel settings, bool japanese)
    {
        // A child of the panel and not of its main frame, because OpenKeys deactivates that frame
        // and would hide the list with it.
        var frame = world.CreateObject("KeyList", panel, active: false);
        TitleScreenBuilder.Sprite(frame, "popup_frame", 520f, 800f, Color4.White);
        var list = frame.AddComponent(new KeyRemapList { panel = settings, WaitingText = japanese ? "キーを押す" : "Press a key" });

        var header = world.CreateObject("Header", frame);
        header.Transform.LocalPosition = new Vector3(0f, 345f, 0f);
        TitleScreenBuilder.Sprite(header, "header", 360f, 84f, Color4.White);
        TitleScreenBuilder.Text(world, header, "Label", japanese ? "キー設定" : "KEYS", 40, japanese, Color4.White);

        var y = 262f;
        foreach (var (action, en, jp) in Names)
        {
            var row = world.CreateObject(KeyBindings.Name(action), frame);
            row.Transform.LocalPosition = new Vector3(0f, y, 0f);
            var name = TitleScreenBuilder.Text(world, row, "Label", japanese ? jp : en, 32, japanese, TitleScreenBuilder.Ink);
            name.Transform.LocalPosition = new Vector3(-118f, 0f, 0f);
            name.Size = new Vector2(220f, 56f);
            name.Alignment = LabelAlignment.Left;
            name.Outline = false;
            name.GrowsWithinBox = true;

            var key = world.CreateObject("Key", row);
            key.Transform.LocalPosition = new Vector3(118f, 0f, 0f);
            TitleScreenBuilder.Sprite(key, list.KeySprite, 236f, 56f, Color4.White);
            var button = key.AddComponent<Button>();
            var chosen = action;
            button.OnClick += () => list.Choose(chosen);
            // Left empty because the list's Refresh fills it from the current bindings when the
            // frame is activated and after each change.
            var keys = TitleScreenBuilder.Text(world, key, "Label", string.Empty, 26, japanese, Color4.White);
            keys.Size = new Vector2(220f, 48f);
            keys.OutlineWidth = 2f;
            keys.GrowsWithinBox = true;
            list.Rows.Add((action, button, keys));
            y -= 70f;
        }

        var reset = world.CreateObject("ResetButton", frame);
        reset.Transform.LocalPosition = new Vector3(0f, -300f, 0f);
        TitleScreenBuilder.Sprite(reset, "button_red", 300f, 84f, Color4.White);
        var resetButton = reset.AddComponent<Button>();
        resetButton.OnClick += list.OnButtonResetClicked;
        var resetLabel = TitleScreenBuilder.Text(world, reset, "Label", japanese ? RESET_JP : RESET_EN, 34, japanese, Color4.White);
        resetLabel.Size = new Vector2(280f, 64f);
        resetLabel.GrowsWithinBox = true;

        var close = world.CreateObject("CloseButton", frame);
        close.Transform.LocalPosition = new Vector3(238f, 375f, 0f);
        TitleScreenBuilder.Sprite(close, "btn_close", 76f, 76f, Color4.White);
        var closeButton = close.AddComponent<Button>();
        closeButton.OnClick += list.OnButtonCloseClicked;

        var marker = world.CreateObject("Focus", frame);
        list.Column.Frame = frame;
        // The size given here lasts only until the column's first Mark, which adds 20 to the
        // focused control's size: a 236 by 56 key button gets a 256 by 76 marker.
        list.Column.Marker = TitleScreenBuilder.Sprite(marker, "focus_frame", 140f, 84f, Color4.White);
        // Index 0 is the first row, where the focus starts; Reset and close follow the last row.
        list.Column.Controls.AddRange([.. list.Rows.Select(r => r.Button), resetButton, closeButton]);
        return list;
    }
}
