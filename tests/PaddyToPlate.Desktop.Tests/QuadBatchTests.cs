/*
 * Draws a given number of quads through QuadBatch into an offscreen target and reads the pixels
 * back to see that none was lost. A camera in a small world supplies the view, whose Project
 * method foretells the pixel of each quad, and the set of those pixels is compared with the target
 * after Flush. The device is shared by the whole run, so the render target is unset again before
 * the pixels are read.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Timing;

namespace PaddyToPlate.Desktop.Tests;

[Collection(RenderingCollection.Name)]
public sealed class QuadBatchTests
{
    /// <summary>
    /// 160 × 160 gives 25,600 pixels, enough for the largest case of 20,000 quads to have one each.
    /// </summary>
    private const int Side = 160;

    // A 16-bit index reaches 8,192 quads exactly; a busy frame (shadows of a full farm plus
    // particles) can fill all of them before the batch has to draw. Each quad covers a pixel of
    // its own, so a quad lost at a flush or a resize leaves its pixel dark.
    [Theory]
    [InlineData(1)]
    [InlineData(8191)]
    [InlineData(8192)]
    [InlineData(8193)]
    [InlineData(20000)]
    public void Any_number_of_quads_draws_every_quad(int count)
    {
        var gfx = SharedGraphics.Get();
        var world = new World(new ManualClock(), new GameRandom(1), new MemoryLog());
        Camera camera;
        using (world.Enter())
        {
            camera = world.CreateObject("Camera").AddComponent(new Camera { Orthographic = true, OrthographicSize = Side / 2f, FarClip = 50f });
            camera.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, -10f);
        }

        using var target = new RenderTarget2D(gfx.Device, Side, Side, false, SurfaceFormat.Color, DepthFormat.Depth24);
        using var texture = new Texture2D(gfx.Device, 1, 1);
        texture.SetData(new[] { Color.White });
        using var batch = new QuadBatch(gfx.Device);
        gfx.Device.SetRenderTarget(target);
        gfx.Device.Clear(Color.Black);
        var view = new CameraView(camera, Side, Side, new BoundingFrustum(Matrix.Identity));

        var expected = new HashSet<Point>();
        batch.Begin(view, texture, BlendState.Opaque, SamplerState.PointClamp);
        for (var i = 0; i < count; i++)
        {
            // Quads fill the target row by row, and the half moves each centre to the middle of
            // its pixel. Quad 161 is column 1, row 1, so its centre is (-78.5, -78.5).
            var centre = new Vector3((i % Side) - (Side / 2f) + 0.5f, (i / Side) - (Side / 2f) + 0.5f, 0f);
            batch.Add(centre, Vector3.UnitX, Vector3.UnitY, 0.5f, Color.White);
            Assert.True(view.Project(centre, out var pixel, out _));
            Assert.True(expected.Add(new Point((int)MathF.Floor(pixel.X), (int)MathF.Floor(pixel.Y))), $"quad {i} shares a pixel");
        }

        batch.Flush();
        gfx.Device.SetRenderTarget(null);
        var pixels = new Color[Side * Side];
        target.GetData(pixels);

        var missing = expected.Where(p => pixels[(p.Y * Side) + p.X] != Color.White).ToList();
        Assert.True(missing.Count == 0, $"{missing.Count} of {count} quads not drawn, the first at {(missing.Count > 0 ? missing[0] : Point.Zero)}");
        // The check above finds only missing quads; this count also catches white pixels where no
        // quad belongs.
        Assert.Equal(count, pixels.Count(p => p == Color.White));
    }
}
