using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// The sky behind a camera's world: one screen-filling quad shaded from the area's top colour to
/// its bottom colour, drawn before anything else with the depth test off, so wherever no model
/// covers the frame a soft gradient shows instead of a flat fill. It shades with the same effect
/// setup as the textured quads (a white texel under the vertex colours), so a first frame compiles
/// one shader program fewer.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly Texture2D white;
    private readonly VertexPositionColorTexture[] corners = new VertexPositionColorTexture[4];

    public SkyPass(GraphicsDevice device)
    {
        this.device = device;
        white = new Texture2D(device, 1, 1);
        white.SetData([Color.White]);
        effect = new BasicEffect(device)
        {
            VertexColorEnabled = true,
            LightingEnabled = false,
            TextureEnabled = true,
            Texture = white,
            World = Matrix.Identity,
            View = Matrix.Identity,
            Projection = Matrix.Identity,
        };
    }

    /// <summary>Hears the pass's calls to the device (the benchmark's recording); none in the game.</summary>
    public IDrawTap? Tap { get; set; }

    /// <summary>The two colours a camera's sky runs between, top of the frame first; both opaque.</summary>
    public static (Color Top, Color Bottom) Colours(in AreaLight look, Color background)
    {
        if (!look.SkyFromCamera)
        {
            return (look.SkyTop, look.SkyBottom);
        }

        var opaque = new Color(background.R, background.G, background.B, (byte)255);
        return (Color.Lerp(opaque, Color.White, 0.28f), opaque);
    }

    public void Draw(Color top, Color bottom)
    {
        // Clip space: x and y run −1 … 1 with y up, so the first two corners are the top edge.
        corners[0] = new VertexPositionColorTexture(new Vector3(-1f, 1f, 0.5f), top, Vector2.Zero);
        corners[1] = new VertexPositionColorTexture(new Vector3(1f, 1f, 0.5f), top, Vector2.Zero);
        corners[2] = new VertexPositionColorTexture(new Vector3(-1f, -1f, 0.5f), bottom, Vector2.Zero);
        corners[3] = new VertexPositionColorTexture(new Vector3(1f, -1f, 0.5f), bottom, Vector2.Zero);
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserPrimitives(PrimitiveType.TriangleStrip, corners, 0, 2);
        if (Tap is { } tap)
        {
            tap.Applied(effect);
            tap.DrewUser(PrimitiveType.TriangleStrip, corners, corners.Length, null, 2);
        }
    }

    public void Dispose()
    {
        effect.Dispose();
        white.Dispose();
    }
}
