using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>A sprite painted in memory (premultiplied pixels), waiting to become a texture.</summary>
internal sealed record PaintedSprite(SpriteRecipe Recipe, int PixelWidth, int PixelHeight, Color[] Pixels);
