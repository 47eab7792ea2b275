using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Rendering;

/// <summary>Draws the model named <see cref="ModelName"/> at this object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public string ModelName { get; set; } = "Cube";

    public Material Material { get; } = new();

    /// <summary>A soft round shadow on the ground under the object.</summary>
    public bool CastsShadow { get; set; }

    public float ShadowRadius { get; set; } = 0.5f;
}
