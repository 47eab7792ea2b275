using Microsoft.Xna.Framework.Graphics;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>A painted sprite: its texture, natural size and nine-slice border in reference pixels.</summary>
internal sealed record SpriteImage(Texture2D Texture, float Width, float Height, float Border)
{
    /// <summary>Texture pixels per reference pixel.</summary>
    public float TexelsPerUnit => Texture.Width / Width;
}
