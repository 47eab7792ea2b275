/*
 * Assembles the upgrade panel that the rice mill and the soy-sauce factory share, and returns its
 * UIFactoryManager. Build first makes the root with the manager on it, then hangs the frame,
 * title, two factory headers and two upgrade rows under that root. It stores the rows' texts and
 * buttons in the manager's fields and subscribes the manager's handlers to the clicks, so this
 * class keeps no state. FarmBuildings.BuildPanels then hands the one panel to both factories.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Farm;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>
/// Builds the factory upgrade panel (hidden) under the interface root: the served factory's icon
/// and name (one per factory, the panel shows the right one), the capacity row and the stack row.
/// </summary>
public static class FactoryPanelBuilder
{
    public static UIFactoryManager Build(World world, GameObject uiRoot)
    {
        var root = UpgradePanelKit.PanelRoot(world, "FactoryUpgradePanel", uiRoot);
        var panel = root.AddComponent<UIFactoryManager>();
        SceneKit.Sprite(world, "Frame", root, new Vector2(0f, -10f), new Vector2(560f, 500f), "popup_frame");
        UpgradePanelKit.Title(world, root, 240f, "UPGRADE", "アップグレード");
        var close = UpgradePanelKit.CloseButton(world, root, new Vector2(255f, 245f));
        close.OnClick += panel.OnButtonCloseBarnUIClicked;

        // Both headers occupy the same spot, so only one may be visible at a time. The rice mill's
        // is added first and the soy factory's second; code that picks an entry by index depends
        // on that order.
        panel.IconList.Add(FactoryHeader(world, root, "IconRiceMill", "pop_icon_ricemill", "Rice Mill", "精米所"));
        panel.IconList.Add(FactoryHeader(world, root, "IconSoyFactory", "pop_icon_soyfactory", "Soy Sauce Factory", "醤油工場"));

        var capacity = UpgradePanelKit.UpgradeRow(world, "RowCapacity", root, 10f, "pop_icon_capacity", "Input capacity", "材料の容量", "100");
        var stack = UpgradePanelKit.UpgradeRow(world, "RowStack", root, -125f, "pop_icon_stack", "Output stack", "製品の積み上げ", "126");
        // Parented to the stack row rather than the panel root, so it moves with the row.
        var offset = UpgradePanelKit.LeftText(world, "Offset", stack.Root, 2f, -22f, "(+63)", 20, UpgradePanelKit.Green, 62f);

        panel.capacityLvText = capacity.Level;
        panel.capacityCurrentText = capacity.Value;
        panel.capacityButtonUpgrade = capacity.Button;
        capacity.Button.mybutton!.OnClick += panel.OnButtonCapacityUpClicked;
        panel.stackLevelText = stack.Level;
        panel.stackCurrentText = stack.Value;
        panel.stackOffsetText = offset;
        panel.stackButtonUpgrade = stack.Button;
        stack.Button.mybutton!.OnClick += panel.OnButtonStackUpClicked;
        UpgradePanelKit.KeyFocus(world, root, UpgradePanelKit.RowMarker, capacity.Button.mybutton!, stack.Button.mybutton!, close);
        return panel;
    }

    /// <summary>
    /// Makes one icon with its name as a single node, so that switching the node shows or hides
    /// both. A long name shrinks to stay within 330 units, in either language.
    /// </summary>
    private static GameObject FactoryHeader(World world, GameObject root, string name, string icon, string english, string japanese)
    {
        var header = SceneKit.Node(world, name, root, new Vector3(0f, 140f, 0f));
        SceneKit.Sprite(world, "Icon", header, new Vector2(-170f, 0f), new Vector2(100f, 100f), icon);
        var label = UpgradePanelKit.LeftText(world, "Name", header, -105f, 0f, english, 36, UpgradePanelKit.Brown, 330f);
        label.ShrinkToFit = true;
        label.MaxWidth = 330f;
        UpgradePanelKit.Localized(label, english, japanese);
        return header;
    }
}
