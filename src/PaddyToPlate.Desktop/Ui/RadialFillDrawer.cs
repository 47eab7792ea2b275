using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>
/// A sprite shown as a pie: a triangle fan from the centre to the rectangle's edge, sweeping from
/// the middle of the origin edge. Steps of 5.625° land exactly on the corners, so the edge stays straight.
/// </summary>
internal sealed class RadialFillDrawer : IDisposable
{
    /// <summary>
    /// Steps in a full turn. A multiple of 8 puts the 45° corners on step boundaries of a full pie.
    /// </summary>
    private const int FullSteps = 64;
    /// <summary>
    /// Turns on clipping only; the rectangle used is whatever the device's ScissorRectangle holds
    /// when Draw runs.
    /// </summary>
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly VertexPositionColorTexture[] fan = new VertexPositionColorTexture[(FullSteps + 2) * 3];

    public RadialFillDrawer(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    /// <summary>Hears the fan's calls to the device (the benchmark's recording); none in the game.</summary>
    public IDrawTap? Tap { get; set; }

    public void Draw(Texture2D texture, Vector2 centre, Vector2 size, float rotation, float fill, SpriteFillOrigin origin, bool clockwise, Color color, int targetWidth, int targetHeight, Rectangle? clip)
    {
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, targetWidth, targetHeight, 0, 0, 1);
        effect.Texture = texture;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.RasterizerState = clip is null ? RasterizerState.CullNone : Scissored;

        // Angles in screen space (y down): 0 points up, positive turns clockwise.
        var start = origin switch
        {
            SpriteFillOrigin.Right => MathHelper.PiOver2,
            SpriteFillOrigin.Bottom => MathHelper.Pi,
            SpriteFillOrigin.Left => -MathHelper.PiOver2,
            _ => 0f,
        };
        var sweep = MathHelper.TwoPi * Math.Clamp(fill, 0f, 1f) * (clockwise ? 1f : -1f);
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / (MathHelper.TwoPi / FullSteps)));
        var cos = MathF.Cos(rotation);
        var sin = MathF.Sin(rotation);
        var n = 0;
        var prev = EdgePoint(start);
        for (var i = 1; i <= steps; i++)
        {
            var a = start + (sweep * i / steps);
            var p = EdgePoint(a);
            fan[n++] = Vertex(Vector2.Zero, centre, size, cos, sin, color);
            fan[n++] = Vertex(prev, centre, size, cos, sin, color);
            fan[n++] = Vertex(p, centre, size, cos, sin, color);
            prev = p;
        }

        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserPrimitives(PrimitiveType.TriangleList, fan, 0, n / 3);
        if (Tap is { } tap)
        {
            tap.Applied(effect);
            tap.DrewUser(PrimitiveType.TriangleList, fan, n, null, n / 3);
        }
    }

    public void Dispose() => effect.Dispose();

    // The point where a ray from the centre at this angle leaves the unit square (−0.5 … 0.5).
    private static Vector2 EdgePoint(float angle)
    {
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        // Dividing by the larger component pushes the point out to the square: 45° gives (0.707,
        // -0.707), which becomes the corner (0.5, -0.5). The larger component is at least 0.707,
        // so it is never zero.
        var m = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d / m * 0.5f;
    }

    private static VertexPositionColorTexture Vertex(Vector2 unit, Vector2 centre, Vector2 size, float cos, float sin, Color color)
    {
        // Size is applied before rotation, so a non-square sprite keeps its proportions when
        // turned.
        var local = unit * size;
        var p = centre + new Vector2((local.X * cos) - (local.Y * sin), (local.X * sin) + (local.Y * cos));
        // Shifting by a half turns the unit square into texture coordinates from 0 to 1, so the
        // fill reveals the image without stretching it.
        return new VertexPositionColorTexture(new Vector3(p, 0), color, unit + new Vector2(0.5f));
    }
}
