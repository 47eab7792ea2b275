/*
 * Chooses between two label meshes once, in Awake, by the device's language, and writes the name
 * found at fruitType in the matching list.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Bar;

/// <summary>The name label on one box of the ingredient case, in the device's language.</summary>
public sealed class NguyenLieuTag : Component
{
    /// <summary>
    /// Index into both name lists, used without a range check and read once: set it before Awake,
    /// as later changes do not reach the label.
    /// </summary>
    public int fruitType;
    public TextMesh3D? textMesh;
    public TextMesh3D? textMeshJP;

    public static IReadOnlyList<string> TopingList => ToppingNames.TopingList;

    public static IReadOnlyList<string> TopingListJP => ToppingNames.TopingListJP;

    protected override void Awake()
    {
        if (Define.IsJapanese())
        {
            textMesh?.GameObject.SetActive(false);
            if (textMeshJP is not null)
            {
                textMeshJP.GameObject.SetActive(true);
                textMeshJP.Text = TopingListJP[fruitType];
                textMeshJP.Japanese = true;
            }
        }
        else if (textMesh is not null)
        {
            textMesh.Text = TopingList[fruitType];
        }
    }
}
