using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Farm;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>
/// Lays out the field groups: per kind one status object at the centre of the kind's block and
/// nine groups around it (three rows of three, numbered as the worker's snake-shaped path), each
/// with its lock, price ring, ground view and zone, and the kind's sign.
/// </summary>
/// <remarks>
/// The Farm's groups sit under their own root, outside the objects the area switch hides: a group
/// hidden by a switch would stop listening to the game level, and levels rise in the Store.
/// </remarks>
public static class FieldsBuilder
{
    /// <summary>Distance between neighbouring groups of a block (x across, z up the screen).</summary>
    public static readonly Vector2 GroupSpacing = new(5f, 3.9f);

    private static readonly Color4 Gold = new(1f, 0.8f, 0.2f, 1f);

    // Path order: the row nearest the farmer first, then back and forth.
    private static readonly Vector2[] Slots =
    {
        new(1, -1), new(0, -1), new(-1, -1),
        new(-1, 0), new(0, 0), new(1, 0),
        new(1, 1), new(0, 1), new(-1, 1),
    };

    private static readonly (FieldType Kind, Vector3 Block)[] FarmBlocks =
    {
        (FieldType.Lua, FarmLayout.LuaBlock),
        (FieldType.DauNanh, FarmLayout.DauNanhBlock),
        (FieldType.DuaChuot, FarmLayout.DuaChuotBlock),
        (FieldType.TrungGa, FarmLayout.TrungGaBlock),
        (FieldType.ThitGa, FarmLayout.ThitGaBlock),
        (FieldType.ThitHeo, FarmLayout.ThitHeoBlock),
    };

    /// <summary>The six Farm kinds' groups under a root of their own at the Farm's centre.</summary>
    public static FieldObjects Build(World world)
    {
        var root = SceneKit.Node(world, "FarmFields", null, WorldLayout.FarmCentre);
        var groups = new List<TheFieldGroupStatus>();
        var signs = new List<GameObject>();
        foreach (var (kind, block) in FarmBlocks)
        {
            var status = BuildKind(world, root, kind, block - WorldLayout.FarmCentre);
            groups.Add(status);
            signs.Add(status.infoBoard!.Parent!);
        }

        return new FieldObjects { Root = root, Groups = groups, SignPosts = signs };
    }

    /// <summary>
    /// One kind's status object at <paramref name="localCentre"/> under <paramref name="parent"/>,
    /// with its nine groups (levels from <see cref="FieldPlan"/>) and its sign. Sea kinds get the two
    /// alternating sea-bed views instead of the ground view. <paramref name="slotAt"/> places group i
    /// of the block (the Farm's three rows of three at <see cref="GroupSpacing"/> when not given).
    /// </summary>
    public static TheFieldGroupStatus BuildKind(World world, GameObject parent, FieldType kind, Vector3 localCentre, Func<int, Vector3>? slotAt = null, Vector3? signAt = null)
    {
        var holder = SceneKit.Node(world, "FieldGroup_" + kind, parent, localCentre);
        var status = holder.AddComponent<TheFieldGroupStatus>();
        status.fieldType = kind;
        status.infoBoard = BuildSign(world, holder, kind, signAt ?? FarmSignAt);
        var scale = GroupScale(kind);
        for (var i = 0; i < FieldPlan.GROUPS_PER_KIND; i++)
        {
            var at = slotAt?.Invoke(i) ?? FarmSlot(i);
            status.FieldList.Add(BuildField(world, holder, status, kind, i, at, scale));
        }

        return status;
    }

    /// <summary>Where a Farm block's sign stands: at its west edge.</summary>
    public static readonly Vector3 FarmSignAt = new(-7.1f, 0, 0);

    /// <summary>Group <paramref name="index"/> of a Farm block, from the block's centre.</summary>
    public static Vector3 FarmSlot(int index) => new(Slots[index].X * GroupSpacing.X, 0, Slots[index].Y * GroupSpacing.Y);

    /// <summary>Pork pens are twice as deep; their groups are drawn smaller so three rows fit a block.</summary>
    public static float GroupScale(FieldType kind) => kind == FieldType.ThitHeo ? 0.55f : 1f;

    private static TheField BuildField(World world, GameObject holder, TheFieldGroupStatus status, FieldType kind, int index, Vector3 at, float scale)
    {
        // Built switched off so every reference is in place before it wakes.
        var go = SceneKit.Node(world, $"Field_{kind}_{index}", holder, at, active: false);
        go.Transform.LocalScale = new Vector3(scale);
        var depth = kind == FieldType.ThitHeo ? 6f : 3f;
        SceneKit.Box(go, new Vector3(3.2f, 1f, depth + 0.2f), FarmTags.Field, trigger: true, center: new Vector3(0, 0.5f, 0));
        var field = go.AddComponent<TheField>();
        field.fieldType = kind;
        field.fieldIndex = index;
        field.MyLevel = FieldPlan.MyLevel(kind, index);
        field.groupStatus = status;

        var lockMarker = SceneKit.Model(world, "Lock", go, "Lock_Marker", Vector3.Zero);
        lockMarker.SetActive(false);
        field.lockObject = lockMarker;

        var price = SceneKit.Node(world, "Price", go, Vector3.Zero);
        var ring = SceneKit.Model(world, "Ring", price, "Ring", new Vector3(0, 0.03f, 0), new Vector3(2.4f, 1f, 2.4f), Gold);
        field.priceRing = ring.GetComponent<MeshRenderer>();
        field.priceRing!.Material.SetFloat(TheField.ARC, 360f);
        SceneKit.Model(world, "Coin", price, "Coin", new Vector3(-0.35f, 0.6f, 0));
        var labelObject = SceneKit.Node(world, "PriceLabel", price, new Vector3(0.25f, 0.6f, 0));
        field.priceLabel = labelObject.AddComponent(new TextMesh3D { Color = Color4.White, CharacterSize = 0.45f });
        price.SetActive(false);
        field.priceGroup = price;

        if (FieldRules.IsSeaKind(kind))
        {
            field.seaView.Add(View(world, go, "SeaViewA", "SeaBed_A", new Vector3(3, 1, 3)));
            field.seaView.Add(View(world, go, "SeaViewB", "SeaBed_B", new Vector3(3, 1, 3)));
        }
        else
        {
            var model = FieldRules.IsPen(kind) ? "Pen_Ground" : "Field_Soil";
            field.landView = View(world, go, "LandView", model, new Vector3(3, 1, depth));
        }

        var effect = SceneKit.Node(world, "SpeedUp", go, new Vector3(0, 0.2f, 0));
        effect.AddComponent(new ParticleEffect { EffectName = "speedup", Loop = true, PlayOnEnable = true, Color = Gold });
        effect.SetActive(false);
        field.speedUpEffect = effect;

        go.SetActive(true);
        return field;
    }

    private static GameObject View(World world, GameObject parent, string name, string model, Vector3 scale)
    {
        var view = SceneKit.Model(world, name, parent, model, Vector3.Zero, scale);
        view.SetActive(false);
        return view;
    }

    // The kind's sign: a post beside the block with the kind's board, shown once a group is announced.
    private static GameObject BuildSign(World world, GameObject holder, FieldType kind, Vector3 at)
    {
        var post = SceneKit.Node(world, "Sign_" + kind, holder, at);
        var board = SceneKit.Model(world, "InfoBoard", post, "Field_Sign", Vector3.Zero);
        var label = SceneKit.Node(world, "Name", board, new Vector3(0, 1.45f, -0.08f));
        var japanese = Define.IsJapanese();
        label.AddComponent(new TextMesh3D { Text = KindNames.Of(kind, japanese), Japanese = japanese, CharacterSize = 0.35f, Color = new Color4(0.35f, 0.2f, 0.08f, 1f) });
        board.SetActive(false);
        return board;
    }
}
