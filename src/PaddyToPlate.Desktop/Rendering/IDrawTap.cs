using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// Hears every call a frame makes to the device, at the moment it makes it, so a benchmark can
/// replay the very same frame with nothing of the game around it. The game draws with none.
/// </summary>
internal interface IDrawTap
{
    void Cleared(ClearOptions options, Color color);

    /// <summary><paramref name="effect"/>'s pass was just applied with its parameters as they are now.</summary>
    void Applied(BasicEffect effect);

    /// <summary>A triangle list from <paramref name="vertices"/> (the bound buffer), in the device's current states.</summary>
    void Drew(VertexBuffer vertices, int startVertex, int primitives);

    /// <summary>Vertices from memory (indexed when <paramref name="indices"/> is given), in the device's current states.</summary>
    void DrewUser(PrimitiveType type, VertexPositionColorTexture[] vertices, int vertexCount, short[]? indices, int primitives);

    /// <summary>A sprite batch begun in these states (the scissor rectangle is the device's).</summary>
    void SpritesBegun(BlendState blend, SamplerState sampler, DepthStencilState depth, RasterizerState rasterizer);

    void Sprite(Texture2D texture, Vector2 position, Rectangle? source, Color color, float rotation, Vector2 origin, Vector2 scale);

    void Text(SpriteFontBase font, string text, Vector2 position, Color color, float rotation, Vector2 scale, FontSystemEffect effect, int effectAmount);

    void SpritesEnded();
}
