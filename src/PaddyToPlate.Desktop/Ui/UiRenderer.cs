/*
 * Paints widget trees as sprites and text through one shared SpriteBatch. Draw sorts the roots,
 * collects each one's widgets in drawing order, and for each visible widget calls Use and then
 * DrawSprite or DrawLabel. A batch stays open from widget to widget until the clip changes, a
 * partial radial fill interrupts it, or the frame ends, so begun and currentClip must always match
 * the device's state. Positions start in reference space with y up, and ToPixel flips them using
 * targetHeight, which Draw and TextBounds set before converting anything.
 */
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.Desktop.Text;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>
/// Draws the widget trees over the 3D scene, root by root (lowest sort order first), in the
/// toolkit's own back-to-front order. Scroll views clip through the scissor rectangle; a pressed
/// button squashes in and springs back so a tap feels physical.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    /// <summary>
    /// Matches CullNone except for the scissor test, without which the device ignores
    /// ScissorRectangle.
    /// </summary>
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    /// <summary>
    /// List.Sort is not stable, so roots with an equal SortOrder get no promised order between
    /// them.
    /// </summary>
    private static readonly Comparison<UiRoot> BySortOrder = static (a, b) => a.SortOrder.CompareTo(b.SortOrder);
    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly SpriteAtlas atlas;
    private readonly TextDrawer drawer;
    private readonly RadialFillDrawer radial;
    private readonly List<Widget> widgets = new();
    private readonly List<UiRoot> roots = new();
    /// <summary>
    /// Holds its labels weakly, so an entry goes with its label and needs no removal here.
    /// </summary>
    private readonly ConditionalWeakTable<Label, LabelFit> fits = new();
    private Rectangle? currentClip;
    private bool begun;
    private int targetHeight;
    private IDrawTap? tap;

    public UiRenderer(GraphicsDevice device, SpriteBatch batch, SpriteAtlas atlas, TextDrawer drawer)
    {
        this.device = device;
        this.batch = batch;
        this.atlas = atlas;
        this.drawer = drawer;
        // Created here and therefore disposed here; the device, batch, atlas and drawer come from
        // the caller and are left alone by Dispose.
        radial = new RadialFillDrawer(device);
    }

    /// <summary>Hears the widgets' calls to the device (the benchmark's recording); none in the game.</summary>
    public IDrawTap? Tap
    {
        get => tap;
        set
        {
            tap = value;
            // Radial fills bypass the sprite batch, so their drawer needs the tap too or the
            // recording would miss them.
            radial.Tap = value;
        }
    }

    /// <summary>
    /// One white pixel in each of the widget batch's states (plain and clipped): the first use of
    /// the sprite effect and these states, made before a frame needs it (see FrameRenderer.WarmUp).
    /// </summary>
    public void WarmUp()
    {
        // Covers exactly the pixel drawn below, so the clipped pass still has something to
        // rasterize. This opens the shared batch itself, so no batch may be open when it is
        // called.
        device.ScissorRectangle = new Rectangle(0, 0, 1, 1);
        foreach (var rasterizer in new[] { RasterizerState.CullNone, Scissored })
        {
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, rasterizer);
            batch.Draw(atlas.White, new Rectangle(0, 0, 1, 1), Color.White);
            batch.End();
        }
    }

    public void Draw(List<UiRoot> uiRoots, int width, int height)
    {
        targetHeight = height;
        roots.Clear();
        // Sorting a copy leaves the caller's list in its own order, and reusing the list spares an
        // allocation per frame.
        roots.AddRange(uiRoots);
        roots.Sort(BySortOrder);
        foreach (var root in roots)
        {
            widgets.Clear();
            root.CollectDrawList(widgets);
            var scale = root.Scale;
            for (var i = 0; i < widgets.Count; i++)
            {
                var w = widgets[i];
                var clip = w.TryGetClipRect(out var c) ? ToPixels(root, c) : (Rectangle?)null;
                // A clip of zero size hides the widget entirely; skipping before Use also keeps
                // the open batch from being broken up for nothing.
                if (clip is { } cr && (cr.Width <= 0 || cr.Height <= 0))
                {
                    continue;
                }

                Use(clip);
                switch (w)
                {
                    case SpriteWidget s:
                        DrawSprite(root, s, scale);
                        break;
                    case Label l:
                        DrawLabel(root, l, scale);
                        break;
                }
            }
        }

        if (begun)
        {
            End();
        }

        currentClip = null;
    }

    public void Dispose() => radial.Dispose();

    /// <summary>
    /// Where <paramref name="l"/>'s text is printed at <paramref name="textScale"/>, in target pixels
    /// of a <paramref name="height"/>-pixel-high target (unturned, without a press's squash).
    /// </summary>
    public System.Drawing.RectangleF TextBounds(Label l, float textScale, int height)
    {
        // ToPixel reads this field, so it must be set before the placement is converted below.
        targetHeight = height;
        var root = l.Root!;
        var placement = WidgetPlacement.Of(l, root.Scale, 1f);
        return LabelLines.Of(l, FitOf(l), drawer, textScale, root, placement, ToPixel(root, placement.Centre)).Bounds();
    }

    private LabelFit FitOf(Label l) => fits.GetValue(l, static _ => new LabelFit());

    private void Use(Rectangle? clip)
    {
        // Two null clips compare equal, so neighbouring unclipped widgets share a batch. Testing
        // begun as well lets a call with an unchanged clip reopen a batch that End has closed.
        if (begun && clip == currentClip)
        {
            return;
        }

        if (begun)
        {
            End();
        }

        currentClip = clip;
        if (clip is { } r)
        {
            // A deferred batch reaches the device only at End, so the scissor may change only
            // after the previous batch is closed; otherwise its sprites would be cut by the new
            // clip.
            device.ScissorRectangle = r;
        }

        var rasterizer = clip is null ? RasterizerState.CullNone : Scissored;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, rasterizer);
        tap?.SpritesBegun(BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, rasterizer);
        begun = true;
    }

    private void End()
    {
        batch.End();
        tap?.SpritesEnded();
        begun = false;
    }

    // Reference space (centre origin, y up) → target pixels (top-left origin, y down).
    private Vector2 ToPixel(UiRoot root, System.Numerics.Vector2 reference)
    {
        var s = root.ReferenceToScreen(reference);
        return new Vector2(s.X, targetHeight - s.Y);
    }

    private Rectangle ToPixels(UiRoot root, UiRect r)
    {
        // Rounds outwards so partly covered edge pixels stay visible: corners (10.6, 20.2) and
        // (30.1, 40.5) give x 10, y 20, width 31 - 10 = 21 and height 41 - 20 = 21. Inverted
        // corners give zero, which Draw skips.
        var a = ToPixel(root, new System.Numerics.Vector2(r.Left, r.Top));
        var b = ToPixel(root, new System.Numerics.Vector2(r.Right, r.Bottom));
        var x = (int)MathF.Floor(a.X);
        var y = (int)MathF.Floor(a.Y);
        return new Rectangle(x, y, Math.Max(0, (int)MathF.Ceiling(b.X) - x), Math.Max(0, (int)MathF.Ceiling(b.Y) - y));
    }

    private void DrawSprite(UiRoot root, SpriteWidget s, float rootScale)
    {
        var final = s.FinalColor;
        if (final.A <= 0.002f || s.FillAmount <= 0f || s.SpriteName.Length == 0 || s.Width <= 0f || s.Height <= 0f)
        {
            return;
        }

        var image = atlas.Get(s.SpriteName);
        var squash = WidgetPlacement.SquashOf(s, out var pivot);
        // Scaling about the button's pivot moves an icon's centre as well as its size, so it stays
        // in place on the shrinking button.
        var placement = WidgetPlacement.Of(s, rootScale, 1f).ScaledAbout(pivot, squash);
        var centre = ToPixel(root, placement.Centre);
        // BlendState.AlphaBlend expects premultiplied colour, so alpha scales all four channels.
        var color = new Color(final.R, final.G, final.B) * final.A;
        var size = new Vector2(s.Width * placement.ScaleX * rootScale, s.Height * placement.ScaleY * rootScale);

        if (s.FillMethod == SpriteFillMethod.Radial360 && s.FillAmount < 0.999f)
        {
            // Flushes the sprites queued so far so that they land beneath the radial fill. Use
            // then reopens the batch with the same clip and sets the scissor again for the widgets
            // that follow.
            End();
            radial.Draw(image.Texture, centre, size, placement.Rotation, s.FillAmount, s.ResolvedFillOrigin, s.FillClockwise, color, device.Viewport.Width, device.Viewport.Height, currentClip);
            Use(currentClip);
            return;
        }

        var fill = s.FillAmount < 0.999f ? s.FillAmount : 1f;
        var sliced = image.Border > 0f;
        // The border follows the smaller axis scale: a border of 20 at root scale 1.5 and scales
        // 0.9 and 1.2 becomes 27 pixels. Zero means the image is not sliced.
        SpriteDrawing.Draw(batch, image, centre, size, placement.Rotation, color, fill, s.FillMethod, s.ResolvedFillOrigin, sliced ? image.Border * rootScale * MathF.Min(placement.ScaleX, placement.ScaleY) : 0f, tap);
    }

    private void DrawLabel(UiRoot root, Label l, float rootScale)
    {
        var final = l.FinalColor;
        if (final.A <= 0.002f || l.TextLength == 0)
        {
            return;
        }

        var squash = WidgetPlacement.SquashOf(l, out var pivot);
        var placement = WidgetPlacement.Of(l, rootScale, 1f).ScaledAbout(pivot, squash);
        var lines = LabelLines.Of(l, FitOf(l), drawer, root.TextScale, root, placement, ToPixel(root, placement.Centre));
        if (lines.Size < 2f)
        {
            return;
        }

        var px = rootScale * placement.ScaleY;
        var color = new Color(final.R, final.G, final.B) * final.A;
        // Outline and shadow alphas are multiplied by the label's own, so they fade together: 0.5
        // on a half-faded label gives 0.25.
        var effects = new TextEffects(
            l.Outline ? new Color(l.OutlineColor.R, l.OutlineColor.G, l.OutlineColor.B) * (l.OutlineColor.A * final.A) : Color.Transparent,
            l.OutlineWidth * px,
            l.Shadow ? new Color(l.ShadowColor.R, l.ShadowColor.G, l.ShadowColor.B) * (l.ShadowColor.A * final.A) : Color.Transparent);
        for (var i = 0; i < lines.Count; i++)
        {
            // Lines are laid out unturned, so with Top 100 and LineHeight 30 the third starts at
            // 160; the drawer receives the rotation and centre separately.
            var topLeft = new Vector2(lines.LineLeft(i), lines.Top + (i * lines.LineHeight));
            if (lines.NumberLine is { } number)
            {
                drawer.DrawLine(batch, number, topLeft, lines.Size, color, effects, lines.Rotation, lines.Centre);
            }
            else
            {
                drawer.DrawLine(batch, lines.Line(i), topLeft, lines.Size, color, effects, lines.Rotation, lines.Centre);
            }
        }
    }
}
