using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Bar;

/// <summary>The name of a flavour on the shelf under its bottle, in the device's language, as the order card names it.</summary>
public sealed class FlavourTag : Component
{
    public int flavour;
    public TextMesh3D? textMesh;
    public TextMesh3D? textMeshJP;

    protected override void Awake()
    {
        var japanese = Define.IsJapanese();
        textMesh?.GameObject.SetActive(!japanese);
        textMeshJP?.GameObject.SetActive(japanese);
        if (japanese && textMeshJP is not null)
        {
            textMeshJP.Text = ToppingNames.FlavorShelfJP[flavour];
            textMeshJP.Japanese = true;
        }
        else if (textMesh is not null)
        {
            textMesh.Text = ToppingNames.FlavorShelfEN[flavour];
        }
    }
}
