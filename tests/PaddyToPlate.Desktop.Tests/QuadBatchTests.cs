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
    // A 16-bit index reaches 8,192 quads exactly; a busy frame (shadows of a full farm plus
    // particles) can fill all of them before the batch has to draw.
    [Theory]
    [InlineData(8191)]
    [InlineData(8192)]
    [InlineData(8193)]
    [InlineData(20000)]
    public void Any_number_of_quads_draws_without_running_past_the_indices(int count)
    {
        var gfx = SharedGraphics.Get();
        var world = new World(new ManualClock(), new GameRandom(1), new MemoryLog());
        Camera camera;
        using (world.Enter())
        {
            camera = world.CreateObject("Camera").AddComponent(new Camera { Orthographic = true, OrthographicSize = 5f, FarClip = 50f });
            camera.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, -10f);
        }

        using var target = new RenderTarget2D(gfx.Device, 32, 32, false, SurfaceFormat.Color, DepthFormat.Depth24);
        using var texture = new Texture2D(gfx.Device, 1, 1);
        texture.SetData(new[] { Color.White });
        using var batch = new QuadBatch(gfx.Device);
        gfx.Device.SetRenderTarget(target);
        gfx.Device.Clear(Color.Black);
        var view = new CameraView(camera, 32, 32, new BoundingFrustum(Matrix.Identity));

        batch.Begin(view, texture, BlendState.Opaque, SamplerState.PointClamp);
        for (var i = 0; i < count; i++)
        {
            batch.Add(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, 1f, Color.White);
        }

        batch.Flush();
        gfx.Device.SetRenderTarget(null);
        var pixels = new Color[32 * 32];
        target.GetData(pixels);

        Assert.Equal(Color.White, pixels[(16 * 32) + 16]);
    }
}
