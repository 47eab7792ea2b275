using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>The effect textures' pixels, straight alpha turned premultiplied, row by row: painted on any thread, uploaded by <see cref="EffectTextures"/>.</summary>
internal sealed record EffectTexturePixels(Color[] Blob, Color[] SoftBox, Color[] Ring, Color[] Star, Color[] Chevron);
