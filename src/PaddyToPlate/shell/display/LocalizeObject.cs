using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Shell;

/// <summary>A picture drawn in two languages: shows the Japanese one (first) or the English one (second).</summary>
public sealed class LocalizeObject : Component
{
    public List<GameObject> Popup = new();

    protected override void Start()
    {
        var japanese = Define.IsJapanese();
        if (Popup.Count > 0)
        {
            Popup[0]?.SetActive(japanese);
        }

        if (Popup.Count > 1)
        {
            Popup[1]?.SetActive(!japanese);
        }
    }
}
