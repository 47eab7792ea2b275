using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Desktop.Dev;

/// <summary>Placing a model in a showcase scene.</summary>
internal static class ShowcaseKit
{
    /// <summary>An object drawing <paramref name="model"/>, with a blob shadow of <paramref name="shadow"/> when above 0.</summary>
    public static GameObject Put(World world, string model, Vector3 position, Vector3 scale, float shadow = 0f, GameObject? parent = null)
    {
        var go = world.CreateObject(model, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.ModelName = model;
        r.CastsShadow = shadow > 0f;
        r.ShadowRadius = shadow;
        return go;
    }
}
