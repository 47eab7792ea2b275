using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.SceneData;

/// <summary>What an area builder hands back: the objects shown with the area, and its camera.</summary>
public sealed class AreaObjects
{
    public AreaObjects(GameObject root, Camera camera)
    {
        Root = root;
        Camera = camera;
        Shown.Add(root);
        Shown.Add(camera.Transform.Parent?.GameObject ?? camera.GameObject);
    }

    public GameObject Root { get; }

    public Camera Camera { get; }

    /// <summary>The area's object list: shown when the area is current, hidden otherwise.</summary>
    public List<GameObject?> Shown { get; } = new();
}
