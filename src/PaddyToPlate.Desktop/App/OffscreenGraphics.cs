using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.Desktop.Text;
using PaddyToPlate.Desktop.Ui;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// A graphics device without running a game loop, for tests and benchmarks: renders a world into
/// a render target and hands back its pixels. With no X server SDL falls back to offscreen EGL.
/// Only one may live at a time in a process (two GL contexts on parallel threads crash).
/// </summary>
internal sealed class OffscreenGraphics : IDisposable
{
    private readonly Game game;
    private readonly GraphicsDeviceManager manager;
    private readonly Color[] probePixel = new Color[1];
    private RenderTarget2D? target;
    private RenderTarget2D? probe;
    private SpriteBatch? probeBatch;

    public OffscreenGraphics(ILog log)
    {
        game = new Game();
        manager = new GraphicsDeviceManager(game)
        {
            PreferredBackBufferWidth = 64,
            PreferredBackBufferHeight = 64,
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredDepthStencilFormat = DepthFormat.Depth24,
        };
        ((IGraphicsDeviceManager)manager).CreateDevice();
        Device = manager.GraphicsDevice;
        Fonts = new FontLibrary(log);
        Renderer = new FrameRenderer(Device, log, Fonts);
    }

    public GraphicsDevice Device { get; }

    /// <summary>The hidden window the device draws for.</summary>
    public GameWindow Window => game.Window;

    public FontLibrary Fonts { get; }

    public FrameRenderer Renderer { get; }

    public RenderTarget2D Target => target ?? throw new InvalidOperationException("Nothing rendered yet.");

    /// <summary>
    /// Sets the world's screen to the size and draws one frame into the target, after the view
    /// tick (decoration moves for the game time since the last frame drawn, as in the window).
    /// </summary>
    public RenderTarget2D Render(World world, int width, int height)
    {
        if (target is null || target.Width != width || target.Height != height)
        {
            target?.Dispose();
            target = new RenderTarget2D(Device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24, 0, RenderTargetUsage.PreserveContents);
        }

        world.ScreenWidth = width;
        world.ScreenHeight = height;
        if (world.GetService<SpriteSizes>() is null)
        {
            SpriteRecipes.PublishSizes(SpriteSizes.Of(world));
        }

        world.TickView();
        Renderer.Render(world, target);
        return target;
    }

    /// <summary>The last frame's pixels, row by row from the top.</summary>
    public Color[] Pixels()
    {
        var data = new Color[Target.Width * Target.Height];
        Target.GetData(data);
        return data;
    }

    /// <summary>
    /// Waits for the GPU to finish the last frame (for timing): the frame is sampled into a 1 × 1
    /// target and that pixel read back, which cannot happen before the frame is done. Reading the
    /// big target directly would copy all of it.
    /// </summary>
    public void Finish()
    {
        probe ??= new RenderTarget2D(Device, 1, 1);
        probeBatch ??= new SpriteBatch(Device);
        Device.SetRenderTarget(probe);
        probeBatch.Begin();
        probeBatch.Draw(Target, new Rectangle(0, 0, 1, 1), Color.White);
        probeBatch.End();
        Device.SetRenderTarget(null);
        probe.GetData(probePixel);
    }

    public void SavePng(string path)
    {
        using var file = File.Create(path);
        Target.SaveAsPng(file, Target.Width, Target.Height);
    }

    public void Dispose()
    {
        target?.Dispose();
        probe?.Dispose();
        probeBatch?.Dispose();
        Renderer.Dispose();
        Fonts.Dispose();
        manager.Dispose();
        game.Dispose();
    }
}
