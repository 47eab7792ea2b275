using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Store;

/// <summary>
/// Shows a model only while the Store is the current area: its owner (a thief, the guard) keeps
/// going in every area, as the stalls do, but is seen only in the Store.
/// </summary>
public sealed class ShownInStore : Component
{
    public GameObject? model;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var shown = GameManager.InstanceOrNull?.sceneType == GameManager.SceneType.Store;
        if (model is not null && model.ActiveSelf != shown)
        {
            model.SetActive(shown);
        }
    }
}
