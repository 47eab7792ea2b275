using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Desktop.Text;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// 3D labels: each is placed where its object projects and sized by the camera's scale at that
/// depth, upright on screen, so it always faces the camera. Lines are centred on the anchor and
/// get a rim of the opposite lightness so they read over grass, sand and boards alike.
/// </summary>
internal sealed class TextMeshPass
{
    private static readonly Color LightRim = new(255, 248, 226);
    private static readonly Color DarkRim = new(30, 20, 12);
    private readonly SpriteBatch batch;
    private readonly TextDrawer drawer;
    private readonly ConditionalWeakTable<TextMesh3D, TextLayout> layouts = new();

    public TextMeshPass(SpriteBatch batch, TextDrawer drawer)
    {
        this.batch = batch;
        this.drawer = drawer;
    }

    /// <summary>Hears the pass's sprite batch (the benchmark's recording); none in the game.</summary>
    public IDrawTap? Tap { get; set; }

    public void Draw(in CameraView camera, List<TextMesh3D> texts)
    {
        if (texts.Count == 0)
        {
            return;
        }

        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        Tap?.SpritesBegun(BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        for (var i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (t.Text.Length == 0 || t.Color.A <= 0f)
            {
                continue;
            }

            var anchor = GameSpace.ToXna(t.Transform.Position);
            if (!camera.Project(anchor, out var pixel, out _)
                || !camera.Project(anchor + (camera.Up * t.CharacterSize), out var above, out _))
            {
                continue;
            }

            var scale = t.Transform.LossyScale;
            var size = MathF.Abs(pixel.Y - above.Y) * MathF.Max(0.01f, MathF.Abs(scale.Y));
            if (size < 3f || pixel.X < -camera.Width || pixel.X > camera.Width * 2 || pixel.Y < -camera.Height || pixel.Y > camera.Height * 2)
            {
                continue;
            }

            var layout = layouts.GetValue(t, static _ => new TextLayout());
            layout.Update(drawer, t.Text, 32f, 0f, false);
            var color = new Color(t.Color.R, t.Color.G, t.Color.B) * t.Color.A;
            var effects = Halo(t.Color, size);
            var lineHeight = size * 1.1f;
            var top = pixel.Y - (lineHeight * layout.Lines.Count * 0.5f);
            for (var l = 0; l < layout.Lines.Count; l++)
            {
                var line = layout.Lines[l];
                var width = layout.LineWidths[l] * size / 32f;
                drawer.DrawLine(batch, line, new Vector2(pixel.X - (width * 0.5f), top + (l * lineHeight)), size, color, effects);
            }
        }

        batch.End();
        Tap?.SpritesEnded();
    }

    // Light letters get a dark rim, dark letters (a sign's lettering) a cream one, so
    // the rim always stands apart from the letters it frames. Thick enough to carry the contrast
    // over grass, sand and boards alike.
    private static TextEffects Halo(Color4 fill, float size)
    {
        var luma = (0.2126f * fill.R) + (0.7152f * fill.G) + (0.0722f * fill.B);
        return new TextEffects(luma < 0.4f ? LightRim : DarkRim, MathF.Max(2.5f, size * 0.15f), Color.Transparent);
    }
}
