using PaddyToPlate.Store;
using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Resources;

namespace PaddyToPlate.SceneData.Bar;

/// <summary>
/// The Bar's templates: one ingredient piece per topping kind ("Prefabs/RamenBar/{model}"), the
/// ingredient case's three pages ("Prefabs/RamenBar/NguyenLieuGroup"), and — when no other area
/// has registered them — the diners' looks and the cook's skins.
/// </summary>
public static class BarTemplates
{
    // The stand-in diner looks are one figure under twenty model names, so a diner changes looks by renaming.
    private const string DINER_FAMILY = "BarDiner";

    /// <summary>The toppings on each page of the case; tuna and negitoro lie on the first, where the tutorial's hand points.</summary>
    public static readonly FieldType[][] CasePages =
    [
        [FieldType.CaNgu, FieldType.Gunkan_CaNguBam, FieldType.CaHoi, FieldType.TrungGa],
        [FieldType.ThitHeo, FieldType.Muc, FieldType.BachTuot, FieldType.SoDiep],
        [FieldType.Tom, FieldType.Cua, FieldType.ThitGa, FieldType.Gunkan_NhungBien, FieldType.Gunkan_TrungCaHoi],
    ];

    public static IEnumerable<FieldType> Toppings => CasePages.SelectMany(p => p);

    public static string PiecePath(FieldType kind) => "Prefabs/RamenBar/" + Define.NGUYEN_LIEU_MODEL[(int)kind];

    /// <summary>Where a piece lies in the case, case-local.</summary>
    public static Vector3 CaseSlot(int page, int index, int count)
    {
        var spacing = count > 4 ? 1.15f : 1.4f;
        var x = (page * CaseManager.PAGE_WIDTH) + ((index - ((count - 1) / 2f)) * spacing);
        return new Vector3(x, 0.35f, 0.1f);
    }

    public static void Register(World world)
    {
        var resources = world.Resources;
        foreach (var kind in Toppings)
        {
            var k = kind;
            resources.Register(PiecePath(k), new Prefab(Define.NGUYEN_LIEU_MODEL[(int)k], w => Piece(w, k, null, Vector3.Zero, inCase: false)));
        }

        resources.Register(CaseManager.GROUP_PATH, new Prefab("NguyenLieuGroup", BuildCaseGroup));
        for (var model = TheCustomer.FIRST_LOOK; model <= TheCustomer.LAST_LOOK; model++)
        {
            var path = TheCustomer.SkinPath(model);
            var name = "Customer_" + model;
            if (!resources.Has(path))
            {
                resources.Register(path, new Prefab(name, w => Figure(w, name)) { Family = DINER_FAMILY });
            }
        }

        foreach (var skin in Define.SKIN_MODEL_NAME)
        {
            var path = "Prefabs/PlayerSkin/" + skin;
            var name = skin;
            if (!resources.Has(path))
            {
                resources.Register(path, new Prefab(name, w => Figure(w, name)));
            }
        }
    }

    /// <summary>A character model with an animator that takes the game's triggers.</summary>
    public static GameObject Figure(World world, string model)
    {
        var go = world.CreateObject(model);
        go.AddComponent<MeshRenderer>().ModelName = model;
        go.AddComponent<Animator>();
        return go;
    }

    private static GameObject BuildCaseGroup(World world)
    {
        var group = world.CreateObject("NguyenLieuGroup");
        for (var page = 0; page < CasePages.Length; page++)
        {
            var kinds = CasePages[page];
            for (var i = 0; i < kinds.Length; i++)
            {
                Piece(world, kinds[i], group, CaseSlot(page, i, kinds.Length), inCase: true);
            }
        }

        return group;
    }

    /// <summary>
    /// One piece: its case look, its on-rice look and its searing overlay, a touch collider, and in
    /// the case its name label. Placed before its components are added, so it remembers its box.
    /// </summary>
    private static GameObject Piece(World world, FieldType kind, GameObject? parent, Vector3 at, bool inCase)
    {
        var go = world.CreateObject(Define.NGUYEN_LIEU_MODEL[(int)kind], parent);
        go.Transform.LocalPosition = at;
        go.Tag = NguyenLieu.FRUIT_TAG;
        var look = SceneKit.Model(world, "Look", go, "Bar_Topping_" + kind, Vector3.Zero);
        var onTop = SceneKit.Model(world, "OnTop", go, "Bar_ToppingOnRice_" + kind, Vector3.Zero);
        onTop.SetActive(false);
        var aburi = SceneKit.Model(world, "Aburi", go, "Bar_Aburi", new Vector3(0f, 0.12f, 0f), null, new Color4(0.35f, 0.2f, 0.08f, 0f));
        aburi.SetActive(false);
        SceneKit.Box(go, new Vector3(1.1f, 0.7f, 1.1f));
        if (inCase)
        {
            var en = world.CreateObject("Label", go);
            en.Transform.LocalPosition = new Vector3(0f, 0.05f, -0.85f);
            var text = en.AddComponent(new TextMesh3D { CharacterSize = 0.22f, Color = new Color4(0.25f, 0.15f, 0.05f, 1f) });
            var jp = world.CreateObject("LabelJP", go, active: false);
            jp.Transform.LocalPosition = en.Transform.LocalPosition;
            var textJp = jp.AddComponent(new TextMesh3D { CharacterSize = 0.22f, Color = text.Color, Japanese = true });
            go.AddComponent(new NguyenLieuTag { fruitType = (int)kind, textMesh = text, textMeshJP = textJp });
        }

        go.AddComponent(new NguyenLieu
        {
            fruitType = (int)kind,
            onTop = onTop,
            nguyenLieuGroup = look,
            aburiEffect = aburi,
            scaleUnselect = Vector3.One,
            realScale = new Vector3(1.3f),
            inCase = inCase,
        });
        return go;
    }
}
