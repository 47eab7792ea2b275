using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Rendering;

/// <summary>A text label placed in the world that turns to face the camera.</summary>
public sealed class TextMesh3D : Component
{
    public string Text { get; set; } = string.Empty;

    public Color4 Color { get; set; } = Color4.White;

    /// <summary>Height of a line of text in world units.</summary>
    public float CharacterSize { get; set; } = 0.5f;

    public bool Japanese { get; set; }
}
