using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// The sky behind a camera's world: one screen-filling quad shaded from the area's top colour to
/// its bottom colour, drawn before anything else with the depth test off, so wherever no model
/// covers the frame a soft gradient shows instead of a flat fill.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly VertexPositionColor[] corners = new VertexPositionColor[4];

    public SkyPass(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device)
        {
            VertexColorEnabled = true,
            LightingEnabled = false,
            TextureEnabled = false,
            World = Matrix.Identity,
            View = Matrix.Identity,
            Projection = Matrix.Identity,
        };
    }

    /// <summary>The two colours a camera's sky runs between, top of the frame first; both opaque.</summary>
    public static (Color Top, Color Bottom) Colours(AreaLook look, Color background)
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
        corners[0] = new VertexPositionColor(new Vector3(-1f, 1f, 0.5f), top);
        corners[1] = new VertexPositionColor(new Vector3(1f, 1f, 0.5f), top);
        corners[2] = new VertexPositionColor(new Vector3(-1f, -1f, 0.5f), bottom);
        corners[3] = new VertexPositionColor(new Vector3(1f, -1f, 0.5f), bottom);
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserPrimitives(PrimitiveType.TriangleStrip, corners, 0, 2);
    }

    public void Dispose() => effect.Dispose();
}
