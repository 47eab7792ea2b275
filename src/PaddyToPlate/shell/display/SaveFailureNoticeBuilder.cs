using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// Builds the "progress cannot be saved" notice: a framed message under the top bar with a close
/// button, hidden until a save fails. It leaves the rest of the screen to play.
/// </summary>
public static class SaveFailureNoticeBuilder
{
    private const float Width = 600f;
    private const float Height = 250f;

    public static SaveFailureNotice Build(World world, GameObject uiRoot)
    {
        using var scope = world.Enter();
        var japanese = Define.IsJapanese();
        var holder = world.CreateObject("SaveFailureNotice", uiRoot);

        // Above every other overlay (the title included): the player can read and close it anywhere.
        var layer = holder.AddComponent<UiPanel>();
        layer.Size = Vector2.Zero;
        layer.Depth = 50;

        var panel = world.CreateObject("Panel", holder, active: false);
        panel.Transform.LocalPosition = new Vector3(0f, 230f, 0f);
        var frame = panel.AddComponent<SpriteWidget>();
        frame.SpriteName = "popup_frame";
        frame.Size = new Vector2(Width, Height);
        frame.BlocksInput = true;
        frame.Depth = 30;

        var message = world.CreateObject("Message", panel).AddComponent<Label>();
        message.Font = japanese ? UiFont.Japanese : UiFont.Default;
        message.FontSize = 26;
        message.Size = new Vector2(Width - 60f, Height - 50f);
        message.MaxWidth = Width - 60f;
        // Dark brown on the cream card, as the other panels' body text.
        message.Color = new Color4(0.36f, 0.2f, 0.08f, 1f);
        message.Depth = 31;

        var close = world.CreateObject("CloseButton", panel);
        close.Transform.LocalPosition = new Vector3((Width / 2f) - 40f, (Height / 2f) - 40f, 0f);
        var closeSprite = close.AddComponent<SpriteWidget>();
        closeSprite.SpriteName = "btn_close";
        closeSprite.Size = new Vector2(64f, 64f);
        closeSprite.Depth = 32;
        var button = close.AddComponent<Button>();

        var notice = holder.AddComponent(new SaveFailureNotice { Panel = panel, Message = message });
        button.OnClick += notice.OnButtonCloseClicked;
        return notice;
    }
}
