using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Bench.Replay;

/// <summary>
/// Every call one frame of the game's renderer made to the device, in order, with the vertex
/// buffers, textures, fonts and states it used (vertices from memory copied, each effect the game
/// applied stood in for by a copy of its own), so <see cref="RecordedFrameLoop"/> can make them again.
/// </summary>
internal sealed class FrameRecording : IDrawTap
{
    private readonly GraphicsDevice device;
    private readonly List<FrameCall> calls = new();
    private readonly Dictionary<BasicEffect, (BasicEffect Copy, EffectValues? Last)> effects = new();

    public FrameRecording(GraphicsDevice device) => this.device = device;

    public IReadOnlyList<FrameCall> Calls => calls;

    /// <summary>Draw calls recorded (meshes, quads, the sky, sprite batches' ends and text lines not counted).</summary>
    public int DrawCalls => calls.Count(c => c.Kind is FrameCallKind.Draw or FrameCallKind.DrawUser);

    /// <summary>The effects the replay applies, one for each the game applied.</summary>
    public IEnumerable<BasicEffect> Effects => effects.Values.Select(e => e.Copy);

    public void Cleared(ClearOptions options, Color color) =>
        calls.Add(new FrameCall { Kind = FrameCallKind.Clear, ClearOptions = options, Color = color });

    public void Applied(BasicEffect effect)
    {
        if (!effects.TryGetValue(effect, out var known))
        {
            known = ((BasicEffect)effect.Clone(), null);
        }

        var values = EffectValues.Of(effect, known.Last);
        effects[effect] = (known.Copy, values);
        calls.Add(new FrameCall { Kind = FrameCallKind.Apply, Effect = known.Copy, Values = values });
    }

    public void Drew(VertexBuffer vertices, int startVertex, int primitives) =>
        calls.Add(InStates() with
        {
            Kind = FrameCallKind.Draw,
            Vertices = vertices,
            Start = startVertex,
            Count = primitives,
        });

    public void DrewUser(PrimitiveType type, VertexPositionColorTexture[] vertices, int vertexCount, short[]? indices, int primitives) =>
        calls.Add(InStates() with
        {
            Kind = FrameCallKind.DrawUser,
            Primitive = type,
            UserVertices = vertices[..vertexCount],
            UserIndices = indices is null ? null : indices[..(primitives * 3)],
            Count = primitives,
        });

    public void SpritesBegun(BlendState blend, SamplerState sampler, DepthStencilState depth, RasterizerState rasterizer) =>
        calls.Add(new FrameCall
        {
            Kind = FrameCallKind.SpritesBegin,
            Blend = blend,
            Sampler = sampler,
            Depth = depth,
            Rasterizer = rasterizer,
            Scissor = device.ScissorRectangle,
        });

    public void Sprite(Texture2D texture, Vector2 position, Rectangle? source, Color color, float rotation, Vector2 origin, Vector2 scale) =>
        calls.Add(new FrameCall
        {
            Kind = FrameCallKind.Sprite,
            Texture = texture,
            Position = position,
            Source = source,
            Color = color,
            Rotation = rotation,
            Origin = origin,
            Scale = scale,
        });

    public void Text(SpriteFontBase font, string text, Vector2 position, Color color, float rotation, Vector2 scale, FontSystemEffect effect, int effectAmount) =>
        calls.Add(new FrameCall
        {
            Kind = FrameCallKind.Text,
            Font = font,
            Text = text,
            Position = position,
            Color = color,
            Rotation = rotation,
            Scale = scale,
            TextEffect = effect,
            TextEffectAmount = effectAmount,
        });

    public void SpritesEnded() => calls.Add(new FrameCall { Kind = FrameCallKind.SpritesEnd });

    // A draw in the device's states as they stand.
    private FrameCall InStates() => new()
    {
        Blend = device.BlendState,
        Depth = device.DepthStencilState,
        Rasterizer = device.RasterizerState,
        Sampler = device.SamplerStates[0],
    };
}
