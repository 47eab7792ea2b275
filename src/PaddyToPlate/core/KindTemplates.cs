using PaddyToPlate.Engine.Resources;

namespace PaddyToPlate.Core;

/// <summary>
/// The models the game manager keeps for each kind: the harvested item that flies off a plot, the
/// item a carried row shows, and the kind's icon. A kind with no model has none (null).
/// </summary>
public static class KindTemplates
{
    public static Prefab? Harvested(FieldType kind) => Of(GameManager.InstanceOrNull?.FruitList, kind);

    public static Prefab? Row(FieldType kind) => Of(GameManager.InstanceOrNull?.FruitListNoBody, kind);

    public static Prefab? Icon(FieldType kind) => Of(GameManager.InstanceOrNull?.FruitListIcon, kind);

    public static Prefab? Of(List<Prefab?>? list, FieldType kind) =>
        list is not null && (uint)kind < (uint)list.Count ? list[(int)kind] : null;
}
