using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Shell;

/// <summary>A 3D text whose Japanese version is a separate object: in Japanese that one shows and this text empties.</summary>
public sealed class FastLocalizeTextMesh : Component
{
    public GameObject? jpText;

    protected override void Start()
    {
        if (!Define.IsJapanese())
        {
            return;
        }

        jpText?.SetActive(true);
        if (GetComponent<TextMesh3D>() is { } text)
        {
            text.Text = string.Empty;
        }
    }
}
