/*
 * Assembles the barn upgrade panel in one pass and returns its UIBarnManager, which holds
 * references to the frame, groups, labels and buttons made here. Build first registers fallback
 * frame sizes, then creates the panel component, because the click handlers are methods of that
 * instance. Rows come from UpgradePanelKit and are parented to a farmer, staff or barn group. The
 * last stretch copies their parts into the panel's fields, with Bind attaching each row's click
 * handler on the way.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Shell;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>
/// Builds the barn upgrade panel (hidden) under the interface root, in its full layout: the title
/// at y 410, the farmer's two rows, the staff group (hire, speed, stack) around y 0 and the barn
/// group at y −90, on the 560 × 900 frame "pop_upgrade_barn_2". Rows are 125 pixels apart.
/// </summary>
public static class BarnPanelBuilder
{
    public static UIBarnManager Build(World world, GameObject uiRoot)
    {
        var sizes = SpriteSizes.Of(world);
        // Both frame sizes are registered although the panel is built with the long one, so the
        // short frame's size is known too.
        SetSizeIfUnknown(sizes, UIBarnManager.FRAME_SHORT, 560f, 620f);
        SetSizeIfUnknown(sizes, UIBarnManager.FRAME_LONG, 560f, 900f);

        var root = UpgradePanelKit.PanelRoot(world, "BarnUpgradePanel", uiRoot);
        var panel = root.AddComponent<UIBarnManager>();
        var frame = SceneKit.Sprite(world, "Frame", root, Vector2.Zero, new Vector2(560f, 900f), UIBarnManager.FRAME_LONG);
        var title = UpgradePanelKit.Title(world, root, 410f, "UPGRADE", "アップグレード");
        var close = UpgradePanelKit.CloseButton(world, root, new Vector2(255f, 450f));
        close.OnClick += panel.OnButtonCloseBarnUIClicked;

        // The farmer and staff groups sit at the root's origin, so their rows' y values are also
        // panel positions: 305, 180, 55, -70 and -195.
        var farmer = SceneKit.Node(world, "FarmerGroup", root, Vector3.Zero);
        var speed = UpgradePanelKit.UpgradeRow(world, "RowPlayerSpeed", farmer, 305f, "pop_icon_speed", "Walking speed", "移動スピード", "100%");
        var stack = UpgradePanelKit.UpgradeRow(world, "RowPlayerStack", farmer, 180f, "pop_icon_stack", "Carry stack", "運べる量", "50");

        var staff = SceneKit.Node(world, "StaffGroup", root, Vector3.Zero);
        var hire = UpgradePanelKit.UpgradeRow(world, "RowStaff", staff, 55f, "pop_icon_staff_1", "Hire staff", "スタッフを雇う", string.Empty);
        // The hire row shows "count/maximum" in place of a level and a value.
        hire.Level.Text = "0";
        // The maximum is a separate label, so the count can change without rewriting it; "/6" is
        // its starting text.
        var max = UpgradePanelKit.LeftText(world, "Max", hire.Root, -118f, -22f, "/6", 28, UpgradePanelKit.Orange, 90f);
        hire.Level.Alignment = LabelAlignment.Right;
        // The x works out to -165, and y -22 matches the maximum's label so both read as one line.
        // Right alignment makes a longer count grow leftwards, away from the "/".
        hire.Level.Transform.LocalPosition = new Vector3(-120f - 45f, -22f, 0f);
        var staffSpeed = UpgradePanelKit.UpgradeRow(world, "RowStaffSpeed", staff, -70f, "pop_icon_speed", "Staff speed", "スタッフのスピード", "100%");
        var staffStack = UpgradePanelKit.UpgradeRow(world, "RowStaffStack", staff, -195f, "pop_icon_stack", "Staff carry stack", "スタッフの運べる量", "50");

        // The barn row's position adds up from its group: -90 - 230 = -320, which is 125 below the
        // last staff row at -195. Moving the group without adjusting the row breaks that spacing.
        var barn = SceneKit.Node(world, "BarnGroup", root, new Vector3(0f, -90f, 0f));
        var barnRow = UpgradePanelKit.UpgradeRow(world, "RowBarn", barn, -230f, "pop_icon_barn_1", "Barn capacity", "倉庫の容量", "100");

        // Points at the farmer's speed (else stack, else the close button: what the coins allow) during the upgrade step of the tutorial.
        var hand = SceneKit.Node(world, "HandUpgrade", root, new Vector3(215f, 255f, 0f));
        var handSprite = SceneKit.Sprite(world, "Hand", hand, Vector2.Zero, new Vector2(90f, 90f), "hand");
        hand.AddComponent(new UIHandTut { FirstAtTutIndex = 11, SecondAtTutIndex = 11, handSprite = handSprite.GameObject });
        var aim = hand.AddComponent<UpgradeHand>();
        // Speed goes in before stack, matching the order of preference described above.
        aim.Upgrades.Add(speed.Button);
        aim.Upgrades.Add(stack.Button);
        aim.closeButton = close.Transform;

        panel.popupFrame = frame;
        panel.title = title;
        panel.closeButton = close.Transform;
        panel.farmerGroup = farmer;
        panel.staffGroup = staff;
        panel.barnGroup = barn;
        panel.handUpgradeUI = hand;
        panel.staffIcon = hire.Icon;
        panel.barnIcon = barnRow.Icon;

        panel.playerSpeedLvText = speed.Level;
        panel.playerSpeedPercentText = speed.Value;
        panel.playerSpeedButton = Bind(speed, panel.OnButtonPlayerSpeedUpClicked);
        panel.playerStackLvText = stack.Level;
        panel.playerStackValueText = stack.Value;
        panel.playerStackButton = Bind(stack, panel.OnButtonPlayerSTACKClicked);
        panel.staffCountText = hire.Level;
        panel.staffMaxText = max;
        panel.staffButton = Bind(hire, panel.OnButtonBuyStaffClicked);
        // The hire row's value label was created with empty text and is not handed to the panel;
        // the maximum's label takes its place.
        hire.Value.GameObject.SetActive(false);
        panel.staffSpeedLvText = staffSpeed.Level;
        panel.staffSpeedPercentText = staffSpeed.Value;
        panel.staffSpeedButton = Bind(staffSpeed, panel.OnButtonStaffSpeedUpClicked);
        panel.staffStackLvText = staffStack.Level;
        panel.staffStackValueText = staffStack.Value;
        panel.staffStackButton = Bind(staffStack, panel.OnButtonStaffSTACKClicked);
        panel.barnLvText = barnRow.Level;
        panel.barnCapacityText = barnRow.Value;
        panel.barnButton = Bind(barnRow, panel.OnButtonUpgradeBarnClicked);
        // Buttons are passed in the rows' order from top to bottom, with the close button last. A
        // new row needs its button added here as well as its own Bind call.
        UpgradePanelKit.KeyFocus(world, root, UpgradePanelKit.RowMarker, speed.Button.mybutton!, stack.Button.mybutton!, hire.Button.mybutton!, staffSpeed.Button.mybutton!, staffStack.Button.mybutton!, barnRow.Button.mybutton!, close);
        return panel;
    }

    /// <summary>
    /// Subscribes the handler and returns the same button, so one statement both wires a row and
    /// fills the panel's field. Bind each row once: a second call with the same handler would run
    /// it twice per click. The row's mybutton must already be set, or the subscription throws.
    /// </summary>
    private static UpgradeButton Bind(UpgradePanelKit.Row row, Action handler)
    {
        row.Button.mybutton!.OnClick += handler;
        return row.Button;
    }

    /// <summary>
    /// Keeps a size that is already registered and writes the given one just when the lookup fails,
    /// so building the panel never overwrites known dimensions.
    /// </summary>
    private static void SetSizeIfUnknown(SpriteSizes sizes, string sprite, float width, float height)
    {
        if (!sizes.TryGet(sprite, out _))
        {
            sizes.Set(sprite, width, height);
        }
    }
}
