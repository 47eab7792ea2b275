using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// Textured, coloured quads in world space (shadows, particles, the guide arrow) gathered into
/// one reused array and drawn in as few calls as there are textures.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4 * 256];
    private short[] indices = Array.Empty<short>();
    private int quads;
    private Texture2D? texture;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        SeeThrough = Blends.SeeThrough();
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        BuildIndices(vertices.Length / 4);
    }

    /// <summary>Hears the batch's calls to the device (the benchmark's recording); none in the game.</summary>
    public IDrawTap? Tap { get; set; }

    /// <summary>See-through blending that keeps the frame opaque, for the passes drawing through this batch.</summary>
    public BlendState SeeThrough { get; }

    public void Begin(in CameraView camera, Texture2D tex, BlendState blend, SamplerState sampler) =>
        Begin(camera.View, camera.Projection, tex, blend, sampler);

    private void Begin(Matrix view, Matrix projection, Texture2D tex, BlendState blend, SamplerState sampler)
    {
        quads = 0;
        texture = tex;
        effect.World = Matrix.Identity;
        effect.View = view;
        effect.Projection = projection;
        effect.Texture = tex;
        device.BlendState = blend;
        device.DepthStencilState = DepthStencilState.DepthRead;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = sampler;
    }

    /// <summary>A quad from four corners with their texture coordinates, in drawing order round the edge.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector2 ta, Vector2 tb, Vector2 tc, Vector2 td)
    {
        if ((quads + 1) * 4 > vertices.Length)
        {
            if (quads * 4 >= short.MaxValue - 4)
            {
                Flush();
            }
            else
            {
                Array.Resize(ref vertices, vertices.Length * 2);
                BuildIndices(vertices.Length / 4);
            }
        }

        var v = quads * 4;
        vertices[v] = new VertexPositionColorTexture(a, color, ta);
        vertices[v + 1] = new VertexPositionColorTexture(b, color, tb);
        vertices[v + 2] = new VertexPositionColorTexture(c, color, tc);
        vertices[v + 3] = new VertexPositionColorTexture(d, color, td);
        quads++;
    }

    /// <summary>A square of half-size <paramref name="half"/> spanned by two axes around a centre.</summary>
    public void Add(Vector3 center, Vector3 axisX, Vector3 axisY, float half, Color color)
    {
        var x = axisX * half;
        var y = axisY * half;
        Add(center - x - y, center + x - y, center + x + y, center - x + y, color,
            new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0));
    }

    /// <summary>
    /// One small quad with <paramref name="tex"/> in the shadows' state, with no camera: the first
    /// use of this effect and state, made before a frame needs it (see FrameRenderer.WarmUp).
    /// </summary>
    public void WarmUp(Texture2D tex)
    {
        Begin(Matrix.Identity, Matrix.Identity, tex, SeeThrough, SamplerState.LinearClamp);
        Add(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, 0.01f, Color.White);
        Flush();
    }

    public void Flush()
    {
        if (quads == 0 || texture is null)
        {
            return;
        }

        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quads * 4, indices, 0, quads * 2);
        if (Tap is { } tap)
        {
            tap.Applied(effect);
            tap.DrewUser(PrimitiveType.TriangleList, vertices, quads * 4, indices, quads * 2);
        }

        quads = 0;
    }

    public void Dispose()
    {
        effect.Dispose();
        SeeThrough.Dispose();
    }

    private void BuildIndices(int maxQuads)
    {
        // 16-bit indices reach vertex 32,767: that is 8,192 whole quads, as many as the vertex array grows to.
        maxQuads = Math.Min(maxQuads, (short.MaxValue + 1) / 4);
        indices = new short[maxQuads * 6];
        for (var q = 0; q < maxQuads; q++)
        {
            var v = (short)(q * 4);
            var i = q * 6;
            indices[i] = v;
            indices[i + 1] = (short)(v + 1);
            indices[i + 2] = (short)(v + 2);
            indices[i + 3] = v;
            indices[i + 4] = (short)(v + 2);
            indices[i + 5] = (short)(v + 3);
        }
    }
}
