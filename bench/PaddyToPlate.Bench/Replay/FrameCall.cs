/*
 * Carries one device call from FrameRecording, which fills the fields its kind needs, to
 * RecordedFrameLoop, which switches on Kind and reads them back; the rest keep their defaults.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PaddyToPlate.Bench.Replay;

/// <summary>One recorded call to the device with what the replay needs to make it again; which fields count depends on <see cref="Kind"/>.</summary>
internal sealed record FrameCall
{
    public FrameCallKind Kind { get; init; }

    public ClearOptions ClearOptions { get; init; }

    public Color Color { get; init; }

    /// <summary>
    /// The recording's own clone, so replaying leaves the game's effect untouched.
    /// </summary>
    public BasicEffect? Effect { get; init; }

    public EffectValues? Values { get; init; }

    public BlendState? Blend { get; init; }

    public DepthStencilState? Depth { get; init; }

    public RasterizerState? Rasterizer { get; init; }

    public SamplerState? Sampler { get; init; }

    /// <summary>
    /// Restored only when the batch's rasterizer state has its scissor test on.
    /// </summary>
    public Rectangle Scissor { get; init; }

    public VertexBuffer? Vertices { get; init; }

    public PrimitiveType Primitive { get; init; }

    public VertexPositionColorTexture[]? UserVertices { get; init; }

    /// <summary>
    /// Null selects the non-indexed draw.
    /// </summary>
    public short[]? UserIndices { get; init; }

    public int Start { get; init; }

    /// <summary>
    /// Counts primitives, not vertices: 2 recorded with indices keeps 2 * 3 = 6 of them.
    /// </summary>
    public int Count { get; init; }

    public Texture2D? Texture { get; init; }

    public Vector2 Position { get; init; }

    public Rectangle? Source { get; init; }

    public float Rotation { get; init; }

    public Vector2 Origin { get; init; }

    public Vector2 Scale { get; init; }

    public SpriteFontBase? Font { get; init; }

    public string? Text { get; init; }

    public FontSystemEffect TextEffect { get; init; }

    public int TextEffectAmount { get; init; }
}
