using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Farm;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>Pieces the barn and the factories share: upgrade zones with their ring, 3D texts and stock counters.</summary>
public static class BuildingKit
{
    /// <summary>Cream text with a dark outline look for signs.</summary>
    public static readonly Color4 SignText = new(0.27f, 0.16f, 0.08f, 1f);

    /// <summary>Width of a counter row, in the units of the board it stands on.</summary>
    public const float RowWidth = 5f;

    public static readonly Color4 MaxRed = new(0.93f, 0.22f, 0.18f, 1f);

    /// <summary>Item names shown on signs, English and Japanese.</summary>
    public static string KindName(FieldType kind) => kind switch
    {
        FieldType.Lua => Pick("Paddy", "もみ"),
        FieldType.DauNanh => Pick("Soybeans", "大豆"),
        FieldType.DuaChuot => Pick("Cucumber", "きゅうり"),
        FieldType.TrungGa => Pick("Eggs", "たまご"),
        FieldType.ThitGa => Pick("Chicken", "鶏肉"),
        FieldType.ThitHeo => Pick("Pork", "豚肉"),
        FieldType.Gao => Pick("Rice", "お米"),
        FieldType.NuocTuong => Pick("Soy sauce", "醤油"),
        _ => kind.ToString(),
    };

    /// <summary>The Japanese text on a Japanese device, the English one otherwise.</summary>
    public static string Pick(string english, string japanese) => Define.IsJapanese() ? japanese : english;

    /// <summary>Places <paramref name="go"/> at a world position under a parent that may sit anywhere.</summary>
    public static GameObject At(GameObject go, Vector3 worldPosition)
    {
        go.Transform.Position = worldPosition;
        return go;
    }

    public static TextMesh3D Text3D(World world, string name, GameObject parent, Vector3 localPosition, string text, float size, Color4 color)
    {
        var go = SceneKit.Node(world, name, parent, localPosition);
        return go.AddComponent(new TextMesh3D { Text = text, CharacterSize = size, Color = color, Japanese = Define.IsJapanese() });
    }

    /// <summary>
    /// An upgrade zone: a pad on the ground inside a ring 3 units across (the 1.5-unit reach), with a
    /// small sign. Built hidden: the game manager shows it once upgrades are offered.
    /// </summary>
    /// <remarks>
    /// The square pad is 2.1 across so that its corners (1.48 from the centre) lie inside the ring,
    /// within the reach: wherever the farmer stands on what is drawn, the panel's ring counts down.
    /// </remarks>
    /// <summary>How wide a zone's square pad is drawn inside its ring 3 across: its corners stay within the ring.</summary>
    public const float PAD_ACROSS = 2.1f;

    public static (GameObject Zone, MeshRenderer Ring) UpgradeZone(World world, string name, GameObject parent, Vector3 localPosition)
    {
        var zone = SceneKit.Node(world, name, parent, localPosition, active: false);
        SceneKit.Model(world, "Pad", zone, "UpgradeZone_Pad", Vector3.Zero, new Vector3(PAD_ACROSS, 1f, PAD_ACROSS));
        var ring = SceneKit.Model(world, "Ring", zone, "Ring", new Vector3(0f, 0.02f, 0f), new Vector3(3f, 1f, 3f)).GetComponent<MeshRenderer>()!;
        ring.Material.SetFloat(NhaMayBase.ARC, 360f);
        Text3D(world, "Label", zone, new Vector3(0f, 0.9f, 0f), Pick("UPGRADE", "アップグレード"), 0.42f, Color4.White);
        return (zone, ring);
    }

    /// <summary>
    /// One stock counter laid out left to right: the kind's icon, a horizontal gauge ("_Cutoff")
    /// and the "amount/capacity" text. The counter's object is the returned component's.
    /// </summary>
    public static ItemKho Counter(World world, string name, GameObject parent, Vector3 localPosition, SceneType area, FieldType kind, bool background, bool active = true)
    {
        // Built hidden so the counter starts listening only once it knows its kind.
        var row = SceneKit.Node(world, name, parent, localPosition, active: false);
        if (background)
        {
            SceneKit.Model(world, "Back", row, "BarnBoard_Row", Vector3.Zero, new Vector3(RowWidth, 0.55f, 1f));
        }

        SceneKit.Model(world, "Icon", row, "Icon3D_" + kind, new Vector3(-2.1f, 0f, -0.04f), new Vector3(0.5f, 0.5f, 0.5f));
        var fill = SceneKit.Model(world, "Fill", row, MarkerFill, new Vector3(-1.7f, 0f, -0.04f), new Vector3(0.75f, 1.75f, 1f));
        fill.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        var text = Text3D(world, "Amount", row, new Vector3(1.35f, 0f, -0.06f), "0/100", 0.48f, SignText);
        var counter = row.AddComponent<ItemKho>();
        counter.sceneType = area;
        counter.fieldType = kind;
        counter.amountLabel = text;
        counter.fillSprite = fill.GetComponent<MeshRenderer>();
        row.SetActive(active);
        return counter;
    }

    // The upright gauge model, turned on its side so it fills left to right.
    private const string MarkerFill = "Fill_Bar";
}
