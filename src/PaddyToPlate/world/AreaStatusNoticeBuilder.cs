using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Progression;
using PaddyToPlate.SceneData.Farm;
using PaddyToPlate.Shell;

namespace PaddyToPlate.SceneData;

/// <summary>
/// Builds the Sea area's notice (hidden) on the interface and hands it to the game manager: a
/// 480 × 340 frame with the title on a ribbon, the message and an OK button, over a dimmed screen.
/// </summary>
public static class AreaStatusNoticeBuilder
{
    /// <summary>Above the level-up popup, which its OK button opens.</summary>
    public const int LAYER_DEPTH = 41;

    public static AreaStatusNotify Build(World world, GameObject uiRoot, GameManager gm)
    {
        using var scope = world.Enter();
        var holder = LevelUpPopupBuilder.Layer(world, "AreaStatusNotice", uiRoot, LAYER_DEPTH);
        var panel = UpgradePanelKit.PanelRoot(world, "Panel", holder);
        var frame = SceneKit.Node(world, "Frame", panel, new Vector3(0f, 40f, 0f));
        SceneKit.Sprite(world, "Backdrop", frame, Vector2.Zero, new Vector2(480f, 340f), "popup_frame");
        LevelUpPopupBuilder.PopIn(frame);

        SceneKit.Sprite(world, "Ribbon", frame, new Vector2(0f, 165f), new Vector2(340f, 76f), "header");
        var title = SceneKit.Text(world, "Title", frame, new Vector2(0f, 165f), AreaStatusNotify.LOCK_TITLE_EN, 38, Color4.White, 320f);
        title.Outline = true;
        title.OutlineColor = new Color4(0.55f, 0.26f, 0.05f, 1f);
        title.ShrinkToFit = true;
        title.MaxWidth = 310f;

        var message = SceneKit.Text(world, "Message", frame, new Vector2(0f, 35f), AreaStatusNotify.LOCK_MESSAGE_EN, 32, UpgradePanelKit.Brown, 420f);
        message.Size = new Vector2(420f, 120f);
        message.MaxWidth = 420f;

        var ok = SceneKit.ButtonSprite(world, "ButtonOK", frame, new Vector2(0f, -100f), new Vector2(200f, 90f), "button_green");
        var okText = SceneKit.Text(world, "Label", ok.GameObject, new Vector2(0f, 4f), "OK", 40, Color4.White, 180f);
        okText.Outline = true;
        okText.OutlineColor = new Color4(0.1f, 0.3f, 0.1f, 1f);

        var notice = holder.AddComponent(new AreaStatusNotify { notice = panel, titleText = title, messageText = message });
        ok.OnClick += notice.OnButtonOKClicked;

        gm.AreaStatusNotice = notice;
        gm.AreaStatusNoticeObject = panel;
        return notice;
    }

    /// <summary>The cancel key answers an open notice as its OK button does.</summary>
    public static Func<bool> CancelRoute(AreaStatusNotify notice) => () =>
    {
        if (!notice.IsShown)
        {
            return false;
        }

        notice.OnButtonOKClicked();
        return true;
    };
}
