using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Desktop.Models;
using PaddyToPlate.Desktop.Text;
using PaddyToPlate.Desktop.Ui;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// Draws one frame of a world into a portrait render target: every active camera by depth (models,
/// shadows, the guide arrow, particles, 3D labels), then the widget trees, then any overlays (the
/// advert card). It only reads the world.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private static readonly Color NoCameraColor = new(135, 205, 240);
    private readonly SkyPass sky;
    private readonly GraphicsDevice device;
    private readonly SceneSnapshot snapshot = new();
    private readonly BoundingFrustum frustum = new(Matrix.Identity);
    private readonly ModelRegistry models;
    private readonly EffectTextures textures;
    private readonly QuadBatch quads;
    private readonly MeshPass meshes;
    private readonly ShadowPass shadows;
    private readonly GlowPass glows;
    private readonly ArrowPass arrows;
    private readonly ParticlePass particles;
    private readonly TextMeshPass texts;
    private readonly SpriteBatch batch;
    private long framesDrawn;
    private readonly UiRenderer ui;
    private readonly List<IOverlay> overlays = new();
    private IDrawTap? tap;

    /// <param name="preparedModels">A registry already filled (and perhaps preparing models ahead), or null for a new one.</param>
    /// <param name="preparedSprites">Sprites painted ahead, or null.</param>
    /// <param name="preparedEffects">The effect textures' pixels painted ahead, or null.</param>
    public FrameRenderer(GraphicsDevice device, ILog log, FontLibrary fonts, ModelRegistry? preparedModels = null, SpriteShelf? preparedSprites = null, EffectTexturePixels? preparedEffects = null)
    {
        this.device = device;
        Fonts = fonts;
        if (preparedModels is null)
        {
            models = new ModelRegistry(device, log);
            ModelCatalog.RegisterAll(models);
        }
        else
        {
            models = preparedModels;
            models.Bind(device);
        }

        textures = new EffectTextures(device, preparedEffects);
        quads = new QuadBatch(device);
        meshes = new MeshPass(device, models);
        shadows = new ShadowPass(quads, textures);
        glows = new GlowPass(quads, textures);
        sky = new SkyPass(device);
        arrows = new ArrowPass(quads, textures);
        particles = new ParticlePass(quads, textures);
        batch = new SpriteBatch(device);
        Sprites = new SpriteAtlas(device, log, preparedSprites);
        Text = new TextDrawer(fonts, Sprites.White);
        texts = new TextMeshPass(batch, Text);
        ui = new UiRenderer(device, batch, Sprites, Text);
    }

    public FontLibrary Fonts { get; }

    public SpriteAtlas Sprites { get; }

    public TextDrawer Text { get; }

    public SpriteBatch Batch => batch;

    public ModelRegistry Models => models;

    public UiRenderer Ui => ui;

    /// <summary>
    /// Hears every call the frame makes to the device (the benchmark's recording, which it then
    /// replays as the bare loop); none in the game.
    /// </summary>
    public IDrawTap? Tap
    {
        get => tap;
        set
        {
            tap = value;
            meshes.Tap = value;
            quads.Tap = value;
            sky.Tap = value;
            texts.Tap = value;
            ui.Tap = value;
            Text.Tap = value;
        }
    }

    /// <summary>Mesh draw calls of the last frame (all cameras).</summary>
    public int DrawCalls { get; private set; }

    public void AddOverlay(IOverlay overlay) => overlays.Add(overlay);

    /// <summary>
    /// Draws once with each of the pipelines a first frame uses (the sky, lit models opaque and
    /// see-through, the shadows' quads, the widget batch) into <paramref name="target"/>, cleared
    /// again after, and puts <paramref name="models"/> (those the last opening scene showed) on the
    /// GPU. The driver compiles its shaders and the window's thread its drawing code here, at
    /// start, while the world may still be being built, instead of in the first frame. It reads no
    /// world and leaves nothing drawn.
    /// </summary>
    public void WarmUp(RenderTarget2D? target, IEnumerable<string> models)
    {
        device.SetRenderTarget(target);
        device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer, Vector4.Zero, 1f, 0);
        sky.Draw(Color.Black, Color.Black);
        meshes.WarmUp(models);
        quads.WarmUp(textures.Blob);
        ui.WarmUp();
        device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer, Vector4.Zero, 1f, 0);
        device.SetRenderTarget(null);
    }

    public void Render(World world, RenderTarget2D? target)
    {
        snapshot.Collect(world);
        var drawn = snapshot.Drawn;
        for (var i = 0; i < drawn.Count; i++)
        {
            drawn[i].Refresh(models);
        }

        device.SetRenderTarget(target);
        var w = target?.Width ?? device.PresentationParameters.BackBufferWidth;
        var h = target?.Height ?? device.PresentationParameters.BackBufferHeight;
        DrawCalls = 0;
        if (snapshot.Cameras.Count == 0)
        {
            device.Clear(NoCameraColor);
            tap?.Cleared(ClearOptions.Target | ClearOptions.DepthBuffer | ClearOptions.Stencil, NoCameraColor);
        }

        // Game seconds, wrapped so a long session keeps float precision for what sways.
        var time = (float)(world.Time.Time % 3600.0);
        for (var i = 0; i < snapshot.Cameras.Count; i++)
        {
            var camera = snapshot.Cameras[i];
            var look = AreaLight.For(camera);
            device.Clear(ClearOptions.DepthBuffer, Vector4.Zero, 1f, 0);
            tap?.Cleared(ClearOptions.DepthBuffer, Color.Transparent);
            if (camera.ClearsBackground)
            {
                // The sky is opaque whatever the scene's colour says: screenshots must have no holes.
                var (top, bottom) = SkyPass.Colours(look, GameSpace.ToXna(camera.BackgroundColor));
                sky.Draw(top, bottom);
            }

            var view = new CameraView(camera, w, h, frustum);
            for (var m = 0; m < drawn.Count; m++)
            {
                drawn[m].InView = frustum.Contains(drawn[m].Bounds) != ContainmentType.Disjoint;
            }

            meshes.Draw(view, drawn, look, time);
            DrawCalls += meshes.DrawCalls;
            shadows.Draw(view, drawn, look);
            glows.Draw(view, drawn, look);
            arrows.Draw(view, drawn);
            particles.Draw(view, snapshot.Particles);
            texts.Draw(view, snapshot.Texts);
        }

        ui.Draw(snapshot.UiRoots, w, h);
        for (var i = 0; i < overlays.Count; i++)
        {
            overlays[i].Draw(this, w, h);
        }

        // Not in the first frame: the start's path ends with it.
        if (framesDrawn++ > 0)
        {
            Text.WarmCounters(batch);
            models.BuildSomeLater(2);
        }

        device.SetRenderTarget(null);
    }

    public void Dispose()
    {
        models.Dispose();
        textures.Dispose();
        quads.Dispose();
        meshes.Dispose();
        sky.Dispose();
        ui.Dispose();
        batch.Dispose();
        Sprites.Dispose();
    }
}
